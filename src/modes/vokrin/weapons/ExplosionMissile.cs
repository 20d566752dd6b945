using Shared.Utils;
using Vokrin.Managers;

namespace Vokrin.Weapons;

/// <summary>
/// A boss's missile: it flies straight to the first wall along its aim and bursts there, or on the hero if he is in
/// the way. With no wall ahead it bursts at the end of its range, so a boss waiting on it is never kept waiting.
/// </summary>
public sealed class ExplosionMissile : Component, ITriggerEnter
{
    /// <summary>How far a missile flies when nothing stops it: well past the edge of any level's view.</summary>
    public const float Range = 30f;

    const float GrowSeconds = 0.2f;

    /// <summary>The glowing missile in flight.</summary>
    public ParticleSystem? activeEffect;
    public ParticleSystem? explosionEffect;
    public AudioClip? explosionSfx;

    /// <summary>Units a second; the boss's template tunes it.</summary>
    public float speed = 10f;
    public float radius = 1f;

    Vector3 _activeScale = Vector3.One;
    Tween? _moveTweener;
    Collider? _collider;

    public bool isDestroy { get; private set; }
    public bool isReady { get; private set; }
    public bool isShooting { get; private set; }

    protected override void OnCreate()
    {
        _collider = Node.Get<Collider>();
        if (activeEffect is not null)
            _activeScale = activeEffect.Node.LocalScale;
    }

    public void Prepare() => (isDestroy, isReady, isShooting) = (false, true, false);

    public void Shoot(Vector3 direction)
    {
        var aim = direction.Length() <= 1e-5f ? Vector3.Zero : direction.Normalized;
        if (aim == Vector3.Zero)
            return;
        var end = Util.GetRaycastHit(Node.Position, aim, Layer.Wall) is { } hit
            ? hit.Point
            : Node.Position + aim * Range;
        (isShooting, isDestroy, isReady) = (true, false, false);
        _collider ??= Node.Get<Collider>();
        if (_collider is not null)
            _collider.Enabled = true;
        Node.Active = true;
        if (explosionEffect is not null)
            explosionEffect.Node.Active = false;
        if (activeEffect is not null)
        {
            activeEffect.Node.Active = true;
            activeEffect.Play();
            activeEffect.Node.LocalScale = Vector3.Zero;
            activeEffect.Node.ScaleTo(_activeScale, GrowSeconds);
        }
        var seconds = Vector3.Distance(Node.Position, end) / speed;
        _moveTweener = Node.MoveTo(end, seconds).Eased(Ease.Linear).OnComplete(Explosion);
    }

    public void TriggerEnter(Collider other)
    {
        if (!isShooting || other.Node.Tag != Tag.Player)
            return;
        _moveTweener?.Kill();
        Explosion();
    }

    public void Explosion()
    {
        (isDestroy, isShooting) = (true, false);
        if (activeEffect is not null)
            activeEffect.Node.Active = false;
        if (explosionEffect is not null)
        {
            explosionEffect.Node.Active = true;
            explosionEffect.Play();
        }
        if (_collider is not null)
            _collider.Enabled = false;
        if (CameraManager.Instance?.CheckObjectIsVisible(_collider) == true)
            SoundManager.Instance?.PlaySfx(explosionSfx);
        Blast.Missile.KillAround(Node.Position, radius);
    }
}
