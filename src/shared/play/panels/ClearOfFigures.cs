namespace Shared.Play;

/// <summary>
/// Keeps the groups of a screen off the hero and the figures the player must see. A level may start him high in the
/// view, where a ready screen keeps its buttons; a group that would cover one slides just clear of him, up or down,
/// whichever is the shorter way that stays on the screen, and back when he is out of its way. Each group keeps clear of
/// the ones before it as well.
/// </summary>
public sealed class ClearOfFigures : Component, ILateUpdate
{
    /// <summary>Canvas units kept between a figure and a group, and between two groups, which may stand closer.</summary>
    const float Gap = 30f;
    const float GroupGap = 8f;

    /// <summary>A group moved past an edge goes this much further, so that rounding does not leave the two touching.</summary>
    const float Hair = 0.5f;

    /// <summary>Seconds in which a group mostly makes its way aside.</summary>
    const float Settle = 0.12f;

    /// <summary>How long after the screen shows, or after a new level, the places are still chosen.</summary>
    const float ChoosingSeconds = 1f;

    /// <summary>
    /// Holders that fill the screen, one a group, in the order in which they choose their places, each with the
    /// stretch of the screen that what it holds takes at rest, and whether it takes taps: such a group keeps off the
    /// middle of the screen, where a tap must reach the play field. A holder is moved, so what it holds keeps its own
    /// place and its own tweens.
    /// </summary>
    public required (UiRect Holder, Rect[] Parts, bool TakesTaps)[] groups;

    /// <summary>Adds where each figure to keep clear of is in the world to the list it is given: the hero, the enemies.</summary>
    public required Action<List<Bounds>> figures;

    /// <summary>
    /// The screen the groups belong to. While it is away the places follow the figures, so that it shows with its
    /// groups in place; once it shows, they are chosen while the view settles, and then kept, so that the buttons do
    /// not follow a guard who walks to and fro under them.
    /// </summary>
    public required Node screen;

    /// <summary>What the places are chosen for, the level's hero: a new one is a new level, whose view settles anew.</summary>
    public Func<object?> chosenFor = () => null;

    /// <summary>The lowest and highest that a group may reach, in canvas units from the foot of the screen.</summary>
    public float floor = 400f;
    public float ceiling = IOverlay.Size.Y - 20f;

    /// <summary>The middle of the screen, which a group that takes taps leaves free.</summary>
    static readonly Rect Middle = Rect.Around(IOverlay.Size / 2f, new(60f, 60f));

    float[] _shifts = [];
    float[] _aside = [];

    // What a group must keep clear of, the hero and the groups already placed, and what it had best keep clear of, the
    // enemies; each with the gap it is to be given.
    readonly List<Rect> _must = [];
    readonly List<Rect> _others = [];
    readonly List<Bounds> _figures = [];
    float _choosing;
    bool _keepMiddle;
    object? _for;

    public void LateUpdate()
    {
        if (_shifts.Length != groups.Length)
            (_shifts, _aside) = (new float[groups.Length], new float[groups.Length]);
        var delta = World.Clock.UnscaledDelta;
        if (!screen.IsActiveInTree || !ReferenceEquals(chosenFor(), _for))
            (_choosing, _for) = (ChoosingSeconds, chosenFor());
        if (_choosing > 0f)
        {
            _choosing -= delta;
            Choose();
        }
        // Nothing slides under a finger that is down on the screen: a press on the field must not be lifted off a
        // button that came over it, or the tap that was meant to play is lost. The groups go on once it lifts.
        if (screen.IsActiveInTree && World.Pointer.IsHeld)
            return;
        var settle = 1f - MathF.Exp(-delta / Settle);
        for (var i = 0; i < groups.Length; i++)
        {
            _shifts[i] = float.Lerp(_shifts[i], _aside[i], settle);
            groups[i].Holder.Offset = new(0f, _shifts[i]);
        }
    }

