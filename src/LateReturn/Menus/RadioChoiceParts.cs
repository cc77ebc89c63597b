using Platform;

namespace LateReturn.Menus;

/// <summary>The template of a radio choice as built: its object, the control, the check mark and the name.</summary>
public sealed record RadioChoiceParts(SceneObject Template, Button Button, Image Mark, TextLabel Name);
