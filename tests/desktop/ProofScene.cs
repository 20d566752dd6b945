/*
 * Builds a fixed scene in a given world for picture tests, and holds the two overlays it uses, a
 * masked panel and a line of text. The constructor adds the nodes, cameras and overlays and keeps
 * those that tests move or read as properties. Meshes and glyphs are static, so they are built
 * once and shared by all scenes. The second camera draws into a texture that a card in the main
 * view shows.
 */
using Art;

namespace Desktop.Tests;

/// <summary>
/// A small stage that uses every part of the picture: a cel-shaded outlined figure, a skinned arm, a second camera
/// shown on a card, a masked overlay and a ripple.
/// </summary>
sealed class ProofScene
{
    public const string PreviewLayer = "Preview";
    public static readonly Color Sky = Color.Hex(0x8FD3FF);
    public static readonly Color PreviewBackground = Color.Hex(0xFFE8A3);
    public static readonly Color Ink = Palette.Ink;

    public ProofScene(World world)
    {
        World = world;
        var root = world.Scenes.Active.Root;

        // Sees every layer but the preview's, so the preview ball reaches the main picture only by
        // way of the card.
        Camera = root.Child("Camera", new(0, 0, -10))
            .Add(
                new Camera
                {
                    Size = 5f,
                    Background = Sky,
                    Layers = ~LayerMask.Of(PreviewLayer),
                }
            );

        Figure = root.Child("Figure", new(-1.2f, 1.5f, 0));
        var body = Outlined(Figure.Add(new MeshRenderer(FigureMesh, new Material { Gloss = 0.6f })), width: 3f);

        ArmRoot = root.Child("Shoulder", new(1.6f, -1.2f, 0));
        Elbow = ArmRoot.Child("Elbow", new(0, 1.2f, 0));
        // The order of the bones matters: the mesh's weights and its bind matrices refer to the
        // shoulder as 0 and the elbow as 1.
        Arm = root.Child("Arm").Add(new SkinnedMeshRenderer(ArmMesh) { Bones = [ArmRoot, Elbow] });
        Outlined(Arm, width: 3f);

        var preview = root.Child("Preview stage", new(100, 0, 0));
        preview.Layer = PreviewLayer;
        preview
            .Child("Preview camera", new(0, 0, -10))
            .Add(
                new Camera
                {
                    Size = 1.5f,
                    Background = PreviewBackground,
                    Layers = LayerMask.Of(PreviewLayer),
                    Target = Preview,
                }
            );
        var ball = preview.Child("Ball");
        // The preview camera draws this layer alone, so the ball has to be on it to appear on the
        // card.
        ball.Layer = PreviewLayer;
        ball.Add(new MeshRenderer(BallMesh));

        Card = root.Child("Card", new(0, -3f, 0))
            .Add(new SpriteRenderer(new Sprite(Preview)) { Size = new(2.4f, 2.4f) });

        Panel = new MaskedPanel();
        world.Get<Stage>().Overlays.Add(Panel);
        world.Get<Stage>().Overlays.Add(new Label(Glyphs, "Wallbound 42", new(60, 1780), 110));
        _ = body;
    }

    public World World { get; }
    public Camera Camera { get; }
    public Node Figure { get; }
    public Node ArmRoot { get; }
    public Node Elbow { get; }
    public SkinnedMeshRenderer Arm { get; }
    public SpriteRenderer Card { get; }
    public MaskedPanel Panel { get; }
    /// <summary>
    /// Created by its initializer, which runs before the constructor's body, where the preview
    /// camera takes it as target and the card as its sprite.
    /// </summary>
    public RenderTexture Preview { get; } = new(256, 256);

    public static readonly Mesh FigureMesh = Outlines.Smoothed(
        new MeshBuilder()
            .Paint(Palette.Teal)
            .Ball(Vector3.Zero, new Vector3(0.9f, 1.1f, 0.8f))
            .Paint(Palette.Amber, glow: 1f)
            .Ball(new(-0.55f, 0.35f, -0.45f), new Vector3(0.35f, 0.18f, 0.2f))
            .Paint(Palette.Coral)
            .Box(new(0, -1.25f, 0), new(1.2f, 0.5f, 0.9f), bevel: 0.12f)
            .Build()
    );

