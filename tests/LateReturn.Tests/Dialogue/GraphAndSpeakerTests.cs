/*
 * Checks how a stored dialogue graph is searched, and how speakers, language entries and dialogue
 * events turn their data into text, colours, pictures and log lines. The graph tests build a
 * container, mostly with GraphBuilder, and query it through Lookups, so they need neither a scene
 * nor a running conversation. Tests that touch speaker names or events create an Engine first,
 * because the language settings and the event manager are found through static lookups into it.
 * Most event tests also open a scene holding a DialogueEventManager before the event is run.
 */
using Platform;
using Varlo;
using Varlo.Event;
using Varlo.Localization;

namespace LateReturn.Tests.Dialogue;

public class GraphAndSpeakerTests
{
    /// <summary>
    /// Adds nothing to DialogueGetData; it only gives the lookup methods an instance to run on.
    /// Left without a container, it also serves the null case.
    /// </summary>
    private sealed class Lookups : DialogueGetData;

    private static Lookups Over(DialogueContainerSO graph) => new() { dialogueContainer = graph };

    [Fact]
    public void A_shared_identifier_finds_the_node_whose_list_comes_first_in_AllNodes()
    {
        // The three nodes are added in the reverse of the order in which they must be found, so
        // the order of adding cannot explain the result. Clearing each winning list then uncovers
        // the next: line, choice, start.
        var graph = new GraphBuilder().Start("x").Choice("x", "choice").Line("x", "line").Graph;
        Assert.IsType<DialogueNodeData>(Over(graph).GetNodeByGuid("x"));
        graph.DialogueNodeDatas.Clear();
        Assert.IsType<DialogueChoiceNodeData>(Over(graph).GetNodeByGuid("x"));
        graph.DialogueChoiceNodeDatas.Clear();
        Assert.IsType<StartNodeData>(Over(graph).GetNodeByGuid("x"));
    }

    [Fact]
    public void GetNextNode_follows_only_the_first_stored_link()
    {
        // Node a is added before b, but the link to b is stored first, so b must win. Node a links
        // to an id that no node has, and b has no link; both must give null rather than throw.
        var graph = new GraphBuilder().Start("s").Line("a", "a").Line("b", "b").Link("s", "b").Link("s", "a").Link("a", "missing").Graph;
        var lookups = Over(graph);
        Assert.Equal("b", lookups.GetNextNode(graph.StartNodeDatas[0])!.NodeGuid);
        Assert.Null(lookups.GetNextNode(graph.DialogueNodeDatas[0]));
        Assert.Null(lookups.GetNextNode(graph.DialogueNodeDatas[1]));
        Assert.Equal("a", lookups.GetNodeByNodePort(new DialogueNodePort { InputGuid = "a" })!.NodeGuid);
    }

    [Fact]
    public void An_empty_graph_has_no_nodes_and_every_lookup_is_absent()
    {
        var graph = new DialogueContainerSO();
        Assert.Empty(graph.AllNodes);
        Assert.Null(Over(graph).GetNodeByGuid(""));
        Assert.Null(new Lookups().GetNodeByGuid("x"));
    }

    [Fact]
    public void The_first_entry_of_the_current_language_is_used()
    {
        var entries = new List<LanguageGeneric<string>>
        {
            new() { languageEnum = LocalizationEnum.Spanish, LanguageGenericType = "uno" },
            new() { languageEnum = LocalizationEnum.English, LanguageGenericType = "one" },
            new() { languageEnum = LocalizationEnum.English, LanguageGenericType = "two" },
        };
        // The selection is not in lang here, so the tag is 0, which the English entries carry; of
        // those two, the earlier one wins.
        var settings = new LocalizationManager { lang = [SystemLanguage.Spanish] };
        Assert.Equal("one", entries.CurrentText(settings));
        settings.selectedLang = SystemLanguage.Spanish;
        Assert.Equal("uno", entries.CurrentText(settings));
        settings.lang = [SystemLanguage.French, SystemLanguage.Spanish];
        Assert.Equal("", entries.CurrentText(settings)); // tag 2: no content carries it
    }

