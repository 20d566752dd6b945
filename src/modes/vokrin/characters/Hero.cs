using Shared;
using Shared.Managers;
using Shared.SO;
using Vokrin.Managers;
using Vokrin.Weapons;

namespace Vokrin.Characters;

/// <summary>
/// The hero. He always clings to a surface of a block (its top, a side, its underside) or flies between surfaces, and
/// he never walks: every action starts with a web shot along the player's aim. A shot that meets a visible enemy
/// before a wall is a flying attack through that enemy.
/// </summary>
public sealed partial class Hero : Character, ILateUpdate
{
    public const float BaseSpeed = 8f;

    /// <summary>How far a repelled hero is pushed back at once, and over how long.</summary>
    const float RepelDistance = 0.15f;
    const float RepelSeconds = 0.5f;

    /// <summary>Below this length a direction counts as none.</summary>
    const float NoDirection = 1e-5f;

    /// <summary>The surface the hero is on now; the template's value is where he starts.</summary>
    public PlaceType placeType = PlaceType.Ground;

    /// <summary>Flight speed in units a second.</summary>
    public float speed = BaseSpeed;

    public required VokrWeb vokrWebLeft;
    public required VokrWeb vokrWebRight;
    public required VokrSense vokrSense;

    /// <summary>Shows while the hero burns.</summary>
    public ParticleSystem? fireEffect;

    /// <summary>Turns the head toward what the aim points at.</summary>
    public LookAtSolver? lookAt;

    /// <summary>Where the skins come from; the template gives the mode's catalogue.</summary>
    public required Func<int, HeroSkin?> findSkin;

    public bool isBuffSpeed;
    public bool isBuffStrength;

    PlaceType _targetPlaceType;
    ActionType _actionType;
    PositionType _positionType;
    Tween? _tweener;
    CancellationTokenSource _tokenSource = new();
    bool _isMoving;
    Collider? _landingCollider;
    Collider? _targetLandingCollider;
    Vector3 _landingPosition;
    Vector3 _moveDirection;
    Vector3 _clearChest;
    bool _attack;
    bool _repel;
    bool _flip;

    /// <summary>The surface the current move ends on.</summary>
    public PlaceType TargetPlaceType => _targetPlaceType;
    public ActionType ActionType => _actionType;
    public PositionType PositionType => _positionType;
    public bool IsFlipped => _flip;
    public Collider? LandingCollider => _landingCollider;

    protected override void OnStart()
    {
        UseSkin(ModeProgresses.Current[HeroType.Vokrin].CurrentSkinId.Value);
        Listen(SharedEvents.Current.UseSkin, UseSkin);
        vokrWebLeft.SetHero(this);
        vokrWebRight.SetHero(this);
        lookAt?.Limit = new LookLimit(this);
        ClearVokrWebs();
        ChangeAnimationState(GetAnimationState(AnimationType.Idle));
        FaceNearestEnemy();
        vokrSense.SetActive(false);
        _landingPosition = Node.Position;
        _clearChest = Node.Position + Vector3.UnitY * StandingChest;
        _landingCollider = GetRaycastHitWall(-Vector3.UnitY)?.Collider;
        SetFireEffectActive(false);
    }

    /// <summary>Shoots a web along end minus start; a shot that meets no wall does nothing but aim.</summary>
    public void Shoot(Vector3 start, Vector3 end)
    {
        if (Plan(Direction(end - start)) is { } shot)
            Take(shot);
    }

    /// <summary>Throws the hero along a direction, as a shield or a charging boss does, to the face it meets.</summary>
    public void MoveAfterRepel(Vector3 direction)
    {
        _moveDirection = direction;
        _attack = false;
        _repel = true;
        CancelActions();
        if (GetRaycastHitWall(direction) is not { } hit)
            return;
        vokrSense.SetActive(false);
        MoveOrAttack(hit).Forget();
    }

