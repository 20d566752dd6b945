/*
 * Checks what the real camera shows when a CameraBrain drives it from virtual cameras: confining,
 * leashing, damping, priority, blending and shaking. Each test adds virtual cameras through
 * CameraRig, moves the target or changes a camera's settings, and steps the world. It then reads
 * the result from the real camera's node and size, not from the virtual ones, because that is
 * where the brain's choice and the limits come together.
 */
namespace Engine.Tests;

public class VirtualCameraTests
{
    const float Frame = 1f / 60f;

    [Fact]
    public void The_view_never_shows_past_the_confiner_while_following_shaking_and_blending()
    {
        using var world = new World(3);
        var rig = new CameraRig(world, blend: 0.5f);
        // The rectangle is a corner and a size, so it spans -10 to 10 across and -4 to 26 up. The
        // hero's path reaches 14 to either side and from -9 to 31 up, past all four edges.
        var area = new Rect(-10, -4, 20, 30);
        var hero = world.Scenes.Active.Root.Child("Hero");
        var near = rig.Add("Near", default, size: 4f);
        var far = rig.Add("Far", default, priority: 5, size: 6f);
        foreach (var camera in new[] { near, far })
            (camera.Follow, camera.Confiner, camera.Damping) = (hero, area, new(0.1f, 0.3f));
        // Thin walls just outside each edge of the area.
        Bounds[] outside =
        [
            new(new(area.X - 0.51f, 11, 0), new(0.5f, 20, 1)),
            new(new(area.Max.X + 0.51f, 11, 0), new(0.5f, 20, 1)),
            new(new(0, area.Y - 0.51f, 0), new(20, 0.5f, 1)),
            new(new(0, area.Max.Y + 0.51f, 0), new(20, 0.5f, 1)),
        ];

        for (var i = 0; i < 600; i++)
        {
            // The hero wanders out past every edge and back.
            hero.Position = new(14f * MathF.Sin(i * 0.021f), 11f + 20f * MathF.Sin(i * 0.013f), 0);
            // A shake lasts 0.3 seconds, or 18 of these 50 frames, so the limits are checked both
            // with and without one.
            if (i % 50 == 0)
                near.Shake(1.5f, 0.3f);
            if (i % 120 == 60)
                near.Priority = 20 - near.Priority;
            world.Step(Frame);

            var view = rig.View;
            Assert.True(view.X >= area.X - 1e-3f && view.Max.X <= area.Max.X + 1e-3f, $"x {view} at frame {i}");
            Assert.True(view.Y >= area.Y - 1e-3f && view.Max.Y <= area.Max.Y + 1e-3f, $"y {view} at frame {i}");
            // The walls' inner faces stand 0.01 beyond the area, an offset of 0.51 less a
            // half-size of 0.5. That is more than the 0.001 allowed above, so a view within
            // tolerance still sees none of them.
            foreach (var wall in outside)
                Assert.False(rig.Camera.Sees(wall));
        }
    }

    /// <summary>
    /// However fast the target moves, and whichever way, a leashed view's middle stays inside the leash around it while
    /// the damping would leave it further behind; within the leash it lags as before.
    /// </summary>
    [Fact]
    public void A_leash_holds_the_lag_behind_a_fast_target()
    {
        using var world = new World(3);
        var rig = new CameraRig(world);
        var hero = world.Scenes.Active.Root.Child("Hero");
        var camera = rig.Add("Main", default);
        (camera.Follow, camera.Damping) = (hero, new(0.5f, 0.5f));
        // Also a corner and a size: the view's middle may be from 1 left to 2 right of the target,
        // and from 2 below to 0.5 above. The four distances differ, so mixing up sides or axes
        // would fail.
        camera.Leash = new Rect(-1f, -2f, 3f, 2.5f);
        world.Step(Frame);
        var lagged = false;
        for (var i = 0; i < 240; i++)
        {
            // Off to the right and up at 30 a second, then back down to the left at 15.
            hero.Position += i < 120 ? new Vector3(0.5f, 0.5f, 0f) : new Vector3(-0.25f, -0.25f, 0f);
            world.Step(Frame);
            // Camera minus target, so a target running right and up gives negative values that
            // stop at -1 and -2, and the way back gives positive ones that stop at 2 and 0.5.
            var lag = rig.Camera.Node.Position.XY - hero.Position.XY;
            Assert.True(lag.X >= -1f - 1e-3f && lag.X <= 2f + 1e-3f, $"across {lag.X} at frame {i}");
            Assert.True(lag.Y >= -2f - 1e-3f && lag.Y <= 0.5f + 1e-3f, $"up {lag.Y} at frame {i}");
            // Notes that the view came within 0.01 of a side of the leash. Without this the bounds
            // could hold merely because the target was too slow to test them.
            lagged |= lag.X < -0.99f || lag.X > 1.99f;
        }
        Assert.True(lagged, "the target never outran the damping");
        // Standing still, the view comes to him.
        for (var i = 0; i < 240; i++)
            world.Step(Frame);
        // The leash only limits the distance; damping must still close the rest of it once the
        // target stands still.
        Assert.True(Vector2.Distance(hero.Position.XY, rig.Camera.Node.Position.XY) < 0.01f);
    }

