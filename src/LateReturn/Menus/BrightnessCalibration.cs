using System.Numerics;
using Platform;

namespace LateReturn.Menus;

/// <summary>
/// The picture that brightness is set by, beside the brightness row while its slider is pointed
/// at, focused or dragged: a black field with a mark a shade above black, shown as the screen pass
/// would show it at the slider's value. Where the mark is barely visible, the store's darkest
/// corners keep their dark and what stands in them can still be made out.
/// </summary>
public sealed class BrightnessCalibration : Component
{
    /// <summary>The mark's shade before brightness: about as dark as the store's darkest lit surfaces.</summary>
    public const float MarkShade = 0.035f;

    public const string PictureName = "CalibracionBrillo";

    public Slider? slider;
    public CanvasGroup? picture;
    public Image? mark;

    /// <summary>Puts the picture beside the slider's row, left of the options' frame, over the scene it is about.</summary>
    public static BrightnessCalibration Build(Scene scene, Slider slider)
    {
        var row = slider.Owner.Transform.Parent!.Owner;
        var frame = scene.CreateWidget(PictureName, row).Place(new Vector2(0f, 1f), new Vector2(-80f, 0f), new Vector2(300f, 230f), new Vector2(1f, 1f));
        frame.With<Image>().Color = Color.Black;
        var group = frame.With<CanvasGroup>();
        group.BlocksPointer = false;
        group.Drawn = false;
        var mark = scene.CreateWidget("Marca", frame.Owner).Place(new Vector2(0.5f, 1f), new Vector2(0f, -24f), new Vector2(90f, 90f), new Vector2(0.5f, 1f)).With<Image>();
        var hint = MenuWidgets.Label(scene, frame.Owner, "Indicacion", SettingsTexts.BrightnessHint, 24f, HorizontalAlignment.Center);
        hint.Widget.Place(new Vector2(0.5f, 0f), new Vector2(0f, 12f), new Vector2(276f, 96f), new Vector2(0.5f, 0f));
        hint.Wrap = true;
        var calibration = slider.Owner.AddComponent<BrightnessCalibration>();
        calibration.slider = slider;
        calibration.picture = group;
        calibration.mark = mark;
        return calibration;
    }

    public override void OnUpdate()
    {
        if (slider is null || picture is null || mark is null) { return; }
        picture.Drawn = slider.State is ControlState.Hover or ControlState.Pressed;
        var shade = RenderSettings.Brighten(MarkShade, slider.Value);
        mark.Color = new Color(shade, shade, shade, 1f);
    }
}
