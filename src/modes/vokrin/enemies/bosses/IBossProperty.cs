namespace Vokrin.Characters.Enemies.EnemyProperties;

/// <summary>What the boss property asks of its boss: the reaction to a hit.</summary>
public interface IBossProperty
{
    Routine Hit();
}
