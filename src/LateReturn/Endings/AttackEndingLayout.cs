using LateReturn.Building;
using Platform;

namespace LateReturn.Endings;

/// <summary>The attack's ending scene as built: the card (where the ending's controller goes), the camera and the store's materials (its painted signs).</summary>
public sealed record AttackEndingLayout(Scene Scene, EndingCardLayout Card, SceneObject Camara, StoreMaterials Materials);
