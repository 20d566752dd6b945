namespace Vokrin.Characters;

/// <summary>The hero as the road and the aim see it: what it is told to do, and where it is.</summary>
public abstract class Hero : Character
{
    public PlaceType placeType = PlaceType.Ground;

    /// <summary>While set, an aim at a throwable object pulls and throws it.</summary>
    public bool isBuffStrength;

    /// <summary>Shoots a line from start toward end; the hero then moves or attacks.</summary>
    public abstract void Shoot(Vector3 start, Vector3 end);

    /// <summary>Pulls a throwable object in and throws it.</summary>
    public abstract Routine ShootToThrow(Node target);

    public abstract void SetLookAtTarget(Node target);

    public abstract void SetLookAtActive(bool active);
}
