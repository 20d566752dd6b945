namespace Vokrin.Tests;

/// <summary>The web line snaps out of the hand, waves as it goes and settles straight; a clear hides it at once.</summary>
public sealed class RopeTests
{
    static readonly Vector3 Start = new(-3f, Arena.Floor, 0f);
    static readonly Vector3 Target = new(-3f, Arena.Ceiling, 0f);

    /// <summary>The widest the wave gets over a time.</summary>
    static float MostStraying(Arena arena, LineRenderer line, float seconds)
    {
        var most = 0f;
        for (var t = 0f; t < seconds; t += Arena.Frame)
        {
            arena.World.Step(Arena.Frame);
            most = MathF.Max(most, Straying(line));
        }
        return most;
    }

    static float Straying(LineRenderer line)
    {
        var (from, to) = (line.GetPoint(0), line.GetPoint(line.PointCount - 1));
        var most = 0f;
        for (var i = 0; i < line.PointCount; i++)
        {
            var t = (float)i / (line.PointCount - 1);
            most = MathF.Max(most, Vector3.Distance(line.GetPoint(i), Vector3.Lerp(from, to, t)));
        }
        return most;
    }

    [Fact]
    public void A_line_grows_from_the_hand_to_its_target_in_a_few_frames_waves_and_settles_straight()
    {
        using var arena = new Arena(Start);
        var web = arena.Hero.vokrWebRight;
        var line = web.Node.Require<LineRenderer>();
        var hand = arena.Hero.GetHand(PositionType.Right);
        web.Shoot(Target);
        arena.World.Step(Arena.Frame);

        Assert.Equal(web.quality + 1, line.PointCount);
        Assert.Equal(hand.Position, line.GetPoint(0));
        Assert.True(Vector3.Distance(web.Tip, Target) < Vector3.Distance(hand.Position, Target));
        Assert.True(MostStraying(arena, line, 0.2f) > 0.1f, "the kick of the shot should wave the line");
        Assert.True(Vector3.Distance(web.Tip, Target) < 0.05f);

        arena.Step(1.5f);
        Assert.True(Straying(line) < 0.01f, "the line should have settled straight");
        Assert.Equal(hand.Position, line.GetPoint(0));
    }

    [Fact]
    public void A_cleared_line_vanishes_in_the_same_frame_and_the_next_shot_starts_from_the_hand_with_a_fresh_kick()
    {
        using var arena = new Arena(Start);
        var web = arena.Hero.vokrWebLeft;
        var line = web.Node.Require<LineRenderer>();
        web.Shoot(Target);
        arena.Step(1.5f);

        web.Clear();
        Assert.Equal(0, line.PointCount);
        Assert.False(web.IsShooting);

        web.Shoot(new(Arena.RightWall, 2f, 0f));
        Assert.True(MostStraying(arena, line, 0.2f) > 0.1f);
    }
}
