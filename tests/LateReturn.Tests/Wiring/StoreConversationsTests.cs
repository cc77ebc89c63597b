/*
 * Checks how missing conversations are logged: Get returns null for each, and a later
 * ReportMissing sorts them by how much the shift needs them.
 */
using LateReturn.Conversations;
using Platform;

namespace LateReturn.Tests.Wiring;

public class StoreConversationsTests
{
    [Fact]
    public void A_missing_conversation_the_shift_needs_is_a_warning_and_one_it_can_do_without_is_information()
    {
        var engine = new Engine();
        var talks = new StoreConversations(engine);
        Assert.Null(talks.Get(StoreConversations.Monitor));
        Assert.Null(talks.Get(StoreConversations.ForCustomer("ClienteL2")));
        Assert.Null(talks.Get(StoreConversations.Car));
        talks.ReportMissing();
        // Single also requires that the needed conversations share one warning instead of logging
        // one each.
        var warning = Assert.Single(engine.Log.Recent, l => l.Level == LogLevel.Warning);
        Assert.Contains(StoreConversations.Monitor, warning.Text, StringComparison.Ordinal);
        // The customer ClienteL2 is reported under the name of its conversation, not its own.
        Assert.Contains("DialogoLadronL2", warning.Text, StringComparison.Ordinal);
        Assert.DoesNotContain(StoreConversations.Car, warning.Text, StringComparison.Ordinal);
        Assert.Contains(engine.Log.Recent, l => l.Level == LogLevel.Info && l.Text.Contains(StoreConversations.Car, StringComparison.Ordinal));
    }
}
