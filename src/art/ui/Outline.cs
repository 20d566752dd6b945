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

    /// <summary>
    /// The same shape, its distances worked out once on a grid of whole pixels and blended between them: a shape
    /// that is filled many times over, grown, moved and shadowed, as lettering is, then costs next to nothing.
    /// </summary>
    /// <param name="margin">How far around the shape the distances stay exact enough for growing and soft edges.</param>
    /// <param name="spacing">Pixels between samples: 2 is as sharp to the eye for large letters, at a quarter of the work.</param>
    public static Shape Sampled(this Shape shape, float margin, float spacing = 1f)
    {
        var area = shape.Box.Grown(margin);
        var (width, height) = (
            (int)MathF.Ceiling(area.Width / spacing) + 2,
            (int)MathF.Ceiling(area.Height / spacing) + 2
        );
        var grid = new float[width * height];
        Parallel.For(
            0,
            height,
            y =>
            {
                for (var x = 0; x < width; x++)
                    grid[y * width + x] = shape.Distance(area.Min + new Vector2(x, y) * spacing);
            }
        );
        return new(shape.Box, p => Blend(grid, width, height, (p - area.Min) / spacing, spacing));
    }

    /// <param name="at">In samples from the grid's corner.</param>
    static float Blend(float[] grid, int width, int height, Vector2 at, float spacing)
    {
        var inside = Vector2.Clamp(at, Vector2.Zero, new(width - 1.001f, height - 1.001f));
        var (x, y) = ((int)inside.X, (int)inside.Y);
        var (fx, fy) = (inside.X - x, inside.Y - y);
        var row = y * width + x;
        var below = float.Lerp(grid[row], grid[row + 1], fx);
        var above = float.Lerp(grid[row + width], grid[row + width + 1], fx);
        // Beyond the grid, the distance to its edge is added, which keeps far points outside.
        return float.Lerp(below, above, fy) + Vector2.Distance(at, inside) * spacing;
    }

    static float Distance(Vector2[][] rings, Rect[] boxes, Vector2 p)
    {
        // The ring of the nearest box first, so that the nearest edge is found early and most other rings can be
        // skipped by their boxes alone.
        var first = 0;
        var gaps = rings.Length <= 128 ? stackalloc float[rings.Length] : new float[rings.Length];
        for (var r = 0; r < rings.Length; r++)
        {
            var outside = Vector2.Max(Vector2.Max(boxes[r].Min - p, p - boxes[r].Max), Vector2.Zero);
            gaps[r] = outside.LengthSquared();
            if (gaps[r] < gaps[first])
                first = r;
        }

        var (nearest, winding) = (float.MaxValue, 0);
        for (var k = -1; k < rings.Length; k++)
        {
            var r = k < 0 ? first : k;
            if (k == first)
                continue;
            // A ring whose box does not hold the point cannot wind around it, so only its distance could count.
            var around = gaps[r] == 0f;
            if (!around && gaps[r] >= nearest)
                continue;
            var ring = rings[r];
            for (int i = 0, j = ring.Length - 1; i < ring.Length; j = i++)
            {
                var (a, b) = (ring[j], ring[i]);
                nearest = MathF.Min(nearest, SquaredToSegment(p, a, b));
                if (around && a.Y <= p.Y != b.Y <= p.Y && p.X < a.X + (p.Y - a.Y) / (b.Y - a.Y) * (b.X - a.X))
                    winding += b.Y > a.Y ? 1 : -1;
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
