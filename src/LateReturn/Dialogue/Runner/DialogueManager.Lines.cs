using System.Collections;
using Platform;
using Varlo.GlobalValue;
using Varlo.Localization;

namespace Varlo;

// The three nodes that wait for the player: spoken line, choice and timed choice, their buttons
// and the timed-choice clock.
public sealed partial class DialogueManager
{
    // The language the line on screen was shown in: a switch mid-line shows it again in the new one.
    private LocalizationEnum? lineLanguage;

    /// <summary>
    /// The player's Next: a line still typing shows whole first, so that no text is lost unread;
    /// a press on a whole line moves on as <see cref="SkipDialogue"/> does.
    /// </summary>
    public void Next()
    {
        if (dialogueUIManager is { IsTyping: true } screen)
        {
            screen.FinishTyping();
            return;
        }
        SkipDialogue();
    }

    /// <summary>Goes on from the spoken line run last: the step its advance routine takes.</summary>
    public void DialogueNode_NextNode()
    {
        if (_nodeDialogueInvoke is not null) { CheckNodeType(GetNextNode(_nodeDialogueInvoke)); }
    }

    /// <summary>Goes on from the timed choice run last through its first link: the time-out.</summary>
    public void TimerNode_NextNode()
    {
        if (_nodeTimerInvoke is not null) { CheckNodeType(GetNextNode(_nodeTimerInvoke)); }
    }

    /// <summary>Shows the buttons of the choice run last and hides Next and Skip.</summary>
    public void ChoiceNode_GenerateChoice()
    {
        if (_nodeChoiceInvoke is null) { return; }
        MakeButtons(_nodeChoiceInvoke.DialogueNodePorts);
        HideNextAndSkip();
    }

    /// <summary>Shows the buttons of the timed choice run last, starts its clock from full and hides Next and Skip.</summary>
    public void TimerNode_GenerateChoice()
    {
        if (_nodeTimerInvoke is null) { return; }
        MakeTimerButtons(_nodeTimerInvoke.DialogueNodePorts, _nodeTimerInvoke.time * TimedChoiceScale());
        HideNextAndSkip();
    }

    /// <summary>One button per port; a click follows the port and stops nothing itself.</summary>
    public void MakeButtons(List<DialogueNodePort> _nodePorts)
    {
        var captions = new List<string>();
        var actions = new List<Action>();
        foreach (var port in _nodePorts)
        {
            captions.Add(port.TextLanguage.CurrentText(Languages));
            actions.Add(() => CheckNodeType(GetNodeByGuid(port.InputGuid)));
        }
        dialogueUIManager?.SetButtons(captions, actions, false);
    }

    /// <summary>A button for every port but the first, against a clock of <paramref name="timer"/> game seconds.</summary>
    public void MakeTimerButtons(List<DialogueNodePort> _nodePorts, float timer)
    {
        StartTrackedRoutine(AfterGameSeconds(timer, TimerNode_NextNode));
        var captions = new List<string>();
        var actions = new List<Action>();
        foreach (var port in _nodePorts.Skip(1))
        {
            captions.Add(port.TextLanguage.CurrentText(Languages));
            actions.Add(() =>
            {
                StopAllTrackedRoutines();
                CheckNodeType(GetNodeByGuid(port.InputGuid));
            });
        }
        dialogueUIManager?.SetButtons(captions, actions, true);
        if (dialogueUIManager?.TimerSlider is { } slider) { slider.MaxValue = timer; }
        Timer = timer;
    }

    private void RunLine(DialogueNodeData node)
    {
        ShowLine(node);
        dialogueUIManager?.NextButton?.SetActive(true);
        MakeButtons([]);
        PlayVoice(node);
        _nodeDialogueInvoke = node;
        StopAllTrackedRoutines();
        if (node.Duration != 0) { StartTrackedRoutine(AfterGameSeconds(node.Duration, DialogueNode_NextNode)); }
    }

    private void RunChoice(DialogueChoiceNodeData node)
    {
        _nodeChoiceInvoke = node;
        // Always a routine, so that even with no delay the buttons come on a later frame.
        ShowThenOffer(node, AfterGameSeconds(node.Duration, ChoiceNode_GenerateChoice));
    }

