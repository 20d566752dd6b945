namespace Engine;

/// <summary>
/// Sprites that are emitted, fly and fade, always facing the camera. They never collide.
/// <para>
/// An effect of several layers is a system with others below it: playing, stopping and clearing it does the same to
/// them, and it is playing while any of them is. <see cref="IsPlaying"/> is exact, since pools hand out the effects
/// that are not playing: it is true from <see cref="Play"/> until the last particle has died once emission has ended.
/// A hidden system cannot go on, so hiding one stops and clears it.
/// </para>
/// </summary>
public sealed class ParticleSystem : BatchRenderer, IEffectStep
{
    // A looping run shorter than this would repeat without end in one frame.
    const float ShortestRun = 1e-3f;

    Particle[] _particles = [];
    List<ParticleSystem>? _family;
    int _count;
    bool _emitting;
    float _runTime;
    Vector3 _min;
    Vector3 _max;

    public Sprite Sprite { get; set; } = SoftDot.Sprite;
    public Blend Blend { get; set; } = Blend.Additive;

    /// <summary>Particles beyond this many are not emitted.</summary>
    public int Capacity { get; init; } = 128;

    /// <summary>Seconds of one run of emission.</summary>
    public float Duration { get; set; } = 1f;

    /// <summary>Starts a new run of emission at the end of each one, until <see cref="Stop"/>.</summary>
    public bool Looping { get; set; }

    public bool PlayOnEnable { get; set; }

    /// <summary>Particles a second while emitting.</summary>
    public float Rate { get; set; }

    public List<Burst> Bursts { get; } = [];

    public ValueRange Lifetime { get; set; } = 1f;
    public ValueRange StartSpeed { get; set; } = 1f;
    public ValueRange StartSize { get; set; } = 0.2f;
    public ValueRange StartRotation { get; set; }

    /// <summary>Degrees a second.</summary>
    public ValueRange Spin { get; set; }

    public ColorRange StartColor { get; set; } = Color.White;

    /// <summary>How tall each particle is drawn for its width: 1, a square; a picture's height over its width keeps its shape.</summary>
    public float Aspect { get; set; } = 1f;

    /// <summary>A factor on the size, over the share of its life that a particle has lived.</summary>
    public Curve SizeOverLife { get; set; } = Curve.One;

    /// <summary>A tint over the share of its life that a particle has lived.</summary>
    public Gradient ColorOverLife { get; set; } = Gradient.White;

    /// <summary>An acceleration in units a second squared, in the world.</summary>
    public Vector3 Gravity { get; set; }

    /// <summary>The share of its speed that a particle loses in a second.</summary>
    public float Drag { get; set; }

    /// <summary>Particles stay where they were emitted when the node moves; otherwise they move with it.</summary>
    public bool WorldSpace { get; set; } = true;

    /// <summary>The way particles head off, in the node's space, about which they spread.</summary>
    public Vector3 Direction { get; set; } = Vector3.UnitY;

    /// <summary>Degrees across the fan, in the plane of play, in which particles head off; 360 for all around.</summary>
    public float Spread { get; set; }

    /// <summary>Particles appear anywhere within this distance of the node, in the plane of play.</summary>
    public float Radius { get; set; }

    /// <summary>Where particles start, from the system's own place, in its own space.</summary>
    public Vector2 Offset { get; set; }

    /// <summary>Stretches each particle along its flight by this many seconds of travel, for sparks and streaks.</summary>
    public float Stretch { get; set; }

    public bool UnscaledTime { get; set; }

    /// <summary>This system or one below it is emitting or has particles left.</summary>
    public bool IsPlaying
    {
        get
        {
            foreach (var member in Family)
                if (member._emitting || member._count > 0)
                    return true;
            return false;
        }
    }

    public bool IsEmitting => _emitting;

    /// <summary>The live particles of this system alone.</summary>
    public int Count => _count;

    public override Bounds Bounds
    {
        get
        {
            if (_count == 0)
                return new(Node.Position, Vector3.Zero);
            var bounds = Bounds.FromCorners(_min, _max);
            return WorldSpace ? bounds : bounds.Transformed(Node.Matrix);
        }
    }

    /// <summary>
    /// Starts a run of emission from its beginning; particles already flying go on. A hidden system stays idle: one
    /// that is to play as soon as it shows has <see cref="PlayOnEnable"/>.
    /// </summary>
    public void Play()
    {
        foreach (var member in Family)
        {
            if (!member.IsRunning)
                continue;
            member.EnsureStorage();
            (member._emitting, member._runTime) = (true, 0f);
        }
    }

    /// <summary>Ends emission; what flies goes on to the end of its life unless cleared.</summary>
    public void Stop(bool clear = false)
    {
        foreach (var member in Family)
            member._emitting = false;
        if (clear)
            Clear();
    }

    /// <summary>Removes every particle at once.</summary>
    public void Clear()
    {
        foreach (var member in Family)
            member._count = 0;
    }

    /// <summary>Emits particles at once, whether or not the system is emitting.</summary>
    public void Emit(int count)
    {
        EnsureStorage();
        var random = World.ShowRandom;
        for (var i = 0; i < count && _count < _particles.Length; i++)
            Spawn(random);
        Measure();
    }

    void IEffectStep.Step()
    {
        var delta = UnscaledTime ? World.Clock.UnscaledDelta : World.Clock.Delta;
        if (delta <= 0f)
            return;
        Move(delta);
        if (_emitting)
            RunEmission(delta);
        Measure();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        EffectSteps.Of(World).Add(this);
        if (PlayOnEnable)
            Play();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        EffectSteps.Of(World).Remove(this);
        (_emitting, _count) = (false, 0);
    }

