using LateReturn.Player;
using Platform;

/// <summary>Keeps a flat object turned towards a chosen scene object every frame, and upright if asked (<see cref="BillboardTurn"/>).</summary>
public sealed class Billboard : Component
{
    public SceneObject? target;
    public bool billboard_bool;
    public bool billboard_bool2;

    // After everything has moved this frame, so the object faces where the target is now.
    public override void OnLateUpdate() =>
        BillboardTurn.Apply(Transform, target.Exists() ? target!.Transform.Position : null, billboard_bool, billboard_bool2);
}
