namespace Engine;

// Searches take a class or an interface, go depth first and start with the node itself, whether or not it is active.
public sealed partial class Node
{
    public T? Get<T>()
        where T : class
    {
        foreach (var component in _components)
            if (component is T found)
                return found;
        return null;
    }

    /// <summary>Like <see cref="Get{T}"/>, for a component that the template has to provide.</summary>
    public T Require<T>()
        where T : class => Get<T>() ?? throw new InvalidOperationException($"{this} has no {typeof(T).Name}.");

    public T? GetInParents<T>()
        where T : class => Get<T>() ?? Parent?.GetInParents<T>();

    public T? GetInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (Get<T>() is { } own)
            return own;
        foreach (var child in _children)
            if ((includeInactive || child.Active) && child.GetInChildren<T>(includeInactive) is { } found)
                return found;
        return null;
    }

    public List<T> GetAll<T>()
        where T : class => [.. _components.OfType<T>()];

    public List<T> GetAllInChildren<T>(bool includeInactive = false)
        where T : class
    {
        List<T> found = [];
        Gather(found, includeInactive);
        return found;
    }

    /// <summary>The first node of that name, here or below, active or not.</summary>
    public Node? Find(string name)
    {
        if (Name == name)
            return this;
        foreach (var child in _children)
            if (child.Find(name) is { } found)
                return found;
        return null;
    }

    /// <summary>Whether this is the given node or lies below it.</summary>
    public bool IsUnder(Node ancestor) => this == ancestor || Parent?.IsUnder(ancestor) == true;

    void Gather<T>(List<T> found, bool includeInactive)
    {
        foreach (var component in _components)
            if (component is T match)
                found.Add(match);
        foreach (var child in _children)
            if (includeInactive || child.Active)
                child.Gather(found, includeInactive);
    }
}
