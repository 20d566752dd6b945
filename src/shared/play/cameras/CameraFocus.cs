namespace Shared.Play;

/// <summary>
/// The point the cameras follow: the hero, pushed toward the next target so far as both stay in view, the hero never
/// closer to the edge than a margin. When the target stands just past the edge, the view grows a little, so that all
/// of him shows rather than half. So the player always sees where the next shot must go.
/// </summary>
public sealed class CameraFocus : Component, ILateUpdate
{
    /// <summary>How near the edge of the view the hero's feet may come, in world units.</summary>
    const float Margin = 0.7f;

    /// <summary>How far below the top of the view his feet must stay, so that all of him is seen.</summary>
    const float TopRoom = 2.1f;

    /// <summary>How far inside the side of the view the target's chest must be for the whole of him to show.</summary>
    const float TargetRoom = 0.6f;

    /// <summary>How far above his feet the target's chest is, which is the point the target is given by.</summary>
    const float TargetChest = 0.6f;

    /// <summary>
    /// How much the view may grow past its set size to bring the target in whole. A target further off than that
    /// leaves the view as it is, so the hero is not made smaller for a target that would not show anyway.
    /// </summary>
    const float MostReach = 1.1f;

    /// <summary>Seconds in which the lean toward a new target is mostly made, so a kill does not jerk the view.</summary>
    const float Settle = 0.35f;

    public Node? subject;

    /// <summary>Where the next target is, or null when there is none.</summary>
    public Func<Vector3?> next = () => null;

    /// <summary>The camera that follows this point, whose view grows to reach the target; none leaves sizes alone.</summary>
    public VirtualCamera? camera;

    /// <summary>Half the height of the view as it is set, before any growing to reach a target, in world units.</summary>
    public float viewSize = 5f;

    /// <summary>The largest view that the level still fills: the view is never larger.</summary>
    public float largestSize = float.MaxValue;

    /// <summary>Told when the view has grown or shrunk, since how far the banner reaches into the level grows with it.</summary>
    public Action? resized;

    /// <summary>How much of the foot of the view the banner hides, in world units.</summary>
    public float bottomCover;

    /// <summary>
    /// How far above the banner the lower of the two must stay, in world units, where the buttons that a mode keeps at
    /// the foot of its play screen would cover him.
    /// </summary>
    public float bottomRoom = Margin;

    /// <summary>
    /// The stretch of the view's width, in fractions from its left, that those buttons take, or null when there are
    /// none: a figure clear of it needs only the margin over the banner, so a tall room can be seen further up.
    /// </summary>
    public Func<(float From, float To)?> bottomButtons = () => null;

    /// <summary>The area the view is kept inside, which moves it off the focus beside the level's side walls.</summary>
    public Rect? area;

    /// <summary>How far either side of his middle a figure reaches, in world units.</summary>
    const float HalfWidth = 0.4f;

    Vector2 _lean;
    float _reach = 1f;

    /// <summary>Half of what the view shows now, in world units.</summary>
    public Vector2 HalfView
    {
        get
        {
            var size = camera?.Size ?? viewSize;
            return new(size * Host.ViewAspect, size);
        }
    }

    public void LateUpdate()
    {
        if (!subject.IsAlive())
            return;
        var settle = 1f - MathF.Exp(-World.Clock.UnscaledDelta / Settle);
        _reach = float.Lerp(_reach, Reach(subject!), settle);
        ApplyReach();
        _lean = Vector2.Lerp(_lean, Lean(subject!), settle);
        Node.Position = subject!.Position + _lean.WithZ(0f);
    }

    /// <summary>Takes up a new subject at once, without leaning from the old one.</summary>
    public void Snap(Node target)
    {
        subject = target;
        _reach = Reach(target);
        ApplyReach();
        _lean = Lean(target);
        Node.Position = target.Position + _lean.WithZ(0f);
    }

