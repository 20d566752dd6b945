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

    /// <summary>
    /// Where a word's burst is drawn on the canvas now: the box of the oval that fills its picture, from the quad that
    /// is drawn for it, at its present size and tilt; for a word gone, where it stood.
    /// </summary>
    static Rect Drawn(Arena arena, ParticleSystem word)
    {
        var batch = new DrawBatch();
        word.Draw(batch, arena.Camera);
        // A word gone: where it stood.
        if (batch.Vertices.IsEmpty)
            return Rect.Around(arena.Camera.WorldToView(word.Node.Position) * IOverlay.Size, Vector2.Zero);
        Assert.Equal(4, batch.Vertices.Length);
        var corners = new Vector2[4];
        for (var i = 0; i < 4; i++)
            corners[i] = arena.Camera.WorldToView(batch.Vertices[i].Position) * IOverlay.Size;
        var (across, along) = ((corners[1] - corners[0]) / 2f, (corners[3] - corners[0]) / 2f);
        var center = (corners[0] + corners[2]) / 2f;
        var reach = new Vector2(
            MathF.Sqrt(across.X * across.X + along.X * along.X),
            MathF.Sqrt(across.Y * across.Y + along.Y * along.Y)
        );
        return Rect.Around(center, 2f * reach);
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

    /// <summary>Fails when two of the words that show overlap, on the canvas.</summary>
    static void AssertApart(Arena arena, IEnumerable<ParticleSystem> words, params Rect[] onScreen)
    {
        var drawn = words
            .Distinct()
            .Where(word => word is { Node.Active: true, Count: > 0 })
            .Select(word => Drawn(arena, word));
        var all = drawn.Concat(onScreen).ToList();
        for (var i = 0; i < all.Count; i++)
        for (var j = i + 1; j < all.Count; j++)
            Assert.False(all[i].Overlaps(all[j]), $"{all[i]} and {all[j]} overlap");
    }

    static void MoveView(Arena arena, Vector3 by, int steps = 5)
    {
        var view = arena.Root.Find("Main")!;
        var from = view.Position;
        for (var step = 1; step <= steps; step++)
        {
            view.Position = from + by * (step / (float)steps);
            arena.Step(0.1f);
        }
    }

    // A word the view's move pushed back inside it stands where it was pushed to, not where it was first put: a shout
    // played there later stands off it. Rows: pushed down from the top, in from a side.
    [Theory]
    [InlineData(0f, 10.5f, 0f, -2.5f)]
    [InlineData(3.2f, 4f, -2.5f, 0f)]
    public void A_word_the_view_pushed_along_is_stood_off_where_it_went(float x, float y, float moveX, float moveY)
    {
        using var arena = new Arena(Start);
        var first = arena.Vfx.GetEffect(new Vector3(x, y, -2f), EffectType.HitText)!;
        arena.Step(0.05f);
        MoveView(arena, new Vector3(moveX, moveY, 0f), steps: 2);
        var stood = first.Node.Position;
        var later = arena.Vfx.GetEffect(stood, EffectType.AttentionText)!;
        for (var step = 0; step < 4; step++)
        {
            arena.Step(0.05f);
            Assert.True(first.Node.Active && later.Node.Active);
            AssertApart(arena, [first, later]);
            // The later word moved off the earlier one, which stays where the view left it.
            Assert.InRange(Vector3.Distance(stood, first.Node.Position), 0f, 0.01f);
        }
    }

    // A word on the screen stays put while a word in the world goes with the view: the view's drift brings them
    // together, and the world's word steps off, or, hemmed in, the older of the two goes out.
    [Theory]
    [InlineData(1.5f, 2.5f)]
    [InlineData(0f, -3f)]
    public void A_word_the_view_carries_onto_a_word_on_the_screen_steps_off_it(float x, float moveX)
    {
        using var arena = new Arena(Start);
        var room = WordRoom.Current;
        var word = arena.Vfx.GetEffect(new Vector3(x, 3f, -2f), EffectType.HitText)!;
        arena.Step(0.05f);
        var owner = new object();
        var size = new Vector2(360f, 200f);
        var at = Drawn(arena, word);
        // Beside the world's word on the side the view carries it to, and a little above its foot.
        var center = new Vector2(moveX > 0 ? at.X - size.X : at.Max.X + size.X, at.Y + size.Y / 2f + 40f);
        var screen = Rect.Around(room.PlaceOnScreen(owner, center, size, 5f), size);
        Assert.False(screen.Overlaps(at));
        var view = arena.Root.Find("Main")!;
        var from = view.Position;
        for (var step = 1; step <= 8; step++)
        {
            view.Position = from + new Vector3(moveX, 0f, 0f) * (step / 8f);
            arena.Step(0.05f);
            AssertApart(arena, [word], room.Shows(owner) ? [screen] : []);
        }
    }

    // A blast kills a room full at once: every word that still shows stands apart from the others, and the last is
    // always shown, whatever older one had to go out for it.
    [Fact]
    public void Words_of_a_crowd_of_kills_never_overlap_and_the_newest_shows()
    {
        using var arena = new Arena(Start);
        // A near view, that holds few words apart.
        arena.Root.Find("Main")!.Require<VirtualCamera>().Size = 4f;
        arena.Step(0.1f);
        List<ParticleSystem> words = [];
        for (var i = 0; i < 8; i++)
        {
            var at = new Vector3(-2f + i * 0.5f, 3f + (i % 3) * 0.3f, -2f);
            words.Add(arena.Vfx.GetEffect(at, i % 3 == 2 ? EffectType.AttentionText : EffectType.HitText)!);
            arena.Step(0.02f);
            Assert.True(words[^1].Node.Active);
            AssertApart(arena, words);
        }
        for (var step = 0; step < 5; step++)
        {
            arena.Step(0.1f);
            AssertApart(arena, words);
        }
    }

    // A blow's word stands over the kill, where the hero is too at that moment, and the word of a series over the last
    // kill: either stands clear of him where the view has room, above or beside him, the blow's word from its pop,
    // when it is drawn largest, to its fade. Rows: over his chest in the open, under the top of the view, by its side,
    // and over a thug he meets face to face, a step aside at his own height.
    [Theory]
    [InlineData(0f, 3f, 0f, 0.9f)]
    [InlineData(0f, 9.6f, 0f, 0.9f)]
    [InlineData(-4f, 3f, 0f, 0.9f)]
    [InlineData(1f, 3f, 0.6f, 1f)]
    [InlineData(-1f, 0f, -0.6f, 1f)]
    public void A_new_word_stands_clear_of_the_hero(float x, float y, float pointX, float pointY)
    {
        using var arena = new Arena(new Vector3(x, y, 0f));
        var room = WordRoom.Current;
        room.figures = boxes =>
        {
            var body = arena.Hero.Collider.Bounds;
            boxes.Add(Rect.FromCorners(body.Min.XY, body.Max.XY));
        };
        Rect Hero()
        {
            var body = arena.Hero.Collider.Bounds;
            var size = IOverlay.Size;
            return Rect.FromCorners(
                arena.Camera.WorldToView(body.Min) * size,
                arena.Camera.WorldToView(body.Max) * size
            );
        }
        var point = arena.Hero.Node.Position + new Vector3(pointX, pointY, -2f);
        var word = arena.Vfx.GetEffect(point, EffectType.HitText)!;
        arena.Step(0.05f);
        var canvas = arena.Camera.WorldToView(point) * IOverlay.Size;
        var series = Rect.Around(
            room.PlaceOnScreen(new object(), canvas, new Vector2(420f, 220f), 1f),
            new Vector2(420f, 220f)
        );
        Assert.False(series.Overlaps(Hero()), $"{series} over the hero at {Hero()}");
        // Still beside what it marks.
        Assert.InRange(Vector2.Distance(series.Center, canvas), 0f, series.Size.Length() + Hero().Size.Length());
        for (var step = 0; step < 8; step++)
        {
            var drawn = Drawn(arena, word);
            Assert.False(drawn.Overlaps(Hero()), $"{drawn} over the hero at {Hero()}");
            Assert.False(series.Overlaps(drawn));
            Assert.InRange(Vector2.Distance(drawn.Center, canvas), 0f, drawn.Size.Length() + Hero().Size.Length());
            arena.Step(0.1f);
        }
    }

    // The hero goes on after the kill, up past its word or on along under it: the word steps aside as he comes and is
    // never over him while it shows. Rows: he flies up through it, he runs on under it.
    [Theory]
    [InlineData(0f, 1f, 0f, 0.35f, 0f)]
    [InlineData(-3f, 0f, 2.4f, 0f, 0.3f)]
    public void A_word_steps_off_the_hero_who_comes_under_it(float x, float y, float pointX, float moveY, float moveX)
    {
        using var arena = new Arena(new Vector3(x, y, 0f));
        WordRoom.Current.figures = boxes =>
        {
            var body = arena.Hero.Collider.Bounds;
            boxes.Add(Rect.FromCorners(body.Min.XY, body.Max.XY));
        };
        var point = arena.Hero.Node.Position + new Vector3(pointX, 0.9f, -2f);
        var word = arena.Vfx.GetEffect(point, EffectType.HitText)!;
        var hero = arena.Hero.Node;
        for (var step = 0; step < 10; step++)
        {
            hero.Position += new Vector3(moveX, moveY, 0f);
            arena.Step(0.05f);
            var body = arena.Hero.Collider.Bounds;
            var seen = Rect.FromCorners(
                arena.Camera.WorldToView(body.Min) * IOverlay.Size,
                arena.Camera.WorldToView(body.Max) * IOverlay.Size
            );
            Assert.True(word.Node.Active);
            Assert.False(
                Drawn(arena, word).Overlaps(seen),
                $"{Drawn(arena, word)} over the hero at {seen}, step {step}"
            );
        }
    }

    // The hero lands and settles by the kill: a word put just over him stays where it is for a stir as small as the gap
    // it was put off him by, rather than leap off across the view.
    [Fact]
    public void A_word_stays_put_while_the_hero_stirs_below_it()
    {
        using var arena = new Arena(new Vector3(0f, 3f, 0f));
        WordRoom.Current.figures = boxes =>
        {
            var body = arena.Hero.Collider.Bounds;
            boxes.Add(Rect.FromCorners(body.Min.XY, body.Max.XY));
        };
        var word = arena.Vfx.GetEffect(arena.Hero.Node.Position + new Vector3(0f, 0.9f, -2f), EffectType.HitText)!;
        arena.Step(0.05f);
        var put = word.Node.Position;
        arena.Hero.Node.Position += new Vector3(0f, 0.08f, 0f);
        arena.Step(0.1f);
        Assert.Equal(put, word.Node.Position);
    }
}
