namespace Art;

/// <summary>A theme's painted layers, made once and shared, and the template that puts them behind a level.</summary>
public sealed class Backdrop(BackdropTheme theme)
{
    // Shares of the camera's travel that each layer keeps up with: the nearer, the more it lags behind.
    const float CloudFollow = 0.94f;
    const float FarFollow = 0.88f;
    const float NearFollow = 0.7f;
    const float CloudDrift = 0.012f;

    public BackdropTheme Theme => theme;

    public Texture Clouds { get; } =
        new(Skyline.LayerWidth, Skyline.LayerHeight, () => Skyline.CloudLayer(theme)) { Repeats = true };
    public Texture Far { get; } =
        new(Skyline.LayerWidth, Skyline.LayerHeight, () => Skyline.FarLayer(theme)) { Repeats = true };
    public Texture Near { get; } =
        new(Skyline.LayerWidth, Skyline.LayerHeight, () => Skyline.NearLayer(theme)) { Repeats = true };

    /// <summary>Rows enough that the sky's gradient, carried by the corners of each, shows no bands.</summary>
    const int SkyRows = 32;

    static readonly Deferred<Mesh> Quad = new(() => new MeshBuilder().Card(new(-0.5f, -0.5f, 1f, 1f)).Build());

    /// <summary>
    /// The view-filling card of the sky, its gradient in the colours of its corners: a software renderer draws that at
    /// a fraction of the cost of reading a picture at every pixel of the view.
    /// </summary>
    public Deferred<Mesh> Sky { get; } =
        new(() =>
        {
            var builder = new MeshBuilder().Paint(at => Skyline.SkyAt(theme, at.Y + 0.5f));
            for (var row = 0; row < SkyRows; row++)
                builder.Card(new(-0.5f, -0.5f + row / (float)SkyRows, 1f, 1f / SkyRows));
            return builder.Build();
        });

    /// <summary>The backdrop's nodes; <paramref name="ground"/> is the world height of the level's floor.</summary>
    public Node Build(float ground = 0f)
    {
        var root = new Node($"Backdrop {theme.Name}");
        Layer(
            root,
            "Sky",
            Sky.Value,
            null,
            Blend.Opaque,
            m =>
                new(m)
                {
                    Follow = 1f,
                    Height = 1f,
                    Depth = 95f,
                }
        );
        Layer(
            root,
            "Clouds",
            Quad.Value,
            Clouds,
            Blend.Alpha,
            m =>
                new(m)
                {
                    Follow = CloudFollow,
                    Drift = CloudDrift,
                    TileWidth = 1.6f,
                    TilesUpward = true,
                    Depth = 92f,
                }
        );
        Layer(
            root,
            "Far",
            Quad.Value,
            Far,
            Blend.Alpha,
            m =>
                new(m)
                {
                    Follow = FarFollow,
                    TileWidth = 1.3f,
                    Height = 0.65f,
                    Bottom = 0.08f,
                    Depth = 89f,
                    Anchor = ground,
                }
        );
        Layer(
            root,
            "Near",
            Quad.Value,
            Near,
            Blend.Alpha,
            m =>
                new(m)
                {
                    Follow = NearFollow,
                    TileWidth = 1f,
                    Height = 0.5f,
                    Bottom = -0.04f,
                    Depth = 86f,
                    Anchor = ground,
                }
        );
        return root;
    }

    /// <summary>Each layer has its own material, since each scrolls its texture by itself.</summary>
    static void Layer(
        Node root,
        string name,
        Mesh mesh,
        Texture? texture,
        Blend blend,
        Func<Material, Parallax> parallax
    )
    {
        var material = new Material
        {
            Name = name,
            Shading = Shading.Unlit,
            Blend = blend,
            Texture = texture,
            // The layers over the sky are mostly clear: towers against the sky, puffs of cloud.
            Sparse = blend != Blend.Opaque,
        };
        var node = root.Child(name);
        node.Add(new MeshRenderer(mesh, material) { Order = -100 });
        node.Add(parallax(material));
    }
}
