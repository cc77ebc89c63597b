/*
 * Raises the game's dialogue events one by one, without a conversation, and checks what each does
 * to the store. An event object holds no scene reference given by the test, so it has to find the
 * manager, the bridge or the dialogue screen by itself when RunEvent is called. The customer
 * events act on whichever customer the bridge was last given through AsignarInteractuableActual,
 * and do nothing when there is none. The closing theory checks that content can look the events up
 * by name.
 */
using System.Numerics;
using Platform;
using Varlo;
using Varlo.Event;

namespace LateReturn.Tests.Shift;

public class GameEventTests
{
    private static MiniatureStore Store()
    {
        // One customer in slot 0 gives MandarCliente and EmpezarTurno somebody to send.
        var store = new MiniatureStore((s, scene) => s.Manager.clientes[0] = s.Customer(scene, "ClienteN1"));
        store.Frames();
        return store;
    }

    private static Vector2 NextPosition(MiniatureStore store) => store.Screen.NextButtonRT!.GetComponent<Widget>()!.AnchoredPosition;

    [Fact]
    public void HojaBlanca_raised_twice_plays_the_sheet_once()
    {
        var store = Store();
        var sheet = new HojaBlanca();
        sheet.RunEvent();
        var animator = store.Manager.hoja_animator!;
        Assert.Equal("HojaBlanca", animator.CurrentStateName);
        store.Frames(3);
        // Three frames have moved the animation on, and no frame runs between the two readings. A
        // restart by the second event would therefore show as a different time.
        var time = animator.NormalizedTime;
        sheet.RunEvent();
        Assert.Equal(time, animator.NormalizedTime);
    }

    [Fact]
    public void Customer_events_without_a_remembered_customer_do_nothing()
    {
        var store = Store();
        store.Manager.MandarCliente();
        new SalirDeTienda().RunEvent();
        new DesactivarLadron().RunEvent();
        // The customer was sent but never handed to the bridge. Still active and with a
        // destination more than one unit from the start spot, it shows that neither event touched
        // it.
        var customer = store.Manager.cliente_activo!;
        Assert.True(customer.Owner.ActiveSelf);
        Assert.True(Vector3.Distance(customer.navMeshAgent!.Destination, MiniatureStore.StartSpot) > 1f);
    }

    [Fact]
    public void Customer_events_reach_the_remembered_customer()
    {
        var store = Store();
        store.Manager.MandarCliente();
        var customer = store.Manager.cliente_activo!;
        store.Manager.ZonaAzulCajero();
        customer.Owner.Transform.Position = MiniatureStore.CounterSpot;
        // This call makes the bridge remember the customer, and the two events below depend on it.
        store.Bridge.AsignarInteractuableActual(customer.Owner);
        new SalirDeTienda().RunEvent();
        Assert.True(customer.SalioDeTienda);
        new DesactivarLadron().RunEvent();
        Assert.False(customer.Owner.ActiveSelf);
    }

    [Fact]
    public void Hiding_Skip_then_showing_Next_leaves_Next_alone_at_its_place()
    {
        var store = Store();
        new MostrarBotonSkip().RunEvent();
        Assert.True(store.Screen.SkipButton!.ActiveSelf);
        Assert.Equal(DialogueScreenBuilder.NextBesideSkip, NextPosition(store));
        // Beside Skip, not over it, so neither covers the other's key.
        var skip = store.Screen.SkipButton.GetComponent<Widget>()!;
        // The gap between the two anchored positions has to be wider than Skip itself.
        Assert.True(skip.AnchoredPosition.X - NextPosition(store).X > skip.SizeDelta.X, "Next stands clear of Skip");
        // Hiding Skip comes first, so that showing Next finds the last place free and moves back
        // into it.
        new OcultarBotonSkip().RunEvent();
        new MostrarBotonNext().RunEvent();
        Assert.False(store.Screen.SkipButton.ActiveSelf);
        Assert.True(store.Screen.NextButton!.ActiveSelf);
        Assert.Equal(DialogueScreenBuilder.LastButtonPosition, NextPosition(store));
        new OcultarBotonNext().RunEvent();
        Assert.False(store.Screen.NextButton.ActiveSelf);
    }

    [Fact]
    public void MostrarBotonSkip_after_a_reload_acts_on_the_new_scene_buttons()
    {
        var first = Store();
        var show = new MostrarBotonSkip();
        show.RunEvent();
        // Passing the first engine replaces its scene, as a reload does. The same event object is
        // raised again, so a button remembered from the first scene would leave the new one
        // hidden.
        var second = new MiniatureStore(engine: first.Engine);
        second.Frames();
        Assert.False(second.Screen.SkipButton!.ActiveSelf);
        show.RunEvent();
        Assert.True(second.Screen.SkipButton.ActiveSelf);
        Assert.Equal(DialogueScreenBuilder.NextBesideSkip, NextPosition(second));
    }

    [Fact]
    public void Manager_events_forward_to_the_manager()
    {
        var store = Store();
        new OffInteractuablesCN7().RunEvent();
        // Whatever the event's name suggests, both must be enabled after it. The store builds
        // interactuableHoja disabled and interactuableSillon enabled.
        Assert.True(store.Manager.interactuableSillon!.Enabled && store.Manager.interactuableHoja!.Enabled);
        new PerdonarLadron().RunEvent();
        Assert.Equal("NoArrestarLadron", store.CanvasAnim.canvas_animator!.CurrentStateName);
        new NoPerdonarLadron().RunEvent();
        Assert.Equal("ArrestarLadron", store.CanvasAnim.canvas_animator.CurrentStateName);
        new EmpezarTurno().RunEvent();
        Assert.True(store.Manager.EmpezoTurno);
        // Starting the shift sends the customer in slot 0, which brings the count to 1.
        Assert.Equal(1, store.Manager.NumeroCliente);
    }

    [Theory]
    [InlineData("DesactivarLadron")]
    [InlineData("EmpezarTurno")]
    [InlineData("HojaBlanca")]
    [InlineData("MostrarBotonNext")]
    [InlineData("MostrarBotonSkip")]
    [InlineData("NoPerdonarLadron")]
    [InlineData("OcultarBotonNext")]
    [InlineData("OcultarBotonSkip")]
    [InlineData("OffInteractuablesCN7")]
    [InlineData("PerdonarLadron")]
    [InlineData("SalirDeTienda")]
    public void Content_can_name_each_game_event(string name) => Assert.NotNull(Varlo.Content.DialogueEventTypes.Find(name));
}
