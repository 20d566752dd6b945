using Shared;
using Shared.Play.Levels;
using Vokrin.Characters;
using Vokrin.Characters.Enemies;

namespace Vokrin.Managers;

/// <summary>
/// Owns the level in play: loads it from its file, makes its dynamic part afresh for every attempt, preloads the next
/// level while the win panel is up, replays on retry, replaces the hero on revive and times play.
/// </summary>
public sealed class LevelManager : UniqueBehaviour<LevelManager>
{
    /// <summary>Other levels tried, one after another, when a level's file cannot be played.</summary>
    const int LoadTries = 3;

    public required LevelShelf shelf;
    public required LevelBuilder builder;

    public bool levelLoaded;
    public Level? currentLevel;
    public DynamicObjects? currentDynamicObjects;
    public Hero? currentHero;
    public List<Enemy> currentEnemies = [];

    // Each fresh load takes a number; one overtaken by a later load gives up, so two loads never leave two levels.
    int _loads;
    bool _loadTemporaryLevel;
    Level? _temporaryLevel;
    double _timer;
    float? _playedTime;

    // The plan of the level last put up, for loading it again, and the next level's, made on a worker during play.
    LevelPlan? _lastPlan;
    Task<LevelPlan?>? _nextPlan;

    /// <summary>The number of the level file last chosen; the backdrop follows it.</summary>
    public int ResourceLevelId { get; private set; }

    static Variable<int> CurrentLevelId => ModeProgresses.Current[HeroType.Vokrin].CurrentLevelId;

    public int GetLevelId(int level) => shelf.GetLevelId(level, World.PlayRandom);

    /// <summary>Loads a level afresh; a level that cannot be played is logged and another one is loaded in its place.</summary>
    public void SetUp(int level) => LoadLevel(level).Forget();

    /// <summary>Loads the level of the current number, kept hidden until the next level is asked for.</summary>
    public void SetUpTemporary() => LoadTemporaryLevel().Forget();

    /// <summary>
    /// Takes the preloaded level over. Without a finished preload the level is loaded afresh instead, and a preload is
    /// taken over once only.
    /// </summary>
    public void ConvertTemporaryLevelToCurrentLevel()
    {
        if (!_loadTemporaryLevel || !_temporaryLevel.IsAlive())
        {
            Log.Debug("LevelManager: no preloaded level, loading afresh");
            _temporaryLevel?.Node.Destroy();
            (_temporaryLevel, _loadTemporaryLevel) = (null, false);
            SetUp(CurrentLevelId.Value);
            return;
        }
        currentLevel?.Node.Destroy();
        var level = _temporaryLevel!;
        (_temporaryLevel, _loadTemporaryLevel) = (null, false);
        level.Node.Active = true;
        SetUpCurrentLevelComponents(level, CurrentLevelId.Value);
        levelLoaded = true;
    }

    public void SetUpCurrentLevelComponents(Level level, int id)
    {
        currentLevel = level;
        level.id = id;
        currentDynamicObjects = level.Node.Spawn(level.makeDynamicObjects).Require<DynamicObjects>();
        SetupCharacters();
        GameManager.Instance?.ResetFlags();
        PlanAhead(CurrentLevelId.Value + 1);
    }

    public void SetupCharacters()
    {
        currentEnemies = currentDynamicObjects?.Node.GetAllInChildren<Enemy>() ?? [];
        currentHero = currentDynamicObjects?.Node.GetInChildren<Hero>();
    }

    /// <summary>Plays the current level again: every figure and prop as it was at the start.</summary>
    public void Retry()
    {
        if (currentLevel is null)
            return;
        var copy = currentLevel.Node.Spawn(currentLevel.makeDynamicObjects);
        copy.Active = true;
        currentDynamicObjects?.Node.Destroy();
        currentDynamicObjects = copy.Require<DynamicObjects>();
        SetupCharacters();
    }

