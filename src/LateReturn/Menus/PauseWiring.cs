using LateReturn.Conversations;
using LateReturn.Player;
using LateReturn.Player.Hud;
using Platform;
using Tolmira;

namespace LateReturn.Menus;

/// <summary>
/// The pause: Pausa held by the manager, the on-screen pause button (and so Esc and the gamepad's
/// Start) bound to it, and the pause screen with its buttons and its options panel, where a
/// dropdown picks the interface language. Losing the window's focus pauses as the button would.
/// </summary>
public static class PauseWiring
{
    public static Pausa Build(Scene scene, GameManagerScript manager, PlayerRig player, HudLayout hud, Idioma idioma)
    {
        var layout = PauseCanvasBuilder.Build(scene);
        var pausa = scene.CreateObject("Pausa").AddComponent<Pausa>();
        pausa.panel_pausa = layout.panel_pausa;
        pausa.panel_principal = layout.panel_principal;
        pausa.panel_opciones = layout.Options.Panel;
        pausa.scr_jugadorMov = player.Movement;
        pausa.scr_jugadorRC = player.Ray;
        manager.scr_pausa = pausa;

        hud.buttonPausa.OnClick.AddDesigner(pausa.ReanudarYPausa, pausa);
        var focus = pausa.Owner.AddComponent<PausaAlPerderFoco>();
        focus.scr_pausa = pausa;
        focus.buttonPausa = hud.buttonPausa;
        layout.Resume.Button.OnClick.AddDesigner(pausa.ReanudarYPausa, pausa);
        layout.OptionsButton.Button.OnClick.AddDesigner(pausa.Opciones, pausa);
        layout.ExitToMenu.Button.OnClick.AddDesigner(pausa.Menu, pausa);
        layout.Options.Back.Button.OnClick.AddDesigner(pausa.Volver, pausa);

        OptionsWiring.Fill(layout.Options, layout.panel_pausa, player);
        // The game's own addition to the options: the interface language, here as a dropdown.
        var picker = layout.Options.AddDropdown("FilaIdioma", MenuTexts.Language).Owner.AddComponent<LocalizeDropdown>();
        picker.lm = LocalizeMaster.Of(scene.Engine);
        picker.scr_Idioma = idioma;
        InterfaceClickWiring.Bind(pausa.Owner, layout.panel_pausa, hud.canvas_pausa);
        return pausa;
    }
}
