using Art;

namespace Vokrin.Content;

/// <summary>How the buffs show on the hero: a teal streak behind him at speed, and hot glowing fists with strength.</summary>
public static class HeroBuffLooks
{
    const float TrailSeconds = 0.35f;
    const float TrailWidth = 0.5f;

    /// <summary>Off until the speed buff starts.</summary>
    public static TrailRenderer Trail(Figure figure)
    {
        var trail = figure
            .Chest.Child("Speed Trail")
            .Add(
                new TrailRenderer
                {
                    Time = TrailSeconds,
                    Width = TrailWidth,
                    Colors = new((0f, Palette.Teal.WithAlpha(0.85f)), (1f, Palette.Amber.WithAlpha(0f))),
                }
            );
        trail.Enabled = false;
        return trail;
    }

    /// <summary>Hidden until the strength buff starts: embers round each fist.</summary>
    public static Node[] StrengthGlow(Figure figure) => [Glow(figure.LeftHand), Glow(figure.RightHand)];

    static Node Glow(Node hand)
    {
        var glow = hand.Attach(Effects.Burning());
        glow.Name = "Strength Glow";
        foreach (var system in glow.GetAllInChildren<ParticleSystem>(includeInactive: true))
            system.PlayOnEnable = true;
        glow.Active = false;
        return glow;
    }
}
