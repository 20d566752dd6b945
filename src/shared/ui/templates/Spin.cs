namespace Shared.UI;

/// <summary>Turns an interface node slowly about its centre, for rays behind a prize.</summary>
public sealed class Spin : Component, IUpdate
{
    public float degreesPerSecond = 10f;

    public void Update() =>
        Node.LocalRotation *= Quaternion.CreateFromAxisAngle(
            Vector3.UnitZ,
            float.DegreesToRadians(degreesPerSecond * World.Clock.UnscaledDelta)
        );
}
