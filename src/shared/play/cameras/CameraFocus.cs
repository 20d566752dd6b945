namespace Shared.Play;

/// <summary>
/// The point the cameras follow: the hero, pushed toward the next target so far as both stay in view, the hero never
/// closer to the edge than a margin. So the player always sees where the next shot must go.
/// </summary>
public sealed class CameraFocus : Component, ILateUpdate
{
    /// <summary>How near the edge of the view the hero's feet may come, in world units.</summary>
    const float Margin = 0.7f;

    /// <summary>How far below the top of the view his feet must stay, so that all of him is seen.</summary>
    const float TopRoom = 2.1f;

    /// <summary>Seconds in which the lean toward a new target is mostly made, so a kill does not jerk the view.</summary>
    const float Settle = 0.35f;

    public Node? subject;

    /// <summary>Where the next target is, or null when there is none.</summary>
    public Func<Vector3?> next = () => null;

    /// <summary>Half of what the view shows, in world units.</summary>
    public Vector2 halfView = new(3f, 5f);

    /// <summary>How much of the foot of the view the banner hides, in world units.</summary>
    public float bottomCover;

    Vector2 _lean;

    public void LateUpdate()
    {
        if (!subject.IsAlive())
            return;
        _lean = Vector2.Lerp(_lean, Lean(subject!), 1f - MathF.Exp(-World.Clock.UnscaledDelta / Settle));
        Node.Position = subject!.Position + _lean.WithZ(0f);
    }

    /// <summary>Takes up a new subject at once, without leaning from the old one.</summary>
    public void Snap(Node target)
    {
        subject = target;
        _lean = Lean(target);
        Node.Position = target.Position + _lean.WithZ(0f);
    }

    /// <summary>Halfway to the target, or as far toward it as keeps the subject inside the margin.</summary>
    Vector2 Lean(Node from)
    {
        if (next() is not { } target)
            return Vector2.Zero;
        // Leaning up lowers the subject in the view, toward the part the banner hides.
        var low = new Vector2(-(halfView.X - Margin), -(halfView.Y - TopRoom));
        var high = new Vector2(halfView.X - Margin, halfView.Y - Margin - bottomCover);
        return Vector2.Clamp(
            (target - from.Position).XY / 2f,
            Vector2.Min(low, Vector2.Zero),
            Vector2.Max(high, Vector2.Zero)
        );
    }
}
