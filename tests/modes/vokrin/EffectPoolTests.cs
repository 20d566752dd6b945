namespace Vokrin.Tests;

/// <summary>The pools make their effects up front and grow only when every copy is busy.</summary>
public sealed class EffectPoolTests
{
    static readonly Vector3 Start = new(-3f, Arena.Floor, 0f);

    [Fact]
    public void A_sixth_splash_while_five_play_makes_one_more_with_a_warning_and_later_ones_reuse_idle_copies()
    {
        using var arena = new Arena(Start);
        var pool = arena.Vfx.GetPoolByType(EffectType.Blood);
        Assert.Equal(5, pool.Instances.Count);

        var taken = Enumerable.Range(0, 6).Select(i => arena.Vfx.GetEffect(new(i, 2, 0), EffectType.Blood)).ToList();
        Assert.Equal(6, pool.Instances.Count);
        Assert.Equal(6, taken.Distinct().Count());
        Assert.Contains("VfxManager: Init effect: Blood", arena.Warnings);
        Assert.Equal(new Vector3(5, 2, 0), taken[5]!.Node.Position);

        arena.Step(2f);
        arena.Vfx.GetEffect(Vector3.Zero, EffectType.Blood);
        Assert.Equal(6, pool.Instances.Count);
    }

    [Fact]
    public void Words_come_from_every_recipe_and_a_cleared_pool_is_hidden_and_idle()
    {
        using var arena = new Arena(Start);
        var words = arena.Vfx.GetPoolByType(EffectType.HitText);
        var made = 2 * words.Templates.Count;
        Assert.Equal(made, words.Instances.Count);
        for (var i = 0; i <= made; i++)
            arena.Vfx.GetEffect(Vector3.Zero, EffectType.HitText);
        // A pool of several recipes grows without a warning.
        Assert.Equal(made + 1, words.Instances.Count);
        Assert.DoesNotContain(arena.Warnings, warning => warning.Contains("HitText"));

        arena.Vfx.Clear();
        Assert.All(words.Instances, effect => Assert.False(effect.Node.Active || effect.IsPlaying));
        Assert.NotNull(arena.Vfx.GetEffect(Vector3.Zero, EffectType.HitText));
    }

    // A word stands on the point it is played at, so that the figure or the blow there is seen under it: a guard's
    // shout over his head, not over his swing; the word of a blow above the hero it kills, not over his fall.
    [Theory]
    [InlineData(EffectType.AttentionText)]
    [InlineData(EffectType.HitText)]
    [InlineData(EffectType.MissText)]
    public void A_word_stands_above_the_point_it_is_played_at(EffectType type)
    {
        using var arena = new Arena(Start);
        var at = new Vector3(2f, 3f, -2f);
        for (var i = 0; i < arena.Vfx.GetPoolByType(type).Templates.Count * 3; i++)
        {
            var word = arena.Vfx.GetEffect(at, type)!;
            arena.Step(0.1f);
            var bounds = word.Bounds;
            // The box reaches a whole width out from the word's middle; the word is five eighths as tall as it is wide.
            var width = bounds.Size.X / 2f;
            var foot = bounds.Center.Y - 0.3125f * width;
            Assert.InRange(foot, at.Y - 0.1f * width, at.Y + 0.5f);
        }
    }
}
