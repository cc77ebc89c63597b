namespace Platform;

/// <summary>Text drawn in the world on its object's plane, facing along the object's forward axis.</summary>
public sealed class WorldText : Component
{
    public string Text { get; set; } = "";

    public Color Color { get; set; } = Color.White;

    /// <summary>Height of a line in scene units.</summary>
    public float Size { get; set; } = 0.2f;

    /// <summary>Draws with its colour at full strength regardless of lighting.</summary>
    public bool Glow { get; set; }

    internal override void Attach() => Engine.Rendering.Texts.Add(this);

    internal override void Detach() => Engine.Rendering.Texts.Remove(this);
}
