using Vokrin.Characters;
using Vokrin.Characters.Enemies;
using Vokrin.Characters.Enemies.EnemyProperties;

namespace Vokrin.Managers;

/// <summary>
/// Plays an attempt as a player would choose: straight at the nearest enemy it can reach safely, else at the piece of
/// wall or ceiling from which an enemy can be reached, or onto the button that opens the way to one, keeping clear of
/// spikes, fire and lit lasers. When every way is
/// dangerous it waits for a laser's rest, and if none comes it goes all the same.
/// </summary>
public sealed class VokrinBot(LevelManager levels) : IBot
{
    const int Directions = 72;

    /// <summary>How far a shot can reach, in world units; beyond it a line finds nothing.</summary>
    const float Reach = 40f;

    /// <summary>How far past the point a line meets a top or a ceiling he comes to rest, where there is room.</summary>
    const float LandingInset = 0.15f;

    /// <summary>A line shorter than this would leave the hero where he is.</summary>
    const float MinimumMove = 1f;

    /// <summary>A hero that moved less than this since the last look stands still, whatever his idle sway.</summary>
    const float StillSquared = 1e-3f;

    /// <summary>
    /// Held still this long in the middle of a move, the hero is not about to fly: the wind-up before any flight is
    /// shorter.
    /// </summary>
    const double HeldInAMove = 2.0;

    /// <summary>How long the bot waits for a safe way before it takes the best unsafe one.</summary>
    const double Patience = 4.0;

    /// <summary>
    /// A hero who landed this long ago is ready, though he still moves: he rides a platform, or sways on a turning
    /// bar.
    /// </summary>
    const double Settle = 0.6;

    /// <summary>
    /// How long after landing the bot lets the view come round to the nearest enemy before it shoots without seeing
    /// him: a player waits for the picture to settle on a target it will show, but not for one it never shows.
    /// </summary>
    const double LookRound = 3.0;

    /// <summary>How long he waits for a view still swinging at the edge of a target to come to rest.</summary>
    const double RestRound = 1.0;

    /// <summary>How long from a player's choice to his press, in which a walking enemy may leave the view.</summary>
    const float Reaction = 0.3f;

    /// <summary>A view that moves less than this by the press is at rest, in world units.</summary>
    const float StillView = 0.05f;

    /// <summary>How much further inside the edge an enemy must be to be sure of him while the view still swings.</summary>
    const float Spare = 0.5f;

    /// <summary>A look at the view longer ago than this tells nothing of how it swings now.</summary>
    const double MostGlance = 0.1;

    /// <summary>How long the bot may hold back for any reason before it makes a shot all the same.</summary>
    const double MostIdle = 8.0;

    /// <summary>The slope, as a sine, below which a line from a wall ends on the floor.</summary>
    const float DropSlope = 0.17f;

    /// <summary>Far enough from a dive's line that its burst passes by.</summary>
    const float DodgeEnough = 3f;

    /// <summary>A flyer's burst further than this from the hero's chest leaves him be.</summary>
    const float BurstReach = 2f;

    /// <summary>How far from a button's middle, and how high over it, a landing chest stands on it.</summary>
    static readonly Vector2 OnButton = new(0.45f, 1f);

    /// <summary>Half a shield guard with his shield held out.</summary>
    static readonly Vector3 ShieldBody = new(0.6f, 0.9f, 0f);

    /// <summary>
    /// How far from a flyer the hero shows himself to it, given the room: his dive must leave time to see it, press
    /// and get out of its way.
    /// </summary>
    const float ShowFrom = 7f;

    /// <summary>Nearer than this a flyer's dive is rarely dodged.</summary>
    const float ShowNearest = 5f;

    /// <summary>
    /// How far to either side of his aim, in degrees, a player's hand may send a line, with a little over for the
    /// hero's sway, which moves where the line starts.
    /// </summary>
    const float HandSlack = 3f;

    /// <summary>How far his chest sways to and fro where he stands, and how high over his feet it is once he has
    /// risen from his landing.</summary>
    const float Sway = 0.1f;

    const float StandingChest = 0.5f;

    /// <summary>How far the hero's chest has yet to rise, just landed on a top, before he stands at his full height.</summary>
    float Rise(Vector3 chest) =>
        levels.currentHero is { placeType: PlaceType.Ground } hero
        && (hero.ChestPosition - chest).LengthSquared() < StillSquared
            ? MathF.Max(0f, hero.Node.Position.Y + StandingChest - chest.Y)
            : 0f;

    /// <summary>How far, and by what steps in degrees, he turns his aim along a face to steady it.</summary>
    const float MostSteadying = 6f;
    const float SteadyStep = 1f;

    /// <summary>How far inside the view's edge a point to aim at must be, for the view swinging on a little.</summary>
    const float SeenInside = 0.2f;

    /// <summary>How far inside the view's edge an enemy must be to be plainly seen.</summary>
    const float InView = 0.5f;

    static readonly LayerMask Walls = LayerMask.Of(LevelBuilder.WallLayer);
    static readonly LayerMask WallsAndEnemies = Walls | LayerMask.Of(Layer.Enemy);

    /// <summary>How much wider each new try of a shot that went nowhere turns, in degrees.</summary>
    const float RetryTurn = 12f;

    const float SameSpotSquared = 0.04f;

    /// <summary>Places closer than this are one, as the bot counts how often it shoots from each.</summary>
    const float SamePlace = 0.5f;

    /// <summary>After this many shots from one place since the last kill, the bot stops trying ways it cannot see.</summary>
    const int MostVisits = 2;

    /// <summary>Enemies walk their beats: a plan made this long ago is made again.</summary>
    const double ReplanAfter = 0.5;

    /// <summary>How long an enemy is watched to tell how fast it walks.</summary>
    const double PaceWindow = 0.15;

    /// <summary>Faster than this an enemy is not walking but thrown, and is not led.</summary>
    const float MostPace = 4f;

    /// <summary>How long from choosing an aim to the hero leaving: the hand's reaction, then the press held.</summary>
    const float Leaving = 0.5f;

    /// <summary>What is kept between the hero striking a runner and its next charge.</summary>
    const float ChargeSlack = 0.3f;

    /// <summary>
    /// How long either side of a tentacle beast's strike he keeps out of its line, and by what steps that is looked at.
    /// </summary>
    const float StrikeSlack = 0.3f;
    const float StrikeStep = 0.05f;

    readonly BotHazards _hazards = new();

    /// <summary>How many enemies were left at the last way round to a better strike: one a kill is enough.</summary>
    int? _detouredAt;

    /// <summary>The view as last seen, and when, which tells how it swings.</summary>
    (CameraPose Pose, double At)? _view;

    /// <summary>
    /// The view now and where it comes to rest, while neither shows the enemy nearest the hero for sure: a player then
    /// aims only at walls that he sees. None while he sees him.
    /// </summary>
    (CameraPose Now, CameraPose Soon, CameraPose Settled)? _dark;
    (Vector3 Chest, float Aim)? _lastShot;
    int _repeats;
    bool _movedSinceShot;
    Vector3 _lastSeen = new(float.NaN);

    /// <summary>Where the hero's feet were last seen to move to, and since when they have stayed there.</summary>
    (Vector3 Feet, double Since) _heldAt = (new(float.NaN), 0);
    double? _waitingSince;
    double? _landedAt;
    double? _shownSince;
    double _lastAimAt = double.NaN;
    (Vector3 Chest, double At, int Enemies, bool Dark, List<Vector3> Firsts)? _plan;
    readonly Dictionary<Enemy, (Vector3 Seen, double At, Vector3 Pace)> _paces = [];
    Dictionary<(int, int), int> _visits = [];
    int _visitsAt = -1;
    readonly Dictionary<RhinoRunner, double> _stunnedSince = [];

    static AttemptVars Attempt => AttemptVars.Current;

    public bool IsDecided => Attempt.FinishLevel.Value;

