/*
 * Guards the interface's step and refresh against allocating memory once the screen has settled.
 * The test builds a HUD with most kinds of control, runs a few frames, then counts the bytes
 * allocated over twenty rounds of changing input. The count covers the current thread and must be
 * exactly zero.
 */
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
        // These frames come before the first reading, so one-time allocations made while settling
        // are not counted.
        ui.Engine.Run(3);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 20; i++)
        {
            // The pointer moves in each round, so hover work is measured as well as an idle
            // screen.
            ui.Input.Pointer = new Vector2(500 + i, 500);
            ui.Input.Move = new Vector2(i % 2, 0);
            // The focus moving, shown again after the pointer moved, and pressing.
            ui.Input.SetHeld(InterfaceActions.NavigateDown, i % 4 == 0);
            // NavigateDown is held in rounds 0, 4, 8, 12 and 16, and Next in rounds 2, 10 and 18,
            // so both are pressed and released repeatedly.
            ui.Input.SetHeld(TestActions.Next, i % 8 == 2);
            ui.Engine.Interface.Step();
            ui.Engine.Interface.Refresh();
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }
}
