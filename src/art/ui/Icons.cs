/*
 * Paints the interface's small pictures in code, each on a square canvas that Make sets up for one
 * paint method. Most of these methods join and cut shapes into one silhouette and hand it to Part,
 * which lays down shadow, edge, fill and perhaps gloss; details follow as plain fills. Later calls
 * cover earlier ones, so the order of calls is the order of depth. Y runs upward, which is why
 * shadows move by a negative amount. PaintLock stands apart: it scales its own layers, so that it
 * can draw into a rectangle of another picture.
 */
namespace Art;

/// <summary>
/// Drawn icons, each a few shapes on a 128-unit square: a light fill, a thick dark edge, a hard shadow below and a
/// touch of gloss. A new icon is one short method.
/// </summary>
public static class Icons
{
    /// <summary>
    /// The paint methods write their coordinates as plain numbers for a 128 canvas, so changing
    /// this alone resizes the canvas and not the drawings on it.
    /// </summary>
    public const int Size = 128;
    const float Edge = 7f;
    /// <summary>
    /// Together with Edge this puts 12 units of dark below a shape: a silhouette whose foot is
    /// lower than y = 12 has its shadow cut by the picture's border.
    /// </summary>
    const float Drop = 5f;

    public static readonly Sprite Coin = Make(PaintCoin);
    public static readonly Sprite Gear = Make(PaintGear);
    public static readonly Sprite Sound = Make(PaintSound);
    public static readonly Sprite Music = Make(PaintMusic);
    public static readonly Sprite Vibrate = Make(PaintVibrate);
    public static readonly Sprite Close = Make(PaintClose);
    public static readonly Sprite Play = Make(PaintPlay);
    public static readonly Sprite Home = Make(PaintHome);
    public static readonly Sprite Retry = Make(PaintRetry);
    public static readonly Sprite Hanger = Make(PaintHanger);
    public static readonly Sprite Star = Make(PaintStar);
    public static readonly Sprite StarEmpty = Make(PaintStarEmpty);
    /// <summary>
    /// An area as large as the canvas gives the lock a scale of 1 and no shift.
    /// </summary>
    public static readonly Sprite Lock = Make(p => PaintLock(p, new(0, 0, Size, Size)));
    public static readonly Sprite Ad = Make(PaintAd);
    public static readonly Sprite Arrow = Make(PaintArrow);
    public static readonly Sprite Hand = Make(PaintHand);

    /// <summary>An enemy still standing, in the HUD's row of foes.</summary>
    public static readonly Sprite Enemy = Make(p => PaintEnemy(p, down: false));

    /// <summary>A beaten enemy: grey, with its eyes crossed out.</summary>
    public static readonly Sprite EnemyDown = Make(p => PaintEnemy(p, down: true));

    /// <summary>The speed skill.</summary>
    public static readonly Sprite Bolt = Make(PaintBolt);

    /// <summary>The strength skill.</summary>
    public static readonly Sprite Fist = Make(PaintFist);

    /// <summary>The other heroes: two busts, one behind the other, on the button that opens the hero modes.</summary>
    public static readonly Sprite Heroes = Make(PaintHeroes);

    /// <summary>Shown beside a number as the inline sprite named "percent".</summary>
    public static readonly Sprite Percent = Make(PaintPercent);

    static readonly Color Light = Color.Hex(0xFFFFFF);
    static readonly Color Gold = Palette.Epic;

    static Sprite Make(Action<Painter> paint) => Painter.Sprite(Size, Size, paint);

    /// <summary>One layer of an icon: shadow, edge and fill, in that order.</summary>
    static Painter Part(this Painter painter, Shape shape, Color color, bool gloss = true)
    {
        // The shadow is as fat as the edge and 5 lower, so once the edge is painted over it only a
        // strip at the bottom still shows.
        painter.Fill(shape.Moved(new(0, -Drop)).Grown(Edge), Palette.Ink);
        painter.Fill(shape.Grown(Edge), Palette.Ink);
        painter.Fill(shape, color.Lighter(0.1f), color.Darker(0.12f));
        // Gloss has to follow the fill, or the fill would hide it.
        return gloss ? painter.Gloss(shape, 0.35f) : painter;
    }

