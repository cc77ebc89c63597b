using System.Numerics;

namespace Varlo.GlobalValue;

/// <summary>The operations and comparisons on integer and float values.</summary>
public static class GlobalValueArithmetic
{
    /// <summary>Integer operations wrap at 32 bits; division truncates toward zero and by 0 gives 0.</summary>
    public static int Apply(int current, GlobalValueOperations operation, int operand) => operation switch
    {
        GlobalValueOperations.Add => unchecked(current + operand),
        GlobalValueOperations.Subtract => unchecked(current - operand),
        GlobalValueOperations.Multiply => unchecked(current * operand),
        // int.MinValue / -1 overflows in .NET; wrapping it gives int.MinValue, as negation does.
        GlobalValueOperations.Divide => operand switch { 0 => 0, -1 => unchecked(-current), _ => current / operand },
        GlobalValueOperations.Set => operand,
        _ => current,
    };

    public static float Apply(float current, GlobalValueOperations operation, float operand) => operation switch
    {
        GlobalValueOperations.Add => current + operand,
        GlobalValueOperations.Subtract => current - operand,
        GlobalValueOperations.Multiply => current * operand,
        GlobalValueOperations.Divide => current / operand,
        GlobalValueOperations.Set => operand,
        _ => current,
    };

    /// <summary>Every comparison with not-a-number is false, as IEEE comparisons are.</summary>
    public static bool Compare<T>(T current, GlobalValueIFOperations operation, T operand) where T : INumber<T> => operation switch
    {
        GlobalValueIFOperations.Equal => current == operand,
        GlobalValueIFOperations.Lesser => current < operand,
        GlobalValueIFOperations.Greater => current > operand,
        GlobalValueIFOperations.LesserOrEqual => current <= operand,
        GlobalValueIFOperations.GreaterOrEqual => current >= operand,
        _ => false,
    };
}
