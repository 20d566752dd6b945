namespace Engine;

/// <summary>A named tree of nodes. Unloading it destroys them, and with them whatever they had started.</summary>
public sealed class Scene : Entity
{
    internal Scene(string name)
    {
        Name = name;
        Root = Node.RootOf(this);
    }

    public string Name { get; }
    public Node Root { get; }

    internal void Unload()
    {
        Root.DestroyNow();
        IsDestroyed = true;
    }
}

/// <summary>A scene on its way in.</summary>
public sealed class SceneLoad
{
    /// <summary>Progress stops here until activation is allowed.</summary>
    public const float Ready = 0.9f;

    public float Progress { get; internal set; }
    public bool AllowActivation { get; set; } = true;
    public bool IsDone => Progress >= 1f;
}

/// <summary>The scenes that a game knows, the one that is active, and the one that outlives them all.</summary>
public sealed class Scenes
{
    const float ProgressPerFrame = 0.3f;

    readonly Dictionary<string, Func<Node>> _templates = [];
    (string Name, SceneLoad Load)? _pending;

    internal Scenes() { }

    public Scene Active { get; private set; } = new("");
    public Scene Persistent { get; } = new("Persistent");

    /// <summary>Names a scene. Its template's tree comes to life as one batch when the scene activates.</summary>
    public void Register(string name, Func<Node> template) => _templates[name] = template;

    public bool Has(string name) => _templates.ContainsKey(name);

    /// <summary>Replaces the active scene at once. From inside a frame use <see cref="LoadAsync"/>.</summary>
    public void Load(string name)
    {
        var template = _templates[name];
        Active.Unload();
        Active = new Scene(name);
        Active.Root.Spawn(template);
    }

    /// <summary>Starts a load that activates at the beginning of a later frame, in place of any that is under way.</summary>
    public SceneLoad LoadAsync(string name)
    {
        if (!Has(name))
            throw new ArgumentException($"There is no scene named \"{name}\".", nameof(name));

        var load = new SceneLoad();
        _pending = (name, load);
        return load;
    }

    /// <summary>The first component of a kind on an active node. It walks the trees, so keep what it finds.</summary>
    public T? Find<T>(bool includeInactive = false)
        where T : class =>
        Persistent.Root.GetInChildren<T>(includeInactive) ?? Active.Root.GetInChildren<T>(includeInactive);

    internal void AdvanceLoad()
    {
        if (_pending is not var (name, load))
            return;

        if (load.Progress < SceneLoad.Ready)
            load.Progress = MathF.Min(load.Progress + ProgressPerFrame, SceneLoad.Ready);
        else if (load.AllowActivation)
        {
            _pending = null;
            Log.Guard(name, Load);
            load.Progress = 1f;
        }
    }
}
