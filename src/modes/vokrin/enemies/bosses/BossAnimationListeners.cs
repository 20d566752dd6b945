using Art;

namespace Vokrin.Characters.Enemies;

/// <summary>Passes the rhinos' footfalls and the ranger's raised cannons from their clips to the boss.</summary>
public sealed class RhinoAnimationListener : Component
{
    public required Animator animator;
    public required BossEnemy boss;

    readonly List<Listener> _listeners = [];

    protected override void OnCreate()
    {
        _listeners.Add(animator.On(BossClips.LeftFoot, PlayRunLeftFootFx));
        _listeners.Add(animator.On(BossClips.RightFoot, PlayRunRightFootFx));
        _listeners.Add(animator.On(BossClips.AimUp, PlayAimSfx));
    }

    protected override void OnDestroy() => _listeners.ForEach(listener => listener.Dispose());

    public void PlayRunLeftFootFx() => (boss as RhinoRunner)?.PlayRunFx(true);

    public void PlayRunRightFootFx() => (boss as RhinoRunner)?.PlayRunFx(false);

    public void PlayAimSfx() => (boss as RhinoRanger)?.PlayAimSfx();
}

/// <summary>Passes the tentacle beast's steps from its walk clip to the boss.</summary>
public sealed class OzmalAnimationListener : Component
{
    public required Animator animator;
    public required Ozmal boss;

    Listener? _listener;

    protected override void OnCreate() => _listener = animator.On(BossClips.Step, boss.PlayWalkSfx);

    protected override void OnDestroy() => _listener?.Dispose();
}
