using System.Diagnostics;
using System.Text.Json;
using System.Text.Json.Nodes;
using Wallbound;

namespace Playtesting;

/// <summary>
/// Drives the real game from its loading scene, frame by frame on a clock of its own, with a scripted pointer and a
/// data folder of its own. Every step fails, by throwing <see cref="PlaytestFailure"/>, as soon as the game logs an
/// error. <code>using var game = Playtest.Start(seed: 3); game.Until("Home").Tap("Home/playButtons").Wait(1);</code>
/// </summary>
public sealed partial class Playtest : IDisposable
{
    /// <summary>The panel that a mode opens on.</summary>
    public const string HomePanel = "Home";

    /// <summary>The ways the offline ad service can behave, as services.json names them.</summary>
    public static readonly IReadOnlyList<string> AdBehaviours = ["fill", "no-fill", "fail-to-show", "never-ready"];

    /// <summary>How long <see cref="Until"/> waits for a panel.</summary>
    public const double UntilSeconds = 60;

    /// <summary>How long a bot's aim is held, and how soon after a shot it may aim again.</summary>
    public const float AimHoldSeconds = 0.2f;
    public const float BotShotInterval = 0.3f;

    /// <summary>How far a bot's hand misses the aim it chose, at most.</summary>
    public const float BotAimError = 2f;

    /// <summary>How long after a bot has chosen its aim its hand presses, as a player's does after he sees.</summary>
    public const float BotReactionSeconds = 0.2f;

    /// <summary>
    /// How far from the hero's chest an aim presses, in fractions of the view's height: the first, and where that falls
    /// on a button, farther or nearer along the same way, as a hand presses on the field beside the buttons.
    /// </summary>
    static readonly float[] AimReaches = [0.15f, 0.25f, 0.35f, 0.08f];

    /// <summary>The longest attempt that autoplay sits through, in game-clock seconds: several times what any level takes.</summary>
    public const double AttemptSeconds = 120;

    readonly List<string> _errors = [];
    readonly string? _ownFolder;
    readonly Rng _hand;
    int _errorsSeen;

    Playtest(GameOptions options, string? ownFolder, Action<World>? prepare)
    {
        _ownFolder = ownFolder;
        FrameSeconds = 1f / (options.Fps ?? 60);
        DataFolder = options.Data;
        World = Game.Build(
            options,
            world =>
            {
                world.Logbook.Written += line =>
                {
                    if (line.Level == LogLevel.Error)
                        _errors.Add(line.Text);
                };
                prepare?.Invoke(world);
            }
        );
        _hand = new Rng(options.Seed ^ 0x5EED);
        Ads = AdsOf(options.Data);
    }

    /// <summary>Starts the game in a fresh data folder, unless one is given.</summary>
    /// <param name="data">A folder to play in, kept afterwards, such as one that holds a save to begin from.</param>
    /// <param name="ads">What the offline ad service does: "fill", "no-fill", "fail-to-show" or "never-ready".</param>
    /// <param name="prepare">Runs before the first scene loads: where a test puts its fixtures into the game.</param>
    /// <param name="withModes">Off, the shell runs alone and never leaves its loading scene, as checks of the driver need.</param>
    public static Playtest Start(
        long seed = 1,
        int fps = 60,
        string? data = null,
        string? ads = null,
        Action<World>? prepare = null,
        bool withModes = true
    )
    {
        var ownFolder = data is null
            ? Path.Combine(Path.GetTempPath(), "wallbound-playtest-" + Guid.NewGuid().ToString("N"))
            : null;
        var folder = Path.GetFullPath(data ?? ownFolder!);
        Directory.CreateDirectory(folder);
        if (ads is not null)
            File.WriteAllText(Path.Combine(folder, "services.json"), new JsonObject { ["ads"] = ads }.ToJsonString());
        var game = new Playtest(
            new GameOptions
            {
                Data = folder,
                Seed = seed,
                Fps = fps,
                WithModes = withModes,
            },
            ownFolder,
            prepare
        );
        try
        {
            game.Frame();
        }
        catch
        {
            game.Dispose();
            throw;
        }
        return game;
    }

