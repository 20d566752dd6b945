namespace Playtesting;

/// <summary>
/// Plays the game as a careless player: presses, drags and taps at random, mostly on the buttons that show and on
/// the play field, double clicks, clicks in the middle of changes of screen, and sends the game to the background
/// and back. It notes each fault with the script that repeats it.
/// </summary>
public sealed class Monkey
{
    const float LongestPause = 1.5f;
    const float LongestHold = 0.8f;
    const float LongestDrag = 0.25f;
    const float LongestBackground = 3f;
    const float DoubleClickGap = 0.08f;
    const float HurriedGap = 0.05f;
    const int LongestHurry = 5;

    // Where a button is pressed, at most this far from its centre, in fractions of the view.
    const float ButtonJitter = 0.01f;

    // After this long without play the monkey taps the buttons that it has tried least on the screen that shows, as a
    // stuck player tries everything: then only screens that no button leads out of last long enough to count as a
    // dead end.
    const double PatientSeconds = MonkeyWatch.DeadEndSeconds / 3;

    const float ButtonChance = 0.55f;
    const float DoubleClickChance = 0.1f;
    const float BackgroundChance = 0.03f;

    // How often, when a shot that could win is there, the monkey takes it: from none, as a pure monkey, to often
    // enough that it moves on through levels, their ends and rewards.
    static readonly float[] Skills = [0f, 0.3f, 0.6f];

    readonly Playtest _game;
    readonly Rng _rng;
    readonly MonkeyHand _hand;
    readonly MonkeyWatch _watch;
    readonly List<(string Fault, string Script)> _faults = [];
    readonly long _seed;
    readonly float _skill;
    MonkeyStart? _start;
    int _errorsTold;

    // Kept by button, not by place: some screens slide their buttons clear of the figures as they come up.
    readonly Dictionary<(string Panels, Node Button), int> _tried = [];
    string _panels = "";

    Monkey(Playtest game, Rng rng, long seed)
    {
        _seed = seed;
        _skill = rng.Pick(Skills);
        _game = game;
        _rng = rng;
        _hand = new MonkeyHand(game);
        _watch = new MonkeyWatch(game);
    }

