namespace Vokrin.Characters.Enemies.EnemyProperties;

/// <summary>A patrol along the floor: the stops are x positions, at the height the enemy stands at when it first walks.</summary>
public sealed class MovableProperty : PatrolProperty
{
    /// <summary>Facing toward growing x, then toward falling x, for enemies whose template gives none.</summary>
    static readonly Vector3[] DefaultFacings = [new(0, 90f, 0), new(0, -90f, 0)];

    public float[] movingPoints = [];

    /// <summary>The points are offsets from where the enemy stands when it first walks, not world x positions.</summary>
    public bool relative;

    protected override int StopCount => movingPoints.Length;

    protected override void OnAwake()
    {
        if (enemy is { faceRotations.Length: 0 } owner)
            owner.faceRotations = DefaultFacings;
    }

    /// <summary>The stops as they are, or as they will be once the enemy first walks.</summary>
    public IReadOnlyList<Vector3> Stops
    {
        get
        {
            if (movingPositions.Count > 0)
                return movingPositions;
            var from = relative ? Node.Position.X : 0f;
            return [.. movingPoints.Select(x => Node.Position with { X = from + x })];
        }
    }

    protected override void SetMovePositions()
    {
        if (movingPositions.Count > 0)
            return;
        var from = relative ? Node.Position.X : 0f;
        foreach (var x in movingPoints)
            movingPositions.Add(Node.Position with { X = from + x });
    }
}
