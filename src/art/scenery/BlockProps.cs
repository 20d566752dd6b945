namespace Art;

/// <summary>
/// Small things on blocks that make them look lived in: vents and antennas behind the ledge, pipes and grilles on
/// the face. Nothing stands in front of the ledge, so a landing hero is never hidden, and each block gets the same
/// props every time, chosen by where it is.
/// </summary>
public static class BlockProps
{
    const float MinTopForProps = 1.5f;
    const float MinFaceForPipe = 2.5f;

    static readonly Color Metal = Palette.Steel;
    static readonly Color DarkMetal = Palette.Gunmetal;

    public static void Add(MeshBuilder mesh, Rect box, BlockStyle style)
    {
        var rng = new Rng(((long)MathF.Round(box.X * 8f) * 73_856_093) ^ ((long)MathF.Round(box.Y * 8f) * 19_349_663));
        var back = style.Depth * 0.25f;
        if (box.Width >= MinTopForProps)
        {
            var count = (int)(box.Width * style.Props + rng.Value());
            for (var i = 0; i < count; i++)
            {
                var x = float.Lerp(box.X + 0.5f, box.Max.X - 0.5f, (i + 0.5f + rng.Range(-0.3f, 0.3f)) / count);
                var foot = new Vector3(x, box.Max.Y, back);
                if (rng.Chance(0.7f))
                    Vent(mesh, foot, rng);
                else
                    Antenna(mesh, foot, rng);
            }
        }
        var front = -style.Depth / 2f;
        if (box.Height >= MinFaceForPipe && rng.Chance(style.Props * 1.6f))
            Pipe(mesh, box, front, box.X + (rng.Chance(0.5f) ? 0.35f : box.Width - 0.35f), style);
        if (box.Width >= 2f && box.Height >= 1.5f && rng.Chance(style.Props * 1.2f))
            Grille(mesh, new(rng.Range(box.X + 0.6f, box.Max.X - 0.6f), box.Max.Y - 0.55f, front), style);
    }

    /// <summary>A roof unit with a round fan on its front.</summary>
    static void Vent(MeshBuilder mesh, Vector3 foot, Rng rng)
    {
        var size = new Vector3(rng.Range(0.45f, 0.7f), rng.Range(0.28f, 0.4f), 0.4f);
        mesh.Paint(Metal).Box(foot + new Vector3(0, size.Y / 2f, 0), size, 0.04f);
        mesh.Paint(DarkMetal)
            .Within(
                Matrix4x4.CreateRotationX(-MathF.PI / 2f)
                    * Matrix4x4.CreateTranslation(foot + new Vector3(0, size.Y / 2f, -size.Z / 2f)),
                () => mesh.Cylinder(size.Y * 0.36f, 0.02f, sides: 10)
            );
    }

    /// <summary>A mast with a cross bar and a red light on top: the one warm spot on a cool roof.</summary>
    static void Antenna(MeshBuilder mesh, Vector3 foot, Rng rng)
    {
        var height = rng.Range(0.6f, 1.1f);
        mesh.Paint(DarkMetal).Box(foot + new Vector3(0, 0.04f, 0), new(0.22f, 0.08f, 0.22f), 0.02f);
        mesh.Paint(Metal).Within(Matrix4x4.CreateTranslation(foot), () => mesh.Cylinder(0.03f, height, sides: 6));
        mesh.Box(foot + new Vector3(0, height * 0.7f, 0), new(0.36f, 0.03f, 0.03f));
        mesh.Paint(Palette.Danger, glow: 1f).Ball(foot + new Vector3(0, height, 0), 0.055f, sides: 6);
    }

    /// <summary>A drainpipe down the face, held by brackets.</summary>
    static void Pipe(MeshBuilder mesh, Rect box, float front, float x, BlockStyle style)
    {
        var z = front - 0.09f;
        var (top, bottom) = (box.Max.Y - style.CapHeight, box.Y + 0.1f);
        mesh.Paint(Metal.Lighter(0.1f)).Tube([new(x, bottom, z, 0.07f), new(x, top, z, 0.07f)], sides: 8);
        for (var y = top - 0.4f; y > bottom + 0.2f; y -= 1.2f)
            mesh.Paint(DarkMetal).Box(new(x, y, z + 0.04f), new(0.2f, 0.06f, 0.12f), 0.01f);
    }

    /// <summary>A slatted vent set into the face.</summary>
    static void Grille(MeshBuilder mesh, Vector3 center, BlockStyle style)
    {
        mesh.Paint(style.Trim.Darker(0.2f)).Box(center - new Vector3(0, 0, 0.01f), new(0.6f, 0.4f, 0.04f), 0.02f);
        for (var i = 0; i < 3; i++)
            mesh.Paint(Metal).Box(center + new Vector3(0, -0.12f + i * 0.12f, -0.03f), new(0.5f, 0.05f, 0.03f));
    }
}
