namespace Platform.Raylib;

/// <summary>
/// The collector's policy for the bakes of one scene: once every bake of its first look has
/// landed, one full, compacting collection gives back to the system the tens of megabytes those
/// hundreds of bakes left, which the collector would otherwise keep committed for the rest of the
/// run; after that none (a door's rebake is small). Every bake is counted in with
/// <see cref="Started"/> and out with <see cref="Finished"/>, on any thread.
/// </summary>
internal sealed class FirstLookCollection
{
    private int baking;
    private int collected;

    public void Started() => Interlocked.Increment(ref baking);

    public void Finished()
    {
        if (Interlocked.Decrement(ref baking) == 0 && Interlocked.Exchange(ref collected, 1) == 0)
        {
            GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        }
    }
}