    static void PaintCoin(Painter p)
    {
        var c = new Vector2(64, 66);
        // Gloss is held back here because the disc and star painted next would cover it; the last
        // call lays it over them all.
        p.Part(Shape.Circle(c, 50), Gold, gloss: false);
        // The intersection keeps the ring within the coin, off the dark edge around it.
        p.Fill(Shape.Circle(c, 50).Rim(5f).Moved(new(0, 0)) & Shape.Circle(c, 50), Gold.Darker(0.25f));
        p.Fill(Shape.Circle(c, 34), Gold.Darker(0.18f), Gold.Lighter(0.1f));
        var star = Shape.Star(c, 5, 26, 11);
        // The dark star is 2 larger all round and the light one sits 2 higher, so about 4 of dark
        // shows beneath it and almost none above: the star looks raised.
        p.Fill(star.Grown(2f), Gold.Darker(0.45f)).Fill(star.Moved(new(0, 2)), Gold.Lighter(0.45f));
        p.Gloss(Shape.Circle(c, 48), 0.4f);
    }

    static void PaintGear(Painter p)
    {
        // The centre is 2 above the middle to leave room for the shadow. The teeth reach 54 out,
        // so with the edge the gear ends at 66 + 54 + 7 = 127, and its shadow at 66 - 54 - 12 = 0.
        var c = new Vector2(64, 66);
        var gear = Shape.Circle(c, 36);
        // Eight turns of 45 degrees close the circle. Each tooth spans 30 to 54 from the centre,
        // so it is rooted 6 deep in the disc of radius 36.
        for (var i = 0; i < 8; i++)
            gear |= Shape.RoundedRect(Rect.Around(c + new Vector2(0, 42), new(22, 24)), 5f).Turned(45f * i, c);
        // The hole is cut before Part grows the shape, so it gets a dark edge too, which narrows
        // the opening from radius 15 to 8.
        p.Part(gear - Shape.Circle(c, 15), Color.Hex(0xE4E9F4));
    }

    static void PaintSound(Painter p)
    {
        var speaker =
            Shape.RoundedRect(new(14, 48, 28, 36), 5f)
            | Shape.Polygon(new(30, 50), new(66, 22), new(66, 110), new(30, 82));
        p.Part(speaker, Light);
        // The gap between the two light arcs is 11, less than two edges of 7, so their dark edges
        // merge into one band.
        p.Part(Shape.Arc(new(66, 66), 24, -45, 45, 9f), Light, gloss: false);
        p.Part(Shape.Arc(new(66, 66), 44, -48, 48, 9f), Light, gloss: false);
    }

    static void PaintMusic(Painter p)
    {
        var heads =
            Shape.Ellipse(new(36, 32), new(18, 14)).Turned(20f, new(36, 32))
            | Shape.Ellipse(new(92, 44), new(18, 14)).Turned(20f, new(92, 44));
        var stems = Shape.RoundedRect(new(44, 34, 10, 70), 3f) | Shape.RoundedRect(new(100, 46, 10, 62), 3f);
        var beam = Shape.Polygon(new(44, 92), new(110, 106), new(110, 122), new(44, 110));
        // One joined shape gets one edge around the whole; a Part for each piece would draw dark
        // lines across the joints.
        p.Part(heads | stems | beam, Light);
    }

