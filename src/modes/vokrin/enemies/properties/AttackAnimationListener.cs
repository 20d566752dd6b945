namespace Vokrin.Characters.Enemies.EnemyProperties;

/// <summary>Passes the moment a blow lands in its clip on to the enemy that swings it.</summary>
public sealed class AttackAnimationListener : Component
{
    public required Animator animator;
    public Action? response;

    Listener? _listener;

    protected override void OnCreate() => _listener = animator.On(Art.EnemyClips.Impact, Raise);

    protected override void OnDestroy() => _listener?.Dispose();

    public void Raise() => response?.Invoke();
}
