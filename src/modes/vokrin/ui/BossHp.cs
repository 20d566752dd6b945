using Shared.Play;

namespace Vokrin.Ui.Boss;

/// <summary>The pips of one of the mode's bosses.</summary>
public sealed class BossHp : BossBar;

public sealed class BossHpItem : BossBarItem;
