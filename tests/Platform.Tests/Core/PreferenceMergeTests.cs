using System.Diagnostics;
using System.Text.Json;

namespace Platform.Tests.Core;

/// <summary>Two stores on one folder, as two copies of a game would have: each save keeps what the other saved.</summary>
public sealed class PreferenceMergeTests : IDisposable
{
    private static readonly HashSet<string> Endings = new(["Final1", "Final3"], StringComparer.Ordinal);

    private readonly string folder = Path.Combine(Path.GetTempPath(), "late-return-merge-" + Guid.NewGuid().ToString("N"));

    private string FilePath => Path.Combine(folder, Preferences.FileName);

    public void Dispose()
    {
        Preferences.WaitForWrites();
        if (Directory.Exists(folder)) { Directory.Delete(folder, recursive: true); }
    }

    /// <summary>
    /// A script of steps: "A" or "B" opens that store (reading the file as it is then), "a" or "b"
    /// has it set a key of its own and save, "x" or "y" has it set the key both use and save.
    /// </summary>
    [Theory]
    [InlineData("ABabab")]
    [InlineData("ABbaab")]
    [InlineData("AaBbab")]
    [InlineData("AaaBbbaa")]
    [InlineData("BbbbAaaa")]
    [InlineData("ABxyxb")]
    [InlineData("ABaxbya")]
    [InlineData("AxBay")]
    public void Two_stores_saving_in_turn_keep_both_sides_keys_and_the_later_change_of_a_shared_key(string script)
    {
        var stores = new Dictionary<char, Preferences>();
        var expected = new Dictionary<string, int>(StringComparer.Ordinal);
        for (var step = 0; step < script.Length; step++)
        {
            var c = script[step];
            if (char.IsUpper(c))
            {
                stores[c] = new Preferences(new Log(), folder);
                continue;
            }
            var (store, key) = c switch
            {
                'a' => ('A', $"a{step}"),
                'b' => ('B', $"b{step}"),
                'x' => ('A', "shared"),
                _ => ('B', "shared"),
            };
            stores[store].SetInt(key, step);
            SaveNow(stores[store]);
            expected[key] = step;
        }

        var ints = FileInts();
        Assert.Equal(expected.OrderBy(p => p.Key), ints.OrderBy(p => p.Key));
    }

    /// <summary>What the other store does to an ending key the file holds at 1.</summary>
    [Theory]
    [InlineData("set -1", 1)]
    [InlineData("delete", 1)]
    [InlineData("delete all", 1)]
    [InlineData("set as text", 1)]
    [InlineData("set 2", 2)]
    public void An_ending_key_at_1_is_not_lowered_by_another_store(string change, int kept)
    {
        var first = new Preferences(new Log(), folder) { NeverLowered = Endings.Contains };
        var second = new Preferences(new Log(), folder) { NeverLowered = Endings.Contains };
        // The second store read the key before the first reached its ending, as a second copy at the menu would.
        second.SetInt("Final1", 0);
        second.SetInt("Other", 0);
        SaveNow(second);
        first.SetInt("Final1", 1);
        first.SetInt("Other", 1);
        SaveNow(first);

        switch (change)
        {
            case "set -1": second.SetInt("Final1", -1); second.SetInt("Other", -1); break;
            case "delete": second.DeleteKey("Final1"); second.DeleteKey("Other"); break;
            case "delete all": second.DeleteAll(); break;
            case "set as text": second.SetString("Final1", "no"); second.SetString("Other", "no"); break;
            default: second.SetInt("Final1", 2); second.SetInt("Other", 2); break;
        }
        SaveNow(second);

        var file = new Preferences(new Log(), folder);
        Assert.Equal(kept, file.GetInt("Final1"));
        // A key the rule does not name takes the later change, whatever it is.
        Assert.Equal(change switch { "set 2" => 2, "set -1" => -1, _ => 0 }, file.GetInt("Other"));
        Assert.Equal(change is "set as text", file.GetString("Other") == "no");
        Assert.Equal(change is not ("delete" or "delete all"), file.HasKey("Other"));
    }

    [Fact]
    public void A_key_removed_by_one_store_goes_and_every_key_of_the_other_stays()
    {
        var first = new Preferences(new Log(), folder);
        first.SetInt("shared", 1);
        first.SetFloat("mine", 0.5f);
        SaveNow(first);
        var second = new Preferences(new Log(), folder);
        second.DeleteKey("shared");
        SaveNow(second);
        first.SetString("later", "x");
        SaveNow(first);

        var file = new Preferences(new Log(), folder);
        Assert.False(file.HasKey("shared"));
        Assert.Equal(0.5f, file.GetFloat("mine"));
        Assert.Equal("x", file.GetString("later"));
    }

