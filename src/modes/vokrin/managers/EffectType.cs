namespace Vokrin;

/// <summary>The mode's pooled effects.</summary>
public enum EffectType
{
    Blood = 0,
    TentacleCollision = 1,
    AttentionText = 2,
    HitText = 3,
    MissText = 4,
    BombExplosion = 5,
}
