/*
 * Drives the hero through two kinds of fixture: most tests put him in a bare Arena at a shared
 * start point, and the corner landing loads a Yard level. Each test gives him a shot, blow,
 * warning or skin, steps simulated time, then reads his state. The order of stepping matters,
 * since the same call is expected to act differently at rest and in flight, so tests wait until he
 * has left or settled before the next call.
 */
using Shared;
using Shared.Managers;
using Shared.SO;
using Vokrin.Content;

namespace Vokrin.Tests;

/// <summary>The hero's warnings, skins and the shots that must do nothing or cut off the last one.</summary>
public sealed class HeroTests
{
    /// <summary>
    /// Serves both as the spawn point and as the reference that tells whether he has left it or
    /// stayed put.
    /// </summary>
    static readonly Vector3 Start = new(-3f, Arena.Floor, 0f);

    [Fact]
    public void A_warning_at_rest_shows_the_marker_in_slow_motion_and_one_in_flight_is_ignored()
    {
        using var arena = new Arena(Start);
        var hero = arena.Hero;
        hero.SetCollisionWarning(true);
        Assert.True(hero.vokrSense.Node.Active);
        Assert.True(TimeManager.Instance.IsSlow);
        hero.SetCollisionWarning(false);
        Assert.False(hero.vokrSense.Node.Active || TimeManager.Instance.IsSlow);

        arena.Aim(0f);
        arena.UntilLeft(Start);
        hero.SetCollisionWarning(true);
        Assert.False(hero.vokrSense.Node.Active || TimeManager.Instance.IsSlow);
    }

    [Fact]
    public void A_new_shot_in_flight_cuts_off_the_old_landing()
    {
        using var arena = new Arena(Start);
        var hero = arena.Hero;
        arena.Aim(90f);
        arena.UntilLeft(Start);
        arena.Step(0.2f);
        // The upward shot is only 0.2 seconds past his leaving when this one replaces it, so
        // ending on the wall shows that the first landing never took hold.
        arena.Aim(0f);
        arena.UntilSettled();
        Assert.Equal(PlaceType.Wall, hero.placeType);
        Assert.Equal("Wall Idle", hero.CurrentAnimationState);
    }

    [Fact]
    public void A_blow_at_rest_makes_the_move_of_his_surface_and_one_in_flight_tumbles_him_to_where_it_sends_him()
    {
        using var arena = new Arena(Start);
        var hero = arena.Hero;
        hero.MoveAfterRepel(Vector3.UnitX);
        arena.Step(0.1f);
        Assert.Equal("Ground Shoot To Wall", hero.CurrentAnimationState);
        arena.UntilSettled();
        Assert.Equal(PlaceType.Wall, hero.placeType);

        arena.Aim(180f);
        arena.Step(0.3f);
        hero.MoveAfterRepel(Vector3.UnitX);
        // A single frame, so the tumble is read as soon as the blow has taken effect.
        arena.World.Step(Arena.Frame);
        Assert.Equal("Repel By Shield", hero.CurrentAnimationState);
        arena.UntilSettled();
        Assert.Equal(PlaceType.Wall, hero.placeType);
        // Either wall would satisfy the place check; the position proves the blow turned his
        // leftward flight back to the right.
        Assert.Equal(Arena.RightWall - Art.Poses.WallDistance, hero.Node.Position.X, 0.02f);
    }

    [Fact]
    public void A_shot_without_a_direction_changes_nothing()
    {
        using var arena = new Arena(Start);
        var hero = arena.Hero;
        hero.Shoot(hero.ChestPosition, hero.ChestPosition);
        arena.Step(0.5f);
        Assert.Equal(Start, hero.Node.Position);
        Assert.False(hero.IsMoving());
    }

    [Fact]
    public void The_hero_wears_a_skin_chosen_for_him_with_its_web_colour_and_ignores_other_heroes_skins()
    {
        using var arena = new Arena(Start);
        var hero = arena.Hero;
        var web = hero.vokrWebLeft.Node.Require<LineRenderer>();
        var epic = VokrinSkins.Epic[0];
        // The id is one of Vokrin's own, so only the hero type can make him ignore the event.
        SharedEvents.Current.UseSkin.Raise(new UseSkin { heroType = HeroType.Ozmal, skinId = epic.id });
        Assert.NotSame(epic.Model.Mesh, hero.figure.Skin.Mesh);

        SharedEvents.Current.UseSkin.Raise(new UseSkin { heroType = HeroType.Vokrin, skinId = epic.id });
        Assert.Same(epic.Model.Mesh, hero.figure.Skin.Mesh);
        Assert.Equal(epic.webColor, web.Color);

        // This call skips the event and its hero type; the epic mesh must stay on rather than give
        // way to a default.
        hero.UseSkin(999);
        Assert.Same(epic.Model.Mesh, hero.figure.Skin.Mesh);
    }

    [Theory]
    [InlineData(5f, PlaceType.Ceil)]
    [InlineData(1f, PlaceType.Ground)]
    public void A_landing_in_the_corner_of_a_wall_keeps_his_body_out_of_the_wall(float surfaceY, PlaceType place)
    {
        // The ledge's underside and the floor both end against the right wall, whose face is at x = 8.
        const float wallFace = 8f;
        using var yard = new Yard("corner");
        yard.Step(0.5f);
        // Aims at x = 7.8, just short of the face, so landing exactly there would push his body
        // into the wall.
        yard.AimAt(new(wallFace - 0.2f, surfaceY, 0f));
        yard.Until(() => !yard.Hero.IsMoving(), 3f);

        Assert.Equal(place, yard.Hero.placeType);
        Assert.True(
            yard.Hero.Node.Position.X <= wallFace - Art.Poses.WallDistance + 1e-3f,
            $"he came to rest at x = {yard.Hero.Node.Position.X}"
        );
    }
}
