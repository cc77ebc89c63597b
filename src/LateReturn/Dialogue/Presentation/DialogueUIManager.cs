using Platform;

namespace Varlo;

/// <summary>
/// The conversation screen: a name box, a text box that types the line out, a speaker picture on
/// each side, choice buttons cloned from a template, a timer slider, and the Next and Skip
/// controls. The runner drives it; the screen only formats and animates. Its per-frame typing runs
/// only while its object is active, so the object that carries it is <see cref="dialogueCanvas"/>.
/// </summary>
public sealed class DialogueUIManager : Component
{
    public static DialogueUIManager? Instance
    {
        get => SingleInstances.OfCurrent<DialogueUIManager>();
        set => SingleInstances.SetCurrent(value);
    }

    public bool EnableTypeWriting;
    public float typingSpeed = 50f;
    public bool showSeparateName;
    public bool clearNameColor;
    public SceneObject? SkipButton;
    public SceneObject? NextButton;
    public Widget? NextButtonRT;
    public TextLabel? nameTextBox;
    public TextLabel? textBox;
    public SceneObject? dialogueCanvas;
    public Slider? TimerSlider;
    public SceneObject? SpriteLeft;
    public SceneObject? SpriteRight;
    public SceneObject? ButtonTemplate;
    public SceneObject? ButtonContainer;
    public List<SceneObject?> HideIfLeftAvatarEmpty = [];
    public List<SceneObject?> HideIfRightAvatarEmpty = [];
    public List<SceneObject?> HideIfChoiceEmpty = [];

    /// <summary>The keys that pick the choice buttons, first to last; a button past the last has none.</summary>
    public IReadOnlyList<InputAction> ChoiceKeys = [];
    public string prefixText = "";
    public string fullText = "";
    private string currentText = "";
    private int characterIndex;
    private float lastTypingTime;

    public override void OnCreate()
    {
        // A screen of an unloaded scene counts as absent.
        if (!Instance.Exists()) { Instance = this; }
        if (EnableTypeWriting) { lastTypingTime = (float)Engine.Time.Time; }
    }

    public override void OnUpdate() => Type();

    /// <summary>Starts typing a new line behind the given name prefix.</summary>
    public void ResetText(string prefix)
    {
        if (clearNameColor) { prefix = RichTextTags.RemoveRichTextTags(prefix); }
        currentText = prefix;
        prefixText = prefix;
        characterIndex = 0;
    }

    public void SetSeparateName(string name)
    {
        if (clearNameColor) { name = RichTextTags.RemoveRichTextTags(name); }
        if (nameTextBox is not null) { nameTextBox.Text = name; }
    }

    /// <summary>Whether the line is still being typed out.</summary>
    public bool IsTyping => EnableTypeWriting && characterIndex < fullText.Length;

    /// <summary>Shows the rest of the line at once: the typing is over.</summary>
    public void FinishTyping()
    {
        characterIndex = fullText.Length;
        currentText = prefixText + fullText;
        if (textBox is not null) { textBox.Text = currentText; }
    }

    /// <summary>Sets the line with its placeholders filled; the caller restarts the typing first.</summary>
    public void SetFullText(string text) => fullText = Placeholders.Replace(text);

    public void UpdateAvatars(DialogueCharacterSO? left, DialogueCharacterSO? right, AvatarType emotion)
    {
        SetAll(HideIfLeftAvatarEmpty, left is not null);
        SetAll(HideIfRightAvatarEmpty, right is not null);
        ShowSpeaker(SpriteLeft, left?.GetAvatar(AvatarPosition.Left, emotion), left is not null);
        ShowSpeaker(SpriteRight, right?.GetAvatar(AvatarPosition.Right, emotion), right is not null);
    }

    /// <summary>Replaces the choice buttons by one clone of the template per text, in order.</summary>
    public void SetButtons(List<string> _texts, List<Action> _actions, bool showTimer)
    {
        SetAll(HideIfChoiceEmpty, _texts.Count > 0);
        if (ButtonContainer is not null)
        {
            foreach (var child in ButtonContainer.Transform.Children.ToArray()) { child.Owner.Destroy(); }
        }
        if (ButtonTemplate is not null && ButtonContainer is not null)
        {
            Button? first = null;
            for (var i = 0; i < _texts.Count; i++)
            {
                var clone = ButtonTemplate.Clone(ButtonContainer.Transform);
                var caption = clone.FindChild("Text")?.GetComponent<TextLabel>();
                if (caption is not null) { caption.Text = _texts[i]; }
                clone.SetActive(true);
                if (clone.GetComponent<Button>() is { } button)
                {
                    // A fresh list: whatever the template's button carried is dropped.
                    button.OnClick = new EventList();
                    button.OnClick.AddListener(_actions[i]);
                    button.Shortcut = i < ChoiceKeys.Count ? ChoiceKeys[i] : null;
                    first ??= button;
                }
            }
            // Every device answers at once: the keys and the gamepad start on the first choice, even after the mouse was used.
            if (first is not null) { Engine.Interface.Focus(first); }
        }
        TimerSlider?.Owner.SetActive(showTimer);
    }

    /// <summary>Gives the choice buttons shown new captions, in order, as after a switch of language.</summary>
    public void RecaptionButtons(List<string> captions)
    {
        var buttons = ChoiceButtons();
        for (var i = 0; i < buttons.Count && i < captions.Count; i++)
        {
            if (buttons[i].Owner.FindChild("Text")?.GetComponent<TextLabel>() is { } caption) { caption.Text = captions[i]; }
        }
    }

    /// <summary>The choice buttons now under the container, in order (those destroyed this frame left out).</summary>
    public List<Button> ChoiceButtons()
    {
        var buttons = new List<Button>();
        if (ButtonContainer is null) { return buttons; }
        foreach (var child in ButtonContainer.Transform.Children)
        {
            if (child.Owner is { IsBeingDestroyed: false, IsDestroyed: false } obj && obj.GetComponent<Button>() is { } button) { buttons.Add(button); }
        }
        return buttons;
    }

    private void Type()
    {
        if (characterIndex < fullText.Length && EnableTypeWriting)
        {
            var now = (float)Engine.Time.Time;
            if (now - lastTypingTime <= 1f / typingSpeed) { return; }
            if (fullText[characterIndex] == '<')
            {
                var close = fullText.IndexOf('>', characterIndex);
                var end = close < 0 ? fullText.Length : close + 1;
                currentText += fullText[characterIndex..end];
                characterIndex = end;
            }
            else
            {
                currentText += fullText[characterIndex];
                characterIndex++;
            }
            if (textBox is not null) { textBox.Text = currentText; }
            lastTypingTime = now;
            return;
        }
        if (textBox is not null) { textBox.Text = prefixText + fullText; }
    }

    private static void ShowSpeaker(SceneObject? slot, GeneratedTexture? picture, bool shown)
    {
        if (slot is null) { return; }
        slot.SetActive(shown);
        if (shown && slot.GetComponent<Image>() is { } image) { image.Texture = picture; }
    }

    private static void SetAll(List<SceneObject?> objects, bool active)
    {
        foreach (var obj in objects) { obj?.SetActive(active); }
    }
}
