using Art;

namespace Vokrin.Ui;

/// <summary>
/// The pointer that shows where a shot will go: a hot amber arrow beside the hero, so it reads over any backdrop, and a
/// trail of inked dots out to the first thing the shot meets, with a landing ring on a surface and a red sight on an
/// enemy he will go for.
/// </summary>
public static class AimArrow
{
    const float Thickness = 0.08f;
    const float Bevel = 0.02f;

    /// <summary>How wide the dots are, and how far apart, in world units.</summary>
    const float DotWidth = 0.2f;
    const float DotSpacing = 0.36f;

    const float SurfaceMarkSize = 0.55f;
    const float EnemyMarkSize = 0.85f;

    /// <summary>Points along its up axis, from just past its foot.</summary>
    static readonly Vector2[] Outline =
    [
        new(0f, 0.62f),
        new(0.3f, 0.22f),
        new(0.1f, 0.22f),
        new(0.1f, -0.12f),
        new(-0.1f, -0.12f),
        new(-0.1f, 0.22f),
        new(-0.3f, 0.22f),
    ];

    public static readonly Deferred<Mesh> Mesh = new(() =>
        new MeshBuilder().Paint(Palette.Amber).Slab(Outline, Thickness, Bevel).Build()
    );

    public static readonly Material Material = new() { Name = "Aim arrow", OutlineWidth = 3f };

    /// <summary>One dot with the game's dark edge, white to take the trail's tint; it repeats along the line.</summary>
    static readonly Sprite Dot = new(
        new Texture(
            64,
            32,
            () =>
                Painter.Pixels(
                    64,
                    32,
                    p =>
                        p.Inked(Shape.Circle(new(32, 16), 9.5f), Color.White, 4.5f)
                            .Fill(Shape.Circle(new(28.5f, 19.5f), 3f), Color.White.WithAlpha(0.7f), 2f)
                )
        )
        {
            Repeats = true,
        }
    );

    /// <summary>A landing ring round a dot, amber with a dark edge: where he will go.</summary>
    static readonly Sprite SurfaceMark = Painter.Sprite(
        128,
        128,
        p =>
            p.Fill(Shape.Circle(new(64, 64), 50f), Palette.Amber.WithAlpha(0.18f), 6f)
                .Inked(Shape.Circle(new(64, 64), 40f).Rim(11f), Palette.Amber, 5f)
                .Inked(Shape.Circle(new(64, 64), 11f), Palette.Hot, 5f)
    );

    /// <summary>A red sight of a ring and four hot yellow barbs pointing in: the enemy he will go for.</summary>
    static readonly Sprite EnemyMark = Painter.Sprite(128, 128, PaintSight);

    static void PaintSight(Painter p)
    {
        var middle = new Vector2(64, 64);
        p.Inked(Shape.Circle(middle, 42f).Rim(9f), Palette.Danger, 4.5f);
        for (var i = 0; i < 4; i++)
        {
            var out1 = Vector2.FromDegrees(i * 90f + 45f);
            var across = new Vector2(-out1.Y, out1.X);
            var barb = Shape.Polygon(
                middle + out1 * 58f + across * 9f,
                middle + out1 * 24f,
                middle + out1 * 58f - across * 9f
            );
            p.Inked(barb, Palette.Hot, 4f);
        }
    }

    /// <summary>The pointer, hidden until a press: the arrow, its trail of dots and the two marks.</summary>
    public static Node Build()
    {
        var pointer = new Node("Aim Pointer");
        pointer.Add(new MeshRenderer(Mesh.Value, Material));
        var line = pointer
            .Child("Trail")
            .Add(
                new LineRenderer
                {
                    Sprite = Dot,
                    Width = DotWidth,
                    TileLength = DotSpacing,
                    Colors = new((0f, Color.White.WithAlpha(0f)), (0.15f, Color.White)),
                }
            );
        pointer.Add(
            new AimTrail
            {
                line = line,
                surfaceMark = Mark(pointer, "Surface mark", SurfaceMark, SurfaceMarkSize),
                enemyMark = Mark(pointer, "Enemy mark", EnemyMark, EnemyMarkSize),
                towardSurface = Palette.Amber,
                towardEnemy = Palette.Danger,
            }
        );
        return pointer;
    }

    static Node Mark(Node pointer, string name, Sprite sprite, float size)
    {
        var mark = pointer.Child(name);
        mark.Add(new SpriteRenderer(sprite) { Size = new(size) });
        return mark;
    }
}
