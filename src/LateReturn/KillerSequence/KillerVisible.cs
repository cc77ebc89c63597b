using Platform;

/// <summary>
/// On the killer's visible body: the first time the player really sees it (inside the camera's
/// view and not hidden behind a wall) while it waits downstairs, the manager starts the scare and,
/// a second later, the chase. Later sightings do nothing.
/// </summary>
public sealed class KillerVisible : Component
{
    public bool killer_abajo = true;

    public override void OnBecameVisible()
    {
        if (!killer_abajo) { return; }
        GameManagerScript.instance?.ArrancarCorrutinaKiller();
        killer_abajo = false;
    }
}
