/*
 * Plays particle systems in a stepped World and checks how long they count as playing, how many
 * particles they hold and what they draw. Spawn configures a system and puts it in the scene; a
 * test then starts it with Play, or puts particles out directly with Emit, and advances time with
 * World.Step. Emission and ageing happen in those steps, so counts and IsPlaying are read after
 * them. Draw is called by hand with a camera when vertices matter.
 */
namespace Engine.Tests;

public class ParticleSystemTests
{
    /// <summary>
    /// The tuning runs before the system joins the scene, and its values replace the short defaults
    /// set here. Nothing plays until the test asks for it.
    /// </summary>
    static ParticleSystem Spawn(World world, Action<ParticleSystem> tune)
    {
        var system = new ParticleSystem { Duration = 0.2f, Lifetime = 0.5f };
        tune(system);
        world.Scenes.Active.Root.Child("Effect").Add(system);
        return system;
    }

    [Fact]
    public void It_is_playing_from_play_until_the_last_particle_dies_after_emission_ends()
    {
        using var world = new World();
        var burst = Spawn(world, system => system.Bursts.Add(new(0f, 3)));
        Assert.False(burst.IsPlaying);

        burst.Play();
        Assert.True(burst.IsPlaying);
        var playing = new List<bool>();
        for (var i = 0; i < 8; i++)
        {
            world.Step(0.1f);
            playing.Add(burst.IsPlaying);
        }

        // Emitted in the first step, the three live half a second: through the fifth step, not past the sixth.
        Assert.Equal([true, true, true, true, true, false, false, false], playing);
        Assert.Equal(0, burst.Count);
        Assert.False(burst.IsEmitting);
    }

    [Fact]
    public void A_system_with_nothing_to_emit_plays_for_its_duration_and_a_clearing_stop_ends_play_at_once()
    {
        using var world = new World();
        // With no rate and no burst, only the duration keeps it playing: 0.2 s after two steps is
        // still short of 0.25 s, and the third step passes it.
        var empty = Spawn(world, system => system.Duration = 0.25f);
        var looping = Spawn(world, system => (system.Looping, system.Rate) = (true, 20f));
        empty.Play();
        looping.Play();

        world.Step(0.1f);
        world.Step(0.1f);
        Assert.True(empty.IsPlaying);
        world.Step(0.1f);
        Assert.False(empty.IsPlaying);

        // Three more seconds are many times the 0.2 s duration, so only looping can explain that
        // it still plays.
        for (var i = 0; i < 30; i++)
            world.Step(0.1f);
        Assert.True(looping.IsPlaying);
        // A plain stop ends emission, but particles with half a second to live are still in the
        // air and keep IsPlaying true. Clearing removes them as well.
        looping.Stop();
        Assert.True(looping.IsPlaying);
        looping.Stop(clear: true);
        Assert.False(looping.IsPlaying);
    }

    [Fact]
    public void A_layered_effect_plays_as_one_and_hiding_it_leaves_it_idle()
    {
        using var world = new World();
        var flash = Spawn(world, system => (system.Lifetime, system.Duration) = (0.2f, 0f));
        flash.Bursts.Add(new(0f, 5));
        // Placed on a child node, the smoke is started by the parent's Play and counts towards the
        // parent's IsPlaying. After three steps the flash, living 0.2 s, is empty while the smoke,
        // living 0.6 s, holds the effect open; after seven steps both are gone.
        var smoke = flash.Node.Child("Smoke").Add(new ParticleSystem { Lifetime = 0.6f, Duration = 0f });
        smoke.Bursts.Add(new(0f, 5));

        flash.Play();
        for (var i = 0; i < 3; i++)
            world.Step(0.1f);
        Assert.Equal(0, flash.Count);
        Assert.True(flash.IsPlaying);
        for (var i = 0; i < 4; i++)
            world.Step(0.1f);
        Assert.False(flash.IsPlaying);

        flash.Play();
        world.Step(0.1f);
        flash.Node.Active = false;
        Assert.False(flash.IsPlaying);
        // Play on a hidden node has no effect, so showing the node again needs a fresh Play.
        flash.Play();
        Assert.False(flash.IsPlaying);
        flash.Node.Active = true;
        flash.Play();
        world.Step(0.1f);
        // Five each, not ten: the particles emitted just before hiding are gone, though the smoke
        // had most of its life left.
        Assert.Equal((5, 5), (flash.Count, smoke.Count));
    }

