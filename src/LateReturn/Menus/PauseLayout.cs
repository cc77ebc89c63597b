using Platform;

namespace LateReturn.Menus;

/// <summary>The pause screen as built: the whole screen (panel_pausa), its main panel, the options panel to fill, its buttons and title.</summary>
public sealed record PauseLayout(
    SceneObject panel_pausa,
    SceneObject panel_principal,
    OptionsPanelBuilder Options,
    MenuButton Resume,
    MenuButton OptionsButton,
    MenuButton ExitToMenu,
    TextLabel Title);
