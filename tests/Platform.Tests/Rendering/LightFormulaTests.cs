using Platform.Raylib;

namespace Platform.Tests.Rendering;

/// <summary>A light formula the shader cannot be given as it stands is refused when it is written, not shaded with something else.</summary>
public sealed class LightFormulaTests
{
    [Fact]
    public void A_formula_calling_what_GLSL_does_not_have_is_refused()
    {
        var refused = Assert.Throws<NotSupportedException>(() => new LightFormula<Func<float, float>>("root", r => MathF.Sqrt(r)));

        Assert.Contains("Sqrt", refused.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_formula_is_worked_out_in_CSharp_in_the_order_it_is_written_in_GLSL()
    {
        var formula = new LightFormula<Func<float, float, float>>("lean", (a, b) => a - b * (-a + 2f) / 4f);

        Assert.Equal("float lean(float a, float b) { return (a - ((b * ((-a) + 2.0)) / 4.0)); }", formula.Glsl);
        Assert.Equal(3f - 5f * (-3f + 2f) / 4f, formula.Evaluate(3f, 5f));
    }
}
