using System.Numerics;
using LateReturn.Building;
using Platform;

namespace LateReturn.Store;

/// <summary>Where the store's people stand: a spot and the point they face, named as the customers and the killer look for it.</summary>
public static class StandingSpots
{
    /// <summary>
    /// A spot where someone stands, facing a point, with the "PosTarget" child at that point.
    /// The spot sits on the floor; the target is where the eyes turn to.
    /// </summary>
    public static SceneObject Spot(this PieceBuilder b, string name, Vector3 position, Vector3 target, SceneObject? parent = null)
    {
        var spot = b.Scene.CreateObject(name, parent);
        spot.Layer = Layers.IgnoreRay;
        spot.Transform.LocalPosition = position;
        spot.Transform.LocalRotation = Angles.Yaw(Angles.YawOf(target - position));
        var look = b.Scene.CreateObject(StoreNames.PosTarget, spot);
        look.Layer = Layers.IgnoreRay;
        look.Transform.Position = (parent?.Transform.TransformPoint(target)) ?? target;
        return spot;
    }
}
