namespace Art;

/// <summary>
/// Turns a figure that faces left or right a little toward the camera, so it reads as a solid toy and not as a flat
/// profile. The turn grows with how far the figure faces sideways, so a figure that faces the camera, or away from it,
/// is left as it is, and one that turns round passes smoothly through.
/// </summary>
public sealed class TurnTowardCamera : Component, ILateUpdate
{
    public float Degrees { get; set; } = 28f;

    public void LateUpdate()
    {
        var facing = Node.Parent?.Forward.X ?? 0f;
        Node.LocalRotation = Quaternion.Euler(0, Degrees * Math.Clamp(facing, -1f, 1f), 0);
    }
}