    public bool IsWon => IsDecided && levels.currentHero is { isDead: false } && EnemiesLeft == 0;

    public int EnemiesLeft => Alive.Count();

    IEnumerable<Enemy> Alive => levels.currentEnemies.Where(enemy => enemy.IsAlive() && !enemy.isDead);

    double Now => levels.World.Clock.Now;

    // The view keeps its real pace through a kill's slow motion, and the hand presses a real time after the choice, so
    // how the view swings is told by the real clock.
    double RealNow => levels.World.Clock.UnscaledNow;

    public bool SeesShot(float degrees)
    {
        if (levels.currentHero is not { } hero || Camera.Main is not { } camera || Focus is not { } focus)
            return true;
        var chest = hero.ChestPosition;
        if (Nearest(chest) is not { } nearest)
            return true;
        var view = CameraPose.Of(camera);
        if (focus.Shows(view, nearest.ChestPosition, 0f))
            return true;
        var way = Vector2.FromDegrees(degrees).WithZ(0f);
        return Physics.Current.Raycast(chest, way, out var hit, Reach, WallsAndEnemies)
            && focus.Shows(view, hit.Point, 0f);
    }

    static Shared.Play.CameraFocus? Focus => CameraManager.Instance?.focus;

    /// <summary>
    /// Where the bot expects the hero's chest to come to rest on a line that way from where he stands, as it plans its
    /// ways; none when the line meets no wall.
    /// </summary>
    public Vector3? RestFrom(float degrees) =>
        levels.currentHero is { } hero
        && Landing(hero.ChestPosition, hero.ChestPosition + Vector2.FromDegrees(degrees).WithZ(0f)) is { } rest
            ? rest.Standing
            : null;

    Enemy? Nearest(Vector3 chest) => Alive.MinBy(enemy => (enemy.ChestPosition - chest).LengthSquared());

    public float? ChooseAim()
    {
        if (levels.currentLevel is { } current)
            _hazards.Watch(current.Node, Now, levels.currentHero?.speed ?? Hero.BaseSpeed);
        WatchPaces();
        if (IsDecided || levels.currentHero is not { isDead: false } hero || levels.currentLevel is null)
            return null;
        var underWay = IsUnderWay(hero);
        if (double.IsNaN(_lastAimAt) || underWay)
            _lastAimAt = Now;
        var aim = AimFrom(hero, underWay);
        WatchView();
        if (aim is null && Now - _lastAimAt > MostIdle && !underWay)
            aim = AnyShot(hero, hero.ChestPosition);
        if (aim is not null)
        {
            _lastAimAt = Now;
            ShotFrom(hero.ChestPosition);
        }
        return aim;
    }

    /// <summary>
    /// Whether the hero is on his way somewhere: in a move, and not held still in it for long. A hero who hangs in his
    /// move, stopped with nothing to carry him on, waits for the next shot, and a player who sees him hang there shoots.
    /// </summary>
    bool IsUnderWay(Hero hero)
    {
        var feet = hero.Node.Position;
        if (!hero.IsMoving() || (feet - _heldAt.Feet).LengthSquared() >= StillSquared)
            _heldAt = (feet, Now);
        return hero.IsMoving() && Now - _heldAt.Since < HeldInAMove;
    }

    float? AimFrom(Hero hero, bool underWay)
    {
        var chest = hero.ChestPosition;
        var moved = (chest - _lastSeen).LengthSquared();
        _lastSeen = chest;
        if (underWay)
        {
            _movedSinceShot = true;
            _landedAt = null;
            return null;
        }
        _landedAt ??= Now;
        // A dive seen coming is dodged at once, however the hero still sways from his landing.
        if (Dodge(hero, chest) is { } away)
            return Degrees(away - chest);
        if (!(moved < StillSquared) && Now - _landedAt < Settle)
            return null;
        // A dive that bursts short of the hero changes who is left, and soon: a player lets it end before he aims, and
        // waits for the dive of a flyer whose mark shows that he has seen him.
        if (Alive.OfType<FlyEnemy>().Any(flyer => flyer.IsDiving || flyer.attentionEffect is { Node.Active: true }))
            return null;
        // An arc caster struck goes limp, and in a moment vanishes to its next point: a player waits to see where.
        if (Alive.Any(enemy => enemy is ArcCaster { RagDollEnable: true }))
            return null;
        var onATrack = _hazards.IsOnATrack(chest);
        // Off a track at once if its runner or flamer may come round before the view does; else the view first.
        var calm =
            !_hazards.IsOnABeat(chest)
            && Alive.OfType<RhinoRunner>().All(runner => ChargeIn(runner) > LookRound + Leaving);
        if (onATrack && !calm && OffTheTrack(hero, chest) is { } hurried)
            return Degrees(hurried - chest);
        var sight = SightFrom(chest);
        // In the line of a tentacle beast that winds up, he does not wait for the view: its strike comes first.
        var struck = InAStrike(chest);
        if (
            sight != Sight.Plain
            && Now - _landedAt < (sight == Sight.Unseen ? LookRound : RestRound)
            && ShowsNext(hero.Node.Position, chest)
            && struck.Count == 0
        )
            return null;
        if (onATrack && OffTheTrack(hero, chest) is { } off)
            return Degrees(off - chest);
        // A flyer cannot be struck without its burst taking the hero too: it is left to dive into a wall.
        var enemies = Alive
            .Where(enemy => enemy is not FlyEnemy)
            .OrderBy(enemy => (enemy.ChestPosition - chest).LengthSquared())
            .ToList();
        _dark = InTheDark(hero, chest);
        if (enemies.Count == 0)
            return ShowTo(hero, chest) is { } seen ? Varied(chest, Degrees(seen - chest)) : null;

        // A way that leaves him near a flyer's sight only when there is no other that is safe.
        var choice =
            Choose(hero, chest, enemies, safeOnly: true, shunFlyers: true)
            ?? Choose(hero, chest, enemies, safeOnly: true, shunFlyers: false);
        if (choice is null && struck.Count > 0 && OutOfAStrike(hero, chest, struck) is { } aside)
            return Degrees(aside - chest);
        if (choice is null)
        {
            _waitingSince ??= Now;
            if (Now - _waitingSince < PatienceAt(chest))
                return null;
            choice = Choose(hero, chest, enemies, safeOnly: false, shunFlyers: false);
        }
        _waitingSince = null;
        if (choice is not { } toward)
            return null;
        var steadied = Steadied(chest, toward, to => _hazards.IsSafe(chest, Beyond(chest, to), hero.speed, Now));
        return Varied(chest, Degrees(steadied - chest));
    }

    /// <summary>
    /// How long he waits for a safe way from there: a while, or for a way across a beam that rests, long enough for it
    /// to burn and rest again.
    /// </summary>
    double PatienceAt(Vector3 chest) =>
        _plan is { } plan && (plan.Chest - chest).LengthSquared() < SameSpotSquared && plan.Firsts.Count > 0
            ? Math.Max(Patience, plan.Firsts.Max(first => _hazards.WaitForRest(chest, Beyond(chest, first))))
            : Patience;

    /// <summary>
    /// What a player does who has waited long and sees no good shot: he goes for the nearest enemy, or, with none in
    /// view, for the safest foothold that gets him nearer one.
    /// </summary>
    float? AnyShot(Hero hero, Vector3 chest)
    {
        // A flyer struck goes off and takes the hero with him: he is only ever shown where to dive.
        var nearest = Alive
            .Where(enemy => enemy is not FlyEnemy)
            .MinBy(enemy => (enemy.ChestPosition - chest).LengthSquared());
        if (nearest is null)
            return null;
        _dark = InTheDark(hero, chest);
        if (Clear(chest, nearest.ChestPosition) && ComesIntoView(nearest))
            return Varied(chest, Degrees(nearest.ChestPosition - chest));
        Vector3? Toward() =>
            BestFoothold(
                chest,
                from => Clear(from, nearest.ChestPosition),
                nearest.ChestPosition,
                to => _hazards.IsSafe(chest, to, hero.speed, Now)
            );
        // Only where the view shows him no wall at all does he shoot at one he cannot see.
        var foothold = Toward();
        if (foothold is null && _dark is not null)
        {
            _dark = null;
            foothold = Toward();
        }
        return Varied(chest, Degrees((foothold ?? nearest.ChestPosition) - chest));
    }

