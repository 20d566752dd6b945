namespace Art;

/// <summary>
/// The recipes of the game's short, bold effects. Each is a template: call it to build a fresh, idle effect, place
/// it and play it. Sizes are in world units for a hero about two units tall.
/// </summary>
public static class Effects
{
    static readonly Curve Pop = new((0f, 0.3f), (0.12f, 1.25f), (0.25f, 1f), (1f, 1f));
    static readonly Curve Grow = new((0f, 0.2f), (1f, 1f));
    static readonly Curve Shrink = new((0f, 1f), (1f, 0f));
    static readonly Curve Swell = new((0f, 0.5f), (0.3f, 1f), (1f, 1.2f));
    static readonly Gradient QuickFade = new((0f, Color.White), (0.6f, Color.White), (1f, Color.White.WithAlpha(0f)));
    static readonly Vector3 Fall = new(0, -14f, 0);

    /// <summary>A white star and a ring: the instant of any hit.</summary>
    public static Node Burst() => EffectLayer.Effect("Burst", Flash(1.4f), Ring(Color.White, 2.2f));

    public static Node Sparks() => EffectLayer.Effect("Sparks", SparkFan(Palette.Hot, 14));

    public static Node Smoke() =>
        EffectLayer.Effect("Smoke", Puffs(Color.Hex(0xE9ECF4), count: 6, size: 0.9f, rise: 1.2f));

    /// <summary>A character breaking apart: a splash of paint, flung drops and a pop of white.</summary>
    public static Node Blood() => Paint(Palette.Danger.Lighter(0.05f));

    /// <summary>The splash in another colour, for figures whose insides are not red, such as ooze.</summary>
    public static Node Paint(Color paint) =>
        EffectLayer.Effect(
            "Paint",
            new EffectLayer(EffectSprites.Splat)
            {
                Count = 2,
                Size = new(1.6f, 2.2f),
                Rotation = new(0f, 360f),
                Color = paint,
                SizeOverLife = new((0f, 0.4f), (0.1f, 1.1f), (0.2f, 1f), (1f, 0.9f)),
                ColorOverLife = QuickFade,
                Lifetime = 0.9f,
            },
            new EffectLayer(EffectSprites.Drop)
            {
                Count = 16,
                Speed = new(5f, 11f),
                Size = new(0.15f, 0.32f),
                Color = new(paint, paint.Darker(0.25f)),
                Gravity = Fall,
                Stretch = 0.03f,
                Lifetime = new(0.5f, 0.8f),
                SizeOverLife = Shrink,
            },
            Flash(1f)
        );

    /// <summary>A puff of dust at the feet on landing, spreading low to both sides.</summary>
    public static Node Dust() =>
        EffectLayer.Effect(
            "Dust",
            new EffectLayer(EffectSprites.Puff)
            {
                Count = 9,
                Direction = Vector3.UnitX,
                Spread = 30f,
                Speed = new(-4f, 4f),
                Drag = 5f,
                Radius = 0.25f,
                Size = new(0.5f, 0.9f),
                Rotation = new(0f, 360f),
                Color = new(Color.Hex(0xF1E4CC), Color.Hex(0xD9C8AA)),
                SizeOverLife = Swell,
                ColorOverLife = Gradient.FadeOut(Color.White),
                Lifetime = new(0.35f, 0.55f),
                Gravity = new(0, 1.5f, 0),
            }
        );

