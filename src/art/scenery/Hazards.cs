namespace Art;

/// <summary>
/// The scripted pieces of a level, as meshes: what kills is red and hot yellow, what can be pressed or broken looks
/// like it. Each stands on its origin at the foot of the play plane unless it says otherwise, and is drawn with
/// <see cref="Blocks.BodyMaterial"/>, outlined by <see cref="Blocks.Outlined"/>. Pieces of one size are made once and
/// shared; pieces that fit a level's cells are made to measure.
/// </summary>
public static class Hazards
{
    public static readonly Deferred<Mesh> ButtonBase = new(() => MakeButtonBase(1.2f));
    public static readonly Deferred<Mesh> ButtonCap = new(() => MakeButtonCap(1.2f));
    public static readonly Deferred<Mesh> LaserEmitter = new(MakeLaserEmitter);
    public static readonly Deferred<Mesh> Crate = new(() => MakeCrate(1f));
    public static readonly Deferred<IReadOnlyList<(Mesh Mesh, Vector3 Offset)>> CratePieces = new(() =>
        MakeCratePieces(1f)
    );

    const float SpikePitch = 0.34f;
    const float StripeWidth = 0.3f;

    static readonly Color Wood = Palette.Wood;
    static readonly Color Steel = Palette.Steel;
    static readonly Color Gunmetal = Palette.Gunmetal;

    /// <summary>A strip of spikes, their tips hot yellow, on a dark rail; as wide as asked, in whole spikes.</summary>
    public static Mesh Spikes(float width, float height = 0.5f, float depth = 0.8f)
    {
        var mesh = new MeshBuilder();
        mesh.Paint(Gunmetal).Box(new(0, 0.06f, 0), new(width, 0.12f, depth), 0.03f);
        var count = Math.Max((int)MathF.Round(width / SpikePitch), 1);
        var pitch = width / count;
        // Two rows, the back one offset, so that the strip reads as a bed of spikes rather than a comb.
        foreach (var (z, shift) in new[] { (-depth * 0.2f, 0f), (depth * 0.2f, 0.5f) })
            for (var i = 0; i < count - (shift > 0f ? 1 : 0); i++)
            {
                var x = -width / 2f + pitch * (i + 0.5f + shift);
                mesh.Paint(p =>
                        Color.Lerp(
                            Palette.Danger,
                            Palette.Hot,
                            Maths.SmoothStep(0.12f + height * 0.5f, 0.12f + height, p.Y)
                        )
                    )
                    .Within(
                        Matrix4x4.CreateTranslation(x, 0.1f, z),
                        () => mesh.Cylinder(pitch * 0.42f, height, topRadius: 0f, sides: 6)
                    );
            }
        return mesh.Build();
    }

    /// <summary>A floor button's housing, which stays put: a low steel plinth with a dark well for the cap.</summary>
    static Mesh MakeButtonBase(float width)
    {
        var mesh = new MeshBuilder();
        mesh.Paint(Steel).Box(new(0, 0.08f, 0), new(width, 0.16f, 0.9f), 0.05f);
        mesh.Paint(Gunmetal.Darker(0.3f)).Box(new(0, 0.165f, 0), new(width * 0.72f, 0.02f, 0.6f));
        return mesh.Build();
    }

    /// <summary>A floor button's cap, which sinks when pressed: round, bright red, with a glossy rim.</summary>
    static Mesh MakeButtonCap(float width)
    {
        var mesh = new MeshBuilder();
        mesh.Paint(Palette.Danger)
            .At(new(0, 0.16f, 0), scale: new(width * 0.34f, 1f, 0.28f))
            .Lathe([new(0, 0), new(1f, 0), new(1f, 0.12f), new(0.8f, 0.2f), new(0, 0.22f)], sides: 14);
        return mesh.Build();
    }

    /// <summary>A gate that sinks away when its button is pressed: a steel frame around hazard stripes. It is centred on its origin.</summary>
    public static Mesh Gate(Vector2 size, float depth = 0.7f)
    {
        var mesh = new MeshBuilder();
        mesh.Paint(Gunmetal).Box(Vector3.Zero, new(size.X, size.Y, depth), 0.06f);
        var inner = Rect.Around(Vector2.Zero, size - new Vector2(0.24f));
        var z = -depth / 2f - 0.01f;
        mesh.Paint(Palette.Ink)
            .Polygon([inner.Min, new(inner.Max.X, inner.Y), inner.Max, new(inner.X, inner.Max.Y)], z);
        for (var start = inner.X - inner.Height; start < inner.Max.X; start += 2f * StripeWidth)
        {
            Vector2[] band =
            [
                new(start, inner.Y),
                new(start + StripeWidth, inner.Y),
                new(start + StripeWidth + inner.Height, inner.Max.Y),
                new(start + inner.Height, inner.Max.Y),
            ];
            var clipped = Clip(band, inner);
            if (clipped.Length >= 3)
                mesh.Paint(Palette.Hot).Polygon(clipped, z - 0.005f);
        }
        foreach (var y in (ReadOnlySpan<float>)[inner.Y, inner.Max.Y])
            mesh.Paint(Steel).Box(new(0, y, -depth / 2f - 0.03f), new(size.X, 0.1f, 0.06f), 0.02f);
        return mesh.Build();
    }

