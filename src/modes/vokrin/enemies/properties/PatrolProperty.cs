using Shared.Play.Patrol;

namespace Vokrin.Characters.Enemies.EnemyProperties;

/// <summary>
/// A walk back and forth through a list of stops: a wait before the first walk, a walk at a steady pace facing the
/// way it goes, a pause of a few whole seconds, and on to the next stop without end. Stops that all lie where the
/// enemy stands leave it standing still.
/// </summary>
public abstract class PatrolProperty : EnemyProperty
{
    public float speed = 0.5f;

    /// <summary>Seconds before the first walk of a patrol started with a delay.</summary>
    public float delay = 2f;

    /// <summary>Bound of the whole seconds paused after each walk.</summary>
    public int wait = 5;

    public Action? onMoveStart;
    public Action? onMoveFinish;
    public bool isMoving;

    public Tween? moveTweener;
    public Coroutine? moveRoutine;
    public Vector3? targetPosition;
    public int nextPosIndex;

    /// <summary>The stops in the world; filled when the patrol first needs them.</summary>
    public List<Vector3> movingPositions = [];

    /// <summary>How many stops the patrol has been given.</summary>
    protected abstract int StopCount { get; }

    /// <summary>Fills <see cref="movingPositions"/> if the stops are only known once the enemy is in place.</summary>
    protected virtual void SetMovePositions() { }

    /// <summary>Where a walk may go: a ground patrol keeps its height, a flight does not.</summary>
    protected virtual Vector3 Walkable(Vector3 stop) => stop;

    public bool AvailableToMove() => StopCount > 1;

    public Vector3? GetCurrentPosition() => targetPosition;

    public void CheckToMove() => Start(waitDelay: true);

    public void Move() => Start(waitDelay: false);

    public void CancelActions()
    {
        moveTweener?.Kill();
        moveRoutine?.Stop();
        isMoving = false;
    }

    void Start(bool waitDelay)
    {
        if (AvailableToMove())
            moveRoutine = Run(DoMoveRoutine(waitDelay));
    }

    IEnumerable<Wait> DoMoveRoutine(bool waitDelay)
    {
        if (enemy is not { } owner || owner.isDead || !AvailableToMove())
            yield break;
        if (waitDelay)
            yield return Wait.Seconds(delay);
        SetMovePositions();
        var route = new PatrolRoute(movingPositions, speed);
        // A restarted patrol always heads for the first stop first.
        nextPosIndex = 0;
        while (!IsDestroyed && !owner.isDead)
        {
            if (route.Next(Node.Position, nextPosIndex) is not var (index, stop, seconds))
                yield break;
            (nextPosIndex, targetPosition) = (index, stop);
            owner.Flip(stop.X <= Node.Position.X);
            owner.ChangeAnimationStateAcceptDuplicate(nameof(AnimationType.Walk));
            isMoving = true;
            onMoveStart?.Invoke();
            moveTweener = Node.MoveTo(stop, seconds)
                .Eased(Ease.Linear)
                .OnComplete(() =>
                {
                    owner.ChangeAnimationStateAcceptDuplicate(nameof(AnimationType.Idle));
                    onMoveFinish?.Invoke();
                    isMoving = false;
                });
            yield return Wait.Seconds(seconds + PatrolRoute.Pause(wait, World.PlayRandom));
        }
    }
}
