using Vokrin.Managers;

namespace Vokrin.Characters;

/// <summary>The base of every living figure of the mode: the hero, the enemies and the bosses.</summary>
public abstract class Character : Component
{
    /// <summary>Where rays, effects and aims start or end; set by the figure's template.</summary>
    public Node? chest;

    /// <summary>Set once the figure has died; never reset.</summary>
    public bool isDead { get; private set; }

    /// <summary>Kills the figure once; the character manager turns the death into a count or a loss.</summary>
    public virtual void SetDead()
    {
        if (isDead)
            return;
        isDead = true;
        CharacterManager.Instance?.OnKillCharacter(this);
    }

    /// <summary>The chest's place, or the figure's own when it has no chest bone.</summary>
    public Vector3 ChestPosition => chest?.Position ?? Node.Position;
}
