using Playtesting;
using Shared;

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

    /// <summary>Changes the game's values at set times, as a faulty rule would.</summary>
    sealed class Tamper(params (double At, Action<World> Change)[] changes) : Component, IUpdate
    {
        int _done;

        public void Update()
        {
            for (; _done < changes.Length && World.Clock.UnscaledNow >= changes[_done].At; _done++)
                changes[_done].Change(World);
        }
    }

    /// <summary>The shell alone, with a fixture in the scene that outlives its loading screen.</summary>
    static Playtest Shell(Func<Component> fixture)
    {
        var game = Playtest.Start(seed: 2, withModes: false);
        game.World.Enter();
        game.World.Scenes.Persistent.Root.Child("fixture").Add(fixture());
        return game;
    }

    [Fact]
    public void A_logged_fault_is_told_once_and_its_script_repeats_it_on_its_last_step()
    {
        Monkey monkey;
        var output = new StringWriter();
        using (var game = Shell(() => new Fragile()))
        {
            monkey = Monkey.Play(game, new Rng(2), minutes: 0.5, output);
            Assert.InRange(game.World.Clock.UnscaledNow, 30, 33);
        }

        var (fault, script) = Assert.Single(monkey.Faults);
        Assert.Contains("press 3", fault);
        Assert.EndsWith("1 fault", output.ToString().TrimEnd());

        var steps = script.TrimEnd().Split('\n');
        using var again = Shell(() => new Fragile());
        var failure = Assert.Throws<PlaytestFailure>(() => Script.Parse(steps, TextWriter.Null).Run(again));
        Assert.StartsWith($"line {steps.Length} (press ", failure.Message);
        Assert.Contains("press 3", failure.Message);
    }

    public static TheoryData<string, double, (double, Action<World>)[]> Unlogged =>
        new()
        {
            { "the coins fell to -5", 0.5, [(5, world => world.Get<SharedVars>().Coins.Value = -5)] },
            {
                "a reward was paid twice",
                0.5,
                [
                    (5, world => world.Get<SharedVars>().Coins.Value += 20),
                    (9, world => world.Get<SharedVars>().Coins.Value += 20),
                ]
            },
            {
                "the level went back from 4 to 2",
                0.5,
                [
                    (5, world => Vokrin(world).CurrentLevelId.Value = 4),
                    (9, world => Vokrin(world).CurrentLevelId.Value = 2),
                ]
            },
            {
                "a skin unlock was lost: 3",
                0.5,
                [(5, world => Vokrin(world).UnlockSkinIds.Add(3)), (9, world => Vokrin(world).UnlockSkinIds.Remove(3))]
            },
            // The shell alone never leaves its loading screen, however the monkey taps.
            { "a dead end", 3.2, [] },
        };

    static ModeProgress Vokrin(World world) => world.Get<ModeProgresses>()[HeroType.Vokrin];

    [Theory]
    [MemberData(nameof(Unlogged))]
    public void Faults_that_the_game_never_logs_are_seen(
        string fault,
        double minutes,
        (double, Action<World>)[] changes
    )
    {
        using var game = Shell(() => new Tamper(changes));
        var monkey = Monkey.Play(game, new Rng(3), minutes, TextWriter.Null);
        Assert.Contains(monkey.Faults, found => found.Fault.StartsWith(fault));
    }

    [Fact]
    public void The_script_of_a_run_of_the_real_game_plays_it_again_to_the_same_state()
    {
        string script,
            state;
        using (var game = Playtest.Start(seed: 4, fps: 30, ads: "fill"))
        {
            script = Monkey.Play(game, new Rng(4), minutes: 0.5, TextWriter.Null).Script;
            state = game.State();
        }
        using var again = Playtest.Start(seed: 4, fps: 30, ads: "fill");
        Script.Parse(script.Split('\n'), TextWriter.Null).Run(again);
        Assert.Equal(state, again.State());
    }

    /// <summary>
    /// A minute each of two drawn starts that lose a level, one left by a revive and one by a retry: the two ways out
    /// of the lose panel, reached as a player's random taps reach them.
    /// </summary>
    [Theory]
    [InlineData(30, "high level save, ads fill", @"\n\d+ lost: [1-9]\d* revived")]
    [InlineData(17, "last level save, ads no-fill", @"\n\d+ lost: \d+ revived, [1-9]\d* retried")]
    public void A_minute_of_the_real_game_from_a_drawn_start_has_no_fault_and_leaves_a_lost_level(
        int seed,
        string start,
        string leftBy
    )
    {
        var output = new StringWriter();
        var faults = Monkey.Play(seed, minutes: 1, Path.GetTempPath(), output);
        Assert.True(faults == 0, output.ToString());
        Assert.Contains($"seed {seed}: {start}", output.ToString());
        // It got past the menus into play, not a minute of taps on the loading screen, and lost, and left the lose
        // panel as the case says.
        Assert.DoesNotContain("\n0 attempts", output.ToString());
        Assert.Matches(leftBy, output.ToString());
    }
}
