/*
 * Checks how raw device state becomes game input. A test fills a FakeDevices with keys, buttons,
 * axes and mouse movement, and passes it to DesktopControls.Apply, which writes actions, movement,
 * look, pointer and device in use into the engine's InputState. Tests that span several frames
 * call Engine.Step after Apply to end the frame, so presses and releases must be read between or
 * before those calls as the test needs. The last test compares the engine's device codes with
 * Raylib's.
 */
using System.Numerics;
using LateReturn.Controls;
using Platform;
using Platform.Raylib;

namespace LateReturn.Tests.Window;

/// <summary>The desktop's keys, mouse and gamepad as the game's actions, movement and look, through the game's bindings.</summary>
public sealed class DesktopControlsTests
{
    /// <summary>
    /// One frame at 60 a second, in seconds, the time step given to both Apply and Step.
    /// </summary>
    private const float Frame = 1f / 60f;

    /// <summary>
    /// For tests that never step the engine; those that do take the engine itself from
    /// DeclaredEngine.
    /// </summary>
    private static InputState Declared() => DeclaredEngine().Input;

    /// <summary>
    /// The actions and their bindings exist only once GameActions.Declare has run, so a bare engine
    /// would have nothing for the devices to trigger. Each call makes a new engine, and no held key
    /// carries over to another test.
    /// </summary>
    private static Engine DeclaredEngine()
    {
        var engine = new Engine();
        GameActions.Declare(engine);
        return engine;
    }

    [Fact]
    public void While_the_game_listens_for_a_binding_no_action_is_held_and_what_is_down_is_reported_raw()
    {
        var input = Declared();
        var devices = new FakeDevices();
        // One input of each kind is down, so a kind that slipped past the listening state would
        // show up as a held action.
        devices.Keys.Add(KeyCode.Escape);
        devices.Buttons.Add(PointerButton.Right);
        devices.PadButtons.Add(PadButton.RightFaceDown);
        devices.Axes[PadAxis.LeftTrigger] = 0.9f;
        // Listening has to be set before Apply, which decides from it whether the devices feed the
        // actions or the raw list.
        input.Listening = true;
        DesktopControls.Apply(devices, cursorCaptured: true, Frame, input);
        Assert.All(input.Actions, a => Assert.False(input.IsHeld(a), $"{a} is held"));
        // The comparison includes the order: key, mouse button, pad button, then axis. The trigger
        // is an axis, yet at 0.9 it counts as held like a button.
        Assert.Equal(["Key.Escape", "Mouse.Right", "Pad.RightFaceDown", "Axis.LeftTrigger"], input.RawHeld.Select(BindingNames.Name));

        // The same devices are still down, so the change comes from the flag alone: Escape now
        // holds Pause and the raw list is empty again.
        input.Listening = false;
        DesktopControls.Apply(devices, cursorCaptured: true, Frame, input);
        Assert.True(input.IsHeld(GameActions.Pause));
        Assert.Empty(input.RawHeld);
    }

    /// <summary>
    /// The mouse reports positive y down the screen while a positive look is up, so a movement of
    /// (10, 4) becomes (10, -4). With a free cursor the same movement gives no look at all.
    /// </summary>
    [Theory]
    [InlineData(true, 10f, 4f, 10f, -4f)]
    [InlineData(false, 10f, 4f, 0f, 0f)]
    public void The_mouse_looks_only_while_captured_and_up_the_screen_is_up(bool captured, float dx, float dy, float lookX, float lookY)
    {
        var input = Declared();
        DesktopControls.Apply(new FakeDevices { MouseDelta = new Vector2(dx, dy) }, captured, Frame, input);
        Assert.Equal(new Vector2(lookX, lookY), input.LookDelta);
    }

    /// <summary>
    /// One button serves two actions, and the cursor's state picks one. Both are checked in both
    /// states, so a click on a menu can't also interact with the scene behind it.
    /// </summary>
    [Theory]
    [InlineData(true, true, false)]
    [InlineData(false, false, true)]
    public void The_left_button_interacts_while_captured_and_points_at_widgets_while_free(bool captured, bool interact, bool pointer)
    {
        var input = Declared();
        var devices = new FakeDevices { MousePosition = new Vector2(300f, 200f) };
        devices.Buttons.Add(PointerButton.Left);
        DesktopControls.Apply(devices, captured, Frame, input);
        Assert.Equal(interact, input.WasPressed(GameActions.Interact));
        Assert.Equal(pointer, input.WasPressed(InterfaceActions.Point));
        // A captured cursor has no place on the screen, so the pointer is null and not the last
        // position.
        Assert.Equal(captured ? null : new Vector2(300f, 200f), input.Pointer);
    }

