using System.Numerics;
using LateReturn.Building;
using Platform;
using static LateReturn.Store.StorePlan;

namespace LateReturn.Store;

/// <summary>
/// The light a player reads the lot by, beyond its street lamps: a low moon over the roofs that
/// picks out the bay lines, the fence, the cars and the warehouse wall against the dark, and the
/// shop floor's cold light falling out of the windows onto the sidewalk. Still lights, baked with
/// their shadows: the building keeps the moon off the shop floor.
/// </summary>
public static class LotLights
{
    private static readonly Color Moonlight = new(0.55f, 0.63f, 0.85f);
    private static readonly Color ShopLight = new(0.75f, 0.86f, 0.95f);

    /// <summary>Down from high in the north-east, towards the street: faces turned to the store catch it.</summary>
    private static readonly Vector3 MoonDirection = Vector3.Normalize(new Vector3(-0.45f, -0.62f, 0.55f));

    public static void Build(PieceBuilder b, SceneObject parent)
    {
        var root = b.Group("LucesExterior", Vector3.Zero, 0f, parent);
        var moon = b.Lamp("Luna", LightKind.Directional, new Vector3(Width / 2, 30f, FrontZ - 20f), Moonlight, 0.45f, 1f, root);
        moon.Transform.LookAt(moon.Transform.Position + MoonDirection);
        foreach (var x in new[] { 5.8f, 15.4f })
        {
            b.Lamp("LuzVitrina", LightKind.Point, new Vector3(x, 1.4f, FrontZ + 1.3f), ShopLight, 1.4f, 7f, root);
        }
    }
}
