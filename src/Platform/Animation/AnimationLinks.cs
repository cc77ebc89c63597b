namespace Platform;

/// <summary>
/// The links one component declares (<see cref="IAnimationLinks"/>): the states it plays, the
/// parameters it sets and the controllers it puts on its animators. An animator that is not set is
/// left out: a missing reference is its own fault, reported where it is used.
/// </summary>
public sealed class AnimationLinks
{
    private readonly List<(Animator Animator, string Name)> states = [];
    private readonly List<(Animator Animator, string Name)> parameters = [];
    private readonly List<(Animator Animator, AnimationController Controller)> controllers = [];

    internal IReadOnlyList<(Animator Animator, string Name)> States => states;

    internal IReadOnlyList<(Animator Animator, string Name)> Parameters => parameters;

    internal IReadOnlyList<(Animator Animator, AnimationController Controller)> Controllers => controllers;

    /// <summary>States played by name on an animator: each is in its controller or in one the component gives it.</summary>
    public AnimationLinks Plays(Animator? animator, params string[] names)
    {
        if (animator is not null) { states.AddRange(names.Select(n => (animator, n))); }
        return this;
    }

    /// <summary>Bool parameters set by name (or by a handle of the name) on an animator.</summary>
    public AnimationLinks Sets(Animator? animator, params string[] names)
    {
        if (animator is not null) { parameters.AddRange(names.Select(n => (animator, n))); }
        return this;
    }

    /// <summary>Controllers the component puts on an animator later: their callbacks must reach its object too.</summary>
    public AnimationLinks Gives(Animator? animator, params AnimationController?[] given)
    {
        if (animator is not null) { controllers.AddRange(given.OfType<AnimationController>().Select(c => (animator, c))); }
        return this;
    }
}
