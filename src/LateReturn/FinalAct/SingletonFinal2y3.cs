using Platform;

/// <summary>
/// Carries the final answer and the last thief decision from the store into the car ending. The
/// first store scene of a launch creates it and it survives every load after that; the copies in
/// later loads of the store remove themselves.
/// </summary>
public sealed class SingletonFinal2y3 : Component
{
    public static SingletonFinal2y3? instance;

    public bool Final3;
    public bool perdonar_ladron;

    public override void OnCreate()
    {
        if (IsLive(instance))
        {
            Owner.Destroy();
            return;
        }
        instance = this;
        Owner.KeepAcrossLoads();
    }

    /// <summary>A holder of an engine that is no longer the current one (a new launch) counts as absent.</summary>
    private bool IsLive(SingletonFinal2y3? holder) =>
        holder.Exists() && holder != this && holder!.Engine == Engine && holder.Owner.Scene.IsLoaded;
}
