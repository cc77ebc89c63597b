using System.Numerics;
using LateReturn.Building;
using Platform;

namespace LateReturn.Store;

/// <summary>
/// What sits in front of a camera whose picture the television shows: the size of its view at a
/// distance, for bands that fill it, and the rolling tape wear over the whole picture.
/// </summary>
public static class TvLens
{
    private const float WearDistance = 0.08f;

    /// <summary>The width and height the camera sees at a distance in front of it.</summary>
    public static Vector2 ViewAt(Camera camera, float distance)
    {
        var height = 2f * distance * MathF.Tan(camera.FieldOfView * 0.5f * Angles.Deg2Rad);
        return new Vector2(height * camera.Target!.Aspect, height);
    }

    /// <summary>Lays the tape's wear over the camera's whole picture; a home recording also shows the recorder's words.</summary>
    public static void Wear(PieceBuilder b, Camera camera, bool recording)
    {
        var material = new Material(recording ? "DesgasteCinta" : "DesgasteEmision") { Unlit = true, Transparent = true };
        var size = ViewAt(camera, WearDistance);
        var wear = b.Box("Desgaste", material, new Vector3(0f, 0f, WearDistance), new Vector3(size.X, size.Y, 0.001f), camera.Owner);
        var roll = wear.AddComponent<TvStatic>();
        roll.Screen = material;
        roll.Paint = frame => VhsArt.Overlay(frame, recording);
        roll.FrameCount = VhsArt.Frames;
        material.Texture = VhsArt.Overlay(0, recording);
    }
}
