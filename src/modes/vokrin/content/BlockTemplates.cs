using Art;
using Art.Sound;
using Vokrin.Blocks;

namespace Vokrin.Content;

/// <summary>The mode's blocks and hazards as they stand in a level, each on its own origin at the foot of its cell.</summary>
public static class BlockTemplates
{
    const float Depth = 2f;
    const float SpikeHeight = 0.5f;
    const float ButtonPress = 0.12f;
    const float CapHeight = 0.16f;
    const float BeamWidth = 0.22f;
    const float CrateSize = 1f;

    /// <summary>Heavy enough that a burst scatters the boards about the room rather than out of it.</summary>
    const float BoardMass = 2f;

    /// <summary>
    /// How far the spikes' killing box stops short of each end of their row. Clinging to the side under a row that
    /// reaches the corner, or flying straight up along it, his body juts up to 0.17 past the face: with the box clear
    /// of that, a line that clears the spikes takes him past them. Coming down onto the row, he still meets it.
    /// </summary>
    const float SpikeEndGap = 0.2f;

    /// <summary>A row of spikes that kills whatever drops onto it.</summary>
    public static Node Spikes(float width)
    {
        var node = Art.Blocks.Outlined("Spikes", Hazards.Spikes(width, SpikeHeight));
        var box = new Vector3(width - 2f * SpikeEndGap, SpikeHeight, Depth);
        node.Add(new Collider(CollisionShape.Box(box, new(0, SpikeHeight / 2f, 0)), true));
        node.Add(new DeadZone());
        return node;
    }

    /// <summary>A fire burning on the floor.</summary>
    public static Node Fire(float width)
    {
        var node = new Node("Fire");
        for (var x = -width / 2f + 0.5f; x < width / 2f; x += 1f)
        {
            var flames = node.Attach(Effects.Flame());
            flames.LocalPosition = new(x, 0, 0);
            flames.LocalScale = new(0.8f);
            foreach (var system in flames.GetAllInChildren<ParticleSystem>(includeInactive: true))
                system.PlayOnEnable = true;
        }
        node.Add(new Collider(CollisionShape.Box(new(width * 0.9f, 0.8f, Depth), new(0, 0.4f, 0)), true));
        node.Add(new Flame());
        // Off until the level starts, and then on only if the player has sound on.
        var crackle = node.Add(
            new AudioSource
            {
                Clip = GeneralSounds.Fire.Clip,
                Loops = true,
                PlaysOnEnable = true,
                Enabled = false,
            }
        );
        node.Add(new AudioLoopBlock { audioSource = crackle });
        return node;
    }

    /// <summary>A gate of whole cells that sinks flat into the floor when its button switches it off.</summary>
    public static (Node Node, Gate Gate) Gate(Vector2 size)
    {
        var node = new Node("Gate");
        var collapse = node.Child("Collapse");
        var body = node.Attach(Art.Blocks.Outlined("Gate body", Hazards.Gate(size)));
        body.LocalPosition = new(0, size.Y / 2f, 0);
        body.Layer = Layer.Wall;
        body.Add(new Collider(CollisionShape.Box(new(size.X, size.Y, Depth))));
        var gate = body.Add(new Gate { collapse = collapse, sfx = GeneralSounds.Clank.Clips });
        return (node, gate);
    }

    /// <summary>
    /// A floor button that works a block. Pressed, it lowers the block, or raises it when <paramref name="raises"/>;
    /// so an unpressed button of the first kind leaves its gate up and shut.
    /// </summary>
    public static Node Button(Block target, bool on, bool raises)
    {
        var node = Art.Blocks.Outlined("Button", Hazards.ButtonBase.Value);
        var cap = node.Attach(Art.Blocks.Outlined("Cap", Hazards.ButtonCap.Value));
        cap.LocalPosition = new(0, CapHeight, 0);
        node.Add(new Collider(CollisionShape.Box(new(1f, 0.5f, Depth), new(0, 0.25f, 0)), true));
        node.Add(
            new Vokrin.Blocks.Button
            {
                block = target,
                enable = on,
                blockStatusPositive = raises,
                buttonImage = cap,
                collapsePosition = new(0, CapHeight - ButtonPress, 0),
            }
        );
        return node;
    }

