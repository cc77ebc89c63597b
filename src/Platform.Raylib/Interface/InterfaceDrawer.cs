namespace Platform.Raylib;

/// <summary>Draws the canvases and widgets over the scene, and the world's 3D texts.</summary>
public sealed class InterfaceDrawer : IDisposable
{
    /// <summary>Loads the interface font; call once the window exists.</summary>
    public static InterfaceDrawer Create(Engine engine) => new();

    /// <summary>Draws the world's texts; called inside the 3D pass with the scene's camera.</summary>
    public void DrawWorldTexts(Engine engine, global::Raylib_cs.Camera3D camera) { }

    /// <summary>Draws every canvas over the finished scene, at the window's size.</summary>
    public void Draw(Engine engine) { }

    public void Dispose() { }
}
