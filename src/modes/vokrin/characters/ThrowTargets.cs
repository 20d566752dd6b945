using Vokrin.Blocks;
using Vokrin.Characters.Enemies;
using Vokrin.Characters.Enemies.EnemyProperties;
using Vokrin.Managers;
using Vokrin.Weapons;

namespace Vokrin.Characters;

/// <summary>What the strong hero may seize on his aim, and whom he throws it at.</summary>
public static class ThrowTargets
{
    /// <summary>A throwable the aim's line meets first and the player can see; never a boss.</summary>
    public static IThrowableObject? GetThrowableObject(Vector3 chest, Vector3 direction)
    {
        var along = direction.WithZ(0f);
        if (along.Length() <= 1e-5f || !Physics.Current.Raycast(chest, along, out var hit))
            return null;
        if (hit.Collider.Node.GetInParents<IThrowableObject>() is not { } throwable)
            return null;
        if (throwable is ThrowableProperty property && property.IsBoss())
            return null;
        return CameraManager.Instance?.CheckObjectIsVisible(hit.Collider) == true ? throwable : null;
    }

    /// <summary>The living, upright, visible enemy nearest the hero's chest, bosses left out; none if there is none.</summary>
    public static Enemy? GetTargetEnemyWhenThrowObject(Hero hero)
    {
        if (LevelManager.Instance is not { } levels)
            return null;
        var chest = hero.ChestPosition;
        return levels
            .currentEnemies.Where(enemy =>
                enemy.IsAlive()
                && !enemy.isDead
                && !enemy.RagDollEnable
                && enemy is not IBossTarget
                && CameraManager.Instance?.CheckObjectIsVisible(enemy.Collider) == true
            )
            .MinBy(enemy => Vector3.DistanceSquared(enemy.ChestPosition, chest));
    }
}