    /// <summary>
    /// A shot that left the hero where he was is not made again the same way: like a player, the bot tries a little
    /// to either side, wider each time. One that took him off and back, as a boss's blow throws him, was no miss.
    /// </summary>
    float Varied(Vector3 chest, float aim)
    {
        var same =
            !_movedSinceShot
            && _lastShot is { } last
            && (last.Chest - chest).LengthSquared() < SameSpotSquared
            && MathF.Abs(last.Aim - aim) < 1f;
        _repeats = same ? _repeats + 1 : 0;
        _lastShot = (chest, aim);
        _movedSinceShot = false;
        if (_repeats == 0)
            return aim;
        var side = _repeats % 2 == 1 ? 1 : -1;
        return aim + side * RetryTurn * ((_repeats + 1) / 2);
    }

    /// <summary>
    /// Whether the view shows the enemy nearest the hero, now and where it comes to rest, or else the views now, by the
    /// time the hand lets go, and at rest; a player who does not see him aims only at what they all show.
    /// </summary>
    (CameraPose, CameraPose, CameraPose)? InTheDark(Hero hero, Vector3 chest)
    {
        if (Focus is not { } focus || Camera.Main is not { } camera || Nearest(chest) is not { } nearest)
            return null;
        var (now, settled) = (CameraPose.Of(camera), focus.Settled(hero.Node.Position, nearest.ChestPosition));
        return focus.Shows(now, nearest.ChestPosition, InView) && focus.Shows(settled, nearest.ChestPosition, InView)
            ? null
            : (now, Soon(now) ?? now, settled);
    }

    /// <summary>
    /// Whether a player may aim at that point now: any while he sees the nearest enemy, else one he sees, and will
    /// still see as the view swings on while his hand presses and lets go. On the top he stands on, a line a little
    /// off slides far along it, and past its end: what it meets then must be in his sight too.
    /// </summary>
    bool Aimable(Vector3 point)
    {
        if (_dark is not { } views || Focus is not { } focus)
            return true;
        bool Seen(Vector3 at) =>
            focus.Shows(views.Now, at, SeenInside)
            && focus.Shows(views.Soon, at, SeenInside)
            && focus.Shows(views.Settled, at, SeenInside);
        if (!Seen(point))
            return false;
        if (
            levels.currentHero is not { placeType: PlaceType.Ground } hero
            || MathF.Abs(point.Y - hero.Node.Position.Y) > OwnTop
        )
            return true;
        var (chest, aim) = (hero.ChestPosition, Degrees(point - hero.ChestPosition));
        var rise = Rise(chest);
        foreach (var off in (ReadOnlySpan<float>)[-HandSlack, HandSlack])
        foreach (
            var sway in (ReadOnlySpan<Vector3>)
                [new(-Sway, 0f, 0f), new(Sway, 0f, 0f), new(-Sway, rise, 0f), new(Sway, rise, 0f)]
        )
            if (
                Physics.Current.Raycast(
                    chest + sway,
                    Vector2.FromDegrees(aim + off).WithZ(0f),
                    out var hit,
                    Reach,
                    Walls
                ) && !Seen(hit.Point)
            )
                return false;
        return true;
    }

    /// <summary>
    /// Whether the view shows some of an enemy's body, and still will as it swings on to the release and once it has
    /// come to rest: a player who sees his head over the edge knows where he is.
    /// </summary>
    bool ComesIntoView(Enemy enemy)
    {
        if (_dark is not { } views || Focus is not { } focus)
            return true;
        var body = enemy.Collider.Bounds;
        bool Shows(CameraPose view) =>
            focus.Shows(view, body.Center with { Y = body.Max.Y }, 0f)
            || focus.Shows(view, body.Center with { Y = body.Min.Y }, 0f);
        return Shows(views.Now) && Shows(views.Soon) && Shows(views.Settled);
    }

    /// <summary>
    /// Where on the face that a line at a wall meets a player aims: where a hand a little off on either side still lands
    /// the line on that face, safely and, while he sees no enemy, in his sight, not past the corner of a ledge and on
    /// to a wall beyond; with no such place near and no enemy in sight, where it still lands in his sight on whatever
    /// face it meets; else the point itself. A line at an enemy he sees is left as it is.
    /// </summary>
    Vector3 Steadied(Vector3 from, Vector3 point, Func<Vector3, bool> safe)
    {
        var mask = _dark is null ? Walls : WallsAndEnemies;
        if (!Physics.Current.Raycast(from, point - from, out var meant, Reach, mask))
            return point;
        if (_dark is null && (meant.Point - point).LengthSquared() > SameSpotSquared)
            return point;
        // A line over the brink goes where it goes whichever way the hand is a little off.
        if (OverTheBrink(from, (point - from).Normalized, meant) is not null)
            return point;
        bool OnTheFace(in RayHit hit) =>
            hit.Collider == meant.Collider
            && hit.Side == meant.Side
            && (
                hit.Side is Side.Left or Side.Right
                    ? MathF.Abs(hit.Point.X - meant.Point.X) < FaceProbe
                    : MathF.Abs(hit.Point.Y - meant.Point.Y) < FaceProbe
            );
        bool Lands(float degrees, out RayHit hit) =>
            Physics.Current.Raycast(from, Vector2.FromDegrees(degrees).WithZ(0f), out hit, Reach, mask)
            && OnTheFace(hit)
            && Aimable(hit.Point);
        // Just landed on a top, he still rises to his full height, and the line leaves from higher up.
        var risen = from + new Vector3(0f, Rise(from), 0f);
        bool LandsRisen(float degrees) =>
            Physics.Current.Raycast(risen, Vector2.FromDegrees(degrees).WithZ(0f), out var hit, Reach, mask)
            && OnTheFace(hit)
            && Aimable(hit.Point);
        bool Steady(float degrees) =>
            Lands(degrees - HandSlack, out _)
            && Lands(degrees + HandSlack, out _)
            && (risen == from || (LandsRisen(degrees - HandSlack) && LandsRisen(degrees + HandSlack)));
        var aim = Degrees(point - from);
        if (Steady(aim))
            return point;
        for (var turn = SteadyStep; turn <= MostSteadying; turn += SteadyStep)
            foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
                if (Steady(aim + side * turn) && Lands(aim + side * turn, out var hit) && safe(hit.Point))
                    return hit.Point;
        if (_dark is null)
            return point;
        // With no such place on that face, as at a corner, where the line lands in his sight whichever face it meets.
        bool Seen(float degrees, out RayHit hit) =>
            Physics.Current.Raycast(from, Vector2.FromDegrees(degrees).WithZ(0f), out hit, Reach, WallsAndEnemies)
            && Aimable(hit.Point);
        for (var turn = 0f; turn <= MostSteadying; turn += SteadyStep)
            foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            {
                var degrees = aim + side * turn;
                if (
                    Seen(degrees - HandSlack, out _)
                    && Seen(degrees + HandSlack, out _)
                    && Seen(degrees, out var seen)
                    && safe(seen.Point)
                )
                    return seen.Point;
            }
        return point;
    }

