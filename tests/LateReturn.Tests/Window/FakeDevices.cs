using System.Numerics;
using Platform;
using Platform.Raylib;

namespace LateReturn.Tests.Window;

/// <summary>Devices whose keys, buttons and axes a test sets, as the desktop backend would read them.</summary>
internal sealed class FakeDevices : IInputDevices
{
    public HashSet<KeyCode> Keys { get; } = [];

    public HashSet<PointerButton> Buttons { get; } = [];

    public HashSet<PadButton> PadButtons { get; } = [];

    public Dictionary<PadAxis, float> Axes { get; } = [];

    public Vector2 MouseDelta { get; set; }

    public Vector2 MousePosition { get; set; }

    public Vector2 WindowSize { get; set; } = new(1280, 720);

    /// <summary>Presses since the last frame, as the device's queue reports them; a tapped key also reads as down.</summary>
    public Dictionary<KeyCode, int> Taps { get; } = [];

    public bool KeyDown(KeyCode key) => Keys.Contains(key) || Taps.ContainsKey(key);

    public int KeyTaps(KeyCode key) => Taps.GetValueOrDefault(key);

    public bool MouseDown(PointerButton button) => Buttons.Contains(button);

    public bool PadDown(PadButton button) => PadButtons.Contains(button);

    /// <summary>
    /// An axis that was not set reads as 0, the default for a float.
    /// </summary>
    public float PadAxisValue(PadAxis axis) => Axes.GetValueOrDefault(axis);

    public void Hold(InputBinding binding)
    {
        switch (binding.Device)
        {
            case InputDevice.Key: Keys.Add((KeyCode)binding.Code); break;
            case InputDevice.Mouse: Buttons.Add((PointerButton)binding.Code); break;
            case InputDevice.PadButton: PadButtons.Add((PadButton)binding.Code); break;
            // Each remaining device kind is taken as an axis; a second Hold on it replaces the
            // value.
            default: Axes[(PadAxis)binding.Code] = binding.AxisSign; break;
        }
    }
}
