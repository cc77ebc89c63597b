/*
 * Checks MovementStick and LookPad, the two controls that turn input into vectors, and how a shown
 * pad captures the cursor. Tests set the state of the fake input, run a frame and then read the
 * control, because input takes effect when a frame runs. The stick is driven by the movement
 * action or by a drag. The pad reports pointer movement while the cursor is free and the look
 * delta while it is captured.
 */
using System.Numerics;

namespace Platform.Tests.Interface;

public sealed class StickAndPadTests
{
    /// <summary>
    /// Returns a 300 by 300 stick centred on (250, 250), with a list that collects the values it
    /// raises in order.
    /// </summary>
    private static (InterfaceFixture Ui, MovementStick Stick, List<Vector2> Seen) Stick()
    {
        var ui = new InterfaceFixture();
        var stick = ui.Add("stick", 100, 100, 300, 300).With<MovementStick>();
        var seen = new List<Vector2>();
        stick.OnValueChanged.AddListener(seen.Add);
        return (ui, stick, seen);
    }

    [Fact]
    public void The_movement_action_drives_the_stick_and_a_drag_on_it_takes_over()
    {
        var (ui, stick, _) = Stick();
        ui.Input.Move = new Vector2(0, 1);
        ui.Frame();
        Assert.Equal(new Vector2(0, 1), stick.Value);

        // With the action at rest, a value seen from here on can come only from the drag.
        ui.Input.Move = Vector2.Zero;
        // The stick's centre is at (250, 250) in reference units; its range is 150.
        ui.Input.Pointer = InterfaceFixture.At(250, 250);
        ui.Input.Press(InterfaceActions.Point);
        ui.Frame();
        ui.Frame(InterfaceFixture.At(250 + 75, 250));
        Assert.Equal(0.5f, stick.Value.X, 0.001f);
        // The pointer is 600 above the centre, four times the range, so the value is cut to length
        // 1.
        ui.Frame(InterfaceFixture.At(250, 250 + 600));
        Assert.Equal(new Vector2(0, 1), stick.Value);

        ui.Input.Release(InterfaceActions.Point);
        ui.Frame();
        Assert.Equal(Vector2.Zero, stick.Value);
    }

    [Fact]
    public void Reset_centres_the_stick_and_a_stick_that_does_not_accept_input_ignores_keys_and_drags()
    {
        var (ui, stick, seen) = Stick();
        ui.Input.Move = new Vector2(1, 0);
        ui.Frame();

        stick.Reset();
        // Move is still (1, 0), so without this the next frame would push the stick out again.
        stick.AcceptsInput = false;
        ui.Frame();
        // This lies 150 right of the centre, where a drag would give (1, 0) if it were accepted.
        ui.Click(InterfaceFixture.At(400, 250));
        Assert.Equal(Vector2.Zero, stick.Value);

        stick.AcceptsInput = true;
        ui.Frame();
        Assert.Equal(new Vector2(1, 0), stick.Value);
        // The middle entry comes from Reset. The frame and the click that were refused raise
        // nothing.
        Assert.Equal([new Vector2(1, 0), Vector2.Zero, new Vector2(1, 0)], seen);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Hiding_the_controls_centres_the_stick_and_stills_the_pad(bool byDisablingTheCanvas)
    {
        var (ui, stick, seen) = Stick();
        var pad = ui.Add("pad", 960, 0, 960, 1080).With<LookPad>();
        ui.Input.Move = new Vector2(-1, 0);
        ui.Frame();

        if (byDisablingTheCanvas) { ui.Canvas.Enabled = false; }
        else { ui.Canvas.Owner.SetActive(false); }
        // Gives the pad movement to report, so the zero below is not just for lack of input.
        ui.Input.AddLook(new Vector2(5, 5));
        ui.Frame();

        Assert.Equal(Vector2.Zero, stick.Value);
        // Listeners must be told of the return to the centre, or they would go on acting on (-1,
        // 0).
        Assert.Equal(Vector2.Zero, seen[^1]);
        Assert.Equal(Vector2.Zero, pad.Delta);
    }

    [Fact]
    public void The_look_pad_gives_the_pointers_change_since_the_previous_frame_up_positive()
    {
        var ui = new InterfaceFixture();
        // Keeps the cursor free, since a captured cursor would make the pad report the look delta
        // instead.
        ui.Engine.Interface.ManagesCursor = false;
        var pad = ui.Add("pad", 960, 0, 960, 1080).With<LookPad>();
        var deltas = new List<Vector2>();
        ui.Add("reader", 0, 0, 1, 1).With<DeltaReader>().Deltas = deltas;

        ui.Input.Pointer = InterfaceFixture.At(1200, 500);
        ui.Input.Press(InterfaceActions.Point);
        ui.Frame();
        ui.Frame(InterfaceFixture.At(1210, 530));
        ui.Frame();
        ui.Input.Release(InterfaceActions.Point);
        ui.Frame(InterfaceFixture.At(1250, 500));
        ui.Frame(InterfaceFixture.At(1300, 500));

        // One entry for each frame: the press gives no jump, the move gives (10, 30), and a still
        // pointer gives zero. The frame that sees the release still counts its movement, 1250 -
        // 1210 = 40 and 500 - 530 = -30, and the one after it gives zero.
        Assert.Equal([Vector2.Zero, new Vector2(10, 30), Vector2.Zero, new Vector2(40, -30), Vector2.Zero], deltas);
        Assert.False(pad.IsDragged);
    }

    [Fact]
    public void While_the_cursor_is_captured_the_look_pad_gives_the_look_delta()
    {
        var ui = new InterfaceFixture();
        var pad = ui.Add("pad", 960, 0, 960, 1080).With<LookPad>();
        ui.Frame();
        Assert.True(ui.Input.CursorCaptured);

        ui.Input.AddLook(new Vector2(3, -2));
        ui.Frame();

        Assert.Equal(new Vector2(3, -2), pad.Delta);
    }

    [Fact]
    public void The_cursor_is_captured_while_a_look_pad_is_shown_and_freed_when_it_hides()
    {
        var ui = new InterfaceFixture();
        var pad = ui.Add("pad", 960, 0, 960, 1080).With<LookPad>();
        ui.Frame();
        Assert.True(ui.Input.CursorCaptured);

        pad.Owner.SetActive(false);
        ui.Frame();
        Assert.False(ui.Input.CursorCaptured);

        // A capture the game asked for itself is not undone.
        ui.Input.CursorCaptured = true;
        ui.Frame();
        Assert.True(ui.Input.CursorCaptured);
    }

    /// <summary>Reads the pad's delta in the update step, as the look component does.</summary>
    private sealed class DeltaReader : Component
    {
        public List<Vector2> Deltas { get; set; } = [];

        /// <summary>
        /// Looks the pad up again on each update, so a LookPad must be in the scene whenever this
        /// runs.
        /// </summary>
        public override void OnUpdate() => Deltas.Add(Engine.Scenes.FindFirst<LookPad>()!.Delta);
    }
}
