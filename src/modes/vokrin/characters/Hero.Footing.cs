using Vokrin.Blocks;

namespace Vokrin.Characters;

// At rest the hero keeps clear of walls that move round him. A sliding block he rests on carries him, and a turning one
// turns him with it, upright, until its face leans too far to keep to; a block or gate that comes into him, sliding,
// turning or rising, shoves him clear, ahead of it or along its faces. Where he cannot stay, squeezed against a wall,
// left with nothing to hold as a block slides or a trapdoor sinks away, or tipped off a turning block, he lets go and
// drops, tumbling as a blow sends him, to whatever is below.
public sealed partial class Hero
{
    /// <summary>His hold is looked for this far past the face he rests on.</summary>
    const float HoldProbe = 0.05f;

    /// <summary>Clinging, his hands and feet hold the wall at about these heights above and below his origin.</summary>
    const float HandsHold = 0.4f;

    /// <summary>A shove may not go back against the way the wall moves by more than this share.</summary>
    const float AgainstMotion = -0.1f;

    /// <summary>Nor into the surface he rests on by more than this share.</summary>
    const float AcrossSurface = 0.1f;

    /// <summary>No bone of his is farther than this from his chest.</summary>
    const float MoverReach = 1.5f;

    /// <summary>On a turning block he holds on while its face leans no more than this from level or upright.</summary>
    const float RideTilt = 25f;

    /// <summary>The turning block he rides, and where on it he rests in its own frame.</summary>
    Collider? _riding;

    Vector3 _ridingAt;

    void KeepFooting()
    {
        if (
            _landingCollider?.Node.Get<MovableBlock>() is { Moved: var step }
            && step != Vector3.Zero
            && ClearAfter(step)
        )
            Node.Position += step;
        if (_landingCollider is { } bar && Turns(bar) && !RideTurning(bar))
        {
            KnockOff();
            return;
        }
        if (MovingWallIn() is var (wall, part))
        {
            // A shove off his surface, as a bar sweeping down onto the top he stands on would lift him, would leave him
            // on nothing: he is pushed along it instead, and knocked off to the face below where that cannot clear him.
            var shove = ShoveOut(wall, part) is { } clear ? AlongSurface(clear) : null;
            if (shove is { } way)
                Node.Position += way;
            if (shove is null || !HasHold())
                KnockOff();
            return;
        }
        if (_landingCollider is { } surface && Moves(surface) && !HasHold())
            KnockOff();
        else if (_riding is { } ridden)
            _ridingAt = ridden.Node.ToLocal(Node.Position);
    }

