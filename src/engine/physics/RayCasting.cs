/*
 * Turns the ray into the form's own space, where a box is aligned to the axes and a capsule stands
 * along y, and hands it to the solver for the form's kind. The capsule's solver reuses the
 * sphere's for its two round ends. A ray that starts inside a box or sphere meets it at distance
 * 0.
 */
namespace Engine;

/// <summary>Where a ray along a unit direction first meets a form, worked out exactly for each kind of shape.</summary>
static class RayCasting
{
    /// <summary>
    /// A ray this close to a face, running alongside it, still meets it: a ray that grazes the top of a block, or
    /// runs along the seam where two blocks meet, hits them.
    /// </summary>
    const float Graze = 1e-4f;

    public static bool Cast(in Form form, Vector3 origin, Vector3 direction, out float distance, out Vector3 normal)
    {
        var local = form.ToLocal(origin);
        // The conjugate undoes the rotation, and turning keeps lengths, so the distance found here
        // also holds in the world and only the normal is turned back.
        var along = Quaternion.Conjugate(form.Rotation).Rotate(direction);
        var found = form.Kind switch
        {
            ShapeKind.Box => Box(form.Half, local, along, out distance, out normal),
            ShapeKind.Sphere => Sphere(Vector3.Zero, form.Radius, local, along, out distance, out normal),
            _ => Capsule(form.Radius, form.Spine, local, along, out distance, out normal),
        };
        normal = form.Rotation.Rotate(normal);
        return found;
    }

    static bool Box(Vector3 half, Vector3 origin, Vector3 direction, out float distance, out Vector3 normal)
    {
        var (enter, exit, face) = (float.NegativeInfinity, float.PositiveInfinity, -1);
        normal = Vector3.Zero;
        for (var axis = 0; axis < 3; axis++)
        {
            var (o, d, h) = (origin[axis], direction[axis], half[axis]);
            // A ray parallel to this pair of faces never crosses them, so it must already run
            // between them; dividing by d would blow up.
            if (MathF.Abs(d) < 1e-9f)
            {
                if (MathF.Abs(o) > h + Graze)
                    return Miss(out distance);
                continue;
            }

            // The ray is in the box from the last entry to the first exit. With o = -5, d = 1 and
            // h = 1, near is 4 and far is 6.
            var near = (-MathF.Sign(d) * h - o) / d;
            var far = (MathF.Sign(d) * h - o) / d;
            if (near > enter)
                (enter, face) = (near, axis);
            exit = MathF.Min(exit, far);
        }

        if (face < 0 || enter > exit + Graze || exit < 0f)
            return Miss(out distance);
        distance = MathF.Max(enter, 0f);
        normal[face] = -MathF.Sign(direction[face]);
        return true;
    }

    static bool Sphere(
        Vector3 center,
        float radius,
        Vector3 origin,
        Vector3 direction,
        out float distance,
        out Vector3 normal
    )
    {
        var offset = origin - center;
        var b = Vector3.Dot(offset, direction);
        var c = offset.LengthSquared() - radius * radius;
        var discriminant = b * b - c;
        normal = Vector3.Zero;
        // Outside (c > 0) and heading away (b > 0) means the sphere lies behind. From 5 away,
        // straight at a radius of 1, b = -5 and c = 24, so the distance is 4.
        if (discriminant < 0f || (c > 0f && b > 0f))
            return Miss(out distance);
        distance = MathF.Max(-b - MathF.Sqrt(discriminant), 0f);
        normal = (offset + direction * distance).Normalized;
        return true;
    }

    static bool Capsule(
        float radius,
        float spine,
        Vector3 origin,
        Vector3 direction,
        out float distance,
        out Vector3 normal
    )
    {
        var found = false;
        (distance, normal) = (float.PositiveInfinity, Vector3.Zero);

        // The straight middle: a cylinder about y.
        var a = direction.X * direction.X + direction.Z * direction.Z;
        if (a > 1e-12f)
        {
            var b = origin.X * direction.X + origin.Z * direction.Z;
            var c = origin.X * origin.X + origin.Z * origin.Z - radius * radius;
            var discriminant = b * b - a * c;
            if (discriminant >= 0f)
            {
                var t = MathF.Max((-b - MathF.Sqrt(discriminant)) / a, 0f);
                var point = origin + direction * t;
                // The cylinder solved here has no ends, so a point beyond the spine is left to the
                // spheres below.
                if (MathF.Abs(point.Y) <= spine && (c <= 0f || b < 0f))
                    (found, distance, normal) = (true, t, new Vector3(point.X, 0f, point.Z).Normalized);
            }
        }

        foreach (var end in (ReadOnlySpan<float>)[-spine, spine])
        {
            // Keeping the nearer hit drops the half of each sphere that is buried in the middle.
            if (Sphere(new(0f, end, 0f), radius, origin, direction, out var t, out var n) && t < distance)
                (found, distance, normal) = (true, t, n);
        }
        return found;
    }

    /// <summary>
    /// The normal is not set here, so callers assign it first.
    /// </summary>
    static bool Miss(out float distance)
    {
        distance = float.PositiveInfinity;
        return false;
    }
}
