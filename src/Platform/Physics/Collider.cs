namespace Platform;

/// <summary>A collision shape on a scene object's layer; a trigger reports overlaps instead of blocking.</summary>
public abstract class Collider : Component
{
    public bool IsTrigger { get; set; }
}
