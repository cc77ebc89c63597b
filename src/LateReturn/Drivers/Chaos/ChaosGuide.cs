using LateReturn.Drivers.Autoplay;
using LateReturn.Shift;
using LateReturn.Store;
using Platform;

namespace LateReturn.Drivers.Chaos;

/// <summary>
/// The part of the random player that knows the way: for the stretches the player gives it, it
/// plays as the autoplay driver does (Play in the menu, then a plan toward an ending or the back
/// room, drawn anew each time a fresh store loads), so that a long run gets past the menu into the
/// shift, its conversations and the night's end. It uses the autoplay's own pilots and tools, by
/// input only; once the back room's plan is done, or a plan gives up, a plan toward an ending
/// follows. Where the random player left the menu's options or the pause open, it goes back (Esc,
/// or B) before the plan goes on.
/// </summary>
public sealed class ChaosGuide
{
    private static readonly EndingGoal[] Endings = Enum.GetValues<EndingGoal>();
    private static readonly MenuInput[] Ways = Enum.GetValues<MenuInput>();

    private readonly Engine engine;
    private readonly PlayerHands hands;
    private readonly Random random;
    private MenuOpening? opening;
    private MenuDriver? menus;
    private IPilot? pilot;
    private bool storeLoaded = true;

    public ChaosGuide(Engine engine, PlayerHands hands, Random random)
    {
        this.engine = engine;
        this.hands = hands;
        this.random = random;
        engine.Scenes.Loaded += scene => storeLoaded |= scene.BuildIndex == StoreScene.BuildIndex;
    }

    /// <summary>The plan followed now, for the list of actions.</summary>
    public string Plan { get; private set; } = "none yet";

    /// <summary>What the plan is doing now.</summary>
    public string Doing => pilot is null || opening is null ? "nothing" : opening.Done ? pilot.Doing : opening.Doing;

    public void Step()
    {
        if (storeLoaded) { Begin(); }
        if (opening is null || pilot is null || menus is null) { return; }
        // The plans start from the menu's main panel and play unpaused: back out of the options and the pause first.
        if (engine.Scenes.FindFirst<Menu>()?.panel_opciones is { ActiveInHierarchy: true } || IRunView.Current?.Pause is { Paused: true }) { menus.GoBack(); }
        else if (!opening.Done) { opening.Step(); }
        else if (!pilot.Done && pilot.Failure is null) { pilot.Step(); }
        // The back room seen, or a plan given up: on toward an ending in the same store.
        else if (engine.Scenes.Active?.BuildIndex == StoreScene.BuildIndex) { Begin(towardAnEnding: true); }
    }

    /// <summary>A new plan (for a fresh store, any), with tools that know the store's player.</summary>
    private void Begin(bool towardAnEnding = false)
    {
        if (engine.Scenes.FindFirst<JugadorMovimiento>() is not { } movement) { return; }
        storeLoaded = false;
        var view = new PlayerView(movement);
        var tools = new PilotTools(engine, hands, view, random, Ways[random.Next(Ways.Length)]);
        opening = tools.Opening;
        menus = tools.Menus;
        var goal = random.Next(Endings.Length + (towardAnEnding ? 0 : 1));
        if (goal == Endings.Length)
        {
            Plan = "the back room";
            pilot = new BackRoomPilot(engine, tools);
            return;
        }
        Plan = $"the ending {Endings[goal]}";
        pilot = new EndingPilot(engine, Endings[goal], view, tools, random);
    }
}
