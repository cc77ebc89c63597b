using Platform;

namespace LateReturn.Menus;

/// <summary>
/// An on/off setting, stored as 1 or 0 (any non-zero integer reads as on) and applied at once.
/// With <see cref="Current"/>, the row follows changes made elsewhere (a key that switches the
/// same thing) and stores them.
/// </summary>
public sealed class ToggleSetting(string key, string labelKey, bool defaultOn, Action<bool> apply, Func<bool>? current = null, string? rowName = null)
    : OptionSetting(key, labelKey, rowName)
{
    public bool DefaultOn { get; } = defaultOn;

    public Action<bool> Apply { get; } = apply;

    public Func<bool>? Current { get; } = current;

    /// <summary>The stored value; the default, with a warning, where the stored one is not a whole number.</summary>
    public bool Read(Engine engine) => StoredSettings.ReadSwitch(engine, Key, DefaultOn);

    public void Store(Engine engine, bool on) => engine.Preferences.SetInt(Key, on ? 1 : 0);
}
