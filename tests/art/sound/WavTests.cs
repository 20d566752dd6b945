/*
 * Renders each catalogued sound variant and each song to a WAV file and checks the file's size.
 */
namespace Art.Sound.Tests;

public class WavTests
{
    /// <summary>Leaves every sound and song as a file to listen to and measure, in the folder this names if set.</summary>
    const string Folder = "WALLBOUND_SOUNDS";

    [Fact]
    public void Every_sound_and_song_is_written_as_a_file_of_its_length()
    {
        var folder = Environment.GetEnvironmentVariable(Folder) ?? Directory.CreateTempSubdirectory().FullName;
        Directory.CreateDirectory(folder);
        foreach (var recipe in Catalogue.Recipes)
            for (var variant = 0; variant < recipe.Clips.Count; variant++)
            {
                var samples = recipe.Render(variant);
                var path = Path.Combine(folder, recipe.Clips[variant].Name.Replace(' ', '-') + ".wav");
                Wav.Write(path, samples);
                // The header takes 44 bytes: 12 for RIFF, 24 for the format and 8 for the data
                // heading. Each sample adds two.
                Assert.Equal(44 + 2 * samples.Length, new FileInfo(path).Length);
            }
        foreach (var song in Songs.All)
        {
            var path = Path.Combine(folder, song.Name + ".wav");
            Wav.Write(path, song.Render());
            // The size is worked out from the song's stated seconds, so a render of the wrong
            // length fails too.
            Assert.Equal(44 + 2 * Take.Samples(song.Seconds), new FileInfo(path).Length);
        }
    }
}
