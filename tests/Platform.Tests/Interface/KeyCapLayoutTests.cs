/*
 * Checks where KeyCapLayout.Place puts a key's cap on a button, and how large its letters are, for
 * the inside, corner and leading placements. Each test scales or picks a rectangle in window
 * pixels, with y growing downwards, and passes Wide as the text measure, so no font is loaded. The
 * returned letter size goes back through Wide to prove that the words fit.
 */
namespace Platform.Tests.Interface;

public sealed class KeyCapLayoutTests
{
    /// <summary>Words a little wider than most fonts make them: 0.7 of the letter size a character.</summary>
    private static float Wide(string words, float size) => words.Length * size * 0.7f;

    [Theory]
    [InlineData("Space", 250f, 70f, 0.667f)]
    [InlineData("Space", 250f, 70f, 1f)]
    [InlineData("Enter", 190f, 64f, 1f)]
    [InlineData("Backspace", 250f, 70f, 1f)]
    [InlineData("A", 250f, 70f, 0.667f)]
    public void A_cap_inside_a_button_stays_in_its_right_end_whole_at_any_scale(string key, float width, float height, float scale)
    {
        // Only the size is scaled, as the caller would have done already: 250x70 at 0.667 is about
        // 167x47 pixels.
        var button = new UiRect(600f, 400f, width * scale, height * scale);

        var (cap, letters) = KeyCapLayout.Place(button, KeyCapPlacement.Inside, scale, key, Wide);

        // The key's end is counted back from the right edge by the share Selectable holds, so the
        // test follows that constant.
        var keyEnd = button.Right - button.Width * Selectable.InsideKeyShare;
        Assert.True(cap.X >= keyEnd && cap.Right <= button.Right, $"cap {cap} leaves the button's right end {keyEnd}..{button.Right}");
        Assert.True(cap.Y >= button.Y && cap.Bottom <= button.Bottom, $"cap {cap} leaves the button's height {button}");
        Assert.True(Wide(key, letters) < cap.Width, "the words fit the cap");
        Assert.InRange(cap.Center.Y, button.Center.Y - 0.5f, button.Center.Y + 0.5f);
    }

    [Fact]
    public void A_corner_cap_sits_on_the_top_right_corner_and_keeps_a_readable_size_when_small()
    {
        var icon = new UiRect(100f, 100f, 60f, 60f);

        var (cap, letters) = KeyCapLayout.Place(icon, KeyCapPlacement.Corner, 0.3f, "E", Wide);

        // The cap must straddle the corner point (160, 100), reaching past both the right and the
        // top edge.
        Assert.True(cap.X < icon.Right && cap.Right > icon.Right && cap.Y < icon.Y && cap.Bottom > icon.Y);
        Assert.Equal(12f, letters);
    }

    [Theory]
    [InlineData(0.667f)]
    [InlineData(1f)]
    [InlineData(1.5f)]
    public void A_leading_cap_sits_inside_the_left_end_clear_of_a_centred_caption(float scale)
    {
        // The 15% limit below grows with the button: 144 pixels at scale 1, 216 at 1.5.
        var button = new UiRect(300f, 200f, 960f * scale, 84f * scale);

        var (cap, letters) = KeyCapLayout.Place(button, KeyCapPlacement.Leading, scale, "4", Wide);

        Assert.True(cap.X > button.X && cap.Right < button.X + button.Width * 0.15f, $"cap {cap} is not in the left end of {button}");
        Assert.True(cap.Y >= button.Y && cap.Bottom <= button.Bottom, $"cap {cap} leaves the button's height {button}");
        Assert.True(Wide("4", letters) < cap.Width, "the words fit the cap");
        Assert.InRange(cap.Center.Y, button.Center.Y - 0.5f, button.Center.Y + 0.5f);
    }
}
