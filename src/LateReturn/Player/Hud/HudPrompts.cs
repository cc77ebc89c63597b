using System.Numerics;
using Platform;

namespace LateReturn.Player.Hud;

/// <summary>
/// The desktop's key prompts, small text with the key on a cap, drawn where a player looks for
/// them: what E does beside the crosshair, Shift and the right button faint in the bottom right
/// corner, Esc in the top right corner. The controls they stand for are the touch layout's; the
/// prompts only say which key presses them.
/// </summary>
public sealed record HudPrompts(TextLabel Use, TextLabel Run, TextLabel Zoom, TextLabel Pause)
{
    /// <summary>
    /// How strong the always-there prompts are drawn: present, never loud, yet readable (4.5 to 1
    /// or more) over the store's darkest corners, where the heads-up sits.
    /// </summary>
    public const float Faint = 0.62f;

    /// <summary>How strong the run and zoom prompts are drawn while their key is held.</summary>
    public const float Held = 0.8f;

    /// <summary>The prompts' ink at full strength.</summary>
    public static readonly Color Ink = new(0.92f, 0.9f, 0.84f, 1f);

    public static HudPrompts Build(Scene scene, SceneObject controls, SceneObject pauseCanvas)
    {
        var use = Label(scene, controls, "promptUse", new Vector2(0.5f, 0.5f), new Vector2(26f, 0f), new Vector2(0f, 0.5f), HorizontalAlignment.Left, 26f);
        var run = Label(scene, controls, "promptRun", new Vector2(1f, 0f), new Vector2(-48f, 84f), new Vector2(1f, 0.5f), HorizontalAlignment.Right, 22f);
        var zoom = Label(scene, controls, "promptZoom", new Vector2(1f, 0f), new Vector2(-48f, 52f), new Vector2(1f, 0.5f), HorizontalAlignment.Right, 22f);
        var pause = Label(scene, pauseCanvas, "promptPause", new Vector2(1f, 1f), new Vector2(-48f, -48f), new Vector2(1f, 0.5f), HorizontalAlignment.Right, 22f);
        return new HudPrompts(use, run, zoom, pause);
    }

    public IEnumerable<TextLabel> All => [Use, Run, Zoom, Pause];

    /// <summary>A prompt as drawn: the name of the control's key on its cap (a gamepad's on a round button), then what it does.</summary>
    public static string Prompt(Selectable? control, string action) =>
        $"{RichText.OnCap(control?.ShortcutLabel, control?.ShortcutCap ?? KeyCapShape.Key)} {action}";

    private static TextLabel Label(Scene scene, SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 pivot, HorizontalAlignment alignment, float size)
    {
        var widget = scene.CreateWidget(name, parent).Place(anchor, position, new Vector2(360f, size * 1.5f), pivot);
        var label = widget.With<TextLabel>();
        label.RichText = true;
        label.Wrap = false;
        label.FontSize = size;
        label.Alignment = alignment;
        label.VerticalAlignment = VerticalAlignment.Middle;
        label.Shadow = true;
        label.Color = Ink;
        return label;
    }
}
