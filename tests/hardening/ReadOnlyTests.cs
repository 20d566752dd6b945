/*
 * Checks how the game behaves on a data folder it cannot write to: the folder lock must report
 * that differently from a folder already in use, and play must go on from the files found without
 * altering them. The constructor plants a good save and a cut-off preferences file while the
 * folder is still writable, and each test then makes it read-only for a limited scope.
 */
using Playtesting;
using Shared;

namespace Hardening.Tests;

public sealed class ReadOnlyTests : IDisposable
{
    const string CannotSave = "Could not save";

    readonly string _folder = Path.Combine(Path.GetTempPath(), "wallbound-readonly-" + Guid.NewGuid().ToString("N"));

    public ReadOnlyTests()
    {
        Directory.CreateDirectory(_folder);
        File.WriteAllText(
            Path.Combine(_folder, "save.json"),
            """{"shared_gameData":{"Coins":31,"MusicEnable":true},"gameData":{"CurrentLevelId":6,"SkinId":"red"}}"""
        );
        // Cut short on purpose: a damaged file is one the game would want to move aside, which it
        // cannot do here.
        File.WriteAllText(Path.Combine(_folder, "prefs.json"), "{\"banner_type\":");
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    static Dictionary<string, string> Files(string folder) =>
        Directory.GetFiles(folder).ToDictionary(path => Path.GetFileName(path), File.ReadAllText);

    // Each save that fails is logged as an error, which fails the step it came in; the game goes on regardless.
    static void DespiteSaving(Action step)
    {
        // Repeats the step until it finishes without a failed save. Any other failure passes the
        // filter and reaches the test, so a step must be one that can be run again.
        while (true)
        {
            try
            {
                step();
                return;
            }
            catch (PlaytestFailure failure) when (failure.Message.Contains(CannotSave)) { }
        }
    }

    [Fact]
    public void A_folder_that_cannot_be_written_is_told_apart_from_one_that_another_copy_holds()
    {
        using (new ReadOnlyFolder(_folder))
        {
            // An unwritable folder must throw, while a folder already claimed gives null, as the
            // second attempt below shows while the first claim is still held.
            var fault = Record.Exception(() => FolderLock.TryTake(_folder)?.Dispose());
            Assert.True(fault is IOException or UnauthorizedAccessException, $"{fault}");
        }
        using var claim = FolderLock.TryTake(_folder);
        Assert.NotNull(claim);
        Assert.Null(FolderLock.TryTake(_folder));
    }

    [Fact]
    public void On_a_folder_that_cannot_be_written_the_game_plays_what_it_finds_and_changes_nothing_there()
    {
        var before = Files(_folder);
        using (new ReadOnlyFolder(_folder))
        {
            // A save that fails in the very first frame fails the start itself; the folder is as it was, so start again.
            Playtest? started = null;
            DespiteSaving(() => started = Playtest.Start(data: _folder));
            // Declared inside the read-only block, so the game is disposed of before the folder
            // becomes writable again and cannot save on its way out.
            using var game = started!;
            DespiteSaving(() => SaveLoop.UntilLoaded(game, 30));
            var shared = SharedVars.Current;
            Assert.Equal(
                (31, true, 6),
                (
                    shared.Coins.Value,
                    shared.MusicEnable.Value,
                    ModeProgresses.Current[HeroType.Vokrin].CurrentLevelId.Value
                )
            );
            DespiteSaving(() => game.Until(Playtest.HomePanel));
            // A value unlike the 31 on disk makes a save that slipped through show up in the final
            // comparison, as would any added file.
            shared.Coins.Value = 40;
            SharedEvents.Current.Save.Raise();
            DespiteSaving(() => game.Wait(1));
            Assert.All(game.Errors, error => Assert.StartsWith(CannotSave, error));
        }
        Assert.Equal(before, Files(_folder));
    }
}
