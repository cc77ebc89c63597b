using LateReturn.Store;
using Platform;

/// <summary>The credits scene's way back: a fresh store, with the main menu over it.</summary>
public sealed class Creditos : Component
{
    public void IrMenu() => Engine.Scenes.Load(StoreScene.BuildIndex);
}
