using Shared.SO;

namespace Shared.UI;

/// <summary>How a panel asks for its medium rectangle ad at its place, and lets it go.</summary>
public static class Mrecs
{
    public static void Show(this MrecPlace place, string placement) =>
        AdEvents.Current.event_MrecShow.Raise(new MrecShow { placement = placement, position = place.GetPosition() });

    public static void Hide() => AdEvents.Current.event_MrecHide.Raise();
}