    void Choose()
    {
        _must.Clear();
        _others.Clear();
        _figures.Clear();
        figures(_figures);
        for (var i = 0; i < _figures.Count; i++)
            if (OnCanvas(_figures[i]) is { } body)
                (i == 0 ? _must : _others).Add(body.Grown(Gap));
        for (var i = 0; i < groups.Length; i++)
        {
            var (_, parts, takesTaps) = groups[i];
            _keepMiddle = takesTaps;
            var aside = Aside(parts);
            // The next group may stand closer to this one than to a figure.
            foreach (var part in parts)
                _must.Add(Moved(part, aside).Grown(GroupGap));
            _aside[i] = aside;
        }
    }

    /// <summary>
    /// How far a group moves: of the places just past the edge of each thing around, and its own, those that stay on
    /// the screen and keep clear of the hero, of the groups placed before it and, for one that takes taps, of the
    /// middle; of those, the one that covers the fewest enemies, and of those, the nearest. Its own place when none is.
    /// </summary>
    float Aside(Rect[] parts)
    {
        var (best, bestCovered) = (0f, int.MaxValue);
        Consider(0f);
        foreach (var rect in _must)
            Edges(rect);
        foreach (var rect in _others)
            Edges(rect);
        if (_keepMiddle)
            Edges(Middle);
        return bestCovered == int.MaxValue ? 0f : best;

        // Each part just below and just above the thing.
        void Edges(Rect rect)
        {
            foreach (var part in parts)
            {
                Consider(rect.Y - part.Max.Y - Hair);
                Consider(rect.Max.Y - part.Y + Hair);
            }
        }

        void Consider(float shift)
        {
            var covered = 0;
            foreach (var part in parts)
            {
                var moved = Moved(part, shift);
                if (moved.Y < floor || moved.Max.Y > ceiling || (_keepMiddle && moved.Overlaps(Middle)))
                    return;
                foreach (var rect in _must)
                    if (moved.Overlaps(rect))
                        return;
                foreach (var rect in _others)
                    if (moved.Overlaps(rect))
                        covered++;
            }
            if (covered < bestCovered || (covered == bestCovered && MathF.Abs(shift) < MathF.Abs(best)))
                (best, bestCovered) = (shift, covered);
        }
    }

    static Rect Moved(Rect rect, float shift) => rect with { Y = rect.Y + shift };

    /// <summary>
    /// A holder that fills the screen, and where each thing it holds stands now, hidden ones too:
    /// taken as the screen is made, before any of it slides in, and kept, so that a button that comes later, as the
    /// hero modes' does, finds its place kept and the group does not move when it shows.
    /// </summary>
    public static (UiRect, Rect[], bool) Group(Node holder, bool takesTaps) =>
        (
            holder.Require<UiRect>(),
            [.. holder.Children.Select(child => child.Get<UiRect>()).OfType<UiRect>().Select(InScreen)],
            takesTaps
        );

    /// <summary>Where a rectangle stands in a parent that fills the screen.</summary>
    static Rect InScreen(UiRect rect)
    {
        var screen = IOverlay.Size;
        var min = screen * rect.AnchorMin;
        var span = screen * (rect.AnchorMax - rect.AnchorMin);
        var size = Vector2.Max(span + rect.Size, Vector2.Zero);
        var pivot = min + span * rect.Pivot + rect.Offset;
        return new(pivot.X - size.X * rect.Pivot.X, pivot.Y - size.Y * rect.Pivot.Y, size.X, size.Y);
    }

    /// <summary>A figure's body as the view shows it, in canvas units.</summary>
    static Rect? OnCanvas(Bounds bounds)
    {
        if (Camera.Main is not { } camera)
            return null;
        var (low, high) = (camera.WorldToScreen(bounds.Min), camera.WorldToScreen(bounds.Max));
        return Rect.FromCorners(Ui.ToCanvas(Vector2.Min(low, high)), Ui.ToCanvas(Vector2.Max(low, high)));
    }
}
