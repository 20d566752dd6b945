namespace Art;

/// <summary>The patterns painted on a block's face: one module each, tiling without a seam.</summary>
public static class Surfaces
{
    public const int Size = 256;

    public static Color32[] Paint(BlockStyle style) =>
        Painter.Pixels(
            Size,
            Size,
            p =>
            {
                p.Fill(Shape.RoundedRect(p.Area.Grown(2f), 0f), style.Joint);
                switch (style.Pattern)
                {
                    case SurfacePattern.Brick:
                        Bricks(p, style);
                        break;
                    case SurfacePattern.Girder:
                        Girder(p, style);
                        break;
                    default:
                        Plates(p, style);
                        break;
                }
            }
        );

    /// <summary>Four courses of running bond, each brick bevelled and a little different in shade.</summary>
    static void Bricks(Painter p, BlockStyle style)
    {
        const int courses = 4;
        const float mortar = 7f;
        var rng = new Rng(style.Name.Length * 97);
        var height = Size / (float)courses;
        for (var course = 0; course < courses; course++)
        {
            var shift = course % 2 == 0 ? 0f : Size / 4f;
            for (var i = -1; i < 2; i++)
            {
                var brick = new Rect(
                    shift + i * Size / 2f + mortar / 2f,
                    course * height + mortar / 2f,
                    Size / 2f - mortar,
                    height - mortar
                );
                var shade = style.Face.Darker(rng.Range(0f, 0.14f));
                var shape = Shape.RoundedRect(brick, 6f);
                p.Fill(shape, shade.Lighter(0.1f), shade.Darker(0.12f));
                p.Fill(
                    Shape.RoundedRect(brick with { Y = brick.Max.Y - 7f, Height = 5f }, 2.5f),
                    Color.White.WithAlpha(0.22f)
                );
            }
        }
    }

    /// <summary>A riveted steel truss: two flanges and a zigzag of struts over the dark web.</summary>
    static void Girder(Painter p, BlockStyle style)
    {
        const float flange = 34f;
        var steel = style.Face;
        var web = Shape.Line(22f, new(-10, flange), new(Size / 2f, Size - flange), new(Size + 10, flange));
        p.Fill(web.Grown(5f), style.Joint.Darker(0.3f)).Fill(web, steel.Lighter(0.08f), steel.Darker(0.15f));
        foreach (var y in (ReadOnlySpan<float>)[0f, Size - flange])
        {
            var band = new Rect(0, y, Size, flange);
            p.Fill(Shape.RoundedRect(band, 0f), steel.Lighter(0.12f), steel.Darker(0.1f));
            p.Fill(Shape.RoundedRect(band with { Y = y + flange - 6f, Height = 4f }, 0f), Color.White.WithAlpha(0.25f));
            for (var x = 16f; x < Size; x += 32f)
                p.Fill(Shape.Circle(new(x, y + flange / 2f), 5f), steel.Darker(0.35f))
                    .Fill(Shape.Circle(new(x - 1, y + flange / 2f + 1), 3f), steel.Lighter(0.3f));
        }
    }

    /// <summary>A plate with rounded corners, four rivets and a stamped line across it.</summary>
    static void Plates(Painter p, BlockStyle style)
    {
        var plate = Shape.RoundedRect(new(6, 6, Size - 12, Size - 12), 18f);
        p.Fill(plate, style.Face.Lighter(0.08f), style.Face.Darker(0.1f));
        p.Fill(Shape.RoundedRect(new(26, 112, Size - 52, 10), 5f), style.Face.Darker(0.22f));
        p.Fill(Shape.RoundedRect(new(26, 122, Size - 52, 5), 2.5f), style.Face.Lighter(0.2f));
        foreach (var x in (ReadOnlySpan<float>)[28f, Size - 28f])
        foreach (var y in (ReadOnlySpan<float>)[28f, Size - 28f])
            p.Fill(Shape.Circle(new(x, y), 8f), style.Face.Darker(0.35f))
                .Fill(Shape.Circle(new(x - 1.5f, y + 1.5f), 5f), style.Face.Lighter(0.35f));
    }
}
