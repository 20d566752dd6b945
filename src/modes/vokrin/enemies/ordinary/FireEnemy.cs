using Vokrin.Characters.Enemies.EnemyProperties;
using Vokrin.Weapons;

namespace Vokrin.Characters.Enemies;

/// <summary>
/// A fire-raiser who walks his beat with a flame going in front of him. The flame itself kills whoever walks into it,
/// but never him; when the hero comes near he only shows that he has seen him, and the hero is warned.
/// </summary>
public sealed class FireEnemy : Enemy
{
    public EnemyWeapon[] props = [];

    /// <summary>The flame before him, which burns on contact.</summary>
    public required Node fireEffect;
    public required AttackZone attackZone;

    MovableProperty? _movableProperty;
    ThrowableProperty? _throwableProperty;

    /// <summary>The ends of his beat, where he turns and his flame with him; empty while he stands still.</summary>
    public IReadOnlyList<Vector3> Stops => _movableProperty?.Stops ?? [];

    protected override void OnCreate()
    {
        base.OnCreate();
        foreach (var prop in props)
            prop.SetEnemy(this);
        _movableProperty = this.Bind<MovableProperty>();
        _throwableProperty = this.Bind<ThrowableProperty>();
        attackZone.SetEnemy(this);
        attackZone.OnAvailableToImpact = Warning;
    }

    protected override void OnStart()
    {
        base.OnStart();
        _movableProperty?.CheckToMove();
        fireEffect.Active = true;
    }

    public void Warning()
    {
        var attempt = AttemptVars.Current;
        if (isDead || _throwableProperty.IsSeized() || attackZone.target is not Hero hero)
            return;
        if (attempt.FinishLevel.Value || !attempt.StartLevel.Value)
            return;
        Attention();
        hero.SetCollisionWarning(true);
    }

    public override void CancelActions()
    {
        _movableProperty?.CancelActions();
        fireEffect.Active = false;
    }

    public override void SetDead()
    {
        base.SetDead();
        attackZone.Node.Active = false;
        foreach (var prop in props)
            prop.Drop();
    }
}
