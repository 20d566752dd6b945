using Shared;
using Vokrin;
using Vokrin.Managers;

namespace Playtesting;

/// <summary>
/// Looks at the game after each of the monkey's gestures for the faults that it never logs itself: a hero out of
/// its level, coins below nothing, a reward paid twice, progress lost, and a dead end.
/// </summary>
public sealed class MonkeyWatch
{
    /// <summary>
    /// How long the game may go without play before it counts as stuck. Play is an attempt under way with nothing over
    /// it but its own panel: menus that lead only to each other, however busy, are a dead end too.
    /// </summary>
    public const double DeadEndSeconds = 180;

    const string LosePanel = "Lose";
    const string PlayPanel = "InGame";

    /// <summary>How far past its level's edges the hero may stand: a leap's arc, not a fall out of the world.</summary>
    const float LevelMargin = 3f;

    /// <summary>How long slow motion may outlast an attempt: the end of one slows the game for a moment.</summary>
    const double LongestSlowMotion = 10;

    readonly Playtest _game;
    string _panels = "";
    double _normalSpeed;
    double _lastPlay;
    bool _wasPlaying;
    int? _coins;
    int _level;
    bool _rewardPaid;
    HashSet<int> _skins = [];
    bool _speedBuff;
    bool _strengthBuff;
    bool _lost;

    /// <summary>How many attempts began, and the highest level reached: what tells a run that played from one stuck.</summary>
    public int Attempts { get; private set; }
    public int HighestLevel => _level;

    /// <summary>Seconds since the game was last in play, as of the last look.</summary>
    public double SincePlay => _game.World.Clock.UnscaledNow - _lastPlay;

    /// <summary>How often the lose panel came up, and how it was left: a revive by ad, or a retry.</summary>
    public int Losses { get; private set; }
    public int Revives { get; private set; }
    public int Retries { get; private set; }

    /// <summary>Every panel that showed, in the order first seen.</summary>
    public IReadOnlyCollection<string> PanelsSeen => _seen;

    readonly List<string> _seen = [];

    public MonkeyWatch(Playtest game)
    {
        _game = game;
        // A tap can leave a screen within a gesture, so how the lose panel was left is watched frame by frame.
        game.Stepped += _ => LeavingLose();
    }

    /// <summary>The fault seen since the last look, or null.</summary>
    public string? Look()
    {
        var probe = _game.Probe;
        var now = _game.World.Clock.UnscaledNow;
        var panels = string.Join(",", Showing());
        var playing = probe?.Bot is not null;
        if (playing && Showing().All(panel => panel == PlayPanel))
            _lastPlay = now;
        if (panels != _panels)
            _seen.AddRange(Showing().Except(_seen));
        // A new attempt may pay again.
        if (playing && !_wasPlaying)
        {
            Attempts++;
            _rewardPaid = false;
        }
        _panels = panels;
        _wasPlaying = playing;

        return Hero(probe) ?? Coins(probe) ?? Progress() ?? SlowMotion(now, playing) ?? DeadEnd(now);
    }

    // The lose panel is left for good when the home panel shows, for a retry, or when a living hero stands in the
    // level again, revived; an ad card may come between, and an ad that never played brings the panel back.
    void LeavingLose()
    {
        var panels = _game.Panels;
        if (panels.Contains(LosePanel))
        {
            Losses += _lost ? 0 : 1;
            _lost = true;
        }
        else if (_lost && !_game.AdCardShows)
        {
            if (panels.Contains(Playtest.HomePanel))
                (Retries, _lost) = (Retries + 1, false);
            else if (_game.Probe?.Hero is { Dead: false })
                (Revives, _lost) = (Revives + 1, false);
        }
    }

    /// <summary>The panels, and the ad card, which covers them without being one.</summary>
    public IEnumerable<string> Showing() => _game.AdCardShows ? _game.Panels.Append(Playtest.AdPanel) : _game.Panels;

    string? Hero(IPlayProbe? probe)
    {
        if (probe?.Hero is not { } hero)
            return null;
        var at = hero.Position;
        if (!float.IsFinite(at.X) || !float.IsFinite(at.Y))
            return $"the hero stands at {at}, which is not a place";
        if (_game.World.Scenes.Active.Root.GetInChildren<Level>() is not { } level)
            return null;
        var area = level.map.Area;
        var origin = level.Node.Position.XY;
        var inside =
            at.X >= origin.X + area.X - LevelMargin
            && at.X <= origin.X + area.X + area.Width + LevelMargin
            && at.Y >= origin.Y + area.Y - LevelMargin
            && at.Y <= origin.Y + area.Y + area.Height + LevelMargin;
        return inside ? null : $"the hero stands at {at}, outside level {level.id}";
    }

    string? Coins(IPlayProbe? probe)
    {
        if (probe?.Coins is not { } coins)
            return null;
        var before = _coins;
        _coins = coins;
        if (coins < 0)
            return $"the coins fell to {coins}";
        // Between one attempt and the next the end panel pays once, whether doubled by an ad or not.
        if (before is { } was && coins > was && !_wasPlaying)
        {
            if (_rewardPaid)
                return $"a reward was paid twice: the coins rose again, from {was} to {coins}";
            _rewardPaid = true;
        }
        return null;
    }

    string? Progress()
    {
        if (_game.World.Find<ModeProgresses>() is not { } modes || _game.World.Find<VokrinVars>() is not { } vars)
            return null;
        var mode = modes[HeroType.Vokrin];
        var level = mode.CurrentLevelId.Value;
        var skins = mode.UnlockSkinIds.ToHashSet();
        var lost =
            level < _level ? $"the level went back from {_level} to {level}"
            : !_skins.IsSubsetOf(skins) ? $"a skin unlock was lost: {string.Join(",", _skins.Except(skins))}"
            : (_speedBuff && !vars.IsSpeedBuffUnlock.Value) || (_strengthBuff && !vars.IsStrengthBuffUnlock.Value)
                ? "a buff unlock was lost"
            : null;
        _level = Math.Max(_level, level);
        _skins.UnionWith(skins);
        _speedBuff |= vars.IsSpeedBuffUnlock.Value;
        _strengthBuff |= vars.IsStrengthBuffUnlock.Value;
        return lost;
    }

    string? SlowMotion(double now, bool playing)
    {
        var scale = _game.World.Clock.Scale;
        if (playing || scale == 1 || _game.World.IsPaused)
            _normalSpeed = now;
        if (now - _normalSpeed < LongestSlowMotion)
            return null;
        _normalSpeed = now;
        return $"the game stays at {scale:0.##} of its speed with no attempt under way, on {_panels}";
    }

    string? DeadEnd(double now)
    {
        if (now - _lastPlay < DeadEndSeconds)
            return null;
        // Told once per stretch: the clock starts again.
        _lastPlay = now;
        return $"a dead end: for {DeadEndSeconds:0} s no play, and now {(_panels.Length > 0 ? _panels : "no panel")}";
    }
}
