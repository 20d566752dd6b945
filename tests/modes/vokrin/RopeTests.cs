namespace Vokrin.Tests;

/// <summary>The web line snaps out of the hand, waves as it goes and settles straight; a clear hides it at once.</summary>
public sealed class RopeTests
{
    static readonly Vector3 Start = new(-3f, Arena.Floor, 0f);
    static readonly Vector3 Target = new(-3f, Arena.Ceiling, 0f);

    /// <summary>The widest the wave gets over a time.</summary>
    static float MostStraying(Arena arena, LineRenderer line, float seconds, float frame = Arena.Frame)
    {
        var most = 0f;
        for (var t = 0f; t < seconds; t += frame)
        {
            arena.World.Step(frame);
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

    // A slow machine draws fewer frames: they may miss the crest of the wave, but the line never swings wider than it
    // does at full speed, and settles as soon.
    [Theory]
    [InlineData(60)]
    [InlineData(15)]
    [InlineData(10)]
    public void A_line_grows_from_the_hand_to_its_target_in_a_few_frames_waves_and_settles_straight(int fps)
    {
        using var arena = new Arena(Start);
        var frame = 1f / fps;
        var web = arena.Hero.vokrWebRight;
        var line = web.Node.Require<LineRenderer>();
        var hand = arena.Hero.GetHand(PositionType.Right);
        web.Shoot(Target);
        arena.World.Step(frame);

        Assert.Equal(web.quality + 1, line.PointCount);
        Assert.Equal(hand.Position, line.GetPoint(0));
        Assert.True(Vector3.Distance(web.Tip, Target) < Vector3.Distance(hand.Position, Target));
        Assert.InRange(MostStraying(arena, line, 0.2f, frame), fps >= 60 ? 0.1f : 0f, 0.4f);
        Assert.True(Vector3.Distance(web.Tip, Target) < 0.05f);

        MostStraying(arena, line, 1.5f, frame);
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
