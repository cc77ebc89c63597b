/*
 * Checks that a scene build warns about animation names that lead nowhere: states played,
 * parameters set, and callbacks without a receiver. Build opens a scene with one object holding a
 * recorder, an Animator and a LinkedPlayer, lets the test fill in the player's links, and returns
 * the warnings logged by then. LinkedPlayer hands those links over through DeclareLinks, and Door
 * supplies the controller they are checked against.
 */
namespace Platform.Tests.Animation;

/// <summary>The names that tie code to animation data, checked when a scene is built.</summary>
public sealed class AnimationLinkCheckTests
{
    /// <summary>Plays, sets and gives whatever a test asks of it on its object's animator.</summary>
    public sealed class LinkedPlayer : Component, IAnimationLinks
    {
        public string[] States { get; set; } = [];

        public string[] Parameters { get; set; } = [];

        public AnimationController? Given { get; set; }

        /// <summary>
        /// The lists default to empty and Given to null, so a test declares only the links it sets.
        /// All of them refer to the Animator on the player's own object.
        /// </summary>
        public void DeclareLinks(AnimationLinks links)
        {
            var animator = GetComponent<Animator>();
            links.Plays(animator, States).Sets(animator, Parameters).Gives(animator, Given);
        }
    }

    /// <summary>
    /// Passing a name that CallbackRecorder has no method for breaks the controller itself, while
    /// the default gives a callback that is received.
    /// </summary>
    private static AnimationController Door(string operation = nameof(CallbackRecorder.Mark)) =>
        new AnimationController("door")
            .AddState("Cerrar", null)
            .AddState("Abrir", new AnimationClip("Abrir", 0.5f).AddCallback(0.25f, operation))
            .AddBool("abierta");

    /// <summary>Builds a scene with one animated, linked object (an inactive one when asked) and gives back what the build logged as warnings.</summary>
    private static (Engine Engine, List<string> Warnings) Build(AnimationController controller, Action<LinkedPlayer> links, bool active = true)
    {
        var engine = new Engine();
        engine.Scenes.Open("links", scene =>
        {
            var obj = scene.CreateObject("Puerta");
            obj.AddComponent<CallbackRecorder>();
            obj.AddComponent<Animator>().Controller = controller;
            // The links are filled in while the scene is still being built, because the check
            // reads them before Open returns.
            links(obj.AddComponent<LinkedPlayer>());
            obj.SetActive(active);
        });
        // No frame has run yet, so these warnings come from the build and not from playing.
        return (engine, engine.Log.Recent.Where(l => l.Level == LogLevel.Warning).Select(l => l.Text).ToList());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Links_that_all_reach_something_build_without_a_word(bool active)
    {
        // Volar exists only in this controller, so playing it passes just because the player also
        // declares that it gives the controller to the animator.
        var given = new AnimationController("other").AddState("Volar", new AnimationClip("Volar", 1f).AddCallback(0.5f, nameof(CallbackRecorder.Other)));
        var (_, warnings) = Build(Door(), p =>
        {
            p.States = ["Abrir", "Cerrar", "Volar"];
            p.Parameters = ["abierta"];
            p.Given = given;
        }, active);
        Assert.Empty(warnings);
    }

    /// <summary>
    /// Each row breaks one link and names the exact message: a callback of the object's own
    /// controller, a misspelt state, a misspelt parameter, and a callback of a controller given
    /// later. Abrir stands beside Abirr to show that the valid name stays unreported.
    /// </summary>
    public static TheoryData<string, Action<LinkedPlayer>, string> Broken => new()
    {
        { "Nowhere", _ => { }, "Animation callback \"Nowhere\" of Abrir in door has no receiver on Puerta." },
        { nameof(CallbackRecorder.Mark), p => p.States = ["Abrir", "Abirr"], "LinkedPlayer on Puerta plays the state \"Abirr\" on Puerta, which its controller door does not have." },
        { nameof(CallbackRecorder.Mark), p => p.Parameters = ["abirta"], "LinkedPlayer on Puerta sets the parameter \"abirta\" on Puerta, which its controller door does not have." },
        {
            nameof(CallbackRecorder.Mark),
            p => p.Given = new AnimationController("spare").AddState("Volar", new AnimationClip("Volar", 1f).AddCallback(0.5f, "Aterrizar")),
            "Animation callback \"Aterrizar\" of Volar in spare has no receiver on Puerta."
        },
    };

    [Theory]
    [MemberData(nameof(Broken))]
    public void A_link_that_points_at_nothing_is_one_warning_when_the_scene_is_built(string operation, Action<LinkedPlayer> links, string expected)
    {
        // The object is inactive, so the check has to reach objects that would not run. Comparing
        // whole lists also rules out a second warning.
        var (_, warnings) = Build(Door(operation), links, active: false);
        Assert.Equal([expected], warnings);
    }

    [Fact]
    public void A_callback_reported_at_the_build_is_not_reported_again_when_it_fires()
    {
        var (engine, _) = Build(Door("Nowhere"), _ => { });
        engine.Scenes.FindFirst<Animator>()!.Play("Abrir");
        // Abrir lasts 0.5 s with its mark at 0.25 s, so the unreceived callback does come due here
        // and the build's warning must remain the only one.
        engine.RunFor(1f);
        Assert.Single(engine.Log.Recent, l => l.Level == LogLevel.Warning);
    }
}