    [Fact]
    public void F11_flips_the_fullscreen_setting_once_a_press_in_any_scene()
    {
        var engine = DeclaredEngine();
        var devices = new FakeDevices();
        var seen = new List<bool>();
        // The key is held for three frames, let go, pressed once more and let go. Only the two
        // frames where it goes down flip the setting: on at the first, off at the fifth.
        foreach (var down in new[] { true, true, true, false, true, false })
        {
            if (down) { devices.Keys.Add(KeyCode.F11); }
            else { devices.Keys.Remove(KeyCode.F11); }
            // Apply comes first so that the step sees this frame's press, and the setting is read
            // only after the step has acted on it.
            DesktopControls.Apply(devices, cursorCaptured: true, Frame, engine.Input);
            engine.Step(Frame);
            seen.Add(engine.Rendering.Fullscreen);
        }
        Assert.Equal([true, true, true, true, false, false], seen);
    }

    [Fact]
    public void Every_binding_holds_its_action_with_one_press_and_one_release()
    {
        var engine = DeclaredEngine();
        var input = engine.Input;
        foreach (var action in input.Actions)
        {
            foreach (var binding in input.BindingsOf(action))
            {
                // A binding may apply only while the cursor is free or only while it is captured,
                // so the state is chosen to let it work. Bindings without a condition are tried
                // captured.
                var captured = binding.When != CursorCondition.Free;
                var devices = new FakeDevices();
                devices.Hold(binding);
                // Runs one whole frame and reads the check between Apply and Step, because the
                // step moves the input on to the next frame. The name hides the constant of the
                // same name, hence the qualified DesktopControlsTests.Frame inside.
                bool Frame(IInputDevices state, Func<bool> check)
                {
                    DesktopControls.Apply(state, captured, DesktopControlsTests.Frame, input);
                    var held = check();
                    engine.Step(DesktopControlsTests.Frame);
                    return held;
                }

                // The three frames depend on each other: the first presses, the second holds
                // without a new press, and the third, with nothing down, releases. That last frame
                // also leaves the input clean for the next binding.
                Assert.True(Frame(devices, () => input.WasPressed(action)), $"{binding.Label} presses {action}");
                Assert.True(Frame(devices, () => input.IsHeld(action) && !input.WasPressed(action)), $"{binding.Label} holds {action} without pressing again");
                Assert.True(Frame(new FakeDevices(), () => input.WasReleased(action) && !input.IsHeld(action)), $"{binding.Label} lets {action} go");
            }
        }
    }

    /// <summary>Down held or not on the frame before, then the presses the device queued since and whether it is down now.</summary>
    [Theory]
    [InlineData(false, 2, false, 2)]
    [InlineData(false, 2, true, 2)]
    [InlineData(true, 1, true, 1)] // let go and pressed again between the frames
    [InlineData(true, 0, true, 0)]
    [InlineData(false, 3, false, 3)]
    public void Each_tap_of_a_key_between_two_frames_is_a_press_of_its_own(bool heldBefore, int taps, bool downNow, int presses)
    {
        // The first frame only sets up the past: the step after it makes the key's state count as
        // the frame before.
        var engine = DeclaredEngine();
        var input = engine.Input;
        var before = new FakeDevices();
        if (heldBefore) { before.Keys.Add(KeyCode.Down); }
        DesktopControls.Apply(before, false, Frame, input);
        engine.Step(Frame);

        var now = new FakeDevices();
        if (downNow) { now.Keys.Add(KeyCode.Down); }
        // A device that queued no presses has no entry at all, so the row with 0 taps also covers
        // a missing key.
        if (taps > 0) { now.Taps[KeyCode.Down] = taps; }
        DesktopControls.Apply(now, false, Frame, input);

        // The list holds an action once per press, so two taps within one frame move a menu by
        // two. A key that stays down with no tap queued adds none.
        Assert.Equal(presses, input.PressedThisFrame.Count(a => a == InterfaceActions.NavigateDown));
        // A key tapped and already let go still counts as held for this frame, so a quick tap is
        // not lost between two looks at the keyboard.
        Assert.Equal(downNow || taps > 0, input.IsHeld(InterfaceActions.NavigateDown));
    }

