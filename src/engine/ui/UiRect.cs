namespace Engine;

/// <summary>
/// Places a UI node inside its parent's rectangle. The anchors pick two points of the parent, in fractions of it; the
/// size is added to the span between them, so equal anchors give a rectangle of exactly that size. The pivot is the
/// point of this rectangle, in fractions of it, that the offset moves from the anchors, and the one that the node's
/// local scale and its turn about z work around. The node's local position plays no part.
/// </summary>
public sealed class UiRect : Component
{
    Vector2 _anchorMin = new(0.5f);
    Vector2 _anchorMax = new(0.5f);
    Vector2 _pivot = new(0.5f);
    Vector2 _size = new(100f);
    Vector2 _offset;

    // The rectangle is worked out again only when a setting or the parent's rectangle has changed.
    Rect _rect;
    Rect _cell;
    Rect _parentRect;
    bool _dirty = true;

    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set => Set(ref _anchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set => Set(ref _anchorMax, value);
    }

    /// <summary>Sets both anchors to one point.</summary>
    public Vector2 Anchor
    {
        set => (AnchorMin, AnchorMax) = (value, value);
    }

    public Vector2 Pivot
    {
        get => _pivot;
        set => Set(ref _pivot, value);
    }

    /// <summary>Added to the span between the anchors: the whole size when they meet, a margin when they do not.</summary>
    public Vector2 Size
    {
        get => _size;
        set => Set(ref _size, value);
    }

    /// <summary>From the anchors' point under the pivot to the pivot.</summary>
    public Vector2 Offset
    {
        get => _offset;
        set => Set(ref _offset, value);
    }

    /// <summary>Placed in a cell of a row, column or grid of the parent rather than by its anchors; the offset still moves it from there.</summary>
    public bool IsDriven { get; private set; }

    /// <summary>In the units of the canvas, before any scale or turn of this node or those above it.</summary>
    public Rect Rect => Refresh(ParentRect(Node.Parent));

    /// <summary>
    /// Where the rectangle shows over the view, in the overlay's units, after the scales and turns of this node and
    /// those above it: the bounds of its corners. An ad view or a pointer placed over it goes there.
    /// </summary>
    public Rect OnOverlay
    {
        get
        {
            var matrix = Matrix3x2.Identity;
            for (var node = Node; node is not null; node = node.Parent)
            {
                if (node.Get<UiRect>() is { } rect)
                    matrix *= rect.LocalMatrix(rect.Rect);
                if (node.Get<Canvas>() is { } canvas)
                {
                    matrix *= canvas.Placement ?? Matrix3x2.Identity;
                    break;
                }
            }
            var own = Rect;
            Span<Vector2> corners =
            [
                Vector2.Transform(own.Min, matrix),
                Vector2.Transform(own.Max, matrix),
                Vector2.Transform(new(own.X, own.Max.Y), matrix),
                Vector2.Transform(new(own.Max.X, own.Y), matrix),
            ];
            var (min, max) = (corners[0], corners[0]);
            foreach (var corner in corners)
                (min, max) = (Vector2.Min(min, corner), Vector2.Max(max, corner));
            return Rect.FromCorners(min, max);
        }
    }

    public float Width => Rect.Width;
    public float Height => Rect.Height;

    /// <summary>A rectangle of a fixed size around an anchor point of its parent.</summary>
    public static UiRect At(Vector2 anchor, Vector2 size, Vector2 offset = default) =>
        new()
        {
            Anchor = anchor,
            Pivot = anchor,
            Size = size,
            Offset = offset,
        };

    /// <summary>Fills the parent, less a margin on every side.</summary>
    public static UiRect Fill(float margin = 0f) =>
        new()
        {
            AnchorMin = Vector2.Zero,
            AnchorMax = Vector2.One,
            Size = new(-2f * margin),
        };

    /// <summary>Spans the parent's width along one of its edges: 0 for the bottom, 1 for the top.</summary>
    public static UiRect Band(float edge, float height, float margin = 0f) =>
        new()
        {
            AnchorMin = new(0f, edge),
            AnchorMax = new(1f, edge),
            Pivot = new(0.5f, edge),
            Size = new(-2f * margin, height),
            Offset = new(0f, margin * (1f - 2f * edge)),
        };

    public Tween MoveTo(Vector2 offset, float duration) =>
        Tween.To(this, () => Offset, value => Offset = value, offset, duration);

    public Tween SizeTo(Vector2 size, float duration) =>
        Tween.To(this, () => Size, value => Size = value, size, duration);

    /// <summary>The parent's rectangle, through nodes without one of their own, up to the canvas.</summary>
    internal static Rect ParentRect(Node? parent)
    {
        for (var node = parent; node is not null; node = node.Parent)
        {
            if (node.Get<UiRect>() is { } rect)
                return rect.Rect;
            if (node.Get<Canvas>() is { } canvas)
                return canvas.Bounds;
        }
        return new(0f, 0f, IOverlay.Size.X, IOverlay.Size.Y);
    }

    internal Rect Refresh(Rect parentRect)
    {
        var group = Node.Get<LayoutGroup>() is { IsRunning: true } running ? running : null;
        if (group?.ContentSize(this) is { } content)
            Size = content;
        if (IsDriven)
            _rect = _cell with { X = _cell.X + _offset.X, Y = _cell.Y + _offset.Y };
        else if (_dirty || parentRect != _parentRect)
        {
            var min = parentRect.Min + parentRect.Size * _anchorMin;
            var span = parentRect.Size * (_anchorMax - _anchorMin);
            var size = Vector2.Max(span + _size, Vector2.Zero);
            var pivot = min + span * _pivot + _offset;
            _rect = new(pivot.X - size.X * _pivot.X, pivot.Y - size.Y * _pivot.Y, size.X, size.Y);
            (_parentRect, _dirty) = (parentRect, false);
        }
        group?.Arrange(_rect);
        return _rect;
    }

    /// <summary>Set by a layout group, which takes over the placement.</summary>
    internal void Drive(Rect cell) => (_cell, IsDriven) = (cell, true);

    internal void Release() => (IsDriven, _dirty) = (false, true);

    /// <summary>From this rectangle's space into its parent's: the node's scale and turn about z, around the pivot.</summary>
    internal Matrix3x2 LocalMatrix(Rect rect)
    {
        var scale = Node.LocalScale;
        var rotation = Node.LocalRotation;
        if (scale.X == 1f && scale.Y == 1f && rotation.Z == 0f)
            return Matrix3x2.Identity;
        var pivot = rect.Min + rect.Size * _pivot;
        var angle = 2f * MathF.Atan2(rotation.Z, rotation.W);
        return Matrix3x2.CreateScale(scale.X, scale.Y, pivot) * Matrix3x2.CreateRotation(angle, pivot);
    }

    protected override void OnEnable() => _dirty = true;

    void Set(ref Vector2 field, Vector2 value)
    {
        if (field == value)
            return;
        field = value;
        _dirty = true;
    }
}
