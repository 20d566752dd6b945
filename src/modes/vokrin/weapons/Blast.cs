using Shared.Managers;
using Vokrin.Characters;
using Vokrin.Managers;

namespace Vokrin.Weapons;

/// <summary>What hurts everyone around it, and whom each kind leaves standing.</summary>
public enum Blast
{
    Bomb,
    Missile,
    Laser,
    ShockWave,
    FlyerBurst,
}

/// <summary>A boss as the blasts see it: every boss stands missiles and lasers; the few built for it stand more.</summary>
public interface IBossTarget
{
    /// <summary>Bombs and shock waves pass over this boss too.</summary>
    bool StandsBlasts { get; }
}

/// <summary>
/// Who is spared by what, as one table: a row per blast. Bosses in general shrug off the mode's aimed weapons, a boss
/// built to stand blasts also shrugs off bombs and waves, and a hero in flight is quick enough for a bomb alone.
/// </summary>
public static class Blasts
{
    public readonly record struct Rule(bool SparesBosses, bool SparesBlastProof, bool SparesFlyingHero);

    public static readonly IReadOnlyDictionary<Blast, Rule> Rules = new Dictionary<Blast, Rule>
    {
        [Blast.Bomb] = new(SparesBosses: false, SparesBlastProof: true, SparesFlyingHero: true),
        [Blast.Missile] = new(SparesBosses: true, SparesBlastProof: true, SparesFlyingHero: false),
        [Blast.Laser] = new(SparesBosses: true, SparesBlastProof: true, SparesFlyingHero: false),
        [Blast.ShockWave] = new(SparesBosses: false, SparesBlastProof: true, SparesFlyingHero: false),
        [Blast.FlyerBurst] = new(SparesBosses: false, SparesBlastProof: false, SparesFlyingHero: false),
    };

    /// <summary>How an area kill shakes the view.</summary>
    const float ShakeIntensity = 0.4f;
    const float ShakeSeconds = 0.2f;
    const int TornParts = 3;

    public static bool Spares(this Blast blast, Character target)
    {
        var rule = Rules[blast];
        return target switch
        {
            IBossTarget boss => rule.SparesBosses || (rule.SparesBlastProof && boss.StandsBlasts),
            Hero hero => rule.SparesFlyingHero && hero.IsMoving(),
            _ => false,
        };
    }

    /// <summary>The character on a collider, if the collider belongs to the fight at all.</summary>
    public static Character? CharacterOn(Collider collider) =>
        collider.Node.Tag is Tag.Player or Tag.Enemy ? collider.Node.GetInParents<Character>() : null;

    /// <summary>Kills every living character within a radius that this blast does not spare; returns how many died.</summary>
    public static int KillAround(this Blast blast, Vector3 center, float radius, Haptic haptic = Haptic.LightImpact)
    {
        var found = new List<Collider>();
        Physics.Current.OverlapSphere(center, radius, found, hitTriggers: true);
        var killed = new HashSet<Character>();
        foreach (var collider in found)
            if (CharacterOn(collider) is { isDead: false } target && !blast.Spares(target) && killed.Add(target))
                Kill(target, haptic);
        return killed.Count;
    }

    /// <summary>An area kill: the death, three limbs torn off, a jolt and a shake.</summary>
    public static void Kill(Character target, Haptic haptic = Haptic.LightImpact)
    {
        target.SetDead();
        target.DismemberedBody(TornParts);
        VibrateManager.Instance.Vibrate(haptic);
        CameraManager.Instance?.Shake(ShakeIntensity, ShakeSeconds);
    }
}
