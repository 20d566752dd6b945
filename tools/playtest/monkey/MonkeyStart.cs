using System.Text.Json.Nodes;
using Shared.Play;

namespace Playtesting;

/// <summary>
/// What a monkey's run begins from, drawn from its seed: a save, the ad service's behaviour and a frame rate. It
/// writes itself into a data folder, so that a script run in a copy of that folder begins the same way.
/// </summary>
public sealed record MonkeyStart(string Save, string Ads, int Fps)
{
    const int LowestFps = 20;
    const int HighestFps = 240;

    /// <summary>Each save by name; null is a first run, with no save at all.</summary>
    static readonly (string Name, JsonObject? Record)[] Saves =
    [
        ("fresh", null),
        ("mid-course", Record(coins: 140, level: 3, skins: [1])),
        ("high level", Record(coins: 900, level: 54, skins: [1, 2])),
        ("last level", Record(coins: 30, level: SaveLoader.HighestLevel, skins: [1, 3])),
        ("many coins", Record(coins: 1_000_000, level: 2, skins: [1])),
        ("rich unlocks", Record(coins: 5_000, level: 12, skins: [1, 2, 3, 4, 5, 6], buffs: true)),
    ];

    public static MonkeyStart Draw(Rng draw) =>
        new(draw.Pick(Saves).Name, draw.Pick(Playtest.AdBehaviours), draw.Range(LowestFps, HighestFps + 1));

    /// <summary>Writes the save, if any, and the ad behaviour into the folder.</summary>
    public void WriteTo(string folder)
    {
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, "services.json"), new JsonObject { ["ads"] = Ads }.ToJsonString());
        if (Saves.First(save => save.Name == Save).Record is { } record)
            File.WriteAllText(Path.Combine(folder, "save.json"), record.ToJsonString());
    }

    public override string ToString() => $"{Save} save, ads {Ads}, {Fps} fps";

    static JsonObject Record(int coins, int level, int[] skins, bool buffs = false) =>
        new()
        {
            ["shared_gameData"] = new JsonObject { ["Coins"] = coins, ["IsShowHeroModeAvailable"] = level > 5 },
            ["gameData"] = new JsonObject
            {
                ["CurrentLevelId"] = level,
                ["SkinId"] = skins[^1],
                ["UnlockSkins"] = new JsonArray([.. skins.Select(skin => JsonValue.Create(skin))]),
                ["CloseTutorial"] = level > 1,
                ["SpeedBuffCount"] = buffs ? 4 : 1,
                ["IsSpeedBuffUnlock"] = buffs,
                ["StrengthBuffCount"] = buffs ? 3 : 1,
                ["IsStrengthBuffUnlock"] = buffs,
            },
        };
}
