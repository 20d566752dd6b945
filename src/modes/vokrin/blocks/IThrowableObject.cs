using Vokrin.Characters.Enemies;

namespace Vokrin.Blocks;

/// <summary>Something the strong hero can pull to his hand on a web and throw.</summary>
public interface IThrowableObject
{
    bool isPulling { get; set; }
    bool isThrowing { get; set; }
    bool isCollided { get; set; }

    /// <summary>Goes limp and stops colliding, ready to be pulled.</summary>
    void PrepareToPull();

    /// <summary>Flies to the hand, or to a given point, and is held there once the time is up.</summary>
    Routine Pull(Node parent, float time, CancellationToken token, Vector3? targetPosition = null);

    /// <summary>Is held at once, and slides into the hand over the time.</summary>
    Routine PullWhenHeroRoll(Node parent, float time, CancellationToken token);

    /// <summary>Flies at an enemy; both die when it lands.</summary>
    Routine Throw(Enemy? enemy, CancellationToken token);

    /// <summary>Flies along a direction to the first wall, and dies there.</summary>
    Routine Throw(Vector3 direction, CancellationToken token);

    Node GetGrappleTransform();

    /// <summary>Let go by a hero who died holding it: it falls back into the level, dead.</summary>
    void DropWhenHeroDead();
}
