using System.Text.RegularExpressions;

namespace Varlo;

/// <summary>Rich-text mark-up helpers of the conversation screen.</summary>
public static partial class RichTextTags
{
    /// <summary>Removes every shortest run from a "&lt;" to the next "&gt;" on the same line.</summary>
    public static string RemoveRichTextTags(string input) => Tag().Replace(input, "");

    [GeneratedRegex("<.*?>")]
    private static partial Regex Tag();
}
