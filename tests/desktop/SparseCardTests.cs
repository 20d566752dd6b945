using Art;

namespace Desktop.Tests;

[Collection(WindowCollection.Name)]
public sealed class SparseCardTests(WindowFixture fixture) : IDisposable
{
    const int Side = 64;

    readonly World _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// A repeating picture that is clear but for a disc in one corner square and a dot just inside the next square,
    /// so that a square left out by mistake, or one repeat too few, shows.
    /// </summary>
    static readonly Texture Spotted = new(Side, Side, PaintSpots) { Repeats = true };

    static Color32[] PaintSpots()
    {
        var pixels = new Color32[Side * Side];
        for (var y = 0; y < Side; y++)
        for (var x = 0; x < Side; x++)
            if ((x - 14) * (x - 14) + (y - 48) * (y - 48) < 120)
                pixels[y * Side + x] = new(255, 80, 40, 255);
        pixels[5 * Side + 33] = new(20, 200, 90, 255);
        pixels[6 * Side + 33] = new(20, 200, 90, 255);
        return pixels;
    }

    /// <summary>
    /// Solid but for a see-through band and a clear stripe, so that most squares are solid and those near the band or
    /// the stripe are not; one drawn as solid by mistake shows its colour without what is behind it.
    /// </summary>
    static readonly Texture Slab = new(Side, Side, PaintSlab) { Repeats = true };

    static Color32[] PaintSlab()
    {
        var pixels = new Color32[Side * Side];
        for (var y = 0; y < Side; y++)
        for (var x = 0; x < Side; x++)
            pixels[y * Side + x] =
                x is >= 40 and < 43 ? default
                : y is >= 20 and < 23 ? new(250, 240, 60, 120)
                : new((byte)(60 + 2 * x), 90, (byte)(200 - 2 * y), 255);
        return pixels;
    }

    /// <summary>
    /// Each picture on a card within the view, and one on a card that runs far out of it on the left, where its cut
    /// cannot show, with its other edges in the view.
    /// </summary>
    public static TheoryData<string, bool> Pictures =>
        new()
        {
            { "spotted", false },
            { "slab", false },
            { "slab", true },
        };

    Color32[] Draw(bool sparse, Texture? texture = null, bool runsOut = false)
    {
        var root = new Node("root");
        root.Child("Camera", new(0, 0, -10)).Add(new Camera { Background = Color.Hex(0x6FC6FF) });
        var material = new Material
        {
            Shading = Shading.Unlit,
            Blend = Blend.Alpha,
            Texture = texture ?? Spotted,
            // Several repeats, the first and last cut by the card's edges.
            TextureScale = new(1.6f, 2.3f),
            TextureOffset = new(0.3f, -0.45f),
            Sparse = sparse,
        };
        var card = root.Child("Card", runsOut ? new(-18f, 0f, 0f) : default);
        card.LocalScale = new(runsOut ? 40f : 3f, 4f, 1f);
        card.Add(new MeshRenderer(new MeshBuilder().Card(new(-0.5f, -0.5f, 1f, 1f)).Build(), material));
        _world.Scenes.Register(sparse ? "sparse" : "whole", () => root);
        _world.Scenes.Load(sparse ? "sparse" : "whole");
        _world.Step(1f / 60f);
        _world.Step(1f / 60f);
        return fixture.Window.DrawView(_world, 270, 480);
    }

    [Theory]
    [MemberData(nameof(Pictures))]
    public void A_sparse_card_draws_the_same_picture_as_the_whole_card(string name, bool runsOut)
    {
        var texture = name == "slab" ? Slab : Spotted;
        var whole = Draw(sparse: false, texture, runsOut);
        var sparse = Draw(sparse: true, texture, runsOut);
        var sky = new Color32(0x6F, 0xC6, 0xFF, 255);
        var painted = whole.Count(pixel => pixel != sky);
        Assert.True(painted > 500, $"only {painted} painted pixels: the fixture shows too little");
        var differing = Enumerable
            .Range(0, whole.Length)
            .Count(i =>
                Math.Abs(whole[i].R - sparse[i].R)
                    + Math.Abs(whole[i].G - sparse[i].G)
                    + Math.Abs(whole[i].B - sparse[i].B)
                > 6
            );
        Assert.Equal(0, differing);
    }

    [Fact]
    public void A_picture_is_painted_once_for_its_first_draw_and_let_go_once_it_is_on_the_card()
    {
        var paints = 0;
        var counted = new Texture(
            Side,
            Side,
            () =>
            {
                paints++;
                return PaintSpots();
            },
            bakeAhead: false
        )
        {
            Repeats = true,
        };
        Assert.Equal(0, paints);

        // The painted squares are found and the card's copy made from one painting.
        Draw(sparse: true, counted);
        Assert.Equal(1, paints);
        Assert.True(counted.IsPainted);

        // Its pixels asked for again, as a picture of it would, are painted anew, the same.
        Assert.Equal(PaintSpots(), counted.Pixels);
        Assert.Equal(2, paints);
    }
}
