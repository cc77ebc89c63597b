using System.Numerics;

namespace Platform.Tests.Interface;

public sealed class SteadyStateTests
{
    [Fact]
    public void Stepping_and_laying_out_a_settled_interface_allocates_nothing()
    {
        var ui = new InterfaceFixture();
        var hud = ui.Add("hud", 0, 0, 1920, 1080);
        hud.With<CanvasGroup>();
        ui.AddButton("interact", 1500, 200, parent: hud.Owner).Shortcut = TestActions.Interact;
        var run = ui.Add("run", 1500, 400, 100, 100, hud.Owner).With<Toggle>();
        run.Shortcut = TestActions.Run;
        run.ShortcutHolds = true;
        ui.Add("stamina", 100, 1000, 600, 30, hud.Owner).With<Slider>().Value = 0.5f;
        ui.Add("stick", 100, 100, 300, 300, hud.Owner).With<MovementStick>();
        ui.Add("pad", 960, 0, 960, 1080, hud.Owner).With<LookPad>();
        var choices = ui.Add("choices", 400, 300, 800, 400, hud.Owner);
        choices.With<VerticalLayout>();
        for (var i = 0; i < 3; i++)
        {
            ui.AddButton($"choice{i}", 0, 0, 800, 80, choices.Owner);
        }
        ui.Add("line", 400, 100, 1000, 200, hud.Owner).With<TextLabel>().Text = "<color=#FF0000>Ana: </color>hola";
        ui.Engine.Interface.ManagesCursor = false;
        ui.Input.Pointer = new Vector2(500, 500);
        ui.Engine.Run(3);
        // The least of a few passes: a frame's own allocations show in every pass, while what is
        // made once (a type's tables on a control's first press, the runtime starting its
        // recompiling of hot code) lands in one of them only.
        var least = long.MaxValue;
        for (var pass = 0; pass < 4; pass++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            Walk(ui);
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        Assert.Equal(0, least);
    }

    /// <summary>Twenty frames of the pointer moving, the stick, the focus moving, shown again after the pointer moved, and pressing.</summary>
    private static void Walk(InterfaceFixture ui)
    {
        for (var i = 0; i < 20; i++)
        {
            ui.Input.Pointer = new Vector2(500 + i, 500);
            ui.Input.Move = new Vector2(i % 2, 0);
            ui.Input.SetHeld(InterfaceActions.NavigateDown, i % 4 == 0);
            ui.Input.SetHeld(TestActions.Next, i % 8 == 2);
            ui.Engine.Interface.Step();
            ui.Engine.Interface.Refresh();
        }
    }
}