    /// <summary>
    /// Where to aim: an enemy in plain and safe view, else the first line of the shortest safe way to a place from
    /// which one can be struck, else the best foothold toward the nearest.
    /// </summary>
    Vector3? Choose(Hero hero, Vector3 chest, List<Enemy> enemies, bool safeOnly, bool shunFlyers)
    {
        bool SafeNow(Vector3 to) =>
            !IntoAShield(chest, to)
            && !IntoAFlyer(chest, to)
            && (!shunFlyers || !UnderAFlyer(chest, to))
            && BeforeACharge(chest, to, hero.speed)
            && BeforeAStrike(chest, to, hero.speed)
            && _hazards.IsSafe(chest, to, hero.speed, Now);
        bool Strikable(Enemy enemy, Vector3 from) =>
            CanStrike(enemy, from)
            && !IsDeadlyToTouch(enemy)
            && EverSafe(from, enemy.ChestPosition)
            && (ThrowsBack(enemy) || EverSafe(from, Beyond(from, enemy.ChestPosition)));

        // A strike at an enemy he sees, or sees coming into view, that leaves the hero where the view shows the next
        // enemy is best: he aims on without waiting.
        Vector3? unseen = null;
        foreach (var enemy in enemies)
            if (
                Strikable(enemy, chest)
                && ComesIntoView(enemy)
                && Ahead(enemy, chest, hero.speed) is var ahead
                && SafeNow(ahead)
                && (ThrowsBack(enemy) || SafeNow(Beyond(chest, ahead)))
            )
            {
                if (ThrowsBack(enemy) || Landing(chest, ahead) is not { } landing || ShowsNext(landing, enemy))
                    return ahead;
                unseen ??= ahead;
            }
        // Else a way, each stop of it in view of the next enemy, to a strike that leaves the hero in view of the one
        // after; and only with none, the strike that leaves him looking for it.
        if (unseen is not null && _detouredAt != enemies.Count)
        {
            _detouredAt = enemies.Count;
            bool StrikesSeen(Vector3 from) =>
                enemies.Any(enemy =>
                    Strikable(enemy, from)
                    && (
                        ThrowsBack(enemy)
                        || Landing(from, enemy.ChestPosition) is not { } landing
                        || ShowsNext(landing, enemy)
                    )
                );
            foreach (var first in SeenWayTo(chest, StrikesSeen))
                if (SafeNow(Beyond(chest, first)))
                    return first;
        }
        if (unseen is not null)
            return unseen;
        // A strike does not stop the hero, so a way that starts with one is safe only as far as the wall beyond. A line
        // at a wall is as safe as where he comes to rest on it: past the point it meets there is only the wall.
        bool SafeThrough(Vector3 to) =>
            enemies.Find(enemy => enemy.ChestPosition == to) is { } struck
                ? SafeNow(to) && (ThrowsBack(struck) || SafeNow(Beyond(chest, to)))
                : SafeNow(Beyond(chest, to));
        var firsts = Ways(chest, enemies, Strikable);
        foreach (var first in firsts)
            if (SafeThrough(first))
                return first;
        if (firsts.Count > 0 && safeOnly)
            return null;
        var target = enemies[0];
        return BestFoothold(chest, from => CanStrike(target, from), target.ChestPosition, SafeNow, onward: true)
            ?? (
                safeOnly ? null
                : firsts.Count > 0 ? firsts[0]
                : _dark is null ? target.ChestPosition
                : null
            );
    }

    /// <summary>
    /// Whether a line flown now meets no runner that will be charging by the time the hero gets to it: the countdown
    /// that fills before each charge, and the daze after a slam, tell a watching player how long he has.
    /// </summary>
    bool BeforeACharge(Vector3 from, Vector3 to, float speed)
    {
        foreach (var runner in Alive.OfType<RhinoRunner>())
        {
            if (BotHazards.Span(from, to, BotHazards.Grown(runner.Collider.Bounds)) is not { } met)
                continue;
            var arrival = Leaving + met.Enter * (to - from).Length() / speed + ChargeSlack;
            if (arrival >= ChargeIn(runner))
                return false;
        }
        return true;
    }

    /// <summary>Seconds until a runner charges; none while it is charging.</summary>
    double ChargeIn(RhinoRunner runner)
    {
        if (runner.IsCharging)
            return 0;
        var fill = runner.bossProperty.countDownImage.FillAmount;
        if (fill > 0f)
            return (1f - fill) * runner.waitToRun;
        if (_stunnedSince.TryGetValue(runner, out var since))
            return since + runner.StunSeconds + runner.waitToRun - Now;
        return runner.waitToRun;
    }

    bool EverSafe(Vector3 from, Vector3 to) =>
        !IntoAShield(from, to) && !IntoAFlyer(from, to) && _hazards.IsEverSafe(from, to);

    /// <summary>
    /// The first lines of the shortest ways to strike an enemy, or the enemies themselves when one can be struck from
    /// here once a beam rests. A way is planned afresh only when the hero has moved or the level has changed a while.
    /// </summary>
    List<Vector3> Ways(Vector3 chest, List<Enemy> enemies, Func<Enemy, Vector3, bool> strikable)
    {
        if (
            _plan is { } plan
            && (plan.Chest - chest).LengthSquared() < SameSpotSquared
            && Now - plan.At < ReplanAfter
            && plan.Enemies == enemies.Count
            && plan.Dark == _dark is not null
        )
            return plan.Firsts;
        // An enemy that the view will not show is not struck straight away: a player does not know where he is.
        var firsts = enemies
            .Where(enemy => strikable(enemy, chest) && ComesIntoView(enemy))
            .Select(enemy => enemy.ChestPosition)
            .ToList();
        if (firsts.Count == 0)
            firsts = WayTo(chest, from => enemies.Any(enemy => strikable(enemy, from)));
        if (firsts.Count == 0)
            firsts = WayToAButton(chest);
        _plan = (chest, Now, enemies.Count, _dark is not null, firsts);
        return firsts;
    }

    /// <summary>
    /// The first lines of the shortest ways to a place where the way ends; or, better, of ways that stop only where the
    /// view shows the next enemy, so that no line on the way is shot blind, if they take at most a line more; and of
    /// ways that keep out of a flyer's near sight, when every other first comes to rest in it.
    /// </summary>
    List<Vector3> WayTo(Vector3 chest, Func<Vector3, bool> ends)
    {
        var here = Here(chest);
        var (any, lines) = BotRoutes.FirstLines(here, InSight, EverSafe, ends);
        if (any.Count == 0)
        {
            var around = BotRoutes.FirstLines(here, Around, EverSafe, ends).Firsts;
            if (_dark is null)
                return around;
            // He does not see the nearest enemy, so he aims only at walls he sees: the start of such a way, or a step
            // toward one.
            if (around.FindAll(Aimable) is { Count: > 0 } seenStarts)
                return seenStarts;
            if (StepToward(chest, around) is { } step)
                return [step];
            // With no step toward it in sight either, a way whose first line at least lands where he sees, a line or
            // two longer, as that first step may be along his floor to a way down; he will see the rest from there.
            // Two such ways can lead back to each other, so only while he does not keep
            // coming back to the same place.
            if (Visits(chest) >= MostVisits)
                return [];
            return BotRoutes.FirstLines(here, FirstInSight, EverSafe, ends, most: BotRoutes.MostLines + 2).Firsts;
        }
        var (seen, _) = BotRoutes.FirstLines(here, InSight, EverSafe, ends, at => ShowsNext(at), lines + 1);
        var ways = seen.Count > 0 ? seen : any;
        if (!ways.TrueForAll(first => UnderAFlyer(chest, first)))
            return ways;
        // Every such way first comes to rest where a flyer would dive at him too soon: one a line longer that keeps well
        // away from every flyer, for one drifting on its beat soon sees round what hides him now.
        var (shy, _) = BotRoutes.FirstLines(
            here,
            InSight,
            EverSafe,
            ends,
            at => !NearAFlyer(at.Standing, seen: false),
            lines + 1
        );
        return shy.Count > 0 ? shy : ways;
    }

    /// <summary>The footholds a player can aim at from where he stands, and any further on.</summary>
    IEnumerable<Foothold> FirstInSight(Foothold from, bool first) => first ? InSight(from, true) : Around(from, false);

    /// <summary>Counts a shot from a place, among those made since the last kill.</summary>
    void ShotFrom(Vector3 chest)
    {
        var left = EnemiesLeft;
        if (left != _visitsAt)
            (_visits, _visitsAt) = ([], left);
        var place = Place(chest);
        _visits[place] = _visits.GetValueOrDefault(place) + 1;
    }

