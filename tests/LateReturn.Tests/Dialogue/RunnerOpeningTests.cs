/*
 * Checks how a conversation opens: which start node StartDialogue picks, in what order the screen
 * and the start and end lists follow, and what is logged when something is missing. Graphs are
 * built in code by GraphBuilder and run through a DialogueFixture, whose Shown, IsOpen and Raised
 * give the visible result. StartDialogue walks the graph before it returns, but the text is read
 * only after Frames has let the screen catch up.
 */
using Platform;
using Varlo;

namespace LateReturn.Tests.Dialogue;

public class RunnerOpeningTests
{
    /// <summary>
    /// Each start node leads to a line of its own, so the text shown tells which of the three was
    /// taken.
    /// </summary>
    private static DialogueContainerSO TwoEntries() => new GraphBuilder()
        .Start("s1", "door").Start("s2", "door").Start("s3", "counter")
        .Line("a", "from s1").Line("b", "from s2").Line("c", "from s3")
        .Chain("s1", "a").Chain("s2", "b").Chain("s3", "c").Graph;

    [Theory]
    [InlineData("door", "from s2")] // two carry it: the later one wins
    [InlineData("counter", "from s3")]
    public void The_entry_is_the_last_start_node_with_the_start_id(string startID, string expected)
    {
        var f = new DialogueFixture();
        f.Runner.StartDialogue(TwoEntries(), startID);
        f.Frames();
        Assert.Equal(expected, f.Shown);
    }

    [Theory]
    [InlineData("")]
    [InlineData("nobody")]
    public void An_empty_or_unknown_start_id_draws_any_start_node(string startID)
    {
        var seen = new HashSet<string>();
        var f = new DialogueFixture();
        // If the three nodes are equally likely, the chance that 40 draws miss one is about 3 *
        // (2/3)^40, less than one in a million.
        for (var i = 0; i < 40; i++)
        {
            f.Runner.StartDialogue(TwoEntries(), startID);
            f.Frames();
            seen.Add(f.Shown);
        }
        Assert.Equal(["from s1", "from s2", "from s3"], seen.Order());
    }

    [Fact]
    public void Opening_runs_the_walk_then_shows_the_screen_and_raises_the_start_list()
    {
        var f = new DialogueFixture();
        var graph = new GraphBuilder().Start("s").Line("a", "hello").Chain("s", "a").Graph;
        Assert.False(f.IsOpen);
        f.Runner.StartDialogue(graph);
        Assert.True(f.IsOpen);
        Assert.Equal(["start"], f.Raised);
        Assert.Same(f.Screen, f.Runner.dialogueUIManager);
    }

    [Fact]
    public void A_walk_that_ends_without_waiting_closes_first_and_opens_after()
    {
        var f = new DialogueFixture();
        var graph = new GraphBuilder().Start("s").End("e").Chain("s", "e").Graph;
        f.Runner.StartDialogue(graph);
        // The walk runs inside StartDialogue before the opening is raised, so an end node reached
        // at once puts "end" ahead of "start" and the screen is still left open.
        Assert.Equal(["end", "start"], f.Raised);
        Assert.True(f.IsOpen);
        Assert.Equal(DialogueManager.EndedProgress, f.Progress(graph));
    }

    [Theory]
    [InlineData(false, "Error: Dialogue Container SO is not assigned!")]
    [InlineData(true, "Error: No Start Node in Dialogue Container!")]
    public void Opening_without_a_graph_or_a_start_node_logs_and_shows_nothing(bool withGraph, string error)
    {
        var f = new DialogueFixture();
        f.Runner.StartDialogue(withGraph ? new GraphBuilder().Line("a", "x").Graph : null);
        Assert.True(f.Engine.Log.Contains(LogLevel.Error, error));
        Assert.False(f.IsOpen);
        Assert.Empty(f.Raised);
    }

    [Fact]
    public void Setup_and_change_of_screen_log_their_polish_errors_when_given_nothing()
    {
        var f = new DialogueFixture();
        f.Runner.SetupDialogue(null);
        f.Runner.ChangeUI(null);
        Assert.True(f.Engine.Log.Contains(LogLevel.Error, "DialogueContainerSO.dialogue Object jest Pusty!"));
        Assert.True(f.Engine.Log.Contains(LogLevel.Error, "DialogueUIManager.UI Object jest Pusty!"));
        // The refused null must leave the current screen in place.
        Assert.Same(f.Screen, DialogueUIManager.Instance);
    }
}
