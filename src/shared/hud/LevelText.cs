namespace Shared.UI;

/// <summary>"LEVEL 7": read each time it is shown, not followed between showings.</summary>
public sealed class LevelText : Component
{
    public required Variable<int> game_CurrentLevelId;
    public required Text text;

    protected override void OnEnable() => SetValue();

    public void SetValue() => text.Content = $"LEVEL {game_CurrentLevelId.Value}";
}

/// <summary>The player's coins as a plain number, kept up to date while it shows.</summary>
public sealed class CoinText : Component
{
    public required Variable<int> game_Coins;
    public required Text text;

    // It also follows every change while it shows, so that a price paid or a reward taken on an open screen is seen
    // at once rather than the next time the counter is shown.
    protected override void OnCreate() => Listen(game_Coins.Changed, _ => SetValue());

    protected override void OnStart() => SetValue();

    protected override void OnEnable() => SetValue();

    public void SetValue() => text.Content = $"{game_Coins.Value}";
}
