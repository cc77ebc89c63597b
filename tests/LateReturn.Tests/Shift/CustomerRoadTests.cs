using LateReturn.Tests.Wiring;
using Platform;
using Varlo.Event;

namespace LateReturn.Tests.Shift;

/// <summary>One customer's whole road through a running shift on the wired store, with real walking, zones and its conversation; any warning or error fails it.</summary>
public class CustomerRoadTests
{
    [Fact]
    public void A_customer_comes_in_is_served_from_the_counter_leaves_and_sends_the_next()
    {
        using var store = new ShiftStore();
        store.OnSalesFloor();
        var m = store.Manager;
        var ordinary = store.Ordinary.ToList();
        m.clientes[0] = ordinary[0];
        m.clientes[1] = ordinary[1];
        store.Movement.Enabled = false;
        m.EmpezarTurno();
        var c = m.cliente_activo!;

        Assert.True(store.RunUntil(() => m.door_entrada_anim!.IsInState("AbrirPuertaEntrada")));
        Assert.True(store.RunUntil(() => c.EstaMirando && m.door_entrada_anim!.IsInState("CerrarPuertaEntrada")));
        Assert.True(store.RunUntil(() => c.cliente_anim!.GetBool("isLookingDown")));
        while (!c.cliente_anim!.GetBool("isTakingItem"))
        {
            c.AgarrarVHSoIrOtraEstanteria();
            Assert.True(store.RunUntil(() => c.cliente_anim.GetBool("isLookingDown") || c.cliente_anim.GetBool("isTakingItem")));
        }
        c.RecogerVHS();
        c.IrCajeroOEscapar();
        Assert.True(store.RunUntil(() => c.esta_en_cajero));
        Assert.True(m.sfx_campana!.IsPlaying);

        // From outside the counter zone the customer cannot be used, and serving it would not answer.
        Assert.False(c.interactuable!.Enabled);
        c.interactuable.Enabled = true;
        c.interactuable.Interact();
        Assert.True(store.Bridge.RefsEnabled);
        c.interactuable.Enabled = false;
        store.Player.Transform.Position = store.Layout.Cajero.ZonaAzulCajero.Transform.Position;
        store.Frames(2);
        Assert.True(c.interactuable.Enabled);
        c.interactuable.Interact();
        Assert.False(store.Bridge.RefsEnabled);
        Assert.False(m.sfx_campana.Loop);

        // The conversation sends the customer out and ends.
        new SalirDeTienda().RunEvent();
        ShiftStore.Runner.ForceEndDialog();
        Assert.True(store.Bridge.RefsEnabled);
        Assert.True(store.RunUntil(() => m.door_entrada_anim!.IsInState("AbrirPuertaEntrada")));
        Assert.True(store.RunUntil(() => !c.Exists()));
        Assert.False(c.EstaMirando);
        Assert.Same(ordinary[1], m.cliente_activo);
        Assert.Equal(2, m.NumeroCliente);
    }
}
