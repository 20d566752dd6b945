namespace Engine;

/// <summary>
/// An object of the scene tree: a pose, children and components.
/// <para>
/// A new node is detached and none of its components runs, so a template can build a whole tree and set its fields
/// in any order. The tree comes to life when it is attached to a live node: every create step runs, then every
/// enable step.
/// </para>
/// </summary>
public sealed partial class Node(string name = "") : Entity
{
    readonly List<Node> _children = [];
    readonly List<Component> _components = [];
    Func<Node>? _template;
    bool _active = true;

    public string Name { get; set; } = name;
    public string Tag { get; set; } = "";

    public string Layer
    {
        get;
        set => (field, LayerBit) = (value, LayerMask.Of(value));
    } = LayerMask.DefaultLayer;

    public LayerMask LayerBit { get; private set; } = LayerMask.Default;

    public Node? Parent { get; private set; }
    public IReadOnlyList<Node> Children => _children;
    public IReadOnlyList<Component> Components => _components;

    /// <summary>The scene that this is in; null while it is detached.</summary>
    public Scene? Scene { get; private set; }

    /// <summary>The node's own switch.</summary>
    public bool Active
    {
        get => _active;
        set
        {
            if (_active == value)
                return;
            _active = value;
            Refresh();
        }
    }

    /// <summary>In a scene, with this node and all above it switched on.</summary>
    public bool IsActiveInTree { get; private set; }

    /// <summary>Switches the node off once its create steps have run, as a panel that starts hidden needs.</summary>
    public bool StartsHidden { get; set; }

    /// <summary>Builds a detached tree that remembers its template, so that it can be copied.</summary>
    public static Node From(Func<Node> template)
    {
        var node = template();
        node._template = template;
        return node;
    }

    /// <summary>Builds a template as a child of this node.</summary>
    public Node Spawn(Func<Node> template) => Attach(From(template));

    /// <summary>A fresh tree as this one's template makes it, whatever has happened to this one since.</summary>
    public Node Copy(Node parent) =>
        parent.Spawn(_template ?? throw new InvalidOperationException($"{Name} was not made from a template."));

    /// <summary>Makes a node the last child of this one, keeping its local pose.</summary>
    public Node Attach(Node child)
    {
        child.MoveUnder(this);
        child.Refresh();
        return child;
    }

    /// <summary>Adds an empty child.</summary>
    public Node Child(string name, Vector3 localPosition = default) =>
        Attach(new Node(name) { LocalPosition = localPosition });

    /// <summary>Moves this under another node, or to the top of its scene, keeping its pose in the world.</summary>
    public void SetParent(Node? parent)
    {
        parent ??= (Scene ?? World.Scenes.Active).Root;
        var (position, rotation, scale) = (Position, Rotation, Scale);
        MoveUnder(parent);
        (Position, Rotation, LocalScale) = (position, rotation, scale.SafeDivide(parent.Scale));
        Refresh();
    }

    /// <summary>Moves this to the top of the scene that is never unloaded.</summary>
    public void KeepAcrossScenes() => SetParent(World.Scenes.Persistent.Root);

    public int SiblingIndex
    {
        get => Parent?._children.IndexOf(this) ?? 0;
        set
        {
            if (Parent?._children is not { } siblings)
                return;
            siblings.Remove(this);
            siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
        }
    }

    /// <summary>Adds a component. On a live node its create and enable steps run at once.</summary>
    public T Add<T>(T component)
        where T : Component
    {
        component.Node = this;
        _components.Add(component);
        if (IsActiveInTree)
        {
            component.Create();
            component.Refresh();
        }
        return component;
    }

    /// <summary>Puts this node and everything under it on a layer.</summary>
    public void SetLayerDeep(string layer)
    {
        Layer = layer;
        foreach (var child in _children)
            child.SetLayerDeep(layer);
    }

    /// <summary>Destroys this node and everything under it at the end of the frame.</summary>
    public void Destroy() => World.Lifecycle.Doom(this);

    public override string ToString() => Parent?.Parent is null ? Name : $"{Parent}/{Name}";

    internal static Node RootOf(Scene scene) => new(scene.Name) { Scene = scene, IsActiveInTree = true };

    internal void Remove(Component component) => _components.Remove(component);

    internal void DestroyNow()
    {
        if (IsDestroyed)
            return;

        List<Node> tree = [];
        Collect(tree);
        foreach (var node in tree)
            node.IsActiveInTree = false;
        ForEachComponent(tree, static component => component.Refresh());
        ForEachComponent(tree, static component => component.End());
        foreach (var node in tree)
        {
            node.IsDestroyed = true;
            node.Moved = null;
        }
        Parent?._children.Remove(this);
    }

    void MoveUnder(Node parent)
    {
        if (parent.IsUnder(this))
            throw new InvalidOperationException($"{this} cannot become a child of {parent}.");

        Parent?._children.Remove(this);
        Parent = parent;
        parent._children.Add(this);
        EnterScene(parent.Scene);
        MarkMoved();
        if (parent.IsDestroyed)
            Destroy();
    }

    void EnterScene(Scene? scene)
    {
        if (Scene == scene)
            return;
        Scene = scene;
        foreach (var child in _children)
            child.EnterScene(scene);
    }

    /// <summary>Brings the inherited active flag, and the components, in line with the switches.</summary>
    void Refresh()
    {
        if (IsActiveInTree == ShouldBeActive)
            return;

        var changed = World.Lifecycle.RentList();
        Propagate(changed);
        if (IsActiveInTree)
        {
            ForEachComponent(changed, static component => component.Create());
            foreach (var node in changed)
            {
                if (!node.StartsHidden)
                    continue;
                node.StartsHidden = false;
                node.Active = false;
            }
        }
        ForEachComponent(changed, static component => component.Refresh());
        World.Lifecycle.Return(changed);
    }

    bool ShouldBeActive => _active && !IsDestroyed && Parent is { IsActiveInTree: true };

    void Propagate(List<Node> changed)
    {
        if (IsActiveInTree == ShouldBeActive)
            return;
        IsActiveInTree = !IsActiveInTree;
        changed.Add(this);
        foreach (var child in _children)
            child.Propagate(changed);
    }

    void Collect(List<Node> tree)
    {
        tree.Add(this);
        foreach (var child in _children)
            child.Collect(tree);
    }

    // By index, since a hook may add components.
    static void ForEachComponent(List<Node> nodes, Action<Component> step)
    {
        foreach (var node in nodes)
            for (var i = 0; i < node._components.Count; i++)
                step(node._components[i]);
    }
}
