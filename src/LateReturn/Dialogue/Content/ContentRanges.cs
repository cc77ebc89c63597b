using System.Text.Json;
using System.Text.RegularExpressions;

namespace Varlo.Content;

/// <summary>
/// The sane range of every value in content, checked on the file's text so that each problem
/// names its field and line. Every number must fit a float; durations, timed-choice times, voice
/// lengths and colour channels have ranges of their own; colours written as text (portraits,
/// rich-text colour tags) must be "#RRGGBB" or "#RRGGBBAA". A value out of range would lock a
/// conversation, fill memory or turn a colour silently grey, so the file is left out.
/// </summary>
public static partial class ContentRanges
{
    /// <summary>A line, a choice's delay or a timed choice's clock longer than this is a mistake.</summary>
    public const double LongestWait = 600;

    /// <summary>A voice clip is babble under one line of text; an hour of it would take most of a gigabyte.</summary>
    public const double LongestVoice = 30;

    private sealed record NumberRule(ContentKind Kind, string Field, string? Within, double Min, double Max, bool MinIncluded, string Meaning);

    private static readonly NumberRule[] Numbers =
    [
        new(ContentKind.Graph, "Duration", null, 0, LongestWait, true, "seconds of a line or of the delay before its buttons"),
        new(ContentKind.Graph, "time", null, 0, LongestWait, false, "seconds to choose"),
        new(ContentKind.Voice, "seconds", null, 0, LongestVoice, false, "seconds of voice"),
        new(ContentKind.Speaker, "R", "textColor", 0, 1, true, "a colour channel"),
        new(ContentKind.Speaker, "G", "textColor", 0, 1, true, "a colour channel"),
        new(ContentKind.Speaker, "B", "textColor", 0, 1, true, "a colour channel"),
        new(ContentKind.Speaker, "A", "textColor", 0, 1, true, "a colour channel"),
    ];

    private static readonly string[] PortraitColours = ["skin", "hair", "shirt", "eyes", "background"];

    /// <summary>Every value of the file outside its range. A file that is not JSON gives none: reading it says why.</summary>
    public static List<ContentProblem> Check(ContentKind kind, string file, byte[] json)
    {
        var problems = new List<ContentProblem>();
        var numbers = Array.FindAll(Numbers, r => r.Kind == kind);
        var colours = kind == ContentKind.Portrait ? PortraitColours : [];
        var lines = new LineCounter(json);
        var reader = new Utf8JsonReader(json, new JsonReaderOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        var path = new JsonPathTracker();
        long at = 0;
        void Report(string message) =>
            problems.Add(new ContentProblem(ProblemSeverity.Error, file, path.Current, $"{message} (line {lines.LineOf(at)})"));
        try
        {
            while (reader.Read())
            {
                path.Step(ref reader);
                at = reader.TokenStartIndex;
                switch (reader.TokenType)
                {
                    case JsonTokenType.Number:
                        CheckNumber(reader.GetDouble(), path, numbers, Report);
                        break;
                    case JsonTokenType.String:
                        var text = reader.GetString() ?? "";
                        if (colours.Contains(path.Property) && !IsColour(text)) { Report($"\"{text}\" is not a colour: write #RRGGBB or #RRGGBBAA"); }
                        foreach (Match tag in ColourTag().Matches(text))
                        {
                            if (!IsColour(tag.Groups[1].Value.Trim('"'))) { Report($"the tag {tag.Value} names no colour: write <color=#RRGGBB> or <color=#RRGGBBAA>"); }
                        }
                        break;
                    default:
                        break;
                }
            }
        }
        catch (JsonException)
        {
            // The reader of the file reports what is wrong with it, with its own field and line.
        }
        return problems;
    }

    private static void CheckNumber(double value, JsonPathTracker path, NumberRule[] rules, Action<string> report)
    {
        if (Math.Abs(value) > float.MaxValue)
        {
            report($"{value} is beyond the range of any number the game reads");
            return;
        }
        var rule = Array.Find(rules, r => r.Field == path.Property && (r.Within is null || r.Within == path.Parent));
        if (rule is null) { return; }
        var low = rule.MinIncluded ? value >= rule.Min : value > rule.Min;
        if (!low || value > rule.Max)
        {
            var range = rule.MinIncluded ? $"from {rule.Min} to {rule.Max}" : $"above {rule.Min} and at most {rule.Max}";
            report($"{value} is out of range for {rule.Meaning}: it must be {range}");
        }
    }

    /// <summary>"#" and six or eight hexadecimal digits.</summary>
    public static bool IsColour(string text) => HexColour().IsMatch(text);

    [GeneratedRegex("^#([0-9A-Fa-f]{6}|[0-9A-Fa-f]{8})$")]
    private static partial Regex HexColour();

    [GeneratedRegex("<color=([^>]*)>", RegexOptions.IgnoreCase)]
    private static partial Regex ColourTag();

    /// <summary>Line numbers from byte offsets, counted forward as the reader moves on.</summary>
    private sealed class LineCounter(byte[] json)
    {
        private long offset;
        private int line = 1;

        public int LineOf(long position)
        {
            for (; offset < position && offset < json.Length; offset++)
            {
                if (json[offset] == (byte)'\n') { line++; }
            }
            return line;
        }
    }
}
