using Vokrin.Characters.Enemies;

namespace Vokrin.Tests;

/// <summary>A guard's beat: a wait, a walk at his pace, a pause; and no walk at all when there is nowhere to go.</summary>
public sealed class PatrolTests
{
    [Fact]
    public void A_guard_waits_then_walks_to_his_first_stop_at_his_pace_and_on_to_the_next()
    {
        using var yard = new Yard("baton");
        var guard = yard.Enemy<BatonEnemy>();
        var start = guard.Node.Position.X;

        yard.Step(1.9f);
        Assert.Equal(start, guard.Node.Position.X, 3);
        // Two cells at 0.8 a second after the 2 s wait; he faces the way he walks.
        yard.Until(() => yard.Now >= 4.6f);
        Assert.Equal(start - 2f, guard.Node.Position.X, 2);
        Assert.True(guard.isFlip);
        Assert.True(yard.Until(() => guard.Node.Position.X > start - 1.9f, 10f));
        Assert.False(guard.isFlip);
    }

    [Fact]
    public void A_guard_whose_stops_all_lie_where_he_stands_stays_put_and_the_game_goes_on()
    {
        using var yard = new Yard("stillpatrol");
        var guard = yard.Enemy<BatonEnemy>();
        var start = guard.Node.Position;

        yard.Step(6f);
        Assert.Equal(start, guard.Node.Position);
        Assert.NotEqual("Walk", guard.CurrentAnimationState);
    }
}
