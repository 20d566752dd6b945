using Shared;
using Shared.Managers;
using Shared.Play;
using Vokrin.Managers;

namespace Vokrin.Characters;

/// <summary>
/// The base of every living figure of the mode: the hero, the enemies and the bosses. Its death is reported to the
/// character manager, which counts kills and decides the attempt, and lands with a rag doll, paint and a cry.
/// </summary>
public abstract class Character : CharacterBase
{
    /// <summary>The cry comes a beat after the blow, a quarter second of real time in slow motion.</summary>
    const float DeathCryDelay = 0.25f;

    /// <summary>
    /// How far behind the plane of play a body lies, in world units: within the blocks' depth, so it still rests on
    /// them, and behind every living figure, so one standing by or over a body is drawn whole in front of it.
    /// </summary>
    public const float DeadBehind = 0.6f;

    protected override void OnCreate()
    {
        base.OnCreate();
        // A living figure neither bears nor props a dead one: a body that fell on a thug, or was struck against a wall
        // with the hero landing beside it, read as draped over him or standing up alive. The dead fall through the
        // living onto the level's blocks. Dropped weapons and broken pieces, out of the fight too, do the same.
        bodyCollider.Ignores = LayerMask.Of(Layer.Dead);
    }

    protected override void OnDeath()
    {
        CharacterManager.Instance?.OnKillCharacter(this);
        figure.Root.Position += new Vector3(0f, 0f, DeadBehind);
        EnableRagDoll();
        foreach (var body in Ragdoll.Bodies)
            body.Node.Layer = Layer.Dead;
        Node.Layer = Layer.Dead;
        VfxManager.Instance?.GetEffect(Ragdoll.Root.Node.Position, EffectType.Blood);
        SoundManager.Instance?.PlaySfxDelay(Sfx.Dead, TimeManager.GetTime(DeathCryDelay)).Forget();
    }
}