    static void PaintVibrate(Painter p)
    {
        p.Part(Shape.RoundedRect(new(40, 14, 48, 100), 10f), Light);
        p.Fill(Shape.RoundedRect(new(48, 30, 32, 66), 4f), Palette.Common.Darker(0.2f), Palette.Common.Lighter(0.3f));
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            // The side mirrors the zigzag: -1 starts at x = 24 and swings out to 16, 1 starts at
            // 104 and swings out to 112.
            var x = 64 + side * 40;
            p.Part(
                Shape.Line(7f, new(x, 36), new(x + side * 8, 50), new(x, 64), new(x + side * 8, 78), new(x, 92)),
                Light,
                gloss: false
            );
        }
    }

    static void PaintClose(Painter p) =>
        p.Part(Shape.Line(24f, new(30, 32), new(98, 100)) | Shape.Line(24f, new(98, 32), new(30, 100)), Light);

    static void PaintPlay(Painter p) =>
        p.Part(Shape.Polygon(new(38, 22), new(104, 66), new(38, 110)).Grown(-6f).Grown(6f), Light);

    static void PaintHome(Painter p)
    {
        var roof = Shape.Line(16f, new(16, 64), new(64, 108), new(112, 64));
        var body = Shape.RoundedRect(new(30, 16, 68, 56), 6f);
        var chimney = Shape.RoundedRect(new(86, 80, 14, 28), 3f);
        // The doorway starts at y = 16 like the body, so it is open at the foot. The edge takes 7
        // from each side of its 20, leaving 6 clear.
        p.Part((roof | body | chimney) - Shape.RoundedRect(new(54, 16, 20, 32), 5f), Light);
    }

    static void PaintRetry(Painter p)
    {
        var c = new Vector2(64, 64);
        // The end angle runs past 360 to stay above the start: 110 to 400 is a sweep of 290
        // degrees, leaving a gap from 40 to 110.
        var arc = Shape.Arc(c, 38, 110, 400, 16f);
        // Repeats the arc's radius and start angle, so the three numbers must change together; the
        // point is about (51, 99.7).
        var tip = c + Vector2.FromDegrees(110) * 38;
        var head = Shape.Polygon(tip + new Vector2(-24, 4), tip + new Vector2(14, 24), tip + new Vector2(10, -20));
        p.Part(arc | head, Light);
    }

    static void PaintHanger(Painter p)
    {
        // The arc begins at -90 degrees, its lowest point (64, 84), exactly where the frame's line
        // starts.
        var hook = Shape.Arc(new(64, 96), 12, -90, 200, 10f);
        var frame = Shape.Line(11f, new(64, 84), new(64, 76), new(14, 34), new(114, 34), new(64, 76));
        p.Part(hook | frame, Light, gloss: false);
    }

    static void PaintStar(Painter p) => p.Part(Shape.Star(new(64, 62), 5, 56, 26).Grown(-4f).Grown(4f), Gold);

    /// <summary>
    /// Same outline as the gold star, so one can take the other's place without a jump; change both
    /// together.
    /// </summary>
    static void PaintStarEmpty(Painter p) =>
        p.Part(Shape.Star(new(64, 62), 5, 56, 26).Grown(-4f).Grown(4f), Palette.Ink.Lighter(0.3f), gloss: false);

    /// <summary>Also drawn inside other pictures, fitted to an area.</summary>
    public static void PaintLock(Painter p, Rect area)
    {
        // Only the width sets the scale; the area's height is not read.
        var k = area.Width / Size;
        // Scaling about zero comes first, then the move to the area's corner. At width 64 and
        // corner (10, 20), the point (64, 66) lands on (42, 53).
        Shape Fit(Shape s) => s.Scaled(k, Vector2.Zero).Moved(area.Min);
        // Part's edge and drop are fixed, so the layers are spelled out here with both multiplied
        // by the scale.
        p.Fill(
            Fit(
                    Shape.Arc(new(64, 66), 28, 0, 180, 14f).Moved(new(0, 0))
                        | Shape.Line(14f, new(36, 66), new(36, 56))
                        | Shape.Line(14f, new(92, 66), new(92, 56))
                )
                .Grown(Edge * k),
            Palette.Ink
        );
        p.Fill(
            Fit(
                Shape.Arc(new(64, 66), 28, 0, 180, 14f)
                    | Shape.Line(14f, new(36, 66), new(36, 56))
                    | Shape.Line(14f, new(92, 66), new(92, 56))
            ),
            Palette.Steel.Lighter(0.3f),
            Palette.Steel
        );
        // Painted after the shackle, whose legs reach down to y = 56 and vanish behind the body's
        // top at 72.
        var body = Fit(Shape.RoundedRect(new(22, 14, 84, 58), 12f));
        p.Fill(body.Moved(new(0, -Drop * k)).Grown(Edge * k), Palette.Ink).Fill(body.Grown(Edge * k), Palette.Ink);
        p.Fill(body, Gold.Lighter(0.15f), Gold.Darker(0.15f)).Gloss(body, 0.35f);
        p.Fill(Fit(Shape.Circle(new(64, 48), 8) | Shape.RoundedRect(new(60, 26, 8, 20), 3f)), Gold.Darker(0.55f));
    }

    static void PaintAd(Painter p)
    {
        var film = Shape.RoundedRect(new(10, 26, 108, 78), 12f);
        p.Part(film, Light);
        for (var i = 0; i < 5; i++)
        {
            // Gives 22, 43, 64, 85 and 106: holes centred on the picture, the outer ones 7 from
            // the film's sides.
            var x = 22 + i * 21;
            p.Fill(Shape.RoundedRect(new(x - 5, 90, 10, 8), 2f), Palette.Ink);
            p.Fill(Shape.RoundedRect(new(x - 5, 32, 10, 8), 2f), Palette.Ink);
        }
        p.Fill(Shape.Polygon(new(52, 48), new(84, 65), new(52, 82)).Grown(3f), Palette.Ad.Darker(0.1f));
    }

    static void PaintArrow(Painter p) =>
        p.Part(
            Shape
                .Polygon(new(14, 50), new(66, 50), new(66, 24), new(116, 64), new(66, 104), new(66, 78), new(14, 78))
                .Grown(-4f)
                .Grown(4f),
            Light
        );

    static void PaintHand(Painter p)
    {
        var skin = Color.Hex(0xFFE0C2);
        var finger = Shape.RoundedRect(new(44, 56, 22, 64), 11f);
        var palm = Shape.RoundedRect(new(36, 10, 62, 62), 20f);
        var knuckles = Shape.RoundedRect(new(62, 44, 18, 30), 9f) | Shape.RoundedRect(new(78, 40, 18, 28), 9f);
        var thumb = Shape.RoundedRect(new(18, 32, 20, 40), 10f).Turned(-30f, new(28, 52));
        var cuff = Shape.RoundedRect(new(38, 0, 58, 16), 5f);
        p.Part(finger | palm | knuckles | thumb, skin);
        // Joining the hand into one shape loses the lines between the fingers, so these creases
        // draw them back.
        p.Fill(Shape.Line(3f, new(66, 60), new(66, 48)) | Shape.Line(3f, new(80, 56), new(80, 44)), skin.Darker(0.35f));
        // Comes last to cover the palm's lower end.
        p.Part(cuff, Palette.Common);
    }

    static void PaintEnemy(Painter p, bool down)
    {
        var head = Shape.RoundedRect(new(22, 18, 84, 86), 34f);
        var helmet = Shape.RoundedRect(new(16, 70, 96, 38), 18f) | Shape.RoundedRect(new(56, 100, 16, 18), 6f);
        p.Part(head, down ? Palette.Decline : Color.Hex(0xFFD7B0), gloss: false);
        // Follows the head, so that it covers everything of it above y = 70; the eyes at 50 stay
        // below the brim.
        p.Part(helmet, down ? Palette.Decline.Darker(0.25f) : Palette.EnemyRed);
        foreach (var x in (ReadOnlySpan<float>)[46f, 82f])
        {
            var eye = new Vector2(x, 50);
            if (down)
                p.Fill(
                    Shape.Line(7f, eye - new Vector2(8, 8), eye + new Vector2(8, 8))
                        | Shape.Line(7f, eye + new Vector2(-8, 8), eye + new Vector2(8, -8)),
                    Palette.Ink
                );
            else
                p.Fill(Shape.RoundedRect(Rect.Around(eye, new(12, 18)), 6f), Palette.Ink);
        }
        // A scowl: the brows slope down to the middle.
        if (!down)
            p.Fill(Shape.Line(6f, new(36, 66), new(56, 60)) | Shape.Line(6f, new(92, 66), new(72, 60)), Palette.Ink);
    }

    static void PaintHeroes(Painter p)
    {
        // Head and shoulders, the shoulders cut level at the foot.
        static Shape Bust(Vector2 head, float size) =>
            Shape.Circle(head, size)
            | (
                Shape.Ellipse(head - new Vector2(0, 2.4f * size), new(1.75f * size, 1.45f * size))
                - Shape.RoundedRect(new(0, -64, Size, 64 + head.Y - 3.1f * size), 0f)
            );
        // The rear bust goes first and the front one overlaps it. Shoulders are cut at 3.1 sizes
        // below the head's centre, here 94 - 52.7 = 41.3; the cut spans only x from 0 to 128, so a
        // bust must stay within that.
        p.Part(Bust(new(44, 94), 17), Color.Hex(0xC3A6FF));
        p.Part(Bust(new(82, 79), 22), Light);
    }

    static void PaintBolt(Painter p) =>
        p.Part(
            Shape
                .Polygon(new(74, 120), new(28, 60), new(60, 60), new(46, 8), new(100, 74), new(66, 74), new(84, 120))
                .Grown(-3f)
                .Grown(3f),
            Palette.Hot
        );

    static void PaintFist(Painter p)
    {
        var skin = Color.Hex(0xFFD7B0);
        var fingers = Shape.RoundedRect(new(24, 56, 80, 46), 18f);
        var palm = Shape.RoundedRect(new(30, 20, 70, 56), 16f);
        var thumb = Shape.RoundedRect(new(18, 42, 56, 22), 11f);
        p.Part(fingers | palm | thumb, skin);
        // Three creases split the 80-wide block of fingers into four of 20.
        foreach (var x in (ReadOnlySpan<float>)[44f, 64f, 84f])
            p.Fill(Shape.Line(4f, new(x, 98), new(x, 78)), skin.Darker(0.35f));
        p.Part(Shape.RoundedRect(new(34, 4, 62, 20), 6f), Palette.EnemyOrange);
    }

    static void PaintPercent(Painter p)
    {
        var slash = Shape.Line(14f, new(30, 16), new(98, 112));
        // The rings mirror each other through (64, 64), as the slash's ends do, so move them in
        // pairs to keep the sign centred.
        var rings = Shape.Circle(new(34, 92), 18).Rim(12f) | Shape.Circle(new(94, 36), 18).Rim(12f);
        p.Part(slash | rings, Light, gloss: false);
    }
}
