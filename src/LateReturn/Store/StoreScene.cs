using System.Numerics;
using LateReturn.Building;
using LateReturn.Customers;
using LateReturn.KillerSequence;
using Platform;
using static LateReturn.Store.StorePlan;

namespace LateReturn.Store;

/// <summary>
/// The store scene, build index 0: the building, its furniture, lights and atmosphere. The
/// game's components are added afterwards by a wiring step that receives the built layout.
/// </summary>
public static class StoreScene
{
    public const int BuildIndex = 0;
    public const string Name = "Store";

    /// <summary>The night's fog, which the far ground fades into below the sky.</summary>
    public static readonly Color NightFog = new(0.025f, 0.03f, 0.045f);

    /// <summary>Where the sky's dome stands: over the lot, in the middle of the world.</summary>
    public static readonly Vector3 SkyCenter = new(Width / 2, 0f, FrontZ + 6f);

    /// <summary>Registers the store as build index 0; the wiring step, when given, runs right after each build.</summary>
    public static void Register(Engine engine, Action<StoreLayout>? wire = null) =>
        engine.Scenes.Register(BuildIndex, Name, scene =>
        {
            var layout = Build(scene);
            wire?.Invoke(layout);
        });

    /// <summary>Builds the whole store into a scene and returns what the game's components need.</summary>
    public static StoreLayout Build(Scene scene)
    {
        Atmosphere(scene.Engine.Rendering);
        var b = new PieceBuilder(scene);
        var m = new StoreMaterials();
        StoreShell.Build(b, m);
        var exterior = ParkingLot.Build(b, m);
        SkyDome.Build(b, "Cielo", Skies.Night(NightFog), SkyCenter);
        var entrance = DoorBuilder.Build(b, m.DarkWood, new DoorDesign(
            "PuertaEntrada", new Vector3(EntranceLeftX, 0, FrontZ), 0f, EntranceWidth, 2.28f, -85f,
            StoreNames.StateAbrirPuertaEntrada, StoreNames.StateCerrarPuertaEntrada, StoreNames.TriggerEntrada, StoreNames.TagEntrada)
        {
            // The entrance's closing sound comes from its own animation (the door's component plays it).
            CloseCallback = StoreNames.ReproducirSonido,
            Window = m.Glass,
        });
        var salesFloor = SalesFloor.Build(b, m);
        var counter = CounterArea.Build(b, m);
        var backRoom = BackRoom.Build(b, m);
        var downstairs = Downstairs.Build(b, m);
        var layout = new StoreLayout(scene, m, exterior, entrance, salesFloor, counter, backRoom, downstairs);
        // Navigation is carved from the building alone: the people who walk it come after.
        StoreNavigation.Build(scene.Engine.Navigation, layout);
        return layout with
        {
            Reparto = StoreCast.Build(b, m, exterior.PosicionesInicio, downstairs.PosKiller),
            // The attack plays in a corner of the basement before its own camera; by then the player is gone.
            Ataque = AttackSequence.Build(b, m, StoreCast.KillerLook, new Vector3(15.5f, BasementFloorY, -2.5f), 180f),
        };
    }

    /// <summary>A night shift: thick dark fog outside the light, a cold dim ambient.</summary>
    private static void Atmosphere(RenderSettings rendering)
    {
        rendering.FogEnabled = true;
        rendering.FogColor = NightFog;
        rendering.FogDensity = 0.045f;
        rendering.AmbientLight = new Color(0.07f, 0.07f, 0.09f);
    }
}
