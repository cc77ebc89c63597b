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
    public static DialogueUIManager? Instance { get; set; }

    public bool EnableTypeWriting;
    public float typingSpeed = 50f;
    public bool showSeparateName;
    public bool clearNameColor;
    public SceneObject? SkipButton;
    public SceneObject? NextButton;
    public SceneObject? NextButtonRT;
    public SceneObject? nameTextBox;
    public SceneObject? textBox;
    public SceneObject? dialogueCanvas;
    public SceneObject? TimerSlider;
    public SceneObject? SpriteLeft;
    public SceneObject? SpriteRight;
    public SceneObject? ButtonTemplate;
    public SceneObject? ButtonContainer;
    public List<SceneObject?> HideIfLeftAvatarEmpty = [];
    public List<SceneObject?> HideIfRightAvatarEmpty = [];
    public List<SceneObject?> HideIfChoiceEmpty = [];
    public string prefixText = "";
    public string fullText = "";
    private string currentText = "";
    private int characterIndex;
    private float lastTypingTime;

    public string TextBoxText { get; private set; } = "";

    public string NameBoxText { get; private set; } = "";

    public float TimerValue { get; private set; }

    public float TimerMaximum { get; private set; }

    public List<(string Caption, Action Click)> Buttons { get; } = [];

    public override void OnCreate()
    {
        Instance ??= this;
        if (EnableTypeWriting) { lastTypingTime = (float)Engine.Time.Time; }
    }

    public override void OnUpdate() => Type();

    /// <summary>Starts typing a new line behind the given name prefix.</summary>
    public void ResetText(string prefix)
    {
        if (clearNameColor) { prefix = RichText.RemoveRichTextTags(prefix); }
        currentText = prefix;
        prefixText = prefix;
        characterIndex = 0;
    }

    public void SetSeparateName(string name)
    {
        if (clearNameColor) { name = RichText.RemoveRichTextTags(name); }
        NameBoxText = name;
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
        Buttons.Clear();
        for (var i = 0; i < _texts.Count; i++)
        {
            if (ButtonTemplate is not null && ButtonContainer is not null)
            {
                var clone = ButtonTemplate.Clone(ButtonContainer.Transform);
                clone.SetActive(true);
            }
            Buttons.Add((_texts[i], _actions[i]));
        }
        TimerSlider?.SetActive(showTimer);
    }

    public void SetTimerMaximum(float maximum) => TimerMaximum = maximum;

    public void SetTimerValue(float value) => TimerValue = value;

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
            TextBoxText = currentText;
            lastTypingTime = now;
            return;
        }
        TextBoxText = prefixText + fullText;
    }

    private static void ShowSpeaker(SceneObject? slot, GeneratedTexture? picture, bool shown)
    {
        slot?.SetActive(shown);
        _ = picture;
    }

    private static void SetAll(List<SceneObject?> objects, bool active)
    {
        foreach (var obj in objects) { obj?.SetActive(active); }
    }
}
