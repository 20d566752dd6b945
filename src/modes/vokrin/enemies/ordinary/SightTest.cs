using Vokrin.Managers;

namespace Vokrin.Characters.Enemies;

/// <summary>Whether an enemy on screen has a clear line to the hero's chest, and so may attack him.</summary>
public static class SightTest
{
    public static bool SeesHero(this Enemy enemy, Vector3 from)
    {
        if (enemy.isDead || LevelManager.Instance?.currentHero is not { } hero || !hero.IsAvailableToKill())
            return false;
        if (CameraManager.Instance?.CheckObjectIsVisible(enemy.Collider) != true)
            return false;
        return Physics.Current.Raycast(from, hero.ChestPosition - from, out var hit)
            && hit.Collider.Node.Tag == Tag.Player;
    }
}
