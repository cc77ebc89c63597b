using System.Globalization;
using Platform;
using Tolmira;

namespace LateReturn.Menus;

/// <summary>
/// A row of a setting along a range (<see cref="OptionRow"/>), with the label that writes its value
/// in the numbers of the interface language, written again when the language changes.
/// </summary>
internal sealed class SliderRow(SliderSetting setting, Func<Slider?> control, Func<TextLabel?> value) : OptionRow
{
    private NumberFormatInfo? writtenIn;

    public override OptionSetting Setting => setting;

    public override void Load(Engine engine) => control()?.SetValueWithoutNotify(setting.Read(engine));

    public override void ApplyShown(Engine engine) => Change(engine, control()?.Value ?? setting.Default);

    public void Change(Engine engine, float shown)
    {
        setting.Apply(shown);
        Write(engine, shown);
        setting.Store(engine, shown);
    }

    public override void Follow(Engine engine)
    {
        if (writtenIn is not null && writtenIn != InterfaceNumbers.Of(engine) && control() is { } shown) { Write(engine, shown.Value); }
    }

    private void Write(Engine engine, float shown)
    {
        if (value() is not { } label) { return; }
        writtenIn = InterfaceNumbers.Of(engine);
        label.Text = setting.Format(shown, writtenIn);
    }
}
