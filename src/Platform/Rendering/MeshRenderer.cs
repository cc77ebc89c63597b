namespace Platform;

/// <summary>Draws a mesh with a material at its object's transform.</summary>
public sealed class MeshRenderer : Component
{
    public Mesh Mesh { get; set; } = Mesh.Box;

    public Material Material { get; set; } = new("Default");

    /// <summary>Whether this renderer hides what lies behind it from the visibility notice.</summary>
    public bool Occludes { get; set; } = true;

    /// <summary>Whether any camera saw this renderer in the last visibility check.</summary>
    public bool IsVisible { get; internal set; }

    /// <summary>Whether the object has a component that listens for the visibility notice, kept until the hierarchy changes.</summary>
    internal bool? WantsNotice { get; set; }

    internal long WantsNoticeVersion { get; set; } = -1;

    internal override void Attach() => Engine.Rendering.AddRenderer(this);

    internal override void Detach()
    {
        Engine.Rendering.RemoveRenderer(this);
        IsVisible = false;
    }
}
