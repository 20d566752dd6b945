/*
 * Checks how records travel between Records.Current and the save file, and what a later run finds
 * there after damage or a crash. A Write stays in memory until the game steps, the step sends the
 * frame's records to the file, and Flush waits until they are there; disposing the game also saves
 * what is left. Tests that read the file therefore flush or dispose first. Several runs share one
 * scratch folder, so each game is disposed before the next one opens it.
 */
using System.Text.Json.Nodes;

namespace Engine.Tests.Storage;

public sealed class RecordsTests : IDisposable
{
    readonly Scratch _scratch = new();

    public void Dispose() => _scratch.Dispose();

    /// <summary>
    /// Parses the file anew on each call, so it shows the disk at that moment and not the records
    /// in memory. It throws when the file is missing or its root is not an object.
    /// </summary>
    JsonObject SaveFile() => JsonNode.Parse(File.ReadAllText(_scratch.SavePath))!.AsObject();

    [Fact]
    public void A_record_comes_back_in_the_next_run_stored_under_its_field_names_beside_keys_nobody_knows()
    {
        // Written before the run starts, because opening the folder is what loads it. The unknown
        // key has to survive the save that follows.
        File.WriteAllText(_scratch.SavePath, """{"fromAnotherVersion": {"x": [1, 2]}}""");
        using (var game = _scratch.Run())
        {
            Records.Current.Write("shared_gameData", new Progress { Coins = 40, Levels = [3, 1] });
            game.Step(1 / 60f);
        }

        var stored = SaveFile();
        Assert.Equal(40, (int)stored["shared_gameData"]!["Coins"]!);
        // The test never set this field, so its default of true must be written too.
        Assert.True((bool)stored["shared_gameData"]!["SoundEnable"]!);
        Assert.Equal("""{"x":[1,2]}""", stored["fromAnotherVersion"]!.ToJsonString());

        using var next = _scratch.Run();
        Assert.True(Records.Current.TryRead<Progress>("shared_gameData", out var progress));
        Assert.Equal(40, progress.Coins);
        Assert.Equal([3, 1], progress.Levels);
        // Keys match as a whole: the stored key only ends in this name.
        Assert.False(Records.Current.Has("gameData"));
        Assert.Empty(_scratch.Errors);
    }

    [Fact]
    public void The_records_of_one_frame_reach_the_file_in_one_replace_after_the_frame()
    {
        using var game = _scratch.Run();
        Records.Current.Write("a", new Progress { Coins = 1 });
        game.Step(1 / 60f);
        Records.Current.File.Flush();

        Records.Current.Write("a", new Progress { Coins = 2 });
        Records.Current.Write("b", new Progress { Coins = 3 });
        // Both writes are still in memory, so the disk shows the frame before.
        Assert.Equal(1, (int)SaveFile()["a"]!["Coins"]!);
        game.Step(1 / 60f);
        Records.Current.File.Flush();

        Assert.Equal((2, 3), ((int)SaveFile()["a"]!["Coins"]!, (int)SaveFile()["b"]!["Coins"]!));
        // The file that the replace set aside is the one from before the frame, with neither change in it.
        var before = JsonNode.Parse(File.ReadAllText(SafeFile.BackupOf(_scratch.SavePath)))!;
        Assert.Equal(1, (int)before["a"]!["Coins"]!);
        Assert.Null(before["b"]);
    }

    [Fact]
    public void The_newest_record_is_the_one_on_disk_however_fast_frames_write_and_however_the_game_quits()
    {
        using (var game = _scratch.Run())
        {
            for (var coins = 1; coins <= 200; coins++)
            {
                Records.Current.Write("a", new Progress { Coins = coins });
                // No flush here, so frames may come faster than the disk takes them. Content in
                // between may be skipped, but the last must not be.
                game.Step(1 / 60f);
            }
            // Written after the last frame: only the flush at quit saves it.
            Records.Current.Write("b", new Progress { Coins = 7 });
        }

        Assert.Equal((200, 7), ((int)SaveFile()["a"]!["Coins"]!, (int)SaveFile()["b"]!["Coins"]!));
    }

    /// <summary>
    /// The cases hold JSON that is cut short and also valid JSON whose root is not an object; both
    /// kinds must count as damage.
    /// </summary>
    [Theory]
    [InlineData("{\"a\": {\"Coins\": 5}, \"b\": ")]
    [InlineData("")]
    [InlineData("[1, 2]")]
    [InlineData("null")]
    [InlineData("\u0000\u0000\u0000")]
    public void A_damaged_save_file_is_kept_aside_and_the_previous_good_one_is_used(string damaged)
    {
        using (var game = _scratch.Run())
        {
            Records.Current.Write("a", new Progress { Coins = 5 });
            game.Step(1 / 60f);
            // Forces a replace of its own for 5. Without it 5 and 6 could reach the disk together,
            // and no backup holding 5 would exist.
            Records.Current.File.Flush();
            Records.Current.Write("a", new Progress { Coins = 6 });
        }
        File.WriteAllText(_scratch.SavePath, damaged);

        using (_scratch.Run())
        {
            Assert.True(Records.Current.TryRead<Progress>("a", out var progress));
            Assert.Equal(5, progress.Coins);
        }

        var aside = Assert.Single(_scratch.FilesLike("save.json.damaged-*"));
        Assert.Equal(damaged, File.ReadAllText(aside));
        // The second run wrote no record, so the recovered content was put back into the save file
        // by the game itself.
        Assert.Equal(5, (int)SaveFile()["a"]!["Coins"]!);
        Assert.Empty(_scratch.Errors);
    }

