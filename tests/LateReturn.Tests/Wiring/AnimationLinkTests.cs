using LateReturn.App;
using LateReturn.Endings;
using LateReturn.Store;
using Platform;

namespace LateReturn.Tests.Wiring;

/// <summary>
/// The names that tie the game's code to its animation data, as the engine checks them when a
/// scene is built: every callback of every clip in the game's four scenes reaches an operation on
/// its object, every state and parameter the code plays is in its animator's controller, and a
/// link broken on one side only is reported by name.
/// </summary>
public sealed class AnimationLinkTests : IDisposable
{
    private readonly ScratchPreferences prefs = new("late-return-links-");

    public void Dispose() => prefs.Dispose();

    [Theory]
    [InlineData(StoreScene.BuildIndex)]
    [InlineData(AttackEndingScene.BuildIndex)]
    [InlineData(CarEndingScene.BuildIndex)]
    [InlineData(CreditsScene.BuildIndex)]
    public void Every_link_between_a_scenes_code_and_its_animation_data_reaches_something(int buildIndex)
    {
        var engine = GameSetup.CreateEngine(prefs.Folder);
        var problems = new LogProblems(engine.Log);
        engine.Scenes.LoadNow(buildIndex);
        var animators = new List<Animator>();
        engine.Scenes.FindAll(animators, includeInactive: true);
        Assert.NotEmpty(animators);
        Assert.False(problems.Any, problems.ToString());
    }

    public static TheoryData<string, string> Breaks => new()
    {
        // The counter's door without the open state the manager plays.
        { "door", $"plays the state \"{StoreNames.StateAbrirPuertaCajero}\" on PuertaCajero" },
        // The car's alarm calling an operation the car does not have.
        { "car", $"\"{StoreAnimations.CambiarLuces}Mal\" of {StoreAnimations.AutoAlarma} in Auto has no receiver on Auto" },
    };

    [Theory]
    [MemberData(nameof(Breaks))]
    public void A_link_broken_on_one_side_is_reported_when_the_store_is_built(string broken, string expected)
    {
        var engine = GameSetup.CreateEngine(prefs.Folder);
        StoreScene.Register(engine, layout =>
        {
            StoreWiring.Wire(layout);
            if (broken == "door")
            {
                layout.Cajero.PuertaCajero.Animator.Controller = new AnimationController("PuertaCajero").AddState(StoreNames.StateCerrarPuertaCajero, null);
            }
            else
            {
                var alarm = new AnimationClip(StoreAnimations.AutoAlarma, 0.8f, loop: true).AddCallback(0f, StoreAnimations.CambiarLuces + "Mal");
                layout.Exterior.Auto.auto_animator.Controller = new AnimationController("Auto").AddState(StoreAnimations.Rest, null).AddState(StoreAnimations.AutoAlarma, alarm);
            }
        });
        var problems = new LogProblems(engine.Log);
        engine.Scenes.LoadNow(StoreScene.BuildIndex);
        var warning = Assert.Single(problems.Lines);
        Assert.Equal(LogLevel.Warning, warning.Level);
        Assert.Contains(expected, warning.Text, StringComparison.Ordinal);
    }
}
