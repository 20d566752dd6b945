using Shared;
using Shared.UI;
using Vokrin.Characters;
using Vokrin.Characters.Enemies;

namespace Vokrin.Managers;

/// <summary>Hears every death of the mode's figures and turns it into a loss, or into a kill count and a check.</summary>
public sealed class CharacterManager : UniqueBehaviour<CharacterManager>
{
    /// <summary>Raised after each enemy's death with the count of dead enemies.</summary>
    public GameEvent<int> event_KillEnemy { get; } = new();

    public int deadEnemiesCount;

    public void OnKillCharacter(Character? character)
    {
        switch (character)
        {
            case Hero:
                Log.Debug("Kill Hero");
                GameManager.Instance?.Lose();
                break;
            case Enemy:
                Log.Debug("Kill Enemy");
                // The last kill is seen through the slow camera, so the switch comes before the win.
                if (CameraManager.Instance is { enableSlowCamera: true } cameras)
                    cameras.ActivateSlowCamera();
                deadEnemiesCount++;
                event_KillEnemy.Raise(deadEnemiesCount);
                // The HUD's kill series counts it too, and shows its word over him.
                CombatEvents.Current.LastDeathAt = character.Collider.Bounds.Center;
                CombatEvents.Current.EnemyDead.Raise();
                GameManager.Instance?.CheckWinOrLose();
                break;
        }
    }
}
