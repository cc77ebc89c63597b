using Platform;

namespace LateReturn.Menus;

/// <summary>A row of a setting along a range (<see cref="OptionRow"/>), with the label that writes its value.</summary>
internal sealed class SliderRow(SliderSetting setting, Func<Slider?> control, Func<TextLabel?> value) : OptionRow
{
    public override OptionSetting Setting => setting;

    public override void Load(Engine engine) => control()?.SetValueWithoutNotify(setting.Read(engine));

    public override void ApplyShown(Engine engine) => Change(engine, control()?.Value ?? setting.Default);

    public void Change(Engine engine, float shown)
    {
        setting.Apply(shown);
        if (value() is { } label) { label.Text = setting.Format(shown); }
        setting.Store(engine, shown);
    }
}
