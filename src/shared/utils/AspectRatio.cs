namespace Shared.Utils;

/// <summary>Tells the camera managers how much to change the camera's size for the shape of the screen.</summary>
public class AspectRatio : Component
{
    public enum ScreenAspectRatio
    {
        None = 0,
        AR16By9 = 1,
        AR18By9 = 2,
        AR19Point5By9 = 3,
        AR19Point3By9 = 4,
        AR21By9 = 5,
        AR16By10 = 6,
        AR4By3 = 7,
        AR3By2 = 8,
        AR20By9 = 9,
        AR18Point5By9 = 10,
    }

    const float Tolerance = 0.01f;

    // In the order of testing; the first within tolerance wins.
    static readonly (float Ratio, ScreenAspectRatio Type)[] Known =
    [
        (1.7777778f, ScreenAspectRatio.AR16By9),
        (2.0f, ScreenAspectRatio.AR18By9),
        (2.0555556f, ScreenAspectRatio.AR18Point5By9),
        (2.1666667f, ScreenAspectRatio.AR19Point5By9),
        (2.1444445f, ScreenAspectRatio.AR19Point3By9),
        (2.2222223f, ScreenAspectRatio.AR20By9),
        (2.3703704f, ScreenAspectRatio.AR21By9),
        (1.6f, ScreenAspectRatio.AR16By10),
        (1.3333334f, ScreenAspectRatio.AR4By3),
        (1.5f, ScreenAspectRatio.AR3By2),
    ];

    /// <summary>The shape of the view; on a desktop it is always 9:16, whatever the window's shape.</summary>
    public static ScreenAspectRatio GetScreenAspectRatio()
    {
        var size = World.Current.Host.ViewSize;
        Log.Debug($"width={size.X}, height={size.Y}");
        return Classify(size.Y / size.X);
    }

    public static ScreenAspectRatio Classify(float ratio)
    {
        foreach (var (known, type) in Known)
            if (MathF.Abs(known - ratio) <= Tolerance)
                return type;
        return ScreenAspectRatio.None;
    }

    public virtual float GetCameraChangeSize() =>
        GetScreenAspectRatio() switch
        {
            ScreenAspectRatio.AR16By9 => -1.0f,
            ScreenAspectRatio.AR18By9 => -0.5f,
            ScreenAspectRatio.AR16By10 => -1.25f,
            ScreenAspectRatio.AR4By3 or ScreenAspectRatio.AR3By2 => -1.5f,
            _ => 0f,
        };
}
