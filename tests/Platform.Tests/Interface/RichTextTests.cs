/*
 * Checks how RichText.Parse turns markup into runs and how TextLabel uses them. The parser tests
 * pass in an empty list, let Parse fill it, and flatten the runs into one string to compare with
 * the expected text. The label test goes through the properties instead, changing Text and
 * RichText and reading PlainText and Runs after each change.
 */
namespace Platform.Tests.Interface;

public sealed class RichTextTests
{
    private const string Red = "FF0000";
    private const string Green = "00FF00";

    /// <summary>Runs written as "text|colour|b|i" with "-" for none, joined by " ; ".</summary>
    [Theory]
    [InlineData("plain", "plain|-||")]
    [InlineData("<color=#FF0000>Ana: </color>hola", "Ana: |FF0000|| ; hola|-||")]
    [InlineData("<b>x<i>y</i></b>z", "x|-|b| ; y|-|b|i ; z|-||")]
    [InlineData("<color=#FF0000>a<color=#00FF00>b</color>c</color>", "a|FF0000|| ; b|00FF00|| ; c|FF0000||")]
    [InlineData("<B>up</B>", "up|-|b|")]
    [InlineData("<color=#FF000080>half</color>", "half|FF0000||")]
    // Unknown tags, malformed colours and a tag cut short stay as text.
    [InlineData("a <size=3>b", "a <size=3>b|-||")]
    [InlineData("<color=red>x</color>", "<color=red>x|-||")]
    [InlineData("<color=#FF00>x", "<color=#FF00>x|-||")]
    [InlineData("go <b>now</b> <colo", "go |-|| ; now|-|b| ;  <colo|-||")]
    [InlineData("1 < 2 > 0", "1 < 2 > 0|-||")]
    // A closing tag with nothing open is dropped, and does not undo an outer style.
    [InlineData("</b>a</i>b", "a|-|| ; b|-||")]
    [InlineData("<b></b>", "")]
    public void Markup_is_read_into_styled_runs(string text, string expected)
    {
        var runs = new List<TextRun>();
        RichText.Parse(text, runs);
        // Start and Length index the source text with its tags, so the words are cut from there.
        // Neighbouring runs of equal style are not merged: "</b>a</i>b" gives "a" and "b" apart.
        var shown = string.Join(" ; ", runs.Select(r =>
            $"{text.Substring(r.Start, r.Length)}|{(r.Color is { } c ? c.ToHexRgb() : "-")}|{(r.Bold ? "b" : "")}|{(r.Italic ? "i" : "")}"));
        Assert.Equal(expected, shown);
    }

    /// <summary>Runs written as "text|cap", joined by " ; ".</summary>
    [Theory]
    [InlineData("<key>E</key> Use", "E|Key ;  Use|None")]
    [InlineData("<PAD>A</PAD> Use", "A|PadButton ;  Use|None")]
    [InlineData("<key><b>Esc</b></key>", "Esc|Key")]
    [InlineData("<key>a<pad>b</key>c", "a|Key ; b|PadButton ; c|None")]
    public void A_key_or_a_gamepad_button_tag_puts_its_words_on_a_cap(string text, string expected)
    {
        // In "<key>a<pad>b</key>c" the closing key tag also ends the pad tag opened inside it, so
        // "c" has no cap.
        var runs = new List<TextRun>();
        RichText.Parse(text, runs);
        Assert.Equal(expected, string.Join(" ; ", runs.Select(r => $"{text.Substring(r.Start, r.Length)}|{r.Cap}")));
    }

    [Fact]
    public void The_alpha_of_an_eight_digit_colour_is_kept()
    {
        var runs = new List<TextRun>();
        RichText.Parse("<color=#FF000080>half</color>", runs);
        // The last two digits are the alpha: 80 in hexadecimal is 128, so A is about 0.502.
        Assert.Equal(128 / 255f, runs[0].Color!.Value.A, 0.001f);
    }

    [Fact]
    public void A_label_reparses_when_its_text_changes_and_shows_tags_as_text_without_rich_text()
    {
        var ui = new InterfaceFixture();
        var label = ui.Add("label", 0, 0, 100, 100).With<TextLabel>();
        label.Text = $"<color=#{Red}>Ana</color>: hi";
        Assert.Equal("Ana: hi", label.PlainText);
        Assert.Equal(2, label.Runs.Count);

        label.Text = $"<b>{Green}</b>";
        Assert.Equal(Green, label.PlainText);
        Assert.True(label.Runs[0].Bold);

        // The text stays the same here, so changing this property alone must refresh PlainText.
        label.RichText = false;
        Assert.Equal($"<b>{Green}</b>", label.PlainText);
    }
}
