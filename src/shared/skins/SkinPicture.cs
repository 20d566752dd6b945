namespace Shared;

/// <summary>
/// The parts of a skin's filmed picture that the screens show. A picture frames the whole hero standing, with room
/// around him for any pose; the shop shows the hero without most of that room, the win panel only his face.
/// </summary>
public static class SkinPicture
{
    /// <summary>The hero from head to feet, in fractions of the picture, rows from the bottom up.</summary>
    public static readonly Rect FigurePart = new(0.1f, 0.1f, 0.8f, 0.8f);

    /// <summary>His head and shoulders, a square of the picture's pixels.</summary>
    public static readonly Rect FacePart = new(0.275f, 0.54f, 0.45f, 0.36f);

    public static Sprite Figure(Sprite picture) => Cut(picture, FigurePart);

    public static Sprite Face(Sprite picture) => Cut(picture, FacePart);

    static Sprite Cut(Sprite picture, Rect part)
    {
        var whole = picture.Region;
        return picture with
        {
            Region = new(
                whole.X + part.X * whole.Width,
                whole.Y + part.Y * whole.Height,
                part.Width * whole.Width,
                part.Height * whole.Height
            ),
        };
    }
}
