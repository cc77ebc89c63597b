using LateReturn.Building;
using Platform;

namespace LateReturn.Endings;

/// <summary>The credits as built: the canvas (whose animation calls IrMenu), the roll's label, the button back to the store with its caption, and the store's materials behind (its painted signs).</summary>
public sealed record CreditsLayout(Scene Scene, SceneObject Canvas, TextLabel Rodillo, Button Saltar, TextLabel TextoSaltar, StoreMaterials Materials);
