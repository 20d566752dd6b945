using Vokrin.Managers;
using Vokrin.Weapons;

namespace Vokrin.Characters;

// The frame that every flight shares: the start state, waits in shares of its clip, the line, one straight flight
// and the landing. Waits belong to the current action, so the next shot cuts them off.
public sealed partial class Hero
{
    /// <summary>A line is shot only to a landing point farther than this; a short move goes without one.</summary>
    const float RopeDistance = 1.75f;

    /// <summary>One flight from its row: the start state, the waits, the line, the flight and what plays on the way.</summary>
    async Routine Fly(Flight row, Vector3 g, Vector3 landing)
    {
        _isMoving = true;
        Face(row.Facing, landing);
        var clip = GetAnimationClipLength(row.Start);
        if (row.Restart)
            ChangeAnimationStateAcceptDuplicate(row.Start);
        else
            ChangeAnimationState(row.Start);

        var first = row.FixedWait ?? row.First * clip;
        var roped = row.Rope != Rope.None && IsFar(landing);
        var second = roped ? row.Second * clip : 0f;
        var waited = first + second;
        var windUp = WindUp(landing, waited, speed / row.Slowness);
        if (first > 0f)
            await Delay(first);
        if (row.Attack is { } kick)
            ChangeAnimationState(kick);

        if (roped)
        {
            ShootRope(row.Rope == Rope.Left ? vokrWebLeft : vokrWebRight, g);
            if (second > 0f)
                await Delay(second);
        }

        windUp?.Kill();
        var moveTime = GetMoveTime(landing) * row.Slowness;
        StartFlight(landing, moveTime, row.Arrival);
        if (row.LetGoOnTakeoff)
            ClearVokrWebs();

        switch (row.InFlight)
        {
            case InFlight.FlyAtOnce when row.Fly is not null:
                ChangeAnimationState(row.Fly);
                break;
            case InFlight.FlyAfterStart when row.Fly is not null:
                await FlyAfterStart(row.Fly, row.BeforeLanding, clip - waited, moveTime);
                break;
        }
    }

    /// <summary>
    /// He gathers speed along the way he will fly while the start clip plays, to reach his flight's pace just as the
    /// flight begins, so that he is seen to go at once however long the clip holds him; never more than half the way.
    /// Kept as the running tween, so the next shot stops it where he has got to.
    /// </summary>
    Tween? WindUp(Vector3 landing, float duration, float pace)
    {
        var way = landing - Node.Position;
        var length = MathF.Min(0.5f * pace * duration, 0.5f * way.Length());
        if (duration <= 0f || length <= NoDirection)
            return null;
        return _tweener = Node.MoveTo(Node.Position + Direction(way) * length, duration).Eased(Ease.InQuad);
    }

    /// <summary>The rest of the start clip, then, if the flight is still on, the fly state and the brace.</summary>
    async Routine FlyAfterStart(string fly, string? beforeLanding, float remain, float moveTime)
    {
        if (remain <= 0f)
            return;
        await Delay(remain);
        if (!_isMoving)
            return;
        ChangeAnimationState(fly);
        if (beforeLanding is not null)
            await BeforeLanding(beforeLanding, moveTime - remain);
    }

    void Face(Facing facing, Vector3 landing)
    {
        var x = Node.Position.X;
        switch (facing)
        {
            case Facing.TowardLandingLeft:
                Flip(landing.X <= x);
                break;
            case Facing.TowardLandingRight:
                Flip(landing.X >= x);
                break;
            case Facing.TowardWall:
                Flip(_positionType == PositionType.Right);
                break;
            case Facing.FromAir:
                Face(_targetPlaceType == PlaceType.Wall ? Facing.TowardWall : Facing.TowardLandingLeft, landing);
                break;
        }
    }

    bool IsFar(Vector3 landing) => Vector3.Distance(Node.Position, landing) > RopeDistance;

    void ShootRope(VokrWeb rope, Vector3 target)
    {
        rope.Shoot(target);
        SoundManager.Instance?.PlaySfx(Sfx.ShootToMove);
    }

    /// <summary>
    /// One straight flight at an even pace; only its end lands the hero, so a kill leaves him in the air. To a sliding
    /// block its end goes along with the block, so that he lands where he aimed on it.
    /// </summary>
    void StartFlight(Vector3 landing, float duration, Arrival arrival) =>
        _tweener = TweenOnto(landing, duration).Eased(Ease.Linear).OnComplete(() => Arrive(arrival));

    /// <summary>
    /// A tween of him to a point of the block he is going to, which a sliding block carries on as he goes: by as far
    /// as it has slid since it stood where it is given, or since now.
    /// </summary>
    Tween TweenOnto(Vector3 landing, float duration, Vector3? blockWas = null)
    {
        if (_targetLandingCollider?.Node.Get<Blocks.MovableBlock>() is not { } sliding)
            return Node.MoveTo(landing, duration);
        var (from, block, blockFrom) = (Node.Position, sliding.Node, blockWas ?? sliding.Node.Position);
        return Tween.To(
            Node,
            () => 0f,
            done => Node.Position = Vector3.Lerp(from, landing + block.Position - blockFrom, done),
            1f,
            duration
        );
    }

    void Arrive(Arrival arrival)
    {
        _isMoving = false;
        Animator.Speed = 1f;
        switch (arrival)
        {
            case Arrival.Settle:
                UpdatePlaceAttributes();
                ChangeAnimationState(GetAnimationState(AnimationType.Idle));
                return;
            case Arrival.TurnAndLand:
                Flip(!_flip);
                ClearVokrWebs();
                break;
            case Arrival.Land:
                ClearVokrWebs();
                break;
        }
        LandingAndIdle().Forget();
        OnOverTheLip();
    }

    /// <summary>The squash of the landing, then the idle of the new surface.</summary>
    async Routine LandingAndIdle()
    {
        UpdatePlaceAttributes();
        SoundManager.Instance?.PlaySfx(Sfx.HeroLanding);
        await ChangeAndWaitAnimationState(GetAnimationState(AnimationType.Landing), 0f);
        await ChangeAndWaitAnimationState(GetAnimationState(AnimationType.Idle), Transition);
    }

    /// <summary>The brace before a landing, timed to end as he lands; skipped when there is no time for it.</summary>
    async Routine BeforeLanding(string state, float moveTimeRemain)
    {
        var clip = GetAnimationClipLength(state);
        var wait = moveTimeRemain - clip;
        if (wait < 0f)
            wait = moveTimeRemain - clip / 2f;
        if (wait <= 0f)
            return;
        await Delay(wait);
        ChangeAnimationState(state);
    }

    public float GetMoveTime(Vector3 landing) => Vector3.Distance(Node.Position, landing) / speed;

    /// <summary>Game seconds, cut off by the next action.</summary>
    Wait Delay(float seconds) => Wait.Seconds(seconds, _tokenSource.Token);

    /// <summary>An action that was cut off plays nothing more.</summary>
    public override async Routine ChangeAndWaitAnimationState(
        string state,
        float transition,
        CancellationToken token = default
    )
    {
        var current = _tokenSource.Token;
        if (current.IsCancellationRequested)
            return;
        ChangeAnimationState(state, transition);
        await Wait.Seconds(GetAnimationClipLength(state), current);
    }
}
