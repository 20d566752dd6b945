using Vokrin.Blocks;

namespace Vokrin.Characters.Enemies.EnemyProperties;

/// <summary>
/// An enemy who stands on a sliding block goes where it goes, as the hero does, rather than stay in the air where the
/// block was. One who walks a beat keeps to his beat.
/// </summary>
public sealed class RideProperty : Component, IUpdate
{
    /// <summary>How far above and below his feet the block he stands on may be.</summary>
    const float FootCheck = 0.25f;

    static readonly LayerMask Walls = LayerMask.Of(Layer.Wall);

    public void Update()
    {
        if (
            Node.Get<Enemy>() is not { isDead: false }
            || Node.Get<PatrolProperty>() is { } beat && beat.AvailableToMove()
        )
            return;
        if (
            Physics.Current.Raycast(
                Node.Position + Vector3.Up * FootCheck,
                Vector3.Down,
                out var hit,
                2f * FootCheck,
                Walls
            )
            && hit.Collider.Node.Get<MovableBlock>() is { Moved: var step }
            && step != Vector3.Zero
        )
            Node.Position += step;
    }
}