    /// <summary>
    /// A channel becomes its value times 255 in hex: 0.8 gives 204, or CC, and an alpha of 0.5
    /// gives 127.5, rounded up to 128, or 80. Values outside 0 to 1 are clamped, so 2 gives FF and
    /// -1 gives 00. HexColor leaves alpha out, while the logged colour ends with it.
    /// </summary>
    [Theory]
    [InlineData(0.8f, 0.8f, 0.8f, 1f, "#CCCCCC", "CCCCCCFF")]
    [InlineData(1f, 0f, 0f, 0.5f, "#FF0000", "FF000080")]
    [InlineData(2f, -1f, 0f, 1f, "#FF0000", "FF0000FF")]
    public void Name_colours_in_hex(float r, float g, float b, float a, string hex, string logged)
    {
        var engine = new Engine();
        engine.Resources.Add("Languages", new LocalizationManager());
        var speaker = new DialogueCharacterSO { textColor = new Color(r, g, b, a), characterName = GraphBuilder.Texts("Ana") };
        Assert.Equal(hex, speaker.HexColor());
        engine.Scenes.Open("events", scene => scene.CreateObject("m").AddComponent<DialogueEventManager>());
        new CharacterEvent { Character = speaker }.RunEvent();
        Assert.True(engine.Log.Contains(LogLevel.Info, "<color=#" + logged + ">Ana"));
    }

    [Fact]
    public void The_default_speaker_colour_is_CCCCCC() => Assert.Equal("#CCCCCC", new DialogueCharacterSO().HexColor());

    [Fact]
    public void Avatars_are_read_by_position_not_by_their_label()
    {
        var left = new GeneratedTexture("l", 1, 1);
        var right = new GeneratedTexture("r", 1, 1);
        var speaker = new DialogueCharacterSO
        {
            Avatars = [new(), new(), new CharacterSprite { type = AvatarType.Angry, LeftPosition = left, RightPosition = right }],
        };
        // The filled entry is third and labelled Angry, yet Suprized finds it, because the number
        // of the enum value is the index. Asking for Angry therefore leads to no picture.
        Assert.Same(left, speaker.GetAvatar(AvatarPosition.Left, AvatarType.Suprized));
        Assert.Same(right, speaker.GetAvatar(AvatarPosition.Right, AvatarType.Suprized));
        Assert.Null(speaker.GetAvatar(AvatarPosition.None, AvatarType.Suprized));
        Assert.Null(speaker.GetAvatar(AvatarPosition.Left, AvatarType.Angry));
    }

    [Fact]
    public void GetName_needs_the_language_settings()
    {
        var engine = new Engine();
        var speaker = new DialogueCharacterSO { characterName = GraphBuilder.Texts("Ana", "Ana-es") };
        Assert.Equal("Can't find Localization Manager in scene", speaker.GetName());
        engine.Resources.Add("Languages", new LocalizationManager { lang = [SystemLanguage.Spanish], selectedLang = SystemLanguage.Spanish });
        Assert.Equal("Ana-es", speaker.GetName());
        // With the settings present, a speaker without name entries gives null and not the error
        // text.
        Assert.Null(new DialogueCharacterSO().GetName());
    }

    [Fact]
    public void Scene_events_whose_manager_is_gone_log_an_error_and_do_nothing_else()
    {
        var engine = new Engine();
        var raised = false;
        engine.Scenes.Open("events", scene =>
        {
            var manager = scene.CreateObject("m").AddComponent<DialogueEventManager>();
            // The listener has the same ID that the event raises below, so only the missing
            // manager can keep raised false.
            var entry = new SceneDialogEventInvoke { ID = "ring" };
            entry.SceneEvent.AddListener(() => raised = true);
            manager.SceneEventList.Add(entry);
        });
        DialogueEventManager.Instance!.Owner.Destroy();
        engine.Run(1);
        new SceneEvent { name = "bell", SceneEventID = "ring" }.RunEvent();
        Assert.False(raised);
        Assert.Contains(engine.Log.Recent, l => l.Level == LogLevel.Error && l.Text.Contains("\"bell\"", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(LogType.Info, LogLevel.Info)]
    [InlineData(LogType.Warning, LogLevel.Warning)]
    [InlineData(LogType.Error, LogLevel.Error)]
    public void Console_log_events_write_one_line_at_their_level(LogType type, LogLevel level)
    {
        var engine = new Engine();
        engine.Scenes.Open("events", scene => scene.CreateObject("m").AddComponent<DialogueEventManager>());
        new ConsoleLogEvent { logType = type, Content = "the tape hums" }.RunEvent();
        // Single counts matching lines of every level, so an event that logged twice, at two
        // levels, would fail here.
        Assert.Single(engine.Log.Recent, l => l.Text == "the tape hums");
        Assert.True(engine.Log.Contains(level, "the tape hums"));
    }
}
