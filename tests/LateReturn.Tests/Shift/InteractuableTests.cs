/*
 * Checks the rules for using an Interactuable: a disabled one ignores Interact, and one with
 * InteractUnaVez disables itself after a use. It also pins down that designer entries and code
 * listeners on interactEvent are kept apart. The fixture records each invocation in a list, so
 * both the number and the order of calls are tested.
 */
using Platform;

namespace LateReturn.Tests.Shift;

public class InteractuableTests
{
    private static (Interactuable Interactable, List<string> Calls) Fixture(bool enabled, bool once)
    {
        var engine = new Engine();
        Interactuable interactable = null!;
        engine.Scenes.Open("fixture", scene =>
        {
            interactable = scene.CreateObject("Thing").AddComponent<Interactuable>();
            interactable.InteractUnaVez = once;
            interactable.Enabled = enabled;
        });
        var calls = new List<string>();
        // A designer entry stands for what the scene wires up, as opposed to a listener added by
        // code at run time.
        interactable.interactEvent.AddDesigner(() => calls.Add("designer"), interactable);
        return (interactable, calls);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_disabled_interactable_invokes_nothing(bool once)
    {
        var (interactable, calls) = Fixture(enabled: false, once);
        interactable.Interact();
        Assert.Empty(calls);
    }

    [Fact]
    public void Used_once_it_refuses_further_use_until_code_enables_it_again()
    {
        var (interactable, calls) = Fixture(enabled: true, once: true);
        interactable.Interact();
        interactable.Interact();
        // Only the first of the two uses got through, because that use switched the component off.
        Assert.Equal(["designer"], calls);
        Assert.False(interactable.Enabled);
        interactable.Enabled = true;
        interactable.Interact();
        Assert.Equal(["designer", "designer"], calls);
    }

    [Fact]
    public void Clearing_the_code_listeners_leaves_the_designer_entries_working()
    {
        var (interactable, calls) = Fixture(enabled: true, once: false);
        interactable.interactEvent.AddListener(() => calls.Add("code"));
        interactable.Interact();
        interactable.interactEvent.RemoveAllListeners();
        interactable.Interact();
        // The first use gives designer then code, and the second gives designer alone, since
        // RemoveAllListeners dropped just the code listener.
        Assert.Equal(["designer", "code", "designer"], calls);
    }
}
