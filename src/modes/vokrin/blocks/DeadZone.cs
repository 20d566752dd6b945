using Vokrin.Characters;
using Vokrin.Weapons;

namespace Vokrin.Blocks;

/// <summary>Kills any figure that enters it, bosses too: spikes, and the pit below a level.</summary>
public class DeadZone : Component, ITriggerEnter
{
    public void TriggerEnter(Collider other)
    {
        if (Blasts.CharacterOn(other) is { } character)
            Kill(character);
    }

    protected virtual void Kill(Character character) => character.SetDead();
}
