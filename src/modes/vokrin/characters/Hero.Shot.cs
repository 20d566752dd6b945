namespace Vokrin.Characters;

// A release is planned once, by the same choices whether it is taken or only shown: the shot takes the plan, and the
// pointer shows where it leads while the player aims.
public sealed partial class Hero
{
    /// <summary>
    /// What a release along a line does: a climb along a way of stretches, on at a point where it is aimed on, or else a
    /// move or an attack at the face the line meets.
    /// </summary>
    /// <param name="Way">The way the shot goes, which may be turned from the aim, as at a thug on a ledge.</param>
    /// <param name="Shown">The way the pointer shows: the way, or the way to the end of his top he goes off.</param>
    /// <param name="From">Where the line the shot follows starts.</param>
    /// <param name="Hit">The face the line meets.</param>
    /// <param name="Face">For a step to a brink, the side he turns to face (left is true).</param>
    /// <param name="Attack">Whether the move is an attack; none where the plan leaves that as it was.</param>
    readonly record struct ShotPlan(
        Vector3 Way,
        Vector3 Shown,
        Vector3 From,
        RayHit Hit,
        ClimbLeg[]? Climb = null,
        Vector3? AimedAt = null,
        Collider? Block = null,
        bool Airborne = false,
        bool? Face = null,
        bool? Attack = null,
        (Character, Collider, bool?)? OverTheLip = null
    );

    /// <summary>
    /// Plans a shot along a direction, leaving the way it goes as his move direction; null where the line meets no wall
    /// and the shot does nothing but aim.
    /// </summary>
    ShotPlan? Plan(Vector3 direction)
    {
        _moveDirection = direction;
        var from = ShotOrigin;
        if (RaycastHitWall(from, _moveDirection) is not { } hit)
            return null;
        // At a thug on a ledge, a line that meets the ledge under his feet goes at him.
        (Character, Collider, bool?)? overTheLip = null;
        if (AtThugOnLedge(from, _moveDirection, hit) is var (aimed, met, onAt))
            (_moveDirection, hit, overTheLip) = (aimed, met, onAt);
        var plan = new ShotPlan(_moveDirection, _moveDirection, from, hit);
        // At a thug below his top he goes off its end where he sees him, not over the brink at his block's corner; the
        // pointer shows the way to that end.
        var offTheEnd = OffTheEnd(hit, _moveDirection, out var heldAt);
        if (offTheEnd is (var way, var thug, true))
            return plan with
            {
                Shown = way.Length > 0 ? Direction(way[0].To - from) : _moveDirection,
                Climb = way,
                AimedAt = thug,
                Airborne = true,
            };
        if (OverTheBrink(from, hit) is { } past && RaycastHitWall(past, _moveDirection) is { } over)
        {
            // The drop over the brink is held to what a way off the end at what he aimed at is held to: where it would
            // take him into harm he goes no farther than the brink, and there the shot is one at his own top.
            var held = DropIntoDanger(past, over);
            var brink = GetLandingPointInGround(hit.Point);
            if (Vector3.Distance(brink, Node.Position) > InstantMove)
                return ToBrink(plan, brink, held ? null : FirstMet(past));
            if (held)
                heldAt = 0f;
            else
                (from, hit, offTheEnd) = (past, over, null);
        }
        // Aimed down through his top at what is below it, where every way off an end would take him into harm, he goes
        // to the brink nearer it and looks over, rather than hop along his top away from it, unless the aim leans to a
        // wall that stands by him on the other side: that takes him onto it, as a shot at his floor does.
        if (heldAt != 0f && offTheEnd is null && !DownToWallBeside(heldAt) && BrinkHeld(hit.Point, heldAt) is { } edge)
            return ToBrink(plan, edge, null);
        plan = plan with { From = from, Hit = hit, Attack = CheckIsAttackEnemy(from, _moveDirection) };
        if (WayOntoTop(hit) is var (climb, onto))
            return plan with { Climb = climb, AimedAt = OnwardFromTop(onto), Block = onto };
        if (OntoStepBelowThug(from, hit) is var (ontoStep, below, thugAbove))
            return plan with { Climb = ontoStep, AimedAt = thugAbove, Block = below };
        if (WayOverStep(hit) is var (overStep, step, thugPast))
            return plan with { Climb = overStep, AimedAt = thugPast, Block = step, Airborne = true };
        if (offTheEnd is var (off, aimedAt, _))
            return plan with { Climb = off, AimedAt = aimedAt, Airborne = true };
        return plan with { OverTheLip = overTheLip };
    }

    /// <summary>A step to the brink, facing it, and the shot again from there at what it was aimed at, if anything.</summary>
    ShotPlan ToBrink(ShotPlan plan, Vector3 brink, Vector3? aimedAt) =>
        plan with
        {
            Climb = [new(brink, "Ground Jump To Ground", PositionType.Above)],
            AimedAt = aimedAt,
            Face = brink.X < Node.Position.X,
        };

    void Take(ShotPlan shot)
    {
        if (shot.Attack is { } attack)
            _attack = attack;
        vokrSense.SetActive(false);
        if (shot.Climb is { } way)
        {
            if (shot.Face is { } left)
                Flip(left);
            ClimbOver(way, shot.AimedAt, block: shot.Block, airborne: shot.Airborne);
            return;
        }
        MoveOrAttack(shot.Hit).Forget();
        _overTheLipAt = shot.OverTheLip;
    }
}
