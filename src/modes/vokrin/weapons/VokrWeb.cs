using Shared.Play;
using Vokrin.Characters;

namespace Vokrin.Weapons;

/// <summary>The hero's web line, one on each hand: it snaps out of the hand to where he shot.</summary>
public sealed class VokrWeb : SpringRope
{
    /// <summary>The tip covers 50 times a frame's share of the way left, so a line is out in a few frames.</summary>
    const float WebTipRate = 50f;

    /// <summary>Which hand the line leaves from.</summary>
    public PositionType positionType = PositionType.Right;

    Hero? _hero;
    Vector3 _grapplePoint;

    /// <summary>What the line is fastened to, followed as it moves; none for a point fixed in the level.</summary>
    Node? _fastenedTo;

    protected override float TipRate => WebTipRate;

    protected override Vector3? StartPoint => _hero.IsAlive() ? _hero.GetHand(positionType).Position : null;

    protected override Vector3 EndPoint => _fastenedTo.IsAlive() ? _fastenedTo.Position : _grapplePoint;

    public void SetHero(Hero hero) => _hero = hero;

    /// <summary>The line grows out of the hand toward the target from the next frame.</summary>
    public void Shoot(Vector3 target)
    {
        _fastenedTo = null;
        _grapplePoint = target;
        _isShooting = true;
        if (StartPoint is { } hand)
            _currentGrapplePosition = hand;
    }

    /// <summary>The line grows toward something that moves, a body being pulled, and stays fastened to it.</summary>
    public void ShootAndFollow(Node target)
    {
        Shoot(target.Position);
        _fastenedTo = target;
    }

    /// <summary>Gone at once, its tip back in the hand.</summary>
    public void Clear()
    {
        if (StartPoint is { } hand)
            _currentGrapplePosition = hand;
        Hide();
    }

    public void SetColor(Color color) => _lineRenderer.Color = color;
}
