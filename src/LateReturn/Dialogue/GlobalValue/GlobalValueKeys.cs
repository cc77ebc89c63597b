namespace Varlo.GlobalValue;

/// <summary>The preference-store key of each kind of global value.</summary>
public static class GlobalValueKeys
{
    public static string Int(string name) => "Int_" + name;

    public static string Float(string name) => "Float_" + name;

    public static string Bool(string name) => "Bool_" + name;

    public static string String(string name) => "String_" + name;
}
