namespace Vokrin.Blocks;

/// <summary>A block that turns steadily in the picture plane.</summary>
public sealed class RotatableBlock : Component, IUpdate
{
    /// <summary>Degrees a second.</summary>
    public float speed = 10f;

    public void Update() => Node.Rotate(Vector3.UnitZ, speed * Time.Delta);
}
