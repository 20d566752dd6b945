using Vokrin.Blocks;
using Vokrin.Managers;

namespace Vokrin.Ui;

/// <summary>
/// What a control over the play field must not hide: the hero, the living enemies and the level's hazards, the spikes,
/// the fires, a flamer's flame and the lasers' beams. A level's hazards are found once, when it is put up or played
/// again, so that a frame only reads where each one is now.
/// </summary>
public sealed class InSight
{
    readonly List<Collider> _zones = [];
    readonly List<LineRenderer> _beams = [];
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
    }

    void Find(Node level, object current)
    {
        _foundIn = current;
        _zones.Clear();
        _beams.Clear();
        foreach (var zone in level.GetAllInChildren<DeadZone>(includeInactive: true))
            if (zone.Node.Get<Collider>() is { } collider)
                _zones.Add(collider);
        foreach (var laser in level.GetAllInChildren<Laser>(includeInactive: true))
            _beams.Add(laser.lineRenderer);
    }
}
