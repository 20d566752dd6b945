/*
 * Maps effect types to functions that build a node, so an effect asked for by type can be made
 * from a recipe.
 */
using Art;

namespace Vokrin.Content;

/// <summary>Which recipes each pooled effect of the mode is made from.</summary>
public static class VokrinEffects
{
    /// <summary>
    /// The lists hold the functions themselves, not their results, so filling this table builds no
    /// nodes.
    /// </summary>
    public static IReadOnlyDictionary<EffectType, IReadOnlyList<Func<Node>>> Data { get; } =
        new Dictionary<EffectType, IReadOnlyList<Func<Node>>>
        {
            [EffectType.Blood] = [Effects.Blood],
            [EffectType.TentacleCollision] = [Effects.Impact],
            [EffectType.AttentionText] = Effects.AttentionWords,
            [EffectType.HitText] = Effects.HitWords,
            [EffectType.MissText] = [Effects.MissWord],
            [EffectType.BombExplosion] = [Effects.Explosion],
        };
}
