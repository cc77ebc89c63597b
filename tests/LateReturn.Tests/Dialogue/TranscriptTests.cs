/*
 * Replays each transcript's inputs through a TranscriptPlayer and compares the text it returns
 * with the file, leaving out lines that start with '#'.
 */
using Varlo.Content;

namespace LateReturn.Tests.Dialogue;

/// <summary>Each transcript beside its content plays through the real screen and must come out as written.</summary>
public class TranscriptTests
{
    private static string Here => Path.Combine(AppContext.BaseDirectory, "Dialogue", "Transcripts");

    public static TheoryData<string, string> Cases() => new()
    {
        { "Small", "small" },
        { "Small", "typing" },
        { ContentFolders.Default, "monitor-en" },
        { ContentFolders.Default, "monitor-es" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Plays_as_written(string contentFolder, string transcript)
    {
        // A rooted folder is used as it is; a bare name such as "Small" is looked up beside the
        // transcripts.
        var folder = Path.IsPathRooted(contentFolder) ? contentFolder : Path.Combine(Here, contentFolder);
        var expected = File.ReadAllText(Path.Combine(Here, transcript + ".transcript")).ReplaceLineEndings("\n");
        var played = new TranscriptPlayer(folder).Play(expected);
        var withoutComments = string.Join("\n", expected.Split('\n').Where(l => !l.StartsWith('#')));
        // The player ends each line it writes with a newline, so the end of its text is matched to
        // whether the file has one.
        Assert.Equal(withoutComments, played.TrimEnd('\n') + (withoutComments.EndsWith('\n') ? "\n" : ""));
    }
}
