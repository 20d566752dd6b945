/*
 * Drives the playtest steps that depend on a game mode against a scripted FakeGame instead of a
 * real level. The constructor hangs the fake in the persistent scene and provides it as the
 * IPlayProbe, so the driver's questions go to it. A test first tells the fake what to show or how
 * an attempt should go, then runs driver steps, then compares the presses, releases and bot
 * choices that the fake recorded with the driver's published limits.
 */
using Playtesting;

namespace Game.Tests;

/// <summary>The steps that ask the game through its probe, against a probe that plays a simple attempt.</summary>
public sealed class ProbeTests : IDisposable
{
    /// <summary>
    /// Modes are left out, so the probe provided in the constructor is the fake one.
    /// </summary>
    readonly Playtest _game = Playtest.Start(seed: 7, withModes: false);
    readonly FakeGame _fake;

    public ProbeTests()
    {
        _fake = _game.World.Scenes.Persistent.Root.Child("fake").Add(new FakeGame());
        _game.World.Provide<IPlayProbe>(_fake);
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Until_waits_for_a_panel_and_names_what_shows_when_it_never_comes()
    {
        _fake.ShowLater("Win", seconds: 2);
        var started = _game.World.Clock.UnscaledNow;
        _game.Until("Win");
        // The upper bound allows a few frames past the 2 s, so a step that polls too seldom fails
        // too.
        Assert.InRange(_game.World.Clock.UnscaledNow - started, 2, 2.05);

        // Win is still up from the step before, so the message has a panel to name while Lose
        // never comes.
        var failure = Assert.Throws<PlaytestFailure>(() => _game.Until("Lose"));
        Assert.Contains("not shown after 60 s; showing: Win", failure.Message);
    }

    [Theory]
    [InlineData(0, 1, 0)]
    [InlineData(90, 0, 1)]
    [InlineData(-135, -0.7071, -0.7071)]
    public void An_aim_presses_beside_the_chest_in_its_direction_holds_and_releases(float degrees, float x, float y)
    {
        _game.Aim(degrees);
        var (press, release) = (_fake.Presses[0], _fake.Releases[0]);
        // Normalised because the case fixes the direction of the press, not its distance from the
        // chest. The expected pair is the cosine and sine of the angle: -135 degrees gives
        // (-0.7071, -0.7071).
        var direction = Vector2.Normalize(press.At - FakeGame.Chest);
        Assert.Equal(x, direction.X, 3);
        Assert.Equal(y, direction.Y, 3);
        Assert.InRange(release.Time - press.Time, Playtest.AimHoldSeconds - 0.001, Playtest.AimHoldSeconds + 0.02);
    }

    [Fact]
    public void Autoplay_aims_as_the_bot_chooses_a_little_off_and_no_faster_than_a_hand_and_eye()
    {
        _fake.Attempt(shots: 5, aim: 30);
        _game.Autoplay();

        Assert.True(_fake.Bot!.IsDecided);
        Assert.Equal(5, _fake.Presses.Count);
        // Turns each press back into an angle about the chest, the reverse of what an aim does, so
        // that it can be compared with the 30 degrees the bot asked for.
        var angles = _fake
            .Presses.Select(press => press.At - FakeGame.Chest)
            .Select(v => float.RadiansToDegrees(MathF.Atan2(v.Y, v.X)))
            .ToList();
        Assert.All(angles, angle => Assert.InRange(angle, 30 - Playtest.BotAimError, 30 + Playtest.BotAimError));
        Assert.True(angles.Distinct().Count() > 1, "A hand is never exactly on.");
        // Pairs each press with the next one: five presses give four gaps. The 1e-6 absorbs
        // floating-point rounding.
        var gaps = _fake.Presses.Zip(_fake.Presses.Skip(1), (a, b) => b.Time - a.Time);
        Assert.All(gaps, gap => Assert.True(gap >= Playtest.BotShotInterval - 1e-6, $"Shots {gap:0.000} s apart."));
        // Matches the first choice with the first press, the second with the second and so on; Zip
        // stops at the shorter of the two lists.
        var reactions = ((FakeGame.FakeBot)_fake.Bot!).Choices.Zip(
            _fake.Presses,
            (chosen, press) => press.Time - chosen
        );
        Assert.All(
            reactions,
            reaction =>
                Assert.True(
                    reaction >= Playtest.BotReactionSeconds - 1e-6,
                    $"A press {reaction:0.000} s after the choice."
                )
        );
    }

    [Fact]
    public void An_attempt_the_bot_never_decides_is_given_up_in_bounded_time_and_the_next_one_plays()
    {
        // With no aim the attempt is never decided. PlayAttempt returns that as Stalled, while
        // Autoplay, asked next, throws; the attempts after it show that giving up leaves the
        // driver usable.
        _fake.Attempt(shots: 1, aim: null);
        var started = _game.World.Clock.Now;
        Assert.Equal(AttemptEnd.Stalled, _game.PlayAttempt());
        Assert.InRange(_game.World.Clock.Now - started, Playtest.AttemptSeconds, Playtest.AttemptSeconds + 0.05);
        Assert.Contains(
            $"not decided in {Playtest.AttemptSeconds} s",
            Assert.Throws<PlaytestFailure>(() => _game.Autoplay()).Message
        );

        _fake.Attempt(shots: 2, aim: 30, wins: false);
        Assert.Equal(AttemptEnd.Lost, _game.PlayAttempt());
        _fake.Attempt(shots: 1, aim: 30);
        Assert.Equal(AttemptEnd.Won, _game.PlayAttempt());
    }

    [Fact]
    public void State_reports_what_the_probe_tells()
    {
        // Even a delay of zero is given a frame to take effect before the state is read.
        _fake.ShowLater("InGame", seconds: 0);
        _game.Frame();
        Assert.Equal(
            """{"scene":"Loading","level":4,"coins":120,"timeScale":1,"panels":["InGame"],"enemiesLeft":3,"hero":{"x":1.5,"y":-2,"place":"Wall","dead":false}}""",
            _game.State()
        );
    }
}
