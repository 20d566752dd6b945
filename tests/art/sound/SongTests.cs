namespace Art.Sound.Tests;

public class SongTests
{
    public static TheoryData<string> Names => [.. Songs.All.Select(s => s.Name)];

    [Theory]
    [MemberData(nameof(Names))]
    public void A_song_is_a_long_even_loop_without_a_seam(string name)
    {
        var song = Songs.All.Single(s => s.Name == name);
        var samples = song.Render();
        Assert.True(samples.Length >= 30 * Take.Rate, $"{samples.Length / (float)Take.Rate} s");
        Assert.Equal(Take.Samples(song.Seconds), samples.Length);
        Assert.All(samples, s => Assert.True(MathF.Abs(s) < 1f));
        Assert.InRange(Loudness.Measure(samples), Level.Music - 1.5f, Level.Music + 1.5f);
        var (seam, step) = (RecipeTests.Seam(samples), RecipeTests.TypicalStep(samples));
        Assert.True(seam < 3f * step, $"seam {seam}, step {step}");
    }

    // The sounds of play that come most often and are the softest: if they stand clear of the music, all do.
    public static TheoryData<string> Moves =>
        [.. new[] { VokrinSounds.ShootToMove, VokrinSounds.HeroLanding, VokrinSounds.Kick }.Select(r => r.Name)];

    [Theory]
    [MemberData(nameof(Moves))]
    public void The_softest_sounds_of_play_stand_well_above_every_song(string name)
    {
        var move = Loudness.Measure(Catalogue.Named(name).Render(0));
        foreach (var song in Songs.All)
        {
            // The music as it is heard most of the time: the middle of the loudness of its half seconds.
            var samples = song.Render();
            var half = Take.Samples(0.5f);
            var typical = Enumerable
                .Range(0, samples.Length / half)
                .Select(i => Loudness.Measure(samples.AsSpan(i * half, half)))
                .Order()
                .ElementAt(samples.Length / half / 2);
            Assert.True(move - typical >= 8f, $"{name} at {move:F1} dB over {song.Name} at {typical:F1} dB");
        }
    }

    // A loop sounds for as long as what makes it stands in the level: it is background, as the music is, and its
    // power, deep lows and all, takes room from the mix that the play needs.
    [Fact]
    public void Steady_loops_are_no_more_than_a_little_louder_than_the_music()
    {
        static float Power(float[] samples) => Loudness.Decibels(MathF.Sqrt(samples.Average(s => s * s)));
        var music = Songs.All.Max(song => Power(song.Render()));
        var loops = Catalogue.Recipes.Where(r => r.Loops).ToList();
        Assert.NotEmpty(loops);
        foreach (var loop in loops)
        {
            var power = Power(loop.Render(0));
            Assert.True(power <= music + 4f, $"{loop.Name} at {power:F1} dB against the music's {music:F1} dB");
        }
    }
}
