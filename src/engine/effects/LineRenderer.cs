namespace Engine;

/// <summary>
/// A ribbon through up to <see cref="MaxPoints"/> points, as wide as its width curve and coloured by its gradient from
/// the first point to the last. All lines of a game draw at most <see cref="LineBudget.PointsPerFrame"/> points a frame.
/// </summary>
public sealed class LineRenderer : BatchRenderer
{
    public const int MaxPoints = 100;

    readonly Vector3[] _points = new Vector3[MaxPoints];
    readonly Vector3[] _world = new Vector3[MaxPoints];
    readonly float[] _widths = new float[MaxPoints];
    readonly Color[] _colors = new Color[MaxPoints];
    readonly float[] _across = new float[MaxPoints];
    readonly float[] _texture = new float[MaxPoints];
    int _count;

    public Sprite Sprite { get; set; } = Sprite.White;
    public Blend Blend { get; set; } = Blend.Alpha;

    /// <summary>The full width in world units, times the width curve.</summary>
    public float Width { get; set; } = 0.1f;

    /// <summary>A factor on the width from the first point (0) to the last (1).</summary>
    public Curve WidthCurve { get; set; } = Curve.One;

    public Gradient Colors { get; set; } = Gradient.White;

    /// <summary>A tint over the whole gradient, as a skin gives its own colour.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>
    /// The length in world units that the texture spans before it repeats; 0 stretches it once over the whole line.
    /// Tiling wants a texture that repeats.
    /// </summary>
    public float TileLength { get; set; }

    /// <summary>Shifts the texture along the line, in lengths of the texture: moving it each frame makes it flow.</summary>
    public float TextureOffset { get; set; }

    /// <summary>Points are in the world; otherwise in the node's space.</summary>
    public bool WorldSpace { get; set; } = true;

    /// <summary>How many points the line has. More than <see cref="MaxPoints"/> is refused.</summary>
    public int PointCount
    {
        get => _count;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            ArgumentOutOfRangeException.ThrowIfGreaterThan(value, MaxPoints);
            _count = value;
        }
    }

    public Vector3 GetPoint(int index) => _points[Checked(index)];

    public void SetPoint(int index, Vector3 point) => _points[Checked(index)] = point;

    /// <summary>Takes all of its points at once.</summary>
    public void SetPoints(ReadOnlySpan<Vector3> points)
    {
        PointCount = points.Length;
        points.CopyTo(_points);
    }

    public override Bounds Bounds
    {
        get
        {
            if (_count == 0)
                return new(Node.Position, Vector3.Zero);
            var bounds = Bounds.Around(_points.AsSpan(0, _count)).Grown(Width / 2f);
            return WorldSpace ? bounds : bounds.Transformed(Node.Matrix);
        }
    }

    public override void Draw(DrawBatch batch, Camera camera)
    {
        if (_count < 2 || !LineBudget.Of(World).Claim(this, camera))
            return;

        var length = 0f;
        for (var i = 0; i < _count; i++)
        {
            _world[i] = WorldSpace ? _points[i] : Node.ToWorld(_points[i]);
            if (i > 0)
                length += Vector3.Distance(_world[i - 1], _world[i]);
            _across[i] = length;
        }
        for (var i = 0; i < _count; i++)
        {
            // By distance along the line, so that a gradient does not bunch up where points are dense.
            var share = length > 0f ? _across[i] / length : (float)i / (_count - 1);
            _texture[i] = (TileLength > 0f ? _across[i] / TileLength : share) + TextureOffset;
            _widths[i] = Width * WidthCurve.Evaluate(share);
            _colors[i] = Colors.Evaluate(share) * Color;
        }
        batch.Use(new DrawState(Sprite.Texture, Blend));
        Strip.Draw(batch, camera, _world.AsSpan(0, _count), _widths, _colors, _texture, Sprite.Region);
    }

    int Checked(int index)
    {
        if ((uint)index >= (uint)_count)
            throw new ArgumentOutOfRangeException(nameof(index), index, $"The line has {_count} points.");
        return index;
    }
}
