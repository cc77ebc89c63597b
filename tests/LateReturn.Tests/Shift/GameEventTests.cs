/*
 * Raises the dialogue events of the shift directly and checks their effect on the manager, the
 * customer, the canvas and the dialogue buttons. Customer events act on the customer handed to the
 * bridge by AsignarInteractuableActual, not simply on the manager's active customer. Button events
 * work on the current dialogue screen, whose Next button has two places, one beside Skip and one
 * for when it stands alone. Content refers to event classes by name, so the last test ties the
 * class names to DialogueEventTypes.
 */
using System.Numerics;
using LateReturn.Tests.Wiring;
using Platform;
using Varlo;
using Varlo.Event;

namespace LateReturn.Tests.Shift;

public class GameEventTests
{
    /// <summary>The wired store with an ordinary customer of the cast first in line.</summary>
    private static ShiftStore Store()
    {
        var store = new ShiftStore();
        // Overwrites the drawn first customer, so the tests do not depend on whether the draw put
        // a thief there.
        store.Manager.clientes[0] = store.Ordinary.First();
        return store;
    }

    /// <summary>
    /// Reads the button from the current screen at each call, which keeps the result valid after a
    /// reload.
    /// </summary>
    private static Vector2 NextPosition() => ShiftStore.Screen.NextButtonRT!.GetComponent<Widget>()!.AnchoredPosition;

    [Fact]
    public void HojaBlanca_raised_twice_plays_the_sheet_once()
    {
        using var store = Store();
        var sheet = new HojaBlanca();
        sheet.RunEvent();
        var animator = store.Manager.hoja_animator!;
        Assert.Equal("HojaBlanca", animator.CurrentStateName);
        // A few frames move the animation off its start; a replay would set the time back and
        // break the equality.
        store.Frames(3);
        var time = animator.NormalizedTime;
        sheet.RunEvent();
        Assert.Equal(time, animator.NormalizedTime);
    }

    [Fact]
    public void Customer_events_without_a_remembered_customer_do_nothing()
    {
        using var store = Store();
        store.Manager.MandarCliente();
        new SalirDeTienda().RunEvent();
        new DesactivarLadron().RunEvent();
        var customer = store.Manager.cliente_activo!;
        Assert.True(customer.Owner.ActiveSelf);
        // A destination more than 1 unit from posicion_inicio shows that the customer has not been
        // sent back there.
        Assert.True(Vector3.Distance(customer.navMeshAgent!.Destination, customer.posicion_inicio!.Transform.Position) > 1f);
    }

    [Fact]
    public void Customer_events_reach_the_remembered_customer()
    {
        using var store = Store();
        store.Manager.MandarCliente();
        var customer = store.Manager.cliente_activo!;
        store.Manager.ZonaAzulCajero();
        // Puts the customer at the counter without waiting for the walk; the bridge call then
        // makes it the remembered one.
        customer.Owner.Transform.Position = customer.posicion_cajero!.Transform.Position;
        store.Bridge.AsignarInteractuableActual(customer.Owner);
        new SalirDeTienda().RunEvent();
        Assert.True(customer.SalioDeTienda);
        new DesactivarLadron().RunEvent();
        Assert.False(customer.Owner.ActiveSelf);
    }

    [Fact]
    public void Hiding_Skip_then_showing_Next_leaves_Next_alone_at_its_place()
    {
        using var store = Store();
        var screen = ShiftStore.Screen;
        new MostrarBotonSkip().RunEvent();
        Assert.True(screen.SkipButton!.ActiveSelf);
        Assert.Equal(DialogueScreenBuilder.NextBesideSkip, NextPosition());
        // Beside Skip, not over it, so neither covers the other's key.
        var skip = screen.SkipButton.GetComponent<Widget>()!;
        // Next lies to the left, and the distance between the two X positions has to be more than
        // Skip's whole width, so a distance equal to the width fails too.
        Assert.True(skip.AnchoredPosition.X - NextPosition().X > skip.SizeDelta.X, "Next stands clear of Skip");
        new OcultarBotonSkip().RunEvent();
        new MostrarBotonNext().RunEvent();
        Assert.False(screen.SkipButton.ActiveSelf);
        Assert.True(screen.NextButton!.ActiveSelf);
        Assert.Equal(DialogueScreenBuilder.LastButtonPosition, NextPosition());
        new OcultarBotonNext().RunEvent();
        Assert.False(screen.NextButton.ActiveSelf);
    }

    [Fact]
    public void MostrarBotonSkip_after_a_reload_acts_on_the_new_scene_buttons()
    {
        using var store = Store();
        var show = new MostrarBotonSkip();
        show.RunEvent();
        var first = ShiftStore.Screen;
        store.Reload();
        var second = ShiftStore.Screen;
        Assert.NotSame(first, second);
        Assert.False(second.SkipButton!.ActiveSelf);
        // The same event object is raised again, so it must reach the new buttons and not hold on
        // to those of the unloaded scene.
        show.RunEvent();
        Assert.True(second.SkipButton.ActiveSelf);
        Assert.Equal(DialogueScreenBuilder.NextBesideSkip, NextPosition());
    }

    [Fact]
    public void Manager_events_forward_to_the_manager()
    {
        using var store = Store();
        // The sheet starts switched off, so raising this once turns the interactables on despite
        // the event's name.
        new OffInteractuablesCN7().RunEvent();
        Assert.True(store.Manager.interactuableSillon!.Enabled && store.Manager.interactuableHoja!.Enabled);
        new PerdonarLadron().RunEvent();
        Assert.Equal("NoArrestarLadron", store.CanvasAnim.canvas_animator!.CurrentStateName);
        new NoPerdonarLadron().RunEvent();
        Assert.Equal("ArrestarLadron", store.CanvasAnim.canvas_animator.CurrentStateName);
        new EmpezarTurno().RunEvent();
        Assert.True(store.Manager.EmpezoTurno);
        Assert.Equal(1, store.Manager.NumeroCliente);
    }

    /// <summary>
    /// Renaming or removing one of these classes would leave content that names it without an
    /// event.
    /// </summary>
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
