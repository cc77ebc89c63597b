namespace Platform;

/// <summary>
/// Checks a built scene's names that tie code to animation data: every callback of every
/// animator's clips reaches a public operation on the animator's object, and every state and
/// parameter a component declares (<see cref="IAnimationLinks"/>) is in a controller of the
/// animator it names. Each link that points at nothing is one warning; a callback reported here
/// is not reported again when it fires.
/// </summary>
internal static class AnimationLinkCheck
{
    public static void Run(Scene scene, Log log)
    {
        var animators = new List<Animator>();
        scene.FindComponents(animators, includeInactive: true);
        foreach (var animator in animators)
        {
            if (animator.Controller is { } controller) { Callbacks(animator, controller, log); }
        }
        var declaring = new List<IAnimationLinks>();
        scene.FindComponents(declaring, includeInactive: true);
        foreach (var component in declaring)
        {
            var links = new AnimationLinks();
            component.DeclareLinks(links);
            var who = $"{component.GetType().Name} on {((Component)component).Name}";
            foreach (var (animator, controller) in links.Controllers) { Callbacks(animator, controller, log); }
            foreach (var (animator, state) in links.States)
            {
                if (!ControllersOf(animator, links).Any(c => c.FindState(state) is not null))
                {
                    log.Warning($"{who} plays the state \"{state}\" on {animator.Name}, which {Described(animator)} does not have.");
                }
            }
            foreach (var (animator, parameter) in links.Parameters)
            {
                if (!ControllersOf(animator, links).Any(c => c.TryFindParameter(parameter, out _)))
                {
                    log.Warning($"{who} sets the parameter \"{parameter}\" on {animator.Name}, which {Described(animator)} does not have.");
                }
            }
        }
    }

    private static IEnumerable<AnimationController> ControllersOf(Animator animator, AnimationLinks links) =>
        links.Controllers.Where(c => c.Animator == animator).Select(c => c.Controller).Prepend(animator.Controller).OfType<AnimationController>();

    private static string Described(Animator animator) =>
        animator.Controller is { } controller ? $"its controller {controller.Name}" : "an animator without a controller";

    private static void Callbacks(Animator animator, AnimationController controller, Log log)
    {
        foreach (var state in controller.States)
        {
            if (state.Clip is not { } clip) { continue; }
            foreach (var callback in clip.Callbacks)
            {
                if (callback.ReportedMissing || CallbackInvoker.Reaches(animator.Owner, callback)) { continue; }
                callback.ReportedMissing = true;
                log.Warning($"Animation callback \"{callback.Operation}\" of {clip.Name} in {controller.Name} has no receiver on {animator.Name}.");
            }
        }
    }
}