    /// <summary>A shield stops the move and pushes the hero back a little; the strength buff shrugs it off.</summary>
    public void SetRepelAffect()
    {
        if (isBuffStrength)
            return;
        _attack = false;
        _repel = true;
        CancelActions();
        var push = _moveDirection * RepelDistance;
        var way = Direction(push);
        _tweener = Node.MoveTo(Node.Position + way * RoomAlong(way, push.Length()), RepelSeconds).Eased(Ease.Linear);
    }

    /// <summary>
    /// A shield's swing stops him in the middle of his move, and its blow throws him on only if he is still in its
    /// reach. When the blow misses, or never comes, he drops to what is below rather than hang in the air there.
    /// </summary>
    public void FallIfHeld()
    {
        if (!isDead && _repel && _isMoving)
            KnockOff();
    }

    /// <summary>How far along a direction, up to a distance, he can go before his chest or his feet come near a wall.</summary>
    float RoomAlong(Vector3 way, float distance)
    {
        var physics = World.Get<Physics>();
        foreach (
            var (from, clearance) in (ReadOnlySpan<(Vector3, float)>)
                [(ShotOrigin, CornerInset), (Node.Position, WallClearance)]
        )
            if (physics.Raycast(from, way, out var hit, distance + clearance, WallMask))
                distance = MathF.Max(0f, MathF.Min(distance, hit.Distance - clearance));
        return distance;
    }

    /// <summary>The danger marker and slow motion, on or off; a hero who is dead or flying is past warning.</summary>
    public void SetCollisionWarning(bool value)
    {
        if (isDead || _isMoving)
            return;
        vokrSense.SetActive(value);
        if (value)
            TimeManager.Instance.EnableSlowMotion(false);
        else
            TimeManager.Instance.DisableSlowMotion(false);
    }

    public bool IsMoving() => !isDead && _isMoving;

    /// <summary>True when the hero stands on top of exactly that block.</summary>
    public bool IsSameLandingCollider(Collider collider) =>
        collider == _landingCollider && _positionType == PositionType.Above;

    public Vector3 GetMoveDirection() => _moveDirection;

    public void SetFireEffectActive(bool value)
    {
        if (fireEffect is null)
            return;
        fireEffect.Node.Active = value;
        if (value)
            fireEffect.Play();
    }

    public Node GetHand(PositionType side) => side == PositionType.Left ? figure.LeftHand : figure.RightHand;

    public void SetLookAtTarget(Node target)
    {
        if (IsDestroyed || lookAt is null)
            return;
        lookAt.Target = target;
    }

    public void SetLookAtActive(bool value)
    {
        if (lookAt is not null)
            lookAt.Enabled = value;
    }

    /// <summary>Puts on the mode's skin of that id; an unknown id leaves the look as it is.</summary>
    public void UseSkin(int id)
    {
        if (findSkin(id) is not { } skin)
            return;
        figure.Skin.Mesh = skin.Model.Mesh;
        figure.Skin.Material = skin.Design.Material;
        vokrWebLeft.SetColor(skin.webColor);
        vokrWebRight.SetColor(skin.webColor);
    }

    void UseSkin(UseSkin payload)
    {
        if (payload.heroType == HeroType.Vokrin)
            UseSkin(payload.skinId);
    }

    /// <summary>Every step but the death itself runs on every call, so a second kill still stops what moves.</summary>
    public override void SetDead()
    {
        _tweener?.Kill();
        _tokenSource.Cancel();
        SetLookAtActive(false);
        ClearVokrWebs();
        vokrSense.SetActive(false);
        if (isDead)
            return;
        base.SetDead();
        TimeManager.Instance.SlowMotionWhenCharacterDie(true).Forget();
    }

    public void ClearVokrWebs()
    {
        vokrWebLeft.Clear();
        vokrWebRight.Clear();
    }

