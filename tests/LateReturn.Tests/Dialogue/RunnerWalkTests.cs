/*
 * Checks how the runner walks a graph from node to node: which node it stops on, which events it
 * raises, what it logs and whether the conversation stays open. A walk passes through conditions,
 * events, random and end nodes without stopping until it reaches one that waits, such as a line or
 * a choice. SkipDialogue then starts the next walk from there. A walk that fails leaves the
 * conversation open with no current node and an error in the log, so those tests look at the log
 * as well as the runner.
 */
using Platform;
using Varlo;
using Varlo.Event;
using Varlo.GlobalValue;

namespace LateReturn.Tests.Dialogue;

public class RunnerWalkTests
{
    /// <summary>Two lines, then an end of the given kind; another graph for StartDialogue.</summary>
    private static (DialogueContainerSO Graph, DialogueContainerSO Other) WithEnd(EndNodeType type, bool otherGraph)
    {
        var other = new GraphBuilder("Other").Start("o").Line("x", "other graph").Chain("o", "x").Graph;
        // The end node gets the other graph only when asked, so a StartDialogue end can also be
        // tried with no graph to go to.
        var graph = new GraphBuilder("Main")
            .Start("s").Line("a", "line a").Line("b", "line b").End("e", type, otherGraph ? other : null)
            .Chain("s", "a", "b", "e").Graph;
        return (graph, other);
    }

    /// <summary>
    /// With "line b" shown last, Repeat shows it again and GoBack goes one line further back, to
    /// "line a". A StartDialogue end with no graph of its own starts the current one again. The
    /// text for End is not compared, because the conversation is closed.
    /// </summary>
    [Theory]
    [InlineData(EndNodeType.End, false, "", false)]
    [InlineData(EndNodeType.Repeat, false, "line b", true)]
    [InlineData(EndNodeType.GoBack, false, "line a", true)]
    [InlineData(EndNodeType.ReturnToStart, false, "line a", true)]
    [InlineData(EndNodeType.StartDialogue, true, "other graph", true)]
    [InlineData(EndNodeType.StartDialogue, false, "line a", true)]
    public void Each_end_kind_closes_or_goes_on_as_it_should(EndNodeType type, bool otherGraph, string shown, bool open)
    {
        var f = new DialogueFixture();
        var (graph, other) = WithEnd(type, otherGraph);
        f.Runner.StartDialogue(graph);
        // The first skip goes from "line a" to "line b", the second from "line b" into the end
        // node.
        f.Runner.SkipDialogue();
        f.Runner.SkipDialogue();
        Assert.Equal(open, f.IsOpen);
        // Every end writes "ENDED" first; a line shown again afterwards writes itself over it.
        if (type == EndNodeType.End || otherGraph) { Assert.Equal(DialogueManager.EndedProgress, f.Progress(graph)); }
        // A StartDialogue end raises a second "start", even when it opens the same graph again.
        // The ends that stay inside the conversation raise nothing more, and only End raises
        // "end".
        Assert.Equal(type == EndNodeType.End ? ["start", "end"] : type == EndNodeType.StartDialogue ? ["start", "start"] : ["start"], f.Raised);
        if (open)
        {
            f.Frames();
            Assert.Equal(shown, f.Shown);
        }
        // Closing does not clear the container: after End it is still the graph that was played.
        Assert.Same(otherGraph ? other : graph, f.Runner.dialogueContainer);
    }

