namespace Art;

/// <summary>The boards that screens are built on, nine-sliced so that any size keeps its corners.</summary>
public static class Panels
{
    public static readonly Color Frame = Color.Hex(0x4F63F0);
    public static readonly Color Plate = Color.Hex(0x8FB0FF);
    public static readonly Color WellColor = Color.Hex(0x3443B8);
    public static readonly Color RibbonColor = Color.Hex(0xFF6B5E);

    const int Size = 256;
    const float Edge = 10f;
    const float Shadow = 14f;
    const float Radius = 54f;
    const float PlateInset = 20f;

    /// <summary>A framed board with a lighter plate inside, for popups and screens.</summary>
    public static readonly Sprite Panel = Painter.Sprite(Size, Size, PaintPanel) with { Border = new(72, 86, 72, 72) };

    /// <summary>A sunken area inside a panel, for lists, prices and progress.</summary>
    public static readonly Sprite Well = Painter.Sprite(128, 128, PaintWell) with { Border = new(40, 40, 40, 40) };

    /// <summary>The banner across a panel's top that carries its title; only its middle stretches.</summary>
    public static readonly Sprite Ribbon = Painter.Sprite(512, 200, PaintRibbon) with { Border = new(150, 0, 150, 0) };

    /// <summary>A plain board without the plate, for the HUD's counters.</summary>
    public static readonly Sprite Pill = Painter.Sprite(192, 112, PaintPill) with { Border = new(56, 0, 56, 0) };

    /// <summary>From the panel picture's edges to its plate, left, bottom, right and top, at full size.</summary>
    public static Vector4 PlateMargins =>
        new(
            Edge + 2f + PlateInset,
            Edge + Shadow + 2f + PlateInset,
            Edge + 2f + PlateInset,
            Edge + 2f + PlateInset + 6f
        );

    /// <summary>Clear in the middle and thick at the edges, stretched over the whole view: tinted red, it is the flash of a hit.</summary>
    public static readonly Sprite Vignette = Painter.Sprite(
        128,
        228,
        p =>
            p.Fill(
                Shape.RoundedRect(p.Area.Grown(2f), 0f),
                q =>
                    Color.White.WithAlpha(
                        Maths.SmoothStep(0.45f, 1.05f, Vector2.Distance(q / p.Area.Size, new(0.5f)) * 1.6f)
                    )
            )
    );

    static Rect FaceOf(Rect area, float edge, float shadow) =>
        new(
            area.X + edge + 2f,
            area.Y + edge + shadow + 2f,
            area.Width - 2f * edge - 4f,
            area.Height - 2f * edge - shadow - 4f
        );

    static void PaintPanel(Painter painter)
    {
        var face = FaceOf(painter.Area, Edge, Shadow);
        painter.Piece(Shape.RoundedRect(face, Radius), Frame, Edge, shadow: Shadow, gloss: 0f);
        var plate = Shape.RoundedRect(
            new(
                face.X + PlateInset,
                face.Y + PlateInset,
                face.Width - 2f * PlateInset,
                face.Height - 2f * PlateInset - 6f
            ),
            Radius - PlateInset
        );
        painter.Fill(plate.Grown(4f), Frame.Darker(0.45f));
        painter.Fill(plate, Plate.Lighter(0.25f), Plate);
        // The plate sits a little below the frame: a soft shadow under its top edge says so.
        painter.Fill(plate - plate.Moved(new(0, -14f)), Frame.Darker(0.3f).WithAlpha(0.35f), 6f);
        // A thin light line along the frame's top catches the light like a moulded rim.
        painter.Fill(
            Shape.RoundedRect(face, Radius).Rim(3f)
                & Shape.RoundedRect(face with { Y = face.Center.Y, Height = face.Height / 2f }, 0f),
            Color.White.WithAlpha(0.45f)
        );
    }

    static void PaintWell(Painter painter)
    {
        var area = painter.Area;
        painter.Well(
            Shape.RoundedRect(new(area.X + 6, area.Y + 6, area.Width - 12, area.Height - 12), 30f),
            WellColor,
            4f
        );
    }

    static void PaintRibbon(Painter painter)
    {
        var (w, h) = (painter.Area.Width, painter.Area.Height);
        // Folded tails behind the band, darker, notched at their outer ends.
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var x = w / 2f + side * (w / 2f - 12f);
            var inner = w / 2f + side * (w / 2f - 130f);
            var tail = Shape.Polygon(new(inner, 40), new(x, 40), new(x - side * 34f, 82), new(x, 124), new(inner, 124));
            painter.Fill(tail.Grown(8f), Palette.Ink).Fill(tail, RibbonColor.Darker(0.35f));
        }
        var band = Shape.RoundedRect(new(70, 70, w - 140, 100), 18f);
        painter.Piece(band, RibbonColor, 9f, depth: 10f, shadow: 6f);
    }

    static void PaintPill(Painter painter)
    {
        var area = painter.Area;
        var face = Shape.RoundedRect(new(10, 18, area.Width - 20, area.Height - 28), 40f);
        painter.Piece(face, Palette.Ink.Lighter(0.22f), 6f, shadow: 6f, gloss: 0.16f);
    }
}