    [Fact]
    public void Rate_and_bursts_emit_their_counts_for_every_run_up_to_the_capacity()
    {
        using var world = new World();
        // Lives of ten seconds outlast the 1.25 s simulated here, so Count equals the number
        // emitted: 30 a second for one second, and nothing in the last quarter.
        var steady = Spawn(world, system => (system.Duration, system.Lifetime, system.Rate) = (1f, 10f, 30f));
        var looping = Spawn(
            world,
            system =>
            {
                (system.Duration, system.Lifetime, system.Looping) = (0.5f, 10f, true);
                system.Bursts.Add(new(0f, 2));
                // This burst falls exactly on the end of the run and has to fire before the loop
                // starts again. The third run, begun at 1 s, has not reached it by 1.25 s.
                system.Bursts.Add(new(0.5f, 1));
            }
        );
        var capped = Spawn(
            world,
            system =>
            {
                system.Lifetime = 10f;
                // Asks for more than the system can hold; the surplus is dropped and Count stops
                // at Capacity.
                system.Bursts.Add(new(0f, 1000));
            }
        );
        steady.Play();
        looping.Play();
        capped.Play();

        for (var i = 0; i < 75; i++)
            world.Step(1f / 60f);

        Assert.Equal(30, steady.Count);
        // Runs begin at 0, 0.5 and 1 s and two of them have ended: 3 x 2 + 2 x 1.
        Assert.Equal(8, looping.Count);
        Assert.Equal(capped.Capacity, capped.Count);
    }

    [Fact]
    public void World_space_particles_stay_behind_a_moving_emitter_and_local_ones_go_with_it()
    {
        using var world = new World();
        var inWorld = Spawn(world, system => (system.Lifetime, system.StartSpeed) = (5f, 0f));
        var local = Spawn(world, system => (system.Lifetime, system.StartSpeed, system.WorldSpace) = (5f, 0f, false));
        foreach (var system in new[] { inWorld, local })
        {
            // Emitted before the node moves and with no speed of their own, so the centre of the
            // bounds shows whether the particles followed the node.
            system.Emit(4);
            system.Node.Position = new(10, 0, 0);
        }
        world.Step(0.1f);

        Assert.Equal(0f, inWorld.Bounds.Center.X, 0.001f);
        Assert.Equal(10f, local.Bounds.Center.X, 0.001f);
    }

    [Fact]
    public void Particles_face_the_camera_with_size_and_colour_over_their_life()
    {
        using var world = new World();
        var camera = world.Scenes.Active.Root.Child("Camera", new(0, 0, -10)).Add(new Camera());
        // The camera is rolled a quarter turn so that a quad lined up with the world's axes would
        // fail the corner checks below.
        camera.Node.LocalEulerAngles = new(0, 0, 90);
        var system = Spawn(
            world,
            system =>
            {
                (system.Lifetime, system.StartSpeed, system.StartSize) = (1f, 0f, 2f);
                system.SizeOverLife = new((0f, 1f), (1f, 0f));
                system.ColorOverLife = Gradient.FadeOut(Color.Hex(0xFF8000));
                system.Blend = Blend.Alpha;
            }
        );
        system.Emit(1);
        // Five steps of 0.1 s bring the particle to half of its one-second life.
        world.Step(0.5f / 5);
        for (var i = 0; i < 4; i++)
            world.Step(0.5f / 5);

        var batch = new DrawBatch();
        system.Draw(batch, camera);

        Assert.Equal(4, batch.Vertices.Length);
        Assert.Equal(Blend.Alpha, batch.Runs[0].State.Blend);
        // Half way through its life it is half its size, turned with the camera, and half faded.
        var corner = batch.Vertices[0].Position - system.Node.Position;
        var right = camera.Node.Right;
        // The first vertex is the corner towards minus right and minus up. Size 2 x 0.5 = 1, so
        // the corner lies half a unit from the centre along each axis.
        Assert.Equal(-0.5f, Vector3.Dot(corner, right), 0.01f);
        Assert.Equal(-0.5f, Vector3.Dot(corner, camera.Node.Up), 0.01f);
        Assert.Equal(128, batch.Vertices[0].Color.A, 2f);
        // The fade lowers alpha alone, to about 255 / 2; red keeps its full 0xFF.
        Assert.Equal(255, batch.Vertices[0].Color.R);
    }

    [Fact]
    public void The_same_seed_gives_the_same_particles()
    {
        // Builds a separate world from the seed and returns the vertices of one drawn frame.
        // Speed, direction, place and size are all given a range to vary in, so a random source
        // that ignores the seed would show up in one of the two asserts.
        static BatchVertex[] Picture(long seed)
        {
            using var world = new World(seed);
            var camera = world.Scenes.Active.Root.Child("Camera").Add(new Camera());
            var system = Spawn(
                world,
                system =>
                {
                    (system.StartSpeed, system.Spread, system.Radius, system.StartSize) = (
                        new(1, 3),
                        360f,
                        1f,
                        new(0.1f, 0.4f)
                    );
                    system.Bursts.Add(new(0f, 20));
                }
            );
            system.Play();
            world.Step(0.05f);
            var batch = new DrawBatch();
            system.Draw(batch, camera);
            return batch.Vertices.ToArray();
        }

        Assert.Equal(Picture(7), Picture(7));
        // Guards the check above, which would also pass if the seed were ignored and the values
        // were fixed.
        Assert.NotEqual(Picture(7), Picture(8));
    }
}
