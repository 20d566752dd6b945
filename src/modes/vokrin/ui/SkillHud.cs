using Art;
using Shared.Play;
using Vokrin.Managers;

namespace Vokrin.Ui;

/// <summary>
/// The two buff buttons on the play screen, side by side low on the right where the thumb rests, and the manager that
/// drives them. They sit just over the banner, where the view shows the floor under the hero's feet, rather than
/// higher up, where they would hide the thugs who stand on it.
/// </summary>
public static class SkillHud
{
    public const string SpeedButton = "buffSpeedButton";
    public const string StrengthButton = "buffStrengthButton";

    const float ButtonHeight = 210f;
    static readonly Vector2 Size = new(190, ButtonHeight);
    const float Height = 275f;

    /// <summary>How high the buttons reach from the foot of the play screen, in canvas units.</summary>
    public const float Top = Height + ButtonHeight / 2f;

    /// <summary>
    /// How far above the banner, in world units, the view keeps the hero's feet: the buttons reach about two units up
    /// a view of ten, and a clinging hero hangs a little below his feet.
    /// </summary>
    public const float Room = 2.5f;

    public static void Place(Node screen)
    {
        Button(screen, SpeedButton, Buttons.RoundBlue, Icons.Bolt, UiRect.At(new(1f, 0f), Size, new(-130, Height)));
        Button(screen, StrengthButton, Buttons.RoundGo, Icons.Fist, UiRect.At(new(1f, 0f), Size, new(-340, Height)));
    }

    /// <summary>The manager, bound to the buttons that <see cref="Place"/> put on the screen.</summary>
    public static HeroSkillManager Manager(Node managers, Node screen) =>
        managers.Add(
            new HeroSkillManager
            {
                buffSpeedButton = Find(screen, SpeedButton),
                buffStrengthButton = Find(screen, StrengthButton),
                shockWave = managers.Child("Skill Shock Wave").Add(new ScreenShockWave()),
                skillSfx = Art.Sound.ShellSounds.Unlock.Clips,
            }
        );

    static void Button(Node screen, string name, ButtonLook look, Sprite icon, UiRect rect)
    {
        var parts = SkillButtons.Build(screen, name, look, icon, rect);
        parts.Node.Add(new HeroSkillButton { parts = parts });
    }

    static HeroSkillButton Find(Node screen, string name) =>
        screen.Find(name)?.Get<HeroSkillButton>()
        ?? throw new InvalidOperationException($"The play screen has no {name}.");
}
