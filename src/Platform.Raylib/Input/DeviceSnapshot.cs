using System.Numerics;

namespace Platform.Raylib;

/// <summary>What the keyboard, mouse and gamepad report this frame, in their own terms (screen y down).</summary>
public readonly record struct DeviceSnapshot
{
    /// <summary>WASD and arrows: +x right, +y forward, each -1, 0 or 1.</summary>
    public Vector2 Keys { get; init; }

    /// <summary>The arrow keys alone, which also move the focus: +x right, +y up.</summary>
    public Vector2 Arrows { get; init; }

    /// <summary>Mouse movement since the last frame in pixels, +y down the screen.</summary>
    public Vector2 MouseDelta { get; init; }

    /// <summary>The mouse in window pixels from the top-left corner.</summary>
    public Vector2 MousePosition { get; init; }

    public Vector2 WindowSize { get; init; }

    public bool LeftMouse { get; init; }

    public bool RightMouse { get; init; }

    public bool Shift { get; init; }

    public bool InteractKey { get; init; }

    public bool PauseKey { get; init; }

    public bool NextKey { get; init; }

    public bool SkipKey { get; init; }

    /// <summary>The gamepad's sticks as it reports them (+y down); zero without a gamepad.</summary>
    public Vector2 LeftStick { get; init; }

    public Vector2 RightStick { get; init; }

    public bool PadRun { get; init; }

    public bool PadZoom { get; init; }

    /// <summary>The south face button: interact in play, next in a conversation.</summary>
    public bool PadSouth { get; init; }

    public bool PadStart { get; init; }

    public bool PadSkip { get; init; }

    /// <summary>The east face button (B on most pads): back.</summary>
    public bool PadEast { get; init; }

    /// <summary>The d-pad: +x right, +y up, each -1, 0 or 1.</summary>
    public Vector2 DPad { get; init; }
}
