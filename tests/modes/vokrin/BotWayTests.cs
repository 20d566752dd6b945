using Vokrin.Managers;

namespace Vokrin.Tests;

/// <summary>How the bot finds its way on when a block shuts it or a blow stops the hero, in fixture levels.</summary>
public sealed class BotWayTests
{
    [Fact]
    public void With_the_only_way_shut_by_a_gate_the_bot_presses_the_button_in_sight_and_then_strikes()
    {
        using var yard = new Yard("shut-gate");
        var bot = new VokrinBot(yard.Levels);
        var thug = yard.Levels.currentEnemies.Single();

        var struck = yard.Until(
            () =>
            {
                if (bot.ChooseAim() is { } degrees)
                    yard.AimAt(yard.Hero.ChestPosition + Vector2.FromDegrees(degrees).WithZ(0f));
                return thug.isDead;
            },
            gameSeconds: 20f
        );

        Assert.True(struck, "the thug behind the gate was never struck");
    }

    /// <summary>
    /// Ways round the room of a one-cell slab, and from a shelf open at one end, each a line of points aimed at through
    /// the pointer: the last is the line whose end the bot foresees.
    /// </summary>
    public static TheoryData<string, string, float[]> Rests =>
        new()
        {
            { "short-side", "a side level with him", [8f, 1.5f] },
            { "short-side", "the ceiling", [3f, 10f] },
            // From the ceiling down onto the slab's side just under its lip: he clings below the lip, not over it.
            { "short-side", "a short side just under its lip", [3f, 10f, 4f, 5.95f] },
            { "short-side", "a short side just over its foot", [8f, 1.5f, 6f, 5.05f] },
            { "short-side", "the floor, from the ceiling", [3f, 10f, 2f, 1f] },
            // A line that meets his own top just short of its open end goes on over the brink, to the far wall.
            { "wide-shelf", "his top just short of its end", [5.8f, 6f] },
            { "wide-shelf", "his top well short of its end", [4.5f, 6f] },
        };

    [Theory]
    [MemberData(nameof(Rests))]
    public void The_bot_foresees_where_a_line_leaves_the_hero(string level, string way, float[] aims)
    {
        using var yard = new Yard(level);
        var bot = new VokrinBot(yard.Levels);
        var hero = yard.Hero;
        yard.Step(0.3f);
        Vector3? foreseen = null;
        for (var i = 0; i < aims.Length; i += 2)
        {
            var point = new Vector3(aims[i], aims[i + 1], 0f);
            foreseen = bot.RestFrom(Degrees(point - hero.ChestPosition));
            yard.AimAt(point);
            Assert.True(yard.Until(() => !hero.IsMoving(), 4f), $"{way}: still moving after aim {i / 2}");
            yard.Step(0.5f);
        }

        Assert.NotNull(foreseen);
        var off = hero.ChestPosition - foreseen.Value;
        Assert.True(
            off.Length() < 0.25f,
            $"{way}: foreseen at {foreseen.Value.XY}, he rests at {hero.ChestPosition.XY}, {off.Length():0.00} away"
        );
    }

    static float Degrees(Vector3 way) => float.RadiansToDegrees(MathF.Atan2(way.Y, way.X));

    [Fact]
    public void A_hero_stopped_in_mid_flight_by_a_blow_that_never_lands_is_shot_on_from_where_he_hangs()
    {
        using var yard = new Yard("shield");
        var bot = new VokrinBot(yard.Levels);
        var hero = yard.Hero;
        yard.AimAt(hero.ChestPosition + new Vector3(0.3f, 1f, 0f));
        Assert.True(yard.Until(() => hero.Node.Position.Y > 2f, 2f), "the hero never left the floor");
        // A guard's swing stops him where he is; its blow, which would have thrown him on, misses.
        hero.SetRepelAffect();
        yard.Step(1.5f);
        Assert.True(hero.IsMoving(), "the stopped hero should hang in his move until he shoots");
        var hanging = hero.Node.Position;

        var shot = yard.Until(
            () =>
            {
                if (bot.ChooseAim() is { } degrees)
                {
                    yard.AimAt(hero.ChestPosition + Vector2.FromDegrees(degrees).WithZ(0f));
                    return true;
                }
                return false;
            },
            gameSeconds: 10f
        );

        Assert.True(shot, "the bot never shot the hanging hero on");
        Assert.True(yard.Until(() => !hero.IsMoving(), 3f), "the shot did not land him");
        Assert.NotEqual(hanging, hero.Node.Position);
    }

    /// <summary>
    /// The tentacle beast winds up, the thug on its floor: from its floor, too far to strike the beast first, the bot
    /// takes the hero up out of its line, and from the room it cannot see into he goes down only once it has struck.
    /// </summary>
    [Theory]
    [InlineData("on the beast's floor", 3.5f, 1f, 1.2f)]
    [InlineData("out of its sight, its wind-up begun", 6.5f, 5f, 1.9f)]
    [InlineData("out of its sight", 6.5f, 5f, 1.6f)]
    public void The_bot_keeps_the_hero_out_of_a_winding_up_beasts_line_as_it_strikes(
        string start,
        float x,
        float y,
        float strikeIn
    )
    {
        using var yard = new Yard("ozmal-cover");
        var bot = new VokrinBot(yard.Levels);
        var hero = yard.Hero;
        var beast = yard.Enemy<Vokrin.Characters.Enemies.Ozmal>();
        hero.Node.Position = new Vector3(x, y, 0f);
        hero.UpdatePlaceAttributes();
        Assert.True(yard.Until(() => beast.IsWindingUp && beast.StrikeIn < strikeIn, 10f), "the beast never wound up");

        var struck = yard.Until(
            () =>
            {
                if (bot.ChooseAim() is { } degrees)
                {
                    // The hand presses a moment after the choice, as a player's does.
                    yard.Step(0.2f);
                    yard.AimAt(hero.ChestPosition + Vector2.FromDegrees(degrees).WithZ(0f));
                }
                return !beast.IsWindingUp;
            },
            gameSeconds: 3f
        );
        yard.Step(0.2f);

        Assert.True(struck, $"{start}: the beast never struck");
        Assert.False(hero.isDead, $"{start}: the strike ran him through at {hero.Node.Position.XY}");
    }
}
