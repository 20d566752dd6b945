namespace Desktop.Tests;

[Collection(WindowCollection.Name)]
public sealed class KeptOverlayTests(WindowFixture fixture) : IDisposable
{
    readonly World _world = new();
    DesktopWindow Window => fixture.Window;

    public void Dispose() => _world.Dispose();

    /// <summary>The largest difference of a colour channel between two pictures of one size.</summary>
    static int MostApart(Picture a, Picture b) =>
        a
            .Pixels.Zip(b.Pixels)
            .Max(pair =>
                Math.Max(
                    Math.Max(Math.Abs(pair.First.R - pair.Second.R), Math.Abs(pair.First.G - pair.Second.G)),
                    Math.Abs(pair.First.B - pair.Second.B)
                )
            );

    [Fact]
    public void A_steady_badge_is_shown_from_its_kept_picture_as_it_was_drawn_and_a_change_shows_at_once()
    {
        var scene = new ProofScene(_world);
        for (var frame = 0; frame < 3; frame++)
            Picture.Of(Window, _world);
        var others = Window.KeptOverlays.Shown;
        // Over the figure, from an odd pixel of the view, under text whose edges are smoothed by how fast it changes
        // across squares of pixels; a quarter of a pixel to a unit here.
        var figure = scene.Camera.WorldToView(scene.Figure.Position) * IOverlay.Size;
        var corner = new Vector2(MathF.Floor(figure.X / 8f) * 8f + 5f, MathF.Floor(figure.Y / 8f) * 8f + 5f);
        var badge = new Badge(corner + new Vector2(Badge.Half));
        var overlays = _world.Get<Stage>().Overlays;
        overlays.Add(badge);
        overlays.Add(new Label(ProofScene.Glyphs, "42", badge.Centre - new Vector2(150f, 60f), 200f));

        var layered = Picture.Of(Window, _world);
        Assert.Equal(others, Window.KeptOverlays.Shown);
        Picture.Of(Window, _world);
        Assert.Equal((others + 1, 1), Window.KeptOverlays);
        var kept = Picture.Of(Window, _world);
        Assert.Equal((others + 1, 0), Window.KeptOverlays);
        Assert.InRange(MostApart(layered, kept), 0, 2);

        // Faded, as a button is over a figure: its layers blend as they did, and the old picture is not shown.
        badge.Alpha = 0.35f;
        var faded = Picture.Of(Window, _world);
        Assert.Equal(others, Window.KeptOverlays.Shown);
        var clear = (badge.Centre - new Vector2(0f, 150f)) / IOverlay.Size;
        Assert.NotEqual(kept.At(clear), faded.At(clear));
        Picture.Of(Window, _world);
        var fadedKept = Picture.Of(Window, _world);
        Assert.Equal(others + 1, Window.KeptOverlays.Shown);
        Assert.InRange(MostApart(faded, fadedKept), 0, 2);

        // Back as it was: shown from the picture kept before, which still holds it.
        badge.Alpha = 1f;
        Picture.Of(Window, _world);
        var again = Picture.Of(Window, _world);
        Assert.Equal((others + 1, 0), Window.KeptOverlays);
        Assert.InRange(MostApart(layered, again), 0, 2);
    }

    [Fact]
    public void A_steady_frame_with_a_kept_picture_allocates_nothing()
    {
        var root = _world.Scenes.Active.Root;
        root.Child("Camera", new(0, 0, -10)).Add(new Camera());
        _world.Get<Stage>().Overlays.Add(new Badge(new(540f, 960f)));
        // Long enough for what earlier pictures left to be given back.
        for (var frame = 0; frame < 200; frame++)
            Window.Draw(_world);
        Assert.Equal((1, 0), Window.KeptOverlays);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 30; frame++)
            Window.Draw(_world);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void What_a_camera_draws_into_and_what_a_mask_cuts_are_drawn_anew_in_every_frame()
    {
        var scene = new ProofScene(_world);
        var overlays = _world.Get<Stage>().Overlays;
        overlays.Add(new Shown(scene.Preview));
        var corner = new Vector2(160f, 320f) / IOverlay.Size;
        for (var frame = 0; frame < 4; frame++)
            Picture.Of(Window, _world);
        var preview = _world.Scenes.Active.Root.Find("Preview camera")!.Get<Camera>()!;
        preview.Background = Color.Hex(0x2040C0);
        var picture = Picture.Of(Window, _world);
        Assert.True(Picture.Near(picture.At(corner), Color.Hex(0x2040C0)), $"{picture.At(corner)}");

        Vector2 At(float x, float y) => (MaskedPanel.Center + new Vector2(x, y)) / IOverlay.Size;
        Assert.True(Picture.Near(picture.At(At(0, 60)), MaskedPanel.Stripe));
        Assert.True(Picture.Near(picture.At(At(150, 150)), ProofScene.Sky));
    }

    /// <summary>A soft-edged picture with a see-through tint across it, as a button under its highlight.</summary>
    sealed class Badge(Vector2 centre) : IOverlay
    {
        public const float Half = 220f;
        const int Side = 256;

        static readonly Texture Disc = new(
            Side,
            Side,
            () =>
            {
                var pixels = new Color32[Side * Side];
                for (var y = 0; y < Side; y++)
                for (var x = 0; x < Side; x++)
                {
                    var distance = Vector2.Distance(new(x + 0.5f, y + 0.5f), new(Side / 2f));
                    pixels[y * Side + x] = Color.Hex(0x3FB950).WithAlpha(Maths.Clamp01((120f - distance) / 24f));
                }
                return pixels;
            }
        );

        public Vector2 Centre => centre;
        public float Alpha { get; set; } = 1f;

        public int Order => 1;

        public void Draw(DrawBatch batch)
        {
            // Drawn smaller than its picture, so that its smaller copies are read.
            batch.Use(new DrawState(Disc));
            batch.Quad(centre.WithZ(0), new(Half, 0, 0), new(0, Half, 0), Rect.Unit, Color.White.WithAlpha(Alpha));
            batch.Use(new DrawState(Texture.White));
            batch.Quad(
                (centre + new Vector2(0, 80f)).WithZ(0),
                new(200f, 0, 0),
                new(0, 40f, 0),
                Rect.Unit,
                Color.White.WithAlpha(0.4f * Alpha)
            );
        }
    }

    /// <summary>What a camera draws into, shown large over the view.</summary>
    sealed class Shown(RenderTexture picture) : IOverlay
    {
        public int Order => 0;

        public void Draw(DrawBatch batch)
        {
            batch.Use(new DrawState(picture));
            batch.Quad(new Vector3(540, 700, 0), new(400, 0, 0), new(0, 400, 0), Rect.Unit, Color.White);
        }
    }
}
