using System.Diagnostics.CodeAnalysis;

namespace Engine;

/// <summary>Something with a lifetime: a scene, a node or a component. Its waits and tweens end with it.</summary>
public abstract class Entity
{
    public World World { get; } = World.Current;

    /// <summary>True from the end of the frame in which it was destroyed.</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>Makes the waits of routines: <c>await Wait.Seconds(1)</c>.</summary>
    public Waits Wait => new(this);
}

public static class Liveness
{
    /// <summary>False for no reference, and for one to something that was destroyed.</summary>
    public static bool IsAlive([NotNullWhen(true)] this Entity? entity) => entity is { IsDestroyed: false };

    /// <summary>The entity, or null if it was destroyed.</summary>
    public static T? OrNull<T>(this T? entity)
        where T : Entity => entity.IsAlive() ? entity : null;
}
