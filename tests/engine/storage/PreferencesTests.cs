/*
 * Stores preferences in one run of a game and reads them in the next, each run opening the same
 * scratch folder. Preferences.Current belongs to the latest run, so it is fetched again after each
 * Run.
 */
namespace Engine.Tests.Storage;

public sealed class PreferencesTests : IDisposable
{
    readonly Scratch _scratch = new();

    public void Dispose() => _scratch.Dispose();

    [Fact]
    public void Values_of_each_kind_come_back_in_the_next_run_and_other_kinds_read_as_the_default()
    {
        using (_scratch.Run())
        {
            var prefs = Preferences.Current;
            prefs.SetInt("level", 12);
            prefs.SetFloat("interval", 30.5f);
            prefs.SetString("banner", "admob");
            prefs.SetBool("music", true);
            // The second value for the key must win. No step or flush follows, so the values have
            // to be on disk by the time the game is disposed.
            prefs.SetInt("level", 13);
        }

        using var next = _scratch.Run();
        var stored = Preferences.Current;
        Assert.Equal(
            (13, 30.5f, "admob", true),
            (stored.GetInt("level"), stored.GetFloat("interval"), stored.GetString("banner"), stored.GetBool("music"))
        );
        // An int is a number for a float, but a float with a fraction is not an int.
        Assert.Equal((13f, -1), (stored.GetFloat("level"), stored.GetInt("interval", -1)));
        // Each read asks for a kind that the stored value is not, or for a missing key, and must
        // give the default passed in.
        Assert.Equal(
            (7, 2f, "none", true),
            (
                stored.GetInt("banner", 7),
                stored.GetFloat("music", 2f),
                stored.GetString("level", "none"),
                stored.GetBool("absent", true)
            )
        );
    }

    [Fact]
    public void A_damaged_preferences_file_is_kept_aside_and_the_game_starts_with_defaults()
    {
        // JSON that is cut off after the key, as a torn write would leave it.
        File.WriteAllText(Path.Combine(_scratch.Folder, Preferences.FileName), "{\"level\": ");
        using var game = _scratch.Run();

        Assert.Equal(1, Preferences.Current.GetInt("level", 1));
        Assert.Single(_scratch.FilesLike("prefs.json.damaged-*"));
    }
}
