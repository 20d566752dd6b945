namespace Art;

/// <summary>
/// Turns a figure that faces left or right a little toward the camera, so it reads as a solid toy and not as a flat
/// profile. It leaves a figure that faces the camera, or away from it, as it is.
/// </summary>
public sealed class TurnTowardCamera : Component, ILateUpdate
{
    public float Degrees { get; set; } = 28f;

    public void LateUpdate()
    {
        var facing = Node.Parent?.Forward.X ?? 0f;
        var yaw = MathF.Abs(facing) < 0.1f ? 0f : MathF.Sign(facing) * Degrees;
        Node.LocalRotation = Quaternion.Euler(0, yaw, 0);
    }
}
