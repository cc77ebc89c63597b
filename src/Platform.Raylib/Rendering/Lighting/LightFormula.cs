using System.Globalization;
using System.Linq.Expressions;

namespace Platform.Raylib;

/// <summary>
/// A formula of the light model, described once as a C# expression over floats: compiled, for the
/// bake, and written out as a GLSL function of the same name and parameters, for the lit shader.
/// The expression may hold float constants, its parameters, the four operations, negation and
/// calls to <see cref="GlslBuiltins"/>; anything else is refused when the formula is made.
/// </summary>
public sealed class LightFormula<T> where T : Delegate
{
    public LightFormula(string name, Expression<T> shape)
    {
        Evaluate = shape.Compile();
        var parameters = string.Join(", ", shape.Parameters.Select(p => "float " + p.Name));
        Glsl = $"float {name}({parameters}) {{ return {Write(shape.Body)}; }}";
    }

    /// <summary>The formula, worked out in C#.</summary>
    public T Evaluate { get; }

    /// <summary>The formula as a GLSL function.</summary>
    public string Glsl { get; }

    /// <summary>Every operation in brackets, so GLSL works the operations out in the order C# does.</summary>
    private static string Write(Expression node) => node switch
    {
        ConstantExpression { Value: float value } => Literal(value),
        ParameterExpression parameter => parameter.Name!,
        UnaryExpression { NodeType: ExpressionType.Negate } negate => $"(-{Write(negate.Operand)})",
        BinaryExpression binary when Operator(binary.NodeType) is { } op => $"({Write(binary.Left)} {op} {Write(binary.Right)})",
        MethodCallExpression call when call.Method.DeclaringType == typeof(GlslBuiltins) =>
            $"{call.Method.Name.ToLowerInvariant()}({string.Join(", ", call.Arguments.Select(Write))})",
        _ => throw new NotSupportedException($"A light formula cannot be written in GLSL with {node.NodeType} ({node})."),
    };

    private static string? Operator(ExpressionType type) => type switch
    {
        ExpressionType.Add => "+",
        ExpressionType.Subtract => "-",
        ExpressionType.Multiply => "*",
        ExpressionType.Divide => "/",
        _ => null,
    };

    /// <summary>A float as GLSL reads it back to the same value: a point or an exponent, as GLSL wants one.</summary>
    private static string Literal(float value)
    {
        var text = value.ToString("R", CultureInfo.InvariantCulture);
        return text.Contains('.') || text.Contains('E') ? text : text + ".0";
    }
}
