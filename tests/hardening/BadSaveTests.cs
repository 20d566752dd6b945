/*
 * Plants one damaged or odd file in an empty data folder, starts the game on it, and checks three
 * things: the values loaded, whether the file was set aside, and whether the game leaves a
 * readable file behind. Each row of the case table gives the bytes to plant and the outcome to
 * expect, and a single theory plays them all. The values are checked while the game runs; the
 * folder is inspected only after it has quit.
 */
using System.Text;
using Playtesting;
using Shared;
using Shared.Play;

namespace Hardening.Tests;

/// <summary>The game started on save and preference files that it never wrote, as a crash, a disk or a hand leaves them.</summary>
public sealed class BadSaveTests : IDisposable
{
    readonly string _folder = Path.Combine(Path.GetTempPath(), "wallbound-badsave-" + Guid.NewGuid().ToString("N"));

    public BadSaveTests() => Directory.CreateDirectory(_folder);

    /// <summary>
    /// xUnit builds a new instance for each case, so each has a folder of its own and no set-aside
    /// copy from one case can be counted in another.
    /// </summary>
    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>What a start made of a file: the coins, the first mode's level and skins, and whether it set the file aside.</summary>
    public sealed record Case(
        string File,
        byte[] Content,
        int Coins,
        int Level,
        bool SetAside,
        bool Music = false,
        byte[]? Backup = null
    )
    {
        /// <summary>
        /// Names the case by its file and at most its first 40 bytes, since one content is over a
        /// megabyte long. The minimum also lets an empty content give an empty slice instead of a
        /// range error.
        /// </summary>
        public override string ToString() =>
            $"{File}: {Encoding.UTF8.GetString(Content[..Math.Min(40, Content.Length)])}";
    }

    static byte[] Text(string text) => Encoding.UTF8.GetBytes(text);

    const string Save = "save.json";
    const string Prefs = "prefs.json";

