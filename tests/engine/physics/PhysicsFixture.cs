/*
 * Gives a physics test a small world of its own and a component that records contacts. A test
 * creates the fixture, places still colliders with Block and simulated bodies with Body, advances
 * time with Step and disposes the fixture, which disposes the World. ContactLog is added to a node
 * and turns its contact callbacks into text lines that a test can search or count.
 */
namespace Engine.Tests.Physics;

/// <summary>A world with a scene to build in, stepped at 50 frames a second unless told otherwise.</summary>
sealed class PhysicsFixture : IDisposable
{
    public PhysicsFixture(long seed = 0)
    {
        World = new World(seed);
        Root = World.Scenes.Active.Root;
    }

    public World World { get; }
    public Node Root { get; }
    public Engine.Physics Physics => World.Get<Engine.Physics>();

    /// <summary>
    /// At the default length one frame matches one physics step, so Step(50) is one second; with
    /// another length, frames and physics steps drift apart.
    /// </summary>
    public void Step(int frames = 1, float seconds = Engine.Physics.Interval)
    {
        for (var i = 0; i < frames; i++)
            World.Step(seconds);
    }

    /// <summary>A block on a layer, with no rigid body: it stays where it is put.</summary>
    public Collider Block(Vector3 position, Vector3 size, string layer = LayerMask.DefaultLayer, bool trigger = false)
    {
        var node = Root.Child("block", position);
        node.Layer = layer;
        return node.Add(new Collider(CollisionShape.Box(size), trigger));
    }

    public RigidBody Body(
        Vector3 position,
        CollisionShape shape,
        Motion motion = Motion.Dynamic,
        bool trigger = false,
        Component? extra = null
    )
    {
        // The node is put together while detached and attached last, so the collider, the body and
        // extra are all in place when it enters the scene.
        var node = new Node("body") { LocalPosition = position };
        node.Add(new Collider(shape, trigger));
        var body = node.Add(new RigidBody { Motion = motion });
        if (extra is not null)
            node.Add(extra);
        Root.Attach(node);
        return body;
    }

    public void Dispose() => World.Dispose();
}

/// <summary>Writes down every contact that reaches its node, in order.</summary>
sealed class ContactLog : Component, ICollisionEnter, ICollisionStay, ICollisionExit, ITriggerEnter, ITriggerExit
{
    public List<string> Lines { get; } = [];
    public List<Contact> Enters { get; } = [];
    public Action<Contact>? OnEnter { get; set; }
    public Action<Collider>? OnTriggerEnter { get; set; }

    public void CollisionEnter(Contact contact)
    {
        Lines.Add($"enter {contact.Other.Node.Name}");
        Enters.Add(contact);
        // The contact is written down before the callback runs, so the record is kept even if the
        // callback throws.
        OnEnter?.Invoke(contact);
    }

    public void CollisionStay(Contact contact) => Lines.Add($"stay {contact.Other.Node.Name}");

    public void CollisionExit(Contact contact) => Lines.Add($"exit {contact.Other.Node.Name}");

    public void TriggerEnter(Collider other)
    {
        Lines.Add($"trigger enter {other.Node.Name}");
        OnTriggerEnter?.Invoke(other);
    }

    public void TriggerExit(Collider other) => Lines.Add($"trigger exit {other.Node.Name}");

    /// <summary>
    /// The whole line must match: "enter crate" does not count "trigger enter crate".
    /// </summary>
    public int Count(string line) => Lines.Count(l => l == line);
}
