using Vokrin.Characters.Enemies;
using Vokrin.Managers;

namespace Vokrin.Characters;

// Standing on a top, the hero's chest is not half his height above it, so a line aimed down past the open end of his
// top meets the top just short of that end, and the move it makes is a hop of a few centimetres to the brink: to the
// player the shot did nothing. Such a line goes on past the end instead. Away from the brink he first steps to it, and
// from there shoots at what the aim pointed to; at the brink the line leaves from just past the end.
public sealed partial class Hero
{
    /// <summary>A hit this close to the open end of his top would only hop him to the brink.</summary>
    const float BrinkReach = CornerInset + StandingFooting;

    /// <summary>How far past the end a line over the brink leaves from.</summary>
    const float BrinkClearance = 0.02f;

    /// <summary>The top between his feet and a hit is looked at this often for a gap.</summary>
    const float TopSample = 0.1f;

    /// <summary>How far from his feet a top may be and still be the one he stands on.</summary>
    const float OwnTop = 0.05f;

    /// <summary>
    /// Where a line aimed down past the open end of the top he stands on leaves from: out beside his chest just past
    /// that end. Null when the shot is another one: he is not at rest on a top, the line meets another surface, a top
    /// that goes on, or a wall that rises at its end, or the hit is too far from the end for the hop to fall short.
    /// </summary>
    Vector3? OverTheBrink(Vector3 from, RayHit hit)
    {
        if (placeType != PlaceType.Ground || _isMoving || _moveDirection.Y >= 0f)
            return null;
        if (GetPositionType(hit.Point, hit.Collider) != PositionType.Above || Turns(hit.Collider))
            return null;
        var (top, feet) = (hit.Point.Y, Node.Position.X);
        if (MathF.Abs(top - Node.Position.Y) > OwnTop)
            return null;
        var block = hit.Collider.Bounds;
        // Straight down, the line goes over the end it is nearer to.
        var onward =
            _moveDirection.X != 0f ? MathF.Sign(_moveDirection.X)
            : hit.Point.X >= block.Center.X ? 1f
            : -1f;
        var end = onward > 0f ? block.Max.X : block.Min.X;
        if (MathF.Abs(end - hit.Point.X) > BrinkReach)
            return null;
        var beyond = end + onward * FaceOffset;
        if (Probe(beyond, top - FaceOffset) > 0 || Probe(beyond, top + BodyProbe) > 0)
            return null;
        for (var x = feet; (hit.Point.X - x) * onward > 0f; x += onward * TopSample)
            if (Probe(x, top - FaceOffset) == 0)
                return null;
        var past = from + Vector3.UnitX * (end - hit.Point.X + onward * BrinkClearance);
        return InsideWall(past) ? null : past;
    }

    /// <summary>
    /// Whether a drop over the brink onto what the line meets below would take him into harm: on the way down, where
    /// he lands, or where a bomber or a flyer sees him there.
    /// </summary>
    bool DropIntoDanger(Vector3 past, RayHit below)
    {
        var landing =
            GetPositionType(below.Point, below.Collider) == PositionType.Above
                ? GetLandingPointInGround(below.Point)
                : below.Point;
        var chest = Vector3.UnitY * StandingChest;
        return IntoDanger(past, landing + chest)
            || IntoDanger(landing + chest, landing)
            || SeenWhereItEnds(past, below.Point);
    }

    /// <summary>
    /// Held back from a way off an end of his top: the brink of that end, which he steps to, facing over it; none where
    /// he stands there already, or so near that the step would not be seen.
    /// </summary>
    Vector3? BrinkHeld(Vector3 g, float sense)
    {
        var brink = AlongOwnFloor(g with { X = Node.Position.X }, sense);
        return MathF.Abs(brink.X - Node.Position.X) < NoHop ? null : brink;
    }

    /// <summary>How far past the open end of his top he drops, clear of its side.</summary>
    const float DropClearance = StandingReach + FaceOffset;

    /// <summary>How far below his top he drops at most to see what he aimed at.</summary>
    const float DropReach = 6f;

    /// <summary>How far to either side of an end of his top what he aimed at below may be for him to go off that end.</summary>
    const float NearEnd = 3.25f;

