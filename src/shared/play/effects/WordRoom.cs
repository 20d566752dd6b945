namespace Shared.Play;

/// <summary>
/// Where the comic words of the play may stand: whole inside the view, clear of the controls laid over it, and apart
/// from one another. A word is asked for where it belongs; it comes back there, or as near as room allows, and is
/// remembered for as long as it shows, so that the next word moves off it. Words on the play field are kept in the
/// world, so that they go with the view as it follows; a word on the screen stays where it is put. Two words that run
/// together with nowhere near to step aside to are not both shown: the older goes out. Where it has room, a word also
/// stands clear of the figures the player watches, which the mode names, and steps aside when they come under it.
/// </summary>
public sealed class WordRoom : PerWorld<WordRoom>
{
    /// <summary>Canvas units kept free between a word and the view's edge, a control or another word.</summary>
    public const float Gap = 12f;

    /// <summary>
    /// Canvas units by which two boxes a gap apart may yet meet without running together: a word put beside another is
    /// carried back and forth between the world and the canvas, and comes back a hair off.
    /// </summary>
    const float Slack = 0.5f;

    /// <summary>The foot of the view, in canvas units, that the banner takes.</summary>
    public const float Foot = 160f;

    const int Most = 12;

    /// <summary>How much further a move down counts than one up or aside, squared.</summary>
    const float Downward = 4f;

    /// <summary>How far apart the places are that a new word may take when none beside what it covers is.</summary>
    const float Step = 4f * Gap;

    struct Word
    {
        public object? Owner;
        public Rect Box;
        public bool InWorld;
        public bool Unscaled;
        public double Until;
    }

    readonly Word[] _words = new Word[Most];
    readonly List<UiRect> _controls = [];
    readonly List<Rect> _figures = [];
    int _count;

    /// <summary>
    /// Adds the boxes, in world units, of the figures that a new word should not stand over where it can stand clear:
    /// the one the player plays and the one he goes for next. Asked each time a word is placed or kept in view.
    /// </summary>
    public Action<List<Rect>>? figures;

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
    /// The word is remembered, as <paramref name="owner"/>'s, for <paramref name="seconds"/> of game time.
    /// </summary>
    public Vector3 PlaceInWorld(object owner, Vector3 foot, float width, float height, float seconds)
    {
        if (Camera.Main is not { } camera)
            return foot;
        var perUnit = IOverlay.Size.Y / (2f * camera.Size);
        var at = camera.WorldToView(foot) * IOverlay.Size;
        var wanted = new Rect(at.X - width * perUnit / 2f, at.Y, width * perUnit, height * perUnit);
        var placed = Place(wanted, Forget(owner));
        var world = foot + ((placed.Min - wanted.Min) / perUnit).WithZ(0f);
        Remember(
            new Word
            {
                Owner = owner,
                Box = new Rect(world.X - width / 2f, world.Y, width, height),
                InWorld = true,
                Until = Time.Now + seconds,
            }
        );
        return world;
    }

    /// <summary>
    /// Where <paramref name="owner"/>'s word on the play field, standing at <paramref name="foot"/>, is to go now that
    /// the view may have moved: as little as keeps it whole inside the view and off the controls, and off the words
    /// that show with it, which may stand still on the screen while this one goes with the view; and off the figures
    /// the player watches, who go on moving after it is put, where a step aside clears them. It is remembered where it
    /// goes; where it cannot step off another word, the older of the two is to go out.
    /// </summary>
    public Vector3 KeepInView(object owner, Vector3 foot, float width, float height)
    {
        if (Camera.Main is not { } camera)
            return foot;
        var perUnit = IOverlay.Size.Y / (2f * camera.Size);
        var at = camera.WorldToView(foot) * IOverlay.Size;
        var box = new Rect(at.X - width * perUnit / 2f, at.Y, width * perUnit, height * perUnit);
        var self = Find(owner);
        var kept = Place(box, self);
        if (self >= 0 && !Free(kept, self, 0))
            MakeWay(kept, self);
        if (kept.Min == box.Min)
            return foot;
        var world = foot + ((kept.Min - box.Min) / perUnit).WithZ(0f);
        if (self >= 0)
            _words[self].Box = new Rect(world.X - width / 2f, world.Y, width, height);
        return world;
    }

    /// <summary>
    /// The place on the screen, in canvas units, for a word of <paramref name="size"/> that would be centred on
    /// <paramref name="center"/>, remembered as <paramref name="owner"/>'s for <paramref name="seconds"/> of real time.
    /// </summary>
    public Vector2 PlaceOnScreen(object owner, Vector2 center, Vector2 size, float seconds)
    {
        var placed = Place(Rect.Around(center, size), Forget(owner));
        Remember(
            new Word
            {
                Owner = owner,
                Box = placed,
                Unscaled = true,
                Until = Time.UnscaledNow + seconds,
            }
        );
        return placed.Center;
    }

    /// <summary>
    /// Where a box may go: inside the view, then, if it covers something, beside that thing; clear of the figures too
    /// where there is such a place. With nowhere free, it stays where it fits, and the older words it covers make way.
    /// </summary>
    public Rect Place(Rect wanted) => Place(wanted, -1);

