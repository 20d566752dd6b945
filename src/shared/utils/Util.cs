using System.Globalization;

namespace Shared.Utils;

/// <summary>Small helpers that every mode uses.</summary>
public static class Util
{
    /// <summary>Calls an action after some game seconds; started and not awaited.</summary>
    public static Routine ActionDelay(Action? action, float delay, CancellationToken token = default) =>
        Delays.Current.Wait.Then(delay, action, token);

    /// <summary>The nearest hit of an endless ray on one named layer.</summary>
    public static RayHit? GetRaycastHit(Vector3 position, Vector3 direction, string layer) =>
        Physics.Current.Raycast(position, direction, out var hit, layers: LayerMask.Of(layer)) ? hit : null;

    /// <summary>The nearest hit of an endless ray on the layers that rays see by default.</summary>
    public static RayHit? GetRaycastHit(Vector3 position, Vector3 direction) =>
        Physics.Current.Raycast(position, direction, out var hit) ? hit : null;

    /// <summary>
    /// <paramref name="slot"/> different strings drawn at random from the list, or the list itself when it is shorter.
    /// Draws stop when the distinct strings run out, so a list with repeats cannot hold the game.
    /// </summary>
    public static List<string> GetSubArrayBySlot(int slot, List<string> data)
    {
        if (data.Count < slot)
            return data;

        var distinct = data.Distinct().ToList();
        List<string> result = [];
        while (result.Count < Math.Min(slot, distinct.Count))
        {
            var pick = data[Rng.Play.Range(0, data.Count)];
            if (!result.Contains(pick))
                result.Add(pick);
        }
        return result.Count == 0 ? data : result;
    }

    public static T? GetRandomElement<T>(IReadOnlyList<T>? items) =>
        items switch
        {
            null or { Count: 0 } => default,
            { Count: 1 } => items[0],
            _ => Rng.Play.Pick(items),
        };

    public static SceneType? GetCurrentSceneType() =>
        Enum.TryParse<SceneType>(World.Current.Scenes.Active.Name, out var type)
        && Enum.GetName(type) == World.Current.Scenes.Active.Name
            ? type
            : null;

    public static HeroType? GetHeroTypeInCurrentScene() =>
        GetCurrentSceneType() switch
        {
            SceneType.Vokrin => HeroType.Vokrin,
            SceneType.Ozmal => HeroType.Ozmal,
            SceneType.Teleport => HeroType.Teleport,
            _ => null,
        };

    public static SceneType? GetSceneTypeByHeroType(HeroType hero) =>
        hero switch
        {
            HeroType.Vokrin => SceneType.Vokrin,
            HeroType.Ozmal => SceneType.Ozmal,
            HeroType.Teleport => SceneType.Teleport,
            _ => null,
        };

    /// <summary>The integers of a separated list; parts that are not integers are dropped.</summary>
    public static int[] GetIntArrayFromString(string raw, string separator)
    {
        if (string.IsNullOrEmpty(raw))
            return [];
        List<int> values = [];
        foreach (var part in raw.Split(separator))
            if (int.TryParse(part.Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value))
                values.Add(value);
        return [.. values];
    }
}

/// <summary>The owner of delays that belong to no object; they end with the game.</summary>
public sealed class Delays : PerWorld<Delays>
{
    readonly Node _owner = new("Delays");

    public Waits Wait => _owner.Wait;
}
