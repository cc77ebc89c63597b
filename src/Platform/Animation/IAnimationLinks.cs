namespace Platform;

/// <summary>
/// A component that plays an animator's states or sets its parameters by name, or hands an animator
/// controllers of its own, names those links in <see cref="DeclareLinks"/>. Once a scene is built
/// the engine checks them, with every animation callback of every animator in it, and logs a
/// warning for each link that points at nothing, so a renamed state or operation shows when the
/// scene is built rather than when the link is first used.
/// </summary>
public interface IAnimationLinks
{
    void DeclareLinks(AnimationLinks links);
}
