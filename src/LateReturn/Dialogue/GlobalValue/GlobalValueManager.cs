using Platform;

namespace Varlo.GlobalValue;

/// <summary>
/// The dialogue engine's named variables, loaded by name ("GlobalValue") and kept in the
/// preference store, one key per record. Every user calls <see cref="LoadFile"/> before reading or
/// changing values; every change made through <c>Set</c> is saved at once. Lists are searched in the
/// order integer, float, boolean, text.
/// </summary>
public sealed class GlobalValueManager
{
    /// <summary>The asset's resource name.</summary>
    public const string ResourceName = "GlobalValue";

    public const string k_LocalizationManagerPath = "Assets/Varlo/Resources/GlobalValue.asset";

    public List<GlobalValueInt> IntValues = [];
    public List<GlobalValueFloat> FloatValues = [];
    public List<GlobalValueBool> BoolValues = [];
    public List<GlobalValueString> StringValues = [];
    public bool intB = true;
    public bool floatB = true;
    public bool boolB = true;
    public bool stringB = true;

    /// <summary>The store loaded from the current engine's resources; null when there is none.</summary>
    public static GlobalValueManager? Load() => Engine.Current?.Resources.Load<GlobalValueManager>(ResourceName);

    private static Preferences Store =>
        Engine.Current?.Preferences ?? throw new InvalidOperationException("Global values need a running engine.");

    /// <summary>Replaces every value with the one saved in the preference store, or its base value.</summary>
    public void LoadFile()
    {
        var store = Store;
        foreach (var v in IntValues) { v.Value = store.GetInt(GlobalValueKeys.Int(v.ValueName), v.BaseValue); }
        foreach (var v in FloatValues) { v.Value = store.GetFloat(GlobalValueKeys.Float(v.ValueName), v.BaseValue); }
        foreach (var v in BoolValues) { v.Value = store.GetInt(GlobalValueKeys.Bool(v.ValueName), v.BaseValue ? 1 : 0) == 1; }
        foreach (var v in StringValues) { v.Value = store.GetString(GlobalValueKeys.String(v.ValueName), v.BaseValue); }
    }

    /// <summary>Writes every value to the preference store (which writes its file at the end of the frame).</summary>
    public void SaveFile()
    {
        var store = Store;
        foreach (var v in IntValues) { store.SetInt(GlobalValueKeys.Int(v.ValueName), v.Value); }
        foreach (var v in FloatValues) { store.SetFloat(GlobalValueKeys.Float(v.ValueName), v.Value); }
        foreach (var v in BoolValues) { store.SetInt(GlobalValueKeys.Bool(v.ValueName), v.Value ? 1 : 0); }
        foreach (var v in StringValues) { store.SetString(GlobalValueKeys.String(v.ValueName), v.Value); }
    }

    /// <summary>
    /// Typed read from the list <paramref name="type"/> names; a later record of the same name wins,
    /// no record gives T's zero value. T is int, float, bool or string.
    /// </summary>
    public T? Get<T>(GlobalValueType type, string name)
    {
        T? result = default;
        switch (type)
        {
            case GlobalValueType.Int:
                foreach (var v in IntValues.Where(v => v.ValueName == name)) { result = GlobalValueConversion.To<T>(v.Value); }
                break;
            case GlobalValueType.Float:
                foreach (var v in FloatValues.Where(v => v.ValueName == name)) { result = GlobalValueConversion.To<T>(v.Value); }
                break;
            case GlobalValueType.Bool:
                foreach (var v in BoolValues.Where(v => v.ValueName == name)) { result = GlobalValueConversion.To<T>(v.Value); }
                break;
            case GlobalValueType.String:
                foreach (var v in StringValues.Where(v => v.ValueName == name)) { result = GlobalValueConversion.To<T>(v.Value); }
                break;
            default:
                break;
        }
        return result;
    }