    /// <summary>How the folder comes back: "save" is the next change's save, "flush" what the process runs as it ends.</summary>
    [Theory]
    [InlineData("save")]
    [InlineData("flush")]
    public void A_failed_save_is_tried_again_and_loses_nothing_once_the_folder_is_back(string retry)
    {
        var engine = new Engine(folder);
        engine.Preferences.SetInt("before", 1);
        engine.Run(1);
        engine.Preferences.Flush();
        // The folder replaced by a file cannot be written through, whoever runs the test.
        Directory.Delete(folder, recursive: true);
        File.WriteAllText(folder, "");
        engine.Preferences.SetInt("during", 2);
        engine.Run(1);
        engine.Preferences.Flush();
        Assert.Single(engine.Log.Recent, l => l.Level == LogLevel.Warning);
        Assert.NotNull(engine.Preferences.SaveProblem);

        File.Delete(folder);
        if (retry == "save")
        {
            engine.Preferences.SetInt("after", 3);
            engine.Run(1);
        }
        Preferences.WaitForWrites();

        var again = new Preferences(new Log(), folder);
        Assert.Equal(2, again.GetInt("during"));
        Assert.Equal(retry == "save" ? 3 : 0, again.GetInt("after"));
        Assert.Single(engine.Log.Recent, l => l.Level == LogLevel.Warning);
    }

    [Fact]
    public void A_save_waits_while_another_process_holds_the_folder_s_lock()
    {
        if (!OperatingSystem.IsLinux()) { return; }
        Directory.CreateDirectory(folder);
        // flock(1) takes the same lock as the store's lock file, from another process, until its input closes.
        var holder = Process.Start(new ProcessStartInfo("flock", [FilePath + ".lock", "-c", "echo held; read line"])
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
        })!;
        using (holder)
        {
            Assert.Equal("held", holder.StandardOutput.ReadLine());
            var engine = new Engine(folder);
            engine.Preferences.SetInt("a", 1);
            engine.Run(1);
            Thread.Sleep(300);
            Assert.False(File.Exists(FilePath), "nothing is written under another's lock");

            holder.StandardInput.Close();
            holder.WaitForExit();
            engine.Preferences.Flush();
            Assert.Equal(1, FileInts()["a"]);
            Assert.Empty(engine.Log.Recent);
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_symlinked_file_is_written_through_to_its_target(bool targetThere)
    {
        var real = Path.Combine(folder, "real");
        Directory.CreateDirectory(real);
        var target = Path.Combine(real, "kept.json");
        if (targetThere) { File.WriteAllText(target, "{\"int\": {\"Final1\": 1}}"); }
        File.CreateSymbolicLink(FilePath, Path.Combine("real", "kept.json"));

        var engine = new Engine(folder);
        Assert.Equal(targetThere ? 1 : 0, engine.Preferences.GetInt("Final1"));
        engine.Preferences.SetInt("Final3", 1);
        engine.Run(1);
        engine.Preferences.Flush();

        Assert.Equal(Path.Combine("real", "kept.json"), new FileInfo(FilePath).LinkTarget);
        using var written = JsonDocument.Parse(File.ReadAllText(target));
        Assert.Equal(1, written.RootElement.GetProperty("int").GetProperty("Final3").GetInt32());
        Assert.Empty(Directory.GetFiles(folder, "*.tmp", SearchOption.AllDirectories));
        Assert.Empty(engine.Log.Recent);
    }

    [Fact]
    public void A_file_damaged_while_the_game_runs_is_kept_aside_at_the_next_save_with_one_warning()
    {
        var engine = new Engine(folder);
        engine.Preferences.SetInt("a", 1);
        engine.Run(1);
        engine.Preferences.Flush();
        File.WriteAllText(FilePath, "{ edited by hand, badly");

        engine.Preferences.SetInt("b", 2);
        engine.Run(1);
        engine.Preferences.Flush();
        var warning = Assert.Single(engine.Log.Recent, l => l.Level == LogLevel.Warning);
        Assert.Contains(FilePath + ".bad", warning.Text, StringComparison.Ordinal);
        Assert.Equal("{ edited by hand, badly", File.ReadAllText(FilePath + ".bad"));
        Assert.Equal(2, FileInts()["b"]);
        Assert.Null(engine.Preferences.SaveProblem);
    }

    /// <summary>Saves as the end of a frame does and waits for the file, so the next step meets it on disk.</summary>
    private static void SaveNow(Preferences store)
    {
        store.Save();
        store.Flush();
    }

    private Dictionary<string, int> FileInts()
    {
        using var document = JsonDocument.Parse(File.ReadAllText(FilePath));
        return document.RootElement.GetProperty("int").EnumerateObject().ToDictionary(p => p.Name, p => p.Value.GetInt32(), StringComparer.Ordinal);
    }
}
