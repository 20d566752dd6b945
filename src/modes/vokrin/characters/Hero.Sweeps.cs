using Vokrin.Blocks;
using Vokrin.Managers;

namespace Vokrin.Characters;

// A turning bar over a block sweeps through the air above its edge for part of each turn. A climb onto that top does
// not wait for the bar: it goes over the edge whatever the bar's angle, and he comes to stand on the top out of the
// bar's reach, so that the next sweep passes over him rather than pushing him off.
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
        if (LevelManager.Instance?.currentLevel?.Node.GetAllInChildren<RotatableBlock>() is not { Count: > 0 } bars)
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
}
