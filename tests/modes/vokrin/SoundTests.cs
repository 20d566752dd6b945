/*
 * Checks SoundManager against the sound and music switches in a bare world with one effect player
 * and one music source. Each voice the audio system starts is recorded in _started, and the tests
 * judge by that list. Time passes only through Step, which also drives delayed effects.
 */
using Shared;
using Shared.Managers;
using Vokrin.Managers;

namespace Vokrin.Tests;

/// <summary>The mode's sounds by name and its music, against the switches of the settings.</summary>
public sealed class SoundTests : IDisposable
{
    static readonly AudioClip Whip = new("whip", () => new float[100]);
    static readonly AudioClip Thud = new("thud", () => new float[100]);
    static readonly AudioClip Song = new("song", () => new float[44100]);

    readonly World _world = new(3);
    readonly List<Voice> _started = [];
    readonly SoundManager _sounds;

    public SoundTests()
    {
        _world.Enter();
        // Subscribed before the scene is built, so that no voice can start unrecorded.
        _world.Get<Audio>().Started += _started.Add;
        var root = _world.Scenes.Active.Root;
        root.Child("Sfx").Add(new SfxPlayer());
        _sounds = root.Child("Sounds")
            .Add(
                new SoundManager
                {
                    musicAudioSource = root.Child("Music").Add(new AudioSource { Clip = Song }),
                    sfxData = new Dictionary<Sfx, IReadOnlyList<AudioClip>>
                    {
                        [Sfx.Kick] = [Whip, Thud],
                        [Sfx.Click] = [Whip],
                    },
                }
            );
        Step(0.1f);
    }

    public void Dispose() => _world.Dispose();

    static Variable<bool> SoundSwitch => SharedVars.Current.SoundEnable;
    static Variable<bool> MusicSwitch => SharedVars.Current.MusicEnable;

    IEnumerable<string> Played => _started.Select(voice => voice.Clip.Name);

    void Step(float seconds)
    {
        // Runs whole frames until the time asked for is covered, so 0.6 s is enough to pass a
        // delay of 0.5 s.
        for (var t = 0f; t < seconds; t += 1f / 60f)
            _world.Step(1f / 60f);
    }

    [Fact]
    public void An_effect_plays_one_of_its_clips_and_one_without_any_plays_nothing()
    {
        for (var i = 0; i < 20; i++)
            _sounds.PlaySfx(Sfx.Kick);
        // Laugh has no entry in sfxData, so it must neither throw nor add to the 20 voices.
        _sounds.PlaySfx(Sfx.Laugh);

        Assert.Equal(20, _started.Count);
        // With an even choice between two clips, 20 plays miss one of them about once in 500,000
        // runs.
        Assert.Equal(["thud", "whip"], Played.Distinct().Order());
    }

    // The switch is asked when a sound plays, not when it is asked for.
    [Theory]
    [InlineData(false, false, 0)]
    [InlineData(true, false, 0)]
    [InlineData(false, true, 1)]
    public void A_delayed_effect_follows_the_sound_switch_as_it_is_when_it_plays(
        bool onAtAsking,
        bool onAtPlaying,
        int plays
    )
    {
        SoundSwitch.Value = onAtAsking;
        _sounds.PlaySfx(Sfx.Click);
        // Not awaited: the delay runs on while the switch changes and Step moves time forward.
        _sounds.PlaySfxDelay(Sfx.Click, 0.5f).Forget();
        SoundSwitch.Value = onAtPlaying;
        Step(0.6f);

        // The immediate click counts only if sound was on when asked. On then off gives 0 + 1 = 1,
        // the immediate one; off then on gives 1 + 0 = 1, the delayed one.
        Assert.Equal(plays + (onAtAsking ? 1 : 0), _started.Count);
    }

    [Fact]
    public void Music_waits_for_its_switch()
    {
        MusicSwitch.Value = false;
        Step(1.2f);
        Assert.Empty(_started);

        MusicSwitch.Value = true;
        // No step lies between, so the switch itself must start the music.
        Assert.Equal("song", Assert.Single(_started).Clip.Name);
    }

    [Fact]
    public void Music_started_with_the_scene_resumes_where_it_paused()
    {
        MusicSwitch.Value = true;
        Step(1.2f);
        var music = Assert.Single(_started);

        MusicSwitch.Value = false;
        Assert.True(music.Paused);
        MusicSwitch.Value = true;
        Assert.False(music.Paused);
        // Still one started voice: the paused one went on, and no second was begun.
        Assert.Single(_started);
    }
}
