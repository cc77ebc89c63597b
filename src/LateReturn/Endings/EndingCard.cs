using System.Numerics;
using Platform;

namespace LateReturn.Endings;

/// <summary>
/// The words of an ending over its picture: a full-screen veil for fades, the title high in the
/// middle and a quieter line under it. All three start clear; the scene's animation fades them.
/// </summary>
public static class EndingCard
{
    public const int SortOrder = 20;

    private static readonly Color Ink = new(0.95f, 0.93f, 0.88f, 0f);

    /// <summary>A graphic's alpha, for fading the card's parts in and out.</summary>
    public static readonly AnimationBinding<float> Alpha = AnimationBinding<float>.Custom("graphicAlpha", static (o, a) =>
    {
        if (o.GetComponent<Graphic>() is { } graphic) { graphic.Color = graphic.Color.WithAlpha(a); }
    });

    /// <summary>Where the title stands unless a scene says otherwise: high in the middle, as a share of the screen's height from the bottom.</summary>
    public const float TitleHeight = 0.66f;

    /// <summary>Higher, in the sky over the store's front, clear of the neon over its door wherever an ending's camera goes.</summary>
    public const float SkyTitleHeight = 0.82f;

    /// <summary>The card; <paramref name="titleHeight"/> lifts the title clear of something bright in the scene's picture.</summary>
    public static EndingCardLayout Build(Scene scene, string name, Color veil, Color? ink = null, float titleHeight = TitleHeight)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var canvas = scene.CreateCanvas(name, SortOrder);
        var root = canvas.Owner;
        var fade = scene.CreateWidget("Velo", root).Stretch().With<Image>();
        fade.Color = veil;
        fade.BlocksPointer = false;
        var title = Label(scene, root, "Titulo", new Vector2(0.5f, titleHeight), new Vector2(1500f, 260f), 84f, ink ?? Ink);
        title.Bold = true;
        var subtitle = Label(scene, root, "Subtitulo", new Vector2(0.5f, 0.43f), new Vector2(1400f, 160f), 38f, ink ?? Ink);
        subtitle.Italic = true;
        // A shadow helps light words over a picture; dark words on a light one read better without.
        title.Shadow = subtitle.Shadow = ink is null;
        return new EndingCardLayout(root, fade, title, subtitle);
    }

    private static TextLabel Label(Scene scene, SceneObject root, string name, Vector2 anchor, Vector2 size, float fontSize, Color ink)
    {
        var widget = scene.CreateWidget(name, root).Place(anchor, Vector2.Zero, size, new Vector2(0.5f, 0.5f));
        var label = widget.With<TextLabel>();
        label.FontSize = fontSize;
        label.Color = ink.WithAlpha(0f);
        label.Alignment = HorizontalAlignment.Center;
        label.VerticalAlignment = VerticalAlignment.Middle;
        label.RichText = false;
        return label;
    }
}
