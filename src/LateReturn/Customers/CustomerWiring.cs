using LateReturn.Building.Bodies;
using LateReturn.Conversations;
using LateReturn.Shift;
using LateReturn.Sound;
using LateReturn.Store;
using Platform;

namespace LateReturn.Customers;

/// <summary>
/// Puts Cliente on every body of the cast: its agent, animator, tape, footsteps, start spot, the
/// counter spot and shelf spots of its own, and what using it does. An ordinary customer is served
/// at the counter; a thief is stopped where it runs and judged in its conversation. The pools and
/// the last customer of the shift go to the manager.
/// </summary>
public static class CustomerWiring
{
    /// <summary>Shelf spots per customer: it visits at most three, so one more keeps the choice open.</summary>
    private const int ShelfSpots = 4;

    public static void Build(StoreLayout layout, CastLayout cast, GameManagerScript manager, Dialogo bridge, StoreConversations talks)
    {
        manager.clientesDisponibles = [.. cast.clientesDisponibles.Select(c => Customer(layout, c, bridge, talks))];
        manager.ladronesDisponibles = [.. cast.ladronesDisponibles.Select(c => Customer(layout, c, bridge, talks))];
        manager.clientes[5] = Customer(layout, cast.ClienteFinal, bridge, talks);
    }

    private static Cliente Customer(StoreLayout layout, CharacterBody body, Dialogo bridge, StoreConversations talks)
    {
        var root = body.Root;
        var agent = root.AddComponent<NavigationAgent>();
        agent.Speed = 1.6f;
        agent.StoppingDistance = 0.15f;
        var cliente = root.AddComponent<Cliente>();
        cliente.navMeshAgent = agent;
        cliente.cliente_anim = body.Animator;
        cliente.VHS = body.VHS;
        cliente.posicion_inicio = body.posicion_inicio;
        cliente.posicion_cajero = layout.Cajero.posicion_cajero;
        cliente.posiciones = Shuffled(layout.SalesFloor.posiciones).Take(ShelfSpots).ToList();
        cliente.sonidos_random = [SoundBank.Shared.Get(SoundNames.FootstepTile1), SoundBank.Shared.Get(SoundNames.FootstepTile2)];
        cliente.sonidos_pasos = SoundWiring.At(root, SoundNames.FootstepTile1, reach: 14f);
        var graph = talks.Get(StoreConversations.ForCustomer(root.Name));
        var interactable = InteractableWiring.Usable(root, false);
        var use = interactable.interactEvent;
        if (cliente.IsThief)
        {
            use.AddDesigner(cliente.Detenerse, cliente);
            use.AddDesigner(() => bridge.AsignarInteractuableActual(root), bridge);
            use.AddDesigner(() => Conversaciones.Empezar(root.Scene.Engine, graph, root.Name));
        }
        else
        {
            use.AddDesigner(() => bridge.AsignarInteractuableActual(root), bridge);
            use.AddDesigner(() => bridge.AtenderCliente(graph), bridge);
        }
        cliente.interactuable = interactable;
        return cliente;
    }

    /// <summary>The spots in an order of the run's own draw, so a seeded run browses the same way.</summary>
    private static List<SceneObject> Shuffled(IReadOnlyList<SceneObject> spots)
    {
        var order = spots.ToList();
        for (var i = order.Count - 1; i > 0; i--)
        {
            var j = GameRandom.Range(0, i + 1);
            (order[i], order[j]) = (order[j], order[i]);
        }
        return order;
    }
}
