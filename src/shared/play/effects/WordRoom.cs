namespace Shared.Play;

/// <summary>
/// Where the comic words of the play may stand: whole inside the view, clear of the controls laid over it, and apart
/// from one another. A word is asked for where it belongs; it comes back there, or as near as room allows, and is
/// remembered for as long as it shows, so that the next word moves off it. Words on the play field are kept in the
/// world, so that they go with the view as it follows; a word on the screen stays where it is put.
/// </summary>
public sealed class WordRoom : PerWorld<WordRoom>
{
    /// <summary>Canvas units kept free between a word and the view's edge, a control or another word.</summary>
    public const float Gap = 12f;

    /// <summary>The foot of the view, in canvas units, that the banner takes.</summary>
    public const float Foot = 160f;

    const int Most = 12;

    /// <summary>How much further a move down counts than one up or aside, squared.</summary>
    const float Downward = 4f;

    struct Word
    {
        public Rect Box;
        public bool InWorld;
        public bool Unscaled;
        public double Until;
    }

    readonly Word[] _words = new Word[Most];
    readonly List<UiRect> _controls = [];
    int _count;

    /// <summary>A control over the play field that no word may cover while it shows.</summary>
    public void KeepClearOf(UiRect control)
    {
        if (!_controls.Contains(control))
            _controls.Add(control);
    }

    /// <summary>Forgets every word, as when an attempt ends and its words are put out.</summary>
    public void Clear() => _count = 0;

    /// <summary>
    /// The place on the play field, in world units, for a word that would stand at <paramref name="foot"/>: the
    /// middle of its foot, <paramref name="width"/> wide and <paramref name="height"/> high, with the room it rises.
    /// The word is remembered for <paramref name="seconds"/> of game time.
    /// </summary>
    public Vector3 PlaceInWorld(Vector3 foot, float width, float height, float seconds)
    {
        if (Camera.Main is not { } camera)
            return foot;
        var perUnit = IOverlay.Size.Y / (2f * camera.Size);
        var at = camera.WorldToView(foot) * IOverlay.Size;
        var wanted = new Rect(at.X - width * perUnit / 2f, at.Y, width * perUnit, height * perUnit);
        var placed = Place(wanted);
        var moved = (placed.Min - wanted.Min) / perUnit;
        var world = foot + moved.WithZ(0f);
        var box = new Rect(world.X - width / 2f, world.Y, width, height);
        Remember(
            new Word
            {
                Box = box,
                InWorld = true,
                Until = Time.Now + seconds,
            }
        );
        return world;
    }

    /// <summary>
    /// Where a word on the play field that stands at <paramref name="foot"/> is to go now that the view may have moved:
    /// as little as keeps it whole inside the view and off the controls.
    /// </summary>
    public Vector3 KeepInView(Vector3 foot, float width, float height)
    {
        if (Camera.Main is not { } camera)
            return foot;
        var perUnit = IOverlay.Size.Y / (2f * camera.Size);
        var at = camera.WorldToView(foot) * IOverlay.Size;
        var box = new Rect(at.X - width * perUnit / 2f, at.Y, width * perUnit, height * perUnit);
        var kept = Fit(box);
        for (var i = 0; i < _controls.Count; i++)
            if (Obstacle(i) is { } control && control.Grown(Gap).Overlaps(kept))
            {
                var (up, down) = (Beside(kept, control, 0), Beside(kept, control, 1));
                kept = Fit(MathF.Abs(up.Y - kept.Y) <= MathF.Abs(down.Y - kept.Y) && up.Max.Y <= Top ? up : down);
            }
        return kept.Min == box.Min ? foot : foot + ((kept.Min - box.Min) / perUnit).WithZ(0f);
    }

    /// <summary>
    /// The place on the screen, in canvas units, for a word of <paramref name="size"/> that would be centred on
    /// <paramref name="center"/>, remembered for <paramref name="seconds"/> of real time.
    /// </summary>
    public Vector2 PlaceOnScreen(Vector2 center, Vector2 size, float seconds)
    {
        var placed = Place(Rect.Around(center, size));
        Remember(
            new Word
            {
                Box = placed,
                Unscaled = true,
                Until = Time.UnscaledNow + seconds,
            }
        );
        return placed.Center;
    }

