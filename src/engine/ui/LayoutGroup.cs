namespace Engine;

/// <summary>
/// Places the children of its node's rectangle, in order, in place of their own anchors; each child's size is what it
/// asks for. A child that is hidden or has no rectangle takes no place. It can also size its own rectangle to fit the
/// children, along either axis whose anchors meet.
/// </summary>
public abstract class LayoutGroup : Component
{
    readonly List<(UiRect Child, Vector2 Size)> _placed = [];
    readonly List<UiRect> _children = [];
    readonly List<Rect> _cells = [];
    Rect _arrangedIn;
    bool _dirty = true;

    /// <summary>Left, bottom, right and top, as a sprite's border.</summary>
    public Vector4 Padding
    {
        get;
        set => Set(out field, value);
    }

    public float Spacing
    {
        get;
        set => Set(out field, value);
    }

    public bool FitWidth
    {
        get;
        set => Set(out field, value);
    }

    public bool FitHeight
    {
        get;
        set => Set(out field, value);
    }

    /// <summary>The children's block, padding included.</summary>
    public Vector2 Measure()
    {
        Gather();
        return Measure(_children) + new Vector2(Padding.X + Padding.Z, Padding.Y + Padding.W);
    }

    private protected abstract Vector2 Measure(List<UiRect> children);

    /// <summary>Adds a cell for each child, within the rectangle less the padding.</summary>
    private protected abstract void Place(Rect content, List<UiRect> children, List<Rect> cells);

    internal Vector2? ContentSize(UiRect owner)
    {
        if (!FitWidth && !FitHeight)
            return null;
        var content = Measure();
        return new(FitWidth ? content.X : owner.Size.X, FitHeight ? content.Y : owner.Size.Y);
    }

    internal void Arrange(Rect rect)
    {
        Gather();
        if (!_dirty && rect == _arrangedIn && Unchanged())
            return;

        foreach (var (child, _) in _placed)
            if (!_children.Contains(child))
                child.Release();
        _cells.Clear();
        var content = Rect.FromCorners(
            rect.Min + new Vector2(Padding.X, Padding.Y),
            rect.Max - new Vector2(Padding.Z, Padding.W)
        );
        Place(content, _children, _cells);
        _placed.Clear();
        for (var i = 0; i < _children.Count; i++)
        {
            _children[i].Drive(_cells[i]);
            _placed.Add((_children[i], _children[i].Size));
        }
        (_arrangedIn, _dirty) = (rect, false);
    }

    protected override void OnDisable()
    {
        foreach (var (child, _) in _placed)
            child.Release();
        _placed.Clear();
        _dirty = true;
    }

    void Gather()
    {
        _children.Clear();
        var nodes = Node.Children;
        for (var i = 0; i < nodes.Count; i++)
            if (nodes[i].Active && nodes[i].Get<UiRect>() is { Enabled: true } child)
                _children.Add(child);
    }

    bool Unchanged()
    {
        if (_placed.Count != _children.Count)
            return false;
        for (var i = 0; i < _children.Count; i++)
            if (_placed[i].Child != _children[i] || _placed[i].Size != _children[i].Size)
                return false;
        return true;
    }

    private protected void Set<T>(out T field, T value)
    {
        field = value;
        _dirty = true;
    }
}
