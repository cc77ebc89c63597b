using Platform;

/// <summary>The attack's ending scene as built: the card (where the ending's controller goes) and the camera.</summary>
public sealed record AttackEndingLayout(Scene Scene, EndingCardLayout Card, SceneObject Camara);
