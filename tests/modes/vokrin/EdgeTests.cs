using Vokrin.Characters;

namespace Vokrin.Tests;

/// <summary>
/// Landing near the open end of a top or a ceiling, the hero stands or hangs wholly on it: every hand and foot that
/// rests on the surface is over the block, none over the air past its end.
/// </summary>
public sealed class EdgeTests
{
    /// <summary>
    /// Shots through the pointer from the shelf he starts on, as points aimed at in turn; the last one's face and the
    /// surface he comes to rest on there.
    /// </summary>
    public static TheoryData<string, float[], PlaceType> Ends =>
        new()
        {
            { "the far end of a platform's top", [8.9f, 3f], PlaceType.Ground },
            { "a one-cell block's top, near its far side", [11.85f, 3f], PlaceType.Ground },
            { "the end of an overhang", [6.9f, 8f], PlaceType.Ceil },
            // From a wall he hangs turned back toward it, his hands behind him and his feet toward the end.
            { "the end of an overhang, from a wall", [1f, 6.5f, 6.9f, 8f], PlaceType.Ceil },
            { "a ledge's underside, where it meets the wall", [12.9f, 6f], PlaceType.Ceil },
        };

    [Theory]
    [MemberData(nameof(Ends))]
    public void Near_an_open_end_his_hands_and_feet_stay_on_the_surface(string way, float[] aims, PlaceType place)
    {
        using var yard = new Yard("edges");
        var hero = yard.Hero;
        yard.Step(0.5f);
        for (var i = 0; i < aims.Length; i += 2)
        {
            yard.AimAt(new(aims[i], aims[i + 1], 0f));
            Assert.True(yard.Until(() => !hero.IsMoving(), 4f), $"{way}: still moving after aim {i / 2}");
            yard.Step(0.5f);
        }
        Assert.Equal(place, hero.placeType);
        var y = aims[^1];
        var face = hero.Node.Position.Y + (place == PlaceType.Ground ? 0f : Art.Poses.CeilingHeight);
        Assert.True(
            MathF.Abs(face - y) < 1e-3f,
            $"{way}: he rests on a face at {face:0.00}, x {hero.Node.Position.X:0.00}"
        );

        // Just inside the face, under each ankle on a top and over each wrist and ankle on a ceiling.
        var into = place == PlaceType.Ground ? -0.02f : 0.02f;
        var holds =
            place == PlaceType.Ground ? ["Ankle_L", "Ankle_R"] : new[] { "Wrist_L", "Wrist_R", "Ankle_L", "Ankle_R" };
        foreach (var name in holds)
        {
            var bone = hero.figure.Bone(name).Position;
            Assert.True(
                hero.InsideWall(new(bone.X, y + into, 0f)),
                $"{way}: his {name} is over air at x {bone.X:0.00}, he is at {hero.Node.Position.X:0.00}"
            );
        }
        RestTests.AssertClear(yard, way);
    }
}
