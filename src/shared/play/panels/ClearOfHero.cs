namespace Shared.Play;

/// <summary>
/// Keeps the groups of a screen off the hero. A level may start him high in the view, where a ready screen keeps
/// its buttons; a group that would cover him slides just clear of him, up or down, whichever is the shorter way that
/// stays on the screen, and back when he is out of its way. Each group keeps clear of the ones before it as well.
/// </summary>
public sealed class ClearOfHero : Component, ILateUpdate
{
    /// <summary>Canvas units kept between the hero and a group, and between two groups.</summary>
    const float Gap = 30f;

    const float Hair = 0.5f;

    /// <summary>Seconds in which a group mostly makes its way aside.</summary>
    const float Settle = 0.12f;

    /// <summary>
    /// Holders that fill the screen, one a group, in the order in which they choose their places: a holder is moved,
    /// so what it holds keeps its own place and its own tweens.
    /// </summary>
    public required UiRect[] groups;

    /// <summary>Where the hero's body is in the world, or null when there is none.</summary>
    public required Func<Bounds?> hero;

    /// <summary>The lowest and highest that a group may reach, in canvas units from the foot of the screen.</summary>
    public float floor = 400f;
    public float ceiling = IOverlay.Size.Y - 20f;

    float[] _shifts = [];
    readonly List<Rect> _taken = [];

    public void LateUpdate()
    {
        if (_shifts.Length != groups.Length)
            _shifts = new float[groups.Length];
        _taken.Clear();
        if (OnCanvas() is { } body)
            _taken.Add(body);
        var settle = 1f - MathF.Exp(-World.Clock.UnscaledDelta / Settle);
        for (var i = 0; i < groups.Length; i++)
        {
            var aside = 0f;
            if (Extent(groups[i], _shifts[i]) is { } group)
            {
                aside = _taken.Count > 0 ? Aside(group) : 0f;
                _taken.Add(group with { Y = group.Y + aside });
            }
            _shifts[i] = float.Lerp(_shifts[i], aside, settle);
            groups[i].Offset = new(0f, _shifts[i]);
        }
    }

    /// <summary>How far a group must move, and which way, to keep clear of the hero and of the groups placed before it.</summary>
    float Aside(Rect group)
    {
        if (Hit(group) is null)
            return 0f;
        var (down, up) = (Clear(group, -1f), Clear(group, 1f));
        return (down, up) switch
        {
            ({ } d, { } u) => -d < u ? d : u,
            ({ } d, null) => d,
            (null, { } u) => u,
            _ => 0f,
        };
    }

    /// <summary>The shift that clears the group of all in its way, moving one way only, or null when it leaves the screen.</summary>
    float? Clear(Rect group, float way)
    {
        var shift = 0f;
        for (var pass = 0; pass <= _taken.Count; pass++)
        {
            var moved = group with { Y = group.Y + shift };
            if (moved.Y < floor || moved.Max.Y > ceiling)
                return null;
            if (Hit(moved) is not { } hit)
                return shift;
            // A hair past the edge, so that rounding does not leave the two touching.
            shift = way < 0f ? hit.Y - group.Max.Y - Hair : hit.Max.Y - group.Y + Hair;
        }
        return null;
    }

    Rect? Hit(Rect group)
    {
        foreach (var taken in _taken)
            if (group.Overlaps(taken.Grown(Gap)))
                return taken.Grown(Gap);
        return null;
    }

    /// <summary>What a group holds that shows, where it stands unmoved.</summary>
    static Rect? Extent(UiRect group, float shift)
    {
        Rect? extent = null;
        foreach (var child in group.Node.Children)
        {
            if (!child.Active || child.Get<UiRect>() is not { } rect)
                continue;
            var at = rect.Rect;
            at = at with { Y = at.Y - shift };
            extent = extent is { } so ? Rect.FromCorners(Vector2.Min(so.Min, at.Min), Vector2.Max(so.Max, at.Max)) : at;
        }
        return extent;
    }

    /// <summary>The hero's body as the view shows it, in canvas units.</summary>
    Rect? OnCanvas()
    {
        if (hero() is not { } bounds || Camera.Main is not { } camera)
            return null;
        var (low, high) = (camera.WorldToScreen(bounds.Min), camera.WorldToScreen(bounds.Max));
        return Rect.FromCorners(Ui.ToCanvas(Vector2.Min(low, high)), Ui.ToCanvas(Vector2.Max(low, high)));
    }
}
