using Shared.Play.Levels;

namespace Vokrin.Managers;

/// <summary>The root of a level: its number, its map and the one child that holds what an attempt changes.</summary>
public sealed class Level : Component
{
    public int id;
    public required LevelMap map;
    public DynamicObjects? dynamicObjects;

    protected override void OnCreate() => dynamicObjects ??= Node.GetInChildren<DynamicObjects>(includeInactive: true);
}

/// <summary>Marks the part of a level that an attempt changes: the hero, the enemies and the props.</summary>
public sealed class DynamicObjects : Component;