    /// <summary>Where a box may go: inside the view, then, if it covers something, beside that thing.</summary>
    public Rect Place(Rect wanted)
    {
        var fitted = Fit(wanted);
        if (Free(fitted))
            return fitted;
        var best = fitted;
        var bestDistance = float.PositiveInfinity;
        var obstacles = _controls.Count + _count;
        for (var i = 0; i < obstacles; i++)
        {
            if (Obstacle(i) is not { } other)
                continue;
            for (var side = 0; side < 4; side++)
            {
                var beside = Fit(Beside(fitted, other, side));
                var distance = Vector2.DistanceSquared(beside.Center, wanted.Center);
                // A word stands over what it marks: it goes down off another only when up or aside is much further.
                if (beside.Y < fitted.Y)
                    distance *= Downward;
                if (distance < bestDistance && Free(beside))
                    (best, bestDistance) = (beside, distance);
            }
        }
        return best;
    }

    static Rect Beside(Rect box, Rect other, int side) =>
        side switch
        {
            0 => box with { Y = other.Max.Y + Gap },
            1 => box with { Y = other.Y - Gap - box.Height },
            2 => box with { X = other.X - Gap - box.Width },
            _ => box with { X = other.Max.X + Gap },
        };

    static float Top => IOverlay.Size.Y - Gap;

    /// <summary>Inside the view, over the banner; a box wider or taller than the room is centred on it.</summary>
    static Rect Fit(Rect box)
    {
        var room = new Rect(Gap, Foot + Gap, IOverlay.Size.X - 2f * Gap, Top - Foot - Gap);
        static float Into(float at, float length, float from, float span) =>
            length >= span ? from + (span - length) / 2f : Math.Clamp(at, from, from + span - length);
        return box with
        {
            X = Into(box.X, box.Width, room.X, room.Width),
            Y = Into(box.Y, box.Height, room.Y, room.Height),
        };
    }

    bool Free(Rect box)
    {
        var obstacles = _controls.Count + _count;
        for (var i = 0; i < obstacles; i++)
            if (Obstacle(i) is { } other && other.Grown(Gap).Overlaps(box))
                return false;
        return true;
    }

    /// <summary>A control that shows, or a word that still shows, on the canvas; null for one that does not.</summary>
    Rect? Obstacle(int index)
    {
        if (index < _controls.Count)
        {
            var control = _controls[index];
            return control.IsAlive() && control.Node.IsActiveInTree ? control.OnOverlay : null;
        }
        ref var word = ref _words[index - _controls.Count];
        if ((word.Unscaled ? Time.UnscaledNow : Time.Now) >= word.Until)
            return null;
        if (!word.InWorld)
            return word.Box;
        if (Camera.Main is not { } camera)
            return null;
        var (low, high) = (camera.WorldToView(word.Box.Min.WithZ(0f)), camera.WorldToView(word.Box.Max.WithZ(0f)));
        return Rect.FromCorners(low * IOverlay.Size, high * IOverlay.Size);
    }

    void Remember(Word word)
    {
        // The words gone are dropped first; when all still show, the oldest makes way.
        var kept = 0;
        for (var i = 0; i < _count; i++)
        {
            ref var old = ref _words[i];
            if ((old.Unscaled ? Time.UnscaledNow : Time.Now) < old.Until)
                _words[kept++] = old;
        }
        if (kept == Most)
        {
            Array.Copy(_words, 1, _words, 0, Most - 1);
            kept--;
        }
        _words[kept] = word;
        _count = kept + 1;
    }
}

/// <summary>Marks a control over the play field that the play's words keep off.</summary>
public sealed class KeepWordsOff : Component
{
    protected override void OnCreate() => World.Get<WordRoom>().KeepClearOf(Node.Require<UiRect>());
}
