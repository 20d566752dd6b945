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
    static readonly Texture Spotted = new(
        Side,
        Side,
        () =>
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
    )
    {
        Repeats = true,
    };

    Color32[] Draw(bool sparse)
    {
        var root = new Node("root");
        root.Child("Camera", new(0, 0, -10)).Add(new Camera { Background = Color.Hex(0x6FC6FF) });
        var material = new Material
        {
            Shading = Shading.Unlit,
            Blend = Blend.Alpha,
            Texture = Spotted,
            // Several repeats, the first and last cut by the card's edges.
            TextureScale = new(1.6f, 2.3f),
            TextureOffset = new(0.3f, -0.45f),
            Sparse = sparse,
        };
        var card = root.Child("Card");
        card.LocalScale = new(3f, 4f, 1f);
        card.Add(new MeshRenderer(new MeshBuilder().Card(new(-0.5f, -0.5f, 1f, 1f)).Build(), material));
        _world.Scenes.Register(sparse ? "sparse" : "whole", () => root);
        _world.Scenes.Load(sparse ? "sparse" : "whole");
        _world.Step(1f / 60f);
        _world.Step(1f / 60f);
        return fixture.Window.DrawView(_world, 270, 480);
    }

    [Fact]
    public void A_sparse_card_draws_the_same_picture_as_the_whole_card()
    {
        var whole = Draw(sparse: false);
        var sparse = Draw(sparse: true);
        var painted = whole.Count(pixel => pixel.R > 200 || pixel.G > 180 && pixel.B < 120);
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
}