    /// <summary>
    /// Standing on a top, a line aimed down into it at his feet, at something below it near one of its ends: the way
    /// along the top to the open end that makes the shorter way to that point, or to the one a turning bar does not
    /// sweep into him on, out past it and down its side until the line to it is clear, and the point. Null when the
    /// shot is another one: he is not at rest on a top, the line meets the top away from his feet, nothing is aimed at
    /// below it, or no end near it is open with air down its side and a way off it and on at the point clear of
    /// anything that would kill him, which the pointer never showed.
    /// </summary>
    (ClimbLeg[] Way, Vector3 AimedAt, bool AtThug)? OffTheEnd(RayHit hit, Vector3 aim, out float heldAt)
    {
        heldAt = 0f;
        if (placeType != PlaceType.Ground || _isMoving || aim.Y >= 0f || Turns(hit.Collider))
            return null;
        var feet = Node.Position;
        var top = hit.Point.Y;
        if (
            GetPositionType(hit.Point, hit.Collider) != PositionType.Above
            || MathF.Abs(top - feet.Y) > OwnTop
            || !ShortAlong(hit.Point.X - feet.X)
            || BelowOwnTop(top, aim) is not var (aimed, target)
        )
            return null;
        var atThug = target is not null;
        // A shield guard is got at only from behind, and never while he swings: his reach stays in the way.
        if (target is ShieldEnemy { IsAttacking: true })
            return null;
        // A baton guard dies at his touch before the swing he starts winds up, so his own reach is no danger on the
        // way at him; a bomber's bomb or a flyer's dive at where it ends never comes from the one he kills.
        var spared = target is BatonEnemy or BombEnemy or HarmlessEnemy ? target : null;
        var nearest = float.PositiveInfinity;
        (ClimbLeg[] Way, bool Swept, float Length)? best = null;
        foreach (var sense in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var end = FaceEnd(feet with { Y = top - FaceOffset }, Vector3.UnitX * sense);
            if (
                sense * (end - hit.Point.X) < 0f
                || InsideWall(new(end + sense * FaceOffset, top + FaceOffset, 0f))
                || InsideWall(new(end + sense * FaceOffset, top - FaceOffset, 0f))
                || MathF.Abs(aimed.X - end) > NearEnd
                || DropPast(end + sense * DropClearance, top, aimed) is not { } drop
            )
                continue;
            // Out past the end at the top's height first, so that his feet clear its corner.
            var past = drop with
            {
                Y = top,
            };
            var chest = Vector3.UnitY * StandingChest;
            if (
                IntoDanger(past + chest, drop + chest)
                || IntoDanger(drop + chest, aimed, spared)
                || SeenWhereItEnds(drop + chest, aimed, spared)
            )
            {
                // The end nearer what he aimed at is where he goes to look, when no end takes him on.
                if (MathF.Abs(aimed.X - end) < nearest)
                    (heldAt, nearest) = (sense, MathF.Abs(aimed.X - end));
                continue;
            }
            var length = MathF.Abs(past.X - feet.X) + (top - drop.Y) + Vector3.Distance(drop, aimed);
            ClimbLeg off = new(past, "Ground Jump To Ground", PositionType.Above);
            ClimbLeg[] way =
                drop.Y < top
                    ? [off, new(drop, "Fall Straight From Wall To Ground", PositionType.Above, Slowness: 1f)]
                    : [off];
            // Off the other end, however much farther, where a turning bar would sweep into him on the way off this one
            // or on his flight from there through the point to the wall beyond.
            var swept = SweptAlong(way, RaycastHitWall(drop + chest, aimed - drop - chest)?.Point - chest ?? aimed);
            if (best is { } other && (other.Swept, other.Length).CompareTo((swept, length)) <= 0)
                continue;
            best = (way, swept, length);
        }
        if (best is not var (chosen, _, _))
            return null;
        heldAt = 0f;
        return (chosen, aimed, atThug);
    }

    /// <summary>
    /// The first wall face or enemy that the aim meets below the top he stands on, past the blocks under him, with the
    /// enemy when it is one.
    /// </summary>
    (Vector3 Point, Character? Thug)? BelowOwnTop(float top, Vector3 aim)
    {
        var from = ShotOrigin;
        World.Get<Physics>().RaycastAll(from, aim, _aimHits, layers: AttackMask);
        foreach (var hit in _aimHits)
        {
            if (hit.Point.Y >= top - FaceOffset)
                continue;
            // At an enemy, his chest: from off either end the way on goes through him, not over his head.
            if (IsVisibleEnemy(hit.Collider))
                return hit.Collider.Node.GetInParents<Character>() is { } enemy
                    ? (enemy.ChestPosition, enemy)
                    : (hit.Point, null);
            // A line inside his blocks meets the faces of the ones under them; past them, the first face in the open,
            // or an enemy on the way to it that the line only just misses: the aim was at him.
            if (hit.Collider.Node.Layer == Layer.Wall && !InsideWall(hit.Point - aim * FaceOffset))
                return NearMissBelow(from, aim, top, hit.Distance) is { } near
                    ? (near.ChestPosition, near)
                    : (hit.Point, null);
        }
        return null;
    }

    /// <summary>
    /// The nearest enemy below his top that a line down through it passes within a hand of, short of a distance along
    /// it: a thug or a guard on his feet the player aimed at who stands a little off the line.
    /// </summary>
    Character? NearMissBelow(Vector3 from, Vector3 aim, float top, float before)
    {
        if (LevelManager.Instance is not { } levels)
            return null;
        Character? nearest = null;
        var least = before;
        foreach (var enemy in levels.currentEnemies)
        {
            if (!IsStandingThug(enemy) || !IsVisibleEnemy(enemy.Collider))
                continue;
            var body = BodyOf(enemy);
            if (body.Max.Y >= top || PassesBy(from, aim, body) is not { } along || along >= least)
                continue;
            (nearest, least) = (enemy, along);
        }
        return nearest;
    }

    /// <summary>
    /// Off the end, from beside it at the top's height down past its side, where he first sees the point clear of every
    /// wall from anywhere his chest may be, between his feet and his head and to either side, whatever pose the fall
    /// has him in; null where something below stops him first, or he would drop too far.
    /// </summary>
    Vector3? DropPast(float x, float top, Vector3 aimed)
    {
        var physics = World.Get<Physics>();
        for (var y = top; y > top - DropReach; y -= TopSample)
        {
            var at = new Vector3(x, y, 0f);
            if (!OpenBetween(new(x, top + StandingHead, 0f), at))
                return null;
            var sees = true;
            foreach (var height in (ReadOnlySpan<float>)[BodyProbe, StandingChest, StandingHead])
            foreach (var aside in (ReadOnlySpan<float>)[-StandingReach, 0f, StandingReach])
            {
                var chest = at + new Vector3(aside, height, 0f);
                var to = aimed - chest;
                sees &=
                    !InsideWall(chest)
                    && !physics.Raycast(chest, to, out _, MathF.Max(0f, to.Length() - FaceOffset), WallMask);
            }
            if (sees)
                return at;
        }
        return null;
    }
}
