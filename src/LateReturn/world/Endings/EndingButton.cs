using System.Numerics;
using Platform;

/// <summary>
/// The one button of an ending's screen, bottom right of its parent, pressed by Space or Enter as
/// well as the mouse. Its caption starts empty: the words are the game's.
/// </summary>
public static class EndingButton
{
    private static readonly Color Face = new(0.13f, 0.13f, 0.17f, 0.94f);
    private static readonly Color Ink = new(0.92f, 0.9f, 0.85f, 1f);

    public static (Button Button, TextLabel Caption) Build(Scene scene, SceneObject parent, string name, Vector2 position)
    {
        var widget = scene.CreateWidget(name, parent).Place(new Vector2(1f, 0f), position, new Vector2(210f, 64f), new Vector2(0.5f, 0.5f));
        widget.With<Image>().Color = Face;
        var button = widget.With<Button>();
        button.Shortcut = GameActions.Next;
        var caption = scene.CreateWidget("Text", widget.Owner).Stretch().With<TextLabel>();
        caption.FontSize = 30f;
        caption.Bold = true;
        caption.Color = Ink;
        caption.Alignment = HorizontalAlignment.Center;
        caption.VerticalAlignment = VerticalAlignment.Middle;
        return (button, caption);
    }
}
