namespace Art;

/// <summary>Shapes made of closed outlines, such as letters, filled wherever the outlines wind around a point.</summary>
public static class Outline
{
    /// <param name="contours">Closed polygons; one that runs the other way cuts a hole.</param>
    public static Shape Of(IReadOnlyList<Vector2[]> contours)
    {
        var rings = contours.Where(c => c.Length >= 3).ToArray();
        if (rings.Length == 0)
            return new(new Rect(0, 0, 0, 0), _ => float.MaxValue);
        var boxes = rings.Select(Box).ToArray();
        var box = boxes.Aggregate((a, b) => Rect.FromCorners(Vector2.Min(a.Min, b.Min), Vector2.Max(a.Max, b.Max)));
        return new(box, p => Distance(rings, boxes, p));
    }

    static float Distance(Vector2[][] rings, Rect[] boxes, Vector2 p)
    {
        var (nearest, winding) = (float.MaxValue, 0);
        for (var r = 0; r < rings.Length; r++)
        {
            var ring = rings[r];
            var outside = Vector2.Max(Vector2.Max(boxes[r].Min - p, p - boxes[r].Max), Vector2.Zero);
            var far = outside.LengthSquared() >= nearest;
            // A far ring can still wind around the point, but only if the point lies level with it.
            if (far && (p.Y < boxes[r].Y || p.Y > boxes[r].Max.Y || p.X > boxes[r].Max.X))
                continue;
            for (int i = 0, j = ring.Length - 1; i < ring.Length; j = i++)
            {
                var (a, b) = (ring[j], ring[i]);
                if (!far)
                    nearest = MathF.Min(nearest, SquaredToSegment(p, a, b));
                if (a.Y <= p.Y != b.Y <= p.Y)
                {
                    var crossing = a.X + (p.Y - a.Y) / (b.Y - a.Y) * (b.X - a.X);
                    if (p.X < crossing)
                        winding += b.Y > a.Y ? 1 : -1;
                }
            }
        }
        var distance = MathF.Sqrt(nearest);
        return winding != 0 ? -distance : distance;
    }

    static Rect Box(Vector2[] ring) => Rect.FromCorners(ring.Aggregate(Vector2.Min), ring.Aggregate(Vector2.Max));

    static float SquaredToSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var along = b - a;
        var t = Maths.Clamp01(Vector2.Dot(p - a, along) / MathF.Max(along.LengthSquared(), 1e-12f));
        return Vector2.DistanceSquared(p, a + along * t);
    }
}
