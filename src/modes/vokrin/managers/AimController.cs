using Shared.Managers;
using Shared.Play;
using Vokrin.Characters;

namespace Vokrin;

/// <summary>
/// Turns the pointer into the hero's shots. A press on the play field aims in slow motion with a pointer beside the
/// hero; dragging turns the aim; the release ends slow motion and shoots along the aim.
/// </summary>
public sealed class AimController : Component, IUpdate
{
    const float PointerDepth = -3f;

    /// <summary>
    /// How long after a revive a press is still taken as one meant for the ad that revived him: the ad may close by
    /// itself just as the player reaches for its close button, and that click must not send him flying.
    /// </summary>
    public const float AfterAdSeconds = 0.5f;

    /// <summary>
    /// How long after an ad has gone a press where its close button stood is still taken as one meant for that button:
    /// the hand is already on its way there when the ad closes by itself, and reaches it most of a second later.
    /// </summary>
    public const float AfterAdCloseSeconds = 1.5f;

    /// <summary>Canvas units round an ad's close button within which a press counts as one aimed at it.</summary>
    const float CloseButtonReach = 90f;

    /// <summary>The arrow shown beside the hero while aiming, with the trail that shows where the shot goes.</summary>
    public required Node pointer;

    /// <summary>What the hero's head and arms turn to while aiming.</summary>
    public required Node lookAtTarget;

    /// <summary>Aiming is allowed.</summary>
    public bool active;

    /// <summary>How long a steady aim's foresight holds while nothing but the world round the hero moves.</summary>
    const double ForesightSeconds = 0.2;

    Hero? _hero;
    AimTrail? _trail;
    (Vector2 Way, (Vector3 Point, bool AtEnemy)? End) _foreseen;
    Vector2 _foreseenAim;
    Vector3 _foreseenAt;
    double _foreseenUntil;
    AimGesture _gesture;
    Vector2 _from;
    Vector2 _to;
    bool _isHolding;
    double _pressesFrom;

    public static AimController? Instance => World.Current.Find<Slot>()?.Controller.OrNull();

    public bool IsAiming() => _isHolding;

    public void SetHero(Hero? hero)
    {
        _hero = hero;
        hero?.SetLookAtTarget(lookAtTarget);
    }

    public void ActiveAim() => active = true;

    /// <summary>Gives aim back once the ad that revived him has had a moment to go.</summary>
    public void ActiveAimAfterAd()
    {
        active = true;
        _pressesFrom = World.Clock.UnscaledNow + AfterAdSeconds;
    }

    /// <summary>Drops any hold without a shot; slow motion is left to whoever decides the attempt.</summary>
    public void DisableAim()
    {
        active = false;
        _isHolding = false;
        pointer.Active = false;
    }

    public static Vector3 ConvertToPointerPosition(Vector3 position) => position with { Z = PointerDepth };

    protected override void OnCreate()
    {
        var slot = World.Get<Slot>();
        if (!slot.Controller.IsAlive())
            slot.Controller = this;
        _trail = pointer.Get<AimTrail>();
        pointer.Active = false;
    }

    public void Update()
    {
        var input = World.Pointer;
        if (!active || !_hero.IsAlive() || _hero!.isDead)
            return;
        // A press on a button belongs to the interface; the release that follows it then finds no hold.
        if (
            input.WentDown
            && (
                Engine.Ui.Current.PressIsOnUi
                || World.Clock.UnscaledNow < _pressesFrom
                || MeantForClosedAd(input.Position)
            )
        )
            return;
        var chest = _hero.ChestPosition.XY;
        if (input.WentDown)
            Press(input.Position, chest);
        if (!_isHolding)
            return;
        if (input.IsHeld)
            Hold(input.Position, chest);
        if (input.WentUp)
            Release();
    }

    bool MeantForClosedAd(Vector2 touch) =>
        Shared.AdEvents.Current.LastClosedAd is { } ad
        && World.Clock.UnscaledNow - ad.At < AfterAdCloseSeconds
        && ad.Close.Grown(CloseButtonReach).Contains(Engine.Ui.ToCanvas(touch));

    void Press(Vector2 touch, Vector2 chest)
    {
        _isHolding = true;
        TimeManager.Instance.EnableSlowMotion(false);
        pointer.Active = true;
        var world = Camera.Main is { } camera ? camera.ScreenToWorld(touch).XY : touch;
        _gesture.Press(touch, world, chest);
        _foreseenUntil = double.MinValue;
        _hero!.SetLookAtActive(true);
    }

    // The line follows the direction of the frame before, so the pointer never lags a frame behind its own line.
    void Hold(Vector2 touch, Vector2 chest)
    {
        (_from, _to) = _gesture.Line(chest);
        var (way, end) = Foreseen();
        var foot = (chest + AimGesture.LineNear * way).WithZ(PointerDepth);
        pointer.Position = foot;
        pointer.Rotation = Quaternion.FromTo(Vector3.UnitY, way.WithZ(0f));
        _trail?.Show(foot, way.WithZ(0f), end, World.Clock.UnscaledNow);
        lookAtTarget.Position = (chest + AimGesture.LineFar * way).WithZ(0f);
        _gesture.Drag(touch);
    }

    /// <summary>
    /// The way the shot will go on a release now, and where it takes him: the aim, or the way a line at a thug on a
    /// ledge takes round or over it; a throw goes along the aim to what it pulls. Asked again as soon as the aim or the
    /// hero moves, and otherwise a few times a second for what moves around him, so that a steady hold costs nothing.
    /// </summary>
    (Vector2 Way, (Vector3 Point, bool AtEnemy)? End) Foreseen()
    {
        var (aim, at, now) = (_gesture.Direction, _hero!.Node.Position, World.Clock.UnscaledNow);
        if (aim == _foreseenAim && at == _foreseenAt && now < _foreseenUntil)
            return _foreseen;
        (_foreseenAim, _foreseenAt, _foreseenUntil) = (aim, at, now + ForesightSeconds);
        var direction = aim.WithZ(0f);
        if (_hero.isBuffStrength && ThrowTargets.GetThrowableObject(_hero.ShotOrigin, direction) is not null)
            return _foreseen = (aim, _hero.FirstMetBy(direction));
        var (way, end) = _hero.Foresee(direction);
        return _foreseen = (way.XY, end);
    }

    void Release()
    {
        _isHolding = false;
        TimeManager.Instance.DisableSlowMotion(false);
        _hero!.SetLookAtActive(false);
        pointer.Active = false;
        if (
            _hero.isBuffStrength
            && ThrowTargets.GetThrowableObject(_hero.ShotOrigin, (_to - _from).WithZ(0f)) is { } held
        )
        {
            _hero.ShootToThrow(held).Forget();
            return;
        }
        _hero.Shoot(_from.WithZ(0f), _to.WithZ(0f));
    }

    sealed class Slot
    {
        public AimController? Controller;
    }
}
