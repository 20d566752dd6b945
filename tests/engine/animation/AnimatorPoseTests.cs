/*
 * Checks the pose an animator puts on the bones: fades, holding and looping clips, seeking, rest
 * values, easing and unknown states. Most clips come from Rig.Hold, whose constant angle lets the
 * bone's angle show how far a fade has come, or from Rig.Turn, whose straight turn lets it show
 * the clip's time. Poses are read after world.Step has applied them, except after Seek, which
 * poses at once.
 */
namespace Engine.Tests;

public class AnimatorPoseTests
{
    const float Frame = 1f / 60f;

    // In equal frames of about a sixtieth that add up to the time exactly.
    static void Run(World world, float seconds)
    {
        // Rounding up keeps each step at a sixtieth or less: 0.125 seconds is 7.5 frames, so it
        // runs as 8 steps of 0.015625.
        var frames = MathF.Ceiling(seconds / Frame);
        for (var i = 0; i < frames; i++)
            world.Step(seconds / frames);
    }

    [Fact]
    public void A_cross_fade_lasts_its_share_of_the_target_clip_in_clip_time()
    {
        using var world = new World();
        var rig = new Rig(world, Rig.Hold("Low", 1f, 0f), Rig.Hold("High", 2f, 90f));
        rig.Animator.Play("Low");
        world.Step(Frame);
        // A quarter of a two-second clip is half a second, which at double speed is a quarter of a real second.
        rig.Animator.Speed = 2f;
        rig.Animator.CrossFade("High", 0.25f);

        // At double speed this is 0.25 seconds of clip time, half of the half-second fade, so the
        // chest stands half way between 0 and 90 degrees.
        Run(world, 0.125f);
        Assert.Equal(45f, Rig.AngleOf(rig.Chest), 0.5f);
        Assert.True(rig.Animator.IsFading);
        Run(world, 0.125f);
        Assert.Equal(90f, Rig.AngleOf(rig.Chest), 0.01f);
        Assert.False(rig.Animator.IsFading);
        Assert.Equal("High", rig.Animator.State);
    }

    [Fact]
    public void The_first_state_and_a_fade_of_zero_show_their_pose_at_once()
    {
        using var world = new World();
        var rig = new Rig(world, Rig.Hold("Low", 1f, 0f), Rig.Hold("High", 1f, 90f));
        // Nothing is playing yet, so there is no pose to fade from, and the half-length fade must
        // not hold the target back.
        rig.Animator.CrossFade("High", 0.5f);
        world.Step(Frame);
        Assert.Equal(90f, Rig.AngleOf(rig.Chest), 0.01f);

        rig.Animator.CrossFade("Low", 0f);
        world.Step(Frame);
        Assert.Equal(0f, Rig.AngleOf(rig.Chest), 0.01f);
    }

    [Fact]
    public void A_fade_begun_during_a_fade_starts_from_the_blended_pose_without_a_jump()
    {
        using var world = new World();
        var rig = new Rig(world, Rig.Hold("A", 1f, 0f), Rig.Hold("B", 1f, 90f), Rig.Hold("C", 1f, -90f));
        rig.Animator.Play("A");
        world.Step(Frame);
        rig.Animator.CrossFade("B", 1f);
        Run(world, 0.5f);
        // Half way from A to B, near 45 degrees. A fade to C that started from the full pose of
        // either A or B would jump by about that much.
        var before = rig.Chest.LocalRotation;

        rig.Animator.CrossFade("C", 1f);
        // A step this short barely begins the new fade, so any larger change in the pose is a jump
        // and not progress.
        world.Step(1e-4f);

        Assert.True(rig.Chest.LocalRotation.AngleTo(before) < 0.1f);
        Run(world, 1f);
        // AngleOf has no sign and gives 90 for a turn either way. The next check reads the Euler
        // angle, which comes back as 270, and takes off 360 to prove the turn is to -90.
        Assert.Equal(90f, Rig.AngleOf(rig.Chest), 0.01f);
        Assert.Equal(-90f, rig.Chest.LocalEulerAngles.Z - 360f, 0.01f);
    }

