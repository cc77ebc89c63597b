using System.Numerics;
using LateReturn.Controls;
using Platform;

namespace LateReturn.Endings;

/// <summary>
/// The one button of an ending's screen, bottom right of its parent, pressed by Space or Enter as
/// well as the mouse. Its caption starts empty: the words are the game's.
/// </summary>
public static class EndingButton
{
    private static readonly Color Face = new(0.13f, 0.13f, 0.17f, 0.94f);
    private static readonly Color Ink = new(0.92f, 0.9f, 0.85f, 1f);

    /// <summary>Room for the caption and, inside at the right, the key's cap ("Espacio" included, legible).</summary>
    public static readonly Vector2 Size = new(310f, 64f);

    /// <summary>Where the button stands, its right end 25 units in from its parent's right edge, at a height above the bottom.</summary>
    public static Vector2 InFromRight(float up) => new(-(Size.X * 0.5f + 25f), up);

    public static (Button Button, TextLabel Caption) Build(Scene scene, SceneObject parent, string name, Vector2 position)
    {
        var widget = scene.CreateWidget(name, parent).Place(new Vector2(1f, 0f), position, Size, new Vector2(0.5f, 0.5f));
        widget.With<Image>().Color = Face;
        var button = widget.With<Button>();
        button.Shortcut = GameActions.Next;
        button.ShortcutPlacement = KeyCapPlacement.Inside;
        var area = scene.CreateWidget("Text", widget.Owner).Stretch();
        area.AnchorMax = new Vector2(1f - Selectable.InsideKeyShare, 1f);
        var caption = area.With<TextLabel>();
        caption.FontSize = 30f;
        caption.Bold = true;
        caption.Color = Ink;
        caption.Alignment = HorizontalAlignment.Center;
        caption.VerticalAlignment = VerticalAlignment.Middle;
        return (button, caption);
    }
}
