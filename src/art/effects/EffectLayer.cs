namespace Art;

/// <summary>
/// One layer of a short effect: what its particles look like and how they fly. A recipe is a few of these; the
/// first becomes the effect's root, so that playing, stopping and pooling the root does the same to every layer.
/// </summary>
public sealed record EffectLayer(Sprite Sprite)
{
    public Blend Blend { get; init; } = Blend.Alpha;

    /// <summary>Among the layers, higher is drawn later, whatever their depths.</summary>
    public int Order { get; init; }

    /// <summary>All of a layer's particles appear at once, after this many seconds.</summary>
    public float Delay { get; init; }

    public int Count { get; init; } = 1;

    /// <summary>Particles a second, on top of the burst, for effects that keep going such as fire.</summary>
    public float Rate { get; init; }

    /// <summary>Emits until stopped, as a flame does; otherwise the effect ends by itself.</summary>
    public bool Looping { get; init; }
    public ValueRange Lifetime { get; init; } = 0.5f;
    public ValueRange Speed { get; init; }
    public ValueRange Size { get; init; } = 1f;
    public ValueRange Rotation { get; init; }
    public ValueRange Spin { get; init; }
    public ColorRange Color { get; init; } = Engine.Color.White;
    public Curve SizeOverLife { get; init; } = Curve.One;
    public Gradient ColorOverLife { get; init; } = Gradient.White;
    public Vector3 Gravity { get; init; }
    public float Drag { get; init; }

    /// <summary>The middle of the fan that particles head off in.</summary>
    public Vector3 Direction { get; init; } = Vector3.UnitY;

    public float Spread { get; init; } = 360f;
    public float Radius { get; init; }

    /// <summary>Where its particles start, from where the effect is played.</summary>
    public Vector2 Offset { get; init; }

    /// <summary>Whether the particles stay where they were let go, or go with the effect when it is moved.</summary>
    public bool WorldSpace { get; init; } = true;
    public float Stretch { get; init; }

    /// <summary>How tall each particle is drawn for its width; 1, a square, suits the round and square pictures.</summary>
    public float Aspect { get; init; } = 1f;

    /// <summary>An effect of these layers, ready to be placed and played, and idle until then.</summary>
    public static Node Effect(string name, params EffectLayer[] layers)
    {
        var root = new Node(name);
        for (var i = 0; i < layers.Length; i++)
        {
            var node = i == 0 ? root : root.Child($"{name} {i}");
            node.Add(layers[i].System());
        }
        return root;
    }

    ParticleSystem System()
    {
        var system = new ParticleSystem
        {
            Capacity = Math.Max(Count + (int)MathF.Ceiling(Rate * Lifetime.Max), 1),
            Sprite = Sprite,
            Blend = Blend,
            Duration = Looping ? 1f : Delay + 0.001f,
            Looping = Looping,
            Rate = Rate,
            Lifetime = Lifetime,
            StartSpeed = Speed,
            StartSize = Size,
            StartRotation = Rotation,
            Spin = Spin,
            StartColor = Color,
            SizeOverLife = SizeOverLife,
            ColorOverLife = ColorOverLife,
            Gravity = Gravity,
            Drag = Drag,
            Direction = Direction,
            Spread = Spread,
            Radius = Radius,
            Offset = Offset,
            Stretch = Stretch,
            Aspect = Aspect,
            Order = Order,
            WorldSpace = WorldSpace,
        };
        if (Count > 0)
            system.Bursts.Add(new(Delay, Count));
        return system;
    }
}
