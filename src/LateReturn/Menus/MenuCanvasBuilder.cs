using System.Collections.Concurrent;
using System.Numerics;
using Platform;
using Tolmira;

namespace LateReturn.Menus;

/// <summary>
/// Builds the main menu over the store: a shade over the left of the view, the main panel (play,
/// options, the website, quit) and the options panel in the same place, a hint at the bottom, and
/// the neon sign on a canvas of its own above, so it can die out after the menu has gone. The
/// sign's picture follows the interface language. Nothing is bound to game code here.
/// </summary>
public static class MenuCanvasBuilder
{
    public const int MenuSortOrder = 25;
    public const int SignSortOrder = 26;

    /// <summary>The object names a driver looks the buttons up by.</summary>
    public const string PlayButton = "BotonJugar";
    public const string OptionsButton = "BotonOpciones";
    public const string WebButton = "BotonWeb";
    public const string QuitButton = "BotonSalir";

    private static readonly Vector2 TopLeft = new(0f, 1f);

    // The sign takes a moment to paint; a reloaded store reuses it.
    private static readonly ConcurrentDictionary<string, GeneratedTexture> Signs = new(StringComparer.Ordinal);

    public static MenuLayout Build(Scene scene, Color golden)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var root = scene.CreateCanvas("Menu", MenuSortOrder).Owner;
        var shade = scene.CreateWidget("Sombra", root).Stretch().With<Image>();
        shade.Texture = new GeneratedTexture("menuShade", 256, 4).Fill((x, _) =>
            new Color(0.01f, 0.01f, 0.02f, 0.9f * MathF.Pow(1f - x / 255f, 1.4f)));
        shade.BlocksPointer = false;

        var main = scene.CreateWidget("panel_principal", root).Place(TopLeft, new Vector2(150f, -400f), new Vector2(620f, 4 * 76f + 3 * 16f), TopLeft);
        main.With<VerticalLayout>().Spacing = 16f;
        // Play has the focus first, so Enter (or a gamepad's A) plays at once.
        var play = MenuWidgets.Button(scene, main.Owner, PlayButton, MenuTexts.Play, MenuIcons.Play());
        var options = MenuWidgets.Button(scene, main.Owner, OptionsButton, MenuTexts.Options, MenuIcons.Cog());
        var web = MenuWidgets.Button(scene, main.Owner, WebButton, MenuTexts.WebPage, MenuIcons.Globe());
        var quit = MenuWidgets.Button(scene, main.Owner, QuitButton, MenuTexts.Quit, MenuIcons.Door());

        // Beside the sign, over the store, where the main panel's column leaves room for every row.
        var panel = OptionsPanelBuilder.Build(scene, root, new Vector2(1f, 0.5f), new Vector2(-110f, 10f));
        var template = MenuWidgets.RadioChoice(scene, root);

        var hint = Hint(scene, root, "Pista", MenuTexts.Hint, MenuTexts.PadHint);
        var byPanel = root.AddComponent<HintByPanel>();
        byPanel.options = panel.Panel;
        byPanel.onMain = hint;
        byPanel.inOptions = Hint(scene, root, "PistaOpciones", MenuTexts.OptionsHint, MenuTexts.OptionsPadHint);

        var (sign, animator) = Sign(scene, golden);
        return new MenuLayout(root, main.Owner, panel, template, sign, animator, [play, options, web, quit], hint);
    }

    private static TextLabel Hint(Scene scene, SceneObject root, string name, string keyboardKey, string gamepadKey)
    {
        var hint = MenuWidgets.Label(scene, root, name, keyboardKey, 26f);
        Localize.TextByDevice(hint, keyboardKey, gamepadKey);
        hint.Color = MenuWidgets.Dim;
        hint.Widget.Place(Vector2.Zero, new Vector2(150f, 40f), new Vector2(1100f, 40f), Vector2.Zero);
        return hint;
    }

    private static (Image Sign, Animator Animator) Sign(Scene scene, Color golden)
    {
        var canvas = scene.CreateCanvas("canvas_cartel", SignSortOrder).Owner;
        var widget = scene.CreateWidget("cartel", canvas).Place(TopLeft, new Vector2(90f, -50f), new Vector2(MenuSignArt.Width, MenuSignArt.Height), TopLeft);
        var image = widget.With<Image>();
        image.PreserveAspect = true;
        image.BlocksPointer = false;
        var texts = InterfaceTexts.Of(scene.Engine)?.Get(MenuTexts.SignSubtitle);
        var pictures = InterfaceLocalization.Languages.Select((_, i) => SignPicture(texts?.TextAt(i) ?? "")).ToList();
        Localize.Picture(image, pictures, SignPicture(texts?.defaultText ?? ""));
        var animator = widget.With<Animator>();
        animator.Controller = SignClips.Controller(golden);
        animator.UnscaledTime = true;
        return (image, animator);
    }

    private static GeneratedTexture SignPicture(string subtitle) =>
        Signs.GetOrAdd(subtitle, static s => MenuSignArt.Paint("menuSign", s));
}
