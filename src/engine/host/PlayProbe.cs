namespace Engine;

/// <summary>
/// What the running game tells a scripted player beyond what the engine knows. The shell and the modes provide it in
/// their world; any answer is null while the part of the game that knows it is not running.
/// </summary>
public interface IPlayProbe
{
    /// <summary>The names of the panels that show, the topmost last.</summary>
    IReadOnlyList<string> Panels { get; }

    int? Level { get; }
    int? Coins { get; }
    int? EnemiesLeft { get; }
    HeroReport? Hero { get; }

    /// <summary>Plays the attempt under way, or null when none is.</summary>
    IBot? Bot { get; }
}

/// <param name="Chest">Where aims start, in pixels of the view from its bottom left.</param>
public readonly record struct HeroReport(Vector2 Position, string Place, bool Dead, Vector2 Chest);

/// <summary>
/// Stands in for a player during one attempt. It may read the level, but it only chooses: the driver aims for it with
/// the pointer, a little off as a hand is, and no sooner than a hand could again.
/// </summary>
public interface IBot
{
    /// <summary>Won or lost.</summary>
    bool IsDecided { get; }

    /// <summary>Decided, and won.</summary>
    bool IsWon { get; }

    /// <summary>The next aim in degrees from the hero's chest (0 right, 90 up), or null to wait.</summary>
    float? ChooseAim();

    /// <summary>
    /// Whether a player could make a shot along that aim now, as it leaves: the view shows the enemy nearest the hero,
    /// above what covers its foot, or else the point of the wall that the line is aimed at, as a player climbs toward
    /// what he saw or where the view leans. A level should never make him shoot at what he cannot see.
    /// </summary>
    bool SeesShot(float degrees);
}

/// <summary>
/// Takes a bot straight to a level of a mode, past the menus, so that every level can be played in turn. A mode
/// provides it in its world beside the probe.
/// </summary>
public interface ILevelRunner
{
    int LevelCount(string mode);

    /// <summary>Starts an attempt at a level, counted from 1; the probe's bot plays it once it has loaded.</summary>
    void Begin(string mode, int level);
}
