using Shared.Play;

namespace Vokrin.Managers;

/// <summary>The mode's panels: home, in-game, tutorial and skin alert.</summary>
public sealed class UiManager : ModePanels<UiManager>;
