namespace Game.Tests;

/// <summary>
/// Stands in for the shell and a mode as the driver sees them: it notes every press and release, and plays attempts
/// that are decided by their last shot.
/// </summary>
sealed class FakeGame : Component, IPlayProbe, ILevelRunner, IUpdate
{
    public static readonly Vector2 Chest = new(270, 400);

    readonly List<string> _panels = [];
    readonly Dictionary<int, int> _attempts = [];
    FakeBot? _bot;

    public List<(Vector2 At, double Time)> Presses { get; } = [];
    public List<(Vector2 At, double Time)> Releases { get; } = [];

    /// <summary>Levels whose first attempts are lost, and how many of them.</summary>
    public Dictionary<int, int> Losses { get; } = [];

    /// <summary>Levels whose first attempts are never decided, as the bot holds its fire, and how many of them.</summary>
    public Dictionary<int, int> Stalls { get; } = [];

    public IReadOnlyList<string> Panels => _panels;
    public int? Level => 4;
    public int? Coins => 120;
    public int? EnemiesLeft => 3;
    public HeroReport? Hero => new(new(1.5f, -2f), "Wall", false, Chest);
    public IBot? Bot => _bot;

    public void ShowLater(string panel, float seconds) => Wait.Then(seconds, () => _panels.Add(panel)).Forget();

    public void Attempt(int shots, float? aim, bool wins = true) =>
        _bot = new FakeBot(shots, aim, wins, () => World.Clock.UnscaledNow);

    public int LevelCount(string mode) => 3;

    // A level takes as many shots as its number, and its attempt starts a moment later, as a loading level does.
    public void Begin(string mode, int level)
    {
        _bot = null;
        var attempt = _attempts[level] = _attempts.GetValueOrDefault(level) + 1;
        var aim = attempt > Stalls.GetValueOrDefault(level) ? 45f : (float?)null;
        Wait.Then(0.5f, () => Attempt(level, aim, wins: attempt > Losses.GetValueOrDefault(level))).Forget();
    }

    public void Update()
    {
        var pointer = World.Pointer;
        if (pointer.WentDown)
            Presses.Add((pointer.Position, World.Clock.UnscaledNow));
        if (pointer.WentUp)
        {
            Releases.Add((pointer.Position, World.Clock.UnscaledNow));
            _bot?.Shot();
        }
    }

    /// <summary>Without an aim it waits for ever, as a bot that is stuck does.</summary>
    public sealed class FakeBot(int shots, float? aim, bool wins, Func<double> now) : IBot
    {
        int _left = shots;

        /// <summary>When each aim was chosen.</summary>
        public List<double> Choices { get; } = [];

        public bool IsDecided => _left == 0;

        public bool IsWon => IsDecided && wins;

        public bool SeesShot(float degrees) => true;

        public float? ChooseAim()
        {
            if (aim is not null)
                Choices.Add(now());
            return aim;
        }

        public void Shot() => _left--;
    }
}
