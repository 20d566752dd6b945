using Shared.Play.Blocks;

namespace Vokrin.Blocks;

/// <summary>A block that travels its points in turn, for as long as the level lasts.</summary>
public sealed class MovableBlock : Component, IUpdate
{
    public required Node[] positions;
    public float speed = 1f;

    PointShuttle? _shuttle;

    protected override void OnStart() =>
        _shuttle = new PointShuttle([.. positions.Select(point => point.Position)], speed);

    public void Update() => Move();

    public void Move()
    {
        if (_shuttle is not null)
            Node.Position = _shuttle.Step(Node.Position, Time.Delta);
    }
}
