/*
 * Checks what the runner stores as a conversation's progress and how that value decides the next
 * opening. Progress is a string in the engine's preferences: the id of the waiting node, or
 * "ENDED". The tests either write it before StartDialogue or read it back through the fixture
 * after skips and forced ends. All use one graph of two lines and an end, with its two flags set
 * per test.
 */
using Varlo;

namespace LateReturn.Tests.Dialogue;

public class RunnerProgressTests
{
    private static DialogueContainerSO Graph(bool allowSave, bool blocking)
    {
        var graph = new GraphBuilder("Counter")
            .Start("s").Line("first", "first line").Line("second", "second line").End("e")
            .Chain("s", "first", "second", "e").Graph;
        graph.AllowDialogueSave = allowSave;
        graph.BlockingReopeningDialogue = blocking;
        return graph;
    }

    /// <summary>
    /// "ENDED" blocks a reopening only when both flags are on; with either one off the conversation
    /// starts from its first line. A saved id with no node behind it still opens the screen and
    /// raises the start list, but no line appears, which "(nothing)" stands for.
    /// </summary>
    [Theory]
    // saved progress, AllowDialogueSave, BlockingReopeningDialogue -> what opens ("" = nothing at all)
    [InlineData("", true, true, "first line")]
    [InlineData("second", true, false, "second line")]
    [InlineData("second", false, false, "first line")]
    [InlineData("ENDED", true, true, "")]
    [InlineData("ENDED", false, true, "first line")]
    [InlineData("ENDED", true, false, "first line")]
    [InlineData("no-such-node", true, false, "(nothing)")]
    public void Saved_progress_decides_where_a_conversation_opens(string saved, bool allowSave, bool blocking, string expected)
    {
        var f = new DialogueFixture();
        var graph = Graph(allowSave, blocking);
        // The key is the graph's name plus "_Progress", so it must match the "Counter" given to
        // GraphBuilder.
        if (saved != "") { f.Engine.Preferences.SetString("Counter_Progress", saved); }
        f.Runner.StartDialogue(graph);
        f.Frames();
        if (expected == "")
        {
            Assert.False(f.IsOpen);
            Assert.Empty(f.Raised);
            Assert.Empty(f.Engine.Log.Recent);
            return;
        }
        Assert.True(f.IsOpen);
        Assert.Equal(["start"], f.Raised);
        Assert.Equal(expected == "(nothing)" ? "" : expected, f.Shown);
    }

    [Fact]
    public void Progress_follows_the_waiting_nodes_and_ends_as_ENDED()
    {
        var f = new DialogueFixture();
        var graph = Graph(allowSave: false, blocking: false);
        f.Runner.StartDialogue(graph);
        // Progress is written even with AllowDialogueSave off; the flag only decides whether an
        // opening uses it.
        Assert.Equal("first", f.Progress(graph));
        f.Runner.SkipDialogue();
        Assert.Equal("second", f.Progress(graph));
        f.Runner.SkipDialogue();
        Assert.Equal("ENDED", f.Progress(graph));
        Assert.False(f.IsOpen);
    }

    [Fact]
    public void A_restarted_ended_conversation_runs_its_first_node_once()
    {
        var f = new DialogueFixture();
        var graph = Graph(allowSave: true, blocking: false);
        f.Engine.Preferences.SetString("Counter_Progress", "ENDED");
        f.Runner.StartDialogue(graph);
        Assert.Equal("first", f.Progress(graph));
        Assert.Same(graph.DialogueNodeDatas[0], f.Runner.currentDialogueNodeData);
        // No line was current before the first one, so the last node is still empty.
        Assert.Null(f.Runner.lastDialogueNodeData);
    }

    [Fact]
    public void A_forced_end_writes_no_progress_and_leaves_the_screen_texts()
    {
        var f = new DialogueFixture();
        var graph = Graph(allowSave: true, blocking: false);
        f.Runner.StartDialogue(graph);
        f.Frames();
        f.Runner.ForceEndDialog();
        f.Frames();
        Assert.Equal("first", f.Progress(graph));
        Assert.False(f.IsOpen);
        Assert.Equal(["start", "end"], f.Raised);
        // The text stays on the closed screen because a forced end does not clear it.
        Assert.Equal("first line", f.Screen.fullText);
    }
}
