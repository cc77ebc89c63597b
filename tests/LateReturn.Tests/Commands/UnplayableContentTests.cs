/*
 * Checks the refusal to start at two levels: GameContent.Problem is asked in process about copies
 * of the content, broken in one way at a time, and the built game is run as a process from a
 * folder without assets. ShippedCopy gives a test content it may damage, inside a scratch folder
 * that Dispose deletes. The game folder is a class fixture, copied once and shared by the runs, so
 * each run is pointed at the scratch folder for its preferences and log.
 */
using LateReturn.App;
using LateReturn.Tests.Window;
using Platform.Raylib;
using Tolmira;
using Varlo.Content;

namespace LateReturn.Tests.Commands;

/// <summary>
/// Content that cannot play refuses to start, in one sentence on the terminal and in the run's log
/// (and, from the game itself, in its window), without writing the preference file; a single
/// missing entry still plays on its fallback.
/// </summary>
[Collection(OneWindowAtATime.Name)]
public sealed class UnplayableContentTests : IClassFixture<UnplayableContentTests.GameWithoutContent>, IDisposable
{
    private readonly GameWithoutContent game;
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so every case starts with an
    /// empty scratch folder and cannot see another's damage.
    /// </summary>
    private readonly DirectoryInfo scratch = Directory.CreateTempSubdirectory("late-return-content-test-");

    public UnplayableContentTests(GameWithoutContent game) => this.game = game;

    public void Dispose() => scratch.Delete(recursive: true);

    /// <summary>
    /// These texts are matched by the switch in the test below. The last one has no label there and
    /// lands in default, so a new breakage needs a case of its own or it would just empty the
    /// interface folder.
    /// </summary>
    public static TheoryData<string> Breakages => ["no content folder", "no conversations folder", "no interface folder", "an interface file damaged", "an interface folder with no file"];

    [Theory]
    [MemberData(nameof(Breakages))]
    public void Content_that_cannot_play_is_said_in_one_sentence(string breakage)
    {
        var content = ShippedCopy();
        var interfaceFolder = Path.Combine(content, InterfaceTexts.Folder);
        switch (breakage)
        {
            case "no content folder": Directory.Delete(content, recursive: true); break;
            case "no conversations folder": Directory.Delete(ContentFolders.DialogueFolder(content), recursive: true); break;
            case "no interface folder": Directory.Delete(interfaceFolder, recursive: true); break;
            // The JSON stops after the colon, so the file is there but cannot be parsed.
            case "an interface file damaged": File.WriteAllText(Path.Combine(interfaceFolder, "menu.json"), "{ \"menu.play\": "); break;
            default: foreach (var file in Directory.GetFiles(interfaceFolder)) { File.Delete(file); } break;
        }

        var problem = GameContent.Problem(content);

        Assert.NotNull(problem);
        Assert.StartsWith("The game cannot start", problem, StringComparison.Ordinal);
        Assert.DoesNotContain('\n', problem);
    }

    [Fact]
    public void The_shipped_content_and_content_missing_one_entry_play()
    {
        var content = ShippedCopy();
        var menu = Path.Combine(content, InterfaceTexts.Folder, "menu.json");
        // ReadAllLines has the whole file in memory before the write to the same path begins. The
        // filter drops whole lines, so it counts on the entry having a line to itself.
        File.WriteAllLines(menu, File.ReadAllLines(menu).Where(line => !line.Contains("\"menu.play\"", StringComparison.Ordinal)));

        Assert.Null(GameContent.Problem(ContentFolders.Default));
        Assert.Null(GameContent.Problem(content));
    }

    [Theory]
    [InlineData("")]
    [InlineData("talk MonitorMostrador")]
    [InlineData("autoplay")]
    [InlineData("chaos --minutes 1")]
    public void The_game_without_its_content_refuses_to_start_and_saves_nothing(string command)
    {
        var preferences = Path.Combine(scratch.FullName, "prefs");
        var log = Path.Combine(scratch.FullName, "run.log");
        // The game itself says it in its window too: a picture of it is saved, and the window closes.
        var picture = Path.Combine(scratch.FullName, "refused.png");
        string[] shown = command == "" ? ["--screenshot", picture] : [];
        // Splitting an empty command with RemoveEmptyEntries adds no argument, so the game itself
        // runs; "chaos --minutes 1" adds three, after the options.
        string[] arguments = ["--prefs", preferences, "--log", log, .. shown, .. command.Split(' ', StringSplitOptions.RemoveEmptyEntries)];

        var (code, error) = game.Run(arguments);

        Assert.Equal(1, code);
        // The picture must exist for the empty command when the display check finds no problem,
        // and must be missing otherwise.
        Assert.Equal(command == "" && DisplayCheck.Problem() is null, File.Exists(picture));
        var said = Assert.Single(error.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("The game cannot start: its content folder", said, StringComparison.Ordinal);
        Assert.Contains(said.Replace("[error] ", "", StringComparison.Ordinal), File.ReadAllText(log), StringComparison.Ordinal);
        // A missing folder and an empty one both pass; existence is tested first because listing a
        // missing folder throws.
        Assert.False(Directory.Exists(preferences) && Directory.EnumerateFileSystemEntries(preferences).Any());
    }

    /// <summary>
    /// Call it once per test case: File.Copy does not overwrite, so a second call would throw on
    /// the first file.
    /// </summary>
    private string ShippedCopy()
    {
        var copy = Path.Combine(scratch.FullName, "assets");
        foreach (var file in Directory.EnumerateFiles(ContentFolders.Default, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(copy, Path.GetRelativePath(ContentFolders.Default, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
        return copy;
    }

    /// <summary>The built game copied without its assets folder, as a download missing it would be.</summary>
    public sealed class GameWithoutContent : IDisposable
    {
        private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("late-return-no-content-");

        public GameWithoutContent()
        {
            var built = AppContext.BaseDirectory;
            foreach (var file in Directory.EnumerateFiles(built, "*", SearchOption.AllDirectories))
            {
                var relative = Path.GetRelativePath(built, file);
                // The separator is part of the prefix, so a file whose name merely starts with
                // "assets" is still copied.
                if (relative.StartsWith("assets" + Path.DirectorySeparatorChar, StringComparison.Ordinal)) { continue; }
                var target = Path.Combine(folder.FullName, relative);
                Directory.CreateDirectory(Path.GetDirectoryName(target)!);
                File.Copy(file, target);
            }
            // The copied executable gets the built one's mode so that it can be started; Unix file
            // modes are not supported on Windows.
            if (!OperatingSystem.IsWindows()) { File.SetUnixFileMode(GameProcess.Executable(folder.FullName), File.GetUnixFileMode(GameProcess.Executable(built))); }
        }

        public (int Code, string Error) Run(string[] arguments)
        {
            var (code, _, error) = GameProcess.RunIn(folder.FullName, _ => { }, arguments);
            return (code, error);
        }

        public void Dispose() => folder.Delete(recursive: true);
    }
}
