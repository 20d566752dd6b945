/*
 * Plays the particle effects in a small world with one loaded scene and checks that they start
 * idle, emit, and stop. A test attaches an effect to the scene root, steps once, calls Play on the
 * root particle system and then advances time in frames of a sixtieth of a second. The world
 * belongs to the test instance and is disposed after it.
 */
using Art;

namespace Art.Tests;

public sealed class EffectTests : IDisposable
{
    readonly World _world = new(7);

    public EffectTests()
    {
        // The world is entered and the scene registered before Load, since the tests attach to the
        // active scene's root.
        _world.Enter();
        _world.Scenes.Register("level", () => new Node("level"));
        _world.Scenes.Load("level");
    }

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Cases carry only the key, and the test looks up the factory in All, so a new entry there is
    /// tested without further work.
    /// </summary>
    public static TheoryData<string> Recipes => [.. All.Keys];

    static readonly Dictionary<string, Func<Node>> All = new()
    {
        ["burst"] = Effects.Burst,
        ["sparks"] = Effects.Sparks,
        ["smoke"] = Effects.Smoke,
        ["blood"] = Effects.Blood,
        ["dust"] = Effects.Dust,
        ["explosion"] = Effects.Explosion,
        ["impact"] = Effects.Impact,
        ["miss"] = Effects.MissWord,
        ["pow"] = Effects.HitWords[0],
        ["alert"] = Effects.AttentionWords[0],
        ["combo"] = Effects.ComboWords[^1],
    };

    /// <summary>Pools hand out effects that are not playing, so every effect must end by itself, and soon.</summary>
    [Theory]
    [MemberData(nameof(Recipes))]
    public void An_effect_plays_every_layer_at_once_and_ends_by_itself(string recipe)
    {
        var effect = _world.Scenes.Active.Root.Attach(All[recipe]());
        _world.Step(1f / 60f);
        var root = effect.Require<ParticleSystem>();
        Assert.False(root.IsPlaying);

        root.Play();
        _world.Step(1f / 60f);
        var layers = effect.GetAllInChildren<ParticleSystem>();
        // A layer without bursts passes this filter too, as All is true on an empty list, so it
        // must also have emitted by the first frame.
        Assert.All(
            layers.Where(l => l.Bursts.All(b => b.Time == 0f)),
            l => Assert.True(l.Count > 0, $"{l.Node.Name} emitted nothing")
        );
        Assert.True(root.IsPlaying);

        Step(2f);
        Assert.False(root.IsPlaying);
    }

    [Fact]
    public void A_fire_burns_until_stopped_and_then_dies_down()
    {
        var fire = _world.Scenes.Active.Root.Attach(Effects.Flame());
        _world.Step(1f / 60f);
        var root = fire.Require<ParticleSystem>();
        root.Play();
        // Three seconds is longer than the two within which the one-shot effects must end.
        Step(3f);
        Assert.True(root.IsPlaying);
        Assert.True(fire.GetAllInChildren<ParticleSystem>().Sum(l => l.Count) > 10);

        root.Stop();
        Step(1.5f);
        Assert.False(root.IsPlaying);
    }

    [Fact]
    public void Every_particle_of_a_burst_has_room()
    {
        var effect = _world.Scenes.Active.Root.Attach(Effects.Explosion());
        _world.Step(1f / 60f);
        effect.Require<ParticleSystem>().Play();
        Step(0.25f);
        // Capacity must hold the sum of a layer's bursts: two bursts of 20 need room for 40.
        Assert.All(
            effect.GetAllInChildren<ParticleSystem>(),
            l => Assert.True(l.Capacity >= l.Bursts.Sum(b => b.Count))
        );
    }

    void Step(float seconds)
    {
        // Step(2f) runs about 120 frames; rounding in the running sum can add one.
        for (var t = 0f; t < seconds; t += 1f / 60f)
            _world.Step(1f / 60f);
    }
}
