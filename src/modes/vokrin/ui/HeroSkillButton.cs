using Shared.Play;

namespace Vokrin.Ui;

/// <summary>One of the hero's two buff buttons.</summary>
public sealed class HeroSkillButton : SkillButton;
