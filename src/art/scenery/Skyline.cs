namespace Art;

/// <summary>
/// Paints the layers of a backdrop: rows of buildings with roofs, windows, signs and cranes, and bands of cloud.
/// Every layer tiles sideways without a seam, so that it can scroll for ever.
/// </summary>
public static class Skyline
{
    public const int LayerWidth = 1024;
    public const int LayerHeight = 512;

    /// <summary>How far each layer fades into the sky's colour: far towers are mostly haze.</summary>
    const float FarHaze = 0.55f;

    const float NearHaze = 0.22f;

    /// <summary>The sky's colour at a height, from 0 at the bottom of the view to 1 at its top.</summary>
    public static Color SkyAt(BackdropTheme theme, float height) =>
        Color.Lerp(theme.SkyHorizon, theme.SkyTop, Maths.SmoothStep(0.05f, 0.95f, height));

    /// <summary>Sun, stars and the far towers, which hardly move.</summary>
    public static Color32[] FarLayer(BackdropTheme theme) =>
        ClearEnds(Painter.Pixels(LayerWidth, LayerHeight, p => PaintFar(p, theme, new Rng(theme.Seed))));

    /// <summary>Roofs, signs and cranes, which move most.</summary>
    public static Color32[] NearLayer(BackdropTheme theme) =>
        ClearEnds(Painter.Pixels(LayerWidth, LayerHeight, p => PaintNear(p, theme, new Rng(theme.Seed * 31 + 7))));

    /// <summary>Puffs of cloud on clear sky, tiling both ways.</summary>
    public static Color32[] CloudLayer(BackdropTheme theme) =>
        Painter.Pixels(LayerWidth, LayerHeight, p => PaintClouds(p, theme, new Rng(theme.Seed * 17 + 3)));

    static void PaintFar(Painter p, BackdropTheme theme, Rng rng)
    {
        if (theme.Stars)
            for (var i = 0; i < 70; i++)
            {
                var at = new Vector2(rng.Range(0f, LayerWidth), rng.Range(260f, LayerHeight - 4f));
                Wrapped(p, Shape.Circle(at, rng.Range(0.8f, 2.2f)), Color.White.WithAlpha(rng.Range(0.4f, 0.9f)));
            }
        if (theme.Sun.A > 0f)
        {
            var sun = new Vector2(LayerWidth * 0.7f, 300f);
            p.Fill(Shape.Circle(sun, 120f), theme.Sun.WithAlpha(0.18f), 90f);
            p.Fill(Shape.Circle(sun, 56f), theme.Sun);
        }
        var color = Color.Lerp(theme.Far, theme.SkyHorizon, FarHaze);
        // The first tower straddles the seam, so that the row runs on unbroken where the layer repeats.
        var x = -rng.Range(20f, 40f);
        while (x < LayerWidth)
        {
            var width = rng.Range(60f, 130f);
            var height = rng.Range(140f, 330f);
            Tower(p, rng, new(x, 0, width, height), color, theme, lit: theme.LitWindows * 0.6f, windowAlpha: 0.5f);
            x += width + rng.Range(-14f, 10f);
        }
        for (var i = 0; i < theme.Cranes; i++)
            Crane(
                p,
                rng,
                new(rng.Range(0f, LayerWidth), 0),
                rng.Range(250f, 330f),
                color.Darker(0.08f),
                mirrored: rng.Chance(0.5f)
            );
    }

    static void PaintNear(Painter p, BackdropTheme theme, Rng rng)
    {
        var color = Color.Lerp(theme.Near, theme.SkyHorizon, NearHaze);
        // The first tower straddles the seam, so that the row runs on unbroken where the layer repeats.
        var x = -rng.Range(20f, 40f);
        var signs = 0;
        while (x < LayerWidth)
        {
            var width = rng.Range(90f, 170f);
            var height = rng.Range(90f, 220f);
            var box = new Rect(x, 0, width, height);
            Tower(p, rng, box, color, theme, theme.LitWindows, windowAlpha: 0.85f);
            if (theme.Signs.Length > 0 && rng.Chance(0.45f))
                Sign(p, rng, box, theme.Signs[signs++ % theme.Signs.Length]);
            x += width + rng.Range(-6f, 18f);
        }
        for (var i = 0; i < theme.Chimneys; i++)
            Chimney(p, rng, rng.Range(0f, LayerWidth), color, theme.Cloud);
        // A line of low roofs and parapets ties the foot of the row together.
        for (var roofX = -40f; roofX < LayerWidth; roofX += 120f)
            Wrapped(p, Shape.RoundedRect(new(roofX, 0, 130, rng.Range(30f, 60f)), 4f), color.Darker(0.12f));
    }

