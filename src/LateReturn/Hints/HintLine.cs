using LateReturn.Controls;
using Platform;
using Tolmira;

namespace LateReturn.Hints;

/// <summary>
/// The first night's objective line: when the player has let the next step of the night wait for
/// a while (a few seconds for a fleeing thief, twenty or more for the rest), a short line at the
/// top of the screen says what it is, and it goes as soon as the step is done. It counts only
/// while the player has the controls (not in the menu, a conversation, a cut-scene or the pause)
/// and shows nothing while the preference <see cref="PreferenceKey"/> is 0. A door that will not
/// open says so through it for a moment (<see cref="Say"/>), hints on or off. The words follow the
/// interface language and the key named follows the device in use.
/// </summary>
public sealed class HintLine : Component
{
    /// <summary>The preference that switches the hints: 1 (the default) shows them, 0 hides them; the options' switch writes it.</summary>
    public const string PreferenceKey = "Pistas";

    /// <summary>Where a line names a key, the key's cap goes.</summary>
    public const string KeyPlaceholder = "{key}";

    /// <summary>Seconds a door's notice stays on screen.</summary>
    public const float NoticeSeconds = 2.5f;

    public TextLabel? label;

    /// <summary>The player's controls: the line counts and shows only while they are shown.</summary>
    public SceneObject? playing;

    private NightStep step;
    private float waited;
    private string? notice;
    private float noticeLeft;

    // What the label shows was made for this key, language and device; made again when one changes.
    private (string? Key, int? Language, PlayerDevice Device) shownFor;

    /// <summary>Seconds a step is left undone before its hint shows.</summary>
    public static float Patience(NightStep step) => step switch
    {
        NightStep.StopThief => 1.5f,
        NightStep.ServeCustomer => 20f,
        NightStep.Basement => 40f,
        _ => 25f,
    };

    public static string? KeyOf(NightStep step) => step switch
    {
        NightStep.StartShift => HintTexts.StartShift,
        NightStep.ServeCustomer => HintTexts.ServeCustomer,
        NightStep.StopThief => HintTexts.StopThief,
        NightStep.Tape => HintTexts.Tape,
        NightStep.Car => HintTexts.Car,
        NightStep.Basement => HintTexts.Basement,
        _ => null,
    };

    /// <summary>Whether the hints are switched on in the preferences.</summary>
    public bool HintsOn => Engine.Preferences.GetInt(PreferenceKey, 1) != 0;

    /// <summary>The text key shown now, or null when the line is empty.</summary>
    public string? Showing => label is { IsActiveAndEnabled: true } && label.Owner.ActiveInHierarchy ? shownFor.Key : null;

    /// <summary>Shows a line of its own for a moment, over the hint: what a locked door says.</summary>
    public void Say(string key)
    {
        notice = key;
        noticeLeft = NoticeSeconds;
    }

    public override void OnUpdate()
    {
        var inPlay = playing is null || playing.ActiveInHierarchy;
        var now = GameManagerScript.instance is { } manager ? NightProgress.Pending(manager) : NightStep.None;
        if (now != step)
        {
            step = now;
            waited = 0f;
        }
        if (inPlay) { waited += Engine.Time.DeltaTime; }
        noticeLeft -= Engine.Time.DeltaTime;
        if (noticeLeft <= 0f) { notice = null; }
        string? key = null;
        if (inPlay) { key = notice ?? (HintsOn && waited >= Patience(step) ? KeyOf(step) : null); }
        Show(key);
    }

    private void Show(string? key)
    {
        if (label is null) { return; }
        label.Owner.SetActive(key is not null);
        var shown = (key, LocalizeMaster.Of(Engine)?.SelectedPosition, Engine.Input.DeviceInUse);
        if (key is null || shown == shownFor) { return; }
        shownFor = shown;
        label.Text = Localize.Now(Engine, key).Replace(KeyPlaceholder, InteractCap(), StringComparison.Ordinal);
    }

    /// <summary>The interact key on its cap, as the prompts draw it: a gamepad's round button while the pad is in use.</summary>
    private string InteractCap()
    {
        var input = Engine.Input;
        var shape = input.ShownBinding(GameActions.Interact) is { Family: PlayerDevice.Gamepad } ? KeyCapShape.PadButton : KeyCapShape.Key;
        return RichText.OnCap(input.LabelOf(GameActions.Interact), shape);
    }
}
