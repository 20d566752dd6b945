namespace Playtesting;

/// <summary>Plays the game with random presses, drags and taps, and counts the faults that it logs.</summary>
public static class Monkey
{
    const float LongestPause = 1.5f;
    const float LongestHold = 0.8f;
    const float LongestDrag = 0.25f;

    /// <returns>The number of faults.</returns>
    public static int Play(long seed, double minutes, TextWriter output)
    {
        using var game = Playtest.Start(seed: seed);
        return Play(game, new Rng(seed), minutes, output);
    }

    /// <summary>Plays a game that has been started, and prints each fault once, then how many there were.</summary>
    public static int Play(Playtest game, Rng hand, double minutes, TextWriter output)
    {
        var end = game.World.Clock.UnscaledNow + minutes * 60;
        while (game.World.Clock.UnscaledNow < end)
            Attempt(game, () => Gesture(game, hand));

        var faults = game.Errors.Count;
        foreach (var error in game.Errors.Distinct())
            output.WriteLine(error.Split('\n')[0]);
        output.WriteLine($"{faults} fault{(faults == 1 ? "" : "s")}");
        return faults;
    }

    // A tap, a press held still, or a drag, then a pause.
    static void Gesture(Playtest game, Rng hand)
    {
        var start = new Vector2(hand.Value(), hand.Value());
        game.Press(start.X, start.Y);
        if (hand.Chance(0.5f))
        {
            var end = Vector2.Clamp(start + hand.Direction() * hand.Range(0f, LongestDrag), Vector2.Zero, Vector2.One);
            game.Move(end.X, end.Y);
        }
        game.Wait(hand.Chance(0.4f) ? 0 : hand.Range(0f, LongestHold));
        game.Release();
        game.Wait(hand.Range(0f, LongestPause));
    }

    // A fault fails a frame, not the run: the monkey goes on and counts.
    static void Attempt(Playtest game, Action gesture)
    {
        try
        {
            gesture();
        }
        catch (PlaytestFailure) { }
    }
}
