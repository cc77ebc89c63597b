using Platform;

namespace LateReturn.Menus;

/// <summary>
/// The main menu as built: its own object (the menu's canvas), the main panel, the options panel
/// to fill with rows, the radio choice's template, the sign with its animator, the buttons (play,
/// options, website, quit, in that order) and the hint.
/// </summary>
public sealed record MenuLayout(
    SceneObject Menu,
    SceneObject panel_principal,
    OptionsPanelBuilder Options,
    RadioChoiceParts RadioChoice,
    Image Sign,
    Animator cartel_anim,
    IReadOnlyList<MenuButton> Buttons,
    TextLabel Hint);