    /// <summary>A blast: a flash, a fireball of hot puffs, a ring of shock, sparks, rubble and the smoke after.</summary>
    public static Node Explosion() =>
        EffectLayer.Effect(
            "Explosion",
            Flash(3.4f),
            new EffectLayer(EffectSprites.Puff)
            {
                Count = 10,
                Radius = 0.4f,
                Speed = new(2f, 5f),
                Drag = 4f,
                Size = new(1.2f, 2f),
                Rotation = new(0f, 360f),
                Color = new(Palette.Hot, Palette.EnemyOrange),
                ColorOverLife = new(
                    (0f, Color.White),
                    (0.35f, Palette.Amber),
                    (0.7f, Palette.Danger.Darker(0.2f)),
                    (1f, Palette.Danger.WithAlpha(0f))
                ),
                SizeOverLife = Swell,
                Lifetime = new(0.35f, 0.6f),
            },
            Ring(Palette.Hot, 5f),
            SparkFan(Palette.Hot, 18, speed: 14f),
            new EffectLayer(EffectSprites.Chunk)
            {
                Count = 8,
                Speed = new(6f, 11f),
                Size = new(0.2f, 0.4f),
                Spin = new(-720f, 720f),
                Color = new(Palette.Gunmetal, Palette.Steel),
                Gravity = Fall,
                Lifetime = 0.9f,
                ColorOverLife = QuickFade,
            },
            Puffs(Color.Hex(0x8F93A3), count: 8, size: 1.5f, rise: 1.6f) with
            {
                Delay = 0.15f,
            }
        );

    /// <summary>Where a tentacle or a charging beast strikes a wall: dust, a ring and grit.</summary>
    public static Node Impact() =>
        EffectLayer.Effect(
            "Impact",
            Ring(Color.White, 2.6f),
            Puffs(Color.Hex(0xEDE3D0), count: 5, size: 0.8f, rise: 0.6f),
            SparkFan(Color.Hex(0xFFF1C0), 8, speed: 8f)
        );

    /// <summary>A fire that burns until stopped: tongues that rise, shrink and redden, and a few embers.</summary>
    public static Node Flame() => Fire("Flame", size: 1f);

    /// <summary>A smaller fire for a figure caught by a flame or a laser.</summary>
    public static Node Burning() => Fire("Burning", size: 0.6f);

    /// <summary>Layered as cartoon fire is drawn: broad red tongues behind, narrow yellow ones in front, a few embers.</summary>
    static Node Fire(string name, float size) =>
        EffectLayer.Effect(
            name,
            Tongues(size, Palette.EnemyOrange, Palette.Danger, rate: 30f, width: 1.2f, order: 0),
            Tongues(size * 0.7f, Palette.Hot.Lighter(0.4f), Palette.Amber, rate: 30f, width: 0.8f, order: 1),
            new EffectLayer(EffectSprites.Spark)
            {
                Count = 0,
                Looping = true,
                Rate = 6f,
                Blend = Blend.Additive,
                Radius = 0.3f * size,
                Spread = 40f,
                Speed = new(2f, 4f),
                Size = 0.08f,
                Stretch = 0.03f,
                Color = Palette.Hot,
                ColorOverLife = Gradient.FadeOut(Color.White),
                Lifetime = new(0.5f, 0.9f),
                Order = 2,
            }
        );

    static EffectLayer Tongues(float size, Color hot, Color cool, float rate, float width, int order) =>
        new(EffectSprites.Flame)
        {
            Count = 0,
            Looping = true,
            Rate = rate,
            Radius = 0.18f * size,
            Spread = 16f,
            Speed = new(1.2f * size, 2.2f * size),
            Size = new(0.8f * width * size, 1.1f * width * size),
            Rotation = new(-8f, 8f),
            SizeOverLife = new((0f, 0.7f), (0.25f, 1f), (1f, 0.25f)),
            ColorOverLife = new((0f, hot), (0.55f, cool), (1f, cool.WithAlpha(0f))),
            Lifetime = new(0.35f, 0.55f),
            Order = order,
        };

    public static Node HitWord(Sprite word) => Word("Hit word", word, rise: 1.2f, size: 1.6f);

    /// <summary>The words that a blow may show, one picked at random each time.</summary>
    public static readonly IReadOnlyList<Func<Node>> HitWords =
    [
        () => HitWord(ComicWords.Pow),
        () => HitWord(ComicWords.Wham),
        () => HitWord(ComicWords.Bam),
        () => HitWord(ComicWords.Boom),
    ];

