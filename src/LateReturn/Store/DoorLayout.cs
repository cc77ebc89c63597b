using LateReturn.Building;
using Platform;

namespace LateReturn.Store;

/// <summary>
/// One door of the store: the object carrying its animator (the manager's door controller), the
/// hinge the states swing, the solid leaf, and the trigger zone beside it.
/// </summary>
public sealed record DoorLayout(SceneObject Door, Animator Animator, DoorHinge Hinge, SceneObject Leaf, SceneObject Zone);
