namespace Shared;

/// <summary>What the shell must know of a mode's own record; that mode's save loader fills and writes it.</summary>
public sealed class ModeProgress
{
    public Variable<int> CurrentLevelId { get; } = new(1);
    public Variable<int> CurrentSkinId { get; } = new(1);

    /// <summary>In the order of unlocking.</summary>
    public List<int> UnlockSkinIds { get; } = [];
    public Variable<bool> IsPlayed { get; } = new(false);
    public Variable<bool> IsUnlock { get; } = new(false);
}

/// <summary>The progress of every mode, one set per game.</summary>
public sealed class ModeProgresses : PerWorld<ModeProgresses>
{
    readonly ModeProgress[] _modes = [new(), new(), new()];

    public ModeProgress this[HeroType hero] =>
        Enum.IsDefined(hero) ? _modes[(int)hero] : throw new ArgumentOutOfRangeException(nameof(hero));
}
