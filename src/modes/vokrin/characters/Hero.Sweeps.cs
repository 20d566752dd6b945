using Vokrin.Blocks;
using Vokrin.Managers;

namespace Vokrin.Characters;

// A turning bar over a block sweeps through the air above its edge for part of each turn. A climb onto that top does
// not wait for the bar: it goes over the edge whatever the bar's angle, and he comes to stand on the top out of the
// bar's reach, so that the next sweep passes over him rather than pushing him off. A swing through air that a bar
// sweeps is looked at ahead, against the bar as it will stand at each moment of the way, and not taken where it meets
// him; where two ends would take him onto a top or off it, one that no bar sweeps into him on is taken.
public sealed partial class Hero
{
    /// <summary>How far outside a turning bar's reach his middle stands: half his body's width and a hand's breadth.</summary>
    const float SweepClearance = 0.5f;

    /// <summary>The top he climbs onto is tried this often, inward from the edge, for a place out of every sweep.</summary>
    const float SweepStep = 0.1f;

    /// <summary>
    /// Where on a top, from the place by its edge inward as far as the top goes, he stands with air over him and clear
    /// of the reach of every turning bar; the place by the edge when no bar reaches it, null when there is no such place
    /// before a wall that stands on the top.
    /// </summary>
    Vector3? OutOfSweeps(Vector3 stand, float inward, float farEnd)
    {
        if (StillWallsAt(stand.X, stand.Y + LipHeadroom) > 0)
            return null;
        if (TurningBars() is not { } bars)
            return stand;
        for (var at = stand; (farEnd - at.X) * inward >= CornerInset; at.X += inward * SweepStep)
        {
            if (StillWallsAt(at.X, at.Y + LipHeadroom) > 0)
                return null;
            if (bars.TrueForAll(bar => !Sweeps(bar, at)))
                return at;
        }
        return null;
    }

    /// <summary>The turning bars of the level being played, or null where it has none.</summary>
    static List<RotatableBlock>? TurningBars() =>
        LevelManager.Instance?.currentLevel?.Node.GetAllInChildren<RotatableBlock>() is { Count: > 0 } bars
            ? bars
            : null;

    /// <summary>Whether a bar's ends, at any angle of its turn, come within his body's reach standing at a point.</summary>
    bool Sweeps(RotatableBlock bar, Vector3 stand)
    {
        if (bar.Node.Get<Collider>() is not { } collider)
            return false;
        var size = collider.Shape.Size;
        var reach = new Vector2(size.X, size.Y).Length() / 2f + SweepClearance;
        var middle = bar.Node.Position with { Z = 0f };
        foreach (var height in (ReadOnlySpan<float>)[BodyProbe, StandingChest, StandingHead])
            if (Vector3.Distance(stand + Vector3.UnitY * height, middle) < reach)
                return true;
        return false;
    }

    /// <summary>
    /// How much later than at his flight speed a flight may pass each point of its way: its start clip holds him
    /// while he only gathers speed.
    /// </summary>
    const float FlightLag = 0.2f;

    /// <summary>
    /// Whether a turning bar comes within his body's reach anywhere along a way of stretches, each taken in its time,
    /// from where he is, and on from its end in a flight to a point where one is given.
    /// </summary>
    bool SweptAlong(ReadOnlySpan<ClimbLeg> way, Vector3? onTo = null)
    {
        if (TurningBars() is null)
            return false;
        var (at, after) = (Node.Position, 0f);
        foreach (var leg in way)
        {
            var seconds = leg.Slowness * Vector3.Distance(at, leg.To) / speed;
            if (SweptOnTheWay(at, leg.To, seconds, after))
                return true;
            (at, after) = (leg.To, after + seconds);
        }
        return onTo is { } on && SweptOnTheWay(at, on, Vector3.Distance(at, on) / speed, after, FlightLag);
    }

    /// <summary>How far round his line from his feet up to his head his limbs reach, as a turning bar is met.</summary>
    const float SweptBody = 0.35f;

    /// <summary>A way he is to take is looked at this often through its time, against every bar as it will stand.</summary>
    const float SweepTick = 1f / 60f;

    /// <summary>
    /// Whether a turning bar, turning on at its pace, comes within his body's reach as he goes straight from one place
    /// to another in the given time, setting out after a delay, or passing each point up to a lag later.
    /// </summary>
    bool SweptOnTheWay(Vector3 from, Vector3 to, float seconds, float after = 0f, float lag = 0f)
    {
        if (TurningBars() is not { } bars)
            return false;
        var ticks = Math.Max(1, (int)MathF.Ceiling(seconds / SweepTick));
        foreach (var bar in bars)
        {
            if (bar.Node.Get<Collider>() is not { } collider)
                continue;
            var half = collider.Shape.Size / 2f + new Vector3(SweptBody, SweptBody, 0f);
            var middle = bar.Node.Position with { Z = 0f };
            var rotation = bar.Node.Rotation;
            var now = 2f * MathF.Atan2(rotation.Z, rotation.W);
            var lagTicks = (int)MathF.Ceiling(lag / SweepTick);
            for (var i = 0; i <= ticks; i++)
            {
                var at = Vector3.Lerp(from, to, (float)i / ticks) with { Z = 0f };
                for (var late = 0; late <= lagTicks; late++)
                {
                    var angle =
                        now + float.DegreesToRadians(bar.speed * (after + seconds * i / ticks + late * SweepTick));
                    var (sin, cos) = MathF.SinCos(angle);
                    foreach (var height in (ReadOnlySpan<float>)[BodyProbe, StandingChest, StandingHead])
                    {
                        var d = at + Vector3.UnitY * height - middle;
                        var (x, y) = (d.X * cos + d.Y * sin, -d.X * sin + d.Y * cos);
                        if (MathF.Abs(x) < half.X && MathF.Abs(y) < half.Y)
                            return true;
                    }
                }
            }
        }
        return false;
    }
}
