/*
 * Checks the animation of customers and the killer: which state a parameter leads to, how the
 * joints are posed over time, and which methods the clips call at which moment. Most tests use the
 * nested Fixture, which puts a jointed body, an Animator and a CallRecorder in a small scene. They
 * set parameters or play a state, run the engine for a part of a cycle, then read joint positions
 * or the recorded calls. Expected times come from the constants of the clips and motions, so the
 * tests follow when those are retuned.
 */
using System.Numerics;
using Platform;

namespace LateReturn.Tests.Kit;

public class BodyAnimationTests
{
    /// <summary>
    /// A body with its animator and recorder on the same object, so calls made by the clips arrive
    /// in Calls. The properties are filled by the scene callback while the constructor runs.
    /// </summary>
    private sealed class Fixture
    {
        public Fixture(Func<AnimationController> controller, bool withArms = true)
        {
            Kit = new KitFixture(scene =>
            {
                Body = scene.CreateObject("Cliente");
                Joints = BodyFixture.Build(scene, Body, withArms);
                Calls = Body.AddComponent<CallRecorder>();
                Animator = Body.AddComponent<Animator>();
                Animator.Controller = controller();
            });
        }

        public KitFixture Kit { get; }

        public SceneObject Body { get; private set; } = null!;

        public JointMap Joints { get; private set; } = null!;

        public Animator Animator { get; private set; } = null!;

        public CallRecorder Calls { get; private set; } = null!;

        /// <summary>Sets exactly these parameters, the others cleared, and lets the animator take them.</summary>
        public void Set(params string[] on)
        {
            // Parameters not named are set to false, so nothing is left over from an earlier call.
            // The step afterwards counts as one frame of animation time.
            foreach (var name in Animator.Controller!.Parameters) { Animator.SetBool(name, on.Contains(name)); }
            Kit.Engine.Step(KitFixture.Frame);
        }
    }

    [Fact]
    public void The_customer_controller_has_the_five_parameters_that_cliente_sets()
    {
        var controller = CustomerClips.Controller();
        Assert.Equal(["isIdle", "isWalking", "isRunning", "isLookingDown", "isTakingItem"], controller.Parameters);
        Assert.Equal(CustomerClips.Idle, controller.DefaultState!.Name);
    }

    [Theory]
    [InlineData(CustomerClips.Walking, "isWalking")]
    [InlineData(CustomerClips.Running, "isRunning")]
    [InlineData(CustomerClips.LookingDown, "isLookingDown")]
    [InlineData(CustomerClips.TakingItem, "isTakingItem")]
    [InlineData(CustomerClips.Idle, "isIdle")]
    // Cliente may leave two set, as when a walking thief is sent running: the stronger one holds.
    [InlineData(CustomerClips.Running, "isWalking", "isRunning")]
    [InlineData(CustomerClips.Walking, "isWalking", "isIdle")]
    [InlineData(CustomerClips.TakingItem, "isLookingDown", "isTakingItem")]
    public void Each_parameter_leads_to_its_state_and_the_stronger_one_holds(string state, params string[] on)
    {
        var f = new Fixture(CustomerClips.Controller);
        // Walking comes first so that the idle row has to leave another state; from the default
        // state it would pass without any transition.
        f.Set(CustomerClips.IsWalking);
        f.Set(on);
        Assert.Equal(state, f.Animator.CurrentStateName);
        // With two parameters set, both transitions stay open. Ten more frames show that the
        // animator does not switch back and forth between the two states.
        for (var i = 0; i < 10; i++)
        {
            f.Kit.Engine.Step(KitFixture.Frame);
            Assert.Equal(state, f.Animator.CurrentStateName);
        }
    }

