using LateReturn.Store;
using LateReturn.Tests.Dialogue;
using Platform;
using Varlo;

namespace LateReturn.Tests.Wiring;

/// <summary>
/// The wired store with Play pressed, and the parts the shift's tests drive, reached through the
/// manager's own fields as the wiring set them.
/// </summary>
internal sealed class ShiftStore : IDisposable
{
    public ShiftStore(int seed = 7, bool play = true, Action<StoreLayout>? wired = null) => Store = new WiredStore(seed, play, wired: wired);

    public WiredStore Store { get; }

    public Engine Engine => Store.Engine;

    public StoreLayout Layout => Store.Layout;

    public GameManagerScript Manager => Store.Manager;

    public static DialogueManager Runner => DialogueManager.Instance!;

    public static DialogueUIManager Screen => DialogueUIManager.Instance!;

    public Dialogo Bridge => Manager.dialogo!;

    public SceneObject Player => Manager.jugador!;

    public CharacterController PlayerController => Manager.jugador_cc!;

    public JugadorMovimiento Movement => Manager.scr_jugadorMov!;

    public HeadbobSistema Headbob => Movement.scr_headbobSistema!;

    public JugadorStamina Stamina => Movement.scr_jugadorStamina!;

    public JugadorRaycast Ray => Manager.scr_jugadorRC!;

    public CanvasAnimaciones CanvasAnim => Manager.scr_canvasAnim!;

    /// <summary>The cast's ordinary customers that browse before the counter.</summary>
    public IEnumerable<Cliente> Ordinary =>
        Layout.Reparto.clientesDisponibles.Select(Customer).Where(c => c.Name != Cliente.StraightToCounterName);

    /// <summary>The cast's thieves.</summary>
    public IEnumerable<Cliente> Thieves => Layout.Reparto.ladronesDisponibles.Select(Customer);

    /// <summary>The cast's customer or thief of that name.</summary>
    public Cliente Cast(string name) => Customer(Layout.Reparto.Customers.First(b => b.Root.Name == name));

    /// <summary>Sends the next customer, lets it come in from the lot, and sends it on to the counter until it is there.</summary>
    public Cliente CustomerAtCounter()
    {
        Manager.MandarCliente();
        var customer = Manager.cliente_activo!;
        // Once through the entrance it may be sent to the counter.
        Assert.True(RunUntil(() => customer.EstaMirando), "the customer comes in");
        customer.IrCajero();
        Assert.True(RunUntil(() => customer.esta_en_cajero), "the customer reaches the counter");
        return customer;
    }

    private static Cliente Customer(Building.Bodies.CharacterBody body) => body.Root.GetComponent<Cliente>()!;

    /// <summary>A short conversation: one line, then the end.</summary>
    public static DialogueContainerSO Conversation(string name) =>
        new GraphBuilder(name).Start("s").Line("l", "Hello.").End("e").Chain("s", "l", "e").Graph;

    /// <summary>Loads the store again in the same engine, as a reload of the store does.</summary>
    public void Reload()
    {
        Engine.Scenes.LoadNow(StoreScene.BuildIndex);
        Engine.Run(2);
    }

    /// <summary>
    /// Places the player at a browsing spot of the sales floor, out of the counter zone where Play
    /// leaves them, and lets the zone see them go.
    /// </summary>
    public void OnSalesFloor()
    {
        var spot = Layout.SalesFloor.posiciones[0].Transform.Position;
        Manager.MoverJugador(spot with { Y = Player.Transform.Position.Y }, 0f);
        Frames(2);
        Assert.False(Manager.poder_atender, "the player is out of the counter zone");
    }

    /// <summary>
    /// Places the player in the open parking lot, at a customer's start spot facing the store's
    /// forward, with room all round and only the sky above, and lets them land.
    /// </summary>
    public void InTheLot()
    {
        var spot = Layout.Exterior.PosicionesInicio[0].Transform.Position;
        Manager.MoverJugador(spot with { Y = Player.Transform.Position.Y }, 0f);
        Frames(5);
    }

    public void Frames(int count = 1) => Engine.Run(count);

    public void Seconds(float seconds) => Engine.RunFor(seconds);

    public bool RunUntil(Func<bool> condition, float seconds = 30f) => Store.RunUntil(condition, seconds);

    /// <summary>
    /// The shift on, a running thief of the cast stopped and in conversation, and an ordinary
    /// customer waiting to be sent next.
    /// </summary>
    public static (ShiftStore Store, Cliente Thief) ThiefInConversation()
    {
        var store = new ShiftStore();
        var m = store.Manager;
        var next = store.Ordinary.First();
        m.clientes[0] = store.Thieves.First();
        m.clientes[1] = next;
        m.EmpezarTurno();
        var thief = m.cliente_activo!;
        // It browsed inside; now it runs for the exit and is stopped on the way.
        thief.navMeshAgent!.Warp(thief.posicion_cajero!.Transform.Position);
        thief.SalirDeLaTienda();
        store.Frames(5);
        thief.Detenerse();
        store.Bridge.AsignarInteractuableActual(thief.Owner);
        Runner.StartDialogue(Conversation("Ladron"));
        return (store, thief);
    }

    public void Dispose() => Store.Dispose();
}
