using System.Diagnostics;

namespace Art.Sound.Tests;

public class RecipeTests
{
    [Theory]
    [MemberData(nameof(Catalogue.Names), MemberType = typeof(Catalogue))]
    public void Every_variant_is_in_range_at_its_level_and_silent_at_its_ends(string name)
    {
        var recipe = Catalogue.Named(name);
        for (var variant = 0; variant < recipe.Clips.Count; variant++)
        {
            var samples = recipe.Render(variant);
            Assert.All(samples, s => Assert.True(float.IsFinite(s) && MathF.Abs(s) < 1f, $"sample {s}"));
            Assert.InRange(Loudness.Measure(samples), recipe.Target - 1.5f, recipe.Target + 1.5f);
            if (recipe.Loops)
                continue;
            var ms = Take.Samples(0.001f);
            Assert.InRange(Loudness.Peak(samples.AsSpan(0, ms / 4)), 0f, 0.05f);
            Assert.InRange(Loudness.Peak(samples.AsSpan(samples.Length - ms)), 0f, 0.02f);
            // A sound that is still ringing when its clip ends is cut short, however softly its last moment fades.
            var ending = Loudness.Measure(samples.AsSpan(samples.Length - 50 * ms, 40 * ms));
            Assert.True(
                ending < recipe.Target - 24f,
                $"{recipe.Clips[variant]} still sounds at {ending:F1} dB at its end"
            );
        }
    }

    [Fact]
    public void A_recipe_renders_the_same_every_time_on_any_thread_and_its_variants_differ()
    {
        var recipe = GeneralSounds.Whip;
        Assert.Equal(recipe.Render(1), recipe.Render(1));
        Assert.NotEqual(recipe.Render(0), recipe.Render(1));
        Assert.Equal(["whip 1", "whip 2", "whip 3"], recipe.Clips.Select(c => c.Name));

        // Clips are made on background threads, several at once, so nothing may be shared between renderings.
        var alone = Catalogue.Recipes.Select(r => r.Render(0)).ToArray();
        var together = new float[alone.Length][];
        Parallel.For(0, alone.Length, i => together[i] = Catalogue.Recipes[i].Render(0));
        Assert.Equal(alone, together);
    }

    [Fact]
    public void Looping_sounds_run_from_their_end_into_their_start_without_a_jump()
    {
        Assert.Contains(Catalogue.Recipes, r => r.Loops);
        foreach (var samples in Catalogue.Recipes.Where(r => r.Loops).Select(r => r.Render(0)))
            Assert.True(
                Seam(samples) < 3f * TypicalStep(samples),
                $"seam {Seam(samples)}, step {TypicalStep(samples)}"
            );
    }

    [Fact]
    public void Whip_thud_blast_and_roar_differ_in_brightness_length_and_pitch()
    {
        var (whip, thud, blast, roar) = (
            GeneralSounds.Whip.Render(0),
            GeneralSounds.Thud.Render(0),
            GeneralSounds.Blast.Render(0),
            GeneralSounds.Roar.Render(0)
        );
        var said =
            $"crossings {Crossings(whip)} {Crossings(thud)} {Crossings(blast)} {Crossings(roar)}, heard {Heard(whip)} {Heard(thud)} {Heard(blast)} {Heard(roar)}, periodic {Periodicity(roar)} {Periodicity(blast)}";
        // Brightness: how often the wave crosses zero.
        Assert.True(Crossings(thud) < Crossings(roar) / 2f && Crossings(roar) < Crossings(whip) / 2f, said);
        // Length: how long it stays within 20 dB of its loudest.
        Assert.True(Heard(whip) < 0.25f && Heard(thud) < 0.3f && Heard(roar) > 1f && Heard(blast) > 0.6f, said);
        // A roar is a voice with a steady pitch; a blast is noise, with none.
        Assert.True(Periodicity(roar) > 0.25f && Periodicity(blast) < Periodicity(roar) / 3f, said);
    }

    [Fact]
    public void The_mode_has_a_sound_for_each_of_its_twenty_five_effects()
    {
        Assert.Equal(25, VokrinSounds.All.Count);
        Assert.DoesNotContain(null, VokrinSounds.All);
    }

    public static float Seam(float[] loop) => MathF.Abs(loop[0] - loop[^1]);

    // The size of a step between neighbouring samples that is larger than nine in ten of them.
    public static float TypicalStep(float[] samples)
    {
        var steps = new float[samples.Length - 1];
        for (var i = 1; i < samples.Length; i++)
            steps[i - 1] = MathF.Abs(samples[i] - samples[i - 1]);
        Array.Sort(steps);
        return steps[(int)(steps.Length * 0.9f)];
    }

    // Times a second that the wave swings from one side to the other, ignoring the wobbles of its quiet end.
    static float Crossings(float[] samples)
    {
        var threshold = Loudness.Peak(samples) * 0.02f;
        var (swings, side) = (0, 0);
        foreach (var s in samples)
        {
            var now =
                s > threshold ? 1
                : s < -threshold ? -1
                : side;
            if (now != side && side != 0)
                swings++;
            side = now;
        }
        return swings / 2f / Heard(samples);
    }

    static float Heard(float[] samples)
    {
        var window = Take.Samples(0.01f);
        var rms = Enumerable
            .Range(0, samples.Length / window)
            .Select(w => MathF.Sqrt(samples.AsSpan(w * window, window).ToArray().Average(s => s * s)))
            .ToArray();
        var floor = rms.Max() * 0.1f;
        return rms.Count(r => r >= floor) * 0.01f;
    }

    // How alike a stretch is to itself a period later, at the best period from 2 to 20 ms. It is taken on the
    // changes from sample to sample, so that a deep boom, which is alike to itself at any short lag, counts for little.
    static float Periodicity(float[] samples)
    {
        var start = Take.Samples(0.3f);
        var span = new float[Take.Samples(0.2f)];
        for (var i = 0; i < span.Length; i++)
            span[i] = samples[start + i] - samples[start + i - 1];
        var best = 0f;
        for (var lag = Take.Samples(0.002f); lag < Take.Samples(0.02f); lag++)
        {
            double dot = 0,
                a = 0,
                b = 0;
            for (var i = 0; i + lag < span.Length; i++)
            {
                dot += span[i] * span[i + lag];
                a += span[i] * span[i];
                b += span[i + lag] * span[i + lag];
            }
            best = MathF.Max(best, (float)(dot / Math.Sqrt(a * b + 1e-12)));
        }
        return best;
    }
}
