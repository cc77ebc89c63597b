/*
 * Reads the customers out of a freshly built WiredStore and checks the spots each one was given,
 * without letting any of them walk. The first two tests look at the lists themselves, their
 * contents and order; the last asks the engine's navigation for a path along every leg a customer
 * may take.
 */
using System.Numerics;

namespace LateReturn.Tests.Wiring;

/// <summary>Every customer's spots as the scene provides them, and the way between them.</summary>
public sealed class CustomerPlacesTests
{
    [Fact]
    public void Each_customer_has_three_or_more_shelf_spots_and_the_counter_spot_each_with_its_facing_point()
    {
        using var store = new WiredStore();
        foreach (var customer in store.All<Cliente>())
        {
            Assert.True(customer.posiciones.Count >= 3, $"{customer.Name} has shelf spots to choose from");
            // No spot may be listed twice: four entries with one repeated would give only three
            // distinct ones.
            Assert.Equal(customer.posiciones.Count, customer.posiciones.Distinct().Count());
            foreach (var spot in customer.posiciones.Append(customer.posicion_cajero!))
            {
                Assert.NotNull(spot.FindChild(Cliente.FacingPointName));
            }
            Assert.NotNull(customer.posicion_inicio);
            Assert.NotNull(customer.VHS);
            Assert.False(customer.VHS!.ActiveSelf);
            // Empty entries in the sound list are allowed and not counted; exactly two must be
            // filled.
            Assert.Equal(2, customer.sonidos_random.Count(c => c is not null));
        }
    }

    [Fact]
    public void The_shelf_spots_come_in_a_different_order_for_different_customers()
    {
        using var store = new WiredStore();
        // Joining the names in list order makes the order comparable: "A,B,C" and "B,A,C" are
        // different strings. One customer who differs from the rest is enough to pass.
        var orders = store.All<Cliente>().Select(c => string.Join(",", c.posiciones.Select(p => p.Name))).ToList();
        Assert.True(orders.Distinct().Count() > 1);
    }

    [Fact]
    public void A_path_leads_from_each_start_spot_to_every_shelf_spot_and_the_counter_and_back()
    {
        using var store = new WiredStore();
        var navigation = store.Engine.Navigation;
        // One list serves every query; only the answer of FindPath is used, never the corners.
        var corners = new List<Vector3>();
        var unreachable = new List<string>();
        foreach (var customer in store.All<Cliente>())
        {
            var start = customer.posicion_inicio!.Transform.Position;
            foreach (var spot in customer.posiciones.Append(customer.posicion_cajero!))
            {
                var there = spot.Transform.Position;
                if (!navigation.FindPath(start, there, corners)) { unreachable.Add($"{customer.Name}: {spot.Name}"); }
                // The way back is a query of its own, so a leg that works in one direction only is
                // still reported, with the customer and the spot named.
                if (!navigation.FindPath(there, start, corners)) { unreachable.Add($"{customer.Name}: back from {spot.Name}"); }
            }
        }
        Assert.Empty(unreachable);
    }
}
