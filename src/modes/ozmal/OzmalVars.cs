namespace Ozmal;

/// <summary>The second mode's own saved values; its level, skins and flags are in the shell's progress of the mode.</summary>
public sealed class OzmalVars : PerWorld<OzmalVars>
{
    public const int HeroBaseLevel = 1;
    public const float HeroBaseHp = 1f;
    public const float HeroBaseSpeed = 8f;

    public Variable<bool> CloseTutorial { get; } = new(false);
    public Variable<int> HeroLevel { get; } = new(HeroBaseLevel);
    public Variable<float> Hp { get; } = new(HeroBaseHp);
    public Variable<float> CurrentHp { get; } = new(HeroBaseHp);
    public Variable<float> Speed { get; } = new(HeroBaseSpeed);
    public Variable<int> HpProgressPoint { get; } = new(0);
    public Variable<int> SpeedProgressPoint { get; } = new(0);
    public Variable<int> TeamUpCount { get; } = new(1);
    public Variable<int> StrengthBuffCount { get; } = new(1);
    public Variable<bool> IsStrengthBuffUnlock { get; } = new(false);
}