    public World World { get; }
    public string DataFolder { get; }

    /// <summary>How the ad service behaves in this game: as its data folder's services.json says, else "fill".</summary>
    public string Ads { get; }
    public float FrameSeconds { get; }

    /// <summary>What the shell and the modes tell about the game, once they run.</summary>
    public IPlayProbe? Probe => World.Find<IPlayProbe>();

    public IReadOnlyList<string> Panels => Probe?.Panels ?? [];

    /// <summary>Aims made so far, by a script or by the bot.</summary>
    public int Shots { get; private set; }

    /// <summary>The bot's shots that a player could not have made from what the view showed as they left.</summary>
    public int BlindShots { get; private set; }

    /// <summary>Every error that the game logged.</summary>
    public IReadOnlyList<string> Errors => _errors;

    /// <summary>After each frame, with how long its update took in milliseconds: what the driver does between is left out.</summary>
    public event Action<double>? Stepped;

    /// <summary>Runs one frame.</summary>
    public Playtest Frame()
    {
        var started = Stopwatch.GetTimestamp();
        World.Step(FrameSeconds);
        Stepped?.Invoke(Stopwatch.GetElapsedTime(started).TotalMilliseconds);
        if (_errors.Count > _errorsSeen)
        {
            _errorsSeen = _errors.Count;
            throw new PlaytestFailure("The game logged an error: " + _errors[^1]);
        }
        return this;
    }

    /// <summary>Seconds on the unscaled clock.</summary>
    public Playtest Wait(double seconds)
    {
        var end = World.Clock.UnscaledNow + seconds - 1e-6;
        do Frame();
        while (World.Clock.UnscaledNow < end);
        return this;
    }

    public Playtest Until(string panel, double seconds = UntilSeconds)
    {
        var probe = Probe ?? throw new PlaytestFailure($"until {panel}: the game tells nothing of its panels yet.");
        var end = World.Clock.UnscaledNow + seconds;
        while (!probe.Panels.Contains(panel))
        {
            if (World.Clock.UnscaledNow >= end)
                throw new PlaytestFailure($"until {panel}: not shown after {seconds:0.#} s; showing: {Showing()}.");
            Frame();
        }
        return this;
    }

    /// <summary>Starts play as a player does: waits for the home panel and taps its first play button.</summary>
    public Playtest Play() => Until(HomePanel).Tap(HomePanel + "/playButtons");

    /// <summary>Pointer down at fractions of the view, from its bottom left.</summary>
    public Playtest Press(float x, float y) => Point(x, y).Pointer(pointer => pointer.Press());

    public Playtest Move(float x, float y) => Point(x, y);

    public Playtest Release() => Pointer(pointer => pointer.Release());

    /// <summary>Sends the game to the background, or brings it back, as the window does; then one frame.</summary>
    public Playtest Pause(bool paused)
    {
        World.SetPaused(paused);
        return Frame();
    }

    /// <summary>Presses beside the hero's chest in a direction (0 right, 90 up), holds and releases.</summary>
    public Playtest Aim(float degrees) => Aim(degrees, () => { });

    /// <param name="leaving">Told just before the release, when the shot leaves.</param>
    /// <remarks>
    /// Where every press along the way falls on a button, the hand does as a player does with the aim's stick: it
    /// presses on open ground and drags the way it wants the shot to go.
    /// </remarks>
    Playtest Aim(float degrees, Action leaving)
    {
        var touch = AimPoint(degrees);
        Shots++;
        if (Dragged(degrees, touch) is { } drag)
        {
            Press(drag.Press.X, drag.Press.Y);
            Wait(DragAfter);
            Move(drag.To.X, drag.To.Y);
            Wait(AimHoldSeconds - DragAfter);
        }
        else
        {
            Press(touch.X, touch.Y);
            Wait(AimHoldSeconds);
        }
        leaving();
        return Release();
    }

