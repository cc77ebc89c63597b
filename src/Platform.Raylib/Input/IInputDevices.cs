using System.Numerics;

namespace Platform.Raylib;

/// <summary>What the keyboard, mouse and gamepad report this frame, in their own terms (screen y down).</summary>
public interface IInputDevices
{
    /// <summary>Mouse movement since the last frame in pixels, +y down the screen.</summary>
    Vector2 MouseDelta { get; }

    /// <summary>The mouse in window pixels from the top-left corner.</summary>
    Vector2 MousePosition { get; }

    Vector2 WindowSize { get; }

    /// <summary>Down now, or pressed and let go again since the last frame.</summary>
    bool KeyDown(KeyCode key);

    /// <summary>How many times the key went down since the last frame, from the device's queue of presses.</summary>
    int KeyTaps(KeyCode key);

    /// <summary>Down now, or pressed and let go again since the last frame.</summary>
    bool MouseDown(PointerButton button);

    /// <summary>False without a gamepad.</summary>
    bool PadDown(PadButton button);

    /// <summary>In [-1, 1]; 0 without a gamepad.</summary>
    float PadAxisValue(PadAxis axis);
}
