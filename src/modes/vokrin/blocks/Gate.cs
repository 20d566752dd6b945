using Vokrin.Managers;

namespace Vokrin.Blocks;

/// <summary>Sinks flat out of the way when switched off, and rises solid again when switched on.</summary>
public sealed class Gate : Block
{
    public float duration = 0.2f;

    /// <summary>Where the flattened gate lies.</summary>
    public required Node collapse;
    public IReadOnlyList<AudioClip> sfx = [];

    Collider _collider = null!;
    Vector3 _initScale;
    Vector3 _initPosition;

    protected override void OnCreate()
    {
        enable = true;
        _collider = Node.GetInChildren<Collider>() ?? throw new InvalidOperationException($"{Node} has no collider.");
        (_initScale, _initPosition) = (Node.LocalScale, Node.Position);
    }

    public override void Enable(bool playSfx)
    {
        enable = true;
        _collider.Enabled = true;
        Move(_initScale, _initPosition, playSfx);
    }

    public override void Disable(bool playSfx)
    {
        enable = false;
        // The collider goes first, so a hero already in flight is not stopped by a shrinking gate.
        _collider.Enabled = false;
        Move(_initScale with { Y = 0f }, collapse.Position, playSfx);
    }

    void Move(Vector3 scale, Vector3 position, bool playSfx)
    {
        Node.ScaleTo(scale, duration);
        Node.MoveTo(position, duration)
            .OnComplete(() =>
            {
                if (playSfx)
                    SoundManager.Instance?.PlaySfx(sfx);
            });
    }
}