    /// <summary>
    /// Each axis is limited to one by itself: D with W gives (1, 1), not a shortened diagonal, and
    /// Up with W gives 1 and not 2. A stick at 0.1 is within the dead zone and gives nothing. The
    /// stick reports -1 when pushed up, which becomes 1 forward.
    /// </summary>
    [Theory]
    [InlineData(new[] { KeyCode.D, KeyCode.W }, 0f, 0f, 1f, 1f)]
    [InlineData(new KeyCode[0], 0.1f, -0.1f, 0f, 0f)]
    [InlineData(new KeyCode[0], 0f, -1f, 0f, 1f)]
    [InlineData(new[] { KeyCode.Left }, 0f, -1f, -1f, 1f)]
    [InlineData(new[] { KeyCode.Up, KeyCode.W }, 0f, 0f, 0f, 1f)]
    public void Keys_and_the_left_stick_move_forward_up_the_stick_within_one(KeyCode[] keys, float stickX, float stickY, float moveX, float moveY)
    {
        var input = Declared();
        var devices = new FakeDevices();
        // Keys and stick are set together, so the row with Left and the stick pushed up shows that
        // both sources add to one movement.
        devices.Keys.UnionWith(keys);
        devices.Axes[PadAxis.LeftX] = stickX;
        devices.Axes[PadAxis.LeftY] = stickY;
        DesktopControls.Apply(devices, true, Frame, input);
        Assert.Equal(new Vector2(moveX, moveY), input.Move);
    }

    /// <summary>The arrows, the d-pad and the stick (pushed past halfway; +y down as reported) each hold one way; B is back.</summary>
    [Theory]
    [InlineData("arrows", 0f, 1f, nameof(InterfaceActions.NavigateUp))]
    [InlineData("arrows", 1f, 0f, nameof(InterfaceActions.NavigateRight))]
    [InlineData("dpad", 0f, -1f, nameof(InterfaceActions.NavigateDown))]
    [InlineData("dpad", -1f, 0f, nameof(InterfaceActions.NavigateLeft))]
    [InlineData("stick", 0f, 0.8f, nameof(InterfaceActions.NavigateDown))]
    [InlineData("stick", -0.8f, 0.2f, nameof(InterfaceActions.NavigateLeft))]
    [InlineData("stick", 0f, -0.4f, null)]
    [InlineData("east", 0f, 0f, nameof(InterfaceActions.Back))]
    public void The_arrows_the_d_pad_and_the_left_stick_navigate_and_b_goes_back(string device, float x, float y, string? expected)
    {
        // For the arrows and the d-pad a positive y in the rows means up, while the stick's y goes
        // in as the device reports it, with down positive. So the d-pad's -1 and the stick's 0.8
        // both expect NavigateDown.
        var input = Declared();
        var devices = new FakeDevices();
        switch (device)
        {
            case "arrows":
                if (y > 0f) { devices.Keys.Add(KeyCode.Up); }
                if (x > 0f) { devices.Keys.Add(KeyCode.Right); }
                break;
            case "dpad":
                if (y < 0f) { devices.PadButtons.Add(PadButton.LeftFaceDown); }
                if (x < 0f) { devices.PadButtons.Add(PadButton.LeftFaceLeft); }
                break;
            case "stick":
                devices.Axes[PadAxis.LeftX] = x;
                devices.Axes[PadAxis.LeftY] = y;
                break;
            default:
                devices.PadButtons.Add(PadButton.RightFaceRight);
                break;
        }
        DesktopControls.Apply(devices, false, Frame, input);
        // All five ways are examined and not only the expected one, so a leaning stick such as
        // (-0.8, 0.2) must give left and nothing else. A null expectation stands for an empty
        // list.
        InputAction[] ways = [InterfaceActions.NavigateUp, InterfaceActions.NavigateDown, InterfaceActions.NavigateLeft, InterfaceActions.NavigateRight, InterfaceActions.Back];
        Assert.Equal(expected is { } name ? [name] : [], ways.Where(input.WasPressed).Select(a => a.Name));
    }

