namespace Platform.Raylib;

/// <summary>Everything a binding can name that is down now: each key the engine names, the mouse buttons, the gamepad's buttons and its triggers pulled past half way.</summary>
internal static class RawBindings
{
    private static readonly KeyCode[] Keys = Enum.GetValues<KeyCode>();
    private static readonly PointerButton[] Buttons = Enum.GetValues<PointerButton>();
    private static readonly PadButton[] PadButtons = Enum.GetValues<PadButton>();
    private static readonly PadAxis[] Triggers = [PadAxis.LeftTrigger, PadAxis.RightTrigger];

    public static List<InputBinding> Down(IInputDevices devices)
    {
        ArgumentNullException.ThrowIfNull(devices);
        var down = new List<InputBinding>();
        foreach (var key in Keys.Where(devices.KeyDown)) { down.Add(new InputBinding(InputDevice.Key, (int)key, key.ToString())); }
        foreach (var button in Buttons.Where(devices.MouseDown)) { down.Add(new InputBinding(InputDevice.Mouse, (int)button, button.ToString())); }
        foreach (var button in PadButtons.Where(devices.PadDown)) { down.Add(new InputBinding(InputDevice.PadButton, (int)button, button.ToString())); }
        foreach (var axis in Triggers.Where(a => devices.PadAxisValue(a) > InputBinding.AxisThreshold)) { down.Add(new InputBinding(InputDevice.PadAxis, (int)axis, axis.ToString())); }
        return down;
    }
}
