using System.Numerics;
using Platform;
using Platform.Raylib;

namespace LateReturn.Tests.Window;

/// <summary>The desktop's keys, mouse and gamepad as the game's buttons, movement and look.</summary>
public sealed class DesktopControlsTests
{
    [Theory]
    [InlineData(true, 10f, 4f, 10f, -4f)]
    [InlineData(false, 10f, 4f, 0f, 0f)]
    public void The_mouse_looks_only_while_captured_and_up_the_screen_is_up(bool captured, float dx, float dy, float lookX, float lookY)
    {
        var input = new InputState();
        DesktopControls.Apply(new DeviceSnapshot { MouseDelta = new Vector2(dx, dy) }, captured, 1f / 60f, input);
        Assert.Equal(new Vector2(lookX, lookY), input.LookDelta);
    }

    [Theory]
    [InlineData(true, true, false)]
    [InlineData(false, false, true)]
    public void The_left_button_interacts_while_captured_and_clicks_widgets_while_free(bool captured, bool interact, bool pointer)
    {
        var input = new InputState();
        DesktopControls.Apply(new DeviceSnapshot { LeftMouse = true, MousePosition = new Vector2(300f, 200f) }, captured, 1f / 60f, input);
        Assert.Equal(interact, input.WasPressed(InputButton.Interact));
        Assert.Equal(pointer, input.WasPressed(InputButton.PointerPrimary));
        Assert.Equal(captured ? null : new Vector2(300f, 200f), input.Pointer);
    }

    [Fact]
    public void Keys_press_and_release_their_buttons_with_one_edge_each()
    {
        var input = new InputState();
        var held = new DeviceSnapshot { Shift = true, RightMouse = true, InteractKey = true, PauseKey = true, NextKey = true, SkipKey = true };
        DesktopControls.Apply(held, true, 1f / 60f, input);
        InputButton[] buttons = [InputButton.Run, InputButton.Zoom, InputButton.Interact, InputButton.Pause, InputButton.Next, InputButton.Skip];
        Assert.All(buttons, b => Assert.True(input.WasPressed(b) && input.IsHeld(b), $"{b} not pressed"));

        DesktopControls.Apply(held, true, 1f / 60f, input);
        DesktopControls.Apply(default, true, 1f / 60f, input);
        Assert.All(buttons, b => Assert.True(input.WasReleased(b) && !input.IsHeld(b), $"{b} not released"));
    }

    [Theory]
    [InlineData(1f, 1f, 0f, 0f, 1f, 1f)]
    [InlineData(0f, 0f, 0.1f, -0.1f, 0f, 0f)]
    [InlineData(0f, 0f, 0f, -1f, 0f, 1f)]
    [InlineData(-1f, 0f, 0f, -1f, -1f, 1f)]
    public void Keys_and_the_left_stick_move_forward_up_the_stick_within_one(float keyX, float keyY, float stickX, float stickY, float moveX, float moveY)
    {
        var input = new InputState();
        DesktopControls.Apply(new DeviceSnapshot { Keys = new Vector2(keyX, keyY), LeftStick = new Vector2(stickX, stickY) }, true, 1f / 60f, input);
        Assert.Equal(new Vector2(moveX, moveY), input.Move);
    }

    /// <summary>The arrows, the d-pad and the stick (pushed past halfway; +y down as reported) each hold one way; B is back.</summary>
    [Theory]
    [InlineData("arrows", 0f, 1f, InputButton.NavigateUp)]
    [InlineData("arrows", 1f, 0f, InputButton.NavigateRight)]
    [InlineData("dpad", 0f, -1f, InputButton.NavigateDown)]
    [InlineData("dpad", -1f, 0f, InputButton.NavigateLeft)]
    [InlineData("stick", 0f, 0.8f, InputButton.NavigateDown)]
    [InlineData("stick", -0.8f, 0.2f, InputButton.NavigateLeft)]
    [InlineData("stick", 0f, -0.4f, null)]
    [InlineData("east", 0f, 0f, InputButton.Back)]
    public void The_arrows_the_d_pad_and_the_left_stick_navigate_and_b_goes_back(string device, float x, float y, InputButton? expected)
    {
        var input = new InputState();
        var way = new Vector2(x, y);
        var devices = device switch
        {
            "arrows" => new DeviceSnapshot { Arrows = way },
            "dpad" => new DeviceSnapshot { DPad = way },
            "stick" => new DeviceSnapshot { LeftStick = way },
            _ => new DeviceSnapshot { PadEast = true },
        };
        DesktopControls.Apply(devices, false, 1f / 60f, input);
        InputButton[] ways = [InputButton.NavigateUp, InputButton.NavigateDown, InputButton.NavigateLeft, InputButton.NavigateRight, InputButton.Back];
        Assert.Equal(expected is { } b ? [b] : [], ways.Where(input.WasPressed));
    }

    [Fact]
    public void The_right_stick_looks_at_a_steady_rate_whatever_the_frame_rate()
    {
        var slow = new InputState();
        var fast = new InputState();
        var up = new DeviceSnapshot { RightStick = new Vector2(0f, -1f) };
        DesktopControls.Apply(up, false, 1f / 30f, slow);
        for (var i = 0; i < 2; i++) { DesktopControls.Apply(up, false, 1f / 60f, fast); }
        Assert.Equal(slow.LookDelta.Y, fast.LookDelta.Y, 3);
        Assert.True(slow.LookDelta.Y > 0f, "pushing the stick up must look up");
    }
}
