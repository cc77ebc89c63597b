using Platform;
using Tolmira;

namespace LateReturn.Player.Hud;

/// <summary>
/// Chooses how the heads-up controls are drawn. The desktop layout (the default) draws none of the
/// touch controls and shows small key prompts instead: "E Use" beside the crosshair while the
/// interact buttons accept presses, Shift and the right button faint (brighter while held), Esc in
/// a corner while the pause button is there to press and the pause screen is not up (it says what
/// its own keys do). The touch layout draws the stick, the hands' buttons, the toggles and the
/// pause button, and no prompts; it is chosen by the stored
/// <see cref="PreferenceKey"/> or comes by itself once the screen is touched. Either way the
/// controls keep their logic: a key presses its control only while that control is shown and
/// accepts presses. The prompts name the key each control stands for on the device in use (the
/// gamepad's buttons while it was used last) and say what it does in the interface language,
/// following a change of either at once.
/// </summary>
public sealed class HudLayoutSwitch : Component
{
    /// <summary>Stored as 1 when the player chose the touch layout in the options, 0 (or absent) for the desktop one.</summary>
    public const string PreferenceKey = "TouchLayout";

    public List<CanvasGroup> touchDrawing = [];
    public HudPrompts? prompts;
    public Button? buttonInteract;
    public Toggle? toggleRun;
    public Toggle? toggleZoom;
    public Button? buttonPausa;
    public SceneObject? pauseScreen;

    private (SystemLanguage? Language, PlayerDevice Device, int Bindings)? said;

    /// <summary>Whether the touch layout is drawn now.</summary>
    public bool Touch => Engine.Preferences.GetInt(PreferenceKey) == 1 || Engine.Input.Touched;

    public override void OnUpdate()
    {
        var touch = Touch;
        foreach (var group in touchDrawing) { group.Drawn = touch; }
        if (prompts is null) { return; }
        var now = (LocalizeMaster.Of(Engine)?.GetSelectedLang(), Engine.Input.DeviceInUse, Engine.Input.BindingsVersion);
        if (said != now)
        {
            Say(prompts);
            said = now;
        }
        Show(prompts.Use, !touch && buttonInteract is { AcceptsPresses: true }, 1f);
        Show(prompts.Run, !touch && toggleRun is { AcceptsPresses: true }, toggleRun is { IsOn: true } ? HudPrompts.Held : HudPrompts.Faint);
        Show(prompts.Zoom, !touch && toggleZoom is { AcceptsPresses: true }, toggleZoom is { IsOn: true } ? HudPrompts.Held : HudPrompts.Faint);
        Show(prompts.Pause, !touch && buttonPausa is { AcceptsPresses: true } && pauseScreen is not { ActiveInHierarchy: true }, HudPrompts.Faint);
    }

    private void Say(HudPrompts words)
    {
        words.Use.Text = HudPrompts.Prompt(buttonInteract, Localize.Now(Engine, HudTexts.Use));
        words.Run.Text = HudPrompts.Prompt(toggleRun, Localize.Now(Engine, HudTexts.Run));
        words.Zoom.Text = HudPrompts.Prompt(toggleZoom, Localize.Now(Engine, HudTexts.Zoom));
        words.Pause.Text = HudPrompts.Prompt(buttonPausa, Localize.Now(Engine, HudTexts.Pause));
    }

    private static void Show(TextLabel label, bool shown, float strength)
    {
        label.Color = label.Color with { A = shown ? strength : 0f };
    }
}
