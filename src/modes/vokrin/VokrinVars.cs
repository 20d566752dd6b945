namespace Vokrin;

/// <summary>The first mode's own saved values; its level and skins are in the shell's progress of the mode.</summary>
public sealed class VokrinVars : PerWorld<VokrinVars>
{
    public Variable<bool> CloseTutorial { get; } = new(false);
    public Variable<int> SpeedBuffCount { get; } = new(1);
    public Variable<bool> IsSpeedBuffUnlock { get; } = new(false);
    public Variable<int> StrengthBuffCount { get; } = new(1);
    public Variable<bool> IsStrengthBuffUnlock { get; } = new(false);
}

/// <summary>Where the attempt under way stands; the game manager alone writes these.</summary>
public sealed class AttemptVars : PerWorld<AttemptVars>
{
    /// <summary>Play of the attempt has started.</summary>
    public Variable<bool> StartLevel { get; } = new(false);

    /// <summary>The attempt has been won or lost.</summary>
    public Variable<bool> FinishLevel { get; } = new(false);
}
