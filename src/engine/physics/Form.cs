namespace Engine;

/// <summary>
/// A collider's shape as it stands in the world: a centre, a turn and half sizes. A capsule's long axis is its
/// own y; <see cref="Half"/> then holds its radius across and half its full length along.
/// </summary>
readonly record struct Form(ShapeKind Kind, Vector3 Center, Quaternion Rotation, Vector3 Half)
{
    public float Radius => Half.X;

    /// <summary>Half the length of a capsule's straight middle.</summary>
    public float Spine => MathF.Max(Half.Y - Half.X, 0f);

    public bool IsEmpty => !(Half.X > 0f && Half.Y > 0f && Half.Z > 0f);

    /// <summary>Places a shape given its node's world position, turn and scale.</summary>
    public static Form Of(in CollisionShape shape, Vector3 position, Quaternion rotation, Vector3 scale)
    {
        scale = Vector3.Abs(scale);
        var center = position + rotation.Rotate(shape.Center * scale);
        var turn = Quaternion.Normalize(rotation * shape.Rotation);
        // Each of the shape's axes is stretched by the node's scale along the direction it points in.
        var own = shape.Rotation;
        var size =
            shape.Size
            * new Vector3(
                (own.Rotate(Vector3.UnitX) * scale).Length(),
                (own.Rotate(Vector3.UnitY) * scale).Length(),
                (own.Rotate(Vector3.UnitZ) * scale).Length()
            );
        switch (shape.Kind)
        {
            case ShapeKind.Box:
                return new(ShapeKind.Box, center, turn, size / 2f);
            case ShapeKind.Sphere:
                return new(
                    ShapeKind.Sphere,
                    center,
                    turn,
                    new Vector3(MathF.Min(size.X, MathF.Min(size.Y, size.Z)) / 2f)
                );
            default:
                var radius = MathF.Min(size.X, size.Z) / 2f;
                return new(
                    ShapeKind.Capsule,
                    center,
                    turn,
                    new Vector3(radius, MathF.Max(size.Y / 2f, radius), radius)
                );
        }
    }

    /// <summary>This form, given in the world, as seen from a pose.</summary>
    public Form Relative(in Pose pose)
    {
        var back = Quaternion.Conjugate(pose.Rotation);
        return this with
        {
            Center = back.Rotate(Center - pose.Position),
            Rotation = Quaternion.Normalize(back * Rotation),
        };
    }

    /// <summary>This form, given as seen from a pose, in the world.</summary>
    public Form Placed(in Pose pose) =>
        this with
        {
            Center = pose.Position + pose.Rotation.Rotate(Center),
            Rotation = Quaternion.Normalize(pose.Rotation * Rotation),
        };

    /// <summary>The same within rounding, so that a form that was only recomputed is not rebuilt.</summary>
    public bool IsNear(in Form other) =>
        Kind == other.Kind
        && Vector3.DistanceSquared(Center, other.Center) < 1e-10f
        && Vector3.DistanceSquared(Half, other.Half) < 1e-10f
        && MathF.Abs(Quaternion.Dot(Rotation, other.Rotation)) > 1f - 1e-7f;

    public Bounds Bounds
    {
        get
        {
            if (Kind == ShapeKind.Sphere)
                return new(Center, Half);
            if (Kind == ShapeKind.Capsule)
            {
                var tip = Vector3.Abs(Rotation.Rotate(new Vector3(0f, Spine, 0f)));
                return new(Center, tip + new Vector3(Radius));
            }
            var m = Matrix4x4.CreateFromQuaternion(Rotation);
            return new(
                Center,
                Vector3.Abs(new(m.M11, m.M12, m.M13)) * Half.X
                    + Vector3.Abs(new(m.M21, m.M22, m.M23)) * Half.Y
                    + Vector3.Abs(new(m.M31, m.M32, m.M33)) * Half.Z
            );
        }
    }

    public Vector3 ToLocal(Vector3 point) => Quaternion.Conjugate(Rotation).Rotate(point - Center);

    /// <summary>The point of the form nearest to a point; the point itself when it is inside.</summary>
    public Vector3 ClosestPoint(Vector3 point)
    {
        var local = ToLocal(point);
        var nearest = Kind switch
        {
            ShapeKind.Box => Vector3.Clamp(local, -Half, Half),
            ShapeKind.Sphere => local.Length() <= Radius ? local : local.Normalized * Radius,
            _ => CapsuleClosest(local),
        };
        return Center + Rotation.Rotate(nearest);
    }

    /// <summary>Strictly inside: a point on the surface is not.</summary>
    public bool Encloses(Vector3 point)
    {
        var local = ToLocal(point);
        return Kind switch
        {
            ShapeKind.Box => Vector3.LessThanAll(Vector3.Abs(local), Half),
            ShapeKind.Sphere => local.Length() < Radius,
            _ => Vector3.Distance(local, SpinePoint(local)) < Radius,
        };
    }

    Vector3 SpinePoint(Vector3 local) => new(0f, Math.Clamp(local.Y, -Spine, Spine), 0f);

    Vector3 CapsuleClosest(Vector3 local)
    {
        var axis = SpinePoint(local);
        var offset = local - axis;
        return offset.Length() <= Radius ? local : axis + offset.Normalized * Radius;
    }
}
