/*
 * Checks that a TailChain bends a row of bones by gravity and by its root's movement, keeps their
 * spacing, and gives the animated pose back when disabled. No animator runs here, so the animated
 * pose is the straight row that Tail builds.
 */
namespace Engine.Tests;

public class TailChainTests
{
    const float Frame = 1f / 60f;

    /// <summary>
    /// Four nested bones, ordered from root to tip, each one unit along x from its parent, so the
    /// tip rests 3 units from the root. Without a parent they hang from the scene's root.
    /// </summary>
    static Node[] Tail(World world, Node? under = null)
    {
        var bone = (under ?? world.Scenes.Active.Root).Child("Tail 0");
        var bones = new List<Node> { bone };
        for (var i = 1; i < 4; i++)
            bones.Add(bone = bone.Child($"Tail {i}", new(1, 0, 0)));
        return [.. bones];
    }

    /// <summary>
    /// Skipping the first bone shifts the index by one, so bones[i] is the bone before the one
    /// being measured.
    /// </summary>
    static float[] Gaps(Node[] bones) =>
        [.. bones.Skip(1).Select((bone, i) => Vector3.Distance(bone.Position, bones[i].Position))];

    [Fact]
    public void A_loose_tail_sags_under_gravity_without_stretching_and_a_stiff_one_keeps_the_pose()
    {
        using var world = new World();
        var loose = Tail(world);
        var stiff = Tail(world);
        // A Return of 0 gives no pull towards the pose, while a tiny positive one gives a very
        // strong pull, so 0 is a case of its own and not the stiff end of the scale.
        loose[0].Add(new TailChain(loose) { Return = 0f });
        stiff[0].Add(new TailChain(stiff) { Return = 1e-4f });

        for (var i = 0; i < 120; i++)
            world.Step(Frame);

        Assert.True(loose[^1].Position.Y < -1.5f, $"the tip hangs at {loose[^1].Position}");
        Assert.All(Gaps(loose), gap => Assert.Equal(1f, gap, 0.001f));
        Assert.Equal(new Vector3(3, 0, 0), stiff[^1].Position);
    }

    [Fact]
    public void The_tip_trails_a_moving_root_and_switched_off_the_chain_returns_to_the_animated_pose()
    {
        using var world = new World();
        var body = world.Scenes.Active.Root.Child("Body");
        var tail = Tail(world, body);
        // Without gravity, any drop of the tip below the body is lag and not sag.
        var chain = tail[0].Add(new TailChain(tail) { Gravity = Vector3.Zero, Return = 0.5f });

        for (var i = 0; i < 6; i++)
        {
            body.Position += new Vector3(0, 0.1f, 0);
            world.Step(Frame);
        }
        Assert.True(tail[^1].Position.Y < body.Position.Y - 0.15f, $"the tip is at {tail[^1].Position}");

        chain.Enabled = false;
        // No step comes between, so disabling the chain must itself restore the pose.
        Assert.Equal(body.Position + new Vector3(3, 0, 0), tail[^1].Position);
    }
}
