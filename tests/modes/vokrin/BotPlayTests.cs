namespace Vokrin.Tests;

/// <summary>The bot at small levels that each hold one trap for a careless player, played through the real game.</summary>
public sealed class BotPlayTests : IDisposable
{
    const int Level = 6;

    /// <summary>A thug in the hero's line, and past him a laser that is lit when the level starts, before a step.</summary>
    const string BeamBeyond = """"
        # A beam beyond the thug.
        blocks = "Slate"

        map = """
        ############
        #.....L....#
        #..........#
        #..........#
        #.........b#
        #h..a....###
        #######....#
        #..........#
        #..........#
        #..........#
        #..........#
        ############
        """

        [h]
        kind = "hero"

        [L]
        kind = "laser"
        aim = -90
        cycle = 2.5

        [a]
        kind = "enemy"

        [b]
        kind = "enemy"
        """";

    /// <summary>
    /// A thug on a roof over the hero's room, and a flyer over one of the two gaps up to him: the shortest way up leaves
    /// the hero in the flyer's sight, too near for its dive to be dodged.
    /// </summary>
    const string FlyerOverAGap = """"
        # A flyer over one of two gaps up to a thug.
        blocks = "Brick"

        map = """
        ##########
        #........#
        #........#
        #........#
        #.......f#
        #........#
        #...t....#
        #..####..#
        #........#
        #....h...#
        ##########
        """

        [h]
        kind = "hero"

        [t]
        kind = "enemy"

        [f]
        kind = "flyer"
        face = "left"
        route = [0, 0]
        """";

    /// <summary>A thug shut in by a gate, and the button that opens it on the floor outside.</summary>
    const string GatedIn = """"
        # A thug behind a gate.
        blocks = "Slate"

        map = """
        #######
        #.....#
        #.....#
        #.pg.e#
        #.#####
        #.....#
        #.....#
        #.....#
        #.....#
        #.....#
        #h....#
        #######
        """

        [h]
        kind = "hero"

        [p]
        kind = "button"
        target = "g"

        [g]
        kind = "gate"
        height = 3

        [e]
        kind = "enemy"
        """";

    /// <summary>
    /// Steps rising under a stepped roof, a thug at the top of each: after each kill the next thug is off the side of the
    /// view until it has leaned to him.
    /// </summary>
    const string Steps = """"
        # Steps under a stepped roof.
        blocks = "Panel"

        map = """
        ##################
        ##################
        #############....#
        #############....#
        #########........#
        #########........#
        #####...........b#
        #####........#####
        #...........c#####
        #........#########
        #.......d#########
        #....#############
        #h..e#############
        ##################
        """

        [h]
        kind = "hero"

        [b]
        kind = "enemy"

        [c]
        kind = "enemy"

        [d]
        kind = "enemy"

        [e]
        kind = "enemy"
        """";

    readonly Road _road = new();

    /// <summary>
    /// A shaft too tall for the view, a thug on a ledge at its top: a line straight up meets its roof far out of sight,
    /// and only lines at its sides that the view shows climb it in sight of where each lands.
    /// </summary>
    const string Shaft = """"
        # A tall shaft with a thug at its top.
        blocks = "Panel"

        map = """
        ######
        #....#
        #..e.#
        #.####
        #....#
        #....#
        #....#
        #....#
        #....#
        #....#
        #....#
        #....#
        #....#
        #....#
        #....#
        #....#
        #....#
        #....#
        #....#
        #....#
        #h...#
        ######
        """

        [h]
        kind = "hero"

        [e]
        kind = "enemy"
        """";

    /// <summary>
    /// A floor whose way down is a gap at its far end, a tall room below it and a thug at that room's foot: every line
    /// down through the gap meets the room's far wall, past the side of the view while the hero stands back from it.
    /// </summary>
    const string Gap = """"
        # A gap at the far end of a floor, over a tall room.
        blocks = "Panel"

        map = """
        ########
        #......#
        #......#
        #h.....#
        #####..#
        #......#
        #......#
        #......#
        #......#
        #......#
        #......#
        #......#
        #......#
        #......#
        #......#
        #......#
        #....e.#
        ########
        """

        [h]
        kind = "hero"

        [e]
        kind = "enemy"
        """";

    public void Dispose() => _road.Dispose();

    [Theory]
    [InlineData(BeamBeyond)]
    [InlineData(GatedIn)]
    public void The_bot_wins_the_level_at_its_first_attempt(string level)
    {
        using var game = _road.Start(level: Level, levels: FixtureLevels.With(_road, Level, level));
        game.Ready().Tap("Home/playButtons").Wait(0.3).Autoplay(out var won);
        Assert.True(won, $"lost after {game.Shots} shots");
    }

    [Fact]
    public void The_bot_takes_the_way_up_that_a_watching_flyer_cannot_dive_at_too_soon_to_dodge()
    {
        using var game = _road.Start(level: Level, levels: FixtureLevels.With(_road, Level, FlyerOverAGap));
        // The flyer has begun to look about before the first shot.
        game.Ready().Tap("Home/playButtons").Wait(1.5).Autoplay(out var won);
        Assert.True(won, $"lost after {game.Shots} shots");
    }

    [Fact]
    public void The_bot_aims_at_the_next_thug_only_once_the_view_shows_him()
    {
        using var game = _road.Start(level: Level, levels: FixtureLevels.With(_road, Level, Steps));
        game.Ready().Tap("Home/playButtons").Wait(0.3).Autoplay(out var won);
        Assert.True(won);
        Assert.Equal(0, game.BlindShots);
    }

    [Theory]
    [InlineData(Shaft)]
    [InlineData(Gap)]
    public void The_bot_makes_its_way_toward_a_thug_out_of_sight_only_by_lines_to_walls_the_view_shows(string level)
    {
        using var game = _road.Start(level: Level, levels: FixtureLevels.With(_road, Level, level));
        game.Ready().Tap("Home/playButtons").Wait(0.3).Autoplay(out var won);
        Assert.True(won, $"lost after {game.Shots} shots");
        Assert.Equal(0, game.BlindShots);
    }

    /// <summary>
    /// On 34, with the hand of this seed, a flyer dived at the hero on the ceiling by the thugs he saw: he dodged along
    /// the ceiling to the far wall, out of sight, and the burst took those thugs, so the line was shot with no enemy in
    /// the view. He dodges toward a wall in sight.
    /// </summary>
    [Fact]
    public void A_dodge_from_a_flyers_dive_goes_to_a_wall_in_sight()
    {
        var output = new StringWriter();
        Assert.True(
            Playtesting.LevelRun.Play(seed => Playtesting.Playtest.Start(seed: seed), "Vokrin", 34, 2, output),
            output.ToString()
        );
        Assert.DoesNotContain("out of view", output.ToString());
    }

    /// <summary>
    /// From the shaft's floor the thug at its top is out of sight: a line up its middle, which meets the roof far above
    /// the view, is blind, and one to a wall the view shows is a climb that a player could make.
    /// </summary>
    [Theory]
    [InlineData(90f, false)]
    [InlineData(60f, true)]
    [InlineData(120f, true)]
    public void Out_of_sight_of_the_thug_only_a_line_to_a_wall_the_view_shows_is_seen(float aim, bool seen)
    {
        using var game = _road.Start(level: Level, levels: FixtureLevels.With(_road, Level, Shaft));
        // Once the view has glanced up at him and come back to the hero.
        game.Ready().Tap("Home/playButtons").Wait(5);
        Assert.Equal(seen, game.Probe!.Bot!.SeesShot(aim));
    }
}