    [Fact]
    public void A_holding_clip_stays_on_its_last_key_and_a_looping_one_wraps()
    {
        using var world = new World();
        var rig = new Rig(world, Rig.Turn("Hold", 1f, degrees: 80f), Rig.Turn("Loop", 1f, loops: true, degrees: 80f));

        rig.Animator.Play("Hold");
        Run(world, 1.25f);
        Assert.Equal(80f, Rig.AngleOf(rig.Chest), 0.01f);
        Assert.True(rig.Animator.HasEnded);
        Assert.Equal(1f, rig.Animator.NormalizedTime);

        rig.Animator.Play("Loop");
        // A quarter second past the end wraps to 0.25, a quarter of the 80-degree turn.
        Run(world, 1.25f);
        Assert.Equal(20f, Rig.AngleOf(rig.Chest), 0.1f);
        Assert.False(rig.Animator.HasEnded);
        Assert.Equal(0.25f, rig.Animator.Time, 0.01f);

        // Seeking poses at once, wrapping on a loop and stopping at the end of a hold.
        rig.Animator.Seek(2.5f);
        // There is no step between the seek and this check. 2.5 wraps to 0.5 on the one-second
        // loop, which is half of 80 degrees.
        Assert.Equal(40f, Rig.AngleOf(rig.Chest), 0.01f);
        rig.Animator.Play("Hold");
        rig.Animator.Seek(7f);
        Assert.Equal(80f, Rig.AngleOf(rig.Chest), 0.01f);
        Assert.True(rig.Animator.HasEnded);
    }

    [Fact]
    public void A_bone_goes_back_to_rest_in_a_clip_that_does_not_move_it_and_unanimated_channels_stay_free()
    {
        using var world = new World();
        // Each clip names one bone, and neither gives a position, so turning the head back to rest
        // and leaving its place alone can be told apart.
        var rig = new Rig(world, Rig.Hold("Nod", 1f, 30f, bone: "Head"), Rig.Hold("Lean", 1f, 20f));
        rig.Animator.Play("Nod");
        world.Step(Frame);
        Assert.Equal(30f, Rig.AngleOf(rig.Head), 0.01f);

        // No clip moves a bone's place, so the game may; the clip that does not name the head puts it back at rest.
        rig.Head.LocalPosition = new(0, 2, 0);
        rig.Animator.Play("Lean");
        world.Step(Frame);

        Assert.Equal(0f, Rig.AngleOf(rig.Head), 0.01f);
        Assert.Equal(20f, Rig.AngleOf(rig.Chest), 0.01f);
        Assert.Equal(new Vector3(0, 2, 0), rig.Head.LocalPosition);
    }

    [Fact]
    public void Keys_are_eased_and_positions_left_unset_keep_the_rest_value()
    {
        using var world = new World();
        var clip = new AnimationClip
        {
            Name = "Hop",
            Length = 1f,
            Tracks =
            [
                new(
                    "Hips",
                    [
                        new(0f, Quaternion.Identity, new Vector3(0, 0, 0), Ease: Ease.InQuad),
                        new(1f, Quaternion.Identity, new Vector3(0, 4, 0)),
                    ]
                ),
                new("Chest", [new(0f, Quaternion.Identity), new(1f, Quaternion.Euler(0, 0, 10))]),
            ],
        };
        var rig = new Rig(world, clip);
        rig.Animator.Play("Hop");
        Run(world, 0.5f);

        // InQuad squares the progress: half way gives 0.25, and a quarter of 4 is 1. Straight
        // interpolation would give 2.
        Assert.Equal(1f, rig.Hips.LocalPosition.Y, 0.01f);
        // The chest's keys carry no position, so it keeps the offset that Rig gave it when the
        // bones were built.
        Assert.Equal(new Vector3(0, 1, 0), rig.Chest.LocalPosition);
    }

    [Fact]
    public void An_unknown_state_changes_nothing_and_is_logged_once_as_an_error()
    {
        using var world = new World();
        var errors = new List<string>();
        world.Logbook.Written += line =>
        {
            if (line.Level == LogLevel.Error)
                errors.Add(line.Text);
        };
        // Both figures share one set, so that the error can be counted across animators and not
        // just within one.
        var clips = new AnimationSet("shared", [Rig.Hold("Idle", 1f, 10f)]);
        var first = new Rig(world, clips);
        var second = new Rig(world, clips);
        foreach (var rig in new[] { first, second })
        {
            rig.Animator.Play("Idle");
            rig.Animator.CrossFade("Moonwalk", 0.25f);
            rig.Animator.Play("Moonwalk");
        }
        world.Step(Frame);

        Assert.Equal("Idle", first.Animator.State);
        Assert.Equal(10f, Rig.AngleOf(first.Chest), 0.01f);
        // Asking for the length of an unknown state gives 0 and adds no error of its own, since
        // the list is still expected to hold a single line.
        Assert.Equal(0f, first.Animator.LengthOf("Moonwalk"));
        Assert.Equal(1f, first.Animator.LengthOf("Idle"));
        // Two animators each asked twice for the same missing state, and the four requests leave
        // one line.
        Assert.Single(errors);
        Assert.Contains("Moonwalk", errors[0]);
    }
}