    int Visits(Vector3 chest) => _visitsAt == EnemiesLeft ? _visits.GetValueOrDefault(Place(chest)) : 0;

    static (int, int) Place(Vector3 chest) =>
        ((int)MathF.Round(chest.X / SamePlace), (int)MathF.Round(chest.Y / SamePlace));

    /// <summary>
    /// A line to a place that he sees and that is nearer the start of the nearest of those ways, so that the view comes
    /// round to it; none when there is none.
    /// </summary>
    Vector3? StepToward(Vector3 chest, List<Vector3> firsts)
    {
        if (firsts.Count == 0)
            return null;
        var start = firsts.MinBy(first => (first - chest).LengthSquared());
        var from = (start - chest).Length();
        return Footholds(chest, Directions)
            .Where(at => Aimable(at.Point) && EverSafe(chest, at.Standing))
            .Select(at => (at.Point, Left: (start - at.Standing).Length()))
            .Where(at => at.Left < from - MinimumMove)
            .OrderBy(at => at.Left)
            .Select(at => (Vector3?)at.Point)
            .FirstOrDefault();
    }

    /// <summary>A way that stops only where the view shows the next enemy, however long; none when there is none.</summary>
    List<Vector3> SeenWayTo(Vector3 chest, Func<Vector3, bool> ends) =>
        BotRoutes.FirstLines(Here(chest), InSight, EverSafe, ends, at => ShowsNext(at)).Firsts;

    /// <summary>Where the hero stands, as a way starts from it.</summary>
    Foothold Here(Vector3 chest) => new(chest, chest, levels.currentHero?.Node.Position ?? chest);

    /// <summary>The footholds a way looks at from a place: all round from where the hero stands, fewer further on.</summary>
    IEnumerable<Foothold> Around(Foothold from, bool first) =>
        Footholds(from.Standing, first ? Directions : Directions / 2);

    /// <summary>
    /// The footholds a player can aim at from a place, as a way plans to stand there: any while the view shows him the
    /// nearest enemy, else only those it shows. Where the hero stands, the view now and where it comes to rest must
    /// both show them; further on, where it comes to rest there.
    /// </summary>
    IEnumerable<Foothold> InSight(Foothold from, bool first)
    {
        var around = Around(from, first);
        if (Focus is not { } focus)
            return around;
        if (first)
            return around.Where(at => Aimable(at.Point));
        if (Nearest(from.Standing) is not { } nearest)
            return around;
        var view = focus.Settled(from.Feet, nearest.ChestPosition);
        return focus.Shows(view, nearest.ChestPosition, InView)
            ? around
            : around.Where(at => focus.Shows(view, at.Point, InView));
    }

    /// <summary>
    /// With every enemy out of reach, the way to a button whose gate stands shut: a player who finds the enemies walled
    /// off looks for what opens the wall, and lands on it.
    /// </summary>
    List<Vector3> WayToAButton(Vector3 chest)
    {
        if (levels.currentLevel is not { } level)
            return [];
        var buttons = level
            .Node.GetAllInChildren<Blocks.Button>()
            .Where(button => button.block is Blocks.Gate { enable: true })
            .Select(button => button.Node.Position)
            .ToList();
        if (buttons.Count == 0)
            return [];
        bool OnAButton(Vector3 standing) =>
            buttons.Any(at =>
                MathF.Abs(standing.X - at.X) < OnButton.X && standing.Y > at.Y && standing.Y - at.Y < OnButton.Y
            );
        return WayTo(chest, OnAButton);
    }

    /// <summary>
    /// Keeps up with how fast each enemy walks, from where its feet were a moment ago, as a player's eye follows it.
    /// </summary>
    void WatchPaces()
    {
        foreach (var enemy in Alive)
        {
            if (enemy is RhinoRunner runner)
            {
                if (!runner.IsStunned)
                    _stunnedSince.Remove(runner);
                else
                    _stunnedSince.TryAdd(runner, Now);
            }
            var at = enemy.Node.Position;
            if (!_paces.TryGetValue(enemy, out var seen))
                _paces[enemy] = (at, Now, Vector3.Zero);
            else if (Now - seen.At >= PaceWindow)
            {
                var pace = (at - seen.Seen) / (float)(Now - seen.At);
                _paces[enemy] = (at, Now, pace.LengthSquared() > MostPace * MostPace ? Vector3.Zero : pace.WithZ(0f));
            }
        }
    }

    /// <summary>
    /// Where a walking enemy's chest will be when the hero, leaving now, gets there: a player leads his aim. An enemy
    /// stops to strike back as the hero comes into its reach, so it is led only that far.
    /// </summary>
    Vector3 Ahead(Enemy enemy, Vector3 chest, float speed)
    {
        var target = enemy.ChestPosition;
        if (!_paces.TryGetValue(enemy, out var seen) || seen.Pace == Vector3.Zero)
            return target;
        var walked = (target - chest).Length();
        foreach (var zone in enemy.Node.GetAllInChildren<AttackZone>())
            if (
                zone.Node.Get<Collider>() is { } reach
                && BotHazards.Span(chest, target, BotHazards.Grown(reach.Bounds)) is { } inside
            )
                walked = MathF.Min(walked, inside.Enter * walked);
        var ahead = target + seen.Pace * (Leaving + walked / speed);
        return Clear(chest, ahead) ? ahead : target;
    }

    /// <summary>A line that meets a shield guard from his front only bounces off his shield.</summary>
    bool IntoAShield(Vector3 from, Vector3 to) =>
        Alive
            .OfType<ShieldEnemy>()
            .Any(guard =>
                !CanStrike(guard, from)
                && BotHazards.Crosses(from, to, BotHazards.Grown(new Bounds(guard.ChestPosition, ShieldBody)))
            );

    /// <summary>A flyer bursts on whatever touches him, and the hero who flies into him goes with him.</summary>
    bool IntoAFlyer(Vector3 from, Vector3 to) =>
        Alive.OfType<FlyEnemy>().Any(flyer => BotHazards.Crosses(from, to, BotHazards.Grown(flyer.Collider.Bounds)));

    /// <summary>
    /// Whether a line through that point leaves the hero in plain sight of a flyer too near for its dive to be dodged:
    /// a player comes to rest out of its sight, behind a wall or a bar, or far enough off to see the dive coming.
    /// </summary>
    bool UnderAFlyer(Vector3 from, Vector3 through) =>
        Landing(from, through) is { } rest && NearAFlyer(rest.Standing, seen: true);

    /// <summary>Whether a flyer is too near that place for its dive to be dodged; or, if told, near and seeing it.</summary>
    bool NearAFlyer(Vector3 standing, bool seen) =>
        Alive
            .OfType<FlyEnemy>()
            .Any(flyer =>
                !flyer.IsDiving
                && (flyer.ChestPosition - standing).Length() < ShowNearest
                && (!seen || Clear(standing, flyer.ChestPosition))
            );

    /// <summary>
    /// Off a runner's track or a flamer's beat that a missed line left the hero on, before the charge or the flame
    /// comes round: the nearest safe foothold, as a player gets clear first and strikes after.
    /// </summary>
    Vector3? OffTheTrack(Hero hero, Vector3 chest) =>
        Footholds(chest, Directions)
            .Where(foothold => _hazards.IsSafe(chest, foothold.Standing, hero.speed, Now))
            .OrderBy(foothold => (foothold.Standing - chest).LengthSquared())
            .Select(foothold => (Vector3?)foothold.Point)
            .FirstOrDefault();

