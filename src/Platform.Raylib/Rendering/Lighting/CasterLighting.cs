using System.Numerics;

namespace Platform.Raylib;

/// <summary>
/// What the renderer knows of each shadow caster: which moving renderers are under it, how wide
/// what is drawn under it is, and how much of each light reaches it past the occluders the still
/// light was baked against (a ray from a few heights of the figure to the light), eased over a
/// fraction of a second so walking into a shelf's shadow darkens smoothly rather than at a step.
/// Fill it with <see cref="Grow"/> while gathering a frame, then <see cref="Update"/>.
/// </summary>
public sealed class CasterLighting
{
    /// <summary>Seconds for the eased light and size to cover most of a change.</summary>
    private const float Ease = 0.12f;

    /// <summary>Seconds a caster not drawn is remembered.</summary>
    private const double Forget = 2.0;

    private const float MinRadius = 0.25f, MaxRadius = 1f;

    /// <summary>How far a figure moves, in metres, before the light reaching it is worked out again.</summary>
    private const float Moved = 0.05f;

    /// <summary>Seconds after which the light reaching a figure that stands still is worked out again.</summary>
    private const double Reprobe = 0.5;

    /// <summary>The shadow's radius over how far what is drawn reaches out from the ground point.</summary>
    private const float Spread = 1.8f;

    /// <summary>Where along its height a figure is probed: knees, chest, head.</summary>
    private static readonly float[] ProbeHeights = [0.25f, 0.6f, 0.9f];

    private readonly Dictionary<MeshRenderer, ShadowCaster?> owners = [];
    private readonly Dictionary<ShadowCaster, CasterState> states = [];
    private readonly List<ShadowCaster> forgotten = [];
    private readonly HashSet<int> seen = [];
    private (long Hierarchy, int Renderers) ownersVersion = (-1, -1);
    private double lastUpdate = double.NaN;

    /// <summary>The casters drawn this frame, with their ground point, shadow radius and darkness.</summary>
    public List<(Vector3 Ground, float Radius, float Darkness)> Shadows { get; } = [];

    /// <summary>The active caster a renderer is under, if any; kept until the hierarchy or the set of renderers changes.</summary>
    public ShadowCaster? CasterOf(MeshRenderer renderer, int renderersVersion)
    {
        var version = (SceneObject.HierarchyVersion, renderersVersion);
        if (version != ownersVersion)
        {
            owners.Clear();
            ownersVersion = version;
        }
        if (!owners.TryGetValue(renderer, out var caster))
        {
            caster = renderer.Owner.GetComponentInParent<ShadowCaster>();
            owners[renderer] = caster;
        }
        return caster is { IsActiveAndEnabled: true } ? caster : null;
    }

    /// <summary>Adds a renderer's world box to what its caster draws this frame.</summary>
    public void Grow(ShadowCaster caster, Vector3 min, Vector3 max, double now)
    {
        if (!states.TryGetValue(caster, out var state))
        {
            state = new CasterState();
            states[caster] = state;
        }
        if (state.Frame != now)
        {
            state.Frame = now;
            state.Min = min;
            state.Max = max;
            return;
        }
        state.Min = Vector3.Min(state.Min, min);
        state.Max = Vector3.Max(state.Max, max);
    }

    /// <summary>
    /// Eases each caster drawn this frame towards its size and the light reaching it (blocked by
    /// <paramref name="occluders"/>; with none, every light reaches), and lists their shadows.
    /// </summary>
    public void Update(IReadOnlyList<Light> lights, Occluders? occluders, double now)
    {
        var dt = double.IsNaN(lastUpdate) ? double.PositiveInfinity : now - lastUpdate;
        lastUpdate = now;
        var step = 1f - MathF.Exp(-(float)dt / Ease);
        Shadows.Clear();
        forgotten.Clear();
        foreach (var (caster, state) in states)
        {
            if (now - state.Frame > Forget || !caster.IsAlive) { forgotten.Add(caster); }
            if (state.Frame != now) { continue; }
            var ground = caster.Transform.Position;
            var height = MathF.Max(state.Max.Y - ground.Y, 0.1f);
            var reach = MathF.Max(MathF.Max(ground.X - state.Min.X, state.Max.X - ground.X), MathF.Max(ground.Z - state.Min.Z, state.Max.Z - ground.Z));
            var radius = Math.Clamp(reach * Spread, MinRadius, MaxRadius);
            state.Radius = state.Fresh ? radius : state.Radius + (radius - state.Radius) * step;
            // The rays are cast again only once the figure has moved a little, or now and then (a door may have moved).
            var probe = state.Fresh || occluders != state.ProbedAgainst || Vector3.DistanceSquared(ground, state.ProbedAt) > Moved * Moved || now - state.ProbedWhen > Reprobe;
            if (probe)
            {
                (state.ProbedAt, state.ProbedWhen, state.ProbedAgainst) = (ground, now, occluders);
                state.Target.Clear();
            }
            foreach (var light in lights)
            {
                if (!state.Target.TryGetValue(light, out var target))
                {
                    target = LightSelection.Reaches(light, state.Min, state.Max) ? Reaching(light, ground, height, occluders) : 1f;
                    state.Target[light] = target;
                }
                state.Light[light] = state.Fresh || !state.Light.TryGetValue(light, out var was) ? target : was + (target - was) * step;
            }
            state.Fresh = false;
            Shadows.Add((ground, state.Radius, Math.Clamp(caster.Darkness, 0f, 1f)));
        }
        foreach (var caster in forgotten) { states.Remove(caster); }
    }

    /// <summary>The share (0 to 1) of a light that reaches a caster this frame.</summary>
    public float Reach(ShadowCaster caster, Light light) =>
        states.TryGetValue(caster, out var state) && state.Light.TryGetValue(light, out var share) ? share : 1f;

    /// <summary>The share of a figure's probe points from which the way to the light is free.</summary>
    private float Reaching(Light light, Vector3 ground, float height, Occluders? occluders)
    {
        if (occluders is null) { return 1f; }
        var free = 0;
        foreach (var share in ProbeHeights)
        {
            var probe = ground + new Vector3(0f, height * share, 0f);
            var target = light.Kind == LightKind.Directional ? probe - light.Transform.Forward * 50f : light.Transform.Position;
            if (!occluders.Blocked(probe, target, seen)) { free++; }
        }
        return (float)free / ProbeHeights.Length;
    }

    private sealed class CasterState
    {
        public double Frame { get; set; } = double.NaN;

        public Vector3 Min { get; set; }

        public Vector3 Max { get; set; }

        public bool Fresh { get; set; } = true;

        public float Radius { get; set; }

        /// <summary>The eased share of each light that reaches the figure.</summary>
        public Dictionary<Light, float> Light { get; } = [];

        /// <summary>The share the rays found when last cast, which the eased share moves towards.</summary>
        public Dictionary<Light, float> Target { get; } = [];

        public Vector3 ProbedAt { get; set; }

        public double ProbedWhen { get; set; }

        public Occluders? ProbedAgainst { get; set; }
    }
}
