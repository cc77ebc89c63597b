using System.Numerics;
using LateReturn.Building;
using LateReturn.Store;
using Platform;
using static LateReturn.Store.StorePlan;

namespace LateReturn.Endings;

/// <summary>
/// The store at dawn behind the heroic ending's words. Built inactive with the ending's overlay;
/// when the overlay comes on (under its white flash) it takes the screen: a camera of its own out
/// in the lot drifts towards the front, every other camera and canvas of the scene stands down, a
/// morning sky covers the night's, the air pales from grey to gold, and the sun climbs out from
/// behind the roof.
/// </summary>
public sealed class StoreMorning : Component
{
    private static readonly Color FogAtSunrise = new(0.62f, 0.58f, 0.6f);
    private static readonly Color FirstLight = new(0.48f, 0.46f, 0.56f);
    private static readonly Color AmbientAtFirst = new(0.2f, 0.2f, 0.26f);
    private static readonly Color AmbientAtSunrise = new(0.5f, 0.45f, 0.42f);
    private const float FogDensity = 0.022f;

    /// <summary>From the lot's far side towards the front, a little higher as it goes, the roof line under the words.</summary>
    private static readonly MotionPath Drift = new((0f, new Vector3(13.8f, 1.6f, 43f)), (HeroicOverlay.Seconds, new Vector3(12f, 2.1f, 36.5f)));

    private static readonly Vector3 LookAt = new(Width / 2 + 0.5f, 7.4f, FrontZ - 6f);

    private const float SunFirstDegrees = 1f;
    private const float SunLastDegrees = 9f;

    private SceneObject parts = null!;
    private Camera eye = null!;
    private Material sky = null!;
    private SceneObject sun = null!;
    private float seconds;

    /// <summary>The morning's parts, inactive, and the component that shows them on <paramref name="overlay"/> (which must be inactive already).</summary>
    public static StoreMorning Build(Scene scene, SceneObject overlay)
    {
        var b = new PieceBuilder(scene);
        var root = b.Group("Amanecer", Vector3.Zero);
        var dome = SkyDome.Build(b, "CieloAlba", Skies.Dawn(FogAtSunrise), StoreScene.SkyCenter, root, inner: true);
        var sunMaterial = new Material("Sol") { Color = new Color(1f, 0.9f, 0.66f), Unlit = true };
        var sun = b.Sphere("Sol", sunMaterial, Vector3.Zero, new Vector3(5f, 5f, 5f), root, Layers.Props);
        sun.GetComponent<MeshRenderer>()!.Occludes = false;
        var camera = b.Group("CamaraAmanecer", Drift.At(0f), 0f, root).AddComponent<Camera>();
        camera.FieldOfView = 50f;
        root.SetActive(false);
        var morning = overlay.AddComponent<StoreMorning>();
        (morning.parts, morning.eye, morning.sky, morning.sun) = (root, camera, dome.Material, sun);
        return morning;
    }

    public override void OnEnable()
    {
        seconds = 0f;
        StandDown<Camera>();
        StandDown<Canvas>();
        StandDown<BasementAmbience>();
        parts.SetActive(true);
        Show(0f);
    }

    public override void OnUpdate()
    {
        seconds += Engine.Time.UnscaledDeltaTime;
        Show(Math.Clamp(seconds / HeroicOverlay.Seconds, 0f, 1f));
    }

    /// <summary>The morning a share of the way from first light to sunrise.</summary>
    private void Show(float k)
    {
        var eased = k * k * (3f - 2f * k);
        var light = Color.Lerp(FirstLight, Color.White, eased);
        sky.Color = light;
        var rendering = Engine.Rendering;
        rendering.FogEnabled = true;
        rendering.FogColor = new Color(FogAtSunrise.R * light.R, FogAtSunrise.G * light.G, FogAtSunrise.B * light.B);
        rendering.FogDensity = FogDensity;
        rendering.AmbientLight = Color.Lerp(AmbientAtFirst, AmbientAtSunrise, eased);
        var up = float.Lerp(SunFirstDegrees, SunLastDegrees, k) * Angles.Deg2Rad;
        var round = Skies.East * MathF.Tau;
        var toSun = new Vector3(MathF.Cos(round) * MathF.Cos(up), MathF.Sin(up), MathF.Sin(round) * MathF.Cos(up));
        sun.Transform.Position = StoreScene.SkyCenter + toSun * SkyDome.Radius * 0.9f;
        var at = Drift.At(k * HeroicOverlay.Seconds);
        eye.Transform.Position = at;
        eye.Transform.Rotation = MotionPath.LookAt(at, LookAt);
    }

    /// <summary>Turns off every component of a kind in the scene but this overlay's own.</summary>
    private void StandDown<T>() where T : Component
    {
        var found = new List<T>();
        Owner.Scene.FindComponents(found);
        foreach (var other in found.Where(c => c.Owner != Owner)) { other.Enabled = false; }
    }
}
