using Art;

namespace Vokrin.Content;

/// <summary>
/// How the buffs show on the hero: a teal streak behind him at speed, and fists charged with teal light with strength.
/// Neither is red or hot yellow, which only danger wears: a strong hero must not look like a burning one.
/// </summary>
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

    /// <summary>Hidden until the strength buff starts: a glow that throbs round each fist, crackling and sending out rings.</summary>
    public static Node[] StrengthGlow(Figure figure) => [Glow(figure.LeftHand), Glow(figure.RightHand)];

    static readonly Color Charge = Palette.Teal.Lighter(0.35f);

    static Node Glow(Node hand)
    {
        var glow = hand.Attach(
            EffectLayer.Effect(
                "Strength Glow",
                new EffectLayer(EffectSprites.Flash)
                {
                    Count = 0,
                    Looping = true,
                    Rate = 14f,
                    Blend = Blend.Additive,
                    Size = new(0.42f, 0.5f),
                    SizeOverLife = new((0f, 0.6f), (0.4f, 1f), (1f, 0.75f)),
                    ColorOverLife = new(
                        (0f, Color.White.WithAlpha(0.8f)),
                        (0.5f, Charge.WithAlpha(0.6f)),
                        (1f, Charge.WithAlpha(0f))
                    ),
                    Lifetime = new(0.25f, 0.35f),
                },
                new EffectLayer(EffectSprites.Ring)
                {
                    Count = 0,
                    Looping = true,
                    Rate = 2.5f,
                    Blend = Blend.Additive,
                    Size = 0.7f,
                    SizeOverLife = new((0f, 0.35f), (1f, 1f)),
                    ColorOverLife = new((0f, Charge), (1f, Charge.WithAlpha(0f))),
                    Lifetime = 0.4f,
                    Order = 1,
                },
                new EffectLayer(EffectSprites.Spark)
                {
                    Count = 0,
                    Looping = true,
                    Rate = 12f,
                    Blend = Blend.Additive,
                    Radius = 0.12f,
                    Speed = new(1.5f, 3f),
                    Size = 0.07f,
                    Stretch = 0.03f,
                    Color = Color.White,
                    ColorOverLife = new((0f, Color.White), (1f, Charge.WithAlpha(0f))),
                    Lifetime = new(0.2f, 0.35f),
                    Drag = 3f,
                    Order = 2,
                }
            )
        );
        foreach (var system in glow.GetAllInChildren<ParticleSystem>(includeInactive: true))
            system.PlayOnEnable = true;
        glow.Active = false;
        return glow;
    }
}