    /// <summary>
    /// Out of the way of a flyer's dive: a foothold in sight, as the burst may take the enemies the view was framed
    /// for and the view swing off to one out of it; the farthest from the line the flyer dives along, which ends in
    /// the wall behind where the hero stood, and not under another flyer.
    /// </summary>
    Vector3? Dodge(Hero hero, Vector3 chest)
    {
        var diving = Alive.OfType<FlyEnemy>().Where(flyer => flyer.IsDiving && Reaches(flyer, hero, chest)).ToList();
        if (diving.Count == 0)
            return null;
        float Margin(Vector3 point) =>
            diving.Min(flyer => DistanceToLine(point, flyer.ChestPosition, chest - flyer.ChestPosition));
        return Footholds(chest, Directions)
            .Where(foothold => _hazards.IsSafe(chest, foothold.Standing, hero.speed, Now))
            .OrderBy(foothold => SlowToLeave(hero, chest, foothold.Point))
            .ThenBy(foothold => UnderAFlyer(chest, foothold.Point))
            .ThenBy(foothold => !InViewNow(foothold.Point))
            .ThenByDescending(foothold => MathF.Min(Margin(foothold.Standing), DodgeEnough))
            .ThenBy(foothold => (foothold.Standing - chest).LengthSquared())
            .Select(foothold => (Vector3?)foothold.Point)
            .FirstOrDefault();
    }

    /// <summary>
    /// Whether the view shows that point now: a player who dodges aims at a wall he sees, as the burst may take the
    /// enemy he was watching.
    /// </summary>
    static bool InViewNow(Vector3 point) =>
        Focus is not { } focus
        || Camera.Main is not { } camera
        || focus.Shows(CameraPose.Of(camera), point, SeenInside);

    /// <summary>The tentacle beasts that wind up, as their countdowns show, with nothing between them and the hero.</summary>
    List<Ozmal> InAStrike(Vector3 chest) =>
        [
            .. Alive
                .OfType<Ozmal>()
                .Where(boss => boss.IsWindingUp && boss.GetTentaclePosition() is { } from && Clear(from, chest)),
        ];

    /// <summary>
    /// Out of the line of a tentacle beast that winds up: its strike runs through a hero in plain line of it. A player
    /// with no better shot strikes it first if he can, else goes where a wall stands between them.
    /// </summary>
    Vector3? OutOfAStrike(Hero hero, Vector3 chest, List<Ozmal> striking)
    {
        if (striking.Count == 1 && CanStrike(striking[0], chest) && Strikes(striking[0], chest, hero.speed))
            return striking[0].ChestPosition;
        return Footholds(chest, Directions)
            .Where(foothold =>
                _hazards.IsSafe(chest, foothold.Standing, hero.speed, Now)
                && !striking.Exists(boss => Clear(boss.GetTentaclePosition()!.Value, foothold.Standing))
            )
            .OrderBy(foothold => !BeforeAStrike(chest, foothold.Standing, hero.speed))
            .ThenBy(foothold => SlowToLeave(hero, chest, foothold.Point))
            .ThenBy(foothold => (foothold.Standing - chest).LengthSquared())
            .Select(foothold => (Vector3?)foothold.Point)
            .FirstOrDefault();
    }

    /// <summary>
    /// Whether a line flown now keeps the hero out of the plain line of each tentacle beast that winds up at the moment
    /// its strike comes, give or take the hand's timing: where he waits to leave, on his way, or where he comes to rest.
    /// A blow at the beast that lands first stops its strike.
    /// </summary>
    bool BeforeAStrike(Vector3 from, Vector3 to, float speed)
    {
        var length = (to - from).Length();
        foreach (var boss in Alive.OfType<Ozmal>())
        {
            if (!boss.IsWindingUp || boss.GetTentaclePosition() is not { } point || Strikes(boss, from, to, speed))
                continue;
            var strikeIn = boss.StrikeIn;
            for (var at = MathF.Max(0f, strikeIn - StrikeSlack); at <= strikeIn + StrikeSlack; at += StrikeStep)
            {
                var flown = length <= 0f ? 0f : Math.Clamp((at - Leaving) * speed, 0f, length) / length;
                if (Clear(point, Vector3.Lerp(from, to, flown)))
                    return false;
            }
        }
        return true;
    }

    /// <summary>Whether a line flown now at a tentacle beast meets it with time to spare before its strike.</summary>
    static bool Strikes(Ozmal boss, Vector3 from, float speed) => Strikes(boss, from, boss.ChestPosition, speed);

    static bool Strikes(Ozmal boss, Vector3 from, Vector3 to, float speed) =>
        BotHazards.Span(from, to, BotHazards.Grown(boss.Collider.Bounds)) is { } met
        && Leaving + met.Enter * (to - from).Length() / speed + StrikeSlack < boss.StrikeIn;

    /// <summary>
    /// Whether a dive comes as far as the hero: it is aimed at his feet, and bursts on the first wall or enemy it meets
    /// on the way; a burst far enough off leaves him be.
    /// </summary>
    bool Reaches(FlyEnemy flyer, Hero hero, Vector3 chest)
    {
        var (from, feet) = (flyer.ChestPosition, hero.Node.Position);
        var way = feet - from;
        if (
            Physics.Current.Raycast(from, way, out var hit, way.Length(), Walls)
            && (hit.Point - chest).Length() > BurstReach
        )
            return false;
        return !Alive.Any(enemy =>
            enemy is not FlyEnemy
            && (enemy.ChestPosition - chest).Length() > BurstReach
            && BotHazards.Crosses(from, feet, enemy.Collider.Bounds)
        );
    }

    /// <summary>
    /// Whether a line from a wall goes down to the floor: the hero then lets go and drops before he flies, too late to
    /// get out of a dive's way.
    /// </summary>
    static bool SlowToLeave(Hero hero, Vector3 chest, Vector3 point) =>
        hero.placeType == PlaceType.Wall && (point - chest).Normalized.Y < -DropSlope;

    /// <summary>
    /// With only flyers left, a place in plain view of one, where the view that follows the hero shows it too, and far
    /// from it, so that its dive has room to be dodged; nothing while one sees the hero already.
    /// </summary>
    Vector3? ShowTo(Hero hero, Vector3 chest)
    {
        var flyers = Alive.OfType<FlyEnemy>().ToList();
        // A flyer that sees the hero dives at once; one seen for long without a dive does not see him, after all.
        if (flyers.Count == 0)
            return null;
        if (flyers.Any(flyer => Clear(chest, flyer.ChestPosition) && OnScreen(flyer)))
        {
            _shownSince ??= Now;
            if (Now - _shownSince < MostIdle)
                return null;
        }
        _shownSince = null;
        bool Seen(Foothold at, FlyEnemy flyer) =>
            Clear(at.Standing, flyer.ChestPosition) && InViewFrom(at.Feet, at.Standing, flyer);
        return Footholds(chest, Directions)
                .Where(foothold => _hazards.IsSafe(chest, foothold.Standing, hero.speed, Now))
                .Where(foothold => flyers.Any(flyer => Clear(foothold.Standing, flyer.ChestPosition)))
                .Select(foothold =>
                    (
                        foothold,
                        Seen: flyers.Any(flyer => Seen(foothold, flyer)),
                        Away: MathF.Min(
                            flyers.Min(flyer => (flyer.ChestPosition - foothold.Standing).Length()),
                            ShowFrom
                        )
                    )
                )
                // Seen from far enough to dodge is best, then from a little nearer; nearer still, a dive can hardly be
                // dodged in time, and a place far from it that the view does not show yet is better.
                .OrderBy(choice =>
                    (choice.Seen, choice.Away >= ShowFrom, choice.Away >= ShowNearest) switch
                    {
                        (true, true, _) => 0,
                        (true, _, true) => 1,
                        (false, true, _) => 2,
                        (true, _, _) => 3,
                        _ => 4,
                    }
                )
                .ThenByDescending(choice => choice.Away)
                .Select(choice => choice.foothold)
                .Select(foothold => (Vector3?)foothold.Point)
                .FirstOrDefault()
            // With no flyer in view from any place one line away, the hero first goes where one is in view from.
            ?? BestFoothold(
                chest,
                from => flyers.Any(flyer => Clear(from, flyer.ChestPosition)),
                flyers[0].ChestPosition,
                to => _hazards.IsSafe(chest, to, hero.speed, Now)
            );
    }