    /// <summary>Puts a fresh hero at its start; the enemies stay as they are.</summary>
    public async Routine Revive()
    {
        if (currentLevel?.makeHero is not { } makeHero || currentDynamicObjects is null)
            return;
        currentHero?.Node.Destroy();
        var hero = currentDynamicObjects.Node.Spawn(makeHero);
        hero.Active = true;
        currentHero = hero.Require<Hero>();
        AimController.Instance?.SetHero(currentHero);
        // The attempt goes on with the new hero: only its loss is undone. Marking it unstarted as well would leave
        // the enemies idle and the player with no way to begin again, since no home screen comes back.
        AttemptVars.Current.FinishLevel.Value = false;
        if (CameraManager.Instance is { } cameras)
            await cameras.SetTarget(currentHero.Node);
    }

    public void StartCountPlayedTime()
    {
        _timer = World.Clock.UnscaledNow;
        _playedTime = null;
    }

    /// <summary>Real seconds since play started; fixed at the first request, so a revive reports the same time.</summary>
    public float GetPlayedTime() => _playedTime ??= (float)(World.Clock.UnscaledNow - _timer);

    public void DestroyLevel()
    {
        currentLevel?.Node.Destroy();
        (currentLevel, currentDynamicObjects) = (null, null);
        currentEnemies = [];
    }

    async Routine LoadLevel(int level)
    {
        var load = ++_loads;
        currentLevel?.Node.Destroy();
        currentLevel = null;
        levelLoaded = false;
        // The file is read now and the walls' mesh made meanwhile, so the next frame only has to put the level up.
        var plan = Plan(level);
        await Wait.Frame();
        if (load != _loads)
            return;
        if (plan is null)
        {
            Log.Error("LevelManager.SetUp: Load level fail");
            return;
        }
        var loaded = Instantiate(plan, active: true);
        SetUpCurrentLevelComponents(loaded, ResourceLevelId);
        await Wait.Frame();
        if (load == _loads)
            levelLoaded = true;
    }

    async Routine LoadTemporaryLevel()
    {
        _loadTemporaryLevel = false;
        _temporaryLevel?.Node.Destroy();
        _temporaryLevel = null;
        var plan = Plan(CurrentLevelId.Value);
        await Wait.Frame();
        _temporaryLevel = plan is null ? null : Instantiate(plan, active: false);
        if (_temporaryLevel is null)
        {
            Log.Error("LevelManager.LoadTemporaryLevel: Load level fail");
            return;
        }
        await Wait.Frame();
        _loadTemporaryLevel = true;
    }

    /// <summary>
    /// Reads the file for a level number and starts on its walls, trying others if the file cannot be played. A level
    /// loaded again, or the one planned ahead, is taken as it was planned.
    /// </summary>
    LevelPlan? Plan(int level)
    {
        for (var attempt = 0; attempt < LoadTries; attempt++)
        {
            var id = attempt == 0 ? GetLevelId(level) : GetLevelId(int.MaxValue);
            if (_lastPlan?.Id == id)
                return _lastPlan;
            if (_nextPlan is { IsCompletedSuccessfully: true, Result: { } ahead } && ahead.Id == id)
                return _lastPlan = ahead;
            if (shelf.TryLoad(id) is { } map)
                return _lastPlan = builder.Plan(map, id);
        }
        return null;
    }

    /// <summary>
    /// Reads the file of a coming level and makes its walls and looks on a worker, while the player is busy with this
    /// one. Levels past the last file are drawn at random when they are loaded, so they are not planned ahead. A file
    /// that cannot be played is left for its load to report.
    /// </summary>
    void PlanAhead(int level)
    {
        if (level > shelf.Count || _nextPlan is { IsCompleted: false })
            return;
        if (_nextPlan is { IsCompletedSuccessfully: true, Result: { } planned } && planned.Id == level)
            return;
        var (files, plans) = (shelf, builder);
        _nextPlan = Task.Run(() => files.Peek(level) is { } map ? plans.Plan(map, level) : null);
    }

    /// <summary>Builds a planned level under this manager.</summary>
    Level Instantiate(LevelPlan plan, bool active)
    {
        ResourceLevelId = plan.Id;
        var node = builder.Build(plan);
        node.Active = active;
        Node.Attach(node);
        return node.Require<Level>();
    }
}
