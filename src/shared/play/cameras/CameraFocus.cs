namespace Shared.Play;

/// <summary>
/// The point the cameras follow: the hero, pushed toward the next target so far as both stay in view, the hero never
/// closer to the edge than a margin. When the target stands just past the edge, the view grows a little, so that all
/// of him shows rather than half. When he is further off than any view of the hero can show, the view glances at him
/// once the hero has come to rest, and comes back. So the player always sees where the next shot must go. Within what
/// that leaves it free to do, the view moves to show whole the other figures: those it would cut at its edge, and
/// those just out of sight that it has room for.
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

    /// <summary>
    /// How far the view may shrink below the size it would have, in steps of the second, to leave out a figure it would
    /// cut but cannot take in whole, where moving it alone cannot: mostly feet that would show under the top.
    /// </summary>
    const float LeastTight = 0.85f;

    const float TightStep = 0.01f;

    /// <summary>Seconds in which the lean toward a new target is mostly made, so a kill does not jerk the view.</summary>
    const float Settle = 0.35f;

    /// <summary>Growing the view moves the buttons' stretch and the banner with it: a few rounds find where it rests.</summary>
    const int SettleRounds = 4;

    /// <summary>How long the hero must stand still before the view glances at a target it cannot show with him.</summary>
    const float RestBeforeGlance = 0.3f;

    /// <summary>How long, in real seconds, the view holds the target once it shows him, before it comes back.</summary>
    const float GlanceHold = 0.8f;

    /// <summary>The longest the view may take on its way to the target; one it cannot reach is given up.</summary>
    const float GlanceWay = 2.5f;

    /// <summary>
    /// How far a target, or the hero, must be from where they were at every glance before to be glanced at again: the
    /// thug has been seen from here, and the view does not leave the hero each time he lands nearby while the same thug
    /// waits far off; but once the hero has gone elsewhere, the player may have lost him again. A glance cut short
    /// before it showed the thug is not one of them.
    /// </summary>
    const float GlanceAgain = 3f;

    /// <summary>
    /// How long, in real seconds, the view stays with a hero it has taken up in play before it may glance away: one put
    /// back at his start by a revive must be found before the view leaves him.
    /// </summary>
    const float FreshHold = 1.5f;

    /// <summary>How far the hero may drift, in world units, and still be standing still.</summary>
    const float Still = 0.05f;

    public Node? subject;

    /// <summary>Where the next target is, or null when there is none.</summary>
    public Func<Vector3?> next = () => null;

    /// <summary>The camera that follows this point, whose view grows to reach the target; none leaves sizes alone.</summary>
    public VirtualCamera? camera;

    /// <summary>Half the height of the view as it is set, before any growing to reach a target, in world units.</summary>
    public float viewSize = 5f;

    /// <summary>
    /// The camera's lag behind this point, in real seconds, kept whatever the time scale while <see cref="keepsPace"/>
    /// holds. The camera counts game time, so a kill's slow motion would hold the view where it was, short of the next
    /// target that this point has already leant toward. None leaves the camera's own lag alone.
    /// </summary>
    public Vector2? lag;

    /// <summary>
    /// Whether the view keeps its real pace through the slow motion of this moment: through a kill's, so that the next
    /// target comes into view; not while the player aims, when the view holds still under his finger.
    /// </summary>
    public Func<bool> keepsPace = () => true;

    /// <summary>The largest view that the level still fills: the view is never larger.</summary>
    public float largestSize = float.MaxValue;

    /// <summary>Told when the view has grown or shrunk, since how far the banner reaches into the level grows with it.</summary>
    public Action? resized;

    /// <summary>How much of the height of the view the banner hides at its foot, as a fraction.</summary>
    public float bannerShare;

    /// <summary>
    /// How far above the banner the lower of the two must stay, in world units, where the buttons that a mode keeps at
    /// the foot of its play screen would cover him.
    /// </summary>
    public float bottomRoom = Margin;

    /// <summary>
    /// The part of the view, in fractions from its foot and its left, that those buttons take as they are laid out,
    /// or null when there are none: a figure clear of their stretch of the width needs only the margin over the
    /// banner, so a tall room can be seen further up.
    /// </summary>
    public Func<Rect?> bottomButtons = () => null;

    /// <summary>
    /// The part of the view, in fractions from its foot and its left, that the row of enemy heads at the top of the play
    /// screen takes, or null while none shows. It fades over a figure behind it, but a player still reads one there as
    /// hidden, so nothing behind it counts as shown.
    /// </summary>
    public Func<Rect?> topRow = () => null;

    /// <summary>The level's own area, which the view is kept inside, the banner let below its floor.</summary>
    public Rect? area;

    /// <summary>
    /// Puts into the first list the boxes of the figures that a player must see whole if he sees them at all, in world
    /// units: the view takes in one it would cut at its edge, so far as it can. Into the second, for each of them in
    /// the same order, the box he may walk or fly over on his beat, his own where he keeps still: the view frames the
    /// whole beat where it can, so that it does not swing to and fro as he goes, taking him in and leaving him out.
    /// </summary>
    public Action<List<Rect>, List<Rect>> figures = (_, _) => { };

    /// <summary>
    /// Whether the view may leave the hero to glance at a target now: only in play, and not while a finger is down, as
    /// the player who aims must see the hero; a press brings a glance back.
    /// </summary>
    public Func<bool> mayGlance = () => false;

    /// <summary>How far either side of his middle a figure reaches, in world units.</summary>
    const float HalfWidth = 0.4f;

    Rect? _row;
    Rect? _buttons;
    readonly List<Rect> _figures = [];
    readonly List<Rect> _beats = [];
    Vector2 _lean;
    float _reach = 1f;
    float _tight = 1f;
    bool _targetWhole;
    bool _targetSeen;
    bool _leftCut;
    bool _beatCut;
    Vector3 _restingAt = new(float.NaN);
    float _restingFor;
    float _heldFor;

    // Where the latest glances went, and where the hero stood for each, the oldest written over first.
    readonly (Vector3 Target, Vector3 From)[] _glanced = new (Vector3, Vector3)[8];
    int _glances;

    // On the way to the target, and then holding him, while the view glances at him; both 0 while it stays with the hero.
    float _glanceWay;
    float _glanceHold;
    bool _cutBack;

    /// <summary>Whether the view is away from the hero, glancing at a target too far off to show with him.</summary>
    public bool Glancing => _glanceWay > 0f || _glanceHold > 0f;

    /// <summary>Half of what the view shows now, in world units.</summary>
    public Vector2 HalfView => Half(Size);

    float Size => camera?.Size ?? viewSize;

    static Vector2 Half(float size) => new(size * Host.ViewAspect, size);

    public void LateUpdate()
    {
        Look();
        KeepPace();
        if (!subject.IsAlive())
        {
            camera?.Leash = null;
            return;
        }
        _heldFor += World.Clock.UnscaledDelta;
        var settle = 1f - MathF.Exp(-World.Clock.UnscaledDelta / Settle);
        var target = next();
        var at = subject!.Position;
        _reach = float.Lerp(_reach, Reach(at, target, SizeFor(_reach)), settle);
        _tight = float.Lerp(_tight, Tightness(at, target, SizeFor(_reach)), settle);
        ApplyReach();
        var goal = Glance(at, target) is { } glance ? glance - at.XY : Lean(at, target, Size);
        // A glance cut short by a press is left at once: the player aims, in slow motion, where the view must be.
        _lean = _cutBack ? goal : Vector2.Lerp(_lean, goal, settle);
        Node.Position = at + _lean.WithZ(0f);
        if (_cutBack)
            camera?.Snap();
        _cutBack = false;
        KeepInView(at);
    }

    /// <summary>
    /// Holds the camera's lag so short that the hero stays in his margins however fast he flies, save while the view
    /// glances away from him: a long flight, or a fresh hero far from the last, is never out of sight while the view
    /// catches up.
    /// </summary>
    void KeepInView(Vector3 at)
    {
        if (camera is null)
            return;
        if (Glancing)
        {
            camera.Leash = null;
            return;
        }
        var half = HalfView;
        var least = new Vector2(at.X - (half.X - Margin), at.Y - (half.Y - TopRoom));
        var most = new Vector2(at.X + (half.X - Margin), at.Y + half.Y - Cover(Size) - Margin);
        var goal = Node.Position.XY + camera.Offset.XY;
        // Where the level's edge holds the view's middle outside them, the view may still rest on its target.
        camera.Leash = Rect.FromCorners(
            Vector2.Min(least - goal, Vector2.Zero),
            Vector2.Max(most - goal, Vector2.Zero)
        );
    }

    // The frame's own pace, as the scale may change in the middle of it. Stopped game time moves nothing, and a lag of
    // 0 would jump, so then the lag is left as it was.
    void KeepPace()
    {
        var clock = World.Clock;
        if (camera is null || lag is not { } seconds || !(clock.Delta > 0f))
            return;
        camera.Damping = keepsPace() ? seconds * (clock.Delta / clock.UnscaledDelta) : seconds;
    }

    /// <summary>
    /// Where the view goes while it glances at a target that no view of the hero where he stands can show: it frames the
    /// target as it frames the hero, leaning back toward him, and holds him a moment once he shows. None while it stays
    /// with the hero. The glance starts once he has stood still a moment, and ends early when he moves or the player
    /// presses.
    /// </summary>
    Vector2? Glance(Vector3 at, Vector3? next)
    {
        var delta = World.Clock.Delta;
        (_restingFor, _restingAt) =
            Vector3.Distance(at, _restingAt) <= Still ? (_restingFor + delta, _restingAt) : (0f, at);
        if (next is not { } target || camera is null || !MayGlance || _restingFor == 0f)
        {
            _cutBack |= Glancing;
            // One cut short on its way has not shown him yet: it does not count, so the next rest glances again.
            if (_glanceWay > 0f)
                _glances--;
            (_glanceWay, _glanceHold) = (0f, 0f);
            return null;
        }
        if (_glanceHold > 0f)
            _glanceHold -= World.Clock.UnscaledDelta;
        else if (_glanceWay > 0f)
        {
            _glanceWay -= delta;
            if (Shows(camera.Pose, target, 0f))
                (_glanceWay, _glanceHold) = (0f, GlanceHold);
        }
        else if (_restingFor >= RestBeforeGlance && !Glanced(target, at) && !Shows(Settled(at, target), target, 0f))
        {
            _glanceWay = GlanceWay;
            _glanced[_glances++ % _glanced.Length] = (target, at);
        }
        if (!Glancing)
            return null;
        var feet = target - new Vector3(0f, TargetChest, 0f);
        return feet.XY + Lean(feet, at + new Vector3(0f, TargetChest, 0f), Size);
    }

    bool MayGlance => _heldFor >= FreshHold && mayGlance();

    bool Glanced(Vector3 target, Vector3 from)
    {
        for (var i = 0; i < Math.Min(_glances, _glanced.Length); i++)
            if (
                Vector3.Distance(_glanced[i].Target, target) <= GlanceAgain
                && Vector3.Distance(_glanced[i].From, from) <= GlanceAgain
            )
                return true;
        return false;
    }

    // Asked once a frame: the bot asks what the view shows many times over as it plans.
    void Look()
    {
        _row = topRow();
        _buttons = bottomButtons();
        _figures.Clear();
        _beats.Clear();
        figures(_figures, _beats);
    }

    /// <summary>Takes up a new subject at once, without leaning from the old one.</summary>
    public void Snap(Node target)
    {
        Look();
        subject = target;
        // One taken up in play, as at a revive, is held a moment; at a level's start the player looks on from its home.
        (_glanceWay, _glanceHold, _glances, _restingFor) = (0f, 0f, 0, 0f);
        _heldFor = mayGlance() ? 0f : FreshHold;
        var next = this.next();
        _reach = Reach(target.Position, next, SizeFor(_reach));
        _tight = Tightness(target.Position, next, SizeFor(_reach));
        ApplyReach();
        _lean = Lean(target.Position, next, Size);
        Node.Position = target.Position + _lean.WithZ(0f);
    }

    /// <summary>
    /// Where the view comes to rest, and how much it shows, once the subject has stood still at that place a while with
    /// that target: what the camera settles on, worked out by the same rules without moving it.
    /// </summary>
    public CameraPose Settled(Vector3 standing, Vector3? target)
    {
        var size = SizeFor(1f);
        for (var round = 0; round < SettleRounds; round++)
        {
            var grown = SizeFor(Reach(standing, target, size));
            if (grown == size)
                break;
            size = grown;
        }
        size *= Tightness(standing, target, size);
        var offset = camera?.Offset ?? Vector3.Zero;
        var pose = new CameraPose(
            standing + Lean(standing, target, size).WithZ(0f) + offset,
            camera?.Node.Rotation ?? Quaternion.Identity,
            size
        );
        return area is { } level ? pose.ConfinedTo(Shown(level, bannerShare, size)) : pose;
    }

    /// <summary>
    /// Whether the view shows a point at least that far inside its sides and top, above what the banner hides and
    /// clear of the row of heads.
    /// </summary>
    public bool Shows(CameraPose view, Vector3 point, float inside)
    {
        var away = point.XY - view.Position.XY;
        var half = view.HalfView;
        var cover = Cover(view.Size);
        return MathF.Abs(away.X) < half.X - inside
            && away.Y < half.Y - inside
            && away.Y > cover - half.Y + inside
            && !BehindTheRow(away, half, inside);
    }

    /// <summary>Whether a point, given from the middle of a view that large, is behind the row of heads or that near it.</summary>
    bool BehindTheRow(Vector2 away, Vector2 half, float inside)
    {
        if (_row is not { } row)
            return false;
        var (across, up) = (away.X + half.X, away.Y + half.Y);
        var (wide, high) = (2f * half.X, 2f * half.Y);
        return across > row.X * wide - inside
            && across < row.Max.X * wide + inside
            && up > row.Y * high - inside
            && up < row.Max.Y * high + inside;
    }

    /// <summary>
    /// The area the view is kept inside: the level's, and below its floor as far as the banner hides of a view that
    /// large, so that the floor itself stays in sight above the banner.
    /// </summary>
    public static Rect Shown(Rect level, float bannerShare, float size)
    {
        var covered = bannerShare * 2f * size;
        return level with { Y = level.Y - covered, Height = level.Height + covered };
    }

    float Cover(float size) => bannerShare * 2f * size;

    // A level smaller than the view is filmed closer, rather than let its edge show.
    float SizeFor(float reach) => camera is null ? viewSize : MathF.Min(viewSize * reach, largestSize);

    /// <summary>
    /// How much smaller than that size the view must be for it to show no figure in part, where that also keeps the
    /// target whole and costs no more than it may shrink; 1 where it cuts none, or where shrinking would not mend it.
    /// </summary>
    float Tightness(Vector3 from, Vector3? target, float size)
    {
        if (camera is null || target is null)
            return 1f;
        Lean(from, target, size);
        if (!_leftCut && !_beatCut)
            return 1f;
        // A target shown whole stays whole; one shown in part still shows where he is to be aimed at.
        var (whole, cut) = (_targetWhole, _leftCut);
        // Best where every beat is framed whole or left out, as then no figure on it is cut wherever he goes; else
        // where none is cut as they stand now, which a figure on the move may undo.
        foreach (var beats in (ReadOnlySpan<bool>)[true, false])
        {
            if (!beats && !cut)
                break;
            for (var tight = 1f - TightStep; tight >= LeastTight - TightStep / 2f; tight -= TightStep)
            {
                Lean(from, target, size * tight);
                if (!_leftCut && !(beats && _beatCut) && (_targetWhole || !whole && _targetSeen))
                    return tight;
            }
        }
        return 1f;
    }

    void ApplyReach()
    {
        if (camera is null)
            return;
        var size = SizeFor(_reach) * _tight;
        if (size == camera.Size)
            return;
        camera.Size = size;
        resized?.Invoke();
    }

    /// <summary>
    /// How much larger than it is set the view must be to show the hero and all of the target: side by side with their
    /// margins, and one over the other with room for both, the lower one clear of the buttons at the foot.
    /// </summary>
    float Reach(Vector3 from, Vector3? next, float size)
    {
        if (next is not { } target)
            return 1f;
        var across = MathF.Abs(target.X - from.X) + Margin + TargetRoom;
        var (feet, targetFeet) = (from.Y, target.Y - TargetChest);
        var top = MathF.Max(feet, targetFeet) + TopRoom;
        var most = MostReach;
        // A figure under the row of heads shows whole only below its foot: a flyer is taller over his chest than a
        // thug on his feet, and the view may grow a little more for him.
        if (FigureAt(target) is { } box && _row is { } row)
        {
            var middle = from.X + LeanAcross(from, target, Half(size).X);
            if (area is { } bounds)
                middle = Math.Clamp(
                    middle,
                    bounds.X + Half(size).X,
                    MathF.Max(bounds.X + Half(size).X, bounds.Max.X - Half(size).X)
                );
            if (UnderTheRow(box, middle, Half(size)) is not null && box.Max.Y + (1f - row.Y) * 2f * size + Gap > top)
                (top, most) = (box.Max.Y + (1f - row.Y) * 2f * size + Gap, MostReachUnderTheRow);
        }
        // The view goes no lower than the level's floor, less what the banner hides: room below that which the lower
        // one would need, over the buttons, is not to be had, and growing the view for it is no use.
        var bottom = MathF.Min(feet, targetFeet) - BottomNeed(from, target, size);
        if (area is { } level)
            bottom = MathF.Max(bottom, level.Y - Cover(size));
        return MathF.Max(
            Reachable(across / (2f * viewSize * Host.ViewAspect), MostReach),
            Reachable((top - bottom) / (2f * viewSize), most)
        );
    }

    /// <summary>How much the view may grow past its set size to bring a target in whole below the row of heads.</summary>
    const float MostReachUnderTheRow = 1.15f;

    /// <summary>The box of the figure that the point stands in, the nearest his middle where there are more; none where he is none.</summary>
    Rect? FigureAt(Vector3 point)
    {
        Rect? found = null;
        foreach (var box in _figures)
            if (box.Contains(point.XY) && (found is not { } so || Away(box, point.XY) < Away(so, point.XY)))
                found = box;
        return found;
    }

    static float Reachable(float reach, float most) => reach <= 1f || reach > most ? 1f : reach;

    /// <summary>
    /// What the lower of the two needs below his feet: what the banner hides, and over it the room for the buttons for
    /// either of them who stands where they are, else the margin; the upper one's need counts less his height over
    /// the lower one.
    /// </summary>
    /// <param name="middle">Where across the middle of the view stands, if not halfway toward the target.</param>
    float BottomNeed(Vector3 from, Vector3 target, float size, float? middle = null)
    {
        var (feet, targetFeet) = (from.Y, target.Y - TargetChest);
        var heroNeed = UnderButtons(from.X, from, target, size, middle) ? bottomRoom : Margin;
        var targetNeed = UnderButtons(target.X, from, target, size, middle) ? bottomRoom : Margin;
        var lowest = MathF.Min(feet, targetFeet);
        return MathF.Max(heroNeed - (feet - lowest), targetNeed - (targetFeet - lowest)) + Cover(size);
    }

    /// <summary>Whether a figure at that x stands in the stretch of the view's foot that the buttons take.</summary>
    bool UnderButtons(float x, Vector3 from, Vector3 target, float size, float? across = null)
    {
        if (_buttons is not { } buttons)
            return false;
        var half = Half(size).X;
        var middle = across ?? from.X + LeanAcross(from, target, half);
        if (area is { } bounds)
            middle =
                bounds.Width <= 2f * half ? bounds.Center.X : Math.Clamp(middle, bounds.X + half, bounds.Max.X - half);
        var (left, right) = (
            (x - HalfWidth - middle) / (2f * half) + 0.5f,
            (x + HalfWidth - middle) / (2f * half) + 0.5f
        );
        return right > buttons.X && left < buttons.Max.X;
    }

    static float LeanAcross(Vector3 from, Vector3 target, float half) =>
        Math.Clamp((target.X - from.X) / 2f, -MathF.Max(half - Margin, 0f), MathF.Max(half - Margin, 0f));

    /// <summary>
    /// Toward the target: halfway across, and up or down so far as centres the two with the room each needs, the upper
    /// one's head below the top and the lower one's feet above the buttons; never so far that the subject leaves his
    /// margins. The subject who stands under the buttons needs more room below him, which can leave too little over
    /// him for a target high above: then the view stands him beside them, if that shows the target whole.
    /// </summary>
    Vector2 Lean(Vector3 from, Vector3? next, float size)
    {
        if (next is not { } target)
            return Vector2.Zero;
        var lean = Lean(from, target, size, null);
        if (_targetWhole || !UnderButtons(from.X, from, target, size))
            return lean;
        foreach (var heLeft in (ReadOnlySpan<bool>)[true, false])
            if (BesideTheButtons(from, size, heLeft) is { } beside)
            {
                var moved = Lean(from, target, size, beside);
                if (_targetWhole)
                    return moved;
            }
        // Worked out again, so that what it leaves behind is the lean's own.
        return Lean(from, target, size, null);
    }

    /// <param name="across">Where across the middle of the view may stand, or null for anywhere in his margins.</param>
    Vector2 Lean(Vector3 from, Vector3 target, float size, (float Least, float Most)? across)
    {
        var (feet, targetFeet) = (from.Y, target.Y - TargetChest);
        var halfAcross = (target.X - from.X) / 2f;
        float? middleAcross = across is { } range ? Math.Clamp(from.X + halfAcross, range.Least, range.Most) : null;
        var bottomNeed = BottomNeed(from, target, size, middleAcross);
        var middle = (MathF.Min(feet, targetFeet) - bottomNeed + MathF.Max(feet, targetFeet) + TopRoom) / 2f;
        var halfView = Half(size);
        // Leaning up lowers the subject in the view, toward the part the banner hides.
        var low = Vector2.Min(new(-(halfView.X - Margin), -(halfView.Y - TopRoom)), Vector2.Zero);
        var high = Vector2.Max(new(halfView.X - Margin, halfView.Y - bottomNeed), Vector2.Zero);
        if (across is { } clear)
            (low.X, high.X) = (clear.Least - from.X, clear.Most - from.X);
        var lean = Vector2.Clamp(new((middleAcross - from.X) ?? halfAcross, middle - feet), low, high);
        return TakeInWhole(from.XY, target.XY, lean, (from.XY + low, from.XY + high), size);
    }

    /// <summary>
    /// Where across the middle of the view may stand for the subject to stand clear of the buttons, on their left or
    /// on their right, in his margins and with the view inside the level; none where no such place is.
    /// </summary>
    (float Least, float Most)? BesideTheButtons(Vector3 from, float size, bool heLeft)
    {
        if (_buttons is not { } buttons)
            return null;
        var half = Half(size).X;
        var (least, most) = (from.X - MathF.Max(half - Margin, 0f), from.X + MathF.Max(half - Margin, 0f));
        if (area is { } bounds)
        {
            if (bounds.Width <= 2f * half)
                return null;
            (least, most) = (MathF.Max(least, bounds.X + half), MathF.Min(most, bounds.Max.X - half));
        }
        if (heLeft)
            least = MathF.Max(least, from.X + HalfWidth - (buttons.X - 0.5f) * 2f * half + ClearOfButtons);
        else
            most = MathF.Min(most, from.X - HalfWidth - (buttons.Max.X - 0.5f) * 2f * half - ClearOfButtons);
        return least <= most ? (least, most) : null;
    }

    /// <summary>
    /// Moves a view that would cut a figure at its edge, or behind the row of heads, so that it shows him whole. The
    /// target comes first: the view takes him in whole if it can, and looks after the others only while he shows whole.
    /// Then, nearest the subject first, each figure it keeps or takes in whole, whether it shows him in part or not at
    /// all, so far as that leaves the subject in his margins, the view inside the level and the figures before him as
    /// whole as they were: a thug on the floor below stays in sight while the view holds a target above. One it shows
    /// in part and cannot take in whole from there the view leaves out instead, moving the least it must, along one
    /// side, so far as that keeps those rules and leaves out the figures before him that it did not show; only one it
    /// can neither take in nor leave out stays cut. One it does not show at all and cannot take in stays out.
    /// </summary>
    Vector2 TakeInWhole(Vector2 from, Vector2 target, Vector2 lean, (Vector2 Min, Vector2 Max) room, float size)
    {
        var count = _figures.Count;
        (_targetWhole, _leftCut, _beatCut) = (false, false, false);
        if (count == 0)
            return lean;
        var (half, cover) = (Half(size), Cover(size));
        if (area is { } level)
        {
            var shown = Shown(level, bannerShare, size);
            room = (
                Inside(room.Min, shown.Min + half, shown.Max - half, shown.Center),
                Inside(room.Max, shown.Min + half, shown.Max - half, shown.Center)
            );
        }
        var middle = Vector2.Clamp(from + lean, room.Min, room.Max);
        _leftOut.Clear();
        Span<bool> taken = count <= MostOnTheStack ? stackalloc bool[count] : new bool[count];
        // The target is the figure that he stands in, or the point alone when he is none of them.
        var first = -1;
        for (var i = 0; i < count; i++)
            if (
                _figures[i].Contains(target) && (first < 0 || Away(_figures[i], target) < Away(_figures[first], target))
            )
                first = i;
        if (first >= 0)
            taken[first] = true;
        var aimedAt = first >= 0 ? _figures[first] : new Rect(target.X, target.Y, 0f, 0f);
        // A target the view cannot take in whole, high under the row of heads or past the reach of any view that holds
        // the hero, is still framed as well as it is, and no figure is looked after at a cost to him.
        (Rect? keep, var kept) = (null, 0f);
        _targetWhole = TakeIn(aimedAt, leaveOut: false) == Framed.Whole;
        if (!_targetWhole)
            (keep, kept) = (aimedAt, SeenOf(aimedAt, middle));
        for (var round = first >= 0 ? 1 : 0; round < count; round++)
        {
            var nearest = -1;
            for (var i = 0; i < count; i++)
                if (!taken[i] && (nearest < 0 || Away(_figures[i], from) < Away(_figures[nearest], from)))
                    nearest = i;
            taken[nearest] = true;
            // His beat as a whole, in or out, where the view can; else he himself as he stands.
            var (body, beat) = (_figures[nearest], nearest < _beats.Count ? _beats[nearest] : _figures[nearest]);
            if (beat == body || TakeIn(beat, leaveOut: true) == Framed.Cut)
            {
                _beatCut |= beat != body;
                _leftCut |= TakeIn(body, leaveOut: true) == Framed.Cut;
            }
        }
        _targetSeen = ShowsPoint(target, middle);
        return middle - from;

        // Whether the target shows no less with the middle of the view there than it did.
        bool KeepsTarget(Vector2 at) => keep is not { } box || SeenOf(box, at) >= kept - SeenSlack;

        float SeenOf(Rect box, Vector2 at) =>
            box.Width * box.Height == 0f ? (ShowsPoint(box.Min, at) ? 1f : 0f) : Seen(box, at, half, cover);

        bool ShowsPoint(Vector2 point, Vector2 at) => ShowsAny(new Rect(point.X, point.Y, 0f, 0f), at, half, cover);

        // Keeps or takes in the figure whole, if he can be, whether he shows or not; else leaves one that shows in part
        // out if it may and can, and keeps one that does not show out; says how he shows now. One left cut changes
        // nothing.
        Framed TakeIn(Rect box, bool leaveOut)
        {
            var shown = ShowsAny(box, middle, half, cover);
            var top = Below(UnderTheRow(box, middle.X, half), half);
            // Where the middle of the view may stand for all of him to show, a little in from the edge where it can, so
            // that the view's lag behind a figure on the move does not cut him.
            var (least, most) = Whole(box, Gap);
            if (least.X > most.X || least.Y > most.Y)
                (least, most) = Whole(box, 0f);
            var moved = Vector2.Clamp(middle, least, most);
            if (least.X > most.X || least.Y > most.Y || !KeepsTarget(moved))
            {
                // One left out just past the edge is put further off where the view may go, as its lag would bring
                // him in.
                if (!leaveOut || !(shown ? LeaveOut(box, top) : Nearby(box) && LeaveOutBy(box, top, OutGap)))
                {
                    if (shown)
                        return Framed.Cut;
                    _leftOut.Add(box);
                }
                return Framed.Out;
            }
            room = (least, most);
            middle = moved;
            return Framed.Whole;

            (Vector2, Vector2) Whole(Rect box, float inside) =>
                (
                    Vector2.Max(room.Min, box.Max - new Vector2(half.X, top) + new Vector2(inside)),
                    Vector2.Min(room.Max, box.Min + new Vector2(half.X, half.Y - cover) - new Vector2(inside))
                );
        }

        // Moves the view the least it must, across or up and down, for none of him to show, if it may move so far.
        bool LeaveOut(Rect box, float top) => LeaveOutBy(box, top, OutGap) || LeaveOutBy(box, top, Gap);

        bool Nearby(Rect box) => ShowsAny(box.Grown(OutGap), middle, half, cover);

        bool LeaveOutBy(Rect box, float top, float gap)
        {
            Span<Vector2> ways =
            [
                middle with
                {
                    X = box.Max.X + half.X + gap,
                },
                middle with
                {
                    X = box.Min.X - half.X - gap,
                },
                middle with
                {
                    Y = box.Max.Y + half.Y - cover + gap,
                },
                middle with
                {
                    Y = box.Min.Y - half.Y - gap,
                },
                // Tucked wholly behind the row of heads, where he stands under it.
                middle with
                {
                    Y = box.Min.Y - top - gap,
                },
            ];
            var best = (Way: middle, Length: float.MaxValue);
            foreach (var way in ways)
            {
                var length = Vector2.Distance(way, middle);
                if (
                    length < best.Length
                    && way.X >= room.Min.X
                    && way.X <= room.Max.X
                    && way.Y >= room.Min.Y
                    && way.Y <= room.Max.Y
                    && !ShowsAny(box, way, half, cover)
                    && !ShowsAnyOf(_leftOut, way, half, cover)
                    && KeepsTarget(way)
                )
                    best = (way, length);
            }
            if (best.Length == float.MaxValue)
                return false;
            middle = best.Way;
            _leftOut.Add(box);
            return true;
        }
    }

    enum Framed
    {
        Whole,
        Out,
        Cut,
    }

    /// <summary>
    /// How far past the edge of what shows a figure left out is put, so that not even his outline shows, and how far
    /// inside it one taken in whole is kept where there is room.
    /// </summary>
    const float Gap = 0.05f;

    /// <summary>
    /// How far past the edge a figure left out is put where the view may go so far: the view lags a little behind
    /// where it is meant to be, which would bring one put just past the edge into sight.
    /// </summary>
    const float OutGap = 0.25f;

    // The figures that the view, as it is worked out, does not show at all and must not bring in.
    readonly List<Rect> _leftOut = [];

    /// <summary>How much of the figure's box shows with the middle of the view there, in square world units.</summary>
    float Seen(Rect box, Vector2 middle, Vector2 half, float cover)
    {
        var view = Rect.FromCorners(middle - half + new Vector2(0f, cover), middle + half);
        var seen = box.OverlapArea(view);
        return RowAt(middle, half) is { } row ? seen - box.OverlapArea(view.Intersect(row)) : seen;
    }

    /// <summary>Where the row of heads stands, in world units, in a view with its middle there; none while it is away.</summary>
    Rect? RowAt(Vector2 middle, Vector2 half)
    {
        if (_row is not { } row)
            return null;
        var (corner, size) = (middle - half, 2f * half);
        return Rect.FromCorners(corner + row.Min * size, corner + row.Max * size);
    }

    /// <summary>How much less of a target it cannot take in whole the view may show for the sake of the others: none to speak of.</summary>
    const float SeenSlack = 1e-3f;

    bool ShowsAnyOf(List<Rect> boxes, Vector2 middle, Vector2 half, float cover)
    {
        foreach (var box in boxes)
            if (ShowsAny(box, middle, half, cover))
                return true;
        return false;
    }

    /// <summary>
    /// Whether any of the figure shows in a view with its middle there: above what the banner hides, and not behind the
    /// row of heads, though he shows beside it and in the strip above it too.
    /// </summary>
    bool ShowsAny(Rect box, Vector2 middle, Vector2 half, float cover)
    {
        var view = Rect.FromCorners(middle - half + new Vector2(0f, cover), middle + half);
        if (!view.Overlaps(box))
            return false;
        if (RowAt(middle, half) is not { } row)
            return true;
        // Shown unless all of him that is in the view stands behind the row; a point figure, as the target may be, too.
        var inView = box.Intersect(view);
        return inView.X < row.X || inView.Max.X > row.Max.X || inView.Y < row.Y || inView.Max.Y > row.Max.Y;
    }

    /// <summary>
    /// How far above the middle of the view a figure shows whole: to its top, or over one under the row of heads to the
    /// row's foot, as behind it he reads as hidden.
    /// </summary>
    static float Below(Rect? row, Vector2 half) => row is { } under ? (under.Y - 0.5f) * 2f * half.Y : half.Y;

    /// <summary>How far clear of the buttons a subject stood beside them is kept, in world units.</summary>
    const float ClearOfButtons = 0.02f;

    // A level holds a handful of figures; a list longer than this is marked off on the heap.
    const int MostOnTheStack = 64;

    static float Away(Rect box, Vector2 from) => Vector2.DistanceSquared(box.Center, from);

    // A bound on where the middle of the view may stand, brought inside the level's; one too small to move in is its middle.
    static Vector2 Inside(Vector2 bound, Vector2 least, Vector2 most, Vector2 centre) =>
        new(
            least.X <= most.X ? Math.Clamp(bound.X, least.X, most.X) : centre.X,
            least.Y <= most.Y ? Math.Clamp(bound.Y, least.Y, most.Y) : centre.Y
        );

    /// <summary>
    /// Where the row of heads stands, in fractions of the view from its foot and its left, when a figure stands under it
    /// with the view's middle across at that point; none when he stands beside it or it is away.
    /// </summary>
    Rect? UnderTheRow(Rect box, float middle, Vector2 half)
    {
        if (_row is not { } row)
            return null;
        var (left, right) = ((box.X - middle) / (2f * half.X) + 0.5f, (box.Max.X - middle) / (2f * half.X) + 0.5f);
        return right > row.X && left < row.Max.X ? row : null;
    }
}
