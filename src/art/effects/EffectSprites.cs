namespace Art;

/// <summary>The pictures that effects are made of. Most are white, so that a layer's colour tints them.</summary>
public static class EffectSprites
{
    const int Size = 128;
    static readonly Vector2 Middle = new(Size / 2f);

    /// <summary>A hard white star with a soft glow, for the first frames of a hit.</summary>
    public static readonly Sprite Flash = Painter.Sprite(
        Size,
        Size,
        p =>
            p.Fill(Shape.Circle(Middle, 34f), Color.White.WithAlpha(0.35f), 26f)
                .Fill(Shape.Star(Middle, 8, 58, 18), Color.White, 2f)
    );

    public static readonly Sprite Ring = Painter.Sprite(
        Size,
        Size,
        p => p.Fill(Shape.Circle(Middle, 54f).Rim(9f), Color.White, 1.5f)
    );

    /// <summary>A thin diamond, long along its height, for sparks stretched along their flight.</summary>
    public static readonly Sprite Spark = Painter.Sprite(
        32,
        Size,
        p => p.Fill(Shape.Polygon(new(16, 2), new(29, 64), new(16, 126), new(3, 64)), Color.White, 1.5f)
    );

    /// <summary>A cartoon puff: three lobes, shaded underneath, with a soft rim so that many merge into one cloud.</summary>
    public static readonly Sprite Puff = Painter.Sprite(Size, Size, PaintPuff);

    /// <summary>A splash of paint with flung drops: how the game shows a character breaking apart.</summary>
    public static readonly Sprite Splat = Painter.Sprite(Size, Size, PaintSplat);

    /// <summary>A round drop with a highlight, stretched along its flight.</summary>
    public static readonly Sprite Drop = Painter.Sprite(
        64,
        64,
        p =>
            p.Fill(Shape.Circle(new(32, 32), 26), Color.White)
                .Fill(Shape.Circle(new(24, 40), 7), Color.White.Lighter(1f).WithAlpha(0.9f))
    );

    /// <summary>A tongue of fire, round below and pointed above; layers tint it from yellow to red as it rises.</summary>
    public static readonly Sprite Flame = Painter.Sprite(
        64,
        96,
        p =>
        {
            var tongue =
                Shape.Circle(new(32, 32), 24)
                | Shape.Polygon(new(10, 36), new(54, 36), new(34, 92), new(30, 92)).Grown(-2f).Grown(2f);
            p.Fill(tongue, new Color(0.85f, 0.85f, 0.85f), 2f);
            p.Fill(
                Shape.Circle(new(32, 30), 13) | Shape.Polygon(new(21, 32), new(43, 32), new(32, 66)),
                Color.White,
                3f
            );
        }
    );

    /// <summary>A chunk of rubble with the game's dark edge.</summary>
    public static readonly Sprite Chunk = Painter.Sprite(
        64,
        64,
        p =>
            p.Inked(
                Shape.Polygon(new(12, 18), new(40, 8), new(56, 30), new(44, 54), new(16, 48)).Grown(-3f).Grown(3f),
                Color.White,
                5f
            )
    );

    static void PaintPuff(Painter p)
    {
        var puff =
            Shape.Circle(new(64, 58), 38)
            | Shape.Circle(new(40, 64), 26)
            | Shape.Circle(new(86, 66), 28)
            | Shape.Circle(new(62, 84), 28);
        p.Fill(puff, Color.Hex(0xC8CCD8), 3f);
        p.Fill(puff.Grown(-6f).Moved(new(-3, 6)), Color.White, 4f);
    }

    static void PaintSplat(Painter p)
    {
        var rng = new Rng(5);
        var blob = Shape.Circle(Middle, 30);
        for (var i = 0; i < 9; i++)
        {
            var direction = Vector2.FromDegrees(i * 40f + rng.Range(-12f, 12f));
            var reach = rng.Range(36f, 54f);
            blob |= Shape.Line(rng.Range(9f, 15f), Middle + direction * 20f, Middle + direction * reach);
            blob |= Shape.Circle(Middle + direction * (reach + rng.Range(6f, 10f)), rng.Range(4f, 7f));
        }
        // A little grey, so that the tint leaves room for a wet highlight above it.
        p.Fill(blob, new Color(0.8f, 0.8f, 0.8f));
        p.Fill(
            Shape.Ellipse(Middle + new Vector2(-10, 12), new(12, 7)).Turned(30f, Middle + new Vector2(-10, 12)),
            Color.White
        );
    }
}
