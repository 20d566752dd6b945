namespace Engine.Tests.Physics;

public class ContactTests
{
    [Fact]
    public void A_tweened_kinematic_hero_and_a_resting_enemy_both_hear_enter_then_stay_then_exit()
    {
        using var game = new PhysicsFixture();
        var heroLog = new ContactLog();
        var enemyLog = new ContactLog();
        var hero = game.Body(new(-3f, 0f, 0f), ColliderShape.Capsule(0.3f, 1.6f), Motion.Kinematic, extra: heroLog);
        hero.Node.Name = "hero";
        var enemy = game.Body(new(0f, 0f, 0f), ColliderShape.Box(Vector3.One), Motion.Kinematic, extra: enemyLog);
        enemy.Node.Name = "enemy";

        hero.Node.MoveTo(new(3f, 0f, 0f), 0.6f).Eased(Ease.Linear);
        game.Step(60);

        Assert.Equal("enter enemy", heroLog.Lines[0]);
        Assert.Equal("enter hero", enemyLog.Lines[0]);
        Assert.Equal("exit enemy", heroLog.Lines[^1]);
        Assert.Equal("exit hero", enemyLog.Lines[^1]);
        Assert.All(heroLog.Lines[1..^1], line => Assert.Equal("stay enemy", line));
        // The hero came from the left, so the enemy is pushed out to the right and the hero to the left.
        Assert.True(enemyLog.Enters[0].Normal.X > 0.9f, $"{enemyLog.Enters[0].Normal}");
        Assert.True(heroLog.Enters[0].Normal.X < -0.9f, $"{heroLog.Enters[0].Normal}");
    }
}
