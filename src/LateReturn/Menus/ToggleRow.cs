/*
 * Puts a setting's stored state into its toggle without notifying, and passes a changed state to
 * the setting's action before storing it.
 */
using Platform;

namespace LateReturn.Menus;

/// <summary>An on/off setting's row (<see cref="OptionRow"/>).</summary>
internal sealed class ToggleRow(ToggleSetting setting, Func<Toggle?> control) : OptionRow
{
    public override OptionSetting Setting => setting;

    public override void Load(Engine engine) => control()?.SetIsOnWithoutNotify(setting.Read(engine));

    public override void ApplyShown(Engine engine) => Change(engine, control()?.IsOn ?? setting.DefaultOn);

    public void Change(Engine engine, bool on)
    {
        setting.Apply(on);
        setting.Store(engine, on);
    }

    public override void Follow(Engine engine)
    {
        // Without Current nothing is followed; a differing state is set through IsOn, not silently
        // as in Load, so the toggle's listeners hear it.
        if (setting.Current?.Invoke() is { } now && control() is { } shown && now != shown.IsOn) { shown.IsOn = now; }
    }
}
