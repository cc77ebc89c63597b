/*
 * Checks how preferences are kept on disk: when they are written, what is read back, and what
 * happens to damaged files and unwritable folders. The usual path is to set values, run a frame so
 * that the save is handed to a background writer, and then read the folder with a new Engine.
 * Flush waits for that write, and tests that look at the file directly or plant content in it call
 * it first. A file that cannot be used in full is kept under a ".bad" name, and the log shows what
 * was reported.
 */
using System.Text.Json;

namespace Platform.Tests.Core;

public sealed class PreferencesTests : IDisposable
{
    /// <summary>
    /// The test framework makes a new instance for each case, so each one gets a folder of its own,
    /// which does not exist until the store or the test creates it.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "late-return-prefs-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // Writes still under way must end first, or one could put a file back while the folder is
        // being deleted.
        Preferences.WaitForWrites();
        if (Directory.Exists(folder)) { Directory.Delete(folder, recursive: true); }
    }

    [Fact]
    public void Values_written_at_the_end_of_a_frame_read_back_in_a_new_engine()
    {
        var engine = new Engine(folder);
        engine.Preferences.SetInt("Final1", 1);
        engine.Preferences.SetFloat("MouseSens", 0.75f);
        engine.Preferences.SetString("Tolmira", "{\"a\":1}");
        Assert.False(File.Exists(Path.Combine(folder, Preferences.FileName)), "nothing is written before the frame ends");
        engine.Run(1);

        // There is no Flush before this, so the new engine must see the save even if the
        // background write had not finished when it was created.
        var again = new Engine(folder).Preferences;
        Assert.Equal(1, again.GetInt("Final1"));
        Assert.Equal(0.75f, again.GetFloat("MouseSens"));
        Assert.Equal("{\"a\":1}", again.GetString("Tolmira"));
        Assert.Empty(Directory.GetFiles(folder, "*.tmp"));
    }

    [Fact]
    public void Saves_written_in_the_background_while_frames_go_on_end_with_the_last_frame_s_values()
    {
        var engine = new Engine(folder);
        for (var i = 1; i <= 50; i++)
        {
            engine.Preferences.SetInt("n", i);
            engine.Run(1);
        }

        // Fifty frames hand over fifty saves in quick succession. Only the last value is checked,
        // so an older write must never land after a newer one.
        Assert.Equal(50, new Engine(folder).Preferences.GetInt("n"));
        Assert.Empty(Directory.GetFiles(folder, "*.tmp"));
    }

    [Fact]
    public void A_write_cut_short_by_a_crash_leaves_the_last_whole_file_and_the_next_save_replaces_it()
    {
        var engine = new Engine(folder);
        engine.Preferences.SetInt("a", 1);
        engine.Run(1);
        // The whole file must be on disk before the torn one is placed beside it; otherwise the
        // writer could still be using the temporary name.
        engine.Preferences.Flush();
        var path = Path.Combine(folder, Preferences.FileName);
        // What a write stopped half way leaves behind: the temporary file, torn.
        File.WriteAllText(path + ".tmp", "{\"int\": {\"a\": 2");

        var again = new Engine(folder);
        Assert.Equal(1, again.Preferences.GetInt("a"));
        // The leftover is neither read nor reported: the value stays 1 and the log stays empty.
        Assert.Empty(again.Log.Recent);
        again.Preferences.SetInt("a", 3);
        again.Run(1);
        again.Preferences.Flush();
        Assert.Equal(3, new Engine(folder).Preferences.GetInt("a"));
        Assert.Empty(Directory.GetFiles(folder, "*.tmp"));
    }

    [Fact]
    public void What_the_process_runs_as_it_ends_writes_the_last_frame_s_save_and_reports_a_failed_one()
    {
        var engine = new Engine(folder);
        engine.Preferences.SetInt("last", 7);
        engine.Run(1);
        // This static call reaches the engine's writer without being given the engine, as is
        // needed when the process ends.
        PreferenceWriter.FlushAll();
        Assert.Equal(7, new Engine(folder).Preferences.GetInt("last"));

        Directory.CreateDirectory(folder);
        var blocked = Path.Combine(folder, "blocked");
        File.WriteAllText(blocked, "");
        // "blocked" is a regular file, so no folder can be made below it and the save fails. The
        // warning must be in this engine's log by the time FlushAll returns.
        var failing = new Engine(Path.Combine(blocked, "sub"));
        failing.Preferences.SetInt("a", 1);
        failing.Run(1);
        PreferenceWriter.FlushAll();
        Assert.Single(failing.Log.Recent, l => l.Level == LogLevel.Warning);
    }

    [Theory]
    [InlineData("int")]
    [InlineData("float")]
    [InlineData("string")]
    public void A_key_holds_one_kind_and_reading_another_kind_gives_the_default(string kind)
    {
        var prefs = new Preferences(new Log());
        switch (kind)
        {
            case "int": prefs.SetInt("k", 3); break;
            case "float": prefs.SetFloat("k", 3f); break;
            default: prefs.SetString("k", "3"); break;
        }
        // The defaults differ from each stored value, so a silent conversion would show: a float 3
        // read as an int must give -1, not 3.
        Assert.Equal(kind == "int" ? 3 : -1, prefs.GetInt("k", -1));
        Assert.Equal(kind == "float" ? 3f : -1f, prefs.GetFloat("k", -1f));
        Assert.Equal(kind == "string" ? "3" : "none", prefs.GetString("k", "none"));
        Assert.True(prefs.HasKey("k"));
    }

    [Theory]
    [InlineData("{ not json")]
    [InlineData("[1, 2, 3]")]
    [InlineData("null")]
    [InlineData("")]
    [InlineData("{\"int\": {\"Final1\": 1}, \"pad\": \"@\"}")]
    public void A_file_that_cannot_be_used_is_kept_aside_the_defaults_are_used_and_one_warning_is_logged(string content)
    {
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, Preferences.FileName);
        // "@" stands for more padding than any real file holds.
        content = content.Replace("@", new string('x', 1024 * 1024), StringComparison.Ordinal);
        File.WriteAllText(path, content);
        var engine = new Engine(folder);
        Assert.Equal(0, engine.Preferences.GetInt("Final1"));
        Assert.Equal(content, File.ReadAllText(path + ".bad"));
        Assert.Single(engine.Log.Recent, l => l.Level == LogLevel.Warning);

        engine.Preferences.SetInt("Final2", 1);
        engine.Run(1);
        engine.Preferences.Flush();
        using var doc = JsonDocument.Parse(File.ReadAllText(path));
        Assert.Equal(1, doc.RootElement.GetProperty("int").GetProperty("Final2").GetInt32());
        // The save replaced the main file, and the copy set aside must still hold the old content.
        Assert.Equal(content, File.ReadAllText(path + ".bad"));
    }

    [Theory]
    [InlineData("{\"int\": {\"Final1\": 1, \"a\": 1, \"a\": 2}}", "int \"a\" (a key twice)")]
    [InlineData("{\"int\": {\"Final1\": 1, \"k\": 1}, \"string\": {\"k\": \"x\"}}", "string \"k\" (a key twice)")]
    [InlineData("{\"int\": {\"Final1\": 1, \"big\": 3000000000}}", "int \"big\"")]
    [InlineData("{\"int\": {\"Final1\": 1, \"half\": 1.5}}", "int \"half\"")]
    [InlineData("{\"int\": {\"Final1\": 1}, \"float\": {\"f\": 1e39}}", "float \"f\"")]
    [InlineData("{\"int\": {\"Final1\": 1, \"yes\": \"yes\"}}", "int \"yes\"")]
    [InlineData("{\"int\": {\"Final1\": 1}, \"string\": {\"s\": 5}}", "string \"s\"")]
    [InlineData("{\"int\": {\"Final1\": 1}, \"string\": {\"s\": \"\\ud800\"}}", "string \"s\"")]
    [InlineData("{\"int\": {\"Final1\": 1}, \"float\": 5}", "\"float\"")]
    [InlineData("{\"int\": {\"Final1\": 1}, \"int\": {\"Final2\": 1}}", "\"int\" (the section is there twice)")]
    [InlineData("{\"int\": {\"Final1\": 1}, \"bools\": {}}", "\"bools\"")]
    public void A_bad_entry_is_left_out_with_one_warning_and_every_good_entry_is_kept(string content, string named)
    {
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, Preferences.FileName);
        File.WriteAllText(path, content);
        var engine = new Engine(folder);
        Assert.Equal(1, engine.Preferences.GetInt("Final1"));
        var warning = Assert.Single(engine.Log.Recent, l => l.Level == LogLevel.Warning);
        Assert.Contains(named, warning.Text, StringComparison.Ordinal);
        // The whole content is kept aside, not just the bad entry, so a person can still repair it
        // by hand.
        Assert.Equal(content, File.ReadAllText(path + ".bad"));

        // The clean file is written back at once, and the next start has nothing to say.
        engine.Run(1);
        var again = new Engine(folder);
        Assert.Equal(1, again.Preferences.GetInt("Final1"));
        // Info lines are allowed. A warning here would mean that the bad entry was still in the
        // file.
        Assert.DoesNotContain(again.Log.Recent, l => l.Level != LogLevel.Info);
    }

    /// <summary>What a person editing the file by hand may leave in it; "\uFEFF" is a byte-order mark.</summary>
    [Theory]
    [InlineData("\uFEFF{\"int\": {\"Final1\": 1}}")]
    [InlineData("// the endings\n{\"int\": {\"Final1\": 1 /* caught */}}")]
    [InlineData("{\"int\": {\"Final1\": 1,},}")]
    [InlineData("\uFEFF{\n  // kept\n  \"int\": {\"Final1\": 1, \"Final3\": 0,},\n}")]
    public void A_file_with_a_byte_order_mark_comments_or_trailing_commas_is_read_as_it_is(string content)
    {
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, Preferences.FileName);
        // The encoding adds no mark of its own, so a file starts with one only where its content
        // does.
        File.WriteAllText(path, content, new System.Text.UTF8Encoding(encoderShouldEmitUTF8Identifier: false));
        var engine = new Engine(folder);
        Assert.Equal(1, engine.Preferences.GetInt("Final1"));
        Assert.Empty(engine.Log.Recent);
        // Such a file counts as readable, so it is not set aside and no warning is logged.
        Assert.False(File.Exists(path + ".bad"));
    }

    [Fact]
    public void Damaged_files_are_kept_under_numbered_names_and_none_is_overwritten()
    {
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, Preferences.FileName);
        // The third one parses and has just one bad entry, which shows that partly and wholly
        // damaged files share one series of numbers.
        string[] damaged = ["{ first", "{ second", "{\"int\": {\"Final1\": 1, \"a\": \"third\"}}", "{ fourth"];
        foreach (var content in damaged)
        {
            File.WriteAllText(path, content);
            Assert.Single(new Engine(folder).Log.Recent, l => l.Level == LogLevel.Warning);
        }
        Assert.Equal(damaged, new[] { ".bad", ".bad.1", ".bad.2", ".bad.3" }.Select(n => File.ReadAllText(path + n)));
    }

    [Fact]
    public void A_file_made_private_stays_private_when_it_is_written_again()
    {
        // Unix file modes do not exist on Windows, where setting one throws.
        if (OperatingSystem.IsWindows()) { return; }
        var engine = new Engine(folder);
        engine.Preferences.SetInt("a", 1);
        engine.Run(1);
        engine.Preferences.Flush();
        var path = Path.Combine(folder, Preferences.FileName);
        // Leaves access to the owner alone. A save that puts a new file in the old one's place
        // would lose this unless it carried the mode over.
        File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite);

        engine.Preferences.SetInt("a", 2);
        engine.Run(1);
        engine.Preferences.Flush();
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(path));
        Assert.Equal(2, new Engine(folder).Preferences.GetInt("a"));
    }

    [Fact]
    public void Of_a_key_written_twice_the_first_is_kept()
    {
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, Preferences.FileName), "{\"int\": {\"a\": 1, \"a\": 2}}");
        // Looking up a name in a JsonDocument gives the last of two equal ones, 2 here, so keeping
        // the first is a rule of the store itself.
        Assert.Equal(1, new Engine(folder).Preferences.GetInt("a"));
    }

    [Fact]
    public async Task A_fifo_under_the_file_name_is_moved_aside_without_waiting_for_a_writer()
    {
        if (!OperatingSystem.IsLinux()) { return; }
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, Preferences.FileName);
        using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", path)) { mkfifo.WaitForExit(); }
        // Opening a FIFO for reading normally blocks until something opens it for writing. The
        // engine is therefore created on a pool thread with a limit of 20 seconds, so a hang fails
        // this test instead of stalling the whole run.
        var engine = await Task.Run(() => new Engine(folder), TestContext.Current.CancellationToken).WaitAsync(TimeSpan.FromSeconds(20), TestContext.Current.CancellationToken);
        Assert.Single(engine.Log.Recent, l => l.Level == LogLevel.Warning);
        Assert.True(File.Exists(path + ".bad"));
        // The FIFO was moved, not copied, so the name is free for the next save.
        Assert.False(File.Exists(path));
    }

    /// <summary>
    /// JSON has no number for infinity or NaN, so these values could not be written as plain
    /// numbers.
    /// </summary>
    [Theory]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    [InlineData(float.NaN)]
    public void A_float_that_cannot_be_stored_is_refused_with_one_error_and_the_old_value_stays(float value)
    {
        var engine = new Engine(folder);
        // A good value is saved first, so that both memory and the file can show that the refused
        // one replaced nothing.
        engine.Preferences.SetFloat("f", 0.5f);
        engine.Run(1);
        engine.Preferences.SetFloat("f", value);
        engine.Run(1);
        Assert.Equal(0.5f, engine.Preferences.GetFloat("f"));
        Assert.Single(engine.Log.Recent, l => l.Level == LogLevel.Error);
        Assert.Equal(0.5f, new Engine(folder).Preferences.GetFloat("f"));
    }

    [Fact]
    public void An_unwritable_folder_warns_once_and_keeps_values_in_memory()
    {
        Directory.CreateDirectory(folder);
        // A file where the folder should be cannot be written through, whoever runs the test.
        var blocked = Path.Combine(folder, "blocked");
        File.WriteAllText(blocked, "");
        var engine = new Engine(Path.Combine(blocked, "sub"));
        engine.Preferences.SetInt("a", 1);
        engine.Run(1);
        // A second change makes a second save that also fails. The value must still reach memory,
        // and the log must still hold one warning, not two.
        engine.Preferences.SetInt("a", 2);
        engine.Run(1);
        engine.Preferences.Flush();
        Assert.Equal(2, engine.Preferences.GetInt("a"));
        Assert.Single(engine.Log.Recent, l => l.Level == LogLevel.Warning);
    }
}
