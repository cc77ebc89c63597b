using System.Numerics;
using LateReturn.Store;
using Platform;
using Varlo.Event;

namespace LateReturn.Tests.Shift;

/// <summary>One customer's whole road through a running shift, with real walking, zones and a conversation; any warning or error fails it.</summary>
public class CustomerRoadTests
{
    private static readonly Vector3 CounterZone = new(0f, 1f, 11f);

    private static MiniatureStore Store() => new((s, scene) =>
    {
        var entrance = scene.CreateObject("ZonaEntrada");
        entrance.Tag = Cliente.EntranceZoneTag;
        var zone = entrance.AddComponent<BoxCollider>();
        zone.IsTrigger = true;
        zone.Size = new Vector3(8f, 3f, 1f);
        entrance.Transform.Position = new Vector3(0f, 1.5f, -8f);
        var counter = scene.CreateObject("ZonaCajero");
        counter.Tag = StoreNames.TagCuboAzulCajero;
        var counterBox = counter.AddComponent<BoxCollider>();
        counterBox.IsTrigger = true;
        counterBox.Size = new Vector3(2f, 3f, 2f);
        counter.Transform.Position = CounterZone;
        s.Manager.clientes[0] = Customer(s, scene, "ClienteN1");
        s.Manager.clientes[1] = Customer(s, scene, "ClienteN2");
    });

    /// <summary>A customer with a body that meets the zones and the designer's interaction list.</summary>
    private static Cliente Customer(MiniatureStore s, Scene scene, string name)
    {
        var c = s.Customer(scene, name);
        var body = c.Owner.AddComponent<BoxCollider>();
        body.Size = new Vector3(0.6f, 1.8f, 0.6f);
        body.Center = new Vector3(0f, 0.9f, 0f);
        var conversation = MiniatureStore.Conversation("Dialogo" + name);
        c.interactuable!.interactEvent.AddDesigner(() =>
        {
            s.Bridge.AsignarInteractuableActual(c.Owner);
            s.Bridge.AtenderCliente(conversation);
        }, c);
        return c;
    }

    [Fact]
    public void A_customer_comes_in_is_served_from_the_counter_leaves_and_sends_the_next()
    {
        var store = Store();
        var problems = new LogProblems(store.Engine.Log);
        store.Frames();
        store.Movement.Enabled = false;
        var m = store.Manager;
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
        store.Player.Transform.Position = CounterZone;
        store.Frames(2);
        Assert.True(c.interactuable.Enabled);
        c.interactuable.Interact();
        Assert.False(store.Bridge.RefsEnabled);
        Assert.False(m.sfx_campana.Loop);

        // The conversation sends the customer out and ends.
        new SalirDeTienda().RunEvent();
        store.Runner.ForceEndDialog();
        Assert.True(store.Bridge.RefsEnabled);
        Assert.True(store.RunUntil(() => m.door_entrada_anim!.IsInState("AbrirPuertaEntrada")));
        Assert.True(store.RunUntil(() => !c.Exists()));
        Assert.False(c.EstaMirando);
        Assert.Equal("ClienteN2", m.cliente_activo!.Name);
        Assert.Equal(2, m.NumeroCliente);
        Assert.False(problems.Any, problems.ToString());
    }
}
