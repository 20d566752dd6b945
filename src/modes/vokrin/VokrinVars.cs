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
