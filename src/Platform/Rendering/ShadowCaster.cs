namespace Platform;

/// <summary>
/// Marks something that moves (a person, and what they carry) as blocking light. The renderer lays
/// a soft shadow on the ground under the object's origin, as wide as what is drawn under it, and
/// lights every renderer under it with each light only as far as that light reaches the object
/// past what blocks the still light (walls, shelves, the counter), so it darkens where the baked
/// shadows fall. The ground is taken to be at the object's origin: a figure stands with its feet
/// there. Only data: the headless engine draws nothing.
/// </summary>
public sealed class ShadowCaster : Component
{
    /// <summary>How dark the middle of the shadow on the ground is, from 0 (none) to 1 (black).</summary>
    public float Darkness { get; set; } = 0.7f;
}
