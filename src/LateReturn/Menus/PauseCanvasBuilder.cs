using System.Numerics;
using LateReturn.Controls;
using Platform;
using Tolmira;

namespace LateReturn.Menus;

/// <summary>
/// Builds the pause screen: its own canvas above everything and modal, so nothing under it takes
/// the pointer or a key while it shows; the view dimmed behind it; the main panel (the title,
/// resume with Esc as its key, options, exit to the menu) and the options panel in its place.
/// Hidden until the game pauses. Nothing is bound to game code here.
/// </summary>
public static class PauseCanvasBuilder
{
    public const int SortOrder = 40;

    public const string ResumeButton = "BotonReanudar";
    public const string OptionsButton = "BotonOpciones";
    public const string MenuButton = "BotonMenu";

    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    public static PauseLayout Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var canvas = scene.CreateCanvas("panel_pausa", SortOrder);
        canvas.Modal = true;
        var root = canvas.Owner;
        var dim = scene.CreateWidget("Fondo", root).Stretch().With<Image>();
        dim.Color = new Color(0.005f, 0.005f, 0.01f, 0.78f);

        var main = scene.CreateWidget("panel_principal", root).Place(Centre, new Vector2(0f, 20f), new Vector2(620f, 130f + 3 * 76f + 2 * 16f), Centre);
        var title = MenuWidgets.Label(scene, main.Owner, "Titulo", MenuTexts.PauseTitle, 84f, HorizontalAlignment.Center);
        title.Bold = true;
        title.Widget.Place(new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(620f, 110f), new Vector2(0.5f, 1f));
        var buttons = scene.CreateWidget("Botones", main.Owner).Place(new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(620f, 3 * 76f + 2 * 16f), new Vector2(0.5f, 0f));
        buttons.With<VerticalLayout>().Spacing = 16f;
        var resume = MenuWidgets.Button(scene, buttons.Owner, ResumeButton, MenuTexts.Resume, MenuIcons.Play(), shortcut: GameActions.Pause);
        resume.Button.IsCancel = true;
        var options = MenuWidgets.Button(scene, buttons.Owner, OptionsButton, MenuTexts.Options, MenuIcons.Cog());
        var menu = MenuWidgets.Button(scene, buttons.Owner, MenuButton, MenuTexts.ExitToMenu, MenuIcons.Door());

        // The key hint sits on a dark footer that covers the conversation's Next and Skip below it,
        // so the words never run into a dimmed button.
        var footer = scene.CreateWidget("Pie", root).Place(Vector2.Zero, Vector2.Zero, new Vector2(0f, 124f), Vector2.Zero);
        footer.AnchorMax = new Vector2(1f, 0f);
        footer.With<Image>().Color = new Color(0.005f, 0.005f, 0.01f, 0.94f);
        var hint = MenuWidgets.Label(scene, footer.Owner, "Pista", MenuTexts.PauseHint, 26f, HorizontalAlignment.Center);
        Localize.TextByDevice(hint, MenuTexts.PauseHint, MenuTexts.PausePadHint);
        hint.Color = MenuWidgets.Dim;
        hint.Widget.Place(new Vector2(0.5f, 0f), new Vector2(0f, 42f), new Vector2(1400f, 40f), new Vector2(0.5f, 0f));
        var panel = OptionsPanelBuilder.Build(scene, root, Centre, Vector2.Zero);
        // The options panel reaches down to where the hint stands: the footer goes with the main panel.
        var follow = root.AddComponent<ShownWith>();
        (follow.leader, follow.follower) = (main.Owner, footer.Owner);
        root.SetActive(false);
        return new PauseLayout(root, main.Owner, panel, resume, options, menu, title);
    }
}
