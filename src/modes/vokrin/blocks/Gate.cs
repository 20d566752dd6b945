using Vokrin.Managers;

namespace Vokrin.Blocks;

/// <summary>
/// Sinks flat out of the way when switched off, and rises solid again when switched on; it does not close on the hero,
/// but waits to rise until he is out of its way.
/// </summary>
public sealed class Gate : Block, IUpdate
{
    public float duration = 0.2f;

    /// <summary>Where the flattened gate lies.</summary>
    public required Node collapse;
    public IReadOnlyList<AudioClip> sfx = [];

    Collider _collider = null!;
    Vector3 _initScale;
    Vector3 _initPosition;
    bool _waiting;
    bool _waitingSfx;

    protected override void OnCreate()
    {
        enable = true;
        _collider = Node.GetInChildren<Collider>() ?? throw new InvalidOperationException($"{Node} has no collider.");
        (_initScale, _initPosition) = (Node.LocalScale, Node.Position);
    }

    public override void Enable(bool playSfx)
    {
        enable = true;
        if (HeroInTheWay())
            (_waiting, _waitingSfx) = (true, playSfx);
        else
            Rise(playSfx);
    }

    public override void Disable(bool playSfx)
    {
        enable = false;
        _waiting = false;
        // The collider goes first, so a hero already in flight is not stopped by a shrinking gate.
        _collider.Enabled = false;
        Move(_initScale with { Y = 0f }, collapse.Position, playSfx);
    }

    public void Update()
    {
        if (_waiting && !HeroInTheWay())
            Rise(_waitingSfx);
    }

    void Rise(bool playSfx)
    {
        _waiting = false;
        _collider.Enabled = true;
        Move(_initScale, _initPosition, playSfx);
    }

    /// <summary>Whether the living hero, at rest or passing, is where the risen gate stands.</summary>
    bool HeroInTheWay() =>
        LevelManager.Instance?.currentHero is { isDead: false } hero
        && hero.HasBodyIn(new Bounds(_initPosition, _collider.Shape.Size * _initScale / 2f));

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
