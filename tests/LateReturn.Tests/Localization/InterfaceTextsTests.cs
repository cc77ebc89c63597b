/*
 * Loads tables of interface texts and checks what they hold and which problems they report. One
 * test reads the shipped content and compares it with the key constants that reflection finds in
 * the game's assembly. The others write small JSON files through Write into a temporary folder and
 * load that folder. xUnit builds a new instance of the class for each test, so each gets a folder
 * of its own, which Dispose deletes afterwards.
 */
using System.Reflection;
using Platform;
using Tolmira;
using Varlo.Content;

namespace LateReturn.Tests.Localization;

/// <summary>The table of interface texts: the shipped one is whole, and a broken folder says what is wrong where.</summary>
public sealed class InterfaceTextsTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("late-return-texts-");

    public void Dispose() => folder.Delete(recursive: true);

    [Fact]
    public void The_shipped_table_has_every_key_the_game_names_in_English_and_Spanish_and_no_problem()
    {
        var table = InterfaceTexts.Load(ContentFolders.Default, InterfaceLocalization.Languages);
        Assert.Empty(table.Problems);
        var classes = typeof(Menu).Assembly.GetTypes().Where(t => t.GetCustomAttribute<InterfaceTextKeysAttribute>() is not null).ToList();
        // Reads constants only: IsLiteral leaves out static readonly fields. The cast throws if a
        // marked class has a public constant that is not a string, so such classes must hold
        // nothing but keys.
        static List<string> KeysOf(IEnumerable<Type> types) =>
            [.. types.SelectMany(t => t.GetFields(BindingFlags.Public | BindingFlags.Static).Where(f => f.IsLiteral).Select(f => (string)f.GetRawConstantValue()!))];
        var keys = KeysOf(classes);
        // Assert.All passes on an empty list, so without this line the next check would hold even
        // if no class carried the attribute.
        Assert.NotEmpty(keys);
        Assert.All(keys, key => Assert.True(table.Contains(key), $"no interface text has the key \"{key}\""));
        // Classes marked SomeAlike are left out, as a text there may read the same in both
        // languages; in the others position 0 (English) must differ from position 1 (Spanish).
        var translated = KeysOf(classes.Where(t => !t.GetCustomAttribute<InterfaceTextKeysAttribute>()!.SomeAlike));
        Assert.All(translated, key => Assert.NotEqual(table.Get(key).langStrList[0], table.Get(key).langStrList[1]));
    }

    [Fact]
    public void Each_file_of_the_folder_adds_its_texts_and_English_is_the_default()
    {
        Write("menu.json", """{ "a": { "English": "Play", "Spanish": "Jugar" } }""");
        // The comment and the trailing commas are not strict JSON, yet the load must take them
        // without a problem.
        Write("endings.json", "// the endings' titles\n{ \"b\": { \"English\": \"The end\", \"Spanish\": \"Fin\", }, }");
        var table = InterfaceTexts.Load(folder.FullName, InterfaceLocalization.Languages);
        Assert.Empty(table.Problems);
        Assert.Equal(["Play", "Jugar"], table.Get("a").langStrList);
        Assert.Equal("The end", table.Get("b").defaultText);
    }

    [Theory]
    [InlineData("""{ "a": { "English": "Play" } }""", "a", "the Spanish text is missing")]
    [InlineData("""{ "a": { "English": "Play", "Spanish": " " } }""", "a.Spanish", "the text is empty")]
    [InlineData("""{ "a": { "English": "Play", "Klingon": "x", "Spanish": "Jugar" } }""", "a.Klingon", "expected a text under a language name")]
    [InlineData("""{ "a": "Play" }""", "a", "expected an object of texts by language name")]
    [InlineData("""[ "Play" ]""", "(file)", "the file must hold one object of keys")]
    [InlineData("""{ "a": { "English": "Play" """, "(file)", "")]
    public void A_broken_file_is_an_error_naming_the_file_and_the_key(string json, string field, string message)
    {
        Write("broken.json", json);
        var problem = Assert.Single(InterfaceTexts.Load(folder.FullName, InterfaceLocalization.Languages).Problems);
        // The path in a problem starts at the texts' own folder, so the random name of the
        // temporary folder does not appear in it.
        Assert.Equal((ProblemSeverity.Error, Path.Combine(InterfaceTexts.Folder, "broken.json"), field), (problem.Severity, problem.File, problem.Field));
        Assert.Contains(message, problem.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_key_in_two_files_is_an_error_and_the_first_file_keeps_it()
    {
        Write("a.json", """{ "same": { "English": "One", "Spanish": "Uno" } }""");
        Write("b.json", """{ "same": { "English": "Two", "Spanish": "Dos" } }""");
        var table = InterfaceTexts.Load(folder.FullName, InterfaceLocalization.Languages);
        Assert.Contains("already used", Assert.Single(table.Problems).Message, StringComparison.Ordinal);
        Assert.Equal("One", table.Get("same").defaultText);
    }

    [Fact]
    public void A_key_the_table_lacks_shows_itself_and_is_reported_once()
    {
        Write("a.json", "{}");
        var log = new Log();
        var table = InterfaceTexts.Load(folder.FullName, InterfaceLocalization.Languages, log);
        // Position 1 is asked for and the key itself comes back, so a missing text shows up as its
        // key.
        Assert.Equal("menu.nothing", table.Get("menu.nothing").TextAt(1));
        // This second lookup of the same key must log nothing more: the count below covers both.
        table.Get("menu.nothing");
        Assert.Single(log.Recent, l => l.Level == LogLevel.Error);
    }

    /// <summary>
    /// The texts lie in a subfolder of the content folder, which must exist before a file is
    /// written. CreateDirectory does nothing if it is already there, so a test can write several
    /// files.
    /// </summary>
    private void Write(string name, string json)
    {
        Directory.CreateDirectory(Path.Combine(folder.FullName, InterfaceTexts.Folder));
        File.WriteAllText(Path.Combine(folder.FullName, InterfaceTexts.Folder, name), json);
    }
}