    [Fact]
    public void Browsing_calls_the_decision_after_looking_and_the_taking_calls_pick_up_then_leave()
    {
        var f = new Fixture(CustomerClips.Controller);
        f.Set(CustomerClips.IsWalking);
        f.Kit.RunFor(1f);
        f.Set(CustomerClips.IsLookingDown);
        // The first run stops about 0.2 seconds short of the decision and the second goes about
        // 0.2 past it, which pins the call to that moment.
        f.Kit.RunFor(CustomerClips.DecideSeconds - 0.2f);
        Assert.Empty(f.Calls.Calls);
        f.Kit.RunFor(0.4f);
        Assert.Equal(["AgarrarVHSoIrOtraEstanteria"], f.Calls.Calls);

        // Cliente decided to move on: another shelf, and the decision comes again there.
        f.Set(CustomerClips.IsWalking);
        f.Kit.RunFor(1.5f);
        f.Set(CustomerClips.IsLookingDown);
        // This look runs a second past its full length, yet the list may grow by one call only:
        // the decision comes once per look and does not repeat while the state holds.
        f.Kit.RunFor(CustomerClips.LookSeconds + 1f);
        Assert.Equal(["AgarrarVHSoIrOtraEstanteria", "AgarrarVHSoIrOtraEstanteria"], f.Calls.Calls);

        f.Calls.Calls.Clear();
        f.Set(CustomerClips.IsTakingItem);
        f.Kit.RunFor(BodyMotions.TakeSeconds + 1f);
        // The order matters: the tape is picked up before the customer heads for the till or the
        // exit.
        Assert.Equal(["RecogerVHS", "IrCajeroOEscapar"], f.Calls.Calls);
    }

    [Fact]
    public void The_tape_is_picked_up_with_the_hand_stretched_out_towards_the_shelf()
    {
        var f = new Fixture(CustomerClips.Controller);
        var rest = BodyFixture.At(f.Body, "HandRight");
        // The probe is read at the moment of each call, so Probed[0] is the hand's depth when
        // RecogerVHS arrives and not where it ends up after the motion.
        f.Calls.Probe = () => BodyFixture.At(f.Body, "HandRight").Z;
        f.Set(CustomerClips.IsTakingItem);
        f.Kit.RunFor(BodyMotions.TakeSeconds + 0.5f);

        Assert.Equal("RecogerVHS", f.Calls.Calls[0]);
        Assert.True(f.Calls.Probed[0] > rest.Z + 0.4f, $"hand at z {f.Calls.Probed[0]} when it takes the tape");
    }

    [Theory]
    [InlineData(0.25f)]
    [InlineData(0.75f)]
    public void Walking_swings_the_legs_against_each_other_and_each_arm_against_its_leg(float cycle)
    {
        var f = new Fixture(CustomerClips.Controller);
        f.Set(CustomerClips.IsWalking);
        // One frame is taken off because Set has already stepped one. At 0.25 the total is a
        // quarter of the cycle, where the swing is widest.
        f.Kit.RunFor(BodyMotions.WalkCycleSeconds * cycle - KitFixture.Frame);
        var hips = BodyFixture.At(f.Body, "Hips").Z;
        // Positions are taken relative to the hips, so any movement of the whole body does not
        // count as a swing.
        var leftFoot = BodyFixture.At(f.Body, "FootLeft").Z - hips;
        var rightFoot = BodyFixture.At(f.Body, "FootRight").Z - hips;
        var leftHand = BodyFixture.At(f.Body, "HandLeft").Z - hips;

        // A quarter into the cycle the left leg leads, three quarters in the right one does.
        var leftLeads = cycle < 0.5f;
        Assert.Equal(leftLeads, leftFoot > 0.15f);
        Assert.Equal(leftLeads, rightFoot < -0.15f);
        Assert.Equal(leftLeads, leftHand < -0.1f);
    }

    [Fact]
    public void Running_strides_further_than_walking()
    {
        // The stride is the angle between the upper legs. Both motions are sampled a quarter into
        // their own cycle, so the same phase is compared although the cycles may differ in length.
        static float Stride(BodyPose pose) => MathF.Abs(pose.UpperLegLeft.X - pose.UpperLegRight.X);
        Assert.True(Stride(BodyMotions.Run(BodyMotions.RunCycleSeconds / 4f)) > 1.5f * Stride(BodyMotions.Walk(BodyMotions.WalkCycleSeconds / 4f)));
    }

    [Fact]
    public void Looking_at_a_shelf_tilts_the_head_down()
    {
        var f = new Fixture(CustomerClips.Controller);
        f.Set(CustomerClips.IsLookingDown);
        f.Kit.RunFor(1f);
        var head = f.Joints.Joint(BodyJoint.Head)!;
        // For a forward direction of length 1, a Y below -0.4 means the head looks at least about
        // 24 degrees below the horizontal.
        Assert.True(head.Forward.Y < -0.4f, $"head looks along {head.Forward}");
    }

