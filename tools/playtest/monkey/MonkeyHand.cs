using System.Globalization;
using System.Text;

namespace Playtesting;

/// <summary>
/// The monkey's hand on the game: every press, move, release, wait and pause goes through it, and is written down
/// as a script step, so that the script up to a fault plays that fault again.
/// </summary>
public sealed class MonkeyHand(Playtest game)
{
    readonly StringBuilder _script = new();

    /// <summary>The steps so far, one a line.</summary>
    public string Script => _script.ToString();

    public void Press(Vector2 at) => Step($"press {Number(at.X)} {Number(at.Y)}", () => game.Press(at.X, at.Y));

    public void Move(Vector2 to) => Step($"move {Number(to.X)} {Number(to.Y)}", () => game.Move(to.X, to.Y));

    public void Release() => Step("release", () => game.Release());

    public void Wait(float seconds) => Step($"wait {Number(seconds)}", () => game.Wait(seconds));

    public void Pause(bool paused) => Step(paused ? "pause" : "resume", () => game.Pause(paused));

    // The step is written before it runs: the one that fails is the last line of the script that repeats it.
    void Step(string text, Action run)
    {
        _script.Append(text).Append('\n');
        run();
    }

    static string Number(float value) => value.ToString("R", CultureInfo.InvariantCulture);
}
