namespace Playtesting;

/// <summary>
/// The bot plays every level of a mode without a window, as <see cref="LevelRun"/> does, while each frame's update is
/// timed on its own: the bot's thinking and the driver's pointer fall between frames and are not counted.
/// </summary>
sealed class LevelBench
{
    /// <summary>How long the game may take to offer its levels, or to load one, in game seconds.</summary>
    const double LoadSeconds = 60;

    readonly List<double> _updates = [];

    /// <summary>The longest frame while each attempt's level was built, from asking for it to the bot taking over.</summary>
    public List<LevelLoad> Loads { get; } = [];

    /// <summary>The longest frame of the attempt now loading, or null while none is.</summary>
    double? _loadFrame;

    public int Levels { get; private set; }
    public int Attempts { get; private set; }
    public int Won { get; private set; }

    /// <summary>Attempts that the bot left undecided for too long, each counted as lost.</summary>
    public int Stalled { get; private set; }

    /// <summary>The level with the most objects once loaded, and their count.</summary>
    public (int Level, int Objects) Busiest { get; private set; }

    /// <summary>Game seconds per wall second, over the frames' updates alone.</summary>
    public double SimSpeed { get; private set; }

    public double UpdateP99Ms => Bench.Percentile(_updates, 0.99);

    /// <summary>The longest frame of the run, wherever it fell: a level built ahead of need shows here.</summary>
    public double UpdateMaxMs => Bench.Percentile(_updates, 1);

    public static LevelBench Run(string mode, long seed)
    {
        var bench = new LevelBench();
        using var game = Playtest.Start(seed: seed);
        game.Stepped += bench.Record;
        var runner = WaitFor(game, () => game.World.Find<ILevelRunner>()) ?? throw Failure(mode, "no level runner");
        bench.Levels = runner.LevelCount(mode);
        for (var level = 1; level <= bench.Levels; level++)
        {
            var (attempts, isWon) = (0, false);
            while (!isWon && attempts < LevelRun.MostAttempts)
            {
                attempts++;
                bench.Attempts++;
                bench._loadFrame = 0;
                var started = System.Diagnostics.Stopwatch.GetTimestamp();
                runner.Begin(mode, level);
                bench._loadFrame = System.Diagnostics.Stopwatch.GetElapsedTime(started).TotalMilliseconds;
                if (WaitFor(game, () => game.Probe?.Bot) is null)
                    throw Failure(mode, $"level {level} did not start");
                bench.Loads.Add(new(level, attempts == 1 ? "first" : "again", bench._loadFrame.Value));
                bench._loadFrame = null;
                var objects = EngineBench.CountNodes(game.World.Scenes.Active.Root);
                if (objects > bench.Busiest.Objects)
                    bench.Busiest = (level, objects);
                var end = game.PlayAttempt();
                isWon = end == AttemptEnd.Won;
                bench.Stalled += end == AttemptEnd.Stalled ? 1 : 0;
            }
            bench.Won += isWon ? 1 : 0;
        }
        bench.SimSpeed = bench._updates.Count * game.FrameSeconds / (bench._updates.Sum() / 1000);
        return bench;
    }

    /// <summary>The level with the most objects once loaded, found without playing any.</summary>
    public static (int Level, int Objects) FindBusiest(string mode, long seed)
    {
        using var game = Playtest.Start(seed: seed);
        var runner = WaitFor(game, () => game.World.Find<ILevelRunner>()) ?? throw Failure(mode, "no level runner");
        var busiest = (Level: 0, Objects: 0);
        for (var level = 1; level <= runner.LevelCount(mode); level++)
        {
            runner.Begin(mode, level);
            if (WaitFor(game, () => game.Probe?.Bot) is null)
                throw Failure(mode, $"level {level} did not start");
            var objects = EngineBench.CountNodes(game.World.Scenes.Active.Root);
            if (objects > busiest.Objects)
                busiest = (level, objects);
        }
        return busiest;
    }

    void Record(double milliseconds)
    {
        _updates.Add(milliseconds);
        if (_loadFrame is { } longest)
            _loadFrame = Math.Max(longest, milliseconds);
    }

    internal static T? WaitFor<T>(Playtest game, Func<T?> find)
        where T : class
    {
        var end = game.World.Clock.UnscaledNow + LoadSeconds;
        while (find() is null && game.World.Clock.UnscaledNow < end)
            game.Frame();
        return find();
    }

    static PlaytestFailure Failure(string mode, string why) => new($"bench {mode}: {why}.");
}

/// <summary>The longest frame of one load of a level, and which load it was.</summary>
/// <param name="Kind">"first" for a level's first build in the run, "again" for a retry, or as the run names it.</param>
sealed record LevelLoad(int Level, string Kind, double Milliseconds);
