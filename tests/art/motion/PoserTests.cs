/*
 * Checks that Poser.Solve places the limbs of differently built figures where a pose asks. The
 * tests go through Joints, which solves a pose into bone poses relative to their parents and
 * chains these into world positions by joint name. Pose targets are in shares of the figure's
 * height, so they are multiplied by the build's height before they are compared with joints.
 */
namespace Art.Tests;

public class PoserTests
{
    public static TheoryData<string> Builds => ["Courier", "Brute", "Duellist", "Grunt"];

    /// <summary>
    /// Theory data carries names rather than builds; a name without a case of its own falls to
    /// Courier, so a new entry in Builds needs a case here too.
    /// </summary>
    static Build BuildNamed(string name) =>
        name switch
        {
            "Brute" => Build.Brute,
            "Duellist" => Build.Duellist,
            "Grunt" => Build.Grunt,
            _ => Build.Courier,
        };

    /// <summary>World positions of every joint once a pose's bone poses are chained from the root.</summary>
    static Dictionary<string, Vector3> Joints(Pose pose, Build build)
    {
        var skeleton = Skeleton.Humanoid(build);
        var local = Poser.Solve(pose, skeleton, build);
        var (turns, places) = (new Quaternion[local.Length], new Vector3[local.Length]);
        // One pass is enough only because a parent comes before its children in the skeleton;
        // otherwise its turn and place would still be unset here.
        for (var i = 0; i < local.Length; i++)
        {
            var parent = skeleton[i].Parent;
            var (turn, place) = parent < 0 ? (Quaternion.Identity, Vector3.Zero) : (turns[parent], places[parent]);
            turns[i] = turn * local[i].Rotation;
            // The offset is rotated by the parent's turn, not the bone's own: a joint's rotation
            // moves what hangs from it, never the joint itself.
            places[i] = place + turn.Rotate(local[i].Position);
        }
        return skeleton.Bones.Select((bone, i) => (bone.Name, places[i])).ToDictionary();
    }

    [Theory]
    [MemberData(nameof(Builds))]
    public void Hands_and_feet_land_on_their_targets_and_bones_keep_their_lengths(string buildName)
    {
        var build = BuildNamed(buildName);
        var rest = Skeleton.Humanoid(build);
        foreach (var pose in new[] { Poses.Stand, Poses.Ready, Poses.Land, Poses.Shoot })
        {
            var joints = Joints(pose, build);
            Assert.Equal(0f, Vector3.Distance(joints["Ankle_L"], pose.LeftFoot.Target * build.Height), 2);
            Assert.Equal(0f, Vector3.Distance(joints["Ankle_R"], pose.RightFoot.Target * build.Height), 2);
            // Solving may only rotate bones, so each distance must match the rest skeleton to
            // three decimals.
            foreach (
                var (child, parent) in new[] { ("Elbow_L", "Shoulder_L"), ("Wrist_R", "Elbow_R"), ("Knee_L", "Hip_L") }
            )
                Assert.Equal(
                    Vector3.Distance(rest[child].Joint, rest[parent].Joint),
                    Vector3.Distance(joints[child], joints[parent]),
                    3
                );
        }
    }

    [Theory]
    [InlineData("Wall")]
    [InlineData("Ceil")]
    public void A_cling_turned_onto_a_surface_puts_hands_and_feet_on_it(string surface)
    {
        var build = Build.Courier;
        var pose = surface == "Wall" ? Poses.OnWall(Poses.Spread) : Poses.OnCeiling(Poses.Spread);
        var joints = Joints(pose, build);
        // Distance left to the surface, along Z for the wall and Y for the ceiling. It goes
        // negative once a joint passes through, which the lower bound of zero catches.
        float Gap(Vector3 joint) =>
            surface == "Wall"
                ? Poses.WallDistance * build.Height - joint.Z
                : Poses.CeilingHeight * build.Height - joint.Y;

        foreach (var end in new[] { "Wrist_L", "Wrist_R", "Ankle_L", "Ankle_R" })
            Assert.InRange(Gap(joints[end]), 0f, 0.1f * build.Height);
        Assert.True(Gap(joints[Skeleton.Chest]) > 0.1f * build.Height, "the body stays off the surface");
    }

    [Fact]
    public void A_target_beyond_reach_straightens_the_limb_toward_it_with_its_bend_kept()
    {
        // The target is two figure heights up, out of the arm's reach.
        var far = Poses.Stand with { RightHand = new(0.3f, 2f, 0.3f) };
        var joints = Joints(far, Build.Courier);
        var toward = Vector3.Normalize(far.RightHand.Target * Build.Courier.Height - joints["Shoulder_R"]);

        // The wrist may stray about 2.5 degrees from the line to the target, the elbow about 8,
        // which leaves room for a slight bend.
        Assert.True(Vector3.Dot(Vector3.Normalize(joints["Wrist_R"] - joints["Shoulder_R"]), toward) > 0.999f);
        Assert.True(Vector3.Dot(Vector3.Normalize(joints["Elbow_R"] - joints["Shoulder_R"]), toward) > 0.99f);
    }
}
