using Platform;

namespace LateReturn.Menus;

/// <summary>
/// Shows one object exactly while another is active, checked after every update: for a part of a
/// screen that belongs to one of its panels but is placed outside it (the pause's key-hint footer).
/// It sits on an object that stays active while either shows.
/// </summary>
public sealed class ShownWith : Component
{
    public SceneObject? leader;
    public SceneObject? follower;

    public override void OnLateUpdate()
    {
        if (leader is null || follower is null) { return; }
        var shown = leader.ActiveSelf;
        if (follower.ActiveSelf != shown) { follower.SetActive(shown); }
    }
}
