namespace Engine;

/// <summary>
/// Keeps the lines of a game within a number of points for each view of each frame. A line that would go beyond it
/// is left out of that picture, and the first time that happens it is logged.
/// </summary>
public sealed class LineBudget
{
    public const int PointsPerFrame = 5000;

    long _frame = -1;
    Camera? _camera;
    bool _reported;

    /// <summary>Points drawn so far in the current view.</summary>
    public int Used { get; private set; }

    public static LineBudget Of(World world) => world.Get<LineBudget>();

    internal bool Claim(LineRenderer line, Camera camera)
    {
        var frame = line.World.Clock.Frame;
        if (frame != _frame || camera != _camera)
            (_frame, _camera, Used) = (frame, camera, 0);

        if (Used + line.PointCount > PointsPerFrame)
        {
            if (!_reported)
                line.World.Logbook.Write(
                    LogLevel.Warning,
                    $"Lines use more than {PointsPerFrame} points a frame; {line.Node} is not drawn."
                );
            _reported = true;
            return false;
        }
        Used += line.PointCount;
        return true;
    }
}
