/*
 * Finds enemy clips by name and checks the timing of the attack and the clips that guards need.
 */
namespace Art.Tests;

public class EnemyClipTests
{
    [Fact]
    public void A_blow_lands_once_after_a_wind_up_that_can_be_read()
    {
        var attack = EnemyClips.All.Single(clip => clip.Name == "Attack");
        var impact = Assert.Single(attack.Events, e => e.Name == EnemyClips.Impact);
        // Single fails on a second raised key before the impact as well as on none.
        var windUp = attack.Keys.Single(key =>
            key.Time > 0f && key.Time < impact.Time && key.Pose.RightHand.Target.Y > 0.8f
        );

        Assert.InRange(impact.Time, 0.3f, attack.Length - 0.2f);
        Assert.True(windUp.Time >= 0.25f, "the weapon is raised for a moment before it falls");
    }

    [Fact]
    public void Guards_have_the_states_that_their_routines_play()
    {
        var names = EnemyClips.All.Select(clip => clip.Name).ToList();

        // The first argument is the superset, so clips beyond these four are allowed.
        Assert.Subset(names.ToHashSet(), new HashSet<string> { "Idle", "Walk", "Attack", "LookAround" });
        Assert.True(EnemyClips.All.Single(clip => clip.Name == "Idle").Loops);
        Assert.False(EnemyClips.All.Single(clip => clip.Name == "LookAround").Loops);
    }
}
