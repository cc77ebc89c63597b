using System.Numerics;
using Platform;

namespace LateReturn.Endings;

/// <summary>
/// The panel of the car ending's epilogue along the bottom of the screen: one plain label the lines
/// are typed into, and the one advance button (Space or Enter), hidden until the epilogue starts.
/// </summary>
public static class EpilogueBox
{
    private static readonly Color Panel = new(0.02f, 0.02f, 0.03f, 0.78f);
    private static readonly Color Ink = new(0.92f, 0.9f, 0.85f, 1f);

    public static (SceneObject Panel, TextLabel Line, Button Next) Build(Scene scene, SceneObject canvas)
    {
        var panel = scene.CreateWidget("panelDialogo", canvas).Place(new Vector2(0.5f, 0f), new Vector2(0f, 40f), new Vector2(1500f, 230f), new Vector2(0.5f, 0f));
        panel.With<Image>().Color = Panel;
        var text = scene.CreateWidget("textoDialogo", panel.Owner).Stretch();
        text.SizeDelta = new Vector2(-120f, -70f);
        text.AnchoredPosition = new Vector2(-40f, 10f);
        var line = text.With<TextLabel>();
        line.FontSize = 40f;
        line.Color = Ink;
        line.Wrap = true;
        line.Shadow = true;
        line.RichText = false;
        line.VerticalAlignment = VerticalAlignment.Middle;

        var (next, _) = EndingButton.Build(scene, panel.Owner, "Siguiente", EndingButton.InFromRight(45f));
        panel.Owner.SetActive(false);
        return (panel.Owner, line, next);
    }
}
