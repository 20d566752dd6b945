/*
 * Checks how the game starts from a command line: which options reach it, what a mistake prints,
 * and which exit codes come back when its data folder cannot be had. Run parses arguments with a
 * callback in place of the game, while the last test calls Player.Play itself in cases where it
 * gives up early. Both go through Capture, which collects what is written to the error output.
 */
using Wallbound;

namespace Game.Tests;

public sealed class CommandLineTests
{
    static (int Code, string Error) Capture(Func<int> run)
    {
        var error = new StringWriter();
        var before = Console.Error;
        // The error output belongs to the whole process, so it is put back even when the run
        // throws.
        Console.SetError(error);
        try
        {
            // The tuple is evaluated from left to right, so the text is read only after the run
            // has written it.
            return (run(), error.ToString());
        }
        finally
        {
            Console.SetError(before);
        }
    }

    // Instead of playing, keeps the options that the game would have been played with.
    static (int Code, GameOptions? Options, string Error) Run(params string[] args)
    {
        // Stays null when parsing fails, as the callback is then not reached.
        GameOptions? played = null;
        var (code, error) = Capture(() =>
            Usage.Run(GameOptions.Command(options => (played = options) is null ? 1 : 0), args)
        );
        return (code, played, error);
    }

    [Fact]
    public void The_options_reach_the_game_and_the_data_folder_defaults_to_the_users_own()
    {
        var (code, options, _) = Run("--data", "somewhere", "--seed", "42", "--fps", "30");
        Assert.Equal(0, code);
        // A relative folder comes out as a full path.
        Assert.Equal((Path.GetFullPath("somewhere"), 42L, (int?)30), (options!.Data, options.Seed, options.Fps));

        var defaults = Run().Options!;
        Assert.Equal(DataFolder.Default, defaults.Data);
        Assert.EndsWith(Path.Combine(".local", "share", "Wallbound"), defaults.Data);
        Assert.Null(defaults.Fps);
    }

    /// <summary>
    /// A number can be refused too: 0 parses, but is no frame rate.
    /// </summary>
    [Theory]
    [InlineData("--colour", "red")]
    [InlineData("--seed", "many")]
    [InlineData("--fps", "0")]
    [InlineData("--fps", "fast")]
    [InlineData("--fps")]
    [InlineData("stray")]
    public void A_mistake_prints_what_is_wrong_and_the_usage_and_fails_without_playing(params string[] args)
    {
        var (code, options, error) = Run(args);
        Assert.Equal(Usage.Mistake, code);
        Assert.Null(options);
        Assert.Contains("Usage:", error);
        Assert.Contains("--data", error);
    }

    [Fact]
    public void A_data_folder_held_by_another_copy_or_unusable_stops_the_game_with_a_message()
    {
        // On Linux, /proc is kept by the kernel and no folder can be made in it.
        var (unusable, says) = Capture(() => Player.Play(new GameOptions { Data = "/proc/wallbound" }));
        Assert.Equal((Player.NoDataFolder, true), (unusable, says.Contains("cannot be used")));

        var folder = Path.Combine(Path.GetTempPath(), "wallbound-test-" + Guid.NewGuid().ToString("N"));
        // The lock is held by this same process, so it must turn away a second taker even there.
        using (FolderLock.TryTake(folder))
        {
            var (code, error) = Capture(() => Player.Play(new GameOptions { Data = folder }));
            Assert.Equal(Player.AlreadyRunning, code);
            Assert.Contains("already running", error);
        }
        // The folder can go only once the lock on it has been released.
        Directory.Delete(folder, recursive: true);
    }
}
