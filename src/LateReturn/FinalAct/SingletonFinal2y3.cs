using Platform;

/// <summary>
/// Carries the final answer and the last thief decision from the store into the car ending. The
/// first store scene of a launch creates it and it survives every load after that; the copies in
/// later loads of the store remove themselves.
/// </summary>
public sealed class SingletonFinal2y3 : Component
{
    public static SingletonFinal2y3? instance
    {
        get => SingleInstances.OfCurrent<SingletonFinal2y3>();
        set => SingleInstances.SetCurrent(value);
    }

    public bool Final3;
    public bool perdonar_ladron;

    public override void OnCreate()
    {
        // A holder whose scene was unloaded counts as absent.
        if (instance.Exists() && instance != this && instance!.Owner.Scene.IsLoaded)
        {
            Owner.Destroy();
            return;
        }
        instance = this;
        Owner.KeepAcrossLoads();
    }
}
