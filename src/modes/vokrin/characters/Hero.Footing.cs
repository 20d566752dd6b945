using Vokrin.Blocks;

namespace Vokrin.Characters;

// At rest the hero keeps to his surface while walls move round him. A sliding block he rests on carries him; a sliding
// block or a gate that comes into him shoves him clear, ahead of it or along its faces. Where he cannot stay, he lets
// go and tumbles, as a blow sends him, to the face beyond: a turning block gives no hold and bats him away, and a block
// that squeezes him against a wall, or leaves him with nothing to hold, drops him.
public sealed partial class Hero
{
    /// <summary>His hold is looked for this far past the face he rests on.</summary>
    const float HoldProbe = 0.05f;

    /// <summary>Clinging, his hands and feet hold the wall at about these heights above and below his origin.</summary>
    const float HandsHold = 0.4f;

    /// <summary>A shove may not go back against the way the wall moves by more than this share.</summary>
    const float AgainstMotion = -0.1f;

    void KeepFooting()
    {
        if (_landingCollider is { } under)
        {
            if (Turns(under))
            {
                KnockOff(-_moveDirection);
                return;
            }
            if (under.Node.Get<MovableBlock>() is { Moved: var step } && step != Vector3.Zero && ClearAfter(step))
                Node.Position += step;
        }
        if (MovingWallIn() is var (wall, part))
        {
            if (!Turns(wall) && ShoveOut(wall, part) is { } shove)
                Node.Position += shove;
            else
                KnockOff(MotionOf(wall, part));
            return;
        }
        if (_landingCollider is { } surface && Moves(surface) && !HasHold())
            KnockOff(-Vector3.UnitY);
    }

    /// <summary>His chest, hips and head: the parts of him that no wall may hold at rest.</summary>
    Vector3[] Body()
    {
        (_body[0], _body[1], _body[2]) = (ChestPosition, figure.Root.Position, figure.Head.Position);
        return _body;
    }

    readonly Vector3[] _body = new Vector3[3];

    /// <summary>Whether his chest, hips or head is in a box.</summary>
    public bool HasBodyIn(Bounds box)
    {
        foreach (var part in Body())
            if (box.Contains(part))
                return true;
        return false;
    }

    /// <summary>
    /// The first moving wall that a bone of his is in, with that bone's place. The block he rests on touches his hands
    /// or feet, so only his chest, hips and head count for that one.
    /// </summary>
    (Collider Wall, Vector3 Part)? MovingWallIn()
    {
        foreach (var bone in figure.Bones)
        {
            var part = bone.Position;
            if (!InsideWall(part))
                continue;
            foreach (var wall in _overlaps)
                if (wall != _landingCollider && Moves(wall))
                    return (wall, part);
        }
        if (_landingCollider is { } under && Moves(under))
            foreach (var part in Body())
                if (InsideWall(part) && _overlaps.Contains(under))
                    return (under, part);
        return null;
    }

    bool ClearAfter(Vector3 shift)
    {
        foreach (var part in Body())
            if (InsideWall(part + shift))
                return false;
        return true;
    }

    /// <summary>
    /// The shortest way out of a moving wall, across one of its faces in its own frame with his body's room to spare,
    /// that does not go back through it and leaves all of him clear of every wall; none when he is squeezed.
    /// </summary>
    Vector3? ShoveOut(Collider wall, Vector3 part)
    {
        var node = wall.Node;
        var box = wall.Shape;
        var local = node.ToLocal(part);
        var half = box.Size / 2f;
        var motion = MotionOf(wall, part);
        Span<Vector3> ways = stackalloc Vector3[4];
        var count = 0;
        foreach (
            var (axis, sign) in (ReadOnlySpan<(Vector3, float)>)
                [(Vector3.UnitX, -1f), (Vector3.UnitX, 1f), (Vector3.UnitY, -1f), (Vector3.UnitY, 1f)]
        )
        {
            var face = Vector3.Dot(box.Center, axis) + sign * Vector3.Dot(half, axis);
            var exit = node.ToWorld(local + axis * (face - Vector3.Dot(local, axis)));
            var outward = (node.ToWorld(local + axis * sign) - node.ToWorld(local)).Normalized;
            if (Vector3.Dot(outward, motion) < AgainstMotion)
                continue;
            ways[count++] = exit - part + outward * StandingReach;
        }
        ways[..count].Sort((a, b) => a.LengthSquared().CompareTo(b.LengthSquared()));
        foreach (var way in ways[..count])
            if (ClearAfter(way))
                return way with { Z = 0f };
        return null;
    }

    /// <summary>Which way a moving wall goes at a point, or down when it stands.</summary>
    static Vector3 MotionOf(Collider wall, Vector3 at)
    {
        var node = wall.Node;
        var motion =
            node.Get<RotatableBlock>() is { } turning
                ? float.DegreesToRadians(turning.speed)
                    * new Vector3(node.Position.Y - at.Y, at.X - node.Position.X, 0f)
            : node.Get<MovableBlock>() is { } sliding ? sliding.Moved
            : node.Get<Gate>() is { } gate ? (gate.enable ? Vector3.UnitY : -Vector3.UnitY)
            : Vector3.Zero;
        return motion.LengthSquared() > 0f ? motion.Normalized : -Vector3.UnitY;
    }

    static bool Moves(Collider wall) =>
        wall.Node.Get<MovableBlock>() is not null
        || wall.Node.Get<RotatableBlock>() is not null
        || wall.Node.Get<Gate>() is not null;

    /// <summary>Whether his feet, hands or back still find the surface he rests on.</summary>
    bool HasHold()
    {
        var at = Node.Position;
        switch (placeType)
        {
            case PlaceType.Ground:
                return InsideWall(at - Vector3.UnitY * HoldProbe);
            case PlaceType.Wall:
                var toward =
                    new Vector3(_positionType == PositionType.Left ? 1f : -1f, 0f, 0f) * (WallClearance + HoldProbe);
                return InsideWall(at + toward) || InsideWall(at + toward + Vector3.UnitY * HandsHold);
            case PlaceType.Ceil:
                return InsideWall(at + Vector3.UnitY * (CeilHang + HoldProbe));
            default:
                return true;
        }
    }

    /// <summary>He lets go and tumbles along a way to the face it meets, or, with none that way, down.</summary>
    void KnockOff(Vector3 away)
    {
        if (away.LengthSquared() <= NoDirection || GetRaycastHitWall(away) is null)
            away = -Vector3.UnitY;
        placeType = PlaceType.Air;
        MoveAfterRepel(away);
    }
}
