namespace Vokrin.Characters.Enemies.EnemyProperties;

/// <summary>How an enemy kind takes its properties on: from its own object, each bound to it before it is used.</summary>
public static class Binding
{
    public static T? Bind<T>(this Enemy owner)
        where T : EnemyProperty
    {
        var property = owner.Node.Get<T>();
        property?.SetEnemy(owner);
        return property;
    }

    /// <summary>The hero has this enemy on his web: it starts nothing and lands no blow until it dies.</summary>
    public static bool IsSeized(this ThrowableProperty? throwable) =>
        throwable is { } held && (held.IsPrepared || held.isPulling || held.isThrowing);
}
