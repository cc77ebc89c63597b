/*
 * Checks who holds the controls before, during and after a conversation at the counter. Most tests
 * take a store and a waiting customer from AtCounter, call ZonaAzulCajero to put the player in the
 * counter zone, and open the conversation with AtenderCliente. It then ends through the runner's
 * ForceEndDialog or the bridge's SkipDialogo. RefsEnabled on the bridge is the common sign: true
 * while the player has the controls, false while a conversation holds them.
 */
using System.Numerics;
using LateReturn.Tests.Wiring;
using Platform;

namespace LateReturn.Tests.Shift;

public class ConversationTests
{
    /// <summary>An ordinary customer of the cast waiting at the counter, remembered by the bridge.</summary>
    private static (ShiftStore Store, Cliente Customer) AtCounter()
    {
        // The caller owns the returned store and must dispose it, which is why the tests wrap it
        // in a using block.
        var store = new ShiftStore();
        store.OnSalesFloor();
        store.Manager.clientes[0] = store.Ordinary.First();
        var customer = store.CustomerAtCounter();
        // Without this the bridge would have no customer to serve: it is the step that sets the
        // cliente_component the tests read.
        store.Bridge.AsignarInteractuableActual(customer.Owner);
        return (store, customer);
    }

    [Fact]
    public void Serving_from_outside_the_counter_zone_starts_nothing_and_leaves_the_bell_ringing()
    {
        var (store, customer) = AtCounter();
        using (store)
        {
            // ZonaAzulCajero has not been called, so the request is refused and the bridge still
            // remembers the customer for a later try.
            store.Bridge.AtenderCliente(ShiftStore.Conversation("Cliente1"));
            Assert.Null(ShiftStore.Runner.dialogueContainer);
            Assert.True(store.Bridge.RefsEnabled);
            Assert.True(store.Manager.sfx_campana!.Loop);
            Assert.Same(customer, store.Bridge.cliente_component);
        }
    }

    [Fact]
    public void A_conversation_takes_the_controls_and_its_end_gives_them_back()
    {
        var (store, customer) = AtCounter();
        using (store)
        {
            var camera = store.Movement.camara!;
            var stick = store.Bridge.joystickMove!;
            var screen = ShiftStore.Screen;
            store.Manager.ZonaAzulCajero();
            // The zoom and the movement are set beforehand so that their reset shows; from default
            // values the checks below would pass without one.
            camera.FieldOfView = JugadorMovimiento.ZoomedFieldOfView;
            store.Movement.move = new Vector3(1f, 0f, 0f);
            store.Bridge.AtenderCliente(ShiftStore.Conversation("Cliente1"));
            Assert.False(store.Bridge.RefsEnabled);
            Assert.False(store.Manager.sfx_campana!.Loop);
            Assert.False(store.Ray.activar_raycast);
            Assert.False(store.Movement.Enabled);
            Assert.Equal(Vector3.Zero, store.Movement.move);
            Assert.False(store.Headbob.Enabled);
            Assert.False(store.Manager.canvasJoystick!.ActiveSelf);
            Assert.False(store.Manager.crosshair!.ActiveSelf);
            Assert.False(stick.AcceptsInput);
            // The zoom is given a second to return and is compared to two decimals, while the
            // stopped movement is checked straight after the call.
            store.Seconds(1f);
            Assert.Equal(JugadorMovimiento.UnzoomedFieldOfView, camera.FieldOfView, 2);

            // Leftover texts, a visible skip button and a disabled player controller are put in
            // place by hand, so the end has to clear or restore each one itself.
            store.Bridge.textoDialogo!.Text = "line";
            store.Bridge.textoPj!.Text = "name";
            screen.SkipButton!.SetActive(true);
            store.PlayerController.Enabled = false;
            ShiftStore.Runner.ForceEndDialog();
            Assert.True(store.Bridge.RefsEnabled);
            Assert.Equal("", store.Bridge.textoDialogo.Text);
            Assert.Equal("", store.Bridge.textoPj.Text);
            Assert.False(screen.SkipButton.ActiveSelf);
            Assert.False(screen.NextButton!.ActiveSelf);
            Assert.True(store.Manager.crosshair.ActiveSelf);
            Assert.True(store.Ray.activar_raycast);
            Assert.True(store.Movement.Enabled);
            Assert.True(store.Headbob.Enabled);
            Assert.True(store.PlayerController.Enabled);
            Assert.True(stick.AcceptsInput);
            // An ordinary end makes the bridge forget the customer but does not send it away: it
            // still stands at the counter. Skipping differs in this.
            Assert.Null(store.Bridge.interactuableActual);
            Assert.Null(store.Bridge.cliente_component);
            Assert.True(customer.esta_en_cajero);
        }
    }

