/*
 * Checks how the mixer turns started voices into samples: volume, looping, adding up, turning
 * down, fades, pauses and the notes it raises. The tests pull buffers by hand, so time is a count
 * of samples and nothing waits on a clock. Each call carries playing voices on from where the last
 * one left them, so the lengths mixed earlier in a test fix the positions asserted later. The test
 * framework builds a new instance of the class for each test, so mixer and game start fresh and
 * only the clips are shared.
 */
namespace Desktop.Tests;

public class MixerTests
{
    /// <summary>
    /// Steady at 0.5, so a change in the output comes from the mixer and not from the clip. It
    /// holds only 1000 samples: a voice that does not loop runs out once a test has mixed more than
    /// that.
    /// </summary>
    static readonly AudioClip Tone = new("tone", () => [.. Enumerable.Repeat(0.5f, 1000)]);
    /// <summary>
    /// Climbs by 1/200 a sample, so a value heard tells the position in the clip it came from.
    /// </summary>
    static readonly AudioClip Ramp = new("ramp", () => [.. Enumerable.Range(0, 100).Select(i => i / 200f)]);
    /// <summary>
    /// Climbs by only 1/4000 a sample, too little to trip the checks for sudden steps, and is
    /// longer than the tests play it.
    /// </summary>
    static readonly AudioClip LongRamp = new("long ramp", () => [.. Enumerable.Range(0, 4000).Select(i => i / 4000f)]);

    readonly Mixer _mixer = new();
    readonly Audio _game = new();

    float[] MixRaw(int samples)
    {
        var buffer = new float[samples];
        _mixer.Mix(buffer);
        return buffer;
    }

    /// <summary>What the voices add up to, before the mix is taken down by its headroom.</summary>
    float[] Mix(int samples) => [.. MixRaw(samples).Select(sample => sample / Mixer.Headroom)];

    [Fact]
    public void A_one_shot_plays_once_at_its_volume_then_ends()
    {
        var voice = new Voice(Ramp) { Volume = 0.5f };
        _mixer.Start(voice, _game);
        var output = Mix(150);
        // Sample 60 is 60 / 200 = 0.3, heard at half volume as 0.15. The clip ends after 100
        // samples, so the last 50 of the 150 must be silent.
        Assert.Equal(AudioClip.Level(Ramp.Samples[60]) * 0.5f, output[60], 5);
        Assert.All(output[100..], sample => Assert.Equal(0f, sample));
        Assert.True(voice.Ended);
    }

    [Fact]
    public void A_loop_starts_again_from_its_beginning_across_buffers()
    {
        var voice = new Voice(Ramp) { Loops = true };
        _mixer.Start(voice, _game);
        Mix(70);
        // This buffer begins at position 70, so its index 30 is position 100, which wraps to 0,
        // and index 60 is position 30.
        var output = Mix(70);
        Assert.Equal(AudioClip.Level(Ramp.Samples[70]), output[0], 5);
        Assert.Equal(AudioClip.Level(Ramp.Samples[0]), output[30], 5);
        Assert.Equal(AudioClip.Level(Ramp.Samples[30]), output[60], 5);
        Assert.False(voice.Ended);
    }

