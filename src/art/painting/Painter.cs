namespace Art;

/// <summary>Paints shapes with smooth edges into a picture, in pixels from its bottom left.</summary>
public sealed class Painter(int width, int height)
{
    // Premultiplied, so that layering is one multiply and add.
    readonly Vector4[] _pixels = new Vector4[width * height];

    public Rect Area => new(0, 0, width, height);
    public Vector2 Center => Area.Center;

    /// <summary>A sprite that is painted when it is first needed.</summary>
    public static Sprite Sprite(int width, int height, Action<Painter> paint) =>
        new(new Texture(width, height, () => Pixels(width, height, paint)));

    public static Color32[] Pixels(int width, int height, Action<Painter> paint)
    {
        var painter = new Painter(width, height);
        paint(painter);
        return painter.ToPixels();
    }

    /// <param name="softness">The width of the edge's fade in pixels; more than 1 blurs it.</param>
    public Painter Fill(Shape shape, Color color, float softness = 1f) => Fill(shape, _ => color, softness);

    /// <summary>Fills with a gradient from the shape's top to its bottom.</summary>
    public Painter Fill(Shape shape, Color top, Color bottom) =>
        Fill(shape, p => Color.Lerp(bottom, top, Maths.InverseLerp(shape.Box.Y, shape.Box.Max.Y, p.Y)));

    public Painter Fill(Shape shape, Func<Vector2, Color> colorAt, float softness = 1f)
    {
        var box = shape.Box.Grown(softness);
        var (right, top) = (Math.Min((int)box.Max.X + 1, width), Math.Min((int)box.Max.Y + 1, height));
        for (var y = Math.Max((int)box.Y, 0); y < top; y++)
        {
            // Far from the edge the distance itself says how many pixels are sure to be the same.
            var (cover, sameUntil) = (0f, 0);
            for (var x = Math.Max((int)box.X, 0); x < right; x++)
            {
                var point = new Vector2(x + 0.5f, y + 0.5f);
                if (x >= sameUntil)
                {
                    var distance = shape.Distance(point);
                    cover = Maths.SmoothStep(0.6f * softness, -0.6f * softness, distance);
                    sameUntil = x + (int)MathF.Min(0.7f * (MathF.Abs(distance) - softness), width);
                }
                if (cover <= 0f)
                    continue;

                var color = colorAt(point);
                var alpha = color.A * cover;
                ref var pixel = ref _pixels[y * width + x];
                pixel = new Vector4(color.R, color.G, color.B, 1f) * alpha + pixel * (1f - alpha);
            }
        }
        return this;
    }

    /// <summary>Fills with the game's dark edge around it.</summary>
    public Painter Inked(Shape shape, Color color, float edge) =>
        Fill(shape.Grown(edge), Palette.Ink).Fill(shape, color);

    Color32[] ToPixels() =>
        Array.ConvertAll(
            _pixels,
            p => (Color32)(p.W > 0f ? new Color(p.X / p.W, p.Y / p.W, p.Z / p.W, p.W) : Color.Clear)
        );
}
