using System.Globalization;
using System.Numerics;
using LateReturn.Controls;
using LateReturn.Menus;
using LateReturn.Shift;
using Platform;
using Tolmira;

namespace LateReturn.Drivers.Autoplay;

/// <summary>
/// Drives the front of the game by input, in the run's way of working menus (the mouse, the keys
/// or a gamepad): in the main menu opens the options, picks Spanish in the language's radio group
/// and goes back; after Play pauses (Esc, or Start), opens the pause's options, moves the look
/// sensitivity's slider, goes back to the pause's main panel and resumes (Esc, or B). Done once
/// the new sensitivity turns the look, is stored under "MouseSens", and the stored interface
/// language under "Tolmira" is Spanish; a step that does not come about within its time, or a
/// check that fails, ends the run with the reason.
/// </summary>
public sealed class PausePilot : IPilot, IMenuFirst
{
    private const double StepSeconds = 20;
    private const float SliderPoint = 0.75f;
    private const float LookPixels = 40f;

    private readonly Engine engine;
    private readonly MenuDriver menus;
    private readonly PlayerHands hands;
    private readonly PlayerView view;
    private readonly Queue<(string Doing, Func<bool> Act)> inMenu = new();
    private readonly Queue<(string Doing, Func<bool> Act)> playing = new();
    private double stepStarted = double.NaN;
    private float chosen;
    private float yawBefore = float.NaN;

    public PausePilot(Engine engine, PilotTools tools, PlayerHands hands, PlayerView view)
    {
        this.engine = engine;
        this.hands = hands;
        this.view = view;
        ArgumentNullException.ThrowIfNull(tools);
        menus = tools.Menus;
        var (pause, back) = (menus.PauseKeyName, menus.BackKeyName);
        inMenu.Enqueue(("opening the menu's options", () => PressUntil(Menu?.Owner, MenuCanvasBuilder.OptionsButton, () => Menu?.panel_opciones is { ActiveSelf: true })));
        inMenu.Enqueue(("picking Spanish in the menu's options", PickSpanish));
        inMenu.Enqueue(("going back to the menu's main panel", () => PressUntil(Menu?.panel_opciones, OptionsPanelBuilder.BackButton, () => Menu?.panel_principal is { ActiveSelf: true })));
        playing.Enqueue(($"pausing with {pause}", () => Until($"paused with {pause}", () => Pause is { State: PauseState.PausedOnMainPanel }, () => menus.Tap(GameActions.Pause))));
        playing.Enqueue(("opening the pause's options", () => PressUntil(Pause?.panel_pausa, PauseCanvasBuilder.OptionsButton, () => Pause is { State: PauseState.PausedOnOptionsPanel })));
        playing.Enqueue(("moving the look sensitivity's slider", MoveSlider));
        playing.Enqueue(($"going back to the pause's main panel with {back}", () => Until($"{back} went back to the pause's main panel", () => Pause is { State: PauseState.PausedOnMainPanel }, menus.GoBack)));
        playing.Enqueue(($"resuming with {back}", () => Until($"resumed with {back}", () => Pause is { State: PauseState.Playing }, menus.GoBack)));
        playing.Enqueue(("looking around with the new sensitivity", Look));
        playing.Enqueue(("checking what was stored", Check));
    }

    public List<string> Events { get; } = [];

    public string Doing { get; private set; } = "starting";

    public bool Done { get; private set; }

    public string? Failure { get; private set; }

    private Menu? Menu => engine.Scenes.FindFirst<Menu>();

    private static Pausa? Pause => IRunView.Current?.Pause;

    public bool StepInMenu() => Run(inMenu);

    public void Step()
    {
        if (!Run(playing) && Failure is null) { Done = true; }
    }

