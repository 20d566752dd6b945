namespace Shared.Play;

/// <summary>
/// The aim as a small joystick: a press starts it pointing from the hero's chest toward the touch, with its anchor a
/// little behind the touch, and dragging turns it around that anchor. Screen points are in pixels, world points in
/// units of the plane of play.
/// </summary>
public struct AimGesture
{
    /// <summary>How far behind the first touch the anchor sits, so the first direction is the chest's to the touch.</summary>
    public const float AnchorBehind = 20f;

    /// <summary>Where the aim line starts and ends, from the chest.</summary>
    public const float LineNear = 0.25f;
    public const float LineFar = 1.5f;

    const float Tiny = 1e-5f;
    const float SameSquared = 1e-10f;

    public Vector2 Anchor { get; private set; }
    public Vector2 Direction { get; private set; }

    /// <summary>Starts the aim at a press; the touch exactly on the chest aims up.</summary>
    public void Press(Vector2 touch, Vector2 touchInWorld, Vector2? chest)
    {
        var toTouch = chest is { } c ? touchInWorld - c : Vector2.Zero;
        if (chest is null || toTouch.LengthSquared() < SameSquared)
        {
            (Direction, Anchor) = (Vector2.UnitY, touch);
            return;
        }
        Direction = Normalized(toTouch);
        Anchor = touch - AnchorBehind * Direction;
    }

    /// <summary>Turns the aim toward where the pointer is now; on the anchor itself it keeps its way, never none.</summary>
    public void Drag(Vector2 touch)
    {
        var toTouch = touch - Anchor;
        if (toTouch.Length() > Tiny)
            Direction = Vector2.Normalize(toTouch);
    }

    /// <summary>The aim line from the chest: its near and far points.</summary>
    public readonly (Vector2 From, Vector2 To) Line(Vector2 chest) =>
        (chest + LineNear * Direction, chest + LineFar * Direction);

    static Vector2 Normalized(Vector2 v) => v.Length() > Tiny ? Vector2.Normalize(v) : Vector2.Zero;
}
