/*
 * Checks the hero clips at two stages. Most tests read the clips as they are listed in Cast and
 * HeroClips, for names, lengths and squash; one compiles them against a hero's model and looks at
 * the rotation keys of each bone. Clips are picked out by their name strings, so renaming one that
 * the list of states holds fails here until the list follows.
 */
namespace Art.Tests;

public class HeroClipTests
{
    /// <summary>
    /// These are spliced into state names, so spelling and case matter: Wall gives "Wall Idle" and
    /// "Wall Landing", and later "Air Shoot To Wall" through "Before Wall Landing From Air".
    /// </summary>
    static readonly string[] Surfaces = ["Ground", "Wall", "Ceil"];

    /// <summary>Every state that the first hero plays, by the names that its moves use.</summary>
    static IEnumerable<string> States() =>
        [
            .. Surfaces.SelectMany(s => new[] { $"{s} Idle", $"{s} Landing" }),
            "Air Idle",
            "Wall Shoot To Ceil",
            "Fly From Wall To Ceil",
            "Wall Shoot To Ground",
            "Fly From Wall To Ground",
            "Before Ground Landing From Wall",
            "Fall Straight From Wall To Ground",
            "Fly Straight From Wall To Ground",
            "Wall Run Up To Wall",
            "Fall Straight From Ceil To Ground",
            "Fly Straight From Ceil To Ground",
            "Fall Tilt From Ceil To Ground",
            "Fly Tilt From Ceil To Ground",
            "Before Ground Landing From Ceil",
            "Ground Shoot To Ceil",
            "Fly From Ground To Ceil 1",
            "Fly From Ground To Ceil 2",
            "Ground Shoot To Wall",
            "Fly From Ground To Wall",
            "Before Wall Landing From Ground",
            "Ground Jump To Ground",
            "Wall Shoot To Wall",
            "Fly From Wall To Wall",
            "Before Wall Landing From Wall",
            "Ceil Run To Ceil",
            "Fall From Ceil To Wall",
            "Fly From Ceil To Wall",
            "Before Wall Landing From Ceil",
            "Repel By Shield",
            .. Surfaces.SelectMany(s =>
                new[]
                {
                    $"Air Shoot To {s}",
                    $"Fly From Air To {s}",
                    $"Attack From Air To {s}",
                    $"Before {s} Landing From Air",
                }
            ),
            "Attack From Ground To Wall",
            "Attack From Wall To Wall",
            "Attack Straight From Wall To Ground",
            "Attack Tilt From Wall To Ground",
            "Attack Straight From Ceil To Ground",
            "Attack Tilt From Ceil To Ground",
            "Ground Pull Object",
            "Ground Pull And Throw Object",
            "Ground Throw Object",
            "Wall Pull Object",
            "Catch Object From Ceil",
            "Air Pull Object From Above",
            "Air Pull Object From Bottom",
            "Air Roll After Pull Object From Above",
            "Air Roll After Pull Object From Bottom",
            "Air Throw Object",
            "Idle",
            .. Enumerable.Range(1, 7).Select(i => $"Dance{i}"),
            .. Enumerable.Range(1, 6).Select(i => $"Action{i}"),
        ];

    [Theory]
    [InlineData("Vokrin")]
    [InlineData("Ozmal")]
    [InlineData("Teleport")]
    public void Every_state_of_every_hero_has_exactly_one_clip_and_every_clip_moves(string hero)
    {
        var clips = Cast.All.Single(kind => kind.Design.Name == hero).Clips;
        var names = clips.Select(clip => clip.Name).ToList();

        // Except works on sets and would hide a clip listed twice, so duplicates are ruled out
        // first.
        Assert.Equal(names.Count, names.Distinct().Count());
        // Only this direction is checked: a hero may have clips beyond the list, but a state
        // without a clip is reported by name.
        Assert.Empty(States().Except(names));
        Assert.All(clips, clip => Assert.True(clip.Length > 0f, clip.Name));
    }

    [Fact]
    public void The_hero_leaves_within_a_few_frames_of_the_release()
    {
        // A flight waits a share of the shoot clip, at most 0.6 of it (up from the ground, firing two lines first);
        // falls wait at most half of theirs.
        foreach (var clip in HeroClips.All.Where(clip => clip.Name.Contains(" Shoot To ")))
            Assert.InRange(0.6f * clip.Length, 0f, 0.15f);
        // Half of a 0.3 s fall is just the 0.15 s allowed, as is 0.6 of a 0.25 s shoot clip, so
        // those are the longest lengths that pass. The space after the prefix makes it match a
        // whole word.
        foreach (var clip in HeroClips.All.Where(clip => clip.Name.StartsWith("Fall ", StringComparison.Ordinal)))
            Assert.InRange(0.5f * clip.Length, 0f, 0.15f);
    }

    [Fact]
    public void Compiled_clips_loop_seamlessly_and_turn_the_short_way()
    {
        var model = FigureModel.Make(Heroes.Vokrin);
        var clips = ClipCompiler.Compile(HeroClips.All, model);

        Assert.All(
            clips,
            clip =>
            {
                // A track for each bone is required, even for bones that a clip leaves at rest.
                Assert.Equal(model.Skeleton.Bones.Count, clip.Tracks.Count);
                foreach (var track in clip.Tracks)
                {
                    // A quaternion and its negative are the same rotation, but blending between
                    // keys whose dot product is negative turns the long way round. Each key must
                    // therefore have the sign that lies nearer the key before it.
                    for (var k = 1; k < track.Keys.Length; k++)
                        Assert.True(
                            Quaternion.Dot(track.Keys[k - 1].Rotation, track.Keys[k].Rotation) >= 0f,
                            $"{clip.Name} {track.Bone}"
                        );
                    // The last key of a loop has to repeat the first, within 0.1 of angle, or the
                    // bone would jump when the clip starts over. Clips that play once may end
                    // anywhere.
                    if (clip.Loops)
                        Assert.True(
                            track.Keys[0].Rotation.AngleTo(track.Keys[^1].Rotation) < 0.1f,
                            $"{clip.Name} {track.Bone}"
                        );
                }
            }
        );
        // Compiling must carry events over along with the poses.
        Assert.Contains(clips.Single(clip => clip.Name == "Ground Throw Object").Events, e => e.Name == "Throw");
    }

    [Fact]
    public void A_landing_squashes_and_then_springs_back_to_rest()
    {
        var clip = HeroClips.All.Single(clip => clip.Name == "Ground Landing");
        // The heights stay in key order, so the last entry is the pose that the clip ends on.
        var heights = clip.Keys.Select(key => key.Pose.Squash.Y).ToList();

        Assert.True(heights.Min() < 0.9f, "squashes");
        Assert.True(heights.Max() > 1f, "overshoots");
        // The end is compared exactly, with no tolerance: a rest height of 0.99 would fail.
        Assert.Equal(1f, heights[^1]);
    }
}