    [Fact]
    public void The_runner_names_its_state_from_closed_through_each_kind_of_wait_to_closed_again()
    {
        var f = new DialogueFixture();
        // The path taken is line, choice, timed choice, time-out, line, end, so one run meets each
        // state. Button "Run" could go straight to the end but is not clicked.
        var graph = new GraphBuilder()
            .Start("s").Line("a", "hello").Choice("c", "which?", ("Timed", "t"))
            .Timed("t", "quick!", 0.5f, 3f, "late", ("Run", "e")).Line("late", "too late").End("e")
            .Chain("s", "a", "c").Link("late", "e").Graph;
        Assert.Equal(DialogueRunnerState.Closed, f.Runner.State);
        f.Runner.StartDialogue(graph);
        Assert.Equal(DialogueRunnerState.Line, f.Runner.State);
        f.Runner.SkipDialogue();
        Assert.Equal(DialogueRunnerState.Choice, f.Runner.State);
        // The choice button has to exist before it can be clicked, and it appears on a later frame
        // than the state change.
        f.Frames();
        Assert.True(f.Click(0));
        Assert.Equal(DialogueRunnerState.TimedChoice, f.Runner.State);
        // The timed choice needs 0.5 seconds of delay and 3 of clock, 3.5 in all, so 4 seconds
        // take it through the time-out to "late".
        f.Seconds(4f);
        Assert.Equal("too late", f.Shown);
        Assert.Equal(DialogueRunnerState.Line, f.Runner.State);
        f.Runner.SkipDialogue();
        Assert.Equal(DialogueRunnerState.Closed, f.Runner.State);
        f.Runner.StartDialogue(graph);
        // Closes from a waiting line, without passing through an end node.
        f.Runner.ForceEndDialog();
        Assert.Equal(DialogueRunnerState.Closed, f.Runner.State);
    }

    [Fact]
    public void Condition_nodes_follow_the_global_value()
    {
        var f = new DialogueFixture();
        f.Values.IntValues.Add(new GlobalValueInt { ValueName = "tapes", BaseValue = 5 });
        // The stored 5 is greater than 3, so the walk takes the "yes" branch. That line was added
        // first, which makes it entry 0 of the line list.
        var graph = new GraphBuilder()
            .Start("s").If("if", "tapes", GlobalValueIFOperations.Greater, "3", "yes", "no")
            .Line("yes", "many").Line("no", "few").Chain("s", "if").Graph;
        f.Runner.StartDialogue(graph);
        Assert.Same(graph.DialogueNodeDatas[0], f.Runner.currentDialogueNodeData);
    }

    [Fact]
    public void A_condition_whose_operand_cannot_be_converted_logs_and_stops_the_walk()
    {
        var f = new DialogueFixture();
        f.Values.IntValues.Add(new GlobalValueInt { ValueName = "tapes", BaseValue = 5 });
        // "five" cannot be read as a number to compare with the integer value. Neither branch is
        // taken, and the error names the value so that the faulty node can be found.
        var graph = new GraphBuilder()
            .Start("s").If("if", "tapes", GlobalValueIFOperations.Equal, "five", "yes", "no")
            .Line("yes", "many").Line("no", "few").Chain("s", "if").Graph;
        f.Runner.StartDialogue(graph);
        Assert.Null(f.Runner.currentDialogueNodeData);
        Assert.Contains(f.Engine.Log.Recent, l => l.Level == LogLevel.Error && l.Text.Contains("\"tapes\"", StringComparison.Ordinal));
        // The failed walk does not close the conversation; it stays open with no current node.
        Assert.True(f.IsOpen);
    }

