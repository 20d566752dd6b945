using Shared.SO;

namespace Shared;

/// <summary>
/// The values that the shell, the services and the modes share, one set per game. Save loaders fill them from the
/// records; everyone else reads and writes them here, never the records.
/// </summary>
public sealed class SharedVars : PerWorld<SharedVars>
{
    public Variable<int> Coins { get; } = new(0);
    public Variable<bool> Rated { get; } = new(false);
    public Variable<bool> MusicEnable { get; } = new(false);
    public Variable<bool> SoundEnable { get; } = new(true);
    public Variable<bool> VibrateEnable { get; } = new(true);
    public Variable<bool> IsShowHeroModeAvailable { get; } = new(false);
    public Variable<bool> IsShowOzmalModeUnlocked { get; } = new(false);
    public Variable<bool> IsShowTeleportModeUnlocked { get; } = new(false);

    /// <summary>No shared record existed at this start.</summary>
    public Variable<bool> IsFirstSession { get; } = new(false);

    /// <summary>Every save loader has reported; the modes wait for it before they set up a level.</summary>
    public Variable<bool> DataLoaded { get; } = new(false);

    /// <summary>Adds or takes coins; the sum stops at the ends of the range rather than wrapping, and never goes below 0.</summary>
    public void AddCoins(int amount) => Coins.Value = (int)Math.Clamp((long)Coins.Value + amount, 0, int.MaxValue);
}

/// <summary>The events that the shell, the services and the modes share, one set per game.</summary>
public sealed class SharedEvents : PerWorld<SharedEvents>
{
    /// <summary>Raised after every change of state that must be kept; each save loader writes its record.</summary>
    public GameEvent Save { get; } = new();

    /// <summary>Every save loader has reported.</summary>
    public GameEvent LoadData { get; } = new();

    // Panels by name; the shell's registry and each mode's panel manager serve their own names.
    public GameEvent<string> ShowPanel { get; } = new();
    public GameEvent<string> HidePanel { get; } = new();
    public GameEvent<string> ActivatePanel { get; } = new();
    public GameEvent<string> DeactivatePanel { get; } = new();

    public GameEvent LoadingPanelShow { get; } = new();
    public GameEvent LoadingPanelHide { get; } = new();

    public GameEvent<StartLevel> StartLevel { get; } = new();
    public GameEvent<FinishLevel> FinishLevel { get; } = new();
    public GameEvent<ButtonClick> ButtonClick { get; } = new();
    public GameEvent<UseSkin> UseSkin { get; } = new();
}
