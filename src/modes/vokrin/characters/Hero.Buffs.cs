namespace Vokrin.Characters;

/// <summary>The hero's side of the two buffs: faster flights with a trail, and the strength to pull and throw.</summary>
public sealed partial class Hero
{
    public const float BuffedSpeed = 10f;

    /// <summary>The streak behind a hero under the speed buff.</summary>
    public TrailRenderer? trailEffect;

    /// <summary>The glow on the fists under the strength buff.</summary>
    public Node[] buffStrengthEffects = [];

    public void BuffSpeed()
    {
        Log.Debug("BuffSpeed");
        isBuffSpeed = true;
        speed = BuffedSpeed;
        if (trailEffect is null)
            return;
        // Emptied first, so the trail starts at the hero and not at wherever it last was.
        trailEffect.Clear();
        trailEffect.Enabled = true;
    }

    public void EndBuffSpeed()
    {
        Log.Debug("EndBuffSpeed");
        isBuffSpeed = false;
        speed = BaseSpeed;
        if (trailEffect is not null)
            trailEffect.Enabled = false;
    }

    public void BuffStrength()
    {
        Log.Debug("BuffStrength");
        isBuffStrength = true;
        foreach (var effect in buffStrengthEffects)
            effect.Active = true;
    }

    public void EndBuffStrength()
    {
        Log.Debug("EndBuffStrength");
        isBuffStrength = false;
        foreach (var effect in buffStrengthEffects)
            effect.Active = false;
    }
}
