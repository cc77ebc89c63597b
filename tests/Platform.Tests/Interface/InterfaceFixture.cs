using System.Numerics;

namespace Platform.Tests.Interface;

/// <summary>A headless engine with one canvas at 1920x1080 reference, and a pointer to drive it.</summary>
internal sealed class InterfaceFixture
{
    public InterfaceFixture(int width = 1920, int height = 1080)
    {
        Engine = new Engine();
        Engine.Input.ScreenSize = new Vector2(width, height);
        Engine.Interface.SubmitAction = TestActions.Next;
        Engine.Interface.CancelAction = TestActions.Pause;
        Scene = Engine.Scenes.Open("interface", _ => { });
        Canvas = Scene.CreateCanvas("Canvas");
    }

    public Engine Engine { get; }

    public Scene Scene { get; }

    public Canvas Canvas { get; }

    public InputState Input => Engine.Input;

    /// <summary>A widget anchored at the canvas's bottom-left corner, at a position and size in reference units.</summary>
    public Widget Add(string name, float x, float y, float width, float height, SceneObject? parent = null) =>
        Scene.CreateWidget(name, parent ?? Canvas.Owner).Place(Vector2.Zero, new Vector2(x, y), new Vector2(width, height));

    public Button AddButton(string name, float x, float y, float width = 200, float height = 100, SceneObject? parent = null)
    {
        var widget = Add(name, x, y, width, height, parent);
        widget.With<Image>();
        return widget.With<Button>();
    }

    /// <summary>Runs one frame with the pointer at a window position.</summary>
    public void Frame(Vector2? pointer = null)
    {
        if (pointer is not null) { Input.Pointer = pointer; }
        Engine.Run(1);
    }

    /// <summary>Press and release over a window position, a frame each.</summary>
    public void Click(Vector2 at)
    {
        Input.Pointer = at;
        Input.Press(InterfaceActions.Point);
        Engine.Run(1);
        Input.Release(InterfaceActions.Point);
        Engine.Run(1);
    }

    /// <summary>Presses a key for one frame and releases it in the next.</summary>
    public void Tap(InputAction key)
    {
        Input.Press(key);
        Engine.Run(1);
        Input.Release(key);
        Engine.Run(1);
    }

    /// <summary>A window position given in reference units from the bottom-left, on a 1920x1080 window.</summary>
    public static Vector2 At(float x, float y) => new(x, 1080 - y);
}
