namespace Engine;

/// <summary>Where a camera is, which way it looks and how much it sees: what a virtual camera offers the brain.</summary>
/// <param name="Size">Half the height of the view, in world units.</param>
public readonly record struct CameraPose(Vector3 Position, Quaternion Rotation, float Size)
{
    /// <summary>Half the width and height of the view, which is always of the game's shape.</summary>
    public Vector2 HalfView => new(Size * Host.ViewAspect, Size);

    public static CameraPose Of(Camera camera) => new(camera.Node.Position, camera.Node.Rotation, camera.Size);

    public static CameraPose Lerp(in CameraPose from, in CameraPose to, float t) =>
        new(
            Vector3.Lerp(from.Position, to.Position, t),
            Quaternion.Slerp(from.Rotation, to.Rotation, t),
            float.Lerp(from.Size, to.Size, t)
        );

    /// <summary>
    /// Moves the view in the plane of play until none of it lies outside the rectangle; a view wider or taller than
    /// the rectangle is centred on it. The same holds for any blend of two confined poses.
    /// </summary>
    public CameraPose ConfinedTo(Rect area)
    {
        var half = HalfView;
        var x = Confine(Position.X, half.X, area.X, area.Max.X);
        var y = Confine(Position.Y, half.Y, area.Y, area.Max.Y);
        return this with { Position = new(x, y, Position.Z) };
    }

    static float Confine(float center, float half, float min, float max) =>
        max - min <= 2f * half ? (min + max) / 2f : Math.Clamp(center, min + half, max - half);
}
