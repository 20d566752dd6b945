namespace Engine;

/// <summary>
/// Keeps its node's rectangle to the safe area of the view, and fits it again whenever that changes. It belongs on a
/// node that fills a screen canvas.
/// </summary>
public sealed class SafeAreaFitter : Component, ILateUpdate
{
    Rect? _fitted;

    /// <summary>Whether the rectangle is fitted to the safe area as it is now.</summary>
    public bool IsFitted => _fitted == World.Get<Ui>().SafeArea;

    public void LateUpdate()
    {
        if (!IsFitted)
            Fit();
    }

    protected override void OnEnable() => Fit();

    void Fit()
    {
        var area = World.Get<Ui>().SafeArea;
        var rect = Node.Require<UiRect>();
        (rect.AnchorMin, rect.AnchorMax, rect.Size, rect.Offset) = (area.Min, area.Max, Vector2.Zero, Vector2.Zero);
        _fitted = area;
    }
}
