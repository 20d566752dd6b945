using Vokrin.Characters;

namespace Vokrin.Blocks;

/// <summary>A fire that kills what walks into it, and sets the hero alight. A carried fire spares its carrier.</summary>
public sealed class Flame : DeadZone
{
    /// <summary>Who carries this fire, if anyone.</summary>
    public Character? owner;

    protected override void Kill(Character character)
    {
        if (character == owner)
            return;
        character.SetDead();
        (character as Hero)?.SetFireEffectActive(true);
    }
}
