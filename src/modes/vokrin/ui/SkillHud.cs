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

    /// <summary>How high the buttons' feet stand from the foot of the play screen, in canvas units: clear of the banner.</summary>
    const float Bottom = 185f;

    /// <summary>How high the buttons reach from the foot of the play screen, in canvas units.</summary>
    public const float Top = Bottom + ButtonHeight;

    /// <summary>
    /// How far above the banner, in world units, the view keeps the feet of a figure who stands where the buttons are:
    /// they reach a little over a unit above it in a view of eleven, and a clinging hero hangs a little below his feet.
    /// </summary>
    public const float Room = 2.5f;

    /// <summary>How far in from the right edge of the screen each button's right side stands, in canvas units.</summary>
    const float SpeedInset = 130f;
    const float StrengthInset = 340f;

    /// <param name="sight">What the buttons fade over, shared with the screen's other controls.</param>
    public static void Place(Node screen, InSight? sight = null)
    {
        sight ??= new InSight();
        Button(screen, SpeedButton, Buttons.RoundBlue, Icons.Bolt, At(SpeedInset), sight);
        Button(screen, StrengthButton, Buttons.RoundGo, Icons.Fist, At(StrengthInset), sight);
    }

    static UiRect At(float inset) => UiRect.At(new(1f, 0f), Size, new(-inset, Bottom));

    /// <summary>
    /// The part of the play screen, in fractions from its foot and its left, that the buttons of the buffs unlocked so
    /// far take, as they are laid out, or null before the first is unlocked. They show only in play, but the view is
    /// framed alike at home, so that it does not jump as play starts.
    /// </summary>
    public static Rect? Covered()
    {
        if (UiManager.Instance?.GetPanel(PanelName.InGame) is not { Node: var screen })
            return null;
        var skills = VokrinVars.Current;
        var covered = Include(null, skills.IsSpeedBuffUnlock.Value ? screen.Find(SpeedButton) : null);
        covered = Include(covered, skills.IsStrengthBuffUnlock.Value ? screen.Find(StrengthButton) : null);
        if (covered is not { } both)
            return null;
        var size = IOverlay.Size;
        return Rect.FromCorners(both.Min / size, both.Max / size);

        static Rect? Include(Rect? so, Node? button) =>
            button?.Get<UiRect>()?.OnOverlay is not { } rect ? so
            : so is { } before ? Rect.FromCorners(Vector2.Min(before.Min, rect.Min), Vector2.Max(before.Max, rect.Max))
            : rect;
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

    static void Button(Node screen, string name, ButtonLook look, Sprite icon, UiRect rect, InSight sight)
    {
        var parts = SkillButtons.Build(screen, name, look, icon, rect);
        parts.Node.Add(new HeroSkillButton { parts = parts });
        // Where the level's floor is the foot of the view, a thug or a fire on it stands partly behind the button: it
        // fades.
        SeeThrough.On(parts.Node, sight.Add);
        parts.Node.Add(new KeepWordsOff());
    }

    static HeroSkillButton Find(Node screen, string name) =>
        screen.Find(name)?.Get<HeroSkillButton>()
        ?? throw new InvalidOperationException($"The play screen has no {name}.");
}
