using System.Globalization;
using System.Text.Json;

namespace Playtesting;

public sealed partial class Playtest
{
    /// <summary>
    /// Fails unless the game is as said: "coins" and "level" as the player sees them, a panel "hidden", or a field of a
    /// record as the game last saved it, "save gameData.SpeedBuffCount" with its JSON ("2", "[1,3]", "true").
    /// </summary>
    public Playtest Expect(string what, string value)
    {
        CheckExpectation(what, value);
        var found = what switch
        {
            "coins" => Probe?.Coins?.ToString(CultureInfo.InvariantCulture),
            "level" => Probe?.Level?.ToString(CultureInfo.InvariantCulture),
            "hidden" => Panels.Contains(value) || (value == AdPanel && AdCardShows) ? "showing" : value,
            _ => Saved(what["save ".Length..]),
        };
        return found == (what.StartsWith("save ") ? Compact(value) : value)
            ? this
            : throw new PlaytestFailure($"expect {what} {value}: found {found ?? "nothing"}; showing: {Showing()}.");
    }

    /// <summary>Fails, as a mistaken script line does, on an expectation that cannot be checked.</summary>
    public static void CheckExpectation(string what, string value)
    {
        var fine = what switch
        {
            "coins" or "level" => int.TryParse(
                value,
                NumberStyles.AllowLeadingSign,
                CultureInfo.InvariantCulture,
                out _
            ),
            "hidden" => value.Length > 0,
            _ => what.StartsWith("save ") && what.Split('.') is [_, { Length: > 0 }] && IsJson(value),
        };
        if (!fine)
            throw new FormatException($"\"expect {what} {value}\" cannot be checked.");
    }

    /// <summary>Whether the full-screen ad card is up: it holds the game without being one of its panels.</summary>
    public bool AdCardShows => World.Scenes.Persistent.Root.Find(AdPanel) is { IsActiveInTree: true };

    /// <summary>A field of a record as it stands in the save, compact; what the next write puts on the disk.</summary>
    string? Saved(string path)
    {
        var (key, field) = (path[..path.IndexOf('.')], path[(path.IndexOf('.') + 1)..]);
        if (World.Find<Records>() is not { } records || !records.File.TryGet(key, out var record))
            return null;
        return record.ValueKind == JsonValueKind.Object && record.TryGetProperty(field, out var member)
            ? JsonSerializer.Serialize(member)
            : null;
    }

    static string Compact(string json)
    {
        using var document = JsonDocument.Parse(json);
        return JsonSerializer.Serialize(document.RootElement);
    }

    static bool IsJson(string text)
    {
        try
        {
            JsonDocument.Parse(text).Dispose();
            return true;
        }
        catch (JsonException)
        {
            return false;
        }
    }
}
