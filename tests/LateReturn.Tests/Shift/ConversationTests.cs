/*
 * Checks how the dialogue bridge takes the controls from the player for a conversation and gives
 * them back. AtCounter brings one customer to the counter and makes the bridge remember it;
 * ZonaAzulCajero then puts the player in the counter zone, without which AtenderCliente opens
 * nothing. A conversation ends through the runner's ForceEndDialog or the bridge's SkipDialogo,
 * and only the skip sends the customer away. RefsEnabled is true while the player holds the
 * controls.
 */
using System.Numerics;
using Platform;

namespace LateReturn.Tests.Shift;

public class ConversationTests
{
    /// <summary>A customer waiting at the counter, remembered by the bridge.</summary>
    private static (MiniatureStore Store, Cliente Customer) AtCounter()
    {
        var store = new MiniatureStore((s, scene) => s.Manager.clientes[0] = s.Customer(scene, "ClienteN1"));
        store.Frames();
        store.Manager.MandarCliente();
        var customer = store.Manager.cliente_activo!;
        // The customer is sent first so that it is the active one, then walks; waiting for
        // esta_en_cajero matters because the tests assume that the bell is already ringing and
        // that the customer stands still.
        customer.IrCajero();
        Assert.True(store.RunUntil(() => customer.esta_en_cajero));
        store.Bridge.AsignarInteractuableActual(customer.Owner);
        return (store, customer);
    }

    [Fact]
    public void Serving_from_outside_the_counter_zone_starts_nothing_and_leaves_the_bell_ringing()
    {
        var (store, customer) = AtCounter();
        // ZonaAzulCajero has not been called, so serving is refused. The bridge keeps its
        // customer, which leaves a later attempt possible.
        store.Bridge.AtenderCliente(MiniatureStore.Conversation("Cliente1"));
        Assert.Null(store.Runner.dialogueContainer);
        Assert.True(store.Bridge.RefsEnabled);
        Assert.True(store.Manager.sfx_campana!.Loop);
        Assert.Same(customer, store.Bridge.cliente_component);
    }

    [Fact]
    public void A_conversation_takes_the_controls_and_its_end_gives_them_back()
    {
        var (store, customer) = AtCounter();
        store.Manager.ZonaAzulCajero();
        // Zoom and motion are set beforehand so that the conversation has something to undo: the
        // movement vector is cleared within the call, while the field of view is checked after a
        // second, once it has returned to the unzoomed value.
        store.Camera.FieldOfView = JugadorMovimiento.ZoomedFieldOfView;
        store.Movement.move = new Vector3(1f, 0f, 0f);
        store.Bridge.AtenderCliente(MiniatureStore.Conversation("Cliente1"));
        Assert.False(store.Bridge.RefsEnabled);
        Assert.False(store.Manager.sfx_campana!.Loop);
        Assert.False(store.Ray.activar_raycast);
        Assert.False(store.Movement.Enabled);
        Assert.Equal(Vector3.Zero, store.Movement.move);
        Assert.False(store.Headbob.Enabled);
        Assert.False(store.Manager.canvasJoystick!.ActiveSelf);
        Assert.False(store.Manager.crosshair!.ActiveSelf);
        Assert.False(store.Stick.AcceptsInput);
        store.Seconds(1f);
        Assert.Equal(JugadorMovimiento.UnzoomedFieldOfView, store.Camera.FieldOfView, 2);

        // Leaves text, a visible skip button and a disabled controller behind, so the checks after
        // the end prove that each is reset and was not just untouched.
        store.Bridge.textoDialogo!.Text = "line";
        store.Bridge.textoPj!.Text = "name";
        store.Screen.SkipButton!.SetActive(true);
        store.PlayerController.Enabled = false;
        store.Runner.ForceEndDialog();
        Assert.True(store.Bridge.RefsEnabled);
        Assert.Equal("", store.Bridge.textoDialogo.Text);
        Assert.Equal("", store.Bridge.textoPj.Text);
        Assert.False(store.Screen.SkipButton.ActiveSelf);
        Assert.False(store.Screen.NextButton!.ActiveSelf);
        Assert.True(store.Manager.crosshair.ActiveSelf);
        Assert.True(store.Ray.activar_raycast);
        Assert.True(store.Movement.Enabled);
        Assert.True(store.Headbob.Enabled);
        Assert.True(store.PlayerController.Enabled);
        Assert.True(store.Stick.AcceptsInput);
        Assert.Null(store.Bridge.interactuableActual);
        Assert.Null(store.Bridge.cliente_component);
        // A plain end makes the bridge forget the customer but does not send it out; compare the
        // skip, which does.
        Assert.True(customer.esta_en_cajero);
    }