    [Fact]
    public void An_area_smaller_than_the_view_is_centred_and_a_box_partly_in_view_is_seen()
    {
        using var world = new World();
        var rig = new CameraRig(world);
        var camera = rig.Add("Main", new(30, 30, -20));
        camera.Confiner = new Rect(0, 0, 4, 40);
        world.Step(Frame);

        // The area is 4 wide, narrower than the view, so the view goes to its middle at 2. Its
        // height of 40 leaves room, so 30 is kept.
        Assert.Equal(new Vector2(2, 30), rig.Camera.Node.Position.XY);
        // The right-hand edge of the view: its middle at 2 plus half its width. A box of half-size
        // 0.5 centred 0.4 beyond reaches 0.1 into view, and one centred 0.6 beyond stays 0.1
        // outside.
        var edge = rig.Camera.HalfSize.X + 2f;
        Assert.True(rig.Camera.Sees(new(new(edge + 0.4f, 30, 0), new(0.5f, 0.5f, 0.5f))));
        Assert.False(rig.Camera.Sees(new(new(edge + 0.6f, 30, 0), new(0.5f, 0.5f, 0.5f))));
        // In the middle of the view, but behind the camera, which stands at z -20 and looks
        // towards the plane of play.
        Assert.False(rig.Camera.Sees(new(new(2, 30, -25), new(0.5f, 0.5f, 0.5f))));
    }

    [Fact]
    public void A_switch_blends_over_the_brains_time_and_a_blend_of_zero_cuts()
    {
        using var world = new World();
        var rig = new CameraRig(world, blend: 0.2f);
        var main = rig.Add("Main", new(0, 0, -20));
        world.Step(Frame);
        // Differs from Main in both place and size, so that the blend of each can be checked.
        var slow = rig.Add("Slow", new(10, 0, -20), priority: 20, size: 3f);

        // The frame of the switch still shows the old view; a tenth of a second later it is half way.
        world.Step(Frame);
        Assert.Equal(0f, rig.Camera.Node.Position.X);
        for (var i = 0; i < 6; i++)
        {
            world.Step(Frame);
            Assert.True(rig.Brain.IsBlending);
        }
        // Six frames are half of the 0.2-second blend: half way from 0 to 10 across, and from size
        // 5 to 3.
        Assert.Equal(5f, rig.Camera.Node.Position.X, 0.01f);
        Assert.Equal(4f, rig.Camera.Size, 0.01f);
        // Six more frames complete the twelve that 0.2 seconds takes.
        for (var i = 0; i < 6; i++)
            world.Step(Frame);
        Assert.Equal(10f, rig.Camera.Node.Position.X, 0.01f);
        Assert.False(rig.Brain.IsBlending);
        Assert.Same(slow, rig.Brain.Live);

        rig.Brain.DefaultBlend = 0f;
        // Switching off the live camera's node hands the view to Main, and with a blend of 0 a
        // single step must show it there.
        slow.Node.Active = false;
        world.Step(Frame);
        Assert.Same(main, rig.Brain.Live);
        Assert.Equal(0f, rig.Camera.Node.Position.X);
    }

    [Fact]
    public void Ties_go_to_the_camera_switched_on_last_and_one_switched_back_on_jumps_to_its_target()
    {
        using var world = new World();
        var rig = new CameraRig(world, blend: 0.2f);
        var hero = world.Scenes.Active.Root.Child("Hero");
        var main = rig.Add("Main", default);
        (main.Follow, main.Damping) = (hero, new(1f, 1f));
        var shop = rig.Add("Shop", new(50, 0, -20));
        world.Step(Frame);
        // Both have the default priority of 10, and Shop was added later.
        Assert.Same(shop, rig.Brain.Live);
        shop.Node.Active = false;
        // Half a second, longer than the 0.2-second blend, so Main is fully live before the target
        // moves.
        for (var i = 0; i < 30; i++)
            world.Step(Frame);

        // Retargeting: the live camera goes off and on again, so that the view jumps instead of gliding.
        hero.Position = new(-40, 8, 0);
        main.Node.Active = false;
        // This step with no virtual camera on is what makes the return a fresh start. Otherwise
        // the damping of 1 would make the view glide after the hero.
        world.Step(Frame);
        main.Node.Active = true;
        world.Step(Frame);

        // The view lands exactly on the target in one step and stays 20 in front of the plane of
        // play, with no blend despite the brain's default of 0.2.
        Assert.Equal(new Vector3(-40, 8, -20), rig.Camera.Node.Position);
        Assert.False(rig.Brain.IsBlending);
    }

    [Fact]
    public void A_shake_moves_the_view_for_its_time_and_stops_at_once_and_a_new_one_replaces_it()
    {
        using var world = new World();
        var rig = new CameraRig(world);
        var camera = rig.Add("Main", new(0, 0, -20));
        camera.Shake(0.4f, 0.2f);

        var farthest = 0f;
        for (var i = 0; i < 12; i++)
        {
            world.Step(Frame);
            // The camera rests at the origin, so its distance from there is the shake alone.
            farthest = MathF.Max(farthest, rig.Camera.Node.Position.XY.Length());
        }
        // Each axis may move by at most the gain times the amplitude, so the diagonal reaches the
        // square root of 2 times that. The lower bound proves that the view moved at all.
        Assert.InRange(farthest, 0.02f, 0.4f * camera.NoiseAmplitude * MathF.Sqrt(2f));
        // The loop used up the 12 frames of the 0.2-second shake, and the next one must be exactly
        // still, with no fading remainder.
        world.Step(Frame);
        Assert.Equal(Vector2.Zero, rig.Camera.Node.Position.XY);

        camera.Shake(1f, 10f);
        // Replaces the ten-second shake. Seven frames outlast its 0.1 seconds, so any gain left
        // after them would come from the first.
        camera.Shake(0.5f, 0.1f);
        for (var i = 0; i < 7; i++)
            world.Step(Frame);
        Assert.Equal(0f, camera.NoiseGain);
        Assert.Equal(Vector2.Zero, rig.Camera.Node.Position.XY);
    }
}
