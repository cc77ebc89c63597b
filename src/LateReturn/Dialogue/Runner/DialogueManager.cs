using Platform;
using Varlo.GlobalValue;
using Varlo.Localization;

namespace Varlo;

/// <summary>
/// Runs conversations: picks the entry of a graph, restores and writes its progress under the
/// graph's name + "_Progress", hands each node to the handler of its kind and keeps the timed
/// routines of the node on screen. Nodes that do not wait call <see cref="CheckNodeType"/> for the
/// next node before they return, so one call walks down to the next waiting node, an end or an
/// absent node. The handlers of the waiting nodes are in DialogueManager.Lines.cs.
/// </summary>
public sealed partial class DialogueManager : DialogueGetData
{
    public const string ProgressSuffix = "_Progress";
    public const string EndedProgress = "ENDED";

    public static DialogueManager? Instance
    {
        get => SingleInstances.OfCurrent<DialogueManager>();
        private set => SingleInstances.SetCurrent(value);
    }

    /// <summary>Judge of the current language; when the scene sets none, the "Languages" asset.</summary>
    public LocalizationManager? localizationManager;
    public DialogueUIManager? dialogueUIManager;
    public AudioSource? audioSource;
    public DialogueUIManager? MainUI;
    public EventList StartDialogueEvent = new();
    public EventList EndDialogueEvent = new();
    public BaseNodeData? currentDialogueNodeData;
    public BaseNodeData? lastDialogueNodeData;
    public TimerChoiceNodeData? _nodeTimerInvoke;
    public DialogueNodeData? _nodeDialogueInvoke;
    public DialogueChoiceNodeData? _nodeChoiceInvoke;
    public List<Routine?> activeRoutines = [];
    public float Timer;

    /// <summary>What a timed choice's written time is multiplied by, asked each time a clock starts; the player's setting in the store.</summary>
    public Func<float> TimedChoiceScale { get; set; } = () => 1f;

    // One walk is one chain of nested CheckNodeType calls; a node that does not wait and comes
    // round again in the same chain would recurse without end, so the walk stops there instead.
    private readonly HashSet<BaseNodeData> walkVisited = new(ReferenceEqualityComparer.Instance);
    private int walkDepth;

    /// <summary>Draws entry points and random branches; tests may seed it.</summary>
    public Random Random { get; set; } = new();

    /// <summary>The runner's state: open or closed by its presentation, and by the node on screen which kind of wait.</summary>
    public DialogueRunnerState State => dialogueUIManager?.dialogueCanvas is not { ActiveSelf: true } ? DialogueRunnerState.Closed
        : currentDialogueNodeData switch
        {
            DialogueNodeData => DialogueRunnerState.Line,
            DialogueChoiceNodeData => DialogueRunnerState.Choice,
            TimerChoiceNodeData => DialogueRunnerState.TimedChoice,
            _ => DialogueRunnerState.Empty,
        };

    private LocalizationManager? Languages => localizationManager ?? LocalizationManager.Instance;

    public override void OnCreate()
    {
        Instance = this;
        var screens = new List<DialogueUIManager>();
        Engine.Scenes.FindAll(screens, includeInactive: true);
        foreach (var screen in screens) { screen.Owner.SetActive(false); }
        DialogueUIManager.Instance = MainUI;
        dialogueUIManager = MainUI;
        audioSource = GetComponent<AudioSource>();
    }

    public override void OnUpdate()
    {
        FollowLanguage();
        TickTimer();
    }

    public void ChangeUI(DialogueUIManager? UI)
    {
        if (UI is null)
        {
            Engine.Log.Error("DialogueUIManager.UI Object jest Pusty!");
            return;
        }
        DialogueUIManager.Instance = UI;
    }

    public void SetupDialogue(DialogueContainerSO? dialogue)
    {
        if (dialogue is null)
        {
            Engine.Log.Error("DialogueContainerSO.dialogue Object jest Pusty!");
            return;
        }
        dialogueContainer = dialogue;
    }

    public void StartDialogue(DialogueContainerSO? dialogue) => StartDialogue(dialogue, "");

    public void StartDialogue(string ID) => StartDialogue(null, ID);

    public void StartDialogue() => StartDialogue(null, "");

    /// <summary>Opens a conversation at the chosen entry (or a random one), resuming saved progress when the graph allows it.</summary>
    public void StartDialogue(DialogueContainerSO? DialogueSO, string StartID)
    {
        dialogueUIManager = DialogueUIManager.Instance;
        if (DialogueSO is not null) { SetupDialogue(DialogueSO); }
        var graph = dialogueContainer;
        if (graph is null)
        {
            Engine.Log.Error("Error: Dialogue Container SO is not assigned!");
            return;
        }
        if (graph.StartNodeDatas.Count == 0)
        {
            Engine.Log.Error("Error: No Start Node in Dialogue Container!");
            return;
        }
        var entry = ChooseEntry(graph, StartID);
        var progress = Engine.Preferences.GetString(ProgressKey(graph), "");
        BaseNodeData? first;
        if (progress == "" || !graph.AllowDialogueSave) { first = GetNextNode(entry); }
        else if (progress == EndedProgress)
        {
            if (graph.BlockingReopeningDialogue) { return; }
            first = GetNextNode(entry);
        }
        else { first = GetNodeByGuid(progress); }
        CheckNodeType(first);
        dialogueUIManager?.dialogueCanvas?.SetActive(true);
        StartDialogueEvent.Invoke();
    }