    /// <summary>
    /// What the player did this frame, from the device in use before: a stick past half way, a pad
    /// button or the trigger make it the gamepad, a key, a mouse button or a mouse move the keyboard;
    /// a stick at rest and both at once change nothing.
    /// </summary>
    [Theory]
    [InlineData(PlayerDevice.Keyboard, "left stick 0.9", PlayerDevice.Gamepad)]
    [InlineData(PlayerDevice.Keyboard, "right stick 0.6", PlayerDevice.Gamepad)]
    [InlineData(PlayerDevice.Keyboard, "left stick 0.3", PlayerDevice.Keyboard)]
    [InlineData(PlayerDevice.Keyboard, "trigger", PlayerDevice.Gamepad)]
    [InlineData(PlayerDevice.Keyboard, "pad A", PlayerDevice.Gamepad)]
    [InlineData(PlayerDevice.Gamepad, "key E", PlayerDevice.Keyboard)]
    [InlineData(PlayerDevice.Gamepad, "right button", PlayerDevice.Keyboard)]
    [InlineData(PlayerDevice.Gamepad, "mouse 5", PlayerDevice.Keyboard)]
    [InlineData(PlayerDevice.Gamepad, "mouse 1", PlayerDevice.Gamepad)]
    [InlineData(PlayerDevice.Gamepad, "right stick 0.4", PlayerDevice.Gamepad)]
    [InlineData(PlayerDevice.Gamepad, "key W, left stick 0.9", PlayerDevice.Gamepad)]
    [InlineData(PlayerDevice.Keyboard, "key W, left stick 0.9", PlayerDevice.Keyboard)]
    [InlineData(PlayerDevice.Gamepad, "nothing", PlayerDevice.Gamepad)]
    public void The_device_in_use_follows_what_the_player_touched_and_not_a_stick_at_rest(PlayerDevice before, string did, PlayerDevice after)
    {
        var input = Declared();
        // Set before Apply, which leaves it alone when the player did nothing or used both devices
        // at once. The rows with both therefore start once from each device.
        input.DeviceInUse = before;
        var devices = new FakeDevices();
        // Splits the row's wording into deeds: "key W, left stick 0.9" gives two parts, and in the
        // second the third word is the amount. "nothing" matches no case and leaves the devices at
        // rest.
        foreach (var part in did.Split(", "))
        {
            var words = part.Split(' ');
            switch (words[0])
            {
                // The invariant culture reads 0.9 the same on a machine whose language writes a
                // decimal comma.
                case "left": devices.Axes[PadAxis.LeftX] = float.Parse(words[2], System.Globalization.CultureInfo.InvariantCulture); break;
                // The guard tells the right stick from the right mouse button, which the plain
                // case below takes. The amount is negated, so the rows also show that a push
                // towards the negative end counts by its size.
                case "right" when words[1] == "stick": devices.Axes[PadAxis.RightY] = -float.Parse(words[2], System.Globalization.CultureInfo.InvariantCulture); break;
                case "right": devices.Buttons.Add(PointerButton.Right); break;
                case "trigger": devices.Axes[PadAxis.LeftTrigger] = 1f; break;
                case "pad": devices.PadButtons.Add(PadButton.RightFaceDown); break;
                case "key": devices.Keys.Add(Enum.Parse<KeyCode>(words[1])); break;
                // A movement of 5 takes the game back to the keyboard and mouse, but 1 does not,
                // so a slight jolt of the mouse can't steal the device in use from the gamepad.
                case "mouse": devices.MouseDelta = new Vector2(float.Parse(words[1], System.Globalization.CultureInfo.InvariantCulture), 0f); break;
            }
        }
        DesktopControls.Apply(devices, true, Frame, input);
        Assert.Equal(after, input.DeviceInUse);
    }

    [Fact]
    public void The_right_stick_looks_at_a_steady_rate_whatever_the_frame_rate()
    {
        var slow = Declared();
        var fast = Declared();
        var up = new FakeDevices();
        up.Axes[PadAxis.RightY] = -1f;
        // One frame of a thirtieth of a second is compared with two of a sixtieth, so both inputs
        // cover the same time. Nothing is stepped between the two calls, so their looks add up; a
        // rate applied per frame would give the fast one twice as much.
        DesktopControls.Apply(up, false, 1f / 30f, slow);
        for (var i = 0; i < 2; i++) { DesktopControls.Apply(up, false, Frame, fast); }
        Assert.Equal(slow.LookDelta.Y, fast.LookDelta.Y, 3);
        Assert.True(slow.LookDelta.Y > 0f, "pushing the stick up must look up");
    }

    [Fact]
    public void The_engines_device_codes_are_the_backends()
    {
        // Matches the two enums by name and compares their numbers. A name that the backend lacks
        // makes Enum.Parse throw, which fails the test too, while names that only the backend has
        // are not looked at.
        static void Same<TEngine, TBackend>() where TEngine : struct, Enum where TBackend : struct, Enum
        {
            foreach (var code in Enum.GetValues<TEngine>())
            {
                // Both codes are converted to int because values of two different enum types would
                // not compare as equal.
                Assert.Equal(Convert.ToInt32(code), Convert.ToInt32(Enum.Parse<TBackend>(code.ToString())));
            }
        }

        Same<KeyCode, Raylib_cs.KeyboardKey>();
        Same<PointerButton, Raylib_cs.MouseButton>();
        Same<PadButton, Raylib_cs.GamepadButton>();
        Same<PadAxis, Raylib_cs.GamepadAxis>();
    }
}