    /// <summary>Plays from a start drawn from the seed, and prints what it found.</summary>
    /// <param name="faultsFolder">Where the start and the script of each fault are kept, to be run again.</param>
    /// <returns>The number of faults.</returns>
    public static int Play(long seed, double minutes, string faultsFolder, TextWriter output)
    {
        var rng = new Rng(seed);
        var start = MonkeyStart.Draw(rng);
        var data = Path.Combine(Path.GetTempPath(), "wallbound-monkey-" + Guid.NewGuid().ToString("N"));
        start.WriteTo(data);
        output.WriteLine($"seed {seed}: {start}");
        try
        {
            using var game = Playtest.Start(seed: seed, fps: start.Fps, data: data);
            var monkey = new Monkey(game, rng, seed);
            monkey.Run(minutes);
            monkey.Quit();
            return monkey.Tell(output, monkey._faults.Count > 0 ? monkey.Keep(start, faultsFolder) : null);
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    /// <summary>Plays a game that has been started, and prints each fault once, then how many there were.</summary>
    public static Monkey Play(Playtest game, Rng rng, double minutes, TextWriter output)
    {
        var monkey = new Monkey(game, rng, seed: 0);
        monkey.Run(minutes);
        monkey.Tell(output);
        return monkey;
    }

    /// <summary>Each fault once, with the script of steps that first led to it.</summary>
    public IReadOnlyList<(string Fault, string Script)> Faults => _faults;

    /// <summary>Every step so far, as a script.</summary>
    public string Script => _hand.Script;

    void Run(double minutes)
    {
        var end = _game.World.Clock.UnscaledNow + minutes * 60;
        while (_game.World.Clock.UnscaledNow < end)
        {
            Attempt(Gesture);
            if (_watch.Look() is { } fault)
                Note(fault);
        }
    }

    void Gesture()
    {
        // A fault that struck in the background leaves the game there; a player would bring it back.
        if (_game.World.IsPaused)
            _hand.Pause(false);
        var panels = string.Join(",", _watch.Showing());
        var changed = panels != _panels;
        _panels = panels;

        if (_watch.SincePlay >= PatientSeconds && MonkeyTargets.Buttons(_game) is { Count: > 0 } buttons)
            Tap(LeastTried(buttons));
        else if (changed && _rng.Chance(0.5f))
            Hurry();
        else if (_game.Probe?.Bot?.ChooseAim() is { } aim && _rng.Chance(_skill))
            Shoot(aim);
        else if (_rng.Chance(BackgroundChance))
            Background();
        else if (_rng.Chance(DoubleClickChance))
            DoubleClick(Target());
        else
            PressAndDrag(Target());
        _hand.Wait(_rng.Range(0f, LongestPause));
    }

    // Clicks on whatever shows while a screen changes or an ad comes up, as an impatient player does.
    void Hurry()
    {
        var clicks = _rng.Range(1, LongestHurry + 1);
        for (var i = 0; i < clicks; i++)
        {
            Tap(Target());
            _hand.Wait(_rng.Range(0f, HurriedGap));
        }
    }

    Vector2 LeastTried(List<(Node Button, Vector2 At)> buttons)
    {
        var least = buttons.MinBy(button => _tried.GetValueOrDefault((_panels, button.Button)));
        _tried[(_panels, least.Button)] = _tried.GetValueOrDefault((_panels, least.Button)) + 1;
        return least.At;
    }

    // A shot that a player who means to win would take.
    void Shoot(float degrees)
    {
        _hand.Press(_game.AimPoint(degrees + _rng.Range(-Playtest.BotAimError, Playtest.BotAimError)));
        _hand.Wait(Playtest.AimHoldSeconds);
        _hand.Release();
    }

    void Background()
    {
        _hand.Pause(true);
        _hand.Wait(_rng.Range(0f, LongestBackground));
        _hand.Pause(false);
    }

    void DoubleClick(Vector2 at)
    {
        Tap(at);
        _hand.Wait(_rng.Range(0f, DoubleClickGap));
        Tap(at);
    }

    void Tap(Vector2 at)
    {
        _hand.Press(at);
        _hand.Release();
    }

    // A tap, a press held still, or a drag.
    void PressAndDrag(Vector2 start)
    {
        _hand.Press(start);
        if (_rng.Chance(0.5f))
            _hand.Move(
                Vector2.Clamp(start + _rng.Direction() * _rng.Range(0f, LongestDrag), Vector2.Zero, Vector2.One)
            );
        _hand.Wait(_rng.Chance(0.4f) ? 0 : _rng.Range(0f, LongestHold));
        _hand.Release();
    }

    // Mostly a button that shows and takes clicks; otherwise anywhere, which in play is the field.
    Vector2 Target()
    {
        var buttons = MonkeyTargets.Buttons(_game);
        if (buttons.Count > 0 && _rng.Chance(ButtonChance))
        {
            var jitter = new Vector2(_rng.Range(-ButtonJitter, ButtonJitter), _rng.Range(-ButtonJitter, ButtonJitter));
            return Vector2.Clamp(_rng.Pick(buttons).At + jitter, Vector2.Zero, Vector2.One);
        }
        return new Vector2(_rng.Value(), _rng.Value());
    }

    // A fault fails a frame, not the run: the monkey goes on and counts.
    void Attempt(Action gesture)
    {
        try
        {
            gesture();
        }
        catch (PlaytestFailure) { }
        NoteErrors();
    }

    void Quit()
    {
        try
        {
            _game.Quit();
        }
        catch (PlaytestFailure) { }
        NoteErrors();
    }

    void NoteErrors()
    {
        for (; _errorsTold < _game.Errors.Count; _errorsTold++)
            Note(_game.Errors[_errorsTold].Split('\n')[0]);
    }

    // Each fault is told once, with the script that first led to it.
    void Note(string fault)
    {
        if (!_faults.Any(known => known.Fault == fault))
            _faults.Add((fault, _hand.Script));
    }

    /// <summary>Prints each fault, with how to repeat it when its start and script were kept, then the count.</summary>
    int Tell(TextWriter output, string? kept = null)
    {
        for (var i = 0; i < _faults.Count; i++)
        {
            output.WriteLine($"fault {i + 1}: {_faults[i].Fault}");
            if (kept is not null)
                output.WriteLine($"  repeat: {Repeat(kept, i + 1)}");
        }
        output.WriteLine(
            $"{_watch.Attempts} attempts, up to level {_watch.HighestLevel}, taking {_skill:0%} of the winning shots"
        );
        output.WriteLine($"{_watch.Losses} lost: {_watch.Revives} revived, {_watch.Retries} retried");
        output.WriteLine($"panels seen: {string.Join(", ", _watch.PanelsSeen)}");
        output.WriteLine($"{_faults.Count} fault{(_faults.Count == 1 ? "" : "s")}");
        return _faults.Count;
    }

    /// <summary>Writes the start and, for each fault, the script that led to it; returns the folder.</summary>
    string Keep(MonkeyStart start, string folder)
    {
        var kept = Path.GetFullPath(Path.Combine(folder, $"seed-{_seed}"));
        start.WriteTo(Path.Combine(kept, "start"));
        for (var i = 0; i < _faults.Count; i++)
            File.WriteAllText(
                ScriptFile(kept, i + 1),
                $"# seed {_seed}, {start}: {_faults[i].Fault}\n{_faults[i].Script}state\n"
            );
        _start = start;
        return kept;
    }

    string Repeat(string kept, int fault) =>
        $"d=$(mktemp -d) && cp {kept}/start/* \"$d\" && ./playtest.sh run {ScriptFile(kept, fault)} --seed {_seed} --fps {_start!.Fps} --data \"$d\"";

    static string ScriptFile(string kept, int fault) => Path.Combine(kept, $"fault-{fault}.txt");
}
