using System.Text.Json.Nodes;
using Varlo;
using LateReturn.Tests.Dialogue;
using Varlo.Content;

namespace LateReturn.Tests.Content;

/// <summary>
/// The shipped conversations keep the promises the shift relies on: a served customer always
/// leaves, a judged thief's conversation stays open for the verdict's cut-scene, the end of the
/// shift always picks a branch, and Skip (which sends the remembered customer away) shows only
/// at the counter's customers.
/// </summary>
public sealed class NightConversationTests
{
    private static readonly Lazy<DialogueContent> Shipped = new(() => DialogueContent.Load(ContentFolders.Default));

    private static readonly string[] CustomerGraphs =
        ["DialogoClienteN1", "DialogoClienteN2", "DialogoClienteN3", "DialogoClienteN4", "DialogoClienteN5", "DialogoClienteN10", "DialogoClienteN7"];

    public static TheoryData<string> Customers => new(CustomerGraphs);

    public static TheoryData<string> Thieves => ["DialogoLadronL1", "DialogoLadronL2", "DialogoLadronL3"];

    [Theory]
    [MemberData(nameof(Customers))]
    public void A_customer_leaves_on_every_route_and_is_asked_something(string graphName)
    {
        var routes = Routes(graphName);
        Assert.NotEmpty(routes);
        Assert.All(routes, route =>
        {
            Assert.IsType<EndNodeData>(route.Nodes[^1]);
            Assert.Contains("SalirDeTienda", route.Events);
        });
        Assert.Contains(routes.SelectMany(r => r.Nodes), n => n is DialogueChoiceNodeData or TimerChoiceNodeData);
    }

    [Theory]
    [MemberData(nameof(Thieves))]
    public void A_judged_thief_waits_for_the_cut_scene_with_Next_hidden(string graphName)
    {
        var routes = Routes(graphName);
        Assert.All(routes, route =>
        {
            var verdicts = route.Events.Where(e => e is "PerdonarLadron" or "NoPerdonarLadron").ToList();
            Assert.Single(verdicts);
            var afterVerdict = route.Nodes.SkipWhile(n => !route.EventsAt(n).Contains(verdicts[0])).Skip(1).ToList();
            // The conversation must not close, and nothing after the verdict may wait for a press the cut-scene cuts short.
            Assert.DoesNotContain(afterVerdict, n => n is EndNodeData or DialogueChoiceNodeData or TimerChoiceNodeData);
            Assert.All(afterVerdict.OfType<DialogueNodeData>(), line => Assert.True(line.Duration > 0, "a line after the verdict must move on by itself"));
            // A line shows Next again, so the hiding comes after the last line, where the walk stops.
            var last = route.Nodes[^1];
            Assert.IsType<EventNodeData>(last);
            Assert.Contains("OcultarBotonNext", route.EventsAt(last));
            Assert.Contains(afterVerdict, n => n is DialogueNodeData);
        });
        Assert.Contains(routes, r => r.Events.Contains("PerdonarLadron"));
        Assert.Contains(routes, r => r.Events.Contains("NoPerdonarLadron"));
    }

    [Theory]
    [InlineData("DialogoLadronL1", 0)]
    [InlineData("DialogoLadronL2", 1)]
    [InlineData("DialogoLadronL3", 0)]
    [InlineData("DialogoLadronL3", 1)]
    public void After_the_verdict_the_runner_holds_the_sigh_open_without_Next(string graphName, int verdict)
    {
        var f = new DialogueFixture();
        f.Runner.StartDialogue(Shipped.Value.Graphs[graphName]);
        f.Frames(2);
        for (var step = 0; step < 20 && f.Runner.currentDialogueNodeData is not DialogueChoiceNodeData; step++)
        {
            // Lines are pressed on; the banter's timed buttons take the first answer.
            if (f.Captions.Count > 0) { f.Click(0); } else { f.Runner.SkipDialogue(); }
            f.Frames(2);
        }
        f.Frames(2);
        f.Click(verdict);
        f.Seconds(10);
        Assert.True(f.IsOpen);
        Assert.DoesNotContain("end", f.Raised);
        Assert.False(f.Screen.NextButton!.ActiveSelf);
        Assert.EndsWith("...", f.Shown);
    }

    [Fact]
    public void The_end_of_the_shift_picks_exactly_one_branch_on_every_route()
    {
        var routes = Routes("DialogoFinalTurno");
        Assert.All(routes, route =>
        {
            Assert.IsType<EndNodeData>(route.Nodes[^1]);
            Assert.Single(route.Events, e => e is "RespuestaFinal12" or "RespuestaFinal3");
            var answer = route.Events.FindIndex(e => e is "RespuestaFinal12" or "RespuestaFinal3");
            Assert.True(route.Events.IndexOf("Final") > answer, "the final act reads the answer, so it starts after it");
        });
        Assert.Contains(routes, r => r.Events.Contains("RespuestaFinal12"));
        Assert.Contains(routes, r => r.Events.Contains("RespuestaFinal3"));
    }

    [Fact]
    public void Only_customers_at_the_counter_show_Skip()
    {
        foreach (var name in Shipped.Value.Graphs.Keys.Where(n => !CustomerGraphs.Contains(n)))
        {
            Assert.DoesNotContain("MostrarBotonSkip", EventNames(name).Values.SelectMany(e => e));
        }
    }

    /// <summary>Every route a player can take from each start node, node by node, down to where the walk stops.</summary>
    private static List<ConversationRoute> Routes(string graphName)
    {
        var graph = Shipped.Value.Graphs[graphName];
        var walk = new GraphWalk(graph);
        var events = EventNames(graphName);
        var routes = new List<ConversationRoute>();
        void Follow(List<BaseNodeData> path)
        {
            var next = walk.Next(path[^1]).Where(n => !path.Contains(n)).ToList();
            if (next.Count == 0) { routes.Add(new ConversationRoute([.. path], events)); }
            foreach (var node in next) { Follow([.. path, node]); }
        }
        foreach (var start in graph.StartNodeDatas) { Follow([start]); }
        return routes;
    }

    /// <summary>The event assets each event node names, read from the file so that names count even before their classes exist.</summary>
    private static Dictionary<string, List<string>> EventNames(string graphName)
    {
        var file = Path.Combine(ContentFolders.DialogueFolder(ContentFolders.Default), ContentFolders.Graphs, graphName + ContentFolders.Extension);
        var json = JsonNode.Parse(File.ReadAllText(file))!;
        return json["EventNodeDatas"]!.AsArray().ToDictionary(
            node => node!["NodeGuid"]!.GetValue<string>(),
            node => node!["EventAssets"]!.AsArray().Select(e => e!["DialogueEventSO"]?.GetValue<string>() ?? "").ToList());
    }

    private sealed record ConversationRoute(List<BaseNodeData> Nodes, Dictionary<string, List<string>> EventsByNode)
    {
        public List<string> Events => Nodes.SelectMany(EventsAt).ToList();

        public List<string> EventsAt(BaseNodeData node) => EventsByNode.GetValueOrDefault(node.NodeGuid, []);
    }
}
