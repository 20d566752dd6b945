namespace Art;

/// <summary>
/// The patterns painted on a block's face. One picture holds two by two modules that differ a little, so that a
/// long wall does not repeat itself every module, and it tiles without a seam.
/// </summary>
public static class Surfaces
{
    /// <summary>Modules along each side of the picture.</summary>
    public const int Modules = 2;

    const int ModuleSize = 256;
    public const int Size = Modules * ModuleSize;

    public static Color32[] Paint(BlockStyle style) =>
        Painter.Pixels(
            Size,
            Size,
            p =>
            {
                p.Fill(Shape.RoundedRect(p.Area.Grown(2f), 0f), style.Joint);
                var rng = new Rng(style.Name.Length * 97 + (int)style.Pattern);
                for (var row = 0; row < Modules; row++)
                for (var column = 0; column < Modules; column++)
                {
                    var cell = new Vector2(column, row) * ModuleSize;
                    var variant = row * Modules + column;
                    switch (style.Pattern)
                    {
                        case SurfacePattern.Brick:
                            Bricks(p, style, cell, rng);
                            break;
                        case SurfacePattern.Girder:
                            Girder(p, style, cell);
                            break;
                        default:
                            Plate(p, style, cell, variant);
                            break;
                    }
                }
            }
        );

    /// <summary>Four courses of running bond, each brick bevelled and a little different in shade.</summary>
    static void Bricks(Painter p, BlockStyle style, Vector2 cell, Rng rng)
    {
        const int courses = 4;
        const float mortar = 7f;
        var height = ModuleSize / (float)courses;
        for (var course = 0; course < courses; course++)
        {
            var shift = course % 2 == 0 ? 0f : ModuleSize / 4f;
            for (var i = -1; i < 2; i++)
            {
                var brick = new Rect(
                    cell.X + shift + i * ModuleSize / 2f + mortar / 2f,
                    cell.Y + course * height + mortar / 2f,
                    ModuleSize / 2f - mortar,
                    height - mortar
                );
                // Now and then a brick is much darker or paler, as in a wall that was mended.
                var shade = rng.Chance(0.08f) ? style.Face.Darker(0.28f) : style.Face.Darker(rng.Range(0f, 0.14f));
                Wrapped(p, Shape.RoundedRect(brick, 6f), shade.Lighter(0.1f), shade.Darker(0.12f));
                Wrapped(
                    p,
                    Shape.RoundedRect(brick with { Y = brick.Max.Y - 7f, Height = 5f }, 2.5f),
                    Color.White.WithAlpha(0.22f)
                );
            }
        }
    }

    /// <summary>A riveted steel truss: two flanges and a zigzag of struts over the dark web.</summary>
    static void Girder(Painter p, BlockStyle style, Vector2 cell)
    {
        const float flange = 34f;
        var steel = style.Face;
        var web = Shape.Line(
            22f,
            cell + new Vector2(-10, flange),
            cell + new Vector2(ModuleSize / 2f, ModuleSize - flange),
            cell + new Vector2(ModuleSize + 10, flange)
        );
        Wrapped(p, web.Grown(5f), style.Joint.Darker(0.3f));
        Wrapped(p, web, steel.Lighter(0.08f), steel.Darker(0.15f));
        foreach (var y in (ReadOnlySpan<float>)[0f, ModuleSize - flange])
        {
            var band = new Rect(cell.X, cell.Y + y, ModuleSize, flange);
            p.Fill(Shape.RoundedRect(band, 0f), steel.Lighter(0.12f), steel.Darker(0.1f));
            p.Fill(
                Shape.RoundedRect(band with { Y = band.Y + flange - 6f, Height = 4f }, 0f),
                Color.White.WithAlpha(0.25f)
            );
            for (var x = 16f; x < ModuleSize; x += 32f)
                p.Fill(Shape.Circle(new(cell.X + x, band.Y + flange / 2f), 5f), steel.Darker(0.35f))
                    .Fill(Shape.Circle(new(cell.X + x - 1, band.Y + flange / 2f + 1), 3f), steel.Lighter(0.3f));
        }
    }

    /// <summary>A plate with rounded corners and rivets; each of the four carries its own detail: a seam, a grille, a hatch.</summary>
    static void Plate(Painter p, BlockStyle style, Vector2 cell, int variant)
    {
        var face = style.Face;
        var plate = Shape.RoundedRect(new(cell.X + 6, cell.Y + 6, ModuleSize - 12, ModuleSize - 12), 18f);
        p.Fill(plate, face.Lighter(0.08f), face.Darker(0.1f));
        switch (variant)
        {
            case 0:
                p.Fill(Shape.RoundedRect(new(cell.X + 26, cell.Y + 112, ModuleSize - 52, 10), 5f), face.Darker(0.22f));
                p.Fill(Shape.RoundedRect(new(cell.X + 26, cell.Y + 122, ModuleSize - 52, 5), 2.5f), face.Lighter(0.2f));
                break;
            case 1:
                for (var i = 0; i < 4; i++)
                    p.Fill(Shape.RoundedRect(new(cell.X + 64, cell.Y + 82 + i * 26, 128, 12), 6f), face.Darker(0.3f))
                        .Fill(
                            Shape.RoundedRect(new(cell.X + 64, cell.Y + 94 + i * 26, 128, 3), 1.5f),
                            face.Lighter(0.25f)
                        );
                break;
            case 2:
                var hatch = Shape.RoundedRect(new(cell.X + 58, cell.Y + 58, 140, 140), 12f);
                p.Fill(hatch.Rim(8f), face.Darker(0.25f))
                    .Fill(hatch.Grown(-8f), face.Lighter(0.04f), face.Darker(0.06f));
                p.Fill(Shape.RoundedRect(new(cell.X + 100, cell.Y + 122, 56, 14), 7f), face.Darker(0.35f));
                break;
        }
        foreach (var x in (ReadOnlySpan<float>)[28f, ModuleSize - 28f])
        foreach (var y in (ReadOnlySpan<float>)[28f, ModuleSize - 28f])
            p.Fill(Shape.Circle(cell + new Vector2(x, y), 8f), face.Darker(0.35f))
                .Fill(Shape.Circle(cell + new Vector2(x - 1.5f, y + 1.5f), 5f), face.Lighter(0.35f));
    }

    /// <summary>What crosses the picture's side, such as a shifted course of bricks, is painted on both sides.</summary>
    static void Wrapped(Painter p, Shape shape, Color top, Color bottom)
    {
        p.Fill(shape, top, bottom);
        if (shape.Box.X < 0f)
            p.Fill(shape.Moved(new(Size, 0)), top, bottom);
        if (shape.Box.Max.X > Size)
            p.Fill(shape.Moved(new(-Size, 0)), top, bottom);
    }

    static void Wrapped(Painter p, Shape shape, Color color) => Wrapped(p, shape, color, color);
}
