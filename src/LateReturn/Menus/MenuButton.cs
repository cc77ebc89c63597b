using Platform;

namespace LateReturn.Menus;

/// <summary>A menu button as built: the control, its text and its picture (both coloured by the menu's look).</summary>
public sealed record MenuButton(Button Button, TextLabel Text, Image Picture);
