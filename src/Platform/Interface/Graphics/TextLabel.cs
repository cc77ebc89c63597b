namespace Platform;

public enum HorizontalAlignment { Left, Center, Right }

public enum VerticalAlignment { Top, Middle, Bottom }

/// <summary>
/// A text in its widget's rectangle. With <see cref="RichText"/> on, the text's mark-up (colour,
/// bold, italic; see <see cref="Platform.RichText"/>) is read into styled runs once per change of
/// the text; with it off the whole text is one run, tags and all. Labels let the pointer through
/// unless told otherwise, so a button's caption does not hide the button.
/// </summary>
public sealed class TextLabel : Graphic
{
    private readonly List<TextRun> runs = [];
    private string text = "";
    private bool richText = true;
    private bool runsStale = true;
    private string? plain;

    public TextLabel() => BlocksPointer = false;

    /// <summary>The text as set, mark-up included.</summary>
    public string Text
    {
        get => text;
        set
        {
            value ??= "";
            if (value == text) { return; }
            text = value;
            MarkStale();
        }
    }

    /// <summary>Line height in the canvas's reference units.</summary>
    public float FontSize { get; set; } = 36f;

    public HorizontalAlignment Alignment { get; set; }

    public VerticalAlignment VerticalAlignment { get; set; }

    /// <summary>Breaks lines between words to fit the rectangle's width; otherwise only at line breaks.</summary>
    public bool Wrap { get; set; } = true;

    /// <summary>The whole label in bold, in addition to any bold tags.</summary>
    public bool Bold { get; set; }

    public bool Italic { get; set; }

    /// <summary>A dark rim and drop shadow drawn under the text, for legibility over any picture.</summary>
    public bool Shadow { get; set; }

    public bool RichText
    {
        get => richText;
        set
        {
            if (value == richText) { return; }
            richText = value;
            MarkStale();
        }
    }

    /// <summary>The styled runs of the text, in order; indices count units of <see cref="Text"/>.</summary>
    public IReadOnlyList<TextRun> Runs
    {
        get
        {
            if (runsStale) { Reparse(); }
            return runs;
        }
    }

    /// <summary>What is shown: the text without its mark-up.</summary>
    public string PlainText
    {
        get
        {
            if (plain is not null && !runsStale) { return plain; }
            var list = Runs;
            var builder = new System.Text.StringBuilder(text.Length);
            for (var i = 0; i < list.Count; i++) { builder.Append(text, list[i].Start, list[i].Length); }
            return plain = builder.ToString();
        }
    }

    private void MarkStale()
    {
        runsStale = true;
        plain = null;
    }

    private void Reparse()
    {
        if (richText) { Platform.RichText.Parse(text, runs); }
        else
        {
            runs.Clear();
            if (text.Length > 0) { runs.Add(new TextRun(0, text.Length, null, false, false)); }
        }
        runsStale = false;
    }
}
