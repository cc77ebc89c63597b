using System.Reflection;
using LateReturn.App;
using Platform;

namespace LateReturn.Tests.Wiring;

/// <summary>
/// The names that tie the game's code to its animation data: every callback of every clip in the
/// game's four scenes reaches a public operation of a component on the animated object, and every
/// state the night's code plays exists in the controller it plays it on.
/// </summary>
public sealed class AnimationLinkTests : IDisposable
{
    private readonly DirectoryInfo prefs = Directory.CreateTempSubdirectory("late-return-links-");

    public void Dispose()
    {
        Preferences.WaitForWrites();
        prefs.Delete(recursive: true);
    }

    [Theory]
    [InlineData(StoreScene.BuildIndex)]
    [InlineData(AttackEndingScene.BuildIndex)]
    [InlineData(CarEndingScene.BuildIndex)]
    [InlineData(CreditsScene.BuildIndex)]
    public void Every_animation_callback_of_a_scene_reaches_an_operation_on_its_object(int buildIndex)
    {
        var engine = GameSetup.CreateEngine(prefs.FullName);
        engine.Scenes.LoadNow(buildIndex);
        var animators = new List<Animator>();
        engine.Scenes.FindAll(animators, includeInactive: true);
        Assert.NotEmpty(animators);
        var unreached = new List<string>();
        foreach (var animator in animators)
        {
            var controllers = new List<AnimationController?> { animator.Controller };
            controllers.AddRange(animator.GetComponent<Scr_Final2y3>()?.animator_controllers ?? []);
            foreach (var state in controllers.OfType<AnimationController>().SelectMany(c => c.States))
            {
                foreach (var callback in state.Clip?.Callbacks ?? [])
                {
                    var reached = animator.Owner.Components.Any(c => c.GetType().GetMethods(BindingFlags.Instance | BindingFlags.Public).Any(m => m.Name == callback.Operation));
                    if (!reached) { unreached.Add($"{animator.Name}: {state.Name} calls {callback.Operation}"); }
                }
            }
        }
        Assert.Empty(unreached);
    }

    [Fact]
    public void The_states_the_final_act_and_the_killer_play_are_in_their_controllers()
    {
        using var store = new WiredStore();
        var manager = store.Manager;
        (Animator? Animator, string State)[] played =
        [
            (manager.vhs_final, GameManagerScript.StateVHSFinal),
            (manager.scr_canvasAnim!.canvas_animator, GameManagerScript.StateFinalVerVHS),
            (manager.camaraGameOverAnim, GameManagerScript.StateAnimFOV),
            (manager.killerGameOverAnim, GameManagerScript.StateAttack),
            (manager.scr_killer!.killer_anim, Killer.StateIdle),
            (manager.scr_killer.killer_anim, Killer.StateWalk),
        ];
        Assert.All(played, p => Assert.NotNull(p.Animator!.Controller!.FindState(p.State)));
    }
}