    /// <summary>Runs the first step of a queue; false once the queue is empty.</summary>
    private bool Run(Queue<(string Doing, Func<bool> Act)> steps)
    {
        if (Failure is not null || steps.Count == 0) { return false; }
        var (doing, act) = steps.Peek();
        Doing = doing;
        if (double.IsNaN(stepStarted)) { stepStarted = engine.Time.RealTime; }
        if (act())
        {
            steps.Dequeue();
            stepStarted = double.NaN;
            return steps.Count > 0 || Failure is not null;
        }
        if (Failure is null && engine.Time.RealTime - stepStarted > StepSeconds) { Failure = $"nothing came of {doing} in {StepSeconds} s"; }
        return Failure is null;
    }

    private bool PressUntil(SceneObject? root, string button, Func<bool> reached)
    {
        if (reached()) { return true; }
        menus.Press(MenuDriver.Find(root, button));
        return false;
    }

    /// <summary>Acts (a key, as a rule) and waits a moment for it to take effect; true once it has.</summary>
    private bool Until(string done, Func<bool> reached, Func<bool> act)
    {
        if (reached())
        {
            Events.Add(done);
            return true;
        }
        act();
        return false;
    }

    private bool PickSpanish()
    {
        var group = engine.Scenes.FindFirst<LocalizeRadioGroup>();
        var master = group?.lm;
        if (master is null || group is null) { return false; }
        if (master.GetSelectedLang() == SystemLanguage.Spanish)
        {
            Events.Add("picked ESPAÑOL in the menu's options");
            return true;
        }
        var position = master.langs.IndexOf(SystemLanguage.Spanish);
        if (position >= 0 && position < group.Choices.Count) { menus.Press(group.Choices[position].boton); }
        return false;
    }

    private bool MoveSlider()
    {
        var slider = Pause?.panel_pausa?.GetComponent<Opciones>()?.slider_sens;
        if (slider is not { AcceptsPresses: true }) { return false; }
        var target = slider.MinValue + (slider.MaxValue - slider.MinValue) * SliderPoint;
        // A click lands near the point; a press of a key moves the value a step at a time.
        if (MathF.Abs(slider.Value - target) < MathF.Max(0.02f, slider.KeyIncrement * 0.5f))
        {
            chosen = slider.Value;
            Events.Add(string.Create(CultureInfo.InvariantCulture, $"set the look sensitivity to {chosen:0.00} in the pause"));
            return true;
        }
        menus.SetSlider(slider, target);
        return false;
    }

    /// <summary>Turns the look by some pixels and compares the turn with the chosen sensitivity.</summary>
    private bool Look()
    {
        // The mouse turns the view only once the cursor is captured again.
        if (!engine.Input.CursorCaptured) { return false; }
        if (float.IsNaN(yawBefore))
        {
            yawBefore = view.Yaw;
            hands.Look(new Vector2(LookPixels, 0f));
            return false;
        }
        var turned = Angles.Wrap180(view.Yaw - yawBefore);
        var expected = LookPixels * chosen;
        if (MathF.Abs(turned - expected) > 0.05f)
        {
            Failure = string.Create(CultureInfo.InvariantCulture, $"the look turned {turned:0.00} degrees for {LookPixels} pixels, not {expected:0.00}");
            return false;
        }
        Events.Add(string.Create(CultureInfo.InvariantCulture, $"the look turns {chosen:0.00} degrees a pixel"));
        return true;
    }

    private bool Check()
    {
        var stored = engine.Preferences.GetFloat(Opciones.SensitivityKey, float.NaN);
        if (MathF.Abs(stored - chosen) > 1e-6f)
        {
            Failure = string.Create(CultureInfo.InvariantCulture, $"\"{Opciones.SensitivityKey}\" holds {stored}, not {chosen}");
            return false;
        }
        var master = LocalizeMaster.Of(engine);
        var language = master?.ReadData().selectedLang;
        if (language != SystemLanguage.Spanish)
        {
            Failure = $"\"Tolmira\" holds {language?.ToString() ?? "nothing"}, not Spanish";
            return false;
        }
        Events.Add(string.Create(CultureInfo.InvariantCulture, $"\"{Opciones.SensitivityKey}\" holds {stored:0.00} and \"Tolmira\" Spanish"));
        return true;
    }
}
