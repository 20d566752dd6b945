namespace Shared;

/// <summary>
/// Where a panel wants its MREC: a rectangle of the layout whose placeholder picture is made invisible. It gives the
/// ad service the rectangle's centre in screen pixels from the bottom left, and the scale that fits an MREC of 300 x
/// 250 density-independent pixels inside it.
/// </summary>
public sealed class MrecPlace : Component, ILateUpdate
{
    const float MrecWidth = 300f;
    const float MrecHeight = 250f;

    UiRect? _rectTransform;
    Image? _image;

    /// <summary>The placement of the ad this place asked for and that is still up, and the view's size it was placed in.</summary>
    (string Placement, Vector2 View)? _shown;

    bool _asking;

    /// <summary>The placement its panel has asked for, for the panel's opening now or to come.</summary>
    string? _asked;

    protected override void OnCreate()
    {
        _rectTransform ??= Node.Require<UiRect>();
        _image ??= Node.Get<Image>();
        // Another place's ad, or none, is up now.
        Listen(AdEvents.Current.event_MrecShow, _ => _shown = _asking ? _shown : null);
        Listen(AdEvents.Current.event_MrecHide, () => _shown = null);
        // The place keeps its room in the layout, but only the ad is seen there.
        if (_image is not null)
            _image.Color = _image.Color.WithAlpha(0f);
    }

    /// <summary>Always present: x and y in pixels, z the scale.</summary>
    public Vector3? GetPosition()
    {
        var rect = _rectTransform ??= Node.Require<UiRect>();
        var density = AdEvents.Current.var_ScreenDensity.Value;
        var view = Host.Current.ViewSize;
        // Pixels per canvas unit, from the widths alone.
        var k = view.X / IOverlay.Size.X;
        var scale = MathF.Min(
            k * rect.Width * Node.LocalScale.X / (MrecWidth * density),
            k * rect.Height * Node.LocalScale.Y / (MrecHeight * density)
        );
        var centre = rect.Rect.Center * view / IOverlay.Size;
        return new Vector3(centre, scale);
    }

    /// <summary>Asks for the ad at this place.</summary>
    public void Show(string placement)
    {
        _shown = (placement, Host.Current.ViewSize);
        _asking = true;
        try
        {
            AdEvents.Current.event_MrecShow.Raise(new SO.MrecShow { placement = placement, position = GetPosition() });
        }
        finally
        {
            _asking = false;
        }
    }

    /// <summary>
    /// Asks for the ad at this place on behalf of its panel: at once where the panel is up, otherwise with its opening,
    /// so that an ad asked for ahead of a delayed opening never stands over the last moments of play.
    /// </summary>
    public void Ask(string placement, bool panelIsUp)
    {
        _asked = placement;
        if (panelIsUp)
            Show(placement);
    }

    /// <summary>Its panel has come up, or back: the ad it asked for comes with it.</summary>
    public void ShowAsked()
    {
        if (_asked is { } placement)
            Show(placement);
    }

    /// <summary>Its panel has gone: what it asked for is asked for no more.</summary>
    public void Forget() => _asked = null;

    /// <summary>Where the window has changed its size under its ad, the ad is placed again, at the place's new pixels.</summary>
    public void LateUpdate()
    {
        if (_shown is { } shown && shown.View != Host.Current.ViewSize)
            Show(shown.Placement);
    }

    public static void Hide() => AdEvents.Current.event_MrecHide.Raise();
}
