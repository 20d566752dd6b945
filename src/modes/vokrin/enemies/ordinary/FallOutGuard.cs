using Vokrin.Characters.Enemies.EnemyProperties;
using Vokrin.Managers;

namespace Vokrin.Characters.Enemies;

/// <summary>
/// An enemy that has fallen out through the bottom of its level dies there, so that a body knocked or dropped off the
/// map cannot leave the level waiting for ever for its last kill. A body on the hero's web is left to the throw, which
/// ends in its death whatever happens.
/// </summary>
public sealed class FallOutGuard : Component, IUpdate
{
    /// <summary>How far below the level's floor line a body counts as gone.</summary>
    public const float Margin = 2f;

    public required Enemy enemy;
    public ThrowableProperty? throwable;

    public void Update()
    {
        if (enemy.isDead || throwable.IsSeized() || LevelManager.Instance?.currentLevel is not { } level)
            return;
        // A limp body falls apart from its object, so its lowest point is the rag doll's.
        var at = enemy.RagDollEnable ? enemy.Ragdoll.Root.Node.Position : enemy.Node.Position;
        if (at.Y < level.Node.Position.Y + level.map.Area.Min.Y - Margin)
            enemy.SetDead();
    }
}