    /// <summary>How long into a dragged aim the hand moves from its press to where it drags to.</summary>
    const float DragAfter = 0.05f;

    /// <summary>
    /// Where a hand presses on open ground and where it drags to, in fractions of the view, to aim that way when the
    /// press beside the hero falls on a button; none when it does not. The stick turns about a point a little behind
    /// the press, so the drag goes from there the way of the aim.
    /// </summary>
    (Vector2 Press, Vector2 To)? Dragged(float degrees, Vector2 touch)
    {
        var view = World.Host.ViewSize;
        if (World.Find<Ui>() is not { } ui || ui.HitTest(touch * view).Count == 0 || Probe?.Hero is not { } hero)
            return null;
        var radians = float.DegreesToRadians(degrees);
        var way = new Vector2(MathF.Cos(radians), MathF.Sin(radians));
        foreach (var (across, up) in OpenGround)
        {
            var press = new Vector2(across, up) * view;
            if (ui.HitTest(press).Count > 0 || (press - hero.Chest).Length() < 1f)
                continue;
            var anchor = press - Shared.Play.AimGesture.AnchorBehind * Vector2.Normalize(press - hero.Chest);
            foreach (var reach in AimReaches)
            {
                var to = anchor + way * (reach * view.Y);
                if (Vector2.Clamp(to, Vector2.One, view - Vector2.One) == to)
                    return (press / view, to / view);
            }
        }
        return null;
    }

    /// <summary>Where a hand looks for open ground to press on, in fractions of the view: its middle first.</summary>
    static readonly (float Across, float Up)[] OpenGround =
    [
        (0.5f, 0.5f),
        (0.5f, 0.65f),
        (0.3f, 0.5f),
        (0.7f, 0.5f),
        (0.5f, 0.35f),
    ];

    /// <summary>Where an aim in a direction presses, in fractions of the view.</summary>
    public Vector2 AimPoint(float degrees)
    {
        var hero = Probe?.Hero ?? throw new PlaytestFailure($"aim {degrees}: there is no hero to aim from.");
        var view = World.Host.ViewSize;
        var radians = float.DegreesToRadians(degrees);
        var way = new Vector2(MathF.Cos(radians), MathF.Sin(radians));
        Vector2 Within(Vector2 touch) => Vector2.Clamp(touch, Vector2.One, view - Vector2.One);
        var first = Within(hero.Chest + way * (AimReaches[0] * view.Y));
        if (World.Find<Ui>() is not { } ui || ui.HitTest(first).Count == 0)
            return first / view;
        // Only a point inside the view keeps the way; one pushed back to its edge would turn it.
        foreach (var reach in AimReaches.Skip(1))
        {
            var touch = hero.Chest + way * (reach * view.Y);
            if (Within(touch) == touch && ui.HitTest(touch).Count == 0)
                return touch / view;
        }
        return first / view;
    }

    /// <summary>Lets the bot play the attempt under way until it is won or lost.</summary>
    public Playtest Autoplay() => Autoplay(out _);

    /// <inheritdoc cref="Autoplay()"/>
    public Playtest Autoplay(out bool won)
    {
        var end = PlayAttempt();
        if (end == AttemptEnd.Stalled)
            throw new PlaytestFailure($"autoplay: the attempt was not decided in {AttemptSeconds} s.");
        won = end == AttemptEnd.Won;
        return this;
    }

