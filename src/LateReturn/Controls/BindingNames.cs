using System.Globalization;
using Platform;

namespace LateReturn.Controls;

/// <summary>
/// A binding as the preference store keeps it and as the game labels it: its device and its code's
/// name ("Key.E", "Mouse.Right", "Pad.RightFaceDown", "Axis.LeftTrigger"), the label and cursor rule
/// following from those: the left mouse button binds for the captured cursor only, since the free
/// cursor's left button points at the interface.
/// </summary>
public static class BindingNames
{
    private const string Key = "Key";
    private const string Mouse = "Mouse";
    private const string Pad = "Pad";
    private const string Axis = "Axis";

    public static string Name(InputBinding binding) => binding.Device switch
    {
        InputDevice.Key => $"{Key}.{(KeyCode)binding.Code}",
        InputDevice.Mouse => $"{Mouse}.{(PointerButton)binding.Code}",
        InputDevice.PadButton => $"{Pad}.{(PadButton)binding.Code}",
        _ => $"{Axis}.{(PadAxis)binding.Code}" + (binding.AxisSign < 0f ? "-" : ""),
    };

    /// <summary>The binding a stored name stands for; false for a name no device has.</summary>
    public static bool TryParse(string name, out InputBinding binding)
    {
        binding = default;
        var dot = name.IndexOf('.', StringComparison.Ordinal);
        if (dot <= 0) { return false; }
        var (kind, code) = (name[..dot], name[(dot + 1)..]);
        var sign = 1f;
        if (kind == Axis && code.EndsWith('-')) { (code, sign) = (code[..^1], -1f); }
        int? value = kind switch
        {
            Key => Parse<KeyCode>(code),
            Mouse => Parse<PointerButton>(code),
            Pad => Parse<PadButton>(code),
            Axis => Parse<PadAxis>(code),
            _ => null,
        };
        if (value is not { } found) { return false; }
        var device = kind switch { Key => InputDevice.Key, Mouse => InputDevice.Mouse, Pad => InputDevice.PadButton, _ => InputDevice.PadAxis };
        binding = Labelled(new InputBinding(device, found, "", AxisSign: sign));
        return true;
    }

    /// <summary>A key, button or trigger as the game binds it: with its name's text key and its cursor rule.</summary>
    public static InputBinding Labelled(InputBinding raw)
    {
        var when = raw.Device == InputDevice.Mouse && raw.Code == (int)PointerButton.Left ? CursorCondition.Captured : CursorCondition.Always;
        return raw with { Label = KeyNames.For(raw.Device, raw.Code), When = when, AxisSign = raw.AxisSign < 0f ? -1f : 1f };
    }

    /// <summary>Whether two bindings are the same key, button or axis direction, whatever their labels.</summary>
    public static bool SameInput(InputBinding a, InputBinding b) => a.Device == b.Device && a.Code == b.Code && MathF.Sign(a.AxisSign) == MathF.Sign(b.AxisSign);

    private static int? Parse<T>(string code) where T : struct, Enum =>
        !code.All(char.IsAsciiDigit) && Enum.TryParse<T>(code, out var value) && Enum.IsDefined(value) ? Convert.ToInt32(value, CultureInfo.InvariantCulture) : null;
}