    [Fact]
    public void The_customer_turns_to_face_the_player_when_the_conversation_starts()
    {
        var (store, customer) = AtCounter();
        // The player stands 3 units along +x from the customer. A yaw of 0 looks along +z, so
        // facing the player means a yaw of 90 degrees, reached within the 1.2 seconds allowed.
        store.Player.Transform.Position = customer.Transform.Position + new Vector3(3f, 0f, 0f);
        store.Manager.ZonaAzulCajero();
        store.Bridge.AtenderCliente(MiniatureStore.Conversation("Cliente1"));
        store.Seconds(1.2f);
        Assert.Equal(90f, Angles.Wrap360(customer.Transform.EulerAngles.Y), 1);
    }

    [Fact]
    public void Skipping_sends_the_customer_out_and_restores_the_controls_in_the_same_call()
    {
        var (store, customer) = AtCounter();
        store.Manager.ZonaAzulCajero();
        store.Bridge.AtenderCliente(MiniatureStore.Conversation("Cliente1"));
        // No frame runs before the checks, so anything put off to a later update would fail here.
        store.Bridge.SkipDialogo();
        Assert.True(store.Bridge.RefsEnabled);
        Assert.True(store.Movement.Enabled);
        Assert.False(customer.esta_en_cajero);
        Assert.True(customer.SalioDeTienda);
    }

    [Fact]
    public void A_force_end_with_no_conversation_open_leaves_the_controls_with_the_player()
    {
        var store = new MiniatureStore();
        store.Frames();
        // Both ways of ending are tried with nothing open, and neither may take the controls or
        // hide the joystick.
        store.Bridge.SkipDialogo();
        store.Runner.ForceEndDialog();
        Assert.True(store.Bridge.RefsEnabled);
        Assert.True(store.Movement.Enabled);
        Assert.True(store.Manager.canvasJoystick!.ActiveSelf);
    }

    [Fact]
    public void A_conversation_opening_over_another_keeps_the_controls_until_the_one_showing_ends()
    {
        var (store, _) = AtCounter();
        store.Manager.ZonaAzulCajero();
        store.Bridge.AtenderCliente(MiniatureStore.Conversation("Cliente1"));
        // The television's conversation opens on top of the customer's: the controls stay taken.
        store.Runner.StartDialogue(MiniatureStore.Conversation("Encima"));
        Assert.False(store.Bridge.RefsEnabled);
        Assert.False(store.Movement.Enabled);
        // One end is enough although two conversations were started: the second replaced the
        // first, and takes of the controls are not counted.
        store.Runner.ForceEndDialog();
        Assert.True(store.Bridge.RefsEnabled);
        Assert.True(store.Movement.Enabled);
        Assert.True(store.Manager.crosshair!.ActiveSelf);
        // Another end raised with nothing showing changes nothing.
        store.Runner.EndDialogueEvent.Invoke();
        Assert.True(store.Movement.Enabled);
    }

    [Fact]
    public void A_conversation_the_content_lacks_starts_nothing_and_says_so_instead_of_reopening_the_last_one()
    {
        var (store, _) = AtCounter();
        store.Manager.ZonaAzulCajero();
        var served = MiniatureStore.Conversation("Cliente1");
        store.Bridge.AtenderCliente(served);
        store.Runner.ForceEndDialog();
        // Cleared so that the count below covers only the two requests that follow, not the served
        // conversation.
        store.Engine.Log.Clear();

        // The earlier conversation has been shown and ended, so a runner that fell back on its
        // last container would reopen it here. The missing television dialogue and the null
        // argument must give one warning each, and the first must name the empty field.
        store.Manager.dialogoTV = null;
        store.Manager.ArrancarDialogoTV();
        store.Bridge.AtenderCliente(null);
        Assert.True(store.Bridge.RefsEnabled);
        Assert.False(store.Screen.dialogueCanvas!.ActiveSelf);
        var warnings = store.Engine.Log.Recent.Where(l => l.Level == Platform.LogLevel.Warning).Select(l => l.Text).ToList();
        Assert.Equal(2, warnings.Count);
        Assert.Contains(nameof(GameManagerScript.dialogoTV), warnings[0], StringComparison.Ordinal);
    }
}
