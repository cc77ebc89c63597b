/*
 * Checks the lifetime of the SingletonFinal2y3 holder, which carries ending flags from one load of
 * the store to the next. The scene builder adds another holder at every load, so the first one has
 * to survive and the latecomer has to go. The static instance follows the engine in use, while
 * Engine.Singletons gives the holder belonging to a particular engine.
 */
using Platform;

namespace LateReturn.Tests.Shift;

public class EndingHolderTests
{
    private static void Store(Scene scene) => scene.CreateObject("SingletonFinal").AddComponent<SingletonFinal2y3>();

    [Fact]
    public void Reloading_the_store_keeps_the_first_holder_and_its_values()
    {
        var engine = new Engine();
        engine.Scenes.Register(0, "store", Store);
        engine.Scenes.LoadNow(0);
        var first = SingletonFinal2y3.instance!;
        first.perdonar_ladron = true;
        first.Final3 = true;
        // The requested load is carried out while the engine runs, so two frames pass before the
        // outcome is read.
        engine.Scenes.Load(0);
        engine.Run(2);
        Assert.Same(first, SingletonFinal2y3.instance);
        Assert.True(first.Exists());
        Assert.True(first.perdonar_ladron && first.Final3);
        var holders = new List<SingletonFinal2y3>();
        // Inactive objects are included so that a duplicate merely switched off would still be
        // found.
        engine.Scenes.FindAll(holders, includeInactive: true);
        Assert.Equal([first], holders);
    }

    [Fact]
    public void A_new_launch_starts_with_a_fresh_holder()
    {
        var old = new Engine();
        old.Scenes.Open("store", Store);
        SingletonFinal2y3.instance!.perdonar_ladron = true;
        var engine = new Engine();
        engine.Scenes.Open("store", Store);
        Assert.False(SingletonFinal2y3.instance!.perdonar_ladron);
        Assert.Same(engine, SingletonFinal2y3.instance.Engine);
    }

    [Fact]
    public void Two_launches_side_by_side_each_keep_their_own_holder_across_their_reloads()
    {
        var launches = new[] { new Engine(), new Engine() };
        foreach (var engine in launches)
        {
            engine.Scenes.Register(0, "store", Store);
            engine.Scenes.LoadNow(0);
        }
        // Taken from each engine's own registry, because the static instance can point to only one
        // of the two.
        var firsts = launches.Select(e => e.Singletons.Get<SingletonFinal2y3>()!).ToArray();
        firsts[0].perdonar_ladron = true;
        foreach (var engine in launches)
        {
            engine.Scenes.Load(0);
            engine.Run(2);
            Assert.Same(firsts[Array.IndexOf(launches, engine)], SingletonFinal2y3.instance);
            var holders = new List<SingletonFinal2y3>();
            engine.Scenes.FindAll(holders, includeInactive: true);
            Assert.Single(holders);
        }
        // Only the first launch's flag was set, so a holder shared by both would show here as two
        // equal values.
        Assert.Equal([true, false], firsts.Select(h => h.perdonar_ladron));
    }
}
