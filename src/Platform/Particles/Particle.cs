using System.Numerics;

namespace Platform;

/// <summary>One live particle, in world space: what the window draws as a small camera-facing square.</summary>
public readonly record struct Particle(Vector3 Position, Vector3 Velocity, Color Color, float Size, float Age, float Lifetime);