    /// <summary>
    /// The blend from shoulder to elbow runs from height 0.9 to 1.5 and is even at the joint: (1.2
    /// - 0.9) / 0.6 = 0.5. Rings lie 0.15 apart, so those at 1.05, 1.2 and 1.35 get 0.25, 0.5 and
    /// 0.75 and share the bend. The second matrix takes the mesh into the elbow's own space, so its
    /// -1.2 must go with the 1.2 at which the constructor places the elbow.
    /// </summary>
    public static readonly Mesh ArmMesh = Outlines.Smoothed(
        new MeshBuilder()
            .Paint(Palette.EnemyRed)
            .Skin(p => new BoneWeight(0, 1, Maths.Clamp01((p.Y - 0.9f) / 0.6f)))
            .Lathe(ArmProfile(), sides: 16)
            .Build([Matrix4x4.Identity, Matrix4x4.CreateTranslation(0, -1.2f, 0)])
    );

    /// <summary>A tapering rod with round ends and rings all along, so that it can bend.</summary>
    static Vector2[] ArmProfile() =>
        [
            .. MeshBuilder.Arc(Vector2.Zero, 0.35f, -90f, 0f, 4),
            .. Enumerable.Range(1, 15).Select(i => new Vector2(float.Lerp(0.35f, 0.25f, i / 16f), 2.4f * i / 16f)),
            .. MeshBuilder.Arc(new(0, 2.4f), 0.25f, 0f, 90f, 4),
        ];

    /// <summary>
    /// Bakes the 95 characters from code 32 to 126, and a label can only show these. The font is
    /// read while the type's static fields are set up, so a missing file fails whatever touches
    /// them first.
    /// </summary>
    public static readonly GlyphSet Glyphs = new GlyphRasterizer().Bake(
        File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "fonts", "OpenSans-ExtraBold.ttf")),
        48,
        [.. Enumerable.Range(32, 95)]
    );

    public static readonly Mesh BallMesh = new MeshBuilder()
        .Paint(Palette.Ooze)
        .Ball(Vector3.Zero, 1f, sides: 24)
        .Build();

    /// <summary>
    /// Adds to the materials the renderer already has, so its own surface is still drawn. The mask
    /// ignores depth, while the fill gives way to whatever stands nearer.
    /// </summary>
    static MeshRenderer Outlined(MeshRenderer renderer, float width)
    {
        renderer.Materials.Add(new Material { Shading = Shading.OutlineMask, DepthTest = DepthTest.Always });
        renderer.Materials.Add(
            new Material
            {
                Shading = Shading.OutlineFill,
                DepthTest = DepthTest.LessOrEqual,
                Color = Ink,
                OutlineWidth = width,
            }
        );
        return renderer;
    }
}

/// <summary>An overlay panel that shows stripes through a round mask, with a bar outside the mask.</summary>
sealed class MaskedPanel : IOverlay
{
    public static readonly Color Stripe = Color.Hex(0xFF2D3D);
    public static readonly Color Gap = Color.Hex(0xFFFFFF);
    public static readonly Color Outside = Color.Hex(0x1B1633, 0.85f);
    /// <summary>
    /// In overlay units, which divided by IOverlay.Size give a place in the view from its bottom
    /// left.
    /// </summary>
    public static readonly Vector2 Center = new(780, 1560);
    public const float Radius = 170f;

    public int Order => 0;

