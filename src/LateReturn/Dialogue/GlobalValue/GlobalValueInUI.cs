using Platform;

namespace Varlo.GlobalValue;

/// <summary>Shows one global value in a label, refreshed every frame, as Prefix + " " + value + " " + Suffix.</summary>
public sealed class GlobalValueInUI : Component
{
    private GlobalValueManager? manager;

    public TextLabel? Text;
    public GlobalValueType valueType;
    public string valueName = "";
    public string Prefix = "";
    public string Suffix = "";

    public override void OnCreate()
    {
        manager = GlobalValueManager.Load();
        manager?.LoadFile();
    }

    public override void OnUpdate()
    {
        if (Text is not null) { Text.Text = Prefix + " " + GetValue() + " " + Suffix; }
    }

    /// <summary>The value as text, read from the list its type names.</summary>
    public string GetValue()
    {
        if (manager is null) { return ""; }
        return valueType switch
        {
            GlobalValueType.Int => GlobalValueConversion.ToText(manager.Get<int>(GlobalValueType.Int, valueName)),
            GlobalValueType.Float => GlobalValueConversion.ToText(manager.Get<float>(GlobalValueType.Float, valueName)),
            GlobalValueType.Bool => manager.Get<bool>(GlobalValueType.Bool, valueName) ? "True" : "False",
            _ => manager.Get<string>(valueType, valueName) ?? "",
        };
    }
}
