/*
 * Plays the opening of the night through PlayerHands: Steering aims at the monitor and a tap uses
 * it, ConversationPilot reads the briefing, and then the hands stay idle while the first customer
 * comes to the counter. Play is the shared loop that steps the engine until a stage's goal holds.
 * The stages depend on each other, since each begins in the state the previous one left behind.
 */
using LateReturn.Controls;
using LateReturn.Drivers.Autoplay;
using Platform;

namespace LateReturn.Tests.Wiring;

/// <summary>The start of the night played by input alone: the monitor's briefing read with Next and a click, then the first customer at the bell.</summary>
public sealed class NightStartRoadTests
{
    private const float Frame = 1f / 60f;

    [Fact]
    public void The_monitor_briefing_starts_the_shift_and_the_first_customer_walks_in_and_rings_the_bell()
    {
        // The seed settles who comes first. The assertion below guards that choice, because the
        // rest of the test expects an ordinary customer.
        using var store = new WiredStore(seed: 2);
        var manager = store.Manager;
        Assert.False(manager.clientes[0]!.IsThief, "this seed sends an ordinary customer first");
        var hands = new PlayerHands(store.Engine.Input);
        var view = new PlayerView(manager.scr_jugadorMov!);
        var steering = new Steering(store.Engine, view, hands);
        var monitor = manager.monitorCajeroBC!;
        var aim = monitor.Transform.TransformPoint(monitor.Center);

        Assert.True(Play(store, hands, () =>
        {
            // Interact is tapped only in frames where the aim is already on the monitor. The goal
            // is the bridge's references being switched off, the sign that a conversation has
            // taken the controls.
            if (steering.Face(aim, 1.5f)) { hands.Tap(GameActions.Interact); }
        }, () => !manager.dialogo!.RefsEnabled, seconds: 10f), "using the monitor opens its conversation");
        Assert.False(manager.canvasJoystick!.ActiveSelf);

        var reader = new ConversationPilot(store.Engine, hands, new Random(2));
        // Both conditions are needed: the shift must have started and the controls must be back,
        // so the stage cannot end while the conversation still holds them.
        Assert.True(Play(store, hands, reader.Step, () => manager.EmpezoTurno && manager.dialogo!.RefsEnabled, seconds: 120f), "Next and a choice read the briefing to its end, which starts the shift");
        Assert.Equal(Color.White, manager.material_PC!.Color);
        Assert.True(manager.canvasJoystick.ActiveSelf);

        var customer = manager.cliente_activo!;
        Assert.Same(manager.clientes[0], customer);
        // Nothing is pressed here; the customer has up to 240 game seconds to browse and reach the
        // counter by himself.
        Assert.True(Play(store, hands, () => { }, () => customer.esta_en_cajero, seconds: 240f), $"{customer.Name} browses and comes to the counter");
        Assert.True(customer.VHS!.ActiveSelf, "with a tape in hand");
        Assert.True(manager.sfx_campana!.IsPlaying && manager.sfx_campana.Loop, "the waiting bell rings");
        Assert.True(manager.interactuableClienteActivo!.Enabled, "the clerk behind the counter may serve");
    }

    /// <summary>Steps frames with the hands' input until the goal holds or the game seconds run out.</summary>
    private static bool Play(WiredStore store, PlayerHands hands, Action act, Func<bool> goal, float seconds)
    {
        // Time is counted in game seconds, so 10 seconds are about 600 frames of 1/60. The goal is
        // tested before each step, and a goal that already holds costs no frame.
        for (var t = 0f; t < seconds; t += Frame)
        {
            if (goal()) { return true; }
            // The hands begin their frame before the action adds input, and the engine steps last
            // so that it sees that input.
            hands.BeginFrame();
            act();
            store.Engine.Step(Frame);
        }
        // The goal is tested once more because the last step may have reached it after the loop's
        // own test.
        return goal();
    }
}
