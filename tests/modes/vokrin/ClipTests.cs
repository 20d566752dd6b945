/*
 * Checks a list of state names against the states of `Cast.Vokrin` and fails with the names that
 * lack a clip of positive length. The list is built once, from literals, patterns filled in per
 * surface and the members of an enum. A new enum member is therefore checked without an edit here,
 * while any other new state must be added by hand.
 */
using Art;

namespace Vokrin.Tests;

/// <summary>A state without a clip lasts no time and shows nothing, so every state the courier plays must have one.</summary>
public sealed class ClipTests
{
    /// <summary>
    /// Must stay above `Played`: static initializers run in textual order, so below it this would
    /// still be null when `SelectMany` reads it.
    /// </summary>
    static readonly string[] Targets = ["Ground", "Wall", "Ceil"];

    /// <summary>
    /// The two patterned groups give 3 × 2 = 6 and 3 × 4 = 12 names, such as "Wall Idle" and "Air
    /// Shoot To Ceil".
    /// </summary>
    static readonly string[] Played =
    [
        .. Targets.SelectMany(place => new[] { $"{place} Idle", $"{place} Landing" }),
        .. Targets.SelectMany(target =>
            new[]
            {
                $"Air Shoot To {target}",
                $"Fly From Air To {target}",
                $"Attack From Air To {target}",
                $"Before {target} Landing From Air",
            }
        ),
        "Ground Shoot To Ceil",
        "Fly From Ground To Ceil 1",
        "Fly From Ground To Ceil 2",
        "Ground Shoot To Wall",
        "Fly From Ground To Wall",
        "Before Wall Landing From Ground",
        "Ground Jump To Ground",
        "Wall Shoot To Ceil",
        "Fly From Wall To Ceil",
        "Wall Shoot To Ground",
        "Fly From Wall To Ground",
        "Before Ground Landing From Wall",
        "Fall Straight From Wall To Ground",
        "Fly Straight From Wall To Ground",
        "Wall Run Up To Wall",
        "Wall Shoot To Wall",
        "Fly From Wall To Wall",
        "Before Wall Landing From Wall",
        "Ceil Run To Ceil",
        "Fall Straight From Ceil To Ground",
        "Fly Straight From Ceil To Ground",
        "Fall Tilt From Ceil To Ground",
        "Fly Tilt From Ceil To Ground",
        "Before Ground Landing From Ceil",
        "Fall From Ceil To Wall",
        "Fly From Ceil To Wall",
        "Before Wall Landing From Ceil",
        "Repel By Shield",
        "Attack From Ground To Wall",
        "Attack From Wall To Wall",
        "Attack Straight From Wall To Ground",
        "Attack Tilt From Wall To Ground",
        "Attack Straight From Ceil To Ground",
        "Attack Tilt From Ceil To Ground",
        .. Enum.GetNames<Characters.HeroPreviewAnimationType>(),
    ];

    [Fact]
    public void Every_state_of_the_hero_and_every_show_of_his_skins_has_a_clip()
    {
        // The null test comes first, so `LengthOf` is asked only about states that have an entry;
        // a length of zero counts as missing too.
        var states = Cast.Vokrin.States;
        var missing = Played.Where(state => states[state] is null || states.LengthOf(state) <= 0f).ToList();
        Assert.True(missing.Count == 0, "No clip for: " + string.Join(", ", missing));
    }
}
