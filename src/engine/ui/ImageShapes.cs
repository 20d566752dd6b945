namespace Engine;

/// <summary>The triangles of sliced and filled images.</summary>
static class ImageShapes
{
    /// <summary>The part of a region of texture that shows on the part <paramref name="part"/> of <paramref name="whole"/>.</summary>
    public static Rect Cut(Rect whole, Rect uv, Rect part)
    {
        var min = (part.Min - whole.Min) / Vector2.Max(whole.Size, new(1e-6f));
        var max = (part.Max - whole.Min) / Vector2.Max(whole.Size, new(1e-6f));
        return Rect.FromCorners(uv.Min + min * uv.Size, uv.Min + max * uv.Size);
    }

    /// <summary>Nine pieces: corners at their size, edges stretched one way, the middle both; cut to what is shown.</summary>
    public static void Sliced(UiPainter painter, Rect rect, Rect shown, Sprite sprite, float borderScale, Color color)
    {
        var border = sprite.Border * borderScale;
        // Borders wider than the rectangle shrink together, so the corners still meet.
        var fit = MathF.Min(
            1f,
            MathF.Min(
                rect.Width / MathF.Max(border.X + border.Z, 1e-6f),
                rect.Height / MathF.Max(border.Y + border.W, 1e-6f)
            )
        );
        border *= fit;
        Span<float> xs = [rect.X, rect.X + border.X, rect.Max.X - border.Z, rect.Max.X];
        Span<float> ys = [rect.Y, rect.Y + border.Y, rect.Max.Y - border.W, rect.Max.Y];

        var texels = new Vector2(sprite.Texture.Width, sprite.Texture.Height);
        var region = sprite.Region;
        Span<float> us =
        [
            region.X,
            region.X + sprite.Border.X / texels.X,
            region.Max.X - sprite.Border.Z / texels.X,
            region.Max.X,
        ];
        Span<float> vs =
        [
            region.Y,
            region.Y + sprite.Border.Y / texels.Y,
            region.Max.Y - sprite.Border.W / texels.Y,
            region.Max.Y,
        ];

        for (var row = 0; row < 3; row++)
        for (var column = 0; column < 3; column++)
        {
            var piece = Rect.FromCorners(new(xs[column], ys[row]), new(xs[column + 1], ys[row + 1]));
            var uv = Rect.FromCorners(new(us[column], vs[row]), new(us[column + 1], vs[row + 1]));
            var left = MathF.Max(piece.X, shown.X);
            var right = MathF.Min(piece.Max.X, shown.Max.X);
            if (right <= left || piece.Height <= 0f)
                continue;
            var part = new Rect(left, piece.Y, right - left, piece.Height);
            painter.Quad(part, Cut(piece, uv, part), color);
        }
    }

    /// <summary>A fan from the centre over the share <paramref name="amount"/> of a full turn, starting at the top.</summary>
    public static void Radial(UiPainter painter, Rect rect, Rect uv, Color color, float amount, bool anticlockwise)
    {
        if (amount <= 0f)
            return;
        var center = rect.Center;
        var half = rect.Size / 2f;
        var sweep = amount * 360f;
        var turn = anticlockwise ? 1f : -1f;

        // The corners that the wedge passes, by how far round from the top they lie.
        Span<float> stops = stackalloc float[6];
        var count = 0;
        stops[count++] = 0f;
        foreach (var corner in (ReadOnlySpan<Vector2>)[new(1, 1), new(1, -1), new(-1, -1), new(-1, 1)])
        {
            var around = Maths.Repeat((corner * half).Degrees - 90f, 360f);
            var along = anticlockwise ? around : Maths.Repeat(360f - around, 360f);
            if (along > 0f && along < sweep)
                stops[count++] = along;
        }
        stops[count++] = sweep;
        stops[..count].Sort();

        var middle = painter.Vertex(center, Cut(rect, uv, new(center.X, center.Y, 0f, 0f)).Min, color);
        var previous = -1;
        foreach (var along in stops[..count])
        {
            var direction = Vector2.FromDegrees(90f + turn * along);
            var reach = MathF.Min(
                half.X / MathF.Max(MathF.Abs(direction.X), 1e-6f),
                half.Y / MathF.Max(MathF.Abs(direction.Y), 1e-6f)
            );
            var point = center + direction * reach;
            var next = painter.Vertex(point, Cut(rect, uv, new(point.X, point.Y, 0f, 0f)).Min, color);
            if (previous >= 0)
                painter.Triangle(middle, previous, next);
            previous = next;
        }
    }
}
