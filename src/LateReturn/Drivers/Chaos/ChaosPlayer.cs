using System.Globalization;
using System.Numerics;
using LateReturn.Controls;
using LateReturn.Drivers.Autoplay;
using LateReturn.Menus;
using LateReturn.Shift;
using Platform;

namespace LateReturn.Drivers.Chaos;

/// <summary>
/// A random player that only uses input: it walks and runs with the stick, looks with the look
/// pad, taps and holds the game's keys, clicks the controls shown and points between them, waits,
/// and now and then hands over to <see cref="ChaosGuide"/> for a stretch. It leans toward what
/// moves the game on where that is shown (Next, a choice, Play, Resume, Back, the interact
/// button lit over a thing) so that a long run makes progress. It never presses Quit or the web
/// page's button: neither by a click, nor by Next while the focus or the pointer is on one. One
/// move at a time, each lasting from a frame to some seconds of the game's real time; every move
/// is told to <see cref="RecentActions"/>.
/// </summary>
public sealed class ChaosPlayer
{
    private static readonly string[] NeverPressed = [MenuCanvasBuilder.QuitButton, MenuCanvasBuilder.WebButton];
    private static readonly InputAction[] Taps =
    [
        GameActions.Interact, GameActions.Next, GameActions.Skip, GameActions.Pause, InterfaceActions.Back,
        InterfaceActions.NavigateUp, InterfaceActions.NavigateDown, InterfaceActions.NavigateLeft, InterfaceActions.NavigateRight,
    ];
    private static readonly InputAction[] Holds = [GameActions.Run, GameActions.Zoom];

    private readonly Engine engine;
    private readonly PlayerHands hands;
    private readonly Random random;
    private readonly ChaosGuide guide;
    private readonly SoftLockWatch watch;
    private readonly RecentActions recent;

    /// <summary>How much this player likes to follow the guide: drawn once a run, so seeds differ in how far they go.</summary>
    private readonly double guideLiking;
    private Action<bool> frame = _ => { };
    private bool firstFrame;
    private double until = double.NegativeInfinity;

    public ChaosPlayer(Engine engine, PlayerHands hands, Random random, SoftLockWatch watch, RecentActions recent)
    {
        this.engine = engine;
        this.hands = hands;
        this.random = random;
        this.watch = watch;
        this.recent = recent;
        guide = new ChaosGuide(engine, hands, random);
        guideLiking = 1 + random.NextDouble() * 7;
    }

    /// <summary>Sets this frame's input (the hands have let go of last frame's taps).</summary>
    public void Step()
    {
        if (engine.Time.RealTime >= until) { Choose(); }
        frame(firstFrame);
        firstFrame = false;
    }

    private void Choose()
    {
        foreach (var held in Holds) { hands.Hold(held, false); }
        var shown = watch.ShownControls().Where(c => !NeverPressed.Contains(c.Name)).ToList();
        var onward = shown.Where(MovesOn).ToList();
        var free = !engine.Input.CursorCaptured;
        var run = IRunView.Current;
        var lit = run?.Controls?.buttonInteract is { AcceptsPresses: true };
        var moving = run?.Movement is { IsActiveAndEnabled: true };
        var moves = new List<(double Weight, Action Make)>
        {
            (guideLiking, Guide),
            (onward.Count > 0 ? 5 : 0, () => PressOnward(onward)),
            (free && shown.Count > 0 ? 2 : 0, () => ClickControl(shown)),
            (free ? 1 : 0, ClickSomewhere),
            (lit ? 3 : 0, () => Tap(GameActions.Interact)),
            (2, () => Tap(Taps[random.Next(Taps.Length)])),
            (0.5, Mash),
            (moving ? 4 : 0.5, Walk),
            (1.5, Look),
            (moving ? 0.7 : 0.2, Hold),
            (1, Wait),
        };
        var pick = random.NextDouble() * moves.Sum(m => m.Weight);
        foreach (var (weight, make) in moves)
        {
            pick -= weight;
            if (pick >= 0 || weight == 0) { continue; }
            make();
            return;
        }
        Wait();
    }

    /// <summary>A control that takes the game on: pressed by Next, a way back or on (Resume, Back), or a conversation's choice.</summary>
    private static bool MovesOn(Selectable control) =>
        control.Shortcut == GameActions.Next || control is Button { IsCancel: true } || control.Name == MenuCanvasBuilder.PlayButton
        || Varlo.DialogueUIManager.Instance?.ChoiceButtons().Contains(control) == true;

    private void Begin(string says, double seconds, Action<bool> each)
    {
        recent.Add(engine.Time.RealTime, says);
        until = engine.Time.RealTime + seconds;
        frame = each;
        firstFrame = true;
    }