    /// <summary>
    /// Lets the bot play the attempt under way until it is decided, or until it has gone on for longer than any level
    /// needs, when it stalled: a player would give up on it and try again. The hand presses a reaction time after the
    /// bot has chosen, and never quite where it meant to.
    /// </summary>
    public AttemptEnd PlayAttempt()
    {
        var bot = Probe?.Bot ?? throw new PlaytestFailure("autoplay: no attempt is under way.");
        var end = World.Clock.Now + AttemptSeconds;
        var nextShot = 0.0;
        while (!bot.IsDecided)
        {
            if (World.Clock.Now >= end)
                return AttemptEnd.Stalled;
            if (World.Clock.UnscaledNow >= nextShot && bot.ChooseAim() is { } aim)
            {
                var press = World.Clock.UnscaledNow + BotReactionSeconds;
                while (World.Clock.UnscaledNow < press && !bot.IsDecided && World.Clock.Now < end)
                    Frame();
                if (bot.IsDecided || World.Clock.Now >= end)
                    continue;
                var pressed = aim + _hand.Range(-BotAimError, BotAimError);
                Aim(pressed, () => BlindShots += bot.SeesShot(pressed) ? 0 : 1);
                nextShot = World.Clock.UnscaledNow + BotShotInterval;
            }
            else
                Frame();
        }
        return bot.IsWon ? AttemptEnd.Won : AttemptEnd.Lost;
    }

    /// <summary>
    /// Tells the hero-mode manager that a level of the mode has been set up, as that mode's game does after each one;
    /// so a trial's end can be reached from any mode, even one that this game does not hold.
    /// </summary>
    public Playtest LevelSetUp(Shared.HeroType hero)
    {
        World.Enter();
        Shared.HeroModeManager.Instance.OnSetUpLevelComplete(hero);
        return Frame();
    }

    /// <summary>The game as one line of JSON: scene, level, coins, timeScale, panels, enemiesLeft and hero.</summary>
    public string State()
    {
        var probe = Probe;
        var hero = probe?.Hero;
        var state = new JsonObject
        {
            ["scene"] = World.Scenes.Active.Name,
            ["level"] = probe?.Level,
            ["coins"] = probe?.Coins,
            ["timeScale"] = World.Clock.Scale,
            ["panels"] = new JsonArray([.. Panels.Select(name => JsonValue.Create(name))]),
            ["enemiesLeft"] = probe?.EnemiesLeft,
            ["hero"] = hero is { } h
                ? new JsonObject
                {
                    ["x"] = h.Position.X,
                    ["y"] = h.Position.Y,
                    ["place"] = h.Place,
                    ["dead"] = h.Dead,
                }
                : null,
        };
        return state.ToJsonString(new JsonSerializerOptions { WriteIndented = false });
    }

    /// <summary>Quits the game as a player would, failing if it logs an error while it closes, as a save may.</summary>
    public void Quit()
    {
        Dispose();
        if (_errors.Count > _errorsSeen)
            throw new PlaytestFailure("The game logged an error as it quit: " + _errors[^1]);
    }

    public void Dispose()
    {
        World.Dispose();
        if (_ownFolder is not null && Directory.Exists(_ownFolder))
            Directory.Delete(_ownFolder, recursive: true);
    }

    static string AdsOf(string folder)
    {
        var file = Path.Combine(folder, "services.json");
        try
        {
            return File.Exists(file) && JsonNode.Parse(File.ReadAllText(file))?["ads"]?.GetValue<string>() is { } ads
                ? ads
                : AdBehaviours[0];
        }
        catch (Exception fault) when (fault is JsonException or InvalidOperationException or FormatException)
        {
            // The game reports a file it cannot read and lets ads fill; so does the driver.
            return AdBehaviours[0];
        }
    }

    Playtest Point(float x, float y)
    {
        World.Pointer.Move(new Vector2(x, y) * World.Host.ViewSize);
        return this;
    }

    // One frame after each change, so that a script's pointer steps reach the game in their order.
    Playtest Pointer(Action<Pointer> change)
    {
        change(World.Pointer);
        return Frame();
    }

    string Showing() => Panels.Count == 0 ? "nothing" : string.Join(", ", Panels);
}

/// <summary>How an attempt that the bot played ended; a stalled one was still undecided when it was given up.</summary>
public enum AttemptEnd
{
    Won,
    Lost,
    Stalled,
}
