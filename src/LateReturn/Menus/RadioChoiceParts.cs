using Platform;

namespace LateReturn.Menus;

/// <summary>The template of a radio choice as built: its object, the control, the check mark, the tick of the chosen one and the name.</summary>
public sealed record RadioChoiceParts(SceneObject Template, Button Button, Image Mark, Image Tick, TextLabel Name);
