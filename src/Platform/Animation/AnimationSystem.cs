namespace Platform;

/// <summary>
/// Advances every active, enabled <see cref="Animator"/> once a frame with the scaled frame time (or
/// the real one for an animator set to <see cref="Animator.UnscaledTime"/>),
/// after the components' updates, tweens and navigation, and before physics: poses first, then
/// callbacks. An exception in one animator is logged with its object's name and the rest go on.
/// </summary>
public sealed class AnimationSystem
{
    private readonly Engine engine;
    private readonly List<Animator> animators = [];
    private Animator[] stepping = [];

    internal AnimationSystem(Engine engine) => this.engine = engine;

    internal Engine Engine => engine;

    /// <summary>Animators that are active and enabled now.</summary>
    public IReadOnlyList<Animator> Active => animators;

    internal void Add(Animator animator) => animators.Add(animator);

    internal void Remove(Animator animator) => animators.Remove(animator);

    internal void Step()
    {
        var count = animators.Count;
        if (count == 0) { return; }
        // A fixed copy: callbacks may enable, disable or destroy animators while this runs.
        if (stepping.Length < count) { stepping = new Animator[Math.Max(count, stepping.Length * 2)]; }
        animators.CopyTo(stepping);
        var scaled = engine.Time.DeltaTime;
        var real = engine.Time.UnscaledDeltaTime;
        for (var i = 0; i < count; i++)
        {
            var animator = stepping[i];
            stepping[i] = null!;
            if (!animator.IsActiveAndEnabled) { continue; }
            try
            {
                animator.Advance(scaled, real);
            }
            catch (Exception e)
            {
                engine.Log.Error($"Animation on {animator.Name} failed: {e}");
            }
        }
    }
}