    private void RunTimedChoice(TimerChoiceNodeData node)
    {
        _nodeTimerInvoke = node;
        // The buttons come after real seconds, so a paused game still gets them; the clock itself is game time.
        ShowThenOffer(node, AfterRealSeconds(node.Duration, TimerNode_GenerateChoice));
    }

    /// <summary>A choice's line with no buttons yet, and the one routine that brings them.</summary>
    private void ShowThenOffer(LineNodeData node, IEnumerator offer)
    {
        ShowLine(node);
        MakeButtons([]);
        StopAllTrackedRoutines();
        StartTrackedRoutine(offer);
        PlayVoice(node);
    }

    /// <summary>The steps the three waiting nodes share: progress, name, text and pictures.</summary>
    private void ShowLine(LineNodeData node)
    {
        lastDialogueNodeData = currentDialogueNodeData;
        currentDialogueNodeData = node;
        WriteProgress(node.NodeGuid);
        var screen = dialogueUIManager;
        TypeLine(node);
        if (screen is null) { return; }
        switch (node.AvatarPos)
        {
            case AvatarPosition.Left: screen.UpdateAvatars(node.Character, null, node.AvatarType); break;
            case AvatarPosition.Right: screen.UpdateAvatars(null, node.Character, node.AvatarType); break;
            default: screen.UpdateAvatars(null, null, node.AvatarType); break;
        }
    }

    /// <summary>Starts typing the line's name and text in the current language.</summary>
    private void TypeLine(LineNodeData node)
    {
        lineLanguage = Languages?.SelectedLang();
        var values = GlobalValueManager.Load();
        values?.LoadFile();
        ShowName(node.Character, values);
        dialogueUIManager?.SetFullText(node.TextType.CurrentText(Languages));
    }

    /// <summary>After a switch of language mid-line, the line types again from its start in the new language, and the choices shown follow.</summary>
    private void FollowLanguage()
    {
        if (currentDialogueNodeData is not LineNodeData node || dialogueUIManager?.dialogueCanvas is not { ActiveSelf: true }
            || Languages?.SelectedLang() == lineLanguage) { return; }
        TypeLine(node);
        var ports = node is TimerChoiceNodeData ? node.DialogueNodePorts.Skip(1) : node.DialogueNodePorts;
        dialogueUIManager.RecaptionButtons([.. ports.Select(p => p.TextLanguage.CurrentText(Languages))]);
    }

    private void ShowName(DialogueCharacterSO? speaker, GlobalValueManager? values)
    {
        var screen = dialogueUIManager;
        if (screen is null) { return; }
        var separate = screen.showSeparateName && screen.nameTextBox is not null;
        if (speaker is null)
        {
            screen.ResetText("");
            return;
        }
        var name = speaker.UseGlobalValue
            ? values?.Get<string>(GlobalValueType.String, speaker.CustomizedName.ValueName) ?? ""
            : speaker.characterName.CurrentText(Languages);
        var color = speaker.HexColor();
        if (separate)
        {
            screen.ResetText("");
            screen.SetSeparateName("<color=" + color + ">" + name + "</color>");
        }
        else
        {
            screen.ResetText("<color=" + color + ">" + name + ": </color>");
        }
    }

    private void PlayVoice(LineNodeData node)
    {
        if (node.AudioClips.Current(Languages)?.LanguageGenericType is { } clip) { audioSource?.PlayOneShot(clip); }
    }

    private void HideNextAndSkip()
    {
        dialogueUIManager?.NextButton?.SetActive(false);
        dialogueUIManager?.SkipButton?.SetActive(false);
    }

    /// <summary>The clock runs every frame, shown or not; the slider keeps its last positive value.</summary>
    private void TickTimer()
    {
        Timer -= Engine.Time.DeltaTime;
        if (Timer > 0f && dialogueUIManager?.TimerSlider is { } slider) { slider.Value = Timer; }
    }

    private static IEnumerator AfterGameSeconds(float seconds, Action then)
    {
        yield return new WaitSeconds(seconds);
        then();
    }

    private static IEnumerator AfterRealSeconds(float seconds, Action then)
    {
        yield return new WaitRealSeconds(seconds);
        then();
    }
}
