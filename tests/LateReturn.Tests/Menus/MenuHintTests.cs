/*
 * Builds the menu canvas in English and compares the key hints visible before and after the
 * options panel opens.
 */
using LateReturn.Menus;
using LateReturn.Tests.Kit;
using Platform;
using Tolmira;

namespace LateReturn.Tests.Menus;

/// <summary>The main menu's key hint speaks of going back only where there is somewhere to go back to.</summary>
public sealed class MenuHintTests
{
    [Fact]
    public void The_main_panel_hint_names_no_way_back_and_the_options_hint_names_Esc()
    {
        MenuLayout layout = null!;
        var kit = new KitFixture(scene =>
        {
            InterfaceLocalization.Register(scene.Engine);
            layout = MenuCanvasBuilder.Build(scene, Menu.Golden);
        });
        kit.Engine.Step(KitFixture.Frame);
        Assert.Equal(["Arrows or mouse to choose · Enter to press"], DrawnHints(layout));

        // The test does not hide the main panel itself, so the exact list below also proves that
        // the shorter hint is no longer shown.
        layout.Options.Panel.SetActive(true);
        kit.Engine.Step(KitFixture.Frame);
        Assert.Equal(["Arrows or mouse to choose · Enter to press · Esc to go back"], DrawnHints(layout));
    }

    private static List<string> DrawnHints(MenuLayout layout)
    {
        var labels = new List<TextLabel>();
        layout.Menu.Engine.Scenes.FindAll(labels);
        // Only labels that are active and enabled count, so a hint inside a closed panel is left
        // out.
        return [.. labels.Where(l => l.Owner.Name.StartsWith("Pista", StringComparison.Ordinal) && l.IsActiveAndEnabled).Select(l => l.Text)];
    }
}
