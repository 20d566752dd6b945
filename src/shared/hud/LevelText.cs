namespace Shared.UI;

/// <summary>"LEVEL 7": read each time it is shown, not followed between showings.</summary>
public sealed class LevelText : Component
{
    public required Variable<int> game_CurrentLevelId;
    public required Text text;

    protected override void OnEnable() => SetValue();

    public void SetValue() => text.Content = $"LEVEL {game_CurrentLevelId.Value}";
}

/// <summary>The player's coins as a plain number, read when it starts and each time it is shown.</summary>
public sealed class CoinText : Component
{
    public required Variable<int> game_Coins;
    public required Text text;

    protected override void OnStart() => SetValue();

    protected override void OnEnable() => SetValue();

    public void SetValue() => text.Content = $"{game_Coins.Value}";
}
