using System.Numerics;

namespace Platform;

/// <summary>
/// Position, rotation and scale of a scene object relative to its parent. World values are
/// derived through the parent chain when first read after a change and kept until this transform
/// or one of its ancestors changes again, so they never go stale and a resting object costs
/// nothing to ask. <see cref="Version"/> counts those changes, for caches of things placed by it.
/// </summary>
public sealed class Transform
{
    private static long nextVersion;

    private readonly List<Transform> children = [];
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;
    private Matrix4x4 localToWorld;
    private Quaternion rotation;
    private Vector3 lossyScale;
    private bool worldStale = true;
    private long version = Interlocked.Increment(ref nextVersion);

    internal Transform(SceneObject owner) => Owner = owner;

    public SceneObject Owner { get; }

    public Transform? Parent { get; private set; }

    public IReadOnlyList<Transform> Children => children;

    /// <summary>Changes whenever this transform's place in the world may have changed; equal versions mean the same placement.</summary>
    public long Version
    {
        get
        {
            // Once read, the placement counts as seen: the next change must give a new number.
            RefreshWorld();
            return version;
        }
    }

    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            if (value == localPosition) { return; }
            localPosition = value;
            Moved();
        }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set
        {
            var normalized = Quaternion.Normalize(value);
            if (normalized == localRotation) { return; }
            localRotation = normalized;
            Moved();
        }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            if (value == localScale) { return; }
            localScale = value;
            Moved();
        }
    }

    /// <summary>Local Euler angles in degrees (pitch x, yaw y, roll z), each in [0, 360).</summary>
    public Vector3 LocalEulerAngles
    {
        get => Angles.FromQuaternion(localRotation);
        set => LocalRotation = Angles.ToQuaternion(value);
    }

    /// <summary>The matrix from this object's space to its parent's (row vectors: v * M).</summary>
    public Matrix4x4 LocalMatrix =>
        Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation) * Matrix4x4.CreateTranslation(localPosition);

    /// <summary>The matrix from this object's space to the world.</summary>
    public Matrix4x4 LocalToWorld
    {
        get
        {
            RefreshWorld();
            return localToWorld;
        }
    }

    public Vector3 Position
    {
        get => Parent is null ? localPosition : Vector3.Transform(localPosition, Parent.LocalToWorld);
        set => LocalPosition = Parent is null ? value : Parent.InverseTransformPoint(value);
    }

    public Quaternion Rotation
    {
        get
        {
            RefreshWorld();
            return rotation;
        }
        set => LocalRotation = Parent is null ? value : Quaternion.Concatenate(value, Quaternion.Inverse(Parent.Rotation));
    }

    /// <summary>World Euler angles in degrees, each in [0, 360).</summary>
    public Vector3 EulerAngles
    {
        get => Angles.FromQuaternion(Rotation);
        set => Rotation = Angles.ToQuaternion(value);
    }

    /// <summary>World scale, ignoring any skew from rotated, non-uniform parents.</summary>
    public Vector3 LossyScale
    {
        get
        {
            RefreshWorld();
            return lossyScale;
        }
    }

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    public Vector3 InverseTransformPoint(Vector3 world) =>
        Matrix4x4.Invert(LocalToWorld, out var inverse) ? Vector3.Transform(world, inverse) : world - Position;

    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(Rotation));

    /// <summary>Turns about an axis of this object's own space.</summary>
    public void Rotate(Vector3 localAxis, float degrees) =>
        LocalRotation = Quaternion.Concatenate(Quaternion.CreateFromAxisAngle(Vector3.Normalize(localAxis), degrees * Angles.Deg2Rad), localRotation);

    /// <summary>Turns about the world's up axis.</summary>
    public void RotateAroundUp(float degrees) => Rotation = Quaternion.Concatenate(Rotation, Angles.Yaw(degrees));

    /// <summary>Points the forward axis at a world point, keeping world up as up.</summary>
    public void LookAt(Vector3 target)
    {
        var direction = target - Position;
        if (direction.LengthSquared() < 1e-12f) { return; }
        direction = Vector3.Normalize(direction);
        var yaw = MathF.Atan2(direction.X, direction.Z) * Angles.Rad2Deg;
        var pitch = -MathF.Asin(Math.Clamp(direction.Y, -1f, 1f)) * Angles.Rad2Deg;
        EulerAngles = new Vector3(pitch, yaw, 0f);
    }

    /// <summary>Moves under another parent; keeps the world placement unless told not to.</summary>
    public void SetParent(Transform? parent, bool keepWorld = true)
    {
        if (parent == Parent) { return; }
        for (var p = parent; p is not null; p = p.Parent)
        {
            if (p == this) { throw new InvalidOperationException($"{Owner.Name} cannot be its own ancestor."); }
        }
        var position = Position;
        var rotation = Rotation;
        var scale = LossyScale;
        Parent?.children.Remove(this);
        Parent = parent;
        parent?.children.Add(this);
        Moved();
        SceneObject.HierarchyChanged();
        if (keepWorld)
        {
            Position = position;
            Rotation = rotation;
            LocalScale = parent is null ? scale : scale / parent.LossyScale;
        }
        Owner.ParentChanged();
    }

    internal void DetachFromParent()
    {
        Parent?.children.Remove(this);
        Parent = null;
        Moved();
        SceneObject.HierarchyChanged();
    }

    /// <summary>Direct child by object name, or null.</summary>
    public Transform? FindChild(string name)
    {
        foreach (var child in children)
        {
            if (child.Owner.Name == name && !child.Owner.IsDestroyed) { return child; }
        }
        return null;
    }

    /// <summary>
    /// Marks the world values of this transform and everything below it for recomputation. A stale
    /// transform's descendants are always stale too (a fresh one's parent is fresh), so the walk
    /// stops at the first stale one.
    /// </summary>
    private void Moved()
    {
        if (worldStale) { return; }
        worldStale = true;
        version = Interlocked.Increment(ref nextVersion);
        foreach (var child in children) { child.Moved(); }
    }

    private void RefreshWorld()
    {
        if (!worldStale) { return; }
        if (Parent is null)
        {
            localToWorld = LocalMatrix;
            rotation = localRotation;
            lossyScale = localScale;
        }
        else
        {
            localToWorld = LocalMatrix * Parent.LocalToWorld;
            rotation = Quaternion.Concatenate(localRotation, Parent.Rotation);
            lossyScale = localScale * Parent.LossyScale;
        }
        worldStale = false;
    }
}
