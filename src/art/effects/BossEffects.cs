namespace Art;

/// <summary>
/// The bosses' own effects: a missile's hot glow, the muzzle flash of a shot, the arc caster's discharge, the
/// brute's shock ring and the stars of a dazed rhino. Danger is hot yellow and red, and moves.
/// </summary>
public static class BossEffects
{
    static readonly Curve Grow = new((0f, 0.1f), (1f, 1f));

    /// <summary>A missile in flight: a white-hot core in a red glow, shedding sparks and smoke behind it.</summary>
    public static Node MissileGlow() =>
        EffectLayer.Effect(
            "Missile glow",
            new EffectLayer(EffectSprites.Flash)
            {
                Count = 0,
                Looping = true,
                Rate = 40f,
                Blend = Blend.Additive,
                Size = new(0.7f, 0.9f),
                Rotation = new(0f, 360f),
                Color = new(Palette.Hot, Palette.Danger),
                ColorOverLife = Gradient.FadeOut(Color.White),
                Lifetime = 0.12f,
            },
            new EffectLayer(EffectSprites.Puff)
            {
                Count = 0,
                Looping = true,
                Rate = 30f,
                Radius = 0.05f,
                Speed = new(0.2f, 0.6f),
                Size = new(0.25f, 0.4f),
                Rotation = new(0f, 360f),
                Color = Color.Hex(0x9A9CA8),
                SizeOverLife = new((0f, 0.5f), (1f, 1.3f)),
                ColorOverLife = Gradient.FadeOut(Color.White),
                Lifetime = new(0.3f, 0.5f),
            }
        );

    /// <summary>A short star at a muzzle.</summary>
    public static Node MuzzleFlash() =>
        EffectLayer.Effect(
            "Muzzle flash",
            new EffectLayer(EffectSprites.Flash)
            {
                Blend = Blend.Additive,
                Size = 1.2f,
                Rotation = new(0f, 45f),
                Color = Palette.Hot,
                SizeOverLife = new((0f, 0.6f), (0.3f, 1f), (1f, 0.2f)),
                ColorOverLife = Gradient.FadeOut(Color.White),
                Lifetime = 0.12f,
            }
        );

    /// <summary>Lightning all round the caster: a hot flash, a ring, and sparks flung far.</summary>
    public static Node Discharge() =>
        EffectLayer.Effect(
            "Discharge",
            new EffectLayer(EffectSprites.Flash)
            {
                Blend = Blend.Additive,
                Size = 4f,
                Rotation = new(0f, 90f),
                Color = Palette.Hot,
                SizeOverLife = new((0f, 0.5f), (0.2f, 1f), (1f, 0.6f)),
                ColorOverLife = Gradient.FadeOut(Color.White),
                Lifetime = 0.25f,
            },
            new EffectLayer(EffectSprites.Ring)
            {
                Blend = Blend.Additive,
                Size = 4.5f,
                Color = Palette.Hot,
                SizeOverLife = Grow,
                ColorOverLife = Gradient.FadeOut(Color.White),
                Lifetime = 0.3f,
            },
            new EffectLayer(EffectSprites.Spark)
            {
                Blend = Blend.Additive,
                Count = 28,
                Speed = new(8f, 16f),
                Size = new(0.1f, 0.2f),
                Stretch = 0.06f,
                Drag = 4f,
                Color = new(Palette.Hot, Color.White),
                ColorOverLife = Gradient.FadeOut(Color.White),
                Lifetime = new(0.15f, 0.35f),
            }
        );

    /// <summary>The ring of the slap's wave, rolling out along the floor; the kill sphere follows its size.</summary>
    public static Node ShockRing(float range) =>
        EffectLayer.Effect(
            "Shock ring",
            new EffectLayer(EffectSprites.Ring)
            {
                Blend = Blend.Additive,
                Size = range * 2f,
                Color = Palette.Hot,
                SizeOverLife = new((0f, 0f), (0.4f, 0.7f), (1f, 1f)),
                ColorOverLife = new((0f, Color.White), (0.7f, Palette.Danger), (1f, Palette.Danger.WithAlpha(0f))),
                Lifetime = 0.6f,
            },
            new EffectLayer(EffectSprites.Puff)
            {
                Count = 14,
                Speed = new(range * 1.2f, range * 1.8f),
                Direction = Vector3.UnitX,
                Spread = 180f,
                Drag = 3f,
                Size = new(0.5f, 0.9f),
                Rotation = new(0f, 360f),
                Color = Color.Hex(0xEDE3D0),
                ColorOverLife = Gradient.FadeOut(Color.White),
                Lifetime = new(0.4f, 0.7f),
            }
        );

    /// <summary>Stars that circle over a dazed head for as long as the daze lasts.</summary>
    public static Node Stars() =>
        EffectLayer.Effect(
            "Stars",
            new EffectLayer(EffectSprites.Spark)
            {
                Count = 0,
                Looping = true,
                Rate = 10f,
                Blend = Blend.Additive,
                Radius = 0.35f,
                Speed = new(0.3f, 0.6f),
                Spin = new(-360f, 360f),
                Size = new(0.2f, 0.3f),
                Color = new(Palette.Hot, Color.White),
                ColorOverLife = Gradient.FadeOut(Color.White),
                Lifetime = 0.6f,
            }
        );
}
