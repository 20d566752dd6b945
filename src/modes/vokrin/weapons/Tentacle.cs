using Shared.Play;
using Vokrin.Characters.Enemies;

namespace Vokrin.Weapons;

/// <summary>
/// One of the tentacle boss's ropes: it lashes out of the boss's tentacle point to a target at a speed, tells once
/// when its tip has arrived, and whips back in when the attack ends.
/// </summary>
public sealed class Tentacle : SpringRope, IUpdate
{
    /// <summary>At speed 1 the tip covers 30 times a frame's share of the way left.</summary>
    const float TipRatePerSpeed = 30f;

    /// <summary>How long a tentacle takes to whip back before it is gone.</summary>
    const float RetractSeconds = 0.25f;

    /// <summary>Squared distance at which the tip has arrived.</summary>
    const float Arrived = 1e-10f;

    /// <summary>Run once when the tip reaches the point it was shot at; dropped by <see cref="Clear"/>.</summary>
    public Action? onShootComplete;

    Ozmal? _ozmal;
    Vector3 _grapplePoint;
    float _shootSpeed = 1f;
    bool _triggerOnShootComplete;

    protected override float TipRate => TipRatePerSpeed * _shootSpeed;

    protected override Vector3? StartPoint => _ozmal?.GetTentaclePosition();

    protected override Vector3 EndPoint => _grapplePoint;

    public void SetEnemy(Ozmal boss) => _ozmal = boss;

    /// <summary>The tip sets off from wherever the last <see cref="Clear"/> left it: the tentacle point.</summary>
    public void Shoot(Vector3 target, float shootSpeed)
    {
        _grapplePoint = target;
        _isShooting = true;
        _shootSpeed = shootSpeed;
    }

    /// <summary>The tip races back to the boss, and the line is gone a moment later.</summary>
    public void EndShoot()
    {
        _shootSpeed = 1f;
        if (StartPoint is { } home)
            _grapplePoint = home;
        _isShooting = true;
        Wait.Then(
                RetractSeconds,
                () =>
                {
                    if (!IsDestroyed)
                        Clear();
                }
            )
            .Forget();
    }

    public void Clear()
    {
        _isShooting = false;
        if (StartPoint is { } home)
            _currentGrapplePosition = home;
        Hide();
        onShootComplete = null;
        _triggerOnShootComplete = false;
    }

    /// <summary>The arrival of the tip drawn last frame.</summary>
    public void Update()
    {
        if (!_isShooting || _triggerOnShootComplete)
            return;
        if (Vector3.DistanceSquared(_currentGrapplePosition, _grapplePoint) >= Arrived)
            return;
        _triggerOnShootComplete = true;
        onShootComplete?.Invoke();
    }
}
