using System.Numerics;
using LateReturn.Building;
using LateReturn.FinalAct;
using LateReturn.Store;
using Platform;
using static LateReturn.Store.StorePlan;

namespace LateReturn.Endings;

/// <summary>The light and air of the ending scenes, and the store's outside they build without its inside.</summary>
public static class EndingAtmosphere
{
    /// <summary>The car endings' and the credits' store: its outside at night, the shop floor lit within; returns its materials (with the painted signs) and the clerk's car.</summary>
    public static (StoreMaterials Materials, CarLayout Car) LitAtNight(PieceBuilder b)
    {
        Night(b.Scene.Engine.Rendering, b);
        var outside = Outside(b);
        LitInterior(b, outside.Materials);
        return outside;
    }

    /// <summary>The attack ending's store: its outside in the hour before dawn; returns its materials (with the painted signs) and the clerk's car.</summary>
    public static (StoreMaterials Materials, CarLayout Car) AtDawn(PieceBuilder b)
    {
        Dawn(b.Scene.Engine.Rendering);
        return Outside(b);
    }

    /// <summary>The store's shell and lot, the clerk's car parked there silent: the alarm's animation has no place in an ending.</summary>
    private static (StoreMaterials Materials, CarLayout Car) Outside(PieceBuilder b)
    {
        var m = new StoreMaterials();
        StoreShell.Build(b, m);
        var car = ParkingLot.Build(b, m).Auto;
        car.auto_animator.Controller = null;
        return (m, car);
    }

    /// <summary>The night of the car endings and the credits: the store's own fog and sky, thinner and a little lighter so the lot reads.</summary>
    private static void Night(RenderSettings rendering, PieceBuilder b)
    {
        rendering.FogEnabled = true;
        rendering.FogColor = StoreScene.NightFog;
        rendering.FogDensity = 0.025f;
        rendering.AmbientLight = new Color(0.09f, 0.09f, 0.115f);
        SkyDome.Build(b, "Cielo", Skies.Night(StoreScene.NightFog), StoreScene.SkyCenter);
    }

    /// <summary>The grey-blue hour before dawn of the attack's ending.</summary>
    private static void Dawn(RenderSettings rendering)
    {
        rendering.FogEnabled = true;
        rendering.FogColor = new Color(0.16f, 0.18f, 0.23f);
        rendering.FogDensity = 0.035f;
        rendering.AmbientLight = new Color(0.16f, 0.17f, 0.21f);
    }

    /// <summary>The shop floor's tubes left on, seen through the windows, and the light spilling out of the doorway onto the sidewalk.</summary>
    private static void LitInterior(PieceBuilder b, StoreMaterials m)
    {
        var inside = b.Group("Interior", Vector3.Zero);
        foreach (var (x, z, severity) in new[] { (4.5f, 19f, 0.1f), (12f, 19f, 0.6f), (8f, 13f, 0.2f) })
        {
            LightFixture.Tube(b, m, "Tubo", new Vector3(x, WallHeight, z), severity, x, inside, intensity: 3f, range: 10f);
        }
        var door = EntranceLeftX + EntranceWidth / 2;
        b.Lamp("LuzPuerta", LightKind.Point, new Vector3(door, 2.1f, FrontZ - 1.2f), new Color(0.85f, 0.9f, 1f), 3.5f, 7f, inside);
        // What falls out of the open door onto the sidewalk and the first bays.
        b.Lamp("LuzAcera", LightKind.Point, new Vector3(door, 1.6f, FrontZ + 1.4f), new Color(0.8f, 0.88f, 1f), 2.6f, 9f, inside);
    }
}
