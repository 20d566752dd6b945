namespace Engine.Tests;

/// <summary>A game with one screen canvas, a pointer that works in canvas units, and a font of blocks.</summary>
sealed class UiFixture : IDisposable
{
    /// <summary>At size 64 each character is 38.4 units apart and a line is 64 high.</summary>
    public static readonly Font Blocks = new(() =>
        new BlockRasterizer().Bake([], 64, Font.Codepoints(" abcdefghijklmnopqrstuvwxyz0123456789+?"))
    );

    public UiFixture(Vector2? viewPixels = null)
    {
        World = new World();
        World.Host.ViewSize = viewPixels ?? new(540, 960);
        Canvas = Screen("Canvas");
        World.Step(1f / 60f);
    }

    public World World { get; }
    public Canvas Canvas { get; }
    public Ui Ui => World.Get<Ui>();

    public Canvas Screen(string name, int order = 0) =>
        World.Scenes.Active.Root.Child(name).Add(new Canvas { Order = order });

    /// <summary>Adds a node with a rectangle, and whatever else it needs, under a parent.</summary>
    public static Node Add(Node parent, string name, UiRect rect, params Component[] parts) =>
        parent.UiChild(name, rect, parts);

    public Node Add(string name, UiRect rect, params Component[] parts) => Add(Canvas.Node, name, rect, parts);

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            World.Step(1f / 60f);
    }

    public void MoveTo(Vector2 canvasPoint) => World.Pointer.Move(canvasPoint / IOverlay.Size * World.Host.ViewSize);

    public void Press(Vector2 canvasPoint)
    {
        MoveTo(canvasPoint);
        World.Pointer.Press();
        Step();
    }

    /// <summary>Moves the held pointer in even steps, a frame each.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames)
    {
        for (var i = 1; i <= frames; i++)
        {
            MoveTo(Vector2.Lerp(from, to, (float)i / frames));
            Step();
        }
    }

    public void Release()
    {
        World.Pointer.Release();
        Step();
    }

    public void Tap(Vector2 canvasPoint)
    {
        Press(canvasPoint);
        Release();
    }

    public DrawBatch Draw(Canvas? canvas = null)
    {
        var batch = new DrawBatch();
        (canvas ?? Canvas).Draw(batch);
        return batch;
    }

    public void Dispose() => World.Dispose();
}
