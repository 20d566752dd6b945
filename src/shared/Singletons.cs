namespace Shared;

/// <summary>
/// A manager that the whole run has one of. It is found or made on demand and outlives scene loads; a second copy
/// destroys its whole object when it is created.
/// </summary>
public abstract class SingletonBehaviour<T> : Component
    where T : SingletonBehaviour<T>, new()
{
    /// <summary>The object survives scene loads.</summary>
    public bool DontDestroyOnLoad { get; init; } = true;

    /// <summary>The object is moved to the top of its scene when it registers, which persistence needs.</summary>
    public bool AutoUnParentOnAwake { get; init; } = true;

    /// <summary>The registered instance, found in the loaded scenes or made on a new object named after the type.</summary>
    public static T Instance
    {
        get
        {
            var registry = World.Current.Get<Registry>();
            if (registry.Instance.IsAlive())
                return registry.Instance;

            registry.Instance = World.Current.Scenes.Find<T>();
            if (registry.Instance is null)
            {
                var node = World.Current.Scenes.Active.Root.Child(typeof(T).Name);
                registry.Instance = node.Add(new T());
            }
            if (registry.Instance.DontDestroyOnLoad)
                registry.Instance.Node.KeepAcrossScenes();
            return registry.Instance;
        }
    }

    /// <summary>This copy found another one registered and is on its way out; its hooks should do nothing more.</summary>
    protected bool IsDuplicate { get; private set; }

    /// <summary>Whether an instance is registered and alive, without making one.</summary>
    public static bool Exists => World.Current.Find<Registry>()?.Instance.IsAlive() == true;

    protected override void OnCreate()
    {
        var registry = World.Get<Registry>();
        if (registry.Instance.IsAlive())
        {
            if (registry.Instance != this)
            {
                IsDuplicate = true;
                Node.Destroy();
            }
            return;
        }

        registry.Instance = (T)this;
        if (AutoUnParentOnAwake)
            Node.SetParent(null);
        if (DontDestroyOnLoad)
            Node.KeepAcrossScenes();
    }

    sealed class Registry
    {
        public T? Instance;
    }
}

/// <summary>A manager that each scene of a mode has one of. It registers when created; the last one made wins.</summary>
public abstract class UniqueBehaviour<T> : Component
    where T : UniqueBehaviour<T>
{
    /// <summary>The registered instance, or null before one was made and after its scene unloaded.</summary>
    public static T? Instance => World.Current.Find<Registry>()?.Instance.OrNull();

    protected override void OnCreate() => World.Get<Registry>().Instance = (T)this;

    sealed class Registry
    {
        public T? Instance;
    }
}
