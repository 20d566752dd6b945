namespace Vokrin.Characters.Enemies.EnemyProperties;

/// <summary>The reach of an enemy's blow: it notices the hero stepping in, and offers its enemy the attack.</summary>
public sealed class AttackZone : EnemyProperty, ITriggerEnter, ITriggerExit
{
    public Action? OnAvailableToImpact;

    public bool availableToImpact { get; private set; }
    public Character? target { get; private set; }

    protected override void OnAwake() { }

    public void TriggerEnter(Collider other)
    {
        if (enemy is not { isDead: false } || other.Node.Tag != Tag.Player)
            return;
        target = other.Node.GetInParents<Hero>();
        if (target is null)
            return;
        availableToImpact = true;
        OnAvailableToImpact?.Invoke();
    }

    public void TriggerExit(Collider other)
    {
        if (enemy is not { isDead: false } || other.Node.Tag != Tag.Player)
            return;
        target = null;
        availableToImpact = false;
    }
}
