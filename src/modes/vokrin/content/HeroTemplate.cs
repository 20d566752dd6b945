using Art;
using Vokrin.Characters;
using Vokrin.Weapons;

namespace Vokrin.Content;

/// <summary>The courier as he plays: his figure, the body that enemies feel, two web lines and the danger marker.</summary>
public static class HeroTemplate
{
    /// <summary>The body enemies touch: from the knees to the head, so that a flying kick counts wherever it lands.</summary>
    const float BodyRadius = 0.3f;
    static readonly Vector3 BodyFrom = new(0, -0.3f, 0);
    static readonly Vector3 BodyTo = new(0, 0.62f, 0);

    const float WebWidth = 0.05f;
    static readonly Curve WebTaper = new((0f, 1f), (1f, 0.55f));

    /// <summary>Strokes around the head, in degrees from straight up, that flash when danger is near.</summary>
    static readonly float[] SenseStrokes = [-50f, -18f, 18f, 50f];
    const float SenseReach = 0.42f;
    static readonly Vector2 StrokeSize = new(0.07f, 0.22f);

    public static Node Build()
    {
        var root = Cast.Vokrin.Build("Ground Idle");
        root.Name = "Hero";
        root.Tag = Tag.Player;
        var figure = root.Require<Figure>();

        var body = figure.Root.Child("Body");
        body.Tag = Tag.Player;
        body.Add(new RigidBody { Motion = Motion.Kinematic, UseGravity = false });
        var collider = body.Add(new Collider(CollisionShape.Capsule(BodyFrom, BodyTo, BodyRadius)));

        root.Add(
            new Hero
            {
                figure = figure,
                bodyCollider = collider,
                vokrWebLeft = Web(root, PositionType.Left),
                vokrWebRight = Web(root, PositionType.Right),
                vokrSense = Sense(figure),
                fireEffect = Burning(figure),
                trailEffect = HeroBuffLooks.Trail(figure),
                buffStrengthEffects = HeroBuffLooks.StrengthGlow(figure),
                findSkin = VokrinSkins.Find,
                lookAt = root.Add(new LookAtSolver { Weight = 0.7f, MaxAngle = 50f })
                    .With(figure.Chest, 0.3f)
                    .With(figure.Head, 1f),
            }
        );
        return root;
    }

    /// <summary>The fire a flame or a laser leaves on him, on his chest so that it falls with the body.</summary>
    static ParticleSystem Burning(Figure figure)
    {
        var fire = figure.Chest.Attach(Effects.Burning());
        foreach (var system in fire.GetAllInChildren<ParticleSystem>(includeInactive: true))
            system.PlayOnEnable = true;
        fire.Active = false;
        return fire.Require<ParticleSystem>();
    }

    static VokrWeb Web(Node hero, PositionType hand)
    {
        var node = hero.Child($"Web {hand}");
        node.Add(
            new LineRenderer
            {
                Width = WebWidth,
                WidthCurve = WebTaper,
                Colors = new((0f, Color.White), (1f, Color.White.WithAlpha(0.9f))),
            }
        );
        return node.Add(
            new VokrWeb
            {
                positionType = hand,
                quality = 40,
                damper = 14f,
                strength = 800f,
                velocity = 15f,
                waveCount = 3f,
                waveHeight = 0.6f,
            }
        );
    }

    /// <summary>Hot yellow strokes that fan out round the head, in front of the figure.</summary>
    static VokrSense Sense(Figure figure)
    {
        var node = figure.Head.Child("Sense", new(0, 0.25f, 0));
        var items = SenseStrokes
            .Select(angle =>
            {
                var item = node.Child($"Stroke {angle}");
                item.LocalRotation = Quaternion.Euler(0, 0, angle);
                var stroke = item.Child("Picture", new(0, SenseReach, -0.6f));
                stroke.Add(new SpriteRenderer(EffectSprites.Spark) { Size = StrokeSize, Color = Palette.Hot });
                return item;
            })
            .ToArray();
        return node.Add(new VokrSense { head = figure.Head, items = items });
    }
}