    /// <summary>Runs one node by its kind; an absent node, or a command node, ends the walk.</summary>
    public void CheckNodeType(BaseNodeData? _baseNodeData)
    {
        if (_baseNodeData is null) { return; }
        if (walkDepth == 0) { walkVisited.Clear(); }
        if (_baseNodeData is not LineNodeData && !walkVisited.Add(_baseNodeData))
        {
            Engine.Log.Error($"Dialogue \"{dialogueContainer?.name}\": node {_baseNodeData.NodeGuid} ({_baseNodeData.GetType().Name}) "
                + "came round again without waiting; the walk stops there.");
            return;
        }
        walkDepth++;
        try
        {
            switch (_baseNodeData)
            {
                case StartNodeData start: RunStart(start); break;
                case DialogueNodeData line: RunLine(line); break;
                case DialogueChoiceNodeData choice: RunChoice(choice); break;
                case TimerChoiceNodeData timed: RunTimedChoice(timed); break;
                case EventNodeData events: RunEvents(events); break;
                case EndNodeData end: RunEnd(end); break;
                case RandomNodeData random: RunRandom(random); break;
                case IfNodeData condition: RunCondition(condition); break;
                default: break;
            }
        }
        finally
        {
            walkDepth--;
        }
    }

    /// <summary>Moves the node on screen on at once: the next line, or the buttons of a choice now.</summary>
    public void SkipDialogue()
    {
        audioSource?.Stop();
        StopAllTrackedRoutines();
        switch (currentDialogueNodeData)
        {
            case DialogueNodeData: DialogueNode_NextNode(); break;
            case DialogueChoiceNodeData: ChoiceNode_GenerateChoice(); break;
            case TimerChoiceNodeData: TimerNode_GenerateChoice(); break;
            default: break;
        }
    }

    /// <summary>Closes the conversation at once; progress, buttons and texts stay as they are.</summary>
    public void ForceEndDialog()
    {
        audioSource?.Stop();
        dialogueUIManager?.dialogueCanvas?.SetActive(false);
        EndDialogueEvent.Invoke();
        StopAllTrackedRoutines();
        audioSource?.Stop();
    }

    public Routine StartTrackedRoutine(System.Collections.IEnumerator routine)
    {
        var handle = StartRoutine(routine);
        activeRoutines.Add(handle);
        return handle;
    }

    public void StopAllTrackedRoutines()
    {
        foreach (var routine in activeRoutines) { StopRoutine(routine); }
        activeRoutines.Clear();
    }

    /// <summary>The preference key under which a graph keeps its progress.</summary>
    public static string ProgressKey(DialogueContainerSO graph) => graph.name + ProgressSuffix;

    private StartNodeData ChooseEntry(DialogueContainerSO graph, string startID)
    {
        var chosen = startID == "" ? null : graph.StartNodeDatas.FindLast(s => s.startID == startID);
        return chosen ?? graph.StartNodeDatas[Random.Next(graph.StartNodeDatas.Count)];
    }

    private void WriteProgress(string value)
    {
        if (dialogueContainer is not null) { Engine.Preferences.SetString(ProgressKey(dialogueContainer), value); }
    }

    private void RunStart(StartNodeData node)
    {
        WriteProgress(node.NodeGuid);
        audioSource?.Stop();
        CheckNodeType(GetNextNode(node));
    }

    private void RunRandom(RandomNodeData node)
    {
        if (node.DialogueNodePorts.Count == 0) { return; }
        var port = node.DialogueNodePorts[Random.Next(node.DialogueNodePorts.Count)];
        CheckNodeType(GetNodeByGuid(port.InputGuid));
    }

    private void RunCondition(IfNodeData node)
    {
        var values = GlobalValueManager.Load();
        bool holds;
        try
        {
            values?.LoadFile();
            holds = values is not null && values.IfTrue(node.ValueName, node.Operations, node.OperationValue);
        }
        catch (GlobalValueConversionException e)
        {
            Engine.Log.Error($"Dialogue \"{dialogueContainer?.name}\": the condition {node.NodeGuid} on \"{node.ValueName}\" "
                + $"cannot be tested ({e.Message}); the walk stops there.");
            return;
        }
        CheckNodeType(GetNodeByGuid(holds ? node.TrueGUID : node.FalseGUID));
    }

    private void RunEvents(EventNodeData node)
    {
        foreach (var entry in node.EventAssets.ToList())
        {
            if (entry.DialogueEventSO is not { } asset) { continue; }
            try
            {
                asset.RunEvent();
            }
            catch (Exception e)
            {
                // A faulty event must not take the game down; the walk cannot go on past it.
                Engine.Log.Error($"Dialogue \"{dialogueContainer?.name}\": the event \"{asset.name}\" failed ({e.Message}); the walk stops there.");
                return;
            }
        }
        CheckNodeType(GetNextNode(node));
    }

    private void RunEnd(EndNodeData node)
    {
        WriteProgress(EndedProgress);
        switch (node.EndNodeType)
        {
            case EndNodeType.End:
                dialogueUIManager?.dialogueCanvas?.SetActive(false);
                EndDialogueEvent.Invoke();
                break;
            case EndNodeType.Repeat:
                if (currentDialogueNodeData is not null) { CheckNodeType(GetNodeByGuid(currentDialogueNodeData.NodeGuid)); }
                break;
            case EndNodeType.GoBack:
                if (lastDialogueNodeData is not null) { CheckNodeType(GetNodeByGuid(lastDialogueNodeData.NodeGuid)); }
                break;
            case EndNodeType.ReturnToStart:
                var starts = dialogueContainer?.StartNodeDatas;
                if (starts is { Count: > 0 }) { CheckNodeType(GetNextNode(starts[Random.Next(starts.Count)])); }
                break;
            case EndNodeType.StartDialogue:
                StartDialogue(node.Dialogue, "");
                break;
            default:
                break;
        }
    }
}