    /// <summary>
    /// Turns him with the block he rests on, about its middle, as far as his body stays clear; whether he can still
    /// hold on, its face leaning no further than he can keep to.
    /// </summary>
    bool RideTurning(Collider bar)
    {
        var node = bar.Node;
        if (_riding != bar)
            (_riding, _ridingAt) = (bar, node.ToLocal(Node.Position));
        var carry = (node.ToWorld(_ridingAt) - Node.Position) with { Z = 0f };
        if (carry != Vector3.Zero && ClearAfter(carry))
            Node.Position += carry;
        var normal = placeType switch
        {
            PlaceType.Ground => Vector3.UnitY,
            PlaceType.Ceil => -Vector3.UnitY,
            _ => _positionType == PositionType.Left ? -Vector3.UnitX : Vector3.UnitX,
        };
        var across = (node.ToWorld(Vector3.UnitX) - node.Position).Normalized;
        var up = (node.ToWorld(Vector3.UnitY) - node.Position).Normalized;
        var square = MathF.Max(MathF.Abs(Vector3.Dot(across, normal)), MathF.Abs(Vector3.Dot(up, normal)));
        return square >= MathF.Cos(float.DegreesToRadians(RideTilt));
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
    /// The first wall that a bone of his is in, with that bone's place: one that moves, or any while he rests on one
    /// that moves, which may have brought him there. The block he rests on touches his hands or feet, so only his
    /// chest, hips and head count for that one.
    /// </summary>
    (Collider Wall, Vector3 Part)? MovingWallIn()
    {
        var onMover = _landingCollider is { } under && Moves(under);
        if (!onMover && !MoverNear())
            return null;
        foreach (var bone in figure.Bones)
        {
            var part = bone.Position;
            if (!InsideWall(part))
                continue;
            foreach (var wall in _overlaps)
                if (wall != _landingCollider && (onMover || Moves(wall)))
                    return (wall, part);
        }
        if (onMover)
            foreach (var part in Body())
                if (InsideWall(part) && _overlaps.Contains(_landingCollider!))
                    return (_landingCollider!, part);
        return null;
    }

    /// <summary>Whether a wall that moves is within his reach, which most of the time none is.</summary>
    bool MoverNear()
    {
        World.Get<Physics>().OverlapSphere(ChestPosition, MoverReach, _overlaps, WallMask);
        foreach (var wall in _overlaps)
            if (Moves(wall))
                return true;
        return false;
    }

    /// <summary>
    /// Whether, moved so, his chest, hips and head would be clear of every wall, and no other bone of his in a wall
    /// but the one he rests on.
    /// </summary>
    bool ClearAfter(Vector3 shift)
    {
        foreach (var part in Body())
            if (InsideWall(part + shift))
                return false;
        foreach (var bone in figure.Bones)
        {
            if (!InsideWall(bone.Position + shift))
                continue;
            foreach (var wall in _overlaps)
                if (wall != _landingCollider)
                    return false;
        }
        return true;
    }

    /// <summary>
    /// The shorter way out of a wall that a bone of his is in, across one of its nearer faces in its own frame with his
    /// body's room to spare, within his reach where the wall stands, that does not go back through it nor into his own
    /// surface, and leaves all of him clear of every wall; none when he is squeezed.
    /// </summary>
    Vector3? ShoveOut(Collider wall, Vector3 part)
    {
        var node = wall.Node;
        var box = wall.Shape;
        var local = node.ToLocal(part);
        var half = box.Size / 2f;
        var motion = MotionOf(wall, part);
        Span<Vector3> ways = stackalloc Vector3[2];
        var count = 0;
        foreach (var axis in (ReadOnlySpan<Vector3>)[Vector3.UnitX, Vector3.UnitY])
        {
            // Across the nearer of its two faces on that axis, never through it to the far one.
            var middle = Vector3.Dot(box.Center, axis);
            var sign = Vector3.Dot(local, axis) >= middle ? 1f : -1f;
            var face = middle + sign * Vector3.Dot(half, axis);
            var exit = node.ToWorld(local + axis * (face - Vector3.Dot(local, axis)));
            var outward = (node.ToWorld(local + axis * sign) - node.ToWorld(local)).Normalized;
            if (Vector3.Dot(outward, motion) < AgainstMotion || IntoSurface(outward))
                continue;
            // Across a long wall that stands, one that a mover he rests on brought him into, the nearer face may still
            // be far: no such shove takes him farther than his own reach, nor through the wall and out of the level.
            var way = exit - part + outward * StandingReach;
            if (!Moves(wall) && way.Length() > MoverReach)
                continue;
            ways[count++] = way;
        }
        ways[..count].Sort((a, b) => a.LengthSquared().CompareTo(b.LengthSquared()));
        foreach (var way in ways[..count])
            if (ClearAfter(way))
                return way with { Z = 0f };
        return null;
    }

    /// <summary>How far apart the places are that a shove along his surface tries.</summary>
    const float SlideStep = 0.05f;

    /// <summary>
    /// A shove that would lift him off the surface he rests on, turned along it, the way it runs, as far as he needs to
    /// come clear with his hold kept; none where no such place is within his reach.
    /// </summary>
    Vector3? AlongSurface(Vector3 way)
    {
        var (along, off) = placeType switch
        {
            PlaceType.Ground => (Vector3.UnitX, Vector3.UnitY),
            PlaceType.Ceil => (Vector3.UnitX, -Vector3.UnitY),
            PlaceType.Wall => (Vector3.UnitY, _positionType == PositionType.Left ? -Vector3.UnitX : Vector3.UnitX),
            _ => (Vector3.Zero, Vector3.Zero),
        };
        if (Vector3.Dot(way, off) <= AcrossSurface * way.Length())
            return way;
        var run = Vector3.Dot(way, along);
        foreach (var sign in (ReadOnlySpan<float>)[MathF.Sign(run), -MathF.Sign(run)])
        {
            if (sign == 0f)
                continue;
            for (var d = MathF.Max(MathF.Abs(run), SlideStep); d <= MoverReach; d += SlideStep)
            {
                var slide = along * (sign * d);
                if (ClearAfter(slide) && HasHold(Node.Position + slide))
                    return slide;
            }
            // Back against the way the shove runs only where it is straight off the surface.
            if (MathF.Abs(run) > AcrossSurface * way.Length())
                break;
        }
        return null;
    }

    /// <summary>Whether a way goes into the surface he rests on: down into a floor, up into a ceiling, into a wall.</summary>
    bool IntoSurface(Vector3 way) =>
        placeType switch
        {
            PlaceType.Ground => way.Y < -AcrossSurface,
            PlaceType.Ceil => way.Y > AcrossSurface,
            PlaceType.Wall => way.X * (_positionType == PositionType.Left ? 1f : -1f) > AcrossSurface,
            _ => false,
        };

    /// <summary>Which way a moving wall goes at a point, or none when it stands.</summary>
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
        return motion.Normalized;
    }

    static bool Moves(Collider wall) =>
        wall.Node.Get<MovableBlock>() is not null
        || wall.Node.Get<RotatableBlock>() is not null
        || wall.Node.Get<Gate>() is not null;

    /// <summary>Whether his feet, hands or back still find the surface he rests on.</summary>
    bool HasHold() => HasHold(Node.Position);

    /// <summary>Whether, at that place, his feet, hands or back would find the surface he rests on.</summary>
    bool HasHold(Vector3 at)
    {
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

    /// <summary>
    /// He lets go and tumbles down to the face below, as a blow sends him. Off a turning block, whose bounds are not
    /// its shape, he falls past it.
    /// </summary>
    void KnockOff()
    {
        _riding = null;
        var leaving = _landingCollider is { } under && Turns(under) ? under : null;
        World.Get<Physics>().RaycastAll(ShotOrigin, -Vector3.UnitY, _probeHits, layers: WallMask);
        if (_probeHits.Find(hit => hit.Collider != leaving) is not { Collider: not null } below)
            return;
        _moveDirection = -Vector3.UnitY;
        _attack = false;
        _repel = true;
        CancelActions();
        placeType = PlaceType.Air;
        vokrSense.SetActive(false);
        MoveOrAttack(below).Forget();
    }
}
