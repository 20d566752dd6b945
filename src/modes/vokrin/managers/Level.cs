using Shared.Play.Levels;

namespace Vokrin.Managers;

/// <summary>The root of a level: its number, its map and how to make what an attempt changes.</summary>
public sealed class Level : Component
{
    public int id;
    public required LevelMap map;

    /// <summary>Makes the hero, the enemies and the props as they stand at the start; each attempt gets its own.</summary>
    public required Func<Node> makeDynamicObjects;

    /// <summary>Makes the hero alone at his start, for a revive; null in a level without one.</summary>
    public Func<Node>? makeHero;
}

/// <summary>Marks the part of a level that an attempt changes: the hero, the enemies and the props.</summary>
public sealed class DynamicObjects : Component;