    static bool OnScreen(Enemy enemy) => CameraManager.Instance?.CheckObjectIsVisible(enemy.Collider) == true;

    /// <summary>
    /// Whether the view would show the enemy once it has come to rest on the hero standing there, his feet and chest
    /// where given: it leans toward whichever enemy is then nearest him.
    /// </summary>
    bool InViewFrom(Vector3 feet, Vector3 chest, Enemy enemy)
    {
        if (Focus is not { } focus)
            return true;
        var view = focus.Settled(feet, Nearest(chest)?.ChestPosition);
        return focus.Shows(view, enemy.ChestPosition, InView);
    }

    /// <summary>
    /// Whether the view, come to rest on the hero standing there, shows the enemy then nearest him, which is the one
    /// it leans toward; one struck on the way there is dead by then. With none left, there is nothing to see.
    /// </summary>
    bool ShowsNext(Vector3 feet, Vector3 chest, Enemy? struck = null)
    {
        var next = Alive.Where(enemy => enemy != struck).MinBy(enemy => (enemy.ChestPosition - chest).LengthSquared());
        return next is null
            || Focus is not { } focus
            || focus.Shows(focus.Settled(feet, next.ChestPosition), next.ChestPosition, InView);
    }

    bool ShowsNext(Foothold at, Enemy? struck = null) => ShowsNext(at.Feet, at.Standing, struck);

    /// <summary>How well the view shows an enemy for a shot.</summary>
    enum Sight
    {
        /// <summary>Not at all, or not by the time the hand presses.</summary>
        Unseen,

        /// <summary>Near the edge of a view that still swings, so perhaps not by the time the hand presses.</summary>
        Edge,

        /// <summary>Surely, when the hand presses.</summary>
        Plain,
    }

    /// <summary>
    /// How well the view shows the enemy nearest the hero now, and the one nearest him by the time the hand presses,
    /// as far as they walk by then.
    /// </summary>
    Sight SightFrom(Vector3 chest)
    {
        var soon = Alive.MinBy(enemy => (enemy.ChestPosition + Pace(enemy) * Reaction - chest).LengthSquared());
        var (now, then) = (SightOf(Nearest(chest)), SightOf(soon));
        return now < then ? now : then;
    }

    Vector3 Pace(Enemy enemy) => _paces.TryGetValue(enemy, out var seen) ? seen.Pace : Vector3.Zero;

    Sight SightOf(Enemy? enemy)
    {
        if (enemy is null || Focus is not { } focus || Camera.Main is not { } camera)
            return Sight.Plain;
        var view = CameraPose.Of(camera);
        if (Soon(view) is not { } soon)
            return Sight.Unseen;
        var (now, then) = (enemy.ChestPosition, enemy.ChestPosition + Pace(enemy) * Reaction);
        if (!focus.Shows(view, now, InView) || !focus.Shows(soon, then, InView))
            return Sight.Unseen;
        var still =
            (soon.Position - view.Position).Length() < StillView && MathF.Abs(soon.Size - view.Size) < StillView;
        return still || (focus.Shows(view, now, InView + Spare) && focus.Shows(soon, then, InView + Spare))
            ? Sight.Plain
            : Sight.Edge;
    }

    /// <summary>
    /// Where the view will be by the time the hand presses: it still swings after a landing, and may swing on past what
    /// it shows now before it comes to rest. None without a recent look to tell how it swings.
    /// </summary>
    CameraPose? Soon(CameraPose view)
    {
        if (_view is not { } last || RealNow - last.At > MostGlance || RealNow <= last.At)
            return null;
        var swing = (float)(Reaction / (RealNow - last.At));
        return view with
        {
            Position = view.Position + (view.Position - last.Pose.Position) * swing,
            Size = view.Size + (view.Size - last.Pose.Size) * swing,
        };
    }

    /// <summary>Watches the view from frame to frame, to tell which way it swings.</summary>
    void WatchView()
    {
        if (Camera.Main is { } camera && (_view is not { } last || last.At != RealNow))
            _view = (CameraPose.Of(camera), RealNow);
    }

    static float DistanceToLine(Vector3 point, Vector3 origin, Vector3 direction)
    {
        var along = direction.LengthSquared() < 1e-6f ? Vector3.Zero : Vector3.Normalize(direction);
        var offset = point - origin;
        return (offset - along * Vector3.Dot(offset, along)).Length();
    }

    /// <summary>
    /// Whether a touch from that point would kill the enemy: in plain view, and for a shield guard from behind, as
    /// his shield turns away whatever comes at his front.
    /// </summary>
    static bool CanStrike(Enemy enemy, Vector3 from)
    {
        if (!Clear(from, enemy.ChestPosition))
            return false;
        return enemy is not ShieldEnemy || (from.X - enemy.ChestPosition.X) * enemy.Node.Forward.X <= 0f;
    }

    /// <summary>A brute that is charging or slapping, or a charging runner, kills whoever touches it; a player waits.</summary>
    static bool IsDeadlyToTouch(Enemy enemy) =>
        enemy is Brute { IsAttacking: true } or RhinoRunner { IsCharging: true };

    /// <summary>
    /// Where a line should land: best a place with a clear view of the target, next a place from which such a place
    /// can be reached, else the place nearest the target. The place the hero is at already does not count; if told,
    /// nor does a place that leads to no strike and is hardly nearer the target, as a player does not shuffle to and
    /// fro while he waits for his way to open.
    /// </summary>
    Vector3? BestFoothold(
        Vector3 chest,
        Func<Vector3, bool> strikes,
        Vector3 target,
        Func<Vector3, bool> safe,
        bool onward = false
    )
    {
        (Vector3 Point, float Score)? best = null;
        var here = (target - chest).Length();
        foreach (var (point, standing, _) in Footholds(chest, Directions))
        {
            if (!safe(standing) || !Aimable(point))
                continue;
            var score = (target - standing).Length();
            if (strikes(standing))
                score -= 2f * Reach;
            else if (Footholds(standing, Directions / 2).Any(next => strikes(next.Standing)))
                score -= Reach;
            else if (onward && score > here - MinimumMove)
                continue;
            if (best is null || score < best.Value.Score)
                best = (point, score);
        }
        return best?.Point;
    }

    /// <summary>The surfaces a line from a point can reach, and where the hero's chest and feet would be on each.</summary>
    IEnumerable<Foothold> Footholds(Vector3 from, int directions)
    {
        for (var i = 0; i < directions; i++)
        {
            var direction = Vector2.FromDegrees(i * 360f / directions).WithZ(0f);
            if (Meets(from, direction) is { } met && met.Reached >= MinimumMove)
                yield return met.Foothold;
        }
    }

    /// <summary>
    /// Where a line from a point meets a wall, and how far the hero gets along it: from his own top, a line that meets
    /// it just short of its open end goes on over the brink to whatever lies beyond.
    /// </summary>
    (Foothold Foothold, float Reached)? Meets(Vector3 from, Vector3 direction)
    {
        if (!Physics.Current.Raycast(from, direction, out var hit, Reach, Walls))
            return null;
        if (
            OverTheBrink(from, direction, hit) is { } past
            && Physics.Current.Raycast(past, direction, out var over, Reach, Walls)
        )
            return (Foothold(over, direction) with { Point = hit.Point }, over.Distance + (past - from).Length());
        return (Foothold(hit, direction), hit.Distance);
    }