    /// <summary>An enemy has seen the hero.</summary>
    public static readonly IReadOnlyList<Func<Node>> AttentionWords =
    [
        () => Word("Attention", ComicWords.Alert, rise: 0.4f, size: 1.1f),
        () => Word("Attention", ComicWords.Hey, rise: 0.4f, size: 1.5f),
    ];

    /// <summary>The words of a run of kills, from the second kill on; the last one serves every step beyond.</summary>
    public static readonly IReadOnlyList<Func<Node>> ComboWords =
    [
        () => Word("Combo", ComicWords.Double, rise: 0.6f, size: 2.2f),
        () => Word("Combo", ComicWords.Triple, rise: 0.6f, size: 2.4f),
        () => Word("Combo", ComicWords.Super, rise: 0.6f, size: 2.6f),
        () => Word("Combo", ComicWords.Mega, rise: 0.6f, size: 2.8f),
    ];

    public static Node MissWord() => Word("Miss word", ComicWords.Miss, rise: 0.8f, size: 1.6f);

    /// <summary>How far a word's middle sits above its foot, for each unit of its width.</summary>
    const float WordFootBelow = 0.3f;

    /// <summary>
    /// A word that pops in, rises a little and fades; one particle, so it is cheap to pool. It stands on the point it
    /// is played at rather than over it, so the figure it speaks of, and the blow, stay in sight under it.
    /// </summary>
    static Node Word(string name, Sprite word, float rise, float size = 2f) =>
        EffectLayer.Effect(
            name,
            new EffectLayer(word)
            {
                Size = size * 1.6f,
                // Drawn as the picture is painted, wider than tall, so that its burst is the shape the play keeps clear.
                Aspect = word.Size.Y / word.Size.X,
                Offset = new(0f, size * 1.6f * WordFootBelow),
                Rotation = new(-8f, 8f),
                Speed = rise,
                Spread = 0f,
                SizeOverLife = Pop,
                ColorOverLife = QuickFade,
                Lifetime = 0.8f,
                // The play keeps a word inside the view as the view moves, and the word goes where it is put.
                WorldSpace = false,
            }
        );

    static EffectLayer Flash(float size) =>
        new(EffectSprites.Flash)
        {
            Blend = Blend.Additive,
            Size = size,
            Rotation = new(0f, 45f),
            SizeOverLife = new((0f, 0.6f), (0.3f, 1f), (1f, 0.2f)),
            ColorOverLife = Gradient.FadeOut(Color.White),
            Lifetime = 0.16f,
        };

    static EffectLayer Ring(Color color, float size) =>
        new(EffectSprites.Ring)
        {
            Blend = Blend.Additive,
            Size = size,
            Color = color,
            SizeOverLife = Grow,
            ColorOverLife = Gradient.FadeOut(Color.White),
            Lifetime = 0.3f,
        };

    static EffectLayer SparkFan(Color color, int count, float speed = 10f) =>
        new(EffectSprites.Spark)
        {
            Blend = Blend.Additive,
            Count = count,
            Speed = new(speed * 0.5f, speed),
            Size = new(0.08f, 0.16f),
            Stretch = 0.04f,
            Drag = 3f,
            Gravity = Fall * 0.5f,
            Color = new(color, Color.White),
            ColorOverLife = Gradient.FadeOut(Color.White),
            Lifetime = new(0.2f, 0.4f),
        };

    static EffectLayer Puffs(Color color, int count, float size, float rise) =>
        new(EffectSprites.Puff)
        {
            Count = count,
            Radius = size * 0.3f,
            Speed = new(0.5f, 2f),
            Drag = 2f,
            Gravity = new(0, rise, 0),
            Size = new(size * 0.6f, size),
            Rotation = new(0f, 360f),
            Spin = new(-60f, 60f),
            Color = color,
            SizeOverLife = Swell,
            ColorOverLife = Gradient.FadeOut(Color.White),
            Lifetime = new(0.6f, 1f),
        };
}