    /// <param name="self">The word being moved, which is no obstacle to itself; -1 for a new one.</param>
    Rect Place(Rect wanted, int self)
    {
        var fitted = Fit(wanted);
        _figures.Clear();
        if (figures is not null && Camera.Main is { } camera)
        {
            figures(_figures);
            for (var i = 0; i < _figures.Count; i++)
            {
                var (low, high) = (
                    camera.WorldToView(_figures[i].Min.WithZ(0f)),
                    camera.WorldToView(_figures[i].Max.WithZ(0f))
                );
                // A new word stands a gap further off than one that shows need keep, so that one put beside a
                // figure is not sent off by his least stir, only by his coming under it.
                var room = Rect.FromCorners(low * IOverlay.Size, high * IOverlay.Size);
                _figures[i] = room.Grown(self < 0 ? Gap : -Gap);
            }
        }
        if (Nearest(wanted, fitted, self, _figures.Count) is { } clear)
            return clear;
        if (_figures.Count > 0 && Nearest(wanted, fitted, self, 0) is { } free)
            return free;
        return fitted;
    }

    /// <summary>
    /// Whether <paramref name="owner"/>'s word is still to show: false once its time is up, or once it has had to make
    /// way for another, when it is to be put out.
    /// </summary>
    public bool Shows(object owner) => Find(owner) is var at and >= 0 && Obstacle(_controls.Count + at) is not null;

    /// <summary>
    /// Two words run together, by the view's drift or by a new word with no room of its own, with nowhere near to step
    /// aside to: the older one goes out, as it has been read.
    /// </summary>
    void MakeWay(Rect box, int self)
    {
        for (var i = 0; i < _count; i++)
            if (i != self && Obstacle(_controls.Count + i) is { } other && other.Grown(Gap - Slack).Overlaps(box))
            {
                // The words are remembered in the order they came.
                _words[i < self ? i : self].Until = double.NegativeInfinity;
                if (i > self)
                    return;
            }
    }

    /// <summary>
    /// The free place nearest the wanted one: the fitted box itself, else beside one of the things it covers, else, for
    /// a new word, anywhere in the view; null when there is none. The first <paramref name="shunned"/> figures count
    /// as obstacles.
    /// </summary>
    Rect? Nearest(Rect wanted, Rect fitted, int self, int shunned)
    {
        if (Free(fitted, self, shunned))
            return fitted;
        Rect? best = null;
        var bestDistance = float.PositiveInfinity;
        var obstacles = _controls.Count + _count + shunned;
        for (var i = 0; i < obstacles; i++)
        {
            if (i == _controls.Count + self || Obstacle(i) is not { } other)
                continue;
            for (var side = 0; side < 4; side++)
            {
                var beside = Fit(Beside(fitted, other, side));
                var distance = Vector2.DistanceSquared(beside.Center, wanted.Center);
                // A word stands over what it marks: it goes down off another only when up or aside is much further.
                if (beside.Y < fitted.Y)
                    distance *= Downward;
                if (distance < bestDistance && Free(beside, self, shunned))
                    (best, bestDistance) = (beside, distance);
            }
        }
        if (best is not null || self >= 0)
            return best;
        // A new word hemmed in on every side it was moved to: the nearest free place on a grid over the view. One that
        // shows already stays put rather than leap about the view as the others drift by.
        var room = Room;
        for (var y = room.Y; y + fitted.Height <= room.Max.Y; y += Step)
        for (var x = room.X; x + fitted.Width <= room.Max.X; x += Step)
        {
            var box = fitted with { X = x, Y = y };
            var distance = Vector2.DistanceSquared(box.Center, wanted.Center) * (box.Y < fitted.Y ? Downward : 1f);
            if (distance < bestDistance && Free(box, self, shunned))
                (best, bestDistance) = (box, distance);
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

    /// <summary>Where words may stand: the view over the banner, less the gap at its edges.</summary>
    static Rect Room => new(Gap, Foot + Gap, IOverlay.Size.X - 2f * Gap, IOverlay.Size.Y - Foot - 2f * Gap);

    /// <summary>Inside the view, over the banner; a box wider or taller than the room is centred on it.</summary>
    static Rect Fit(Rect box)
    {
        var room = Room;
        static float Into(float at, float length, float from, float span) =>
            length >= span ? from + (span - length) / 2f : Math.Clamp(at, from, from + span - length);
        return box with
        {
            X = Into(box.X, box.Width, room.X, room.Width),
            Y = Into(box.Y, box.Height, room.Y, room.Height),
        };
    }

    bool Free(Rect box, int self, int shunned)
    {
        var obstacles = _controls.Count + _count + shunned;
        for (var i = 0; i < obstacles; i++)
            if (i != _controls.Count + self && Obstacle(i) is { } other && other.Grown(Gap - Slack).Overlaps(box))
                return false;
        return true;
    }

    /// <summary>
    /// A control that shows, a word that still shows, or a figure, on the canvas; null for one that does not. The
    /// controls come first, then the words, then the figures.
    /// </summary>
    Rect? Obstacle(int index)
    {
        if (index < _controls.Count)
        {
            var control = _controls[index];
            return control.IsAlive() && control.Node.IsActiveInTree ? control.OnOverlay : null;
        }
        if (index >= _controls.Count + _count)
            return _figures[index - _controls.Count - _count];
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

    /// <summary>Where the word of <paramref name="owner"/> is remembered; -1 when it is not.</summary>
    int Find(object owner)
    {
        for (var i = 0; i < _count; i++)
            if (ReferenceEquals(_words[i].Owner, owner))
                return i;
        return -1;
    }

    /// <summary>Forgets the word of <paramref name="owner"/>, which shows anew; -1, its place now.</summary>
    int Forget(object owner)
    {
        if (Find(owner) is var at and >= 0)
            _words[at].Until = double.NegativeInfinity;
        return -1;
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