    static void Tower(Painter p, Rng rng, Rect box, Color color, BackdropTheme theme, float lit, float windowAlpha)
    {
        var body = Shape.RoundedRect(box, 3f);
        // The sunward side is a shade lighter: even the backdrop reads as solid, lit forms.
        var shaded =
            Shape.RoundedRect(box with { X = box.X + box.Width * 0.72f, Width = box.Width * 0.28f }, 0f) & body;
        var roof = Roof(rng, box);
        Wrapped(p, body | roof, color);
        Wrapped(p, shaded, color.Darker(0.1f));
        Wrapped(p, Shape.RoundedRect(box with { Y = box.Max.Y - 6f, Height = 6f }, 2f), color.Lighter(0.12f));

        var (columns, rows) = ((int)(box.Width / 22f), (int)((box.Height - 24f) / 26f));
        var gap = (box.Width - columns * 12f) / (columns + 1);
        for (var row = 0; row < rows; row++)
        for (var column = 0; column < columns; column++)
        {
            var window = new Rect(box.X + gap + column * (12f + gap), box.Y + 16f + row * 26f, 12f, 15f);
            var on = rng.Chance(lit);
            var shade = on ? theme.Window.WithAlpha(windowAlpha) : color.Darker(0.14f).WithAlpha(0.8f);
            Wrapped(p, Shape.RoundedRect(window, 2f), shade);
        }
    }

    /// <summary>Flat, stepped, a spire, or a water tank: enough variety that no two neighbours match.</summary>
    static Shape Roof(Rng rng, Rect box)
    {
        var top = box.Max.Y;
        return rng.Range(0, 5) switch
        {
            0 => Shape.RoundedRect(new(box.X + box.Width * 0.2f, top - 2f, box.Width * 0.6f, 22f), 2f),
            1 => Shape.Line(4f, new(box.Center.X, top), new(box.Center.X, top + 44f))
                | Shape.RoundedRect(new(box.Center.X - 10f, top - 2f, 20f, 12f), 2f),
            2 => Shape.RoundedRect(new(box.X + box.Width * 0.6f, top - 2f, 26f, 30f), 6f)
                | Shape.Line(
                    3f,
                    new(box.X + box.Width * 0.6f + 4f, top),
                    new(box.X + box.Width * 0.6f + 4f, top + 10f)
                ),
            3 => Shape.Polygon(
                new(box.X, top - 1f),
                new(box.Center.X, top + box.Width * 0.35f),
                new(box.Max.X, top - 1f)
            ),
            _ => Shape.RoundedRect(new(box.X + 8f, top - 2f, 22f, 14f), 2f),
        };
    }

    /// <summary>A lit panel on a roof, on thin legs, in one of the theme's bright colours.</summary>
    static void Sign(Painter p, Rng rng, Rect box, Color color)
    {
        var (width, height) = (MathF.Min(box.Width * 0.8f, 110f), 34f);
        var sign = new Rect(box.Center.X - width / 2f, box.Max.Y + 16f, width, height);
        Wrapped(
            p,
            Shape.Line(4f, new(sign.X + 10f, box.Max.Y), new(sign.X + 10f, sign.Y))
                | Shape.Line(4f, new(sign.Max.X - 10f, box.Max.Y), new(sign.Max.X - 10f, sign.Y)),
            color.Darker(0.6f).WithAlpha(0.8f)
        );
        Wrapped(p, Shape.RoundedRect(sign, 8f).Grown(8f), color.WithAlpha(0.25f), 10f);
        Wrapped(p, Shape.RoundedRect(sign, 8f), color.Darker(0.25f));
        Wrapped(p, Shape.RoundedRect(sign, 8f).Grown(-4f), color.Lighter(0.2f));
        // Blocks of "lettering" without words, so that no sign has to be read or translated.
        for (var x = sign.X + 10f; x < sign.Max.X - 14f; x += rng.Range(12f, 20f))
            Wrapped(
                p,
                Shape.RoundedRect(new(x, sign.Y + 10f, rng.Range(6f, 10f), 14f), 2f),
                Color.White.WithAlpha(0.85f)
            );
    }

    /// <summary>A tower crane: a lattice mast, a jib across the top and a hook on a line.</summary>
    static void Crane(Painter p, Rng rng, Vector2 foot, float height, Color color, bool mirrored)
    {
        var side = mirrored ? -1f : 1f;
        var top = foot + new Vector2(0, height);
        var mast =
            Shape.Line(5f, foot + new Vector2(-9, 0), top + new Vector2(-9, 0))
            | Shape.Line(5f, foot + new Vector2(9, 0), top + new Vector2(9, 0));
        for (var y = 0f; y < height - 20f; y += 26f)
            mast |= Shape.Line(3f, foot + new Vector2(-9, y), foot + new Vector2(9, y + 26f));
        var reach = rng.Range(150f, 220f);
        var jib =
            Shape.Line(7f, top + new Vector2(-side * 60f, 0), top + new Vector2(side * reach, 0))
            | Shape.Line(3f, top + new Vector2(0, 40f), top + new Vector2(side * reach * 0.9f, 2f))
            | Shape.Line(3f, top + new Vector2(0, 40f), top + new Vector2(-side * 56f, 2f))
            | Shape.RoundedRect(Rect.Around(top + new Vector2(-side * 50f, -10f), new(30, 22)), 3f);
        var drop = rng.Range(60f, 160f);
        var hookAt = top + new Vector2(side * reach * 0.7f, -drop);
        var line =
            Shape.Line(2f, top + new Vector2(side * reach * 0.7f, 0), hookAt)
            | Shape.RoundedRect(Rect.Around(hookAt, new(12, 12)), 3f);
        Wrapped(p, mast | jib | line, color);
    }

