/*
 * Checks that the lettering on the shop window is painted in the interface language, by comparing
 * the pixels of its texture with a texture painted afresh from the expected words. The first test
 * starts the store in Spanish and switches to English while it runs; the second loads ending and
 * credits scenes with Spanish already chosen.
 */
using LateReturn.App;
using LateReturn.Building;
using LateReturn.Endings;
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
        // Only the material is held; its texture is read again after the switch, so the signs may
        // swap the texture or repaint it.
        Assert.Equal(spanish.Pixels, window.Texture!.Pixels);

        var master = LocalizeMaster.Of(store.Engine)!;
        master.SetSelectedLang(SystemLanguage.English);
        master.ChangeLang();
        store.Engine.Run(1);
        Assert.Equal(english.Pixels, window.Texture!.Pixels);
        Assert.All(store.Layout.Materials.Signs, sign => Assert.NotNull(sign.Material.Texture));
    }

    [Theory]
    [InlineData(AttackEndingScene.BuildIndex)]
    [InlineData(CarEndingScene.BuildIndex)]
    [InlineData(CreditsScene.BuildIndex)]
    public void The_store_front_of_an_ending_speaks_the_interface_language(int buildIndex)
    {
        using var prefs = new ScratchPreferences("late-return-signs-");
        var engine = GameSetup.CreateEngine(prefs.Folder);
        // Chosen before the scene loads, so the scene must pick it up without a ChangeLang call.
        LocalizeMaster.Of(engine)!.SetSelectedLang(SystemLanguage.Spanish);
        engine.Scenes.LoadNow(buildIndex);
        engine.Run(1);
        var window = engine.Scenes.Active!.FindObject("WindowLettering")!.GetComponent<MeshRenderer>()!.Material;
        Assert.Equal(SignArt.WindowLettering(["VIDEOCLUB", "ABIERTO TODA LA NOCHE"]).Pixels, window.Texture!.Pixels);
    }
}
