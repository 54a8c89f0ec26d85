namespace Quillory.Engine;

/// <summary>
/// The place, turn and scale of a scene object. X runs right, y up and z away from the viewer, so a smaller z is
/// nearer.
/// </summary>
public sealed class Transform
{
    private Matrix4x4 localToWorld;
    private bool isStale = true;

    internal Transform(SceneObject owner) => Object = owner;

    public SceneObject Object { get; }

    public Vector3 LocalPosition
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>
    /// Degrees about z, then x, then y; positive z is counter-clockwise. Whole turns are kept as given.
    /// </summary>
    public Vector3 LocalAngles
    {
        get;
        set => Change(ref field, value);
    }

    public Vector3 LocalScale
    {
        get;
        set => Change(ref field, value);
    } = Vector3.One;

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = Object.Parent?.Transform.ToLocal(value) ?? value;
    }

    /// <summary>The scale with those of all ancestors applied.</summary>
    public Vector3 WorldScale => LocalScale * (Object.Parent?.Transform.WorldScale ?? Vector3.One);

    public ref readonly Matrix4x4 LocalToWorld
    {
        get
        {
            if (isStale)
                Recalculate();
            return ref localToWorld;
        }
    }

    private Vector3 WorldAngles => LocalAngles + (Object.Parent?.Transform.WorldAngles ?? Vector3.Zero);

    private Matrix4x4 Rotation
    {
        get
        {
            var radians = Vector3.DegreesToRadians(LocalAngles);
            return Matrix4x4.CreateFromYawPitchRoll(radians.Y, radians.X, radians.Z);
        }
    }

    public Vector3 ToWorld(Vector3 localPoint) => Vector3.Transform(localPoint, LocalToWorld);

    /// <summary>The local point at a world point. An axis that is scaled to nothing counts as unscaled.</summary>
    public Vector3 ToLocal(Vector3 worldPoint)
    {
        var point = (Object.Parent?.Transform.ToLocal(worldPoint) ?? worldPoint) - LocalPosition;
        if (LocalAngles != Vector3.Zero)
            point = Vector3.Transform(point, Matrix4x4.Transpose(Rotation));
        return Unscale(point, LocalScale);
    }

    /// <summary>Sets the local values so that the object looks the same under another parent.</summary>
    internal void KeepLookUnder(Transform? parent)
    {
        var (position, angles, scale) = (Position, WorldAngles, WorldScale);
        LocalPosition = parent?.ToLocal(position) ?? position;
        LocalAngles = angles - (parent?.WorldAngles ?? Vector3.Zero);
        LocalScale = Unscale(scale, parent?.WorldScale ?? Vector3.One);
    }

    internal void Invalidate()
    {
        // The descendants of a stale transform are stale already.
        if (isStale)
            return;
        isStale = true;
        foreach (var child in Object.ChildSpan)
            child.Transform.Invalidate();
    }

    private static Vector3 Unscale(Vector3 value, Vector3 scale) =>
        value / new Vector3(scale.X == 0 ? 1 : scale.X, scale.Y == 0 ? 1 : scale.Y, scale.Z == 0 ? 1 : scale.Z);

    private void Change(ref Vector3 current, Vector3 value)
    {
        current = value;
        Invalidate();
    }

    private void Recalculate()
    {
        localToWorld = Matrix4x4.CreateScale(LocalScale);
        if (LocalAngles != Vector3.Zero)
            localToWorld *= Rotation;
        localToWorld.Translation = LocalPosition;
        if (Object.Parent is { } parent)
            localToWorld *= parent.Transform.LocalToWorld;
        isStale = false;
    }
}
