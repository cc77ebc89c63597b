namespace Varlo.GlobalValue;

/// <summary>Which list of the store a value lives in.</summary>
public enum GlobalValueType
{
    Int = 0,
    Float = 1,
    Bool = 2,
    String = 3,
}

/// <summary>How <see cref="GlobalValueManager.Set(string, GlobalValueOperations, string)"/> combines a value with its operand.</summary>
public enum GlobalValueOperations
{
    Add = 0,
    Subtract = 1,
    Multiply = 2,
    Divide = 3,
    Set = 4,
}

/// <summary>The comparisons of a condition node.</summary>
public enum GlobalValueIFOperations
{
    Equal = 0,
    Lesser = 1,
    Greater = 2,
    LesserOrEqual = 3,
    GreaterOrEqual = 4,
}
