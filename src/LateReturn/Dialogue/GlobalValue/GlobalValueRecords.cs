namespace Varlo.GlobalValue;

/// <summary>A named integer of the dialogue engine; <c>BaseValue</c> stands in until a value was saved once.</summary>
public sealed class GlobalValueInt
{
    public string ValueName = "";
    public int Value;
    public int BaseValue;
}

/// <summary>A named 32-bit float of the dialogue engine.</summary>
public sealed class GlobalValueFloat
{
    public string ValueName = "";
    public float Value;
    public float BaseValue;
}

/// <summary>A named boolean of the dialogue engine.</summary>
public sealed class GlobalValueBool
{
    public string ValueName = "";
    public bool Value;
    public bool BaseValue;
}

/// <summary>A named text of the dialogue engine.</summary>
public sealed class GlobalValueString
{
    public string ValueName = "";
    public string Value = "";
    public string BaseValue = "";
}

/// <summary>A reference to a global value by name (a speaker's customized name).</summary>
public sealed class GlobalValueClass
{
    public string ValueName = "";
}

/// <summary>One change to apply to a global value: which, how, and the operand as text.</summary>
public sealed class GlobalValueOperationClass
{
    public string ValueName = "";
    public GlobalValueOperations Operation;
    public string OperationValue = "";
}
