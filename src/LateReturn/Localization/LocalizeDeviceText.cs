using Platform;

namespace Tolmira;

/// <summary>
/// Picks which interface text the localized label on its object shows by the device the player
/// used last: a hint that names keys says the keyboard's at the keyboard and the gamepad's with a
/// gamepad in hand, and changes over as soon as the other device is used.
/// </summary>
public sealed class LocalizeDeviceText : Component
{
    public LocalizedText? text;
    public LocalizeData? keyboard;
    public LocalizeData? gamepad;

    private PlayerDevice? shown;

    public override void OnEnable() => Follow();

    public override void OnUpdate() => Follow();

    private void Follow()
    {
        var device = Engine.Input.DeviceInUse;
        if (text is null || shown == device) { return; }
        text.LocalizeScritableObject = device == PlayerDevice.Gamepad ? gamepad : keyboard;
        text.Apply();
        shown = device;
    }
}
