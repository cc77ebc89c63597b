/*
 * Checks where the footer of the pause panel lies and when it shows. Both tests build the real
 * pause canvas, switch its panel on and step a frame before they look up the footer, the child
 * named "Pie". One compares screen rectangles with the conversation's buttons at two screen sizes,
 * the other swaps the main and options panels back and forth.
 */
using LateReturn.Menus;
using LateReturn.Tests.Kit;
using Platform;
using Tolmira;
using Varlo;

namespace LateReturn.Tests.Menus;

/// <summary>The pause's key hint: its footer covers a conversation's Next and Skip, so the words never run into them, and makes way for the options panel.</summary>
public sealed class PauseHintTests
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void The_hints_footer_covers_the_conversations_next_and_skip_buttons(int width, int height)
    {
        PauseLayout pause = null!;
        DialogueUIManager screen = null!;
        var kit = new KitFixture(scene =>
        {
            InterfaceLocalization.Register(scene.Engine);
            // The handlers are empty because only the position of the buttons matters here.
            screen = DialogueScreenBuilder.Build(scene, () => { }, () => { });
            pause = PauseCanvasBuilder.Build(scene);
        }, new System.Numerics.Vector2(width, height));
        pause.panel_pausa.SetActive(true);
        // The rectangles are read after a frame with the panel on, so that they come from a layout
        // of this screen size.
        kit.Engine.Step(KitFixture.Frame);
        var footer = pause.panel_pausa.Transform.FindChild("Pie")!.Owner.GetComponent<Widget>()!.ScreenRect;
        foreach (var button in new[] { screen.NextButton!, screen.SkipButton! })
        {
            var rect = button.GetComponent<Widget>()!.ScreenRect;
            // Each edge of the button has to lie within the footer; edges that coincide pass.
            Assert.True(rect.Y >= footer.Y && rect.Bottom <= footer.Bottom && rect.X >= footer.X && rect.Right <= footer.Right,
                $"{button.Name} at {rect} is not under the footer at {footer}.");
        }
    }

    [Fact]
    public void The_hints_footer_shows_with_the_pauses_main_panel_and_not_under_its_options()
    {
        PauseLayout pause = null!;
        var kit = new KitFixture(scene =>
        {
            InterfaceLocalization.Register(scene.Engine);
            pause = PauseCanvasBuilder.Build(scene);
        });
        pause.panel_pausa.SetActive(true);
        kit.Engine.Step(KitFixture.Frame);
        var footer = pause.panel_pausa.Transform.FindChild("Pie")!.Owner;
        Assert.True(footer.ActiveSelf);

        // The swap is given only the two panels, so the footer is checked after a frame in which
        // it can follow them.
        PanelSwap.ShowOptions(pause.panel_principal, pause.Options.Panel, options: true);
        kit.Engine.Step(KitFixture.Frame);
        Assert.False(footer.ActiveSelf);

        PanelSwap.ShowOptions(pause.panel_principal, pause.Options.Panel, options: false);
        kit.Engine.Step(KitFixture.Frame);
        Assert.True(footer.ActiveSelf);
    }
}
