using Art;

namespace Wallbound;

/// <summary>The scene that the game starts in: a sky and a bar that fills while the game gets ready.</summary>
public static class LoadingScene
{
    public static Node Build()
    {
        var root = new Node(Game.FirstScene);
        root.Add(new LoadingScreen());
        root.Attach(Shared.ServiceObjects.Build());
        return root;
    }
}

/// <summary>Draws the loading screen over the whole view and fills its bar.</summary>
public sealed class LoadingScreen : Component, IOverlay, IUpdate
{
    const float FillSeconds = 6f;
    static readonly Vector2 BarCenter = new(540, 420);
    static readonly Vector2 BarHalfSize = new(360, 34);
    const float BarEdge = 10f;

    // Evening over the city: through a violet middle, since blue and peach meet in grey.
    static readonly Color[] Sky = [Color.Hex(0xFFC27A), Color.Hex(0xB77BD6), Color.Hex(0x2A6FE0)];

    public float Progress { get; private set; }

    public int Order => 0;

    public void Update() => Progress = MathF.Min(1f, Progress + Time.UnscaledDelta / FillSeconds);

    public void Draw(DrawBatch batch)
    {
        batch.Use(new DrawState(Texture.White));
        var size = IOverlay.Size;
        var band = size.Y / (Sky.Length - 1);
        for (var i = 0; i + 1 < Sky.Length; i++)
            batch.Quad(
                batch.Add(new(new(0, i * band, 0), Vector2.Zero, Sky[i])),
                batch.Add(new(new(size.X, i * band, 0), Vector2.Zero, Sky[i])),
                batch.Add(new(new(size.X, (i + 1) * band, 0), Vector2.Zero, Sky[i + 1])),
                batch.Add(new(new(0, (i + 1) * band, 0), Vector2.Zero, Sky[i + 1]))
            );

        Box(batch, BarCenter, BarHalfSize + new Vector2(BarEdge), Palette.Ink);
        Box(batch, BarCenter, BarHalfSize, Palette.Ink.Lighter(0.25f));
        var fill = BarHalfSize with { X = BarHalfSize.X * Progress };
        Box(batch, BarCenter - new Vector2(BarHalfSize.X - fill.X, 0), fill, Palette.Amber);
        // A highlight along the top of the fill makes it read as a bar rather than a flat strip.
        var shine = new Vector2(fill.X, BarHalfSize.Y * 0.3f);
        Box(
            batch,
            BarCenter + new Vector2(fill.X - BarHalfSize.X, BarHalfSize.Y * 0.55f),
            shine,
            Palette.Amber.Lighter(0.45f)
        );
    }

    protected override void OnEnable() => World.Get<Stage>().Overlays.Add(this);

    protected override void OnDisable() => World.Get<Stage>().Overlays.Remove(this);

    static void Box(DrawBatch batch, Vector2 center, Vector2 halfSize, Color color) =>
        batch.Quad(new(center, 0), new(halfSize.X, 0, 0), new(0, halfSize.Y, 0), Rect.Unit, color);
}
