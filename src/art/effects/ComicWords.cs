namespace Art;

/// <summary>Words that pop up where something happens, lettered on a jagged burst like a comic's sound effect.</summary>
public static class ComicWords
{
    const int Width = 512;
    const int Height = 320;
    const float LetterSize = 150f;

    public static readonly Sprite Pow = Word("POW!", Palette.Hot, Palette.Danger, seed: 1);
    public static readonly Sprite Wham = Word("WHAM!", Palette.Common, Palette.Hot, seed: 2);
    public static readonly Sprite Bam = Word("BAM!", Palette.Coral, Color.White, seed: 3);
    public static readonly Sprite Boom = Word("BOOM!", Palette.Amber, Palette.Hot, seed: 4);
    public static readonly Sprite Miss = Word("MISS", Palette.Decline, Color.White, seed: 5, jagged: false);
    public static readonly Sprite Alert = Word("!", Palette.Hot, Palette.Danger, seed: 6);
    public static readonly Sprite Hey = Word("HEY!", Palette.Hot, Palette.EnemyOrange, seed: 7);

    // The steps of a run of kills, each bolder than the last.
    public static readonly Sprite Double = Word("DOUBLE!", Palette.Common, Color.White, seed: 8);
    public static readonly Sprite Triple = Word("TRIPLE!", Palette.Go, Palette.Hot, seed: 9);
    public static readonly Sprite Super = Word("SUPER!", Palette.Rare, Palette.Hot, seed: 10);
    public static readonly Sprite Mega = Word("MEGA!", Palette.Epic, Palette.Danger, seed: 11);

    /// <param name="jagged">A burst for a blow; a rounded cloud for something that fell flat.</param>
    static Sprite Word(string text, Color burst, Color letters, int seed, bool jagged = true) =>
        Painter.Sprite(Width, Height, p => Paint(p, text, burst, letters, new Rng(seed), jagged));

    static void Paint(Painter p, string text, Color burstColor, Color letterColor, Rng rng, bool jagged)
    {
        var center = new Vector2(Width / 2f, Height / 2f);
        var font = Face.ExtraBold.Outlines;
        // Long words are lettered smaller, so that they stay inside the burst's inner points.
        var size = MathF.Min(LetterSize, (Width - 180f) / MathF.Max(font.Width(text, 1f), 0.01f));
        var letters = font.Text(text, size, new(center.X - font.Width(text, size) / 2f, center.Y - size * 0.36f))
            .Turned(rng.Range(-8f, 8f), center)
            .Sampled(margin: 24f, spacing: 2f);

        var burst = jagged ? Burst(center, rng) : Cloud(center, rng);
        p.Fill(burst.Moved(new(8, -10)).Grown(8f), Palette.Ink.WithAlpha(0.5f), 4f);
        p.Fill(burst.Grown(8f), Palette.Ink);
        p.Fill(burst, burstColor.Lighter(0.25f), burstColor.Darker(0.1f));

        p.Fill(letters.Moved(new(0, -9)).Grown(11f), Palette.Ink);
        p.Fill(letters.Grown(11f), Palette.Ink);
        p.Fill(letters, letterColor.Lighter(0.3f), letterColor.Darker(0.15f));
        p.Gloss(letters, 0.3f);
    }

    /// <summary>An uneven star: spikes of different lengths read as a sound, not a shape.</summary>
    static Shape Burst(Vector2 center, Rng rng)
    {
        const int spikes = 16;
        var points = new Vector2[2 * spikes];
        for (var i = 0; i < points.Length; i++)
        {
            var direction = Vector2.FromDegrees(i * 180f / spikes + rng.Range(-4f, 4f));
            var reach = i % 2 == 0 ? rng.Range(0.86f, 1f) : rng.Range(0.6f, 0.68f);
            points[i] = center + direction * new Vector2(232f, 140f) * reach;
        }
        return Shape.Polygon(points);
    }

    static Shape Cloud(Vector2 center, Rng rng)
    {
        var cloud = Shape.Ellipse(center, new(170, 84));
        for (var i = 0; i < 9; i++)
            cloud |= Shape.Circle(center + Vector2.FromDegrees(i * 40f) * new Vector2(170, 84), rng.Range(30f, 42f));
        return cloud;
    }
}
