using Playtesting;

namespace Game.Tests;

public sealed class MonkeyTests
{
    /// <summary>Breaks on the third press, and on every press after the fifth.</summary>
    sealed class Fragile : Component, IUpdate
    {
        int _presses;

        public void Update()
        {
            if (World.Pointer.WentDown && ++_presses is 3 or > 5)
                throw new InvalidOperationException($"press {_presses}");
        }
    }

    [Theory]
    [InlineData(false, "0 faults")]
    [InlineData(true, "1 fault")]
    public void The_monkey_plays_on_through_faults_and_ends_with_their_count(bool fragile, string last)
    {
        using var game = Playtest.Start(seed: 2, withModes: false);
        if (fragile)
            game.World.Scenes.Persistent.Root.Child("fragile").Add(new Fragile());
        var output = new StringWriter();

        var faults = Monkey.Play(game, new Rng(2), minutes: 0.5, output);

        var lines = output.ToString().TrimEnd().Split('\n');
        Assert.EndsWith(last, lines[^1]);
        Assert.Equal(faults, int.Parse(lines[^1].Split(' ')[0]));
        Assert.InRange(game.World.Clock.UnscaledNow, 30, 33);
        if (fragile)
        {
            // A fault is logged once with its stack, however often it happens again.
            Assert.Equal(1, faults);
            Assert.Contains(lines, line => line.Contains("press 3"));
        }
    }
}
