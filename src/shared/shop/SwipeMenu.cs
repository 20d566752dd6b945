namespace Shared.UI;

/// <summary>What a swipe menu asks of its items.</summary>
public interface ISwipeMenuItem
{
    bool IsActive();
    void SetActive(bool val);
    void SetScale(Vector3 scale);
    Vector3 GetScale();
}

/// <summary>
/// A vertically scrolling grid that snaps to whole rows, keeps one selected item and grows it a little. A tap glides
/// to the selected item's row; a released drag settles on the nearest row.
/// </summary>
public class SwipeMenu : Component, IUpdate
{
    const float SnapFactor = 0.2f;
    const float SnapTolerance = 0.001f;
    const float ScaleEasing = 12f;
    static readonly Vector3 SelectedScale = new(1.1f, 1.1f, 1f);

    public required ScrollView scrollRect;
    public int columnCount = 4;

    /// <summary>Raised with the selected index after each selection.</summary>
    public GameEvent<int> OnSetItemActiveByIndex { get; } = new();

    ISwipeMenuItem[]? _items;
    int _currentIndex;
    int _rowCount;
    float _targetScrollValue;
    bool _isSnapping;
    bool _isClickSnap;
    bool _isDragging;
    int _ignoreUpdateFrame;
    int _scaleTargetIndex = -1;

    /// <summary>1 shows the top row, 0 the bottom one.</summary>
    public float ScrollValue
    {
        get => scrollRect.VerticalValue;
        set => scrollRect.VerticalValue = value;
    }

    public void InitProperties(IEnumerable<ISwipeMenuItem> items)
    {
        _items = [.. items];
        _rowCount = (int)MathF.Ceiling(_items.Length / (float)columnCount);
    }

    public void SetActiveItem(int itemIndex, bool snapImmediately)
    {
        if (!IsReady())
            return;
        _currentIndex = Math.Clamp(itemIndex, 0, _items!.Length - 1);
        SetActiveItemInternal(_currentIndex);
        _targetScrollValue = GetScrollValueByRow(GetRowIndexByItemIndex(_currentIndex));
        if (snapImmediately)
        {
            ScrollValue = _targetScrollValue;
            (_isSnapping, _isClickSnap, _isDragging) = (false, false, false);
            // The next frame would otherwise read a layout that has not caught up with the jump.
            _ignoreUpdateFrame = 1;
        }
        else
            (_isSnapping, _isClickSnap) = (true, true);
        OnSetItemActiveByIndex.Raise(_currentIndex);
    }

    public void SetActiveItemInternal(int index)
    {
        _scaleTargetIndex = index;
        for (var i = 0; i < _items!.Length; i++)
            _items[i].SetActive(i == index);
    }

    public int GetRowIndexByItemIndex(int itemIndex) => itemIndex / columnCount;

    public float GetScrollValueByRow(int rowIndex) => _rowCount < 2 ? 1f : 1f - (float)rowIndex / (_rowCount - 1);

    /// <summary>The row whose scroll value is nearest; of two as near, the upper.</summary>
    public int GetNearestRowIndex(float scrollValue)
    {
        var (best, distance) = (0, float.PositiveInfinity);
        for (var row = 0; row < Math.Max(_rowCount, 1); row++)
        {
            var away = MathF.Abs(GetScrollValueByRow(row) - scrollValue);
            if (away < distance - 1e-6f)
                (best, distance) = (row, away);
        }
        return best;
    }

    public int GetCurrentIndex() => _currentIndex;

    public bool IsReady() => _items is { Length: > 0 };

    public void Update()
    {
        if (_ignoreUpdateFrame > 0)
        {
            _ignoreUpdateFrame--;
            return;
        }
        if (_rowCount > 1)
            Snap();
        ScaleItems();
    }

    void Snap()
    {
        if (World.Pointer.IsHeld)
        {
            _isDragging = true;
            return;
        }
        if (_isDragging)
        {
            _isDragging = false;
            if (!_isClickSnap)
            {
                _targetScrollValue = GetScrollValueByRow(GetNearestRowIndex(ScrollValue));
                _isSnapping = true;
            }
        }
        if (!_isSnapping)
            return;
        var value = ScrollValue;
        value += (_targetScrollValue - value) * SnapFactor;
        if (MathF.Abs(_targetScrollValue - value) < SnapTolerance)
        {
            value = _targetScrollValue;
            (_isSnapping, _isClickSnap) = (false, false);
        }
        ScrollValue = value;
    }

    void ScaleItems()
    {
        if (_items is null)
            return;
        var step = MathF.Min(1f, MathF.Max(0f, World.Clock.Delta * ScaleEasing));
        for (var i = 0; i < _items.Length; i++)
        {
            var target = i == _scaleTargetIndex ? SelectedScale : Vector3.One;
            _items[i].SetScale(Vector3.Lerp(_items[i].GetScale(), target, step));
        }
    }
}

/// <summary>The grid of one rarity's page in the skin shop.</summary>
public sealed class ShopSkinSwipeMenu : SwipeMenu
{
    public HeroSkinType heroSkinType;
}
