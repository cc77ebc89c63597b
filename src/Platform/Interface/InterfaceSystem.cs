namespace Platform;

/// <summary>Canvases and widgets: layout from anchors, and answering the pointer.</summary>
public sealed class InterfaceSystem
{
    private readonly Engine engine;

    internal InterfaceSystem(Engine engine) => this.engine = engine;

    internal Engine Engine => engine;

    internal void Step() { }
}
