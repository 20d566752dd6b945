using Shared;

namespace Vokrin.Managers;

/// <summary>Switches on the backdrop that belongs to the level file in play.</summary>
public sealed class BgManager : UniqueBehaviour<BgManager>
{
    public required IReadOnlyList<BgData> bgData;

    public void SetBackground()
    {
        var id = LevelManager.Instance?.ResourceLevelId ?? 1;
        var picked =
            bgData.FirstOrDefault(entry => entry.minLevel <= id && id <= entry.maxLevel) ?? bgData.FirstOrDefault();
        foreach (var entry in bgData)
            entry.bgObject.Active = entry == picked;
        // The theme in play, and on its last level the one after it, so that neither holds up a frame when it first
        // shows, and no more than two are ever held at once.
        picked?.look?.PaintAhead();
        if (picked?.maxLevel == id && bgData.SkipWhile(entry => entry != picked).Skip(1).FirstOrDefault() is { } next)
            next.look?.PaintAhead();
    }
}

/// <summary>A backdrop and the level files it belongs to.</summary>
public sealed record BgData(Node bgObject, int minLevel, int maxLevel, Art.Backdrop? look = null);
