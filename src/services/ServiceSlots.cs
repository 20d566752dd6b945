namespace Shared;

/// <summary>
/// The outside services that the managers talk to. Each game has one of each, provided when the services are
/// installed; a manager asks for its own when it needs it.
/// </summary>
public static class ServiceSlots
{
    public static T Require<T>(this World world)
        where T : class =>
        world.Find<T>() ?? throw new InvalidOperationException($"No {typeof(T).Name} was installed in this game.");
}