    /// <summary>
    /// With no arms built, the legs must still move and the missing joints must not log an error.
    /// </summary>
    [Fact]
    public void A_figure_without_some_joints_is_posed_where_it_has_them()
    {
        var f = new Fixture(CustomerClips.Controller, withArms: false);
        var foot = BodyFixture.At(f.Body, "FootLeft");
        f.Set(CustomerClips.IsRunning);
        f.Kit.RunFor(BodyMotions.RunCycleSeconds / 4f);
        Assert.NotEqual(foot, BodyFixture.At(f.Body, "FootLeft"));
        Assert.DoesNotContain(f.Kit.Engine.Log.Recent, line => line.Level == LogLevel.Error);
    }

    [Fact]
    public void A_copy_of_a_figure_poses_its_own_joints_and_leaves_the_template_alone()
    {
        var f = new Fixture(CustomerClips.Controller);
        // The template is switched off before it is cloned, as the pattern for later figures. The
        // copy is then activated on its own and is the only one told to run, so a copy still tied
        // to the template's joints would fail one of the two checks below.
        f.Body.SetActive(false);
        var template = BodyFixture.At(f.Body, "FootLeft");
        var copy = f.Body.Clone(name: "ClienteN1");
        copy.SetActive(true);
        var rest = BodyFixture.At(copy, "FootLeft");
        copy.GetComponent<Animator>()!.SetBool(CustomerClips.IsRunning, true);
        f.Kit.RunFor(BodyMotions.RunCycleSeconds / 4f);

        Assert.NotEqual(rest, BodyFixture.At(copy, "FootLeft"));
        Assert.Equal(template, BodyFixture.At(f.Body, "FootLeft"));
    }

    /// <summary>
    /// The other walking tests use the joints of BodyFixture; this one takes a figure from
    /// BodyBuilder and maps its rig, which shows that the mapping keeps left and right and the
    /// forward direction.
    /// </summary>
    [Fact]
    public void A_built_figure_walks_with_its_left_foot_leading_a_quarter_into_the_stride()
    {
        BodyRig rig = null!;
        var kit = new KitFixture(scene =>
        {
            var grey = new Color(0.5f, 0.5f, 0.5f);
            rig = BodyBuilder.Build(new PieceBuilder(scene), "ClienteN1", new BodyLook(1.7f, 1f, grey, grey, grey, grey, grey), Vector3.Zero, 0f);
            RigJoints.MapOnto(rig);
            rig.Owner.AddComponent<Animator>().Controller = CustomerClips.Controller();
        });
        rig.Owner.GetComponent<Animator>()!.SetBool(CustomerClips.IsWalking, true);
        kit.RunFor(BodyMotions.WalkCycleSeconds / 4f);

        var hips = rig.Hips.Transform.Position.Z;
        Assert.True(rig.FootLeft.Transform.Position.Z > hips + 0.1f, "the left foot leads");
        Assert.True(rig.FootRight.Transform.Position.Z < hips - 0.1f, "the right foot trails");
        Assert.True(rig.HandLeft.Transform.Position.Z < hips, "the left hand swings back");
    }

    [Fact]
    public void The_killer_steps_twice_a_cycle_while_chasing_and_not_while_idle()
    {
        var f = new Fixture(KillerClips.Controller);
        f.Kit.RunFor(3f);
        Assert.Empty(f.Calls.Calls);

        f.Animator.Play(KillerClips.Walk);
        f.Kit.RunFor(KillerClips.ChaseCycleSeconds * 3f);
        // Three cycles at two steps each give 6 calls. The idle run before it added none, so the
        // count belongs to the chase alone.
        Assert.Equal(6, f.Calls.Calls.Count(c => c == "ReproducirSFXPaso"));
    }

    [Fact]
    public void The_attack_scares_strikes_shows_the_game_over_and_leaves_for_the_ending_last()
    {
        var f = new Fixture(KillerClips.AttackController);
        f.Animator.Play(KillerClips.Attack);
        // Two seconds beyond the attack give a clip that wrongly repeats time to call again.
        // Comparing the whole list checks order and number at once, with the change of scene last.
        f.Kit.RunFor(BodyMotions.AttackSeconds + 2f);
        Assert.Equal(["SonidoSusto", "SonidoGolpe", "GameOver", "IrEscenaFinal1"], f.Calls.Calls);
    }
}
