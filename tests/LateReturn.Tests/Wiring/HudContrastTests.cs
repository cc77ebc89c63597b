using LateReturn.Player.Hud;
using Platform;

namespace LateReturn.Tests.Wiring;

/// <summary>
/// The heads-up's prompts read at 4.5 to 1 or more, by the relative-luminance contrast of the
/// accessibility guidelines, over the store's dark backdrops: black, the scenes' mean greys (18 to
/// 22 of 255) and the lit floor's dark tiles near the corners (up to 40).
/// </summary>
public sealed class HudContrastTests
{
    [Theory]
    [InlineData(HudPrompts.Faint, 0)]
    [InlineData(HudPrompts.Faint, 18)]
    [InlineData(HudPrompts.Faint, 22)]
    [InlineData(HudPrompts.Faint, 40)]
    [InlineData(HudPrompts.Held, 40)]
    public void A_prompt_drawn_over_a_dark_backdrop_has_at_least_4_5_to_1_contrast(float strength, int backdrop)
    {
        Assert.InRange(ContrastOver(backdrop, strength), 4.5, double.MaxValue);
    }

    [Fact]
    public void The_former_strength_fails_so_the_check_tells()
    {
        Assert.InRange(ContrastOver(22, 0.35f), 2d, 3d);
    }

    /// <summary>The prompts' ink blended over a grey backdrop by a strength, as the window draws it, against that backdrop.</summary>
    private static double ContrastOver(int backdrop, float strength)
    {
        var behind = Color.FromBytes((byte)backdrop, (byte)backdrop, (byte)backdrop);
        var ink = HudPrompts.Ink;
        float Blend(float over, float under) => over * strength + under * (1f - strength);
        return Contrast(new Color(Blend(ink.R, behind.R), Blend(ink.G, behind.G), Blend(ink.B, behind.B), 1f), behind);
    }

    private static double Contrast(Color a, Color b)
    {
        var (la, lb) = (Luminance(a), Luminance(b));
        return (Math.Max(la, lb) + 0.05) / (Math.Min(la, lb) + 0.05);
    }

    private static double Luminance(Color c) => 0.2126 * Linear(c.R) + 0.7152 * Linear(c.G) + 0.0722 * Linear(c.B);

    private static double Linear(float channel) => channel <= 0.04045 ? channel / 12.92 : Math.Pow((channel + 0.055) / 1.055, 2.4);
}
