using LateReturn.Building;
using Platform;
using Tolmira;

namespace LateReturn.Store;

/// <summary>
/// The painted words of a scene's store (the store itself, and its front in the endings) follow
/// the interface language, as its world texts do: every sign and poster is painted once in each of
/// the master's languages from the interface texts (the English one the store painted is kept),
/// and one component shows the chosen language's pictures.
/// </summary>
public static class SignWiring
{
    public static void Localize(Scene scene, StoreMaterials materials)
    {
        var engine = scene.Engine;
        if (InterfaceTexts.Of(engine) is not { } table || LocalizeMaster.Of(engine) is not { } master) { return; }
        var follower = scene.CreateObject("CartelesPorIdioma").AddComponent<PictureByLanguage>();
        follower.Selection = () => master.SelectedPosition;
        foreach (var sign in materials.Signs)
        {
            var pictures = Enumerable.Range(0, master.langs.Count)
                .Select(position => sign.Saying([.. sign.Keys.Select(key => table.Get(key).TextAt(position))]))
                .ToList();
            follower.Add(sign.Material, pictures);
        }
    }
}
