using Shared.SO;
using Shared.Utils;

namespace Shared.UI;

/// <summary>Reports a button of a screen to analytics; outside a mode's scene there is nothing to report it under.</summary>
public static class ButtonClicks
{
    public static void Log(string screen, string name)
    {
        if (Util.GetHeroTypeInCurrentScene() is { } hero)
            Log(hero, screen, name);
    }

    public static void Log(HeroType mode, string screen, string name) =>
        SharedEvents.Current.ButtonClick.Raise(
            new ButtonClick
            {
                mode = mode,
                screen = screen,
                name = name,
            }
        );

    /// <summary>The lower-case member name that placements are built from.</summary>
    public static string Lower(HeroType heroType) => heroType.ToString().ToLowerInvariant();
}