    [Fact]
    public void Voices_add_up_and_a_loud_sum_is_turned_down_under_the_ceiling_in_shape_then_comes_back_gently()
    {
        // Three different sounds at once, each a loud and a soft sample in turn: together far past full scale.
        for (var i = 0; i < 3; i++)
            _mixer.Start(
                new Voice(
                    new AudioClip(
                        $"beat {i}",
                        () => [.. Enumerable.Range(0, 1000).Select(j => j % 2 == 0 ? 0.6f : -0.3f)]
                    )
                ),
                _game
            );
        // Read raw, because the ceiling holds for what leaves the mixer, headroom included. The
        // three clips are separate objects, so they add up to 1.8 and -0.9 although they run in
        // step.
        var loud = MixRaw(1000);
        Assert.All(loud, sample => Assert.InRange(MathF.Abs(sample), 0f, Mixer.Ceiling + 1e-6f));
        // The very first sample already sits on the ceiling, so the gain drops at once rather than
        // over a run of samples that would overshoot.
        Assert.Equal(Mixer.Ceiling, loud[0], 5);
        // Scaled, not bent: the soft sample stays half the loud one.
        for (var i = 0; i + 1 < loud.Length; i += 2)
            Assert.Equal(-0.5f, loud[i + 1] / loud[i], 2);

        // After the loud moment a quiet sound comes back up over a fraction of a second, not at once.
        _mixer.Start(new Voice(Tone) { Loops = true }, _game);
        // The beats ran out with the last buffer, so only the tone is left. Index 10 must still be
        // turned down, and half a second later the full 0.5 is back.
        var back = Mix(AudioClip.SampleRate / 2);
        Assert.InRange(back[10], 0.1f, 0.45f);
        Assert.Equal(0.5f, back[^1], 3);
    }

    [Fact]
    public void Voices_of_one_clip_in_step_sound_as_one_at_the_loudest_and_the_rest_carry_on_when_it_stops()
    {
        var loud = new Voice(LongRamp) { Volume = 0.8f };
        var soft = new Voice(LongRamp) { Volume = 0.5f };
        _mixer.Start(loud, _game);
        _mixer.Start(soft, _game);
        _mixer.Start(new Voice(LongRamp) { Volume = 0.5f }, _game);
        var together = Mix(1000);
        Assert.Equal(AudioClip.Level(LongRamp.Samples[999]) * 0.8f, together[999], 5);

        // One started later is another sound, and adds.
        _mixer.Start(new Voice(LongRamp) { Volume = 0.5f }, _game);
        // The first voices stand at position 1000 here and the new one at 0, so index 5 reads
        // samples 1005 and 5 of the same clip.
        var added = Mix(10);
        Assert.Equal(
            AudioClip.Level(LongRamp.Samples[1005]) * 0.8f + AudioClip.Level(LongRamp.Samples[5]) * 0.5f,
            added[5],
            5
        );

        // The loudest stops: the sound fades down to the next loudest, smoothly, and goes on at its volume.
        loud.Ended = true;
        // After 1000 and 10 samples, the last of these 600 is position 1609 for the older voice
        // and 609 for the later one. The older sound has dropped from 0.8 to 0.5 by then.
        var after = Mix(600);
        // The last sample of the buffer before is joined on in front, so that a jump between the
        // two buffers counts as a step too.
        var steps = after.Zip(after.Skip(1), (a, b) => MathF.Abs(b - a)).Prepend(MathF.Abs(after[0] - added[^1]));
        Assert.True(steps.Max() < 0.01f);
        Assert.Equal(
            AudioClip.Level(LongRamp.Samples[1609]) * 0.5f + AudioClip.Level(LongRamp.Samples[609]) * 0.5f,
            after[^1],
            5
        );
        Assert.False(soft.Ended);
    }

    [Fact]
    public void A_paused_game_holds_its_voices_where_they_are_except_those_that_ignore_the_pause()
    {
        var held = new Voice(LongRamp);
        var menu = new Voice(Tone) { IgnoresPause = true };
        _mixer.Start(held, _game);
        _mixer.Start(menu, _game);
        Mix(20);
        _game.Paused = true;
        // The first 300 samples are left out, as the held voice is still fading in them. The tone
        // does not loop, but the whole test mixes 20 + 400 + 400 = 820 samples, within its 1000.
        var paused = Mix(400);
        Assert.All(paused[300..], sample => Assert.Equal(0.5f, sample, 5));

        _game.Paused = false;
        var resumed = Mix(400);
        // It took about 220 samples to fade out after the first 20, and goes on from there.
        Assert.InRange(
            resumed[399] - 0.5f,
            AudioClip.Level(LongRamp.Samples[20 + 218 + 399]),
            AudioClip.Level(LongRamp.Samples[20 + 222 + 399])
        );
        Assert.False(held.Ended);
    }

