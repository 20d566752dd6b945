namespace Playtesting;

public sealed partial class Playtest
{
    /// <summary>Saves a picture of the game as a PNG.</summary>
    public Playtest Shot(string path) =>
        throw new PlaytestFailure($"shot {path}: the game has no window to draw in yet.");
}
