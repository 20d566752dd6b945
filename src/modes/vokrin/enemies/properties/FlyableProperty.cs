namespace Vokrin.Characters.Enemies.EnemyProperties;

/// <summary>A patrol through points in the air, taken where they are when the enemy is created.</summary>
public sealed class FlyableProperty : PatrolProperty
{
    public Node[] movingPoints = [];

    protected override int StopCount => movingPositions.Count;

    protected override void OnAwake()
    {
        movingPositions.Clear();
        movingPositions.AddRange(movingPoints.Select(point => point.Position));
    }
}
