using Art;
using Vokrin.Blocks;
using Vokrin.Characters;

namespace Vokrin.Tests;

/// <summary>
/// Walls that move round the hero while he rests: whether they carry him, shove him or knock him off, he never rests
/// with his body in a wall, nor off the surface he rests on.
/// </summary>
public sealed class MoverTests
{
    /// <summary>What is done to the level's gate once he is in place, as a button pressed by someone else would.</summary>
    public enum Switch
    {
        None,
        GateUp,
        GateDown,
    }

    /// <summary>Each way a moving wall meets him: the fixture, the aims that put him in place, and the switch.</summary>
    public static TheoryData<string, string, float[], Switch> Meetings =>
        new()
        {
            { "landing on a turning bar", "spinner", [5.5f, 5f], Switch.None },
            { "standing under a turning bar whose ends sweep low", "sweep", [], Switch.None },
            { "standing on a block a turning bar sweeps down to", "underbar", [], Switch.None },
            { "clinging to a wall that a sliding block comes up to", "squeeze", [1f, 4.4f], Switch.None },
            { "hanging under a gliding platform", "ferry", [5.3f, 6f], Switch.None },
            { "standing in a doorway when its gate is raised", "doorway", [6.5f, 1f], Switch.GateUp },
            { "standing on a trapdoor when it is lowered", "trapdoor", [], Switch.GateDown },
        };

    [Theory]
    [MemberData(nameof(Meetings))]
    public void Wherever_a_moving_wall_meets_him_at_rest_he_stays_clear_of_walls_and_on_his_surface(
        string way,
        string level,
        float[] aims,
        Switch then
    )
    {
        using var yard = new Yard(level);
        var hero = yard.Hero;
        var gate = yard.Levels.Node.GetInChildren<Gate>();
        if (then == Switch.GateUp)
            gate!.Disable(false);
        yard.Step(0.3f);
        for (var i = 0; i < aims.Length; i += 2)
        {
            yard.AimAt(new(aims[i], aims[i + 1], 0f));
            Assert.True(yard.Until(() => !hero.IsMoving(), 4f), $"{way}: still moving after aim {i / 2}");
        }
        if (then == Switch.GateUp)
            gate!.Enable(true);
        else if (then == Switch.GateDown)
            gate!.Disable(true);

        var rested = 0;
        for (var t = 0f; t < 4f; t += Yard.Frame)
        {
            yard.Step(Yard.Frame);
            rested = hero.IsMoving() ? 0 : rested + 1;
            if (rested < 2)
                continue;
            RestTests.AssertClear(yard, $"{way}, at {t:0.00} s");
            AssertOnSurface(yard, $"{way}, at {t:0.00} s");
        }

        if (then != Switch.GateUp)
            return;
        // The gate waited for him; once he has gone, it shuts.
        Assert.Equal(0f, gate!.Node.LocalScale.Y);
        yard.AimAt(new(2f, 1f, 0f));
        yard.Step(1.5f);
        Assert.Equal(1f, gate.Node.LocalScale.Y, 1e-3f);
    }

    [Fact]
    public void A_shot_at_a_sliding_platform_lands_him_on_it_and_he_rides_it()
    {
        using var yard = new Yard("raft");
        var hero = yard.Hero;
        var raft = yard.Levels.Node.GetInChildren<MovableBlock>()!;
        yard.Step(0.3f);
        // At the far end of its top: by the time he comes down, it has slid a good way under the ledge.
        yard.AimAt(new(6.5f, 5f, 0f));
        Assert.True(yard.Until(() => !hero.IsMoving(), 4f));
        Assert.True(
            raft.Node.Get<Collider>() == hero.LandingCollider,
            $"he rests at {hero.Node.Position} on {hero.LandingCollider?.Node.Name}, the raft at {raft.Node.Position}"
        );
        var onRaft = hero.Node.Position - raft.Node.Position;
        for (var t = 0f; t < 2f; t += Yard.Frame)
        {
            yard.Step(Yard.Frame);
            Assert.True(
                (hero.Node.Position - raft.Node.Position - onRaft).Length() < 1e-3f,
                $"left behind at {t:0.00} s"
            );
            AssertOnSurface(yard, $"riding, at {t:0.00} s");
        }
    }

