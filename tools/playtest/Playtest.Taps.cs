namespace Playtesting;

public sealed partial class Playtest
{
    /// <summary>A real click at the centre of a panel's field, found by the names of the nodes in the interface.</summary>
    public Playtest Tap(string path) => throw new PlaytestFailure($"tap {path}: the game has no interface to tap yet.");
}