    // This system and those below it, as they were when it was first played.
    List<ParticleSystem> Family => _family ??= Node.GetAllInChildren<ParticleSystem>(includeInactive: true);

    public override void Draw(DrawBatch batch, Camera camera)
    {
        if (_count == 0)
            return;

        var right = camera.Node.Right;
        var up = camera.Node.Up;
        var region = Sprite.Region;
        batch.Use(new DrawState(Sprite.Texture, Blend));
        for (var i = 0; i < _count; i++)
        {
            ref readonly var particle = ref _particles[i];
            var life = particle.Life;
            var half = particle.Size * SizeOverLife.Evaluate(life) / 2f;
            var color = particle.Color * ColorOverLife.Evaluate(life);
            var (center, velocity) = WorldSpace
                ? (particle.Position, particle.Velocity)
                : (Node.ToWorld(particle.Position), Vector3.TransformNormal(particle.Velocity, Node.Matrix));

            Vector3 across,
                along;
            if (Stretch > 0f && velocity.LengthSquared() > Maths.Epsilon)
            {
                // Along the flight as the camera sees it, so that a streak points where it goes.
                var seen = (right * Vector3.Dot(velocity, right) + up * Vector3.Dot(velocity, up));
                along = seen.Normalized * (half + seen.Length() * Stretch / 2f);
                across = Vector3.Cross(along.Normalized, Vector3.Cross(right, up)) * half;
            }
            else
            {
                var (sin, cos) = MathF.SinCos(particle.Rotation * Maths.ToRadians);
                across = (right * cos + up * sin) * half;
                along = (up * cos - right * sin) * (half * Aspect);
            }
            batch.Quad(center, across, along, region, color);
        }
    }

    void EnsureStorage()
    {
        if (_particles.Length != Capacity)
            Array.Resize(ref _particles, Math.Max(Capacity, 0));
        _count = Math.Min(_count, _particles.Length);
    }

    void Move(float delta)
    {
        var gravity = WorldSpace ? Gravity : Quaternion.Conjugate(Node.Rotation).Rotate(Gravity);
        var keep = Drag > 0f ? MathF.Exp(-Drag * delta) : 1f;
        // The living close up in order, since translucent sprites are drawn oldest first.
        var living = 0;
        for (var i = 0; i < _count; i++)
        {
            var particle = _particles[i];
            particle.Age += delta;
            if (particle.Age >= particle.Lifetime)
                continue;
            particle.Velocity = (particle.Velocity + gravity * delta) * keep;
            particle.Position += particle.Velocity * delta;
            particle.Rotation += particle.Spin * delta;
            _particles[living++] = particle;
        }
        _count = living;
    }

    void RunEmission(float delta)
    {
        var random = World.ShowRandom;
        var left = delta;
        while (left > 0f)
        {
            var end = _runTime + left;
            var last = end >= Duration;
            for (var i = 0; i < Bursts.Count; i++)
            {
                var burst = Bursts[i];
                if (burst.Time >= _runTime && (burst.Time < end || last && burst.Time <= Duration))
                    for (var n = 0; n < burst.Count && _count < _particles.Length; n++)
                        Spawn(random);
            }
            // Counted from the start of the run, so that a run emits its rate times its duration whatever the frames.
            var due = (int)MathF.Floor(Rate * (last ? Duration : end)) - (int)MathF.Floor(Rate * _runTime);
            for (var n = 0; n < due && _count < _particles.Length; n++)
                Spawn(random);

            if (!last)
            {
                _runTime = end;
                return;
            }
            if (!Looping || Duration < ShortestRun)
            {
                (_emitting, _runTime) = (false, Duration);
                return;
            }
            (left, _runTime) = (end - Duration, 0f);
        }
    }

    void Spawn(Rng random)
    {
        var heading =
            Direction.XY.Degrees + (Spread >= 360f ? random.Range(0f, 360f) : random.Range(-Spread, Spread) / 2f);
        var offset = Radius > 0f ? random.Direction() * (Radius * MathF.Sqrt(random.Value())) : Vector2.Zero;
        var velocity = (Vector2.FromDegrees(heading) * StartSpeed.Draw(random)).WithZ(0f);
        var position = (offset + Offset).WithZ(0f);
        if (WorldSpace)
        {
            position = Node.ToWorld(position);
            velocity = Node.Rotation.Rotate(velocity);
        }
        _particles[_count++] = new Particle
        {
            Position = position,
            Velocity = velocity,
            Lifetime = MathF.Max(Lifetime.Draw(random), Maths.Epsilon),
            Size = StartSize.Draw(random),
            Rotation = StartRotation.Draw(random),
            Spin = Spin.Draw(random),
            Color = StartColor.Draw(random),
        };
    }

    // The box around the particles, in the space they live in, grown by the largest of them.
    void Measure()
    {
        if (_count == 0)
            return;
        var (min, max) = (_particles[0].Position, _particles[0].Position);
        var largest = 0f;
        for (var i = 0; i < _count; i++)
        {
            min = Vector3.Min(min, _particles[i].Position);
            max = Vector3.Max(max, _particles[i].Position);
            largest = MathF.Max(largest, _particles[i].Size * (1f + Stretch * _particles[i].Velocity.Length()));
        }
        var margin = new Vector3(largest * MathF.Max(Aspect, 1f));
        (_min, _max) = (min - margin, max + margin);
    }
}
