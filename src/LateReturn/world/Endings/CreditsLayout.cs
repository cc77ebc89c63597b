using Platform;

/// <summary>The credits as built: the canvas (whose animation calls IrMenu), the roll's label, and the button back to the store with its caption.</summary>
public sealed record CreditsLayout(Scene Scene, SceneObject Canvas, TextLabel Rodillo, Button Saltar, TextLabel TextoSaltar);