    [Fact]
    public void The_customer_turns_to_face_the_player_when_the_conversation_starts()
    {
        var (store, customer) = AtCounter();
        using (store)
        {
            // The player stands 3 units along X from the customer with no Z offset, which is a yaw
            // of 90 degrees. Wrap360 makes an equal angle such as -270 read as 90 too.
            store.Player.Transform.Position = customer.Transform.Position + new Vector3(3f, 0f, 0f);
            store.Manager.ZonaAzulCajero();
            store.Bridge.AtenderCliente(ShiftStore.Conversation("Cliente1"));
            store.Seconds(1.2f);
            Assert.Equal(90f, Angles.Wrap360(customer.Transform.EulerAngles.Y), 1);
        }
    }

    [Fact]
    public void Skipping_sends_the_customer_out_and_restores_the_controls_in_the_same_call()
    {
        var (store, customer) = AtCounter();
        using (store)
        {
            store.Manager.ZonaAzulCajero();
            store.Bridge.AtenderCliente(ShiftStore.Conversation("Cliente1"));
            store.Bridge.SkipDialogo();
            // No frame is stepped after the skip, so the controls and the customer's exit must
            // both be settled before SkipDialogo returns.
            Assert.True(store.Bridge.RefsEnabled);
            Assert.True(store.Movement.Enabled);
            Assert.False(customer.esta_en_cajero);
            Assert.True(customer.SalioDeTienda);
        }
    }

    [Fact]
    public void A_force_end_with_no_conversation_open_leaves_the_controls_with_the_player()
    {
        using var store = new ShiftStore();
        // With nothing open, both ways of ending must leave the controls as they were, the
        // joystick canvas included.
        store.Bridge.SkipDialogo();
        ShiftStore.Runner.ForceEndDialog();
        Assert.True(store.Bridge.RefsEnabled);
        Assert.True(store.Movement.Enabled);
        Assert.True(store.Manager.canvasJoystick!.ActiveSelf);
    }

    [Fact]
    public void A_conversation_opening_over_another_keeps_the_controls_until_the_one_showing_ends()
    {
        var (store, _) = AtCounter();
        using (store)
        {
            store.Manager.ZonaAzulCajero();
            store.Bridge.AtenderCliente(ShiftStore.Conversation("Cliente1"));
            // The television's conversation opens on top of the customer's: the controls stay taken.
            ShiftStore.Runner.StartDialogue(ShiftStore.Conversation("Encima"));
            Assert.False(store.Bridge.RefsEnabled);
            Assert.False(store.Movement.Enabled);
            // One end is enough after two openings: the controls are not counted per conversation,
            // so the customer's needs no end of its own.
            ShiftStore.Runner.ForceEndDialog();
            Assert.True(store.Bridge.RefsEnabled);
            Assert.True(store.Movement.Enabled);
            Assert.True(store.Manager.crosshair!.ActiveSelf);
            // Another end raised with nothing showing changes nothing.
            ShiftStore.Runner.EndDialogueEvent.Invoke();
            Assert.True(store.Movement.Enabled);
        }
    }

    [Fact]
    public void A_conversation_the_content_lacks_starts_nothing_and_says_so_instead_of_reopening_the_last_one()
    {
        var (store, _) = AtCounter();
        using (store)
        {
            store.Manager.ZonaAzulCajero();
            var served = ShiftStore.Conversation("Cliente1");
            // A conversation is opened and ended first so that the runner has a last one it could
            // wrongly reopen.
            store.Bridge.AtenderCliente(served);
            ShiftStore.Runner.ForceEndDialog();
            // No problems at this point means that the warnings counted below come from the two
            // calls with a missing conversation.
            Assert.Empty(store.Store.TakeProblems());

            store.Manager.dialogoTV = null;
            store.Manager.ArrancarDialogoTV();
            store.Bridge.AtenderCliente(null);
            Assert.True(store.Bridge.RefsEnabled);
            Assert.False(ShiftStore.Screen.dialogueCanvas!.ActiveSelf);
            // Each of the two calls gives one warning, in call order, so the first is the
            // television's and must name the empty field.
            var warnings = store.Store.TakeProblems().Where(l => l.Level == LogLevel.Warning).Select(l => l.Text).ToList();
            Assert.Equal(2, warnings.Count);
            Assert.Contains(nameof(GameManagerScript.dialogoTV), warnings[0], StringComparison.Ordinal);
        }
    }
}
