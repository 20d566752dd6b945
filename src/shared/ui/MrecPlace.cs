using Shared.SO;

namespace Shared;

/// <summary>
/// The place on a panel where a medium rectangle ad goes. It keeps its room in the layout but draws nothing; a panel
/// asks it for the ad's position just before it asks for the ad.
/// </summary>
public sealed class MrecPlace : Component
{
    /// <summary>The ad's own size in density-independent pixels.</summary>
    public static readonly Vector2 AdSize = new(300f, 250f);

    /// <summary>Pixels for each density-independent pixel; a desktop window counts them one to one.</summary>
    public float density = 1f;

    protected override void OnCreate()
    {
        if (Node.Get<Graphic>() is { } placeholder)
            placeholder.Color = placeholder.Color.WithAlpha(0f);
    }

    /// <summary>The centre of the place in pixels from the bottom left of the view, and the ad's scale to fit it.</summary>
    public Vector3? GetPosition()
    {
        var place = Node.Require<UiRect>().OnOverlay;
        var pixels = Ui.ToPixels(place.Center);
        var perUnit = World.Host.ViewSize.X / IOverlay.Size.X;
        var scale = MathF.Min(
            perUnit * place.Width / (AdSize.X * density),
            perUnit * place.Height / (AdSize.Y * density)
        );
        return new(pixels.X, pixels.Y, scale);
    }

    /// <summary>Asks for the ad at this place.</summary>
    public void Show(string placement) =>
        AdEvents.Current.event_MrecShow.Raise(new MrecShow { placement = placement, position = GetPosition() });

    public static void Hide() => AdEvents.Current.event_MrecHide.Raise();
}
