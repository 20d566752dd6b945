namespace Engine;

/// <summary>A ribbon left behind by its node as it moves, which thins and fades with age and is gone after <see cref="Time"/>.</summary>
public sealed class TrailRenderer : BatchRenderer, IEffectStep
{
    // Room for the head, which is always the node itself, and the points it left behind.
    const int Room = LineRenderer.MaxPoints;

    readonly Vector3[] _points = new Vector3[Room];
    readonly double[] _births = new double[Room];
    readonly Vector3[] _drawn = new Vector3[Room];
    readonly float[] _widths = new float[Room];
    readonly Color[] _colors = new Color[Room];
    readonly float[] _ages = new float[Room];

    // Oldest first.
    int _count;

    public Sprite Sprite { get; set; } = Sprite.White;
    public Blend Blend { get; set; } = Blend.Additive;

    /// <summary>Seconds that a point of the trail lasts.</summary>
    public float Time { get; set; } = 0.3f;

    /// <summary>How far the node moves before it leaves a new point.</summary>
    public float MinDistance { get; set; } = 0.1f;

    public float Width { get; set; } = 0.3f;

    /// <summary>A factor on the width from the node (0) to the oldest end (1), by age.</summary>
    public Curve WidthCurve { get; set; } = new((0f, 1f), (1f, 0f));

    /// <summary>The colour from the node (0) to the oldest end (1), by age.</summary>
    public Gradient Colors { get; set; } = Gradient.FadeOut(Color.White);

    /// <summary>A tint over the whole gradient, as a skin gives its own colour.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Leaves new points while on; what was left fades away either way.</summary>
    public bool Emitting { get; set; } = true;

    public bool UnscaledTime { get; set; }

    /// <summary>The points left behind, not counting the head.</summary>
    public int Count => _count;

    public override Bounds Bounds
    {
        get
        {
            var bounds = new Bounds(Node.Position, Vector3.Zero);
            for (var i = 0; i < _count; i++)
                bounds = bounds.Including(new(_points[i], Vector3.Zero));
            return bounds.Grown(Width / 2f);
        }
    }

    /// <summary>Forgets the trail, as after a jump that should leave none.</summary>
    public void Clear() => _count = 0;

    void IEffectStep.Step()
    {
        var now = Now;
        var expired = 0;
        while (expired < _count && now - _births[expired] >= Time)
            expired++;
        Drop(expired);

        if (!Emitting)
            return;
        var head = Node.Position;
        if (_count > 0 && Vector3.DistanceSquared(_points[_count - 1], head) < MinDistance * MinDistance)
            return;
        if (_count == Room - 1)
            Drop(1);
        (_points[_count], _births[_count]) = (head, now);
        _count++;
    }

    public override void Draw(DrawBatch batch, Camera camera)
    {
        if (_count == 0)
            return;

        var now = Now;
        var drawn = 0;
        // The head runs ahead of the last point left behind, unless the two are one.
        if (Emitting && !Node.Position.IsAt(_points[_count - 1]))
            Place(ref drawn, Node.Position, 0f);
        for (var i = _count - 1; i >= 0; i--)
            Place(ref drawn, _points[i], Maths.Clamp01((float)(now - _births[i]) / MathF.Max(Time, Maths.Epsilon)));
        batch.Use(new DrawState(Sprite.Texture, Blend));
        Strip.Draw(
            batch,
            camera,
            _drawn.AsSpan(0, drawn),
            _widths.AsSpan(0, drawn),
            _colors.AsSpan(0, drawn),
            _ages.AsSpan(0, drawn),
            Sprite.Region
        );
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        EffectSteps.Of(World).Add(this);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        EffectSteps.Of(World).Remove(this);
    }

    double Now => UnscaledTime ? World.Clock.UnscaledNow : World.Clock.Now;

    void Place(ref int drawn, Vector3 point, float age)
    {
        (_drawn[drawn], _ages[drawn]) = (point, age);
        (_widths[drawn], _colors[drawn]) = (Width * WidthCurve.Evaluate(age), Colors.Evaluate(age) * Color);
        drawn++;
    }

    void Drop(int oldest)
    {
        if (oldest <= 0)
            return;
        _count -= oldest;
        Array.Copy(_points, oldest, _points, 0, _count);
        Array.Copy(_births, oldest, _births, 0, _count);
    }
}
