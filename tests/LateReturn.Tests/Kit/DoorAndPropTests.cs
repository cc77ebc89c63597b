/*
 * Runs the animations of the doors, the car alarm, the monitor and the desk sheet on a headless
 * engine and checks what they do to the scene. The door tests share DoorFixture, a turned door
 * with a hinge below it, and take their state names from DoorStates. The prop tests build a small
 * scene of their own around a controller from PropClips. In both, a state is played, time is
 * stepped, and then rotations, positions, colours or recorded calls are read.
 */
using System.Numerics;
using Platform;

namespace LateReturn.Tests.Kit;

public class DoorAndPropTests
{
    /// <summary>
    /// Plain names keep the test cases readable; StatesOf turns each into its set of states.
    /// </summary>
    public static TheoryData<string> Doors => ["Entrada", "Cajero", "PisoAbajo", "SalaCuchillo"];

    /// <summary>
    /// A name without an arm of its own falls through to SalaCuchillo, so a door added to Doors
    /// needs an arm here or its case would test the wrong door.
    /// </summary>
    private static DoorStates StatesOf(string door) => door switch
    {
        "Entrada" => DoorStates.Entrada,
        "Cajero" => DoorStates.Cajero,
        "PisoAbajo" => DoorStates.PisoAbajo,
        _ => DoorStates.SalaCuchillo,
    };

    private sealed class DoorFixture
    {
        public DoorFixture(DoorStates states)
        {
            Kit = new KitFixture(scene =>
            {
                Door = scene.CreateObject("Door");
                // With the door itself turned by 90 degrees, the hinge's local and world rotations
                // differ. Yaw reads the local one, so a shut door still gives 0.
                Door.Transform.LocalRotation = Angles.Yaw(90f);
                Hinge = scene.CreateObject("Hinge", Door);
                Calls = Door.AddComponent<CallRecorder>();
                Animator = DoorClips.Attach(states, Door, Hinge);
            });
        }

        public KitFixture Kit { get; }

        public SceneObject Door { get; private set; } = null!;

        public SceneObject Hinge { get; private set; } = null!;

        public Animator Animator { get; private set; } = null!;

        public CallRecorder Calls { get; private set; } = null!;

        /// <summary>The hinge's turn about its up axis, in degrees within (-180, 180].</summary>
        public float Yaw => Angles.Wrap180(Angles.FromQuaternion(Hinge.Transform.LocalRotation).Y);
    }

    [Theory]
    [MemberData(nameof(Doors))]
    public void A_door_rests_shut_in_its_close_state_and_swings_about_its_up_axis(string door)
    {
        var states = StatesOf(door);
        var f = new DoorFixture(states);
        // Nothing has been played yet, so this is the state the controller starts in.
        Assert.Equal(states.Close, f.Animator.CurrentStateName);

        f.Animator.Play(states.Open);
        // The extra 0.1 seconds takes the clip past its end, so the yaw is compared at its final
        // value.
        f.Kit.RunFor(DoorClips.SwingSeconds + 0.1f);
        Assert.Equal(DoorClips.DefaultOpening, f.Yaw, 0.01f);
        // Only the yaw moves: the leaf stays upright.
        Assert.Equal(Vector3.UnitY.Y, Vector3.Transform(Vector3.UnitY, f.Hinge.Transform.LocalRotation).Y, 1e-4f);

        f.Animator.Play(states.Close);
        f.Kit.RunFor(DoorClips.SwingSeconds + 0.1f);
        Assert.Equal(0f, f.Yaw, 0.01f);
    }

    [Theory]
    // Only the entrance makes a sound of its own as it shuts; the manager sounds the others.
    [InlineData("Entrada", new[] { "ReproducirSonido" })]
    [InlineData("Cajero", new string[0])]
    [InlineData("PisoAbajo", new string[0])]
    [InlineData("SalaCuchillo", new string[0])]
    public void Opening_and_closing_call_only_the_entrance_sound_once_on_shutting(string door, string[] calls)
    {
        var states = StatesOf(door);
        var f = new DoorFixture(states);
        f.Animator.Play(states.Open);
        f.Kit.RunFor(1f);
        // Opening has to be silent, so whatever is in the list after the next step comes from
        // shutting.
        Assert.Empty(f.Calls.Calls);

        f.Animator.Play(states.Close);
        f.Kit.RunFor(1f);
        Assert.Equal(calls, f.Calls.Calls);
    }

    [Fact]
    public void A_door_told_to_close_while_opening_closes_from_where_it_stands()
    {
        var f = new DoorFixture(DoorStates.Cajero);
        f.Animator.Play(DoorStates.Cajero.Open);
        f.Kit.RunFor(DoorClips.SwingSeconds / 2f);
        var halfway = f.Yaw;
        // DefaultOpening is negative, so the range runs from 10 degrees short of fully open to 10
        // degrees short of shut. That margin gives the check after the next frame its meaning.
        Assert.InRange(halfway, DoorClips.DefaultOpening + 10f, -10f);

        f.Animator.Play(DoorStates.Cajero.Close);
        f.Kit.Engine.Step(KitFixture.Frame);
        // One frame after the order to close, the yaw may differ only slightly from where it
        // stood. A jump to fully open would land at least 10 degrees below halfway and a jump to
        // shut at least 10 above, both outside this range.
        Assert.InRange(f.Yaw, halfway - 1f, halfway + 5f);
    }