    private void Guide()
    {
        var seconds = Between(3, 40);
        Begin(Say($"follows the guide ({guide.Plan}) for {seconds:0.0} s, {guide.Doing}"), seconds, _ => guide.Step());
    }

    private void PressOnward(List<Selectable> onward)
    {
        var control = onward[random.Next(onward.Count)];
        if (control.Shortcut is { } key && random.Next(2) == 0) { Tap(key, $"for {control.Name}"); }
        else { Click(control.Widget.ScreenRect.Center, $"on {control.Name}"); }
    }

    private void ClickControl(List<Selectable> shown)
    {
        var control = shown[random.Next(shown.Count)];
        var rect = control.Widget.ScreenRect;
        var point = new Vector2(rect.X + rect.Width * (float)random.NextDouble(), rect.Y + rect.Height * (float)random.NextDouble());
        Click(point, $"on {control.Name}");
    }

    private void ClickSomewhere()
    {
        var size = engine.Input.ScreenSize;
        var point = new Vector2(size.X * (float)random.NextDouble(), size.Y * (float)random.NextDouble());
        var under = engine.Interface.HitTest(point);
        Click(point, under is null ? "on nothing" : $"on {under.Name}");
    }

    private void Click(Vector2 point, string what)
    {
        if (engine.Input.CursorCaptured || engine.Interface.HitTest(point) is { } under && NeverPressed.Contains(under.Name))
        {
            Wait();
            return;
        }
        Begin(Say($"clicks at ({point.X:0}, {point.Y:0}) {what}"), Between(0.1, 1), first =>
        {
            if (first) { hands.Click(point); }
        });
    }

    private void Tap(InputAction key) => Tap(key, "");

    private void Tap(InputAction key, string why)
    {
        if (Instead(key) is { } instead)
        {
            key = instead;
            why = "away from the focus";
        }
        Begin($"taps {key.Name} {why}".TrimEnd(), Between(0.05, 0.8), first =>
        {
            if (first) { hands.Tap(key); }
        });
    }

    /// <summary>Keys at random, one to three of them on every frame, as a player mashing the pad.</summary>
    private void Mash()
    {
        var seconds = Between(0.2, 2);
        Begin(Say($"mashes keys for {seconds:0.0} s"), seconds, _ =>
        {
            for (var n = random.Next(1, 4); n > 0; n--)
            {
                var key = Taps[random.Next(Taps.Length)];
                hands.Tap(Instead(key) ?? key);
            }
        });
    }

    /// <summary>
    /// Next presses the focused control, or the one under the pointer while the pointer leads: on
    /// one never to press, a key that moves the focus away instead; null where the key is harmless.
    /// </summary>
    private InputAction? Instead(InputAction key)
    {
        if (key != engine.Interface.SubmitAction) { return null; }
        var ui = engine.Interface;
        return NeverPressed.Contains(ui.FocusedControl?.Name) || NeverPressed.Contains(ui.HoveredControl?.Name) ? InterfaceActions.NavigateDown : null;
    }

    private void Walk()
    {
        var angle = random.NextDouble() * Math.Tau;
        var stick = random.Next(3) == 0 ? new Vector2(0f, 1f) : new Vector2((float)Math.Cos(angle), (float)Math.Sin(angle));
        var run = random.Next(3) == 0;
        var turn = random.Next(2) == 0 ? Vector2.Zero : RandomLook(6f);
        var seconds = Between(0.3, 4);
        Begin(Say($"walks with the stick at ({stick.X:0.00}, {stick.Y:0.00}){(run ? " running" : "")}, turning ({turn.X:0}, {turn.Y:0}) px a frame, for {seconds:0.0} s"), seconds, _ =>
        {
            hands.Walk(stick);
            hands.Hold(GameActions.Run, run);
            hands.Look(turn);
        });
    }

    private void Look()
    {
        var turn = RandomLook(30f);
        var seconds = Between(0.2, 2);
        Begin(Say($"looks ({turn.X:0}, {turn.Y:0}) px a frame for {seconds:0.0} s"), seconds, _ => hands.Look(turn));
    }

    private void Hold()
    {
        var key = Holds[random.Next(Holds.Length)];
        var seconds = Between(0.3, 3);
        Begin(Say($"holds {key.Name} for {seconds:0.0} s"), seconds, _ => hands.Hold(key, true));
    }

    private void Wait()
    {
        // Now and then a long wait, as a player who put the controller down.
        var seconds = random.Next(10) == 0 ? Between(10, 40) : Between(0.3, 5);
        Begin(Say($"waits {seconds:0.0} s"), seconds, _ => { });
    }

    private Vector2 RandomLook(float most) => new((float)(random.NextDouble() * 2 - 1) * most, (float)(random.NextDouble() * 2 - 1) * most * 0.5f);

    private double Between(double least, double most) => least + random.NextDouble() * (most - least);

    private static string Say(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
