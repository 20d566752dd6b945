using Shared;
using Shared.SO;
using Shared.UI;
using Vokrin.Managers;

namespace Vokrin.Panels;

/// <summary>The play view's own panel: a row of icons, one per enemy, crossed out as they fall.</summary>
public sealed class InGamePanel : Panel
{
    public required EnemyStatus enemyStatus;

    public override void Show()
    {
        enemyStatus.Clear();
        base.Show();
    }

    public void OnStartLevel(StartLevel start) => enemyStatus.SetEnemyCount(start.enemyCount);

    public void UpdateEnemyStatus() => enemyStatus.AddEnemyDead();

    protected override void OnCreate()
    {
        ListenAlways(SharedEvents.Current.StartLevel, OnStartLevel);
        if (CharacterManager.Instance is { } characters)
            ListenAlways(characters.event_KillEnemy, _ => UpdateEnemyStatus());
    }
}