    /// <summary>
    /// Where a line from the hero's chest as he stands on a top leaves from, when it meets that top just short of its
    /// open end: a hop to the brink would do nothing, so it goes on past the end from beside his chest. None for any
    /// other line, or from anywhere else.
    /// </summary>
    Vector3? OverTheBrink(Vector3 from, Vector3 direction, in RayHit hit)
    {
        if (
            hit.Side != Side.Top
            || direction.Y >= 0f
            || levels.currentHero is not { placeType: PlaceType.Ground } hero
            || (hero.ChestPosition - from).LengthSquared() > StillSquared
            || MathF.Abs(hit.Point.Y - hero.Node.Position.Y) > OwnTop
        )
            return null;
        var block = hit.Collider.Bounds;
        var onward =
            direction.X > 0f ? 1f
            : direction.X < 0f ? -1f
            : hit.Point.X >= block.Center.X ? 1f
            : -1f;
        var end = onward > 0f ? block.Max.X : block.Min.X;
        var top = hit.Point.Y;
        if (
            MathF.Abs(end - hit.Point.X) > BrinkReach
            || WallAt(end + onward * BrinkProbe, top - BrinkProbe)
            || WallAt(end + onward * BrinkProbe, top + 2f * BrinkProbe)
        )
            return null;
        for (var x = hero.Node.Position.X; (hit.Point.X - x) * onward > 0f; x += onward * TopStep)
            if (!WallAt(x, top - BrinkProbe))
                return null;
        var past = from + Vector3.UnitX * (end - hit.Point.X + onward * FaceProbe);
        return WallAt(past.X, past.Y) ? null : past;
    }

    /// <summary>How near the open end of his top a line must meet it to go on over the brink.</summary>
    const float BrinkReach = 0.4f;

    /// <summary>How far from his feet a top may be and still be his own, and how finely it is looked along.</summary>
    const float OwnTop = 0.05f;

    const float TopStep = 0.1f;

    /// <summary>How far past the end, and below or above the top, the bot looks for a wall that goes on.</summary>
    const float BrinkProbe = 0.05f;

    readonly List<Collider> _inside = [];

    bool WallAt(float x, float y) => Physics.Current.OverlapSphere(new(x, y, 0f), FaceProbe / 2f, _inside, Walls) > 0;

    /// <summary>
    /// Where a line meets a surface and where his chest and feet come to rest there: on a top or under a ceiling he
    /// flies on a little past the point the line meets, unless a wall is in the way.
    /// </summary>
    static Foothold Foothold(in RayHit hit, Vector3 direction)
    {
        if (hit.Side is Side.Left or Side.Right)
        {
            var (point, facing) = (hit.Point, hit.Side == Side.Left ? -1f : 1f);
            var rest = new Vector3(0f, OnTheSide(hit, facing) - point.Y, 0f);
            return new(point, point with { X = point.X + facing * ChestOffSide, Z = 0f } + rest, Feet(hit) + rest);
        }
        var standing = hit.Point with
        {
            Y = hit.Point.Y + (hit.Side == Side.Top ? ChestOverTop : -ChestUnderCeiling),
            Z = 0f,
        };
        var past = new Vector3(MathF.Sign(direction.X) * LandingInset, 0f, 0f);
        if (!Clear(standing, standing + past))
            return new(hit.Point, standing, Feet(hit));
        return new(hit.Point, standing + past, Feet(hit) + past);
    }

    /// <summary>How high over a top his chest is as he stands on it, and how far under a ceiling as he hangs.</summary>
    const float ChestOverTop = 0.33f;

    const float ChestUnderCeiling = 0.07f;

    /// <summary>How far off a side his chest is as he clings to it.</summary>
    const float ChestOffSide = 0.1f;

    /// <summary>
    /// Clinging, all of him keeps to the side: his chest stays this far below its top, up to which his head and
    /// raised hand reach, and this far above its foot, where his drawn-up boots rest.
    /// </summary>
    const float ChestBelowLip = 0.6f;

    const float ChestAboveFoot = 0.2f;

    /// <summary>And this far below a ceiling, and above a floor, that meets the side.</summary>
    const float ChestBelowCeiling = 0.5f;

    const float ChestAboveFloor = 0.25f;

    /// <summary>How far inside or outside a face a probe for where it ends is made.</summary>
    const float FaceProbe = 0.02f;

    /// <summary>
    /// How high his chest comes to rest on the side a line met: level with the point met, unless the side ends within
    /// his body's reach, in a top, in air below, or where a ceiling or floor meets it; on a side shorter than his body
    /// he keeps to its middle. A line that meets a side just under its lip leaves him clinging well below it, not
    /// looking over it.
    /// </summary>
    /// <param name="facing">Which way along X the side faces, out of its block.</param>
    static float OnTheSide(in RayHit hit, float facing)
    {
        var (face, chest) = (hit.Point.X, hit.Point.Y);
        var (inside, off) = (face - facing * FaceProbe, face + facing * FaceProbe);
        var (low, high) = (float.NegativeInfinity, float.PositiveInfinity);
        var (top, bottom) = (chest + ChestBelowLip, chest - ChestAboveFoot);
        var physics = Physics.Current;
        if (
            !FaceAt(face, facing, top)
            && physics.Raycast(new(inside, top, 0f), -Vector3.UnitY, out var lip, ChestBelowLip, Walls)
        )
            high = lip.Point.Y - ChestBelowLip;
        if (
            !FaceAt(face, facing, bottom)
            && physics.Raycast(new(inside, bottom, 0f), Vector3.UnitY, out var foot, ChestAboveFoot, Walls)
        )
            low = foot.Point.Y + ChestAboveFoot;
        if (physics.Raycast(new(off, chest, 0f), Vector3.UnitY, out var ceiling, ChestBelowCeiling, Walls))
            high = MathF.Min(high, ceiling.Point.Y - ChestBelowCeiling);
        if (physics.Raycast(new(off, chest, 0f), -Vector3.UnitY, out var floor, ChestAboveFloor, Walls))
            low = MathF.Max(low, floor.Point.Y + ChestAboveFloor);
        return low > high ? (low + high) / 2f : Math.Clamp(chest, low, high);
    }

    /// <summary>Whether the side at that face goes on at that height.</summary>
    static bool FaceAt(float face, float facing, float y) =>
        Physics.Current.Raycast(
            new(face + facing * FaceProbe, y, 0f),
            new(-facing, 0f, 0f),
            out var hit,
            2f * FaceProbe,
            Walls
        )
        && MathF.Abs(hit.Point.X - face) < FaceProbe;

    /// <summary>
    /// Where the hero's feet come to rest on the face a line met: on a top, on it; under a ceiling, a hang below it;
    /// on a side, just off its face.
    /// </summary>
    static Vector3 Feet(in RayHit hit) =>
        hit.Side switch
        {
            Side.Top => hit.Point,
            Side.Bottom => hit.Point - new Vector3(0f, Art.Poses.CeilingHeight, 0f),
            Side.Left => hit.Point - new Vector3(Art.Poses.WallDistance, 0f, 0f),
            _ => hit.Point + new Vector3(Art.Poses.WallDistance, 0f, 0f),
        } with
        {
            Z = 0f,
        };

    /// <summary>
    /// A boss with more than its last hit point left throws the hero back the way he came. One on the move may be
    /// missed by a hand a little off, and then the line runs on past him to the wall, so it is not counted on.
    /// </summary>
    bool ThrowsBack(Enemy enemy) =>
        enemy is BossEnemy { bossProperty.CurrentHp: > 1 } && Pace(enemy).LengthSquared() < StillSquared;

    /// <summary>
    /// Where the hero comes to rest on a line through that point: a kill does not stop him, and he flies on to the wall.
    /// </summary>
    Vector3 Beyond(Vector3 from, Vector3 through) =>
        Landing(from, through)?.Standing ?? from + (through - from).Normalized * Reach;

    /// <summary>Where a line through that point ends, on the wall beyond it; none when it meets no wall.</summary>
    Foothold? Landing(Vector3 from, Vector3 through) => Meets(from, (through - from).Normalized)?.Foothold;

    static bool Clear(Vector3 from, Vector3 to)
    {
        var way = to - from;
        return !Physics.Current.Raycast(from, way, out _, way.Length(), Walls);
    }

    static float Degrees(Vector3 way) => float.RadiansToDegrees(MathF.Atan2(way.Y, way.X));
}