    [Fact]
    public void Damaged_files_never_overwrite_one_another_and_without_a_backup_the_game_starts_afresh()
    {
        for (var run = 0; run < 3; run++)
        {
            File.WriteAllText(_scratch.SavePath, $"damaged {run}");
            using var game = _scratch.Run();
            Assert.False(Records.Current.Has("a"));
        }

        // Sorted because the order in which a directory lists its files is not defined.
        var kept = _scratch.FilesLike("save.json.damaged-*").Select(File.ReadAllText).Order();
        Assert.Equal(["damaged 0", "damaged 1", "damaged 2"], kept);
    }

    [Fact]
    public void A_damaged_record_is_kept_under_another_key_and_the_others_survive()
    {
        File.WriteAllText(
            _scratch.SavePath,
            """{"good": {"Coins": 9}, "bad": {"Coins": "lots"}, "bad.damaged": 1, "odd": 12}"""
        );
        using (var game = _scratch.Run())
        {
            Assert.True(Records.Current.TryRead<Progress>("good", out var good));
            Assert.Equal(9, good.Coins);
            // The failed read moves the value to a free key: bad.damaged is taken, so it becomes
            // bad.damaged-2. That is why the Write below does not destroy it.
            Assert.False(Records.Current.TryRead<Progress>("bad", out _));
            Assert.False(Records.Current.TryRead<Progress>("odd", out _));
            Records.Current.Write("bad", new Progress { Coins = 1 });
        }

        var stored = SaveFile();
        Assert.Equal(9, (int)stored["good"]!["Coins"]!);
        Assert.Equal(1, (int)stored["bad"]!["Coins"]!);
        Assert.Equal("lots", (string)stored["bad.damaged-2"]!["Coins"]!);
        Assert.Equal(1, (int)stored["bad.damaged"]!);
        // A bare number is no record either, and it is kept as it was under the new key.
        Assert.Equal(12, (int)stored["odd.damaged"]!);
    }

    // The states that a crash during a replace can leave, step by step; a run that follows finds the old records
    // until the new content is complete on the disk, and the new ones from then on.
    [Theory]
    [InlineData("torn pending file", 1)]
    [InlineData("complete pending file", 2)]
    [InlineData("old file moved to the backup", 2)]
    [InlineData("replaced", 2)]
    public void A_crash_at_any_step_of_a_replace_leaves_a_complete_save(string crashedAfter, int coins)
    {
        using (var game = _scratch.Run())
        {
            Records.Current.Write("a", new Progress { Coins = 1 });
        }
        var (path, pending) = (_scratch.SavePath, SafeFile.PendingOf(_scratch.SavePath));
        // Works because the coin count is the only 1 in the text. A new field of Progress whose
        // default contains that digit would be changed as well.
        var newer = File.ReadAllText(path).Replace("1", "2");
        switch (crashedAfter)
        {
            case "torn pending file":
                // Half of the text cannot be parsed, so the run must ignore it and keep the old
                // save with 1.
                File.WriteAllText(pending, newer[..(newer.Length / 2)]);
                break;
            case "complete pending file":
                File.WriteAllText(pending, newer);
                break;
            case "old file moved to the backup":
                File.WriteAllText(pending, newer);
                // Now nothing stands at the save path. The backup has 1 and the pending file has
                // 2, and the newer, complete one must win.
                File.Move(path, SafeFile.BackupOf(path), overwrite: true);
                break;
            default:
                SafeFile.Replace(path, System.Text.Encoding.UTF8.GetBytes(newer));
                break;
        }

        using (var game = _scratch.Run())
        {
            Assert.True(Records.Current.TryRead<Progress>("a", out var progress));
            Assert.Equal(coins, progress.Coins);
            game.Step(1 / 60f);
        }
        Assert.Equal(coins, (int)SaveFile()["a"]!["Coins"]!);
        // The run has to finish or clear away the interrupted replace, and a torn pending file
        // must not be reported as a damaged save.
        Assert.False(File.Exists(pending));
        Assert.Empty(_scratch.FilesLike("*.damaged-*"));
    }

    [Fact]
    public void A_game_killed_while_it_saves_every_frame_leaves_the_whole_of_a_recent_frame()
    {
        // The fixed seed repeats the same line counts and delays, though the exact moment of each
        // kill still depends on the machine.
        var timing = new Random(5);
        var confirmed = 0;
        for (var kill = 0; kill < 8; kill++)
        {
            using (var saving = SavingProcess.Start(_scratch.Folder))
            {
                // Each run starts among the files that the last one left, as a game does after a crash.
                var lines = timing.Next(1, 4);
                for (var i = 0; i < lines; i++)
                    confirmed = int.Parse(
                        saving.StandardOutput.ReadLine() ?? throw new InvalidOperationException("It died.")
                    );
                // The process goes on saving during these 0 to 19 ms, so the kill can land at
                // different points of a frame or a replace.
                Thread.Sleep(timing.Next(0, 20));
                saving.Kill();
                // Kill does not wait for the end, and the process must have let go of the folder
                // before the next game opens it.
                saving.WaitForExit();
            }

            using var after = _scratch.Run();
            Assert.True(Records.Current.TryRead<Progress>("a", out var a));
            Assert.True(Records.Current.TryRead<Progress>("b", out var b));
            // Each frame writes the same number to both records, so a difference would mean that
            // parts of two frames were mixed.
            Assert.Equal(a.Coins, b.Coins);
            // A number is printed only after its flush, for example 50 as the second line, so the
            // save may be newer than it but not older.
            Assert.True(a.Coins >= confirmed, $"Frame {confirmed} was on the disk, yet {a.Coins} came back.");
        }
        Assert.Empty(_scratch.FilesLike("*.damaged-*"));
    }
}
