using System.Numerics;

namespace Platform;

/// <summary>How far a capsule sinks into another shape: the direction that frees it, the depth, and the touching point on the other shape.</summary>
internal readonly record struct Contact(Vector3 Normal, float Depth, Vector3 Point);
