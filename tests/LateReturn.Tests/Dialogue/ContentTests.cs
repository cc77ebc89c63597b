/*
 * Checks that dialogue content loads from disk and that its faults are reported with the right
 * file and field. A test uses the shipped folder as it is, a broken copy of it, or a small folder
 * built with Write, and hands the root to DialogueContent.Load. Loading records faults in
 * content.Problems instead of throwing, and DialogueValidator.Validate then adds its findings to
 * the same list, so Validated runs them in that order. Tests of file faults look at the list after
 * loading alone, while tests of broken links, endless loops and missing conversations need the
 * validator too. The validate and graph commands are checked through their return codes, 0 or 1.
 */
using System.Text.Json.Nodes;
using Varlo;
using Varlo.Content;
using Varlo.Event;

namespace LateReturn.Tests.Dialogue;

/// <summary>
/// xUnit builds a new instance for each test case, theory rows included, so every case has its own
/// folder and its own Dispose call.
/// </summary>
public sealed class ContentTests : IDisposable
{
    /// <summary>
    /// Only the path is made here, and the directory appears with the first write. The GUID keeps
    /// cases running at the same time out of each other's files.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "late-return-content-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// Problem paths such as "graphs/Broken.json" are relative to this subfolder, whereas Load and
    /// the commands take its parent.
    /// </summary>
    private string Dialogue => Path.Combine(folder, "dialogue");

    public void Dispose()
    {
        // Tests that read only the shipped content never create the folder, and deleting a missing
        // directory would throw.
        if (Directory.Exists(folder)) { Directory.Delete(folder, recursive: true); }
    }

