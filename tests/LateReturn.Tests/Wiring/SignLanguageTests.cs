using Platform;
using Tolmira;

namespace LateReturn.Tests.Wiring;

public sealed class SignLanguageTests
{
    [Fact]
    public void The_painted_signs_follow_the_interface_language()
    {
        using var store = new WiredStore(play: false, device: SystemLanguage.Spanish);
        store.Engine.Run(1);
        var window = store.Layout.Materials.WindowLettering;
        var english = SignArt.WindowLettering(["VIDEO", "OPEN ALL NIGHT"]);
        var spanish = SignArt.WindowLettering(["VIDEOCLUB", "ABIERTO TODA LA NOCHE"]);
        Assert.Equal(spanish.Pixels, window.Texture!.Pixels);

        var master = LocalizeMaster.Of(store.Engine)!;
        master.SetSelectedLang(SystemLanguage.English);
        master.ChangeLang();
        store.Engine.Run(1);
        Assert.Equal(english.Pixels, window.Texture!.Pixels);
        Assert.All(store.Layout.Materials.Signs, sign => Assert.NotNull(sign.Material.Texture));
    }
}