    void ApplyReach()
    {
        if (camera is null)
            return;
        // A level smaller than the view is filmed closer, rather than let its edge show.
        var size = MathF.Min(viewSize * _reach, largestSize);
        if (size == camera.Size)
            return;
        camera.Size = size;
        resized?.Invoke();
    }

    /// <summary>
    /// How much larger than it is set the view must be to show the hero and all of the target: side by side with their
    /// margins, and one over the other with room for both, the lower one clear of the buttons at the foot.
    /// </summary>
    float Reach(Node from)
    {
        if (next() is not { } target)
            return 1f;
        var across = MathF.Abs(target.X - from.Position.X) + Margin + TargetRoom;
        var up = MathF.Abs(target.Y - TargetChest - from.Position.Y) + TopRoom + BottomNeed(from, target);
        return MathF.Max(Reachable(across / (2f * viewSize * Host.ViewAspect)), Reachable(up / (2f * viewSize)));
    }

    static float Reachable(float reach) => reach <= 1f || reach > MostReach ? 1f : reach;

    /// <summary>
    /// What the lower of the two needs below his feet: what the banner hides, and over it the room for the buttons for
    /// either of them who stands where they are, else the margin; the upper one's need counts less his height over
    /// the lower one.
    /// </summary>
    float BottomNeed(Node from, Vector3 target)
    {
        var (feet, targetFeet) = (from.Position.Y, target.Y - TargetChest);
        var heroNeed = UnderButtons(from.Position.X, from, target) ? bottomRoom : Margin;
        var targetNeed = UnderButtons(target.X, from, target) ? bottomRoom : Margin;
        var lowest = MathF.Min(feet, targetFeet);
        return MathF.Max(heroNeed - (feet - lowest), targetNeed - (targetFeet - lowest)) + bottomCover;
    }

    /// <summary>Whether a figure at that x stands in the stretch of the view's foot that the buttons take.</summary>
    bool UnderButtons(float x, Node from, Vector3 target)
    {
        if (bottomButtons() is not { } buttons)
            return false;
        var half = HalfView.X;
        var middle = from.Position.X + LeanAcross(from, target);
        if (area is { } bounds)
            middle =
                bounds.Width <= 2f * half ? bounds.Center.X : Math.Clamp(middle, bounds.X + half, bounds.Max.X - half);
        var (left, right) = (
            (x - HalfWidth - middle) / (2f * half) + 0.5f,
            (x + HalfWidth - middle) / (2f * half) + 0.5f
        );
        return right > buttons.From && left < buttons.To;
    }

    float LeanAcross(Node from, Vector3 target) =>
        Math.Clamp(
            (target.X - from.Position.X) / 2f,
            -MathF.Max(HalfView.X - Margin, 0f),
            MathF.Max(HalfView.X - Margin, 0f)
        );

    /// <summary>
    /// Toward the target: halfway across, and up or down so far as centres the two with the room each needs, the upper
    /// one's head below the top and the lower one's feet above the buttons; never so far that the subject leaves his
    /// margins.
    /// </summary>
    Vector2 Lean(Node from)
    {
        if (next() is not { } target)
            return Vector2.Zero;
        var (feet, targetFeet) = (from.Position.Y, target.Y - TargetChest);
        var bottomNeed = BottomNeed(from, target);
        var middle = (MathF.Min(feet, targetFeet) - bottomNeed + MathF.Max(feet, targetFeet) + TopRoom) / 2f;
        var halfView = HalfView;
        // Leaning up lowers the subject in the view, toward the part the banner hides.
        var low = new Vector2(-(halfView.X - Margin), -(halfView.Y - TopRoom));
        var high = new Vector2(halfView.X - Margin, halfView.Y - bottomNeed);
        return Vector2.Clamp(
            new((target.X - from.Position.X) / 2f, middle - feet),
            Vector2.Min(low, Vector2.Zero),
            Vector2.Max(high, Vector2.Zero)
        );
    }
}