    [Fact]
    public void A_failing_global_value_event_logs_and_stops_the_walk_after_the_events_before_it()
    {
        var f = new DialogueFixture();
        f.Values.IntValues.Add(new GlobalValueInt { ValueName = "tapes", BaseValue = 1 });
        var good = new GlobalValueEvent { name = "add", Operation = new() { ValueName = "tapes", Operation = GlobalValueOperations.Add, OperationValue = "2" } };
        var bad = new GlobalValueEvent { name = "bad", Operation = new() { ValueName = "tapes", Operation = GlobalValueOperations.Add, OperationValue = "x" } };
        var graph = new GraphBuilder().Start("s").Events("ev", good, bad).Line("a", "after").Chain("s", "ev", "a").Graph;
        f.Runner.StartDialogue(graph);
        // The good event ran first, 1 + 2 = 3, and its result stays stored although the next event
        // failed. The line after the events is never reached.
        Assert.Equal(3, f.Engine.Preferences.GetInt("Int_tapes"));
        Assert.Null(f.Runner.currentDialogueNodeData);
        Assert.Contains(f.Engine.Log.Recent, l => l.Level == LogLevel.Error && l.Text.Contains("\"bad\"", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(EndNodeType.ReturnToStart)]
    [InlineData(EndNodeType.StartDialogue)]
    public void A_cycle_of_nodes_that_never_wait_stops_with_an_error_instead_of_recursing(EndNodeType back)
    {
        var f = new DialogueFixture();
        // Start, random and end nodes lead back to the start with no line or choice between them.
        // The random node has a single target, so the route is the same on each run. The
        // StartDialogue end has no other graph and so opens this one again.
        var graph = new GraphBuilder().Start("s").Random("r", "e").End("e", back).Chain("s", "r").Graph;
        f.Runner.StartDialogue(graph);
        Assert.Contains(f.Engine.Log.Recent, l => l.Level == LogLevel.Error && l.Text.Contains("without waiting", StringComparison.Ordinal));
        // The guard is per walk: a second opening walks (and stops) again rather than staying blocked.
        f.Engine.Log.Clear();
        f.Runner.StartDialogue(graph);
        Assert.Contains(f.Engine.Log.Recent, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void Waiting_nodes_may_come_round_again_in_later_walks()
    {
        var f = new DialogueFixture();
        var graph = new GraphBuilder().Start("s").Line("a", "again").End("e", EndNodeType.Repeat).Chain("s", "a", "e").Graph;
        f.Runner.StartDialogue(graph);
        // Each skip walks from the line through the Repeat end and back to the same line. Because
        // the line waits, each pass is a new walk and must not add up to a cycle error.
        for (var i = 0; i < 3; i++) { f.Runner.SkipDialogue(); }
        Assert.Same(graph.DialogueNodeDatas[0], f.Runner.currentDialogueNodeData);
        Assert.DoesNotContain(f.Engine.Log.Recent, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void Events_run_in_order_and_the_walk_goes_on_after_them()
    {
        var f = new DialogueFixture();
        var manager = f.Engine.Scenes.Active!.CreateObject("events").AddComponent<DialogueEventManager>();
        var order = new List<string>();
        foreach (var id in new[] { "door", "door", "Door" })
        {
            var entry = new SceneDialogEventInvoke { ID = id };
            // The count is read before the entry is added, so the labels are "door0", "door1" and
            // "Door2". Each pass has its own label variable, so each listener records its own
            // name.
            var label = id + manager.SceneEventList.Count;
            entry.SceneEvent.AddListener(() => order.Add(label));
            manager.SceneEventList.Add(entry);
        }
        var graph = new GraphBuilder()
            .Start("s").Events("ev", new SceneEvent { SceneEventID = "door" }, new ConsoleLogEvent { logType = LogType.Warning, Content = "creak" })
            .Line("a", "after").Chain("s", "ev", "a").Graph;
        // An entry with no asset now sits between the two events. The warning logged by the event
        // after it shows that the walk passes over such an entry.
        graph.EventNodeDatas[0].EventAssets.Insert(1, new EventAssetData());
        f.Runner.StartDialogue(graph);
        // Both entries with the same ID run, in list order. "Door" does not, because IDs are
        // compared with case.
        Assert.Equal(["door0", "door1"], order);
        Assert.Single(f.Engine.Log.Recent, l => l is { Level: LogLevel.Warning, Text: "creak" });
        Assert.Same(graph.DialogueNodeDatas[0], f.Runner.currentDialogueNodeData);
    }

    [Fact]
    public void Command_nodes_and_missing_targets_end_the_walk_silently()
    {
        var f = new DialogueFixture();
        // The line links to a node that does not exist. Skipping it finds no target, so the line
        // stays current, the conversation stays open and nothing is logged.
        var graph = new GraphBuilder().Start("s").Line("a", "shown").Chain("s", "a").Link("a", "nowhere").Graph;
        graph.CommandNodeDatas.Add(new CommandNodeData { NodeGuid = "c", commmand = "shake" });
        f.Runner.StartDialogue(graph);
        f.Runner.SkipDialogue();
        Assert.True(f.IsOpen);
        Assert.Same(graph.DialogueNodeDatas[0], f.Runner.currentDialogueNodeData);
        Assert.Empty(f.Engine.Log.Recent);
    }
}