    [Fact]
    public void Stopping_fades_out_in_a_few_milliseconds_without_a_click()
    {
        var voice = new Voice(Tone) { Loops = true };
        _mixer.Start(voice, _game);
        var before = Mix(10);
        voice.Ended = true;
        var after = Mix(600);
        // Cutting the tone off would make one step of 0.5, fifty times the limit checked here.
        var steps = after.Zip(after.Skip(1), (a, b) => MathF.Abs(b - a)).Prepend(MathF.Abs(after[0] - before[^1]));
        Assert.True(steps.Max() < 0.01f);
        Assert.Equal(0f, after[^1]);
    }

    [Fact]
    public void A_silenced_mixer_holds_every_voice()
    {
        var voice = new Voice(Tone) { IgnoresPause = true };
        _mixer.Start(voice, _game);
        _mixer.Silenced = true;
        // Silence must hold the voice and not just mute it: the two buffers make 1200 samples, so
        // a tone that had run on unheard would be over before the second one ended.
        Assert.Equal(0f, Mix(600)[^1]);
        _mixer.Silenced = false;
        Assert.Equal(0.5f, Mix(600)[^1], 5);
    }

    [Fact]
    public void A_game_that_stops_all_its_sound_leaves_another_game_playing()
    {
        var other = new Audio();
        var mine = new Voice(Tone) { Loops = true };
        var theirs = new Voice(Tone) { Loops = true };
        _mixer.Start(mine, _game);
        _mixer.Start(theirs, other);
        Mix(10);
        _mixer.StopAll(_game);
        // Both voices play one clip in step and so sound as one at 0.5. The level must be the same
        // with one of them gone.
        Assert.Equal(0.5f, Mix(600)[^1], 5);
        Assert.True(mine.Ended);
        Assert.False(theirs.Ended);
    }

    [Fact]
    public void The_mixer_notes_when_each_voice_is_first_heard_held_heard_again_and_over_on_its_own_clock()
    {
        var notes = new List<MixerNote>();
        _mixer.Noted = notes.Add;
        // Mixed with no voice started, to show that the clock runs regardless: the voices begin at
        // 50 and not at 0.
        Mix(50);
        var once = new Voice(Ramp);
        var song = new Voice(LongRamp) { Loops = true };
        _mixer.Start(once, _game);
        _mixer.Start(song, _game);
        Mix(150);
        song.Paused = true;
        // The pause begins at 50 + 150 = 200 and the fade takes 220 samples, so the hold is noted
        // at 420, well before this buffer ends at 600.
        Mix(400);
        song.Paused = false;
        Mix(50);
        // Let go again only 50 samples ago, it has only that far to fade.
        song.Ended = true;
        Mix(400);

        // Two notes share sample 50, so they are sorted by clip name as well, and the check does
        // not rest on which was raised first.
        Assert.Equal(
            [
                (50L, MixerNote.Kind.Started, "long ramp"),
                (50L, MixerNote.Kind.Started, "ramp"),
                (150L, MixerNote.Kind.RanOut, "ramp"),
                (200L + 220, MixerNote.Kind.Held, "long ramp"),
                (600L, MixerNote.Kind.Heard, "long ramp"),
                (650L + 50, MixerNote.Kind.Stopped, "long ramp"),
            ],
            notes.Select(n => (n.Sample, n.What, n.Clip)).OrderBy(n => n.Sample).ThenBy(n => n.Clip)
        );
        // It was held 221 samples into its clip: those it played as it faded, and the one on which it reached zero.
        Assert.Equal(150 + 221, notes.Single(n => n.What == MixerNote.Kind.Held).Position);
    }
}