    static void Chimney(Painter p, Rng rng, float x, Color color, Color smoke)
    {
        var height = rng.Range(200f, 280f);
        Wrapped(
            p,
            Shape.Polygon(new(x - 16, 0), new(x + 16, 0), new(x + 10, height), new(x - 10, height)),
            color.Darker(0.06f)
        );
        Wrapped(
            p,
            Shape.RoundedRect(new(x - 10, height - 30, 20, 8), 2f),
            Palette.Danger.Lighter(0.4f).WithAlpha(0.8f)
        );
        for (var i = 0; i < 5; i++)
        {
            var puff = new Vector2(x + i * 18f + rng.Range(-4f, 4f), height + 16f + i * 20f);
            Wrapped(p, Shape.Circle(puff, 12f + i * 5f), smoke.WithAlpha(smoke.A * (0.55f - i * 0.08f)), 6f);
        }
    }

    static void PaintClouds(Painter p, BackdropTheme theme, Rng rng)
    {
        // Thin wisps far off first, paler and smaller, so the open sky above a level has depth and is never bare.
        // They draw on a source of their own, so the big clouds stay where each theme had them.
        var far = new Rng(theme.Seed * 17 + 5);
        for (var i = 0; i < 2 * theme.Clouds; i++)
        {
            var at = new Vector2(far.Range(0f, LayerWidth), far.Range(30f, LayerHeight - 30f));
            var width = far.Range(50f, 130f);
            var height = far.Range(7f, 12f);
            var wisp =
                Shape.RoundedRect(new(at.X - width / 2f, at.Y - height / 2f, width, height), height / 2f)
                | Shape.Circle(at + new Vector2(far.Range(-0.2f, 0.2f) * width, height * 0.4f), height * 1.1f);
            Wrapped(p, wisp, theme.Cloud.WithAlpha(0.45f), 2.5f, wrapY: true);
        }
        for (var i = 0; i < theme.Clouds; i++)
        {
            var at = new Vector2(rng.Range(0f, LayerWidth), rng.Range(60f, LayerHeight - 60f));
            var width = rng.Range(120f, 240f);
            var cloud = Shape.RoundedRect(new(at.X - width / 2f, at.Y - 16f, width, 32f), 16f);
            for (var puff = 0; puff < 4; puff++)
            {
                var center =
                    at
                    + new Vector2(
                        float.Lerp(-width * 0.32f, width * 0.32f, puff / 3f) + rng.Range(-8f, 8f),
                        rng.Range(6f, 18f)
                    );
                cloud |= Shape.Circle(center, rng.Range(22f, 38f));
            }
            // A flat, shaded underside, as cartoon clouds have.
            Wrapped(p, cloud, theme.Cloud.Darker(0.12f), 1.5f, wrapY: true);
            Wrapped(p, cloud.Moved(new(0, 6f)) & cloud, theme.Cloud, 1.5f, wrapY: true);
        }
    }

    /// <summary>
    /// Clears the top and bottom rows of a band that repeats only sideways: a texture that repeats blends its
    /// opposite edges, which would draw the band's foot as a line along its top.
    /// </summary>
    static Color32[] ClearEnds(Color32[] pixels)
    {
        const int rows = 2;
        Array.Clear(pixels, 0, rows * LayerWidth);
        Array.Clear(pixels, (LayerHeight - rows) * LayerWidth, rows * LayerWidth);
        return pixels;
    }

    /// <summary>Paints a shape and, where it crosses the picture's side, its copy on the other side.</summary>
    static void Wrapped(Painter p, Shape shape, Color color, float softness = 1f, bool wrapY = false)
    {
        p.Fill(shape, color, softness);
        var box = shape.Box.Grown(softness);
        if (box.X < 0f)
            p.Fill(shape.Moved(new(LayerWidth, 0)), color, softness);
        if (box.Max.X > LayerWidth)
            p.Fill(shape.Moved(new(-LayerWidth, 0)), color, softness);
        if (wrapY && box.Y < 0f)
            p.Fill(shape.Moved(new(0, LayerHeight)), color, softness);
        if (wrapY && box.Max.Y > LayerHeight)
            p.Fill(shape.Moved(new(0, -LayerHeight)), color, softness);
    }
}
