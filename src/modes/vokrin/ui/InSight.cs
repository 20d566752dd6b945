using Vokrin.Blocks;
using Vokrin.Managers;

namespace Vokrin.Ui;

/// <summary>
/// What a control over the play field must not hide: the hero, the living enemies and the level's hazards, the spikes,
/// the fires, a flamer's flame and the lasers' beams; a boss's bar; and, while a kill lands, the enemy's fall and the words it shows.
/// A level's hazards are found once, when it is put up or played again, so that a frame only reads where each one is
/// now.
/// </summary>
public sealed class InSight
{
    /// <summary>Game seconds that a killed enemy's fall counts from the death, about as long as its word shows.</summary>
    public const float FallSeconds = 1.2f;

    /// <summary>The words of the play field, which show a moment each.</summary>
    static readonly EffectType[] Words = [EffectType.HitText, EffectType.MissText, EffectType.AttentionText];

    /// <summary>How high a word is for its width.</summary>
    const float WordHeight = 0.62f;

    readonly List<Collider> _zones = [];
    readonly List<LineRenderer> _beams = [];
    readonly List<Shared.Play.BossBar> _bars = [];
    readonly Dictionary<Characters.Character, double> _fallen = [];
    object? _foundIn;

    /// <summary>Adds where each thing to be seen stands in the world to the list it is given.</summary>
    public void Add(List<Bounds> seen)
    {
        if (LevelManager.Instance is not { currentLevel: { } level, currentHero: { } hero } levels || !hero.IsAlive())
            return;
        seen.Add(hero.Collider.Bounds);
        // Plain loops: this runs every frame for each control.
        foreach (var enemy in levels.currentEnemies)
            if (enemy.IsAlive() && !enemy.isDead)
                seen.Add(enemy.Collider.Bounds);
            else if (enemy.IsAlive() && Falling(enemy))
                seen.Add(Body(enemy));
        AddWords(seen);
        // A retry brings a fresh copy of the moving part of the level, with its own flamers and their flames.
        var current = (object?)levels.currentDynamicObjects ?? level;
        if (!ReferenceEquals(_foundIn, current))
            Find(level.Node, current);
        foreach (var zone in _zones)
            if (zone.IsAlive() && zone.Enabled && zone.Node.IsActiveInTree)
                seen.Add(zone.Bounds);
        // A beam counts while it rests as well as while it burns, where it last burnt: a control over its way does not
        // blink with its rhythm, and the player sees where it will come back.
        foreach (var beam in _beams)
            if (beam.IsAlive() && beam.PointCount > 0 && beam.Node.Parent is { IsActiveInTree: true })
                seen.Add(beam.Bounds);
        foreach (var bar in _bars)
            if (bar.IsAlive() && bar.Node.IsActiveInTree)
                seen.Add(bar.InWorld);
    }

    // Known by the first frame that sees the enemy dead, so the count holds through a slow motion.
    bool Falling(Characters.Character enemy)
    {
        var now = Time.Now;
        if (!_fallen.TryGetValue(enemy, out var since))
            _fallen[enemy] = since = now;
        return now - since < FallSeconds;
    }

    static Bounds Body(Characters.Character enemy)
    {
        var body = enemy.Collider.Bounds;
        var limbs = enemy.Ragdoll.Colliders;
        for (var i = 0; i < limbs.Count; i++)
            if (limbs[i].IsAlive() && limbs[i].Node.IsActiveInTree)
                body = body.Including(limbs[i].Bounds);
        return body;
    }

    static void AddWords(List<Bounds> seen)
    {
        if (VfxManager.Instance is not { } effects)
            return;
        foreach (var type in Words)
        {
            var words = effects.GetPoolByType(type).Instances;
            for (var i = 0; i < words.Count; i++)
                if (words[i] is { } word && word.IsAlive() && word.Count > 0 && word.Node.IsActiveInTree)
                {
                    // The box of the particles reaches a whole width out from a word's middle on every side.
                    var box = word.Bounds;
                    var half = box.Extents.X / 2f;
                    seen.Add(new Bounds(box.Center, new Vector3(half, half * WordHeight, box.Extents.Z)));
                }
        }
    }

    void Find(Node level, object current)
    {
        _foundIn = current;
        _zones.Clear();
        _beams.Clear();
        _fallen.Clear();
        foreach (var zone in level.GetAllInChildren<DeadZone>(includeInactive: true))
            if (zone.Node.Get<Collider>() is { } collider)
                _zones.Add(collider);
        foreach (var laser in level.GetAllInChildren<Laser>(includeInactive: true))
            _beams.Add(laser.lineRenderer);
        _bars.Clear();
        foreach (var bar in level.GetAllInChildren<Shared.Play.BossBar>(includeInactive: true))
            _bars.Add(bar);
    }
}