    /// <summary>
    /// Content that cannot be read as a JSON object, including the valid "null" and "[1,2,3]", is
    /// set aside and gives the defaults, 0 coins and level 1, unless a backup supplies them. An
    /// object that can be read stays in place and loses only its bad members: Coins 2147483648 is
    /// one past the int range and becomes 0, while level 9 beside it is kept. Negative coins become
    /// 0, level -3 becomes 1, and level 2147483647 is brought down to SaveLoader.HighestLevel.
    /// Nesting 5000 arrays deep counts as unreadable although the brackets balance.
    /// </summary>
    public static TheoryData<Case> Cases =>
        [
            new(Save, [], 0, 1, SetAside: true),
            new(Save, Text("""{"shared_gameData":{"Coins":25,"MusicEnable":tr"""), 0, 1, SetAside: true),
            new(Save, [.. Enumerable.Range(0, 4096).Select(i => (byte)(i * 7919 % 251))], 0, 1, SetAside: true),
            // A file cut short beside the copy it replaced: the copy is taken up again.
            new(
                Save,
                Text("""{"shared_gameData":{"Coins":25"""),
                25,
                1,
                SetAside: true,
                Backup: Text("""{"shared_gameData":{"Coins":25}}""")
            ),
            new(Save, Text("null"), 0, 1, SetAside: true),
            new(Save, Text("[1,2,3]"), 0, 1, SetAside: true),
            // Members of the wrong kind take their defaults; the rest of the record is kept.
            new(
                Save,
                Text(
                    """{"shared_gameData":{"Coins":"lots","MusicEnable":true},"gameData":{"CurrentLevelId":4.5,"SkinId":1}}"""
                ),
                0,
                1,
                SetAside: false,
                Music: true
            ),
            new(Save, Text("""{"shared_gameData":[1,2],"gameData":"level nine"}"""), 0, 1, SetAside: false),
            new(
                Save,
                Text("""{"shared_gameData":{"Coins":2147483648,"MusicEnable":true},"gameData":{"CurrentLevelId":9}}"""),
                0,
                9,
                SetAside: false,
                Music: true
            ),
            new(
                Save,
                Text("""{"shared_gameData":{"Coins":-40},"gameData":{"CurrentLevelId":-3}}"""),
                0,
                1,
                SetAside: false
            ),
            new(
                Save,
                Text("""{"shared_gameData":{"Coins":2147483647},"gameData":{"CurrentLevelId":2147483647}}"""),
                int.MaxValue,
                SaveLoader.HighestLevel,
                SetAside: false
            ),
            new(
                Save,
                Text("""{"shared_gameData":{"Coins":12},"gameData":{"CurrentLevelId":1e400}}"""),
                12,
                1,
                SetAside: false
            ),
            new(
                Save,
                Text(
                    $$"""{"shared_gameData":{"Coins":12},"ozmal_gameData":{"Hp":1e39,"Speed":"NaN"},"note":"{{new string('x', 1 << 20)}}"}"""
                ),
                12,
                1,
                SetAside: false
            ),
            new(
                Save,
                Text(
                    """{"shared_gameData":{"Coins":12},"gameData":{"UnlockSkins":"""
                        + new string('[', 5000)
                        + new string(']', 5000)
                        + "}}"
                ),
                0,
                1,
                SetAside: true
            ),
            new(Prefs, [], 0, 1, SetAside: true),
            new(Prefs, Text("""{"remote_cache":{"""), 0, 1, SetAside: true),
            new(Prefs, [0xFF, 0xFE, 0x00, 0x01, 0x7B], 0, 1, SetAside: true),
            new(
                Prefs,
                Text(
                    """{"installation_id":12,"banner_type":[],"interstitialAd_Interval":1e400,"admobcollapsibleBannerShowDelayTime":"NaN"}"""
                ),
                0,
                1,
                SetAside: false
            ),
        ];

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_game_reaches_play_on_a_bad_file_keeping_what_it_can_read(Case bad)
    {
        // Only this file and its optional backup are planted, so a preferences case starts with no
        // save at all and therefore expects 0 coins and level 1.
        File.WriteAllBytes(Path.Combine(_folder, bad.File), bad.Content);
        if (bad.Backup is not null)
            File.WriteAllBytes(Path.Combine(_folder, bad.File + ".bak"), bad.Backup);
        List<string> warnings = [];

        // The listener is attached through the prepare step because frames already run inside the
        // start, and a warning logged there would be missed by a later subscription. The block
        // closes the game before the files are looked at.
        using (
            var game = Playtest.Start(
                data: _folder,
                prepare: world =>
                    world.Logbook.Written += line =>
                    {
                        if (line.Level == LogLevel.Warning)
                            warnings.Add(line.Text);
                    }
            )
        )
        {
            // The shared values are read only once loading is done; before that they would not yet
            // reflect the file.
            SaveLoop.UntilLoaded(game, 30);
            var shared = SharedVars.Current;
            Assert.Equal(
                (bad.Coins, bad.Level, bad.Music),
                (
                    shared.Coins.Value,
                    ModeProgresses.Current[HeroType.Vokrin].CurrentLevelId.Value,
                    shared.MusicEnable.Value
                )
            );
            game.Until(Playtest.HomePanel).Wait(1);
            game.Quit();
        }

        var aside = Directory.GetFiles(_folder, bad.File + ".damaged-*");
        // A case that expects the file to be set aside needs exactly one such copy, which also
        // makes the index into the array below valid.
        Assert.Equal(bad.SetAside, aside.Length == 1);
        if (bad.SetAside)
        {
            // The copy must match byte for byte, so that whatever was in the damaged file can
            // still be recovered from it.
            Assert.Equal(bad.Content, File.ReadAllBytes(aside[0]));
            Assert.Contains(warnings, line => line.Contains("damaged") && line.Contains(bad.File));
        }
        // Whatever was read, the game writes a file that it can read again.
        Assert.NotNull(System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(Path.Combine(_folder, bad.File))));
    }
}
