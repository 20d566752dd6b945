namespace Engine;

public enum CanvasSpace
{
    /// <summary>Over the whole view, 1080 units wide and 1920 high.</summary>
    Screen,

    /// <summary>Following its node through the world, as a bar or a word over a figure's head.</summary>
    World,
}

/// <summary>
/// The root of a tree of interface nodes, drawn over the view in the order of the tree: a parent before its children,
/// children first to last. Canvases of a higher <see cref="Order"/> are drawn later, so panels go above the HUD.
/// </summary>
public sealed class Canvas : Component, IOverlay
{
    readonly UiPainter _painter = new();
    readonly List<(Matrix3x2, Rect, bool)> _masks = [];
    bool? _catchesPointer;

    public int Order { get; set; }

    public CanvasSpace Space { get; init; }

    /// <summary>The size of a world canvas in its own units; a screen canvas is always the size of the overlay.</summary>
    public Vector2 Size { get; set; } = new(200f, 100f);

    /// <summary>The point of a world canvas, in fractions of it, that sits on its node.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f);

    /// <summary>World units for each unit of a world canvas.</summary>
    public float WorldScale { get; set; } = 0.01f;

    /// <summary>In the canvas's own units.</summary>
    public Rect Bounds =>
        Space == CanvasSpace.Screen
            ? new(0f, 0f, IOverlay.Size.X, IOverlay.Size.Y)
            : new(-Pivot.X * Size.X, -Pivot.Y * Size.Y, Size.X, Size.Y);

    /// <summary>
    /// Whether its nodes can catch the pointer. Only screen canvases do unless told otherwise, so that a bar over a
    /// figure's head never takes a press meant for the play field.
    /// </summary>
    public bool CatchesPointer
    {
        get => _catchesPointer ?? Space == CanvasSpace.Screen;
        set => _catchesPointer = value;
    }

    internal int Joined { get; set; }

    /// <summary>From the canvas's units to the overlay's; none while a world canvas has no camera to be seen by.</summary>
    internal Matrix3x2? Placement
    {
        get
        {
            if (Space == CanvasSpace.Screen)
                return Matrix3x2.Identity;
            if (Camera.Main is not { } camera)
                return null;
            var at = camera.WorldToView(Node.Position) * IOverlay.Size;
            var scale = WorldScale * IOverlay.Size.Y / (2f * camera.Size);
            return Matrix3x2.CreateScale(scale) * Matrix3x2.CreateTranslation(at);
        }
    }

    public void Draw(DrawBatch batch)
    {
        if (Placement is { } placement)
            new CanvasPainting(batch, _painter).Node(Node, Bounds, placement, 1f, 0, inverse: false);
    }

    /// <summary>Adds the nodes hit at a point of the overlay, the bottom one first.</summary>
    internal void HitTest(Vector2 point, List<Node> hits)
    {
        if (CatchesPointer && Placement is { } placement)
            new CanvasHitTest(point, hits, _masks).Node(Node, Bounds, placement);
    }

    protected override void OnEnable()
    {
        World.Get<Stage>().Overlays.Add(this);
        World.Get<Ui>().Add(this);
    }

    protected override void OnDisable()
    {
        World.Get<Stage>().Overlays.Remove(this);
        World.Get<Ui>().Remove(this);
    }

    /// <summary>Where a node's rectangle is, and how its space maps to the overlay.</summary>
    internal static (Rect Rect, Matrix3x2 Matrix) Frame(Node node, Rect parentRect, Matrix3x2 parentMatrix)
    {
        if (node.Get<UiRect>() is not { IsRunning: true } ui)
            return (parentRect, parentMatrix);
        var rect = ui.Refresh(parentRect);
        return (rect, ui.LocalMatrix(rect) * parentMatrix);
    }
}
