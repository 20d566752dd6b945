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
}
