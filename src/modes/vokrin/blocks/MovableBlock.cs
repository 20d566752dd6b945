using Shared.Play.Blocks;

namespace Vokrin.Blocks;

/// <summary>A block that travels its points in turn, for as long as the level lasts.</summary>
public sealed class MovableBlock : Component, IUpdate
{
    public required Node[] positions;
    public float speed = 1f;

    PointShuttle? _shuttle;

    /// <summary>How far it went in the frame just played: what it carries goes as far.</summary>
    public Vector3 Moved { get; private set; }

    protected override void OnStart() =>
        _shuttle = new PointShuttle([.. positions.Select(point => point.Position)], speed);

    public void Update() => Move();

    public void Move()
    {
        if (_shuttle is null)
            return;
        var from = Node.Position;
        Node.Position = _shuttle.Step(from, Time.Delta);
        Moved = Node.Position - from;
    }
}
