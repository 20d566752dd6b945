using Shared.Play;
using Vokrin.Managers;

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
            // Alone: a word still showing would move the next one off it.
            arena.Vfx.Clear();
            var word = arena.Vfx.GetEffect(at, type)!;
            arena.Step(0.1f);
            var bounds = word.Bounds;
            // The box reaches a whole width out from the word's middle; the word is five eighths as tall as it is wide.
            var width = bounds.Size.X / 2f;
            var foot = bounds.Center.Y - 0.3125f * width;
            Assert.InRange(foot, at.Y - 0.1f * width, at.Y + 0.5f);
        }
    }

    /// <summary>Where a word's picture is drawn on the canvas, from the box its particle reaches.</summary>
    static Rect Drawn(Arena arena, ParticleSystem word)
    {
        var bounds = word.Bounds;
        var width = bounds.Size.X / 2f;
        var (low, high) = (
            bounds.Center - new Vector3(width / 2f, width * VfxManager.WordHeight / 2f, 0f),
            bounds.Center + new Vector3(width / 2f, width * VfxManager.WordHeight / 2f, 0f)
        );
        var size = IOverlay.Size;
        return Rect.FromCorners(arena.Camera.WorldToView(low) * size, arena.Camera.WorldToView(high) * size);
    }

    // The arena's view runs from -4.5 to 4.5 across and from -4 to 12 up; the banner takes its foot.
    [Theory]
    [InlineData(EffectType.HitText, -4.4f, 3f)]
    [InlineData(EffectType.HitText, 4.4f, 3f)]
    [InlineData(EffectType.HitText, 0f, 11.6f)]
    [InlineData(EffectType.HitText, 1f, -3.9f)]
    [InlineData(EffectType.AttentionText, 4.2f, 11.9f)]
    [InlineData(EffectType.MissText, -4.5f, -4f)]
    public void A_word_played_at_the_edge_of_the_view_is_drawn_whole_inside_it(EffectType type, float x, float y)
    {
        using var arena = new Arena(Start);
        var at = new Vector3(x, y, -2f);
        for (var i = 0; i < arena.Vfx.GetPoolByType(type).Templates.Count * 2; i++)
        {
            arena.Vfx.Clear();
            var word = arena.Vfx.GetEffect(at, type)!;
            // Through its rise, to the moment it fades.
            for (var step = 0; step < 7; step++)
            {
                arena.Step(0.1f);
                var drawn = Drawn(arena, word);
                Assert.InRange(drawn.X, 0f, IOverlay.Size.X - drawn.Width);
                Assert.InRange(drawn.Y, WordRoom.Foot, IOverlay.Size.Y - drawn.Height);
                // Still beside the point it marks, as near as the edge lets it.
                var point = arena.Camera.WorldToView(at) * IOverlay.Size;
                Assert.InRange(drawn.Center.X - point.X, -drawn.Width, drawn.Width);
            }
        }
    }

    // Two blows in one place, a shout over a blow: the later word moves off the earlier one, to the nearest side where
    // it is whole, and once the earlier one has gone a word stands on its point again.
    [Theory]
    [InlineData(EffectType.HitText, EffectType.HitText, 0f, 4f)]
    [InlineData(EffectType.HitText, EffectType.AttentionText, 2f, 3f)]
    [InlineData(EffectType.AttentionText, EffectType.HitText, 0f, 10.5f)]
    [InlineData(EffectType.HitText, EffectType.MissText, -4.3f, -3.5f)]
    public void A_word_shown_while_another_shows_stands_off_it(EffectType first, EffectType second, float x, float y)
    {
        using var arena = new Arena(Start);
        var at = new Vector3(x, y, -2f);
        var earlier = arena.Vfx.GetEffect(at, first)!;
        arena.Step(0.05f);
        var later = arena.Vfx.GetEffect(at + new Vector3(0.3f, 0.2f, 0f), second)!;
        for (var step = 0; step < 6; step++)
        {
            arena.Step(0.1f);
            var (a, b) = (Drawn(arena, earlier), Drawn(arena, later));
            Assert.False(a.Overlaps(b), $"{a} and {b} overlap");
            Assert.InRange(Vector2.Distance(a.Center, b.Center), 0f, a.Size.Length() + b.Size.Length());
        }

        arena.Step(1f);
        var again = arena.Vfx.GetEffect(at, first)!;
        arena.Step(0.1f);
        Assert.Equal(Drawn(arena, earlier).Center.X, Drawn(arena, again).Center.X, 1f);
    }

    // The view goes on following the play while a word shows: a word that the move would take past its edge keeps
    // inside it, whole.
    [Theory]
    [InlineData(0f, 9.5f, 0f, -3f)]
    [InlineData(0f, -2f, 0f, 3f)]
    [InlineData(-2.5f, 4f, 2.5f, 0f)]
    [InlineData(2.5f, 4f, -2.5f, 1f)]
    public void A_word_keeps_inside_the_view_as_the_view_moves_on(float atX, float atY, float x, float y)
    {
        using var arena = new Arena(Start);
        var word = arena.Vfx.GetEffect(new Vector3(atX, atY, -2f), EffectType.HitText)!;
        arena.Step(0.1f);
        // The lens follows the play's view, as the view follows the hero.
        var view = arena.Root.Find("Main")!;
        var from = view.Position;
        for (var step = 1; step <= 5; step++)
        {
            view.Position = from + new Vector3(x, y, 0f) * (step / 5f);
            arena.Step(0.1f);
            var drawn = Drawn(arena, word);
            Assert.InRange(drawn.X, 0f, IOverlay.Size.X - drawn.Width);
            Assert.InRange(drawn.Y, WordRoom.Foot, IOverlay.Size.Y - drawn.Height);
        }
        Assert.Equal(from + new Vector3(x, y, 0f), arena.Camera.Node.Position);
    }
}