    /// <summary>A copy of the shipped content to break.</summary>
    private void CopyShipped()
    {
        foreach (var file in Directory.EnumerateFiles(ContentFolders.Default, "*", SearchOption.AllDirectories))
        {
            // Keeping the relative path rebuilds the same subfolders under the temporary root, so
            // the loader finds the copy laid out like the source.
            var target = Path.Combine(folder, Path.GetRelativePath(ContentFolders.Default, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            // Copy without the overwrite flag throws when the target exists, so CopyShipped has to
            // run before a test writes its own version of a shipped file.
            File.Copy(file, target);
        }
    }

    /// <summary>
    /// Takes a path below the dialogue folder, creates the directories it needs and replaces a file
    /// already there. That is how a test swaps one shipped or minimal file for a broken one.
    /// </summary>
    private void Write(string relative, string json)
    {
        var path = Path.Combine(Dialogue, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, json);
    }

    /// <summary>The least content that loads clean, with one event asset to show the rest still loads.</summary>
    private void WriteMinimal()
    {
        // With these three files Problems stays empty, so whatever a test then finds comes from
        // the file it added. No graphs, speakers or voices are written, and their absence is no
        // fault to the loader.
        Write("Languages.json", "{ \"lang\": [\"Spanish\"] }");
        Write("GlobalValue.json", "{}");
        Write("events/Fine.json", "{ \"type\": \"ConsoleLogEvent\", \"Content\": \"fine\" }");
    }

    /// <summary>
    /// Reads the copy in the temporary folder, so CopyShipped must have run. Each call parses a
    /// fresh tree, and edits to it reach the disk only through SaveGraph.
    /// </summary>
    private JsonObject ShippedGraph() => JsonNode.Parse(File.ReadAllText(Path.Combine(Dialogue, "graphs", "MonitorMostrador.json")))!.AsObject();

    private void SaveGraph(JsonObject graph) => Write("graphs/MonitorMostrador.json", graph.ToJsonString());

    /// <summary>
    /// Returns the content with the problems of both steps in one list. A test that must tell
    /// loading faults from validation faults calls Load itself.
    /// </summary>
    private DialogueContent Validated()
    {
        var content = DialogueContent.Load(folder);
        DialogueValidator.Validate(content);
        return content;
    }

    [Fact]
    public void The_shipped_content_loads_and_validates_without_errors()
    {
        var content = DialogueContent.Load(ContentFolders.Default);
        DialogueValidator.Validate(content);
        // Warnings are let through here; only errors fail the shipped content.
        Assert.DoesNotContain(content.Problems, p => p.Severity == ProblemSeverity.Error);
        Assert.NotNull(content.GlobalValues);
        Assert.NotNull(content.Languages);
        var graph = content.Graphs["MonitorMostrador"];
        Assert.Equal("MonitorMostrador", graph.name);
        // Same, not Equal: the speaker's name in the graph must resolve to the one object held in
        // Speakers, not to a second one with equal data.
        Assert.Same(content.Speakers["Jefe"], graph.DialogueNodeDatas[0].Character);
        Assert.IsType<GlobalValueEvent>(graph.EventNodeDatas[0].EventAssets[0].DialogueEventSO);
        // Nodes without a character are skipped, and a node with an empty clip list passes. A clip
        // that is listed must have resolved to a voice.
        Assert.All(graph.DialogueNodeDatas.Where(n => n.Character is not null), n => Assert.All(n.AudioClips, c => Assert.NotNull(c.LanguageGenericType)));
        Assert.NotNull(content.Speakers["Jefe"].GetAvatar(AvatarPosition.Left, AvatarType.Smile));
    }

    [Fact]
    public void Portraits_and_voices_are_made_when_first_used_not_while_the_content_loads()
    {
        var content = DialogueContent.Load(ContentFolders.Default);
        // These checks have to come before anything reads Pixels or Samples, since reading is what
        // makes them.
        Assert.All(content.Portraits.Values, p => Assert.False(p.IsPainted));
        Assert.All(content.Voices.Values, v => Assert.False(v.IsMade));

        var portrait = content.Speakers["Jefe"].GetAvatar(AvatarPosition.Left, AvatarType.Smile)!;
        // Four array entries per pixel, so a portrait of 10 by 10 would need 400. Reading Pixels
        // here also triggers the painting that the next line checks.
        Assert.Equal(PortraitPainter.Width * PortraitPainter.Height * 4, portrait.Pixels.Length);
        Assert.True(portrait.IsPainted);
        Assert.Contains(portrait.Pixels, b => b != 0);
        var voice = content.Voices.Values.First();
        // The cast forces a float division: 11025 samples at a rate of 22050 give 0.5, where
        // integers would give 0. The 3 is the number of decimals compared.
        Assert.Equal(voice.Length, voice.Samples.Length / (float)voice.SampleRate, 3);
        Assert.Contains(voice.Samples, s => s != 0);
    }

    [Fact]
    public void A_broken_link_fails_validation_naming_the_file_and_the_field()
    {
        CopyShipped();
        var graph = ShippedGraph();
        // The file stays well-formed JSON with a string where a string belongs; only the node it
        // names is missing, so the fault lies in the graph and not in its syntax.
        graph["NodeLinkDatas"]![0]!["TargetNodeGuid"] = "no-such-node";
        SaveGraph(graph);
        var content = Validated();
        // The validator's field has no leading "$.", unlike the JSON paths expected in the loading
        // tests below.
        Assert.Contains(content.Problems, p => p is { Severity: ProblemSeverity.Error, File: "graphs/MonitorMostrador.json", Field: "NodeLinkDatas[0].TargetNodeGuid" });
        // The command takes the same root folder and answers 1 when there are errors.
        Assert.Equal(1, LateReturn.App.ValidateCommand.Run(folder));
    }

    /// <summary>
    /// The rows cover a wrong JSON type, an unknown enum name, an unknown property, a null list, a
    /// cut-off text and two names that resolve to nothing. Property names are case-sensitive:
    /// NodeGUID is not NodeGuid, and it is reported at the object holding it. The last two rows
    /// expect a plain word instead of a JSON path.
    /// </summary>
    [Theory]
    [InlineData("{ \"StartNodeDatas\": [ { \"NodeGuid\": 5 } ] }", "$.StartNodeDatas[0].NodeGuid")]
    [InlineData("{ \"EndNodeDatas\": [ { \"EndNodeType\": \"Stop\" } ] }", "$.EndNodeDatas[0].EndNodeType")]
    [InlineData("{ \"StartNodeDatas\": [ { \"NodeGUID\": \"x\" } ] }", "$.StartNodeDatas[0]")]
    [InlineData("{ \"NodeLinkDatas\": null }", "$.NodeLinkDatas")]
    [InlineData("{ \"StartNodeDatas\": [ ", "$.StartNodeDatas")]
    [InlineData("{ \"DialogueNodeDatas\": [ { \"Character\": \"Nobody\" } ] }", "speaker")]
    [InlineData("{ \"EventNodeDatas\": [ { \"EventAssets\": [ { \"DialogueEventSO\": \"Nothing\" } ] } ] }", "event asset")]
    public void A_broken_file_gets_one_message_with_its_field_and_the_rest_still_loads(string json, string field)
    {
        CopyShipped();
        Write("graphs/Broken.json", json);
        var content = DialogueContent.Load(folder);
        // Single demands exactly one error in the whole content, so a broken file may not cause
        // follow-up errors elsewhere. Warnings are not counted.
        var problem = Assert.Single(content.Problems, p => p.Severity == ProblemSeverity.Error);
        Assert.Equal("graphs/Broken.json", problem.File);
        // A prefix is enough, so a row may give only the start of the path, as the cut-off text
        // does with "$.StartNodeDatas".
        Assert.StartsWith(field, problem.Field, StringComparison.Ordinal);
        Assert.NotEmpty(content.Graphs["MonitorMostrador"].DialogueNodeDatas);
    }

    /// <summary>
    /// An unknown type and a missing type both give the bare field "type". Once the type is known,
    /// a bad member is reported by its JSON path, as with "$.logType".
    /// </summary>
    [Theory]
    [InlineData("{ \"type\": \"RingTheBell\" }", "type")]
    [InlineData("{ \"Content\": \"hello\" }", "type")]
    [InlineData("{ \"type\": \"ConsoleLogEvent\", \"logType\": \"Loud\" }", "$.logType")]
    public void Event_assets_must_name_a_known_type(string json, string field)
    {
        CopyShipped();
        Write("events/Broken.json", json);
        var content = DialogueContent.Load(folder);
        var problem = Assert.Single(content.Problems, p => p.Severity == ProblemSeverity.Error);
        // Comparing tuples checks file and field together, and here the field must match in full,
        // not just at its start.
        Assert.Equal(("events/Broken.json", field), (problem.File, problem.Field));
        Assert.True(content.Events.ContainsKey("ContarTurno"));
    }

    [Theory]
    [InlineData("events/Twice.json", "{\n  \"type\": \"ConsoleLogEvent\",\n  \"type\": \"SceneEvent\"\n}", "$.type", "twice (line 3)")]
    [InlineData("voices/Long.json", "{ \"speaker\": \"Jefe\",\n  \"seconds\": 1e5 }", "$.seconds", "(line 2)")]
    [InlineData("voices/Silent.json", "{ \"speaker\": \"Jefe\", \"seconds\": 0 }", "$.seconds", "(line 1)")]
    [InlineData("graphs/Wait.json", "{ \"DialogueNodeDatas\": [ { \"NodeGuid\": \"a\" },\n { \"NodeGuid\": \"b\", \"Duration\": -1 } ] }", "$.DialogueNodeDatas[1].Duration", "(line 2)")]
    [InlineData("graphs/Wait.json", "{ \"DialogueNodeDatas\": [ { \"NodeGuid\": \"b\", \"Duration\": 1e6 } ] }", "$.DialogueNodeDatas[0].Duration", "out of range")]
    [InlineData("graphs/Wait.json", "{ \"TimerChoiceNodeDatas\": [ { \"NodeGuid\": \"t\", \"time\": 0 } ] }", "$.TimerChoiceNodeDatas[0].time", "out of range")]
    [InlineData("graphs/Wait.json", "{ \"StartNodeDatas\": [ { \"NodeGuid\": \"s\", \"Position\": { \"X\": 1e39, \"Y\": 0 } } ] }", "$.StartNodeDatas[0].Position.X", "beyond the range")]
    [InlineData("graphs/Tag.json", "{ \"DialogueNodeDatas\": [ { \"NodeGuid\": \"a\", \"TextType\": [ { \"languageEnum\": \"English\", \"LanguageGenericType\": \"<color=#GG0000>red</color>\" } ] } ] }", "$.DialogueNodeDatas[0].TextType[0].LanguageGenericType", "names no colour")]
    [InlineData("speakers/Bright.json", "{ \"textColor\": { \"R\": 2, \"G\": 0, \"B\": 0, \"A\": 1 } }", "$.textColor.R", "a colour channel")]
    [InlineData("portraits/Pink.json", "{ \"skin\": \"pink\" }", "$.skin", "is not a colour")]
    public void A_value_out_of_its_range_is_an_error_naming_file_field_and_line_and_the_file_is_left_out(string file, string json, string field, string message)
    {
        WriteMinimal();
        Write(file, json);
        var content = DialogueContent.Load(folder);
        // Only errors of the row's own file are counted, and there must be exactly one.
        var problem = Assert.Single(content.Problems, p => p.Severity == ProblemSeverity.Error && p.File == file);
        Assert.Equal(field, problem.Field);
        Assert.Contains(message, problem.Message, StringComparison.Ordinal);
        Assert.Contains("(line ", problem.Message, StringComparison.Ordinal);
        // A rejected file yields two problems: the error at the field, and a warning under
        // "(file)" saying that the file was left out.
        Assert.Contains(content.Problems, p => p is { Severity: ProblemSeverity.Warning, Field: "(file)" } && p.File == file && p.Message.Contains("left out", StringComparison.Ordinal));
        // Content is keyed by file name without folder or extension, so "voices/Long.json" would
        // appear as "Long". Looking in all five dictionaries lets one check serve every kind of
        // file in the rows.
        var name = Path.GetFileNameWithoutExtension(file);
        Assert.False(content.Graphs.ContainsKey(name) || content.Voices.ContainsKey(name) || content.Speakers.ContainsKey(name)
            || content.Portraits.ContainsKey(name) || content.Events.ContainsKey(name));
        Assert.True(content.Events.ContainsKey("Fine"));
    }

    [Fact]
    public void A_float_beyond_its_range_in_the_global_values_is_an_error()
    {
        WriteMinimal();
        Write("GlobalValue.json", "{ \"FloatValues\": [ { \"ValueName\": \"f\",\n \"BaseValue\": 1e39 } ] }");
        var content = DialogueContent.Load(folder);
        Assert.Contains(content.Problems, p => p is { Severity: ProblemSeverity.Error, File: "GlobalValue.json", Field: "$.FloatValues[0].BaseValue" }
            && p.Message.Contains("(line 2)", StringComparison.Ordinal));
        // One bad record discards the whole file: GlobalValues is null, not a set without "f".
        Assert.Null(content.GlobalValues);
    }

    [Fact]
    public void Event_files_may_hold_comments_and_trailing_commas()
    {
        WriteMinimal();
        // Strict JSON forbids both the comment and the comma after the last property. Problems
        // must stay empty, so they may not even raise a warning.
        Write("events/Commented.json", "{\n  // says hello\n  \"type\": \"ConsoleLogEvent\",\n  \"Content\": \"hello\",\n}");
        var content = DialogueContent.Load(folder);
        Assert.Empty(content.Problems);
        Assert.Equal("hello", Assert.IsType<ConsoleLogEvent>(content.Events["Commented"]).Content);
    }

    [Fact]
    public void A_graph_that_fails_to_load_is_left_out_whole_and_jumps_into_it_are_reported()
    {
        WriteMinimal();
        // A jumps into Half, and Half has a bad EndNodeType next to a valid start node. That valid
        // part must not survive, or A would jump into half a conversation.
        Write("graphs/A.json", "{ \"EndNodeDatas\": [ { \"NodeGuid\": \"e\", \"EndNodeType\": \"StartDialogue\", \"Dialogue\": \"Half\" } ] }");
        Write("graphs/Half.json", "{ \"StartNodeDatas\": [ { \"NodeGuid\": \"s\" } ], \"EndNodeDatas\": [ { \"NodeGuid\": \"e\", \"EndNodeType\": \"Stop\" } ] }");
        var content = DialogueContent.Load(folder);
        Assert.False(content.Graphs.ContainsKey("Half"));
        Assert.Contains(content.Problems, p => p is { Severity: ProblemSeverity.Warning, File: "graphs/Half.json" });
        // A itself stays loaded with its jump set to null, and the error is filed under A because
        // that is where the dangling name stands.
        Assert.Null(content.Graphs["A"].EndNodeDatas[0].Dialogue);
        Assert.Contains(content.Problems, p => p is { Severity: ProblemSeverity.Error, File: "graphs/A.json", Field: "$.EndNodeDatas[0].Dialogue" });
    }

    /// <summary>
    /// Opening a named pipe for reading normally blocks until something opens it for writing, and
    /// nothing does so here. The loader must therefore recognise the pipe and report it instead of
    /// opening it like a file.
    /// </summary>
    [Fact]
    public async Task A_fifo_among_the_content_files_is_reported_without_waiting_for_a_writer()
    {
        // Elsewhere the test returns at once and counts as passed without having checked anything.
        if (!OperatingSystem.IsLinux()) { return; }
        WriteMinimal();
        // WriteMinimal creates no graphs folder, and mkfifo does not create parent directories.
        Directory.CreateDirectory(Path.Combine(Dialogue, "graphs"));
        // Waiting for the process to exit makes sure the pipe exists before loading starts.
        using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", Path.Combine(Dialogue, "graphs", "Pipe.json"))) { mkfifo.WaitForExit(); }
        // Load runs on another thread with a limit of 20 seconds, so a blocked read ends as a
        // TimeoutException instead of hanging the test run.
        var content = await Task.Run(() => DialogueContent.Load(folder), TestContext.Current.CancellationToken).WaitAsync(TimeSpan.FromSeconds(20), TestContext.Current.CancellationToken);
        Assert.Contains(content.Problems, p => p is { Severity: ProblemSeverity.Error, File: "graphs/Pipe.json" } && p.Message.Contains("not a regular file", StringComparison.Ordinal));
    }

    [Fact]
    public void A_conversation_the_game_needs_must_be_there()
    {
        WriteMinimal();
        var content = DialogueContent.Load(folder);
        // The second argument lists conversations that must be present. The minimal content has no
        // graphs at all, so the error names a file that does not exist.
        DialogueValidator.Validate(content, LateReturn.Conversations.StoreConversations.Needed);
        Assert.Contains(content.Problems, p => p is { Severity: ProblemSeverity.Error, File: "graphs/MonitorMostrador.json" });
        Assert.Equal(1, LateReturn.App.ValidateCommand.Run(folder));
    }

    /// <summary>
    /// A and B name each other, so whichever is read first refers to a graph not read yet. Names
    /// can therefore be resolved only once both are there, and each must lead to the same object
    /// that Graphs holds.
    /// </summary>
    [Fact]
    public void Graphs_may_name_each_other_in_any_order()
    {
        Write("Languages.json", "{ \"lang\": [\"Spanish\"] }");
        Write("GlobalValue.json", "{}");
        Write("graphs/A.json", "{ \"EndNodeDatas\": [ { \"NodeGuid\": \"e\", \"EndNodeType\": \"StartDialogue\", \"Dialogue\": \"B\" } ] }");
        Write("graphs/B.json", "{ \"EndNodeDatas\": [ { \"NodeGuid\": \"e\", \"EndNodeType\": \"StartDialogue\", \"Dialogue\": \"A\" } ] }");
        var content = DialogueContent.Load(folder);
        Assert.Empty(content.Problems);
        Assert.Same(content.Graphs["B"], content.Graphs["A"].EndNodeDatas[0].Dialogue);
        Assert.Same(content.Graphs["A"], content.Graphs["B"].EndNodeDatas[0].Dialogue);
    }

    /// <summary>
    /// A constant, because attribute arguments must be compile-time constants. It supplies both
    /// languages, so rows about other faults do not also lack a translation.
    /// </summary>
    private const string Texts = "[ { \"languageEnum\": \"English\", \"LanguageGenericType\": \"hi\" }, { \"languageEnum\": \"Spanish\", \"LanguageGenericType\": \"hola\" } ]";

    /// <summary>
    /// Each row is the inside of a graph object, with the field and message it must produce. In the
    /// random-node row s leads to r, r to e, and e back to the start without a node that waits, so
    /// it would spin. Rows with lines do wait, but still "can never end" when the only way on is a
    /// link to itself, ReturnToStart or Repeat. The row with only an English text shows that
    /// Spanish is required too.
    /// </summary>
    [Theory]
    [InlineData("\"StartNodeDatas\": [], \"DialogueNodeDatas\": [ { \"NodeGuid\": \"a\", \"TextType\": " + Texts + " } ]", "StartNodeDatas", "no start node")]
    [InlineData("\"StartNodeDatas\": [ { \"NodeGuid\": \"s\" } ], \"DialogueNodeDatas\": [ { \"NodeGuid\": \"a\", \"TextType\": " + Texts + " } ]", "DialogueNodeData a", "no start node reaches")]
    [InlineData("\"StartNodeDatas\": [ { \"NodeGuid\": \"s\" } ], \"DialogueNodeDatas\": [ { \"NodeGuid\": \"a\", \"TextType\": [ { \"languageEnum\": \"English\", \"LanguageGenericType\": \"hi\" } ] } ], \"NodeLinkDatas\": [ { \"BaseNodeGuid\": \"s\", \"TargetNodeGuid\": \"a\" } ]", "DialogueNodeData a.TextType", "no Spanish entry")]
    [InlineData("\"StartNodeDatas\": [ { \"NodeGuid\": \"s\" } ], \"RandomNodeDatas\": [ { \"NodeGuid\": \"r\", \"DialogueNodePorts\": [ { \"InputGuid\": \"e\" } ] } ], \"EndNodeDatas\": [ { \"NodeGuid\": \"e\", \"EndNodeType\": \"ReturnToStart\" } ], \"NodeLinkDatas\": [ { \"BaseNodeGuid\": \"s\", \"TargetNodeGuid\": \"r\" } ]", "EndNodeData e", "a cycle of nodes that never wait")]
    [InlineData("\"StartNodeDatas\": [ { \"NodeGuid\": \"s\" } ], \"IfNodeDatas\": [ { \"NodeGuid\": \"i\", \"ValueName\": \"n\", \"OperationValue\": \"1\", \"TrueGUID\": \"s\", \"FalseGUID\": \"nowhere\" } ], \"NodeLinkDatas\": [ { \"BaseNodeGuid\": \"s\", \"TargetNodeGuid\": \"i\" } ]", "IfNodeData i.FalseGUID", "names no node")]
    [InlineData("\"StartNodeDatas\": [ { \"NodeGuid\": \"s\" } ], \"IfNodeDatas\": [ { \"NodeGuid\": \"i\", \"ValueName\": \"n\", \"OperationValue\": \"one\", \"TrueGUID\": \"s\", \"FalseGUID\": \"s\" } ], \"NodeLinkDatas\": [ { \"BaseNodeGuid\": \"s\", \"TargetNodeGuid\": \"i\" } ]", "IfNodeData i.OperationValue", "cannot be read as an integer")]
    [InlineData("\"StartNodeDatas\": [ { \"NodeGuid\": \"s\" } ], \"DialogueChoiceNodeDatas\": [ { \"NodeGuid\": \"c\", \"TextType\": " + Texts + ", \"DialogueNodePorts\": [ { \"PortGuid\": \"p\", \"InputGuid\": \"gone\", \"TextLanguage\": " + Texts + " } ] } ], \"NodeLinkDatas\": [ { \"BaseNodeGuid\": \"s\", \"TargetNodeGuid\": \"c\" } ]", "DialogueChoiceNodeData c.DialogueNodePorts.InputGuid", "a port names no node")]
    [InlineData("\"StartNodeDatas\": [ { \"NodeGuid\": \"s\" } ], \"DialogueNodeDatas\": [ { \"NodeGuid\": \"a\", \"TextType\": " + Texts + " } ], \"NodeLinkDatas\": [ { \"BaseNodeGuid\": \"s\", \"TargetNodeGuid\": \"a\" }, { \"BaseNodeGuid\": \"a\", \"TargetNodeGuid\": \"a\" } ]", "DialogueNodeData a", "can never end")]
    [InlineData("\"StartNodeDatas\": [ { \"NodeGuid\": \"s\" } ], \"DialogueNodeDatas\": [ { \"NodeGuid\": \"a\", \"TextType\": " + Texts + " }, { \"NodeGuid\": \"b\", \"TextType\": " + Texts + " } ], \"EndNodeDatas\": [ { \"NodeGuid\": \"e\", \"EndNodeType\": \"ReturnToStart\" } ], \"NodeLinkDatas\": [ { \"BaseNodeGuid\": \"s\", \"TargetNodeGuid\": \"a\" }, { \"BaseNodeGuid\": \"a\", \"TargetNodeGuid\": \"b\" }, { \"BaseNodeGuid\": \"b\", \"TargetNodeGuid\": \"e\" } ]", "DialogueNodeData a", "can never end")]
    [InlineData("\"StartNodeDatas\": [ { \"NodeGuid\": \"s\" } ], \"EventNodeDatas\": [ { \"NodeGuid\": \"v\", \"EventAssets\": [ { \"DialogueEventSO\": \"Change\" } ] } ], \"NodeLinkDatas\": [ { \"BaseNodeGuid\": \"s\", \"TargetNodeGuid\": \"v\" } ]", "Operation.OperationValue", "divided by 0")]
    [InlineData("\"StartNodeDatas\": [ { \"NodeGuid\": \"s\" } ], \"IfNodeDatas\": [ { \"NodeGuid\": \"i\", \"ValueName\": \"f\", \"OperationValue\": \"NaN\", \"TrueGUID\": \"s\", \"FalseGUID\": \"s\" } ], \"NodeLinkDatas\": [ { \"BaseNodeGuid\": \"s\", \"TargetNodeGuid\": \"i\" } ]", "IfNodeData i.OperationValue", "cannot be read as a float")]
    [InlineData("\"StartNodeDatas\": [ { \"NodeGuid\": \"s\" } ], \"IfNodeDatas\": [ { \"NodeGuid\": \"i\", \"ValueName\": \"f\", \"OperationValue\": \"1e39\", \"TrueGUID\": \"s\", \"FalseGUID\": \"s\" } ], \"NodeLinkDatas\": [ { \"BaseNodeGuid\": \"s\", \"TargetNodeGuid\": \"i\" } ]", "IfNodeData i.OperationValue", "beyond the range of a float")]
    [InlineData("\"StartNodeDatas\": [ { \"NodeGuid\": \"s\" } ], \"DialogueNodeDatas\": [ { \"NodeGuid\": \"a\", \"TextType\": " + Texts + " } ], \"EndNodeDatas\": [ { \"NodeGuid\": \"e\", \"EndNodeType\": \"Repeat\" } ], \"NodeLinkDatas\": [ { \"BaseNodeGuid\": \"s\", \"TargetNodeGuid\": \"a\" }, { \"BaseNodeGuid\": \"a\", \"TargetNodeGuid\": \"e\" } ]", "DialogueNodeData a", "can never end")]
    public void The_validator_finds(string graphBody, string field, string message)
    {
        Write("Languages.json", "{ \"lang\": [\"Spanish\"] }");
        // "n" is an integer and "f" a float, and that decides how an if node's operand is read:
        // "one" fails as an integer, "NaN" and "1e39" as floats.
        Write("GlobalValue.json", "{ \"IntValues\": [ { \"ValueName\": \"n\" } ], \"FloatValues\": [ { \"ValueName\": \"f\" } ] }");
        // Written for every row, though only the event-node row refers to it. It divides "f" by 0.
        Write("events/Change.json", "{ \"type\": \"GlobalValueEvent\", \"Operation\": { \"ValueName\": \"f\", \"Operation\": \"Divide\", \"OperationValue\": \"0\" } }");
        Write("graphs/G.json", "{ " + graphBody + " }");
        var content = Validated();
        // Contains allows further errors, since one faulty graph may break several rules. The
        // field must match exactly, the message only in part.
        Assert.Contains(content.Problems, p => p.Severity == ProblemSeverity.Error && p.Field == field && p.Message.Contains(message, StringComparison.Ordinal));
    }

    /// <summary>
    /// Each argument has the form "conversation&gt;what its ends open". The last row closes a
    /// circle over two conversations, so looking at each graph alone would not reveal it.
    /// </summary>
    [Theory]
    [InlineData("MonitorMostrador>MonitorMostrador")]
    [InlineData("DialogoAuto>DialogoAuto")]
    [InlineData("DialogoAuto>")]
    [InlineData("MonitorMostrador>DialogoAuto", "DialogoAuto>MonitorMostrador")]
    public void A_conversation_whose_ends_only_open_it_again_can_never_end(params string[] ends)
    {
        using var content = new Content.RestartingContent(ends);
        var loaded = DialogueContent.Load(content.Folder);
        DialogueValidator.Validate(loaded);
        var errors = loaded.Problems.Where(p => p.Severity == ProblemSeverity.Error).ToList();
        // Each named conversation must give exactly one error: the circle of two expects two
        // files. Both sides are sorted because the order of the problems does not matter.
        Assert.Equal(ends.Select(e => $"graphs/{e.Split('>')[0]}.json").Order(), errors.Select(p => p.File).Order());
        Assert.All(errors, p => Assert.Contains("can never end", p.Message, StringComparison.Ordinal));
    }

    /// <summary>
    /// The counterpart to the test above: opening another conversation is accepted as long as that
    /// one can end.
    /// </summary>
    [Fact]
    public void A_conversation_that_opens_another_that_can_end_is_fine()
    {
        using var content = new Content.RestartingContent("DialogoAuto>DialogoTV");
        var loaded = DialogueContent.Load(content.Folder);
        DialogueValidator.Validate(loaded);
        Assert.DoesNotContain(loaded.Problems, p => p.Severity == ProblemSeverity.Error);
    }

    [Fact]
    public void Language_settings_that_would_pick_the_wrong_content_are_an_error()
    {
        CopyShipped();
        // Replaces the copied settings. The clean content in these tests lists Spanish alone;
        // adding English is an error even though texts in English exist.
        Write("Languages.json", "{ \"lang\": [\"English\", \"Spanish\"] }");
        Assert.Contains(Validated().Problems, p => p is { Severity: ProblemSeverity.Error, File: "Languages.json", Field: "lang" });
    }

    [Fact]
    public void The_graph_command_writes_dot_with_kinds_and_english_text()
    {
        var output = Path.Combine(folder, "monitor.dot");
        // This test loads from the shipped folder, so nothing has created the temporary one, and
        // the output file needs it.
        Directory.CreateDirectory(folder);
        Assert.Equal(0, LateReturn.App.GraphCommand.Run("MonitorMostrador", output, ContentFolders.Default));
        var dot = File.ReadAllText(output);
        Assert.StartsWith("digraph \"MonitorMostrador\" {", dot, StringComparison.Ordinal);
        // The doubled backslash means the file holds a backslash and an n, which DOT reads as a
        // line break inside a label, not a real line break.
        Assert.Contains("Line\\nJefe: Evening.", dot, StringComparison.Ordinal);
        Assert.Contains("[style=dashed, label=\"Which tape?\"]", dot, StringComparison.Ordinal);
        // An unknown graph name gives 1 instead of an exception.
        Assert.Equal(1, LateReturn.App.GraphCommand.Run("Nothing", output, ContentFolders.Default));
    }
}
