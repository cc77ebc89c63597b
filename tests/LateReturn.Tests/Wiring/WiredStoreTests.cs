/*
 * Proves that WiredStore's own guard works: a problem written to the engine's log must make
 * Dispose throw.
 */
namespace LateReturn.Tests.Wiring;

public sealed class WiredStoreTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_warning_or_an_error_the_game_logs_fails_a_wired_store_test(bool error)
    {
        // No using here, because Dispose is the call under test and its exception has to be caught
        // below.
        var store = new WiredStore(play: false);
        if (error) { store.Engine.Log.Error("Animation callback IrMenu on Creditos failed."); }
        else { store.Engine.Log.Warning("Animator on Puerta has no state \"Abrir\"."); }
        var failure = Assert.ThrowsAny<Exception>(store.Dispose);
        Assert.Contains(error ? "IrMenu" : "Abrir", failure.Message, StringComparison.Ordinal);
    }
}