    /// <summary>A laser emitter whose beam leaves along <paramref name="degrees"/> (0 right, 90 up).</summary>
    public static Node Laser(float degrees, float cycle)
    {
        var node = new Node("Laser") { LocalRotation = Quaternion.Euler(0, 0, degrees) };
        node.Attach(Art.Blocks.Outlined("Emitter", Hazards.LaserEmitter.Value));
        var beam = node.Child("Beam")
            .Add(
                new LineRenderer
                {
                    Sprite = Hazards.LaserBeam,
                    Width = BeamWidth,
                    // The beam's picture is four times as long as it is wide; tiled at that, its pulses stay round.
                    TileLength = BeamWidth * 4f,
                    Color = Color.White,
                }
            );
        var start = Glow(node, "Muzzle glow", 0.5f);
        var end = Glow(node, "Impact glow", 0.7f);
        node.Add(
            new Laser
            {
                cycle = cycle,
                lineRenderer = beam,
                laserStart = start,
                laserEnd = end,
                in2D = true,
                audioSource = node.Add(
                    new AudioSource
                    {
                        Clip = GeneralSounds.LaserHum.Clip,
                        Loops = true,
                        PlaysOnEnable = true,
                        Enabled = false,
                    }
                ),
                chargeAudioSource = node.Add(new AudioSource { Clip = GeneralSounds.LaserCharge.Clip }),
            }
        );
        return node;
    }

    /// <summary>A wooden crate that bursts into its boards when the hero flies into it or a blast reaches it.</summary>
    public static Node Crate()
    {
        var node = new Node("Crate") { Tag = Tag.Breakable };
        var centre = new Vector3(0, CrateSize / 2f, 0);
        node.Add(new RigidBody { Motion = Motion.Kinematic, UseGravity = true });
        node.Add(new Collider(CollisionShape.Box(new(CrateSize, CrateSize, CrateSize), centre)));
        var whole = node.Attach(Art.Blocks.Outlined("Whole", Hazards.Crate.Value));
        whole.LocalPosition = centre;
        var pieces = node.Child("Pieces", centre);
        pieces.Active = false;
        foreach (var (mesh, offset) in Hazards.CratePieces.Value)
        {
            var board = pieces.Attach(Art.Blocks.Outlined("Board", mesh));
            board.LocalPosition = offset;
            board.Add(new RigidBody { Motion = Motion.Kinematic, Mass = BoardMass });
            board.Add(new Collider(CollisionShape.Box(mesh.Bounds.Size, mesh.Bounds.Center)));
        }
        node.Add(
            new BreakableBox
            {
                pieces = pieces,
                whole = whole,
                breakSfx = GeneralSounds.Crate.Clips,
            }
        );
        return node;
    }

    /// <summary>A wall block that travels through points, given as offsets from where it starts.</summary>
    public static Node Mover(Vector2 size, BlockStyle style, IReadOnlyList<Vector3> points, float speed)
    {
        var node = Solid("Moving block", size, style);
        var route = node.Child("Route");
        node.Add(
            new MovableBlock
            {
                positions = [.. points.Select((offset, i) => route.Child($"Point {i}", offset))],
                speed = speed,
            }
        );
        return node;
    }

    /// <summary>A wall block that turns steadily about its middle.</summary>
    public static Node Spinner(Vector2 size, BlockStyle style, float speed)
    {
        var node = Solid("Turning block", size, style, props: false);
        node.Add(new RotatableBlock { speed = speed });
        return node;
    }

    static Node Solid(string name, Vector2 size, BlockStyle style, bool props = true)
    {
        var box = new Rect(-size.X / 2f, -size.Y / 2f, size.X, size.Y);
        var node = Art.Blocks.Outlined(
            name,
            Art.Blocks.Build([box], style, props),
            Art.Blocks.FaceMaterial(style),
            Art.Blocks.BodyMaterial
        );
        node.Layer = Layer.Wall;
        node.Add(new Collider(CollisionShape.Box(new(size.X, size.Y, Depth))));
        return node;
    }

    static Node Glow(Node parent, string name, float size)
    {
        var glow = parent.Attach(Effects.Sparks());
        glow.Name = name;
        glow.LocalScale = new(size);
        foreach (var system in glow.GetAllInChildren<ParticleSystem>(includeInactive: true))
            (system.Looping, system.PlayOnEnable) = (true, true);
        glow.Active = false;
        return glow;
    }
}