    /// <summary>
    /// The order carries the mask: the disc is pushed, what depends on it is drawn at depth 1, and
    /// the disc is popped so that later drawing is not cut by it.
    /// </summary>
    public void Draw(DrawBatch batch)
    {
        var right = new Vector3(Radius, 0, 0);
        var up = new Vector3(0, Radius, 0);
        var centre = Center.WithZ(0);
        batch.Use(new DrawState(Disc, Mask: MaskUse.Push));
        batch.Quad(centre, right, up, Rect.Unit, Color.White);
        // A dark band across the panel's row, drawn only where the mask is not.
        batch.Use(new DrawState(Texture.White, Mask: MaskUse.Outside, MaskDepth: 1));
        // Reaches 272 to each side while the disc covers about the middle 170, so some 100 units
        // show at either end.
        batch.Quad(centre, new(Radius * 1.6f, 0, 0), new(0, 30, 0), Rect.Unit, Outside);
        batch.Use(new DrawState(Texture.White, Mask: MaskUse.Inside, MaskDepth: 1));
        // Nine stripes, each 40 wide and 40 apart, meet without gaps and span -180 to 180, just
        // past the disc. Even ones are red, so the middle stripe is red from -20 to 20.
        for (var i = -4; i <= 4; i++)
            batch.Quad(
                centre + new Vector3(i * 40, 0, 0),
                new(20, 0, 0),
                new(0, Radius * 1.5f, 0),
                Rect.Unit,
                i % 2 == 0 ? Stripe : Gap
            );
        // Covers the same quad as the push, so that the mask is taken back exactly where it was
        // laid down.
        batch.Use(new DrawState(Disc, Mask: MaskUse.Pop, MaskDepth: 1));
        batch.Quad(centre, right, up, Rect.Unit, Color.White);
    }

    /// <summary>A white disc on clear, its edge softened over a texel.</summary>
    static readonly Texture Disc = new(
        64,
        64,
        () =>
        {
            var pixels = new Color32[64 * 64];
            for (var y = 0; y < 64; y++)
            for (var x = 0; x < 64; x++)
            {
                // Measured in texels from the middle. A distance up to 30 is opaque, 30.5 is half
                // covered and 31 or more is clear, which leaves the outermost texels empty.
                var distance = Vector2.Distance(new(x + 0.5f, y + 0.5f), new(32, 32));
                pixels[y * 64 + x] = Color.White.WithAlpha(Maths.Clamp01(31f - distance));
            }
            return pixels;
        }
    );
}

/// <summary>A line of outlined text, laid out glyph by glyph: a dark fattened pass under a white one.</summary>
sealed class Label(GlyphSet glyphs, string text, Vector2 origin, float size) : IOverlay
{
    public static readonly Color Fill = Color.White;
    public static readonly Color Edge = Palette.Ink;

    readonly Texture _atlas = new(glyphs.AtlasWidth, glyphs.AtlasHeight, () => glyphs.Atlas) { IsDistanceField = true };

    public int Order => 1;

    public void Draw(DrawBatch batch)
    {
        batch.Use(new DrawState(_atlas));
        // A lower cut in the distance field takes in more around each glyph, which makes the dark
        // pass fatter. It goes down for the whole text first, so one letter's rim never covers its
        // neighbour's white.
        Pass(batch, Edge, 0.28f);
        Pass(batch, Fill, 0.5f);
    }

    /// <summary>
    /// Walks a pen along the text and draws one quad for each glyph that has a picture. Both passes
    /// begin at the same origin, because the pen is a copy of it.
    /// </summary>
    void Pass(DrawBatch batch, Color color, float edge)
    {
        // Glyph measures are in pixels of the baked size: baked at 48 and shown at 96, each would
        // double.
        var scale = size / glyphs.PixelSize;
        var pen = origin;
        foreach (var c in text)
        {
            // Throws if the set lacks the character, so the text must keep to what was baked.
            var glyph = glyphs.Glyphs.First(g => g.Codepoint == c);
            if (glyph.Region.Width > 0)
            {
                var half = glyph.Region.Size * scale / 2f;
                // The offset leads from the pen to the quad's lower left corner, and the quad is
                // given by its centre and half sides.
                var centre = pen + glyph.Offset * scale + half;
                var uv = new Rect(
                    glyph.Region.X / glyphs.AtlasWidth,
                    glyph.Region.Y / glyphs.AtlasHeight,
                    glyph.Region.Width / glyphs.AtlasWidth,
                    glyph.Region.Height / glyphs.AtlasHeight
                );
                batch.Quad(centre.WithZ(0), new(half.X, 0, 0), new(0, half.Y, 0), uv, color, edge);
            }
            // Outside the check above, so that a space, which has nothing to draw, still moves the
            // pen on.
            pen.X += glyph.Advance * scale;
        }
    }
}
