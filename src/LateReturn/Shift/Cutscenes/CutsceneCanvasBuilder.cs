using System.Numerics;
using Platform;

namespace LateReturn.Shift.Cutscenes;

/// <summary>
/// Builds the cut-scene canvas above every other screen of the store: a black image over the
/// whole window and a caption in the middle, both clear at rest, faded by the canvas's animator
/// (<see cref="CutsceneClips"/>). Neither stops the pointer, so the canvas never swallows a press.
/// </summary>
public static class CutsceneCanvasBuilder
{
    /// <summary>Above the conversation screen, which a verdict fades out over.</summary>
    public const int SortOrder = 30;

    /// <summary>The armchair's cut-scene, which the armchair's use plays.</summary>
    public const string SentarseSillon = CutsceneClips.SentarseSillon;

    private static readonly Color CaptionColor = new(0.92f, 0.9f, 0.84f, 0f);

    /// <summary>The canvas, whose captions follow the interface language.</summary>
    public static CutsceneCanvas Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var canvas = scene.CreateCanvas("canvas_animaciones", SortOrder);
        var root = canvas.Owner;

        var screen = scene.CreateWidget("Pantalla", root).Stretch().With<Image>();
        screen.Color = Color.Black.WithAlpha(0f);
        screen.BlocksPointer = false;

        var caption = scene.CreateWidget("Texto", root);
        caption.Stretch().SizeDelta = new Vector2(-240f, 0f);
        var label = caption.With<TextLabel>();
        label.FontSize = 44f;
        label.Color = CaptionColor;
        label.Alignment = HorizontalAlignment.Center;
        label.VerticalAlignment = VerticalAlignment.Middle;
        label.Wrap = true;
        label.RichText = false;

        var animator = root.AddComponent<Animator>();
        animator.Controller = CutsceneClips.Controller(root, screen.Owner, label.Owner);
        return new CutsceneCanvas(root, screen, label, animator);
    }
}