    /// <summary>He starts turned toward the nearest enemy, or to the right in a level with none, never away from the view.</summary>
    void FaceNearestEnemy()
    {
        var here = Node.Position;
        var nearest = LevelManager
            .Instance?.currentEnemies.Where(enemy => enemy.IsAlive())
            .MinBy(enemy => Vector3.DistanceSquared(enemy.Node.Position, here));
        Flip(nearest is not null && nearest.Node.Position.X < here.X);
    }

    /// <summary>Faces left when flipped, right when not.</summary>
    public void Flip(bool value)
    {
        _flip = value;
        Node.Rotation = Quaternion.Euler(0, value ? -90f : 90f, 0);
    }

    /// <summary>The idle state of the surface he is on, or the landing state of the one he goes to.</summary>
    public string GetAnimationState(AnimationType word) =>
        word switch
        {
            AnimationType.Idle => $"{placeType} Idle",
            AnimationType.Landing => $"{_targetPlaceType} Landing",
            _ => throw new ArgumentOutOfRangeException(nameof(word), word, null),
        };

    /// <summary>The move's target becomes the surface he is on.</summary>
    public void UpdatePlaceAttributes()
    {
        placeType = _targetPlaceType;
        _landingCollider = _targetLandingCollider;
        _landingPosition = Node.Position;
        _riding = null;
    }

    /// <summary>
    /// Where his shots start: the chest, or, should anything have put it inside a wall, the last point of his way where
    /// it was clear. A ray that starts inside a block passes through that block, and would carry him out through it.
    /// </summary>
    public Vector3 ShotOrigin => InsideWall(ChestPosition) ? _clearChest : ChestPosition;

    public void LateUpdate()
    {
        if (!_isMoving && !isDead)
            KeepFooting();
        var chest = ChestPosition;
        if (!InsideWall(chest))
            _clearChest = chest;
    }

    /// <summary>The first wall that a shot along a direction meets.</summary>
    public RayHit? GetRaycastHitWall(Vector3 direction) => RaycastHitWall(ShotOrigin, direction);

    RayHit? RaycastHitWall(Vector3 from, Vector3 direction) =>
        World.Get<Physics>().Raycast(from, Direction(direction), out var hit, layers: WallMask) ? hit : null;

    /// <summary>Whether a shot along a direction meets a visible enemy before any wall.</summary>
    bool CheckIsAttackEnemy(Vector3 from, Vector3 direction) =>
        World.Get<Physics>().Raycast(from, Direction(direction), out var hit, layers: AttackMask)
        && IsVisibleEnemy(hit.Collider);

    /// <summary>
    /// The first thing a line along a way meets: a visible enemy, or else the wall. Null where it meets no wall.
    /// </summary>
    public (Vector3 Point, bool AtEnemy)? FirstMetBy(Vector3 way)
    {
        var from = ShotOrigin;
        way = Direction(way);
        if (RaycastHitWall(from, way) is not { } wall)
            return null;
        return World.Get<Physics>().Raycast(from, way, out var hit, layers: AttackMask) && IsVisibleEnemy(hit.Collider)
            ? (hit.Point, true)
            : (wall.Point, false);
    }

    static bool IsVisibleEnemy(Collider collider) =>
        collider.Node.Tag == Tag.Enemy && Managers.CameraManager.Instance?.CheckObjectIsVisible(collider) == true;

    /// <summary>The first wall or enemy that the aim meets from a point.</summary>
    Vector3 FirstMet(Vector3 from) =>
        World.Get<Physics>().Raycast(from, _moveDirection, out var hit, layers: AttackMask)
            ? hit.Point
            : from + _moveDirection;

    static readonly LayerMask WallMask = LayerMask.Of(Layer.Wall);
    static readonly LayerMask AttackMask = LayerMask.Of(Layer.Wall) | LayerMask.Of(Layer.Enemy);

    static Vector3 Direction(Vector3 vector) => vector.Length() <= NoDirection ? Vector3.Zero : vector.Normalized;
}