    [Fact]
    public void A_turning_bar_turns_him_with_it_until_it_tips_him_off_onto_the_floor()
    {
        using var yard = new Yard("spinner");
        var hero = yard.Hero;
        var bar = yard.Levels.Node.GetInChildren<RotatableBlock>()!;
        var speed = bar.speed;
        bar.speed = 0f;
        bar.Node.Rotation = Quaternion.Identity;
        yard.Step(0.3f);
        yard.AimAt(new(5.5f, 5.6f, 0f));
        Assert.True(yard.Until(() => !hero.IsMoving(), 4f));
        Assert.True(bar.Node.Get<Collider>() == hero.LandingCollider, $"he rests on {hero.LandingCollider?.Node.Name}");
        Assert.Equal(PlaceType.Ceil, hero.placeType);
        var onBar = bar.Node.ToLocal(hero.Node.Position);
        bar.speed = speed;

        // Hanging under it, he keeps his place on its face as it leans, then lets go before it leans past his hold.
        var rode = 0f;
        for (var t = 0f; t < 4f && bar.Node.Get<Collider>() == hero.LandingCollider; t += Yard.Frame)
        {
            yard.Step(Yard.Frame);
            if (bar.Node.Get<Collider>() != hero.LandingCollider || hero.IsMoving())
                break;
            rode = t;
            Assert.True((bar.Node.ToLocal(hero.Node.Position) - onBar).Length() < 1e-3f, $"left behind at {t:0.00} s");
            AssertOnSurface(yard, $"riding, at {t:0.00} s");
        }
        var leaned = float.RadiansToDegrees(2f * MathF.Acos(MathF.Min(1f, MathF.Abs(bar.Node.Rotation.W))));
        Assert.True(
            rode > 0.3f && rode < 1.5f && leaned > 10f && leaned < 35f,
            $"rode {rode:0.00} s, leaned {leaned:0.0}"
        );
        Assert.True(yard.Until(() => !hero.IsMoving() && hero.LandingCollider != bar.Node.Get<Collider>(), 4f));
        Assert.Equal(PlaceType.Ground, hero.placeType);
        AssertOnSurface(yard, "on the floor after the bar tipped him off");
    }

    /// <summary>
    /// By a block whose top or corner a turning bar sweeps, a shot that means the top takes him onto it at every angle
    /// of the bar's turn: clinging to its side, a shot at the top, where he then stands out of the bar's reach, still
    /// there a half-turn later; hanging under it by the gap, a shot at the bar, which goes round the end and over.
    /// The shots are spread over one half-turn, which brings the bar back to the same shape. Each row: the fixture,
    /// where on its floor he starts, the aim that puts him in place, the shot, the top and the block's span.
    /// </summary>
    [Theory]
    [InlineData("clinging to the side, at the top", "underbar", 3.5f, 5f, 2.5f, 6.5f, 3.05f, 3f, 5f, 8f, true)]
    [InlineData("hanging under it, at the bar", "overbar", 2.5f, 2.5f, 4f, 4.5f, 6.5f, 5f, 1f, 3f, false)]
    public void By_a_block_under_a_turning_bar_a_shot_that_means_its_top_takes_him_onto_it_at_any_angle_of_the_bar(
        string way,
        string level,
        float startX,
        float placeX,
        float placeY,
        float shotX,
        float shotY,
        float top,
        float blockFrom,
        float blockTo,
        bool staysThere
    )
    {
        const int shots = 8;
        for (var i = 0; i < shots; i++)
        {
            using var yard = new Yard(level);
            var hero = yard.Hero;
            var halfTurn = 180f / yard.Levels.Node.GetInChildren<RotatableBlock>()!.speed;
            hero.Node.Position = new(startX, 1f, 0f);
            hero.UpdatePlaceAttributes();
            yard.Step(0.3f);
            yard.AimAt(new(placeX, placeY, 0f));
            Assert.True(yard.Until(() => !hero.IsMoving(), 4f));
            var placed = hero.placeType;
            yard.Step(i * halfTurn / shots);

            var when = $"{way}, shot {i} of {shots} through the half-turn, from {placed}";
            bool OnTop() =>
                hero.placeType == PlaceType.Ground
                && MathF.Abs(hero.Node.Position.Y - top) < 0.02f
                && hero.Node.Position.X > blockFrom
                && hero.Node.Position.X < blockTo;
            yard.AimAt(new(shotX, shotY, 0f));
            Assert.True(yard.Until(OnTop, 3f), $"{when}: he is {hero.placeType} at {hero.Node.Position}");
            if (!staysThere)
                continue;
            yard.Until(() => !hero.IsMoving(), 1f);
            var stood = hero.Node.Position;
            for (var t = 0f; t < halfTurn; t += Yard.Frame)
            {
                yard.Step(Yard.Frame);
                Assert.True(hero.Node.Position == stood, $"{when}: moved to {hero.Node.Position} at {t:0.00} s");
            }
            RestTests.AssertClear(yard, when);
        }
    }

    /// <summary>His feet on the top, his hands on the side or under the ceiling he rests on: no gap, not sunk in.</summary>
    internal static void AssertOnSurface(Yard yard, string way)
    {
        var hero = yard.Hero;
        var (toward, off) = hero.placeType switch
        {
            PlaceType.Ground => (-Vector3.UnitY, 0f),
            PlaceType.Wall => (
                hero.PositionType == PositionType.Left ? Vector3.UnitX : -Vector3.UnitX,
                Poses.WallDistance
            ),
            PlaceType.Ceil => (Vector3.UnitY, Poses.CeilingHeight),
            _ => throw new Xunit.Sdk.XunitException($"{way}: he rests in the air at {hero.Node.Position}"),
        };
        const float back = 0.1f;
        var from = hero.Node.Position - toward * back;
        var found = yard.World.Get<Physics>().Raycast(from, toward, out var hit, 1f, LayerMask.Of(Layer.Wall));
        Assert.True(
            found && MathF.Abs(hit.Distance - back - off) < 0.05f,
            $"{way}: on the {hero.placeType} at {hero.Node.Position} the surface is {(found ? hit.Distance - back - off : float.NaN):0.00} off"
        );
    }
}