    /// <summary>The housing of a laser, its lens facing along +x: where the beam comes from.</summary>
    static Mesh MakeLaserEmitter()
    {
        var mesh = new MeshBuilder();
        mesh.Paint(Gunmetal).Box(new(-0.15f, 0, 0), new(0.5f, 0.5f, 0.5f), 0.08f);
        mesh.Paint(Steel).Box(new(0.15f, 0, 0), new(0.16f, 0.36f, 0.36f), 0.04f);
        mesh.Paint(Palette.Danger, glow: 1f).Ball(new(0.25f, 0, 0), 0.12f, sides: 10);
        foreach (var y in (ReadOnlySpan<float>)[-0.17f, 0.17f])
            mesh.Paint(Palette.Hot).Box(new(-0.15f, y, -0.26f), new(0.4f, 0.05f, 0.02f));
        return mesh.Build();
    }

    /// <summary>
    /// A laser beam for a line: a white-hot core in a red glow, with pulses along it; repeats along its length, so a
    /// scrolling texture offset makes it flow. Drawn with alpha blending, so that the red shows on a pale sky too.
    /// </summary>
    public static readonly Sprite LaserBeam = new(
        new Texture(128, 32, () => Painter.Pixels(128, 32, PaintBeam)) { Repeats = true }
    );

    static void PaintBeam(Painter p)
    {
        p.Fill(Shape.RoundedRect(new(-4, 2, 136, 28), 14f), Palette.Danger.WithAlpha(0.6f), 5f);
        p.Fill(Shape.RoundedRect(new(-4, 9, 136, 14), 7f), Palette.Danger.Lighter(0.2f), 2f);
        p.Fill(Shape.RoundedRect(new(-4, 13, 136, 6), 3f), Color.White, 1.5f);
        foreach (var x in (ReadOnlySpan<float>)[20f, 84f])
            p.Fill(Shape.Ellipse(new(x, 16), new(16, 9)), Palette.Hot.WithAlpha(0.8f), 4f);
    }

    /// <summary>
    /// A wooden crate: a frame of boards with a cross brace on its face, centred on its origin. It stands in play and
    /// never turns, so the boards of its back, which its front hides and which outline the same shape, are left to the
    /// pieces it bursts into.
    /// </summary>
    static Mesh MakeCrate(float size)
    {
        var mesh = new MeshBuilder();
        mesh.Paint(Wood.Darker(0.45f)).Box(Vector3.Zero, new(size * 0.9f), 0f);
        var shade = 0;
        foreach (var board in CrateBoards(size).Where(board => board.Placement.Translation.Z < 0f))
            mesh.Paint(Wood.Darker(shade++ % 3 * 0.06f))
                .Within(board.Placement, () => mesh.Box(Vector3.Zero, board.Extent, 0.03f * size));
        return mesh.Build();
    }

    /// <summary>The crate's boards as separate meshes, each about its own middle, for the burst when it breaks.</summary>
    static IReadOnlyList<(Mesh Mesh, Vector3 Offset)> MakeCratePieces(float size) =>
        [
            .. CrateBoards(size)
                .Select(board =>
                {
                    var mesh = new MeshBuilder().Paint(Wood);
                    var turn = board.Placement with { Translation = Vector3.Zero };
                    mesh.Within(turn, () => mesh.Box(Vector3.Zero, board.Extent, 0.03f * size));
                    return (mesh.Build(), board.Placement.Translation);
                }),
        ];

    /// <summary>Four edge boards on the front and on the back, and a brace from corner to corner on each.</summary>
    static IEnumerable<(Matrix4x4 Placement, Vector3 Extent)> CrateBoards(float size)
    {
        var (half, board, thick) = (size / 2f, size * 0.16f, size * 0.08f);
        foreach (var z in new[] { -half + thick / 2f, half - thick / 2f })
        {
            yield return (Matrix4x4.CreateTranslation(0, half - board / 2f, z), new(size, board, thick));
            yield return (Matrix4x4.CreateTranslation(0, -half + board / 2f, z), new(size, board, thick));
            yield return (Matrix4x4.CreateTranslation(-half + board / 2f, 0, z), new(board, size - 2f * board, thick));
            yield return (Matrix4x4.CreateTranslation(half - board / 2f, 0, z), new(board, size - 2f * board, thick));
            var brace = MathF.Sqrt(2f) * (size - 2f * board);
            yield return (
                Matrix4x4.CreateRotationZ(MathF.PI / 4f)
                    * Matrix4x4.CreateTranslation(0, 0, z - MathF.Sign(z) * thick * 0.3f),
                new(brace, board * 0.85f, thick)
            );
        }
    }

    /// <summary>Cuts a convex polygon to a rectangle, one side at a time.</summary>
    static Vector2[] Clip(Vector2[] polygon, Rect rect)
    {
        var points = polygon.ToList();
        foreach (
            var (normal, limit) in new[]
            {
                (-Vector2.UnitX, -rect.X),
                (Vector2.UnitX, rect.Max.X),
                (-Vector2.UnitY, -rect.Y),
                (Vector2.UnitY, rect.Max.Y),
            }
        )
        {
            if (points.Count == 0)
                break;
            var kept = new List<Vector2>();
            for (var i = 0; i < points.Count; i++)
            {
                var (a, b) = (points[i], points[(i + 1) % points.Count]);
                var (da, db) = (Vector2.Dot(a, normal) - limit, Vector2.Dot(b, normal) - limit);
                if (da <= 0f)
                    kept.Add(a);
                if (da < 0f != db < 0f && da != db)
                    kept.Add(a + (b - a) * (da / (da - db)));
            }
            points = kept;
        }
        return [.. points];
    }
}