    /// <summary>The first record of that name, in any list, as text; "Empty Value" when there is none.</summary>
    public string Get(string name)
    {
        var found = IntValues.FirstOrDefault(v => v.ValueName == name) is { } i ? i.Value
            : FloatValues.FirstOrDefault(v => v.ValueName == name) is { } f ? f.Value
            : BoolValues.FirstOrDefault(v => v.ValueName == name) is { } b ? b.Value
            : (object?)StringValues.FirstOrDefault(v => v.ValueName == name)?.Value;
        return found is null ? "Empty Value" : GlobalValueConversion.ToText(found);
    }

    /// <summary>
    /// Assigns the text to every record of that name in every list, converted to the list's type,
    /// then saves. A failed conversion ends the operation with nothing saved; a number beyond the
    /// float range leaves a float record unchanged, with an error in the log.
    /// </summary>
    public void Set(string name, string value)
    {
        foreach (var v in IntValues.Where(v => v.ValueName == name)) { v.Value = GlobalValueConversion.ToInt(value); }
        foreach (var v in FloatValues.Where(v => v.ValueName == name))
        {
            var f = GlobalValueConversion.ToFloat(value);
            if (float.IsFinite(f)) { v.Value = f; }
            else { RefuseNotFinite(v, $"Set \"{value}\""); }
        }
        foreach (var v in BoolValues.Where(v => v.ValueName == name)) { v.Value = GlobalValueConversion.ToBool(value); }
        foreach (var v in StringValues.Where(v => v.ValueName == name)) { v.Value = value; }
        SaveFile();
    }

    /// <summary>
    /// Applies an operation to every integer, float and boolean record of that name; each result
    /// goes through its text form into <see cref="Set(string, string)"/>. Text records are left alone;
    /// a float result that is not finite leaves its record unchanged, with an error in the log.
    /// </summary>
    public void Set(string name, GlobalValueOperations operators, string value)
    {
        foreach (var v in IntValues.Where(v => v.ValueName == name).ToList())
        {
            var result = GlobalValueArithmetic.Apply(v.Value, operators, GlobalValueConversion.ToInt(value));
            Set(name, GlobalValueConversion.ToText(result));
        }
        foreach (var v in FloatValues.Where(v => v.ValueName == name).ToList())
        {
            var result = GlobalValueArithmetic.Apply(v.Value, operators, GlobalValueConversion.ToFloat(value));
            if (float.IsFinite(result)) { Set(name, GlobalValueConversion.ToText(result)); }
            else { RefuseNotFinite(v, $"{operators} \"{value}\""); }
        }
        foreach (var _ in BoolValues.Where(v => v.ValueName == name).ToList())
        {
            Set(name, value is "True" or "true" or "T" or "t" or "1" ? "True" : "False");
        }
    }

    /// <summary>
    /// Infinity and not-a-number cannot be kept in the preference store, so an operation that
    /// would give one leaves the value as it is.
    /// </summary>
    private static void RefuseNotFinite(GlobalValueFloat record, string what) =>
        Engine.Current?.Log.Error($"The float global value \"{record.ValueName}\" is left at {GlobalValueConversion.ToText(record.Value)}: {what} gives a number that is not finite.");

    /// <summary>
    /// Tests the first integer record of that name, else the first float record, against the operand;
    /// a boolean record answers with its own value; no record answers false.
    /// </summary>
    public bool IfTrue(string valueName, GlobalValueIFOperations operations, string value)
    {
        var i = IntValues.FirstOrDefault(v => v.ValueName == valueName);
        if (i is not null) { return GlobalValueArithmetic.Compare(i.Value, operations, GlobalValueConversion.ToInt(value)); }
        var f = FloatValues.FirstOrDefault(v => v.ValueName == valueName);
        if (f is not null) { return GlobalValueArithmetic.Compare(f.Value, operations, GlobalValueConversion.ToFloat(value)); }
        var b = BoolValues.FirstOrDefault(v => v.ValueName == valueName);
        return b is not null && b.Value;
    }
}
