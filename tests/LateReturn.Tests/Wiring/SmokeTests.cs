/*
 * Runs the started store for 120 more frames, printing the recent log for diagnosis.
 */
namespace LateReturn.Tests.Wiring;

public sealed class SmokeTests
{
    [Fact]
    public void Loads()
    {
        using var store = new WiredStore();
        store.Engine.Run(120);
        foreach (var line in store.Engine.Log.Recent) { Console.WriteLine(line); }
        Assert.NotNull(store.Manager);
    }
}
