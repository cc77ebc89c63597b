/*
 * Pins down how event lists treat their two kinds of entry, designer entries and code listeners,
 * when they are cleared, bound to a component or changed during a call.
 */
namespace Platform.Tests.Core;

public sealed class EventListTests
{
    private sealed class Target : Component;

    [Fact]
    public void Clearing_removes_only_code_listeners_and_the_designer_entries_keep_working()
    {
        var calls = new List<string>();
        var list = new EventList();
        list.AddDesigner(() => calls.Add("designer"));
        list.AddListener(() => calls.Add("code"));
        list.Invoke();
        list.RemoveAllListeners();
        list.Invoke();
        Assert.Equal(["designer", "code", "designer"], calls);
    }

    [Fact]
    public void An_entry_bound_to_a_destroyed_component_is_skipped()
    {
        Target? target = null;
        var (engine, _) = TestEngine.WithScene(s => target = s.CreateObject("t").AddComponent<Target>());
        var calls = 0;
        var list = new EventList<int>();
        list.AddDesigner(v => calls += v, target);
        list.Invoke(1);
        target!.Owner.Destroy();
        // Destruction takes effect at the end of a frame, so one must run before the entry's
        // target is gone.
        engine.Run(1);
        list.Invoke(1);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void A_listener_added_while_the_list_runs_waits_for_the_next_invoke()
    {
        var list = new EventList();
        var late = 0;
        // The outer listener adds another on each call. The second Invoke runs the one added by
        // the first, so late is 1 and not 2.
        list.AddListener(() => list.AddListener(() => late++));
        list.Invoke();
        Assert.Equal(0, late);
        list.Invoke();
        Assert.Equal(1, late);
    }
}