    [Fact]
    public void The_car_alarm_flips_the_lights_at_once_and_every_flash_until_it_rests()
    {
        // The null values only give the tuple its names and types; the build callback replaces
        // them before the constructor returns.
        var car = (Animator: (Animator)null!, Calls: (CallRecorder)null!);
        var kit = new KitFixture(scene => car = KitFixture.Animated(scene, "Auto", _ => PropClips.CarController()));
        kit.RunFor(1f);
        Assert.Empty(car.Calls.Calls);

        car.Animator.Play(PropClips.AutoAlarma);
        // Calls are due at 0, 1, 2, 3 and 4 flash lengths, which makes five. Stopping at 4.5 keeps
        // the count away from the moment of a flash.
        kit.RunFor(PropClips.FlashSeconds * 4.5f);
        Assert.Equal(5, car.Calls.Calls.Count);
        // Pairs each time with the one after it, giving four gaps from five calls. The tolerance
        // of 0.02 is a little more than one frame (about 0.0167 seconds), as calls can only land
        // on frames.
        var gaps = car.Calls.Times.Zip(car.Calls.Times.Skip(1), (a, b) => b - a);
        Assert.All(gaps, g => Assert.Equal(PropClips.FlashSeconds, g, 0.02));

        car.Animator.Play(PropClips.Rest);
        kit.RunFor(2f);
        Assert.Equal(5, car.Calls.Calls.Count);
    }

    [Fact]
    public void The_monitor_blinks_between_highlight_and_its_rest_glow_and_rests_steady()
    {
        var highlight = new Color(0.2f, 0.9f, 0.4f);
        var rest = new Color(0.05f, 0.1f, 0.2f);
        Animator animator = null!;
        Material material = null!;
        var kit = new KitFixture(scene =>
        {
            var monitor = scene.CreateObject("Monitor");
            var screen = scene.CreateObject("Screen", monitor);
            material = screen.AddComponent<MeshRenderer>().Material;
            // The rest glow is set before the controller is made and is not passed to it; only the
            // highlight is. The blink has to return to the colour of the screen's own material.
            material.EmissionColor = rest;
            material.EnableKeyword(Material.EmissionKeyword);
            animator = monitor.AddComponent<Animator>();
            animator.Controller = PropClips.MonitorController(monitor, screen, highlight);
        });
        Assert.Equal(PropClips.Rest, animator.CurrentStateName);

        animator.Play(PropClips.Monitor);
        var seen = new HashSet<Color>();
        // 120 frames are two seconds. The set is searched for exact colours, so the blink must
        // reach both fully and not just come near them.
        for (var i = 0; i < 120; i++)
        {
            kit.Engine.Step(KitFixture.Frame);
            seen.Add(material.EffectiveEmission);
        }
        Assert.Contains(highlight, seen);
        Assert.Contains(rest, seen);

        animator.Play(PropClips.Rest);
        kit.Engine.Step(KitFixture.Frame);
        Assert.Equal(rest, material.EffectiveEmission);
    }

    [Fact]
    public void The_sheet_turns_over_and_lies_where_it_was_and_stays_in_its_state()
    {
        Animator animator = null!;
        SceneObject sheet = null!;
        // Away from the desk's origin, so a clip that ignored the sheet's own place would be
        // noticed.
        var at = new Vector3(0.3f, 1.02f, -0.2f);
        var kit = new KitFixture(scene =>
        {
            var desk = scene.CreateObject("Desk");
            sheet = scene.CreateObject("Hoja", desk);
            sheet.Transform.LocalPosition = at;
            animator = desk.AddComponent<Animator>();
            animator.Controller = PropClips.SheetController(desk, sheet);
        });
        animator.Play(PropClips.HojaBlanca);
        kit.RunFor(PropClips.SheetSeconds / 2f);
        Assert.True(sheet.Transform.LocalPosition.Y > at.Y + 0.05f, "the sheet lifts off the desk");

        // One and a half clip lengths have now passed, so the turn is over. The state has to stay
        // HojaBlanca instead of falling back to rest.
        kit.RunFor(PropClips.SheetSeconds);
        Assert.Equal(PropClips.HojaBlanca, animator.CurrentStateName);
        Assert.Equal(at, sheet.Transform.LocalPosition);
        // An up axis pointing straight down means the sheet has turned by half a circle.
        Assert.Equal(-1f, sheet.Transform.Up.Y, 1e-4f);
    }

    [Fact]
    public void A_factory_refuses_an_object_that_is_not_below_the_animated_one()
    {
        var kit = new KitFixture(scene =>
        {
            var door = scene.CreateObject("Door");
            // It has the expected name but no parent, so the name alone must not be enough for the
            // factory.
            var elsewhere = scene.CreateObject("Hinge");
            // Assert.Throws catches the exception inside the build callback, so the scene still
            // opens.
            Assert.Throws<ArgumentException>(() => DoorClips.Controller(DoorStates.Entrada, door, elsewhere));
        });
        Assert.NotNull(kit.Scene);
    }
}
