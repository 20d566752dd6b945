namespace Vokrin.Characters;

// While the player aims, the pointer shows where a release would take him: the plan the shot would take, without
// taking it.
public sealed partial class Hero
{
    /// <summary>
    /// What a shot along a direction would do if it were released now: the way the pointer shows, and where it takes
    /// him, with whether that is an enemy he goes for: the thug a climb or a flight goes on at, the top he stays on, or
    /// the face he lands on. No end where the shot would do nothing.
    /// </summary>
    public (Vector3 Way, (Vector3 Point, bool AtEnemy)? End) Foresee(Vector3 direction)
    {
        var kept = _moveDirection;
        try
        {
            return Plan(Direction(direction)) is { } shot ? (shot.Shown, End(shot)) : (_moveDirection, null);
        }
        finally
        {
            _moveDirection = kept;
        }
    }

    (Vector3 Point, bool AtEnemy) End(ShotPlan shot)
    {
        if (shot.Climb is { } way)
            return shot.AimedAt is { } at ? Toward(at) : (way[^1].To, false);
        // To the ledge first, the way the pointer turned, and from there on at him.
        if (shot.OverTheLip is not null)
            return (shot.Hit.Point, true);
        return
            World.Get<Physics>().Raycast(shot.From, shot.Way, out var first, layers: AttackMask)
            && IsVisibleEnemy(first.Collider)
            ? (first.Point, true)
            : (shot.Hit.Point, false);
    }

    /// <summary>A point a climb goes on at, and whether an enemy stands there, as the climb itself tells.</summary>
    (Vector3 Point, bool AtEnemy) Toward(Vector3 at) =>
        (at, World.Get<Physics>().OverlapSphere(at, OnFace, _overlaps, EnemyMask) > 0);
}
