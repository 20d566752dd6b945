using Jitter2;
using JWorld = Jitter2.World;

namespace Engine;

/// <summary>
/// The simulation of one game. It steps 50 times a real second, each step lasting the physics interval times the
/// time scale in game seconds, and places the drawn bodies between the last two steps, so that they move smoothly
/// at any frame rate. A node's pose that a script or tween writes wins over the simulation, for every kind of body.
/// </summary>
public sealed partial class Physics : PerWorld<Physics>, IDisposable
{
    public const float Interval = Clock.PhysicsInterval;

    /// <summary>Real time owed to the simulation never exceeds this, so a stall brings no rush of steps.</summary>
    const float MostOwed = 5 * Interval;

    /// <summary>A kinematic body put further than this in one step jumped there, and has no speed to keep.</summary>
    const float LongestCarry = 1f;

    readonly World _world;
    readonly JWorld _solver;
    readonly List<Body> _bodies = [];
    readonly List<Collider> _colliders = [];
    readonly List<Collider> _staleColliders = [];
    readonly List<Body> _staleBodies = [];
    readonly Contacts _contacts;
    float _owed;
    int _nextId;
    bool _writing;
    Body? _shown;

    public Physics()
    {
        _world = World.Current;
        _solver = new JWorld
        {
            SolveMode = SolveMode.Deterministic,
            ThreadModel = JWorld.ThreadModelType.Regular,
            Gravity = new(0f, -9.81f, 0f),
        };
        _solver.BroadPhaseFilter = new SolidFilter(this);
        _contacts = new Contacts(this);
        _world.Schedule(Phase.Physics, Advance);
    }

    /// <summary>Which layers touch which, for solids and triggers alike.</summary>
    public LayerMatrix Layers { get; } = new();

    public Vector3 Gravity
    {
        get => _solver.Gravity.ToNumerics();
        set => _solver.Gravity = value.ToJitter();
    }

    /// <summary>How many steps have run; a test can count on it.</summary>
    public long Steps { get; private set; }

    public void Dispose() => _solver.Dispose();

    /// <summary>
    /// Whether two colliders may touch at all: not parts of one body or one rag doll, on layers that meet, and neither
    /// set to ignore the other's layer.
    /// </summary>
    internal bool MayTouch(Collider a, Collider b) =>
        a.Owner != b.Owner
        && (a.Owner?.Group is not (> 0 and var group) || b.Owner?.Group != group)
        && Layers.Touch(a.Node.LayerBit, b.Node.LayerBit)
        && !a.Ignores.Overlaps(b.Node.LayerBit)
        && !b.Ignores.Overlaps(a.Node.LayerBit);

    void Advance()
    {
        var clock = _world.Clock;
        if (!clock.Held && clock.Scale > 0f)
        {
            _owed = MathF.Min(_owed + clock.UnscaledDelta, MostOwed);
            // A hair under the interval still counts, so that frames of exactly one interval step every time.
            while (_owed >= Interval - 1e-6f)
            {
                _owed = MathF.Max(_owed - Interval, 0f);
                StepOnce(clock.FixedDelta);
            }
        }
        Present(_owed / Interval);
    }

    void StepOnce(float seconds)
    {
        Prepare(seconds);
        _solver.Step(seconds, multiThread: false);
        Steps++;
        Conclude();
        _contacts.Detect(_colliders);
        if (_contacts.Pending)
            ShowReached();
        _contacts.Deliver();
    }

    /// <summary>Brings the solver in line with what was written to the nodes since the last step.</summary>
    void Prepare(float seconds)
    {
        Refresh();
        foreach (var body in _staleBodies)
            if (!body.IsRetired)
                Follow(body);
        _staleBodies.Clear();

        foreach (var collider in _colliders)
        {
            if (collider.Reshaped)
                Rebuild(collider);
            if (collider.Layer != collider.Node.LayerBit)
                ChangeLayer(collider);
        }
        foreach (var body in _bodies)
        {
            if (body.Motion == Motion.Static)
                continue;
            body.From = Pose.Of(body.Solver);
            if (body.Target is { } target)
                Drive(body, target, seconds);
            if (body.Component is { } settings && body.Motion == Motion.Dynamic)
                body.Solver.Damping = (Damping(settings.Drag, seconds), Damping(settings.AngularDrag, seconds));
        }
    }

    /// <summary>Reads the poses and shapes of colliders whose nodes were written, so that queries see them.</summary>
    internal void Refresh()
    {
        // By index: a collider that moved to another body comes back at the end of the list.
        for (var i = 0; i < _staleColliders.Count; i++)
        {
            var collider = _staleColliders[i];
            collider.Stale = false;
            if (collider.Owner is null)
                continue;
            if (OwnerFor(collider) is var owner && owner != collider.Owner)
                Attach(collider, owner);
            var node = collider.Node;
            var form = Form.Of(collider.Shape, node.Position, node.Rotation, node.Scale);
            var local = form.Relative(Pose.Of(collider.Owner!.Node));
            if (!local.IsNear(collider.Local))
                (collider.Local, collider.Reshaped) = (local, true);
            collider.Form = form;
            if (collider.Fresh)
                collider.PreviousForm = form;
            collider.Awake = true;
            if (collider.Owner.Component is null)
                MarkStale(collider.Owner);
        }
        _staleColliders.Clear();
    }

    /// <summary>Layers are not announced: a collider whose node changed layer drops its touches, to find them anew.</summary>
    static void ChangeLayer(Collider collider)
    {
        collider.Layer = collider.Node.LayerBit;
        collider.Awake = true;
        if (collider.Owner is not { } owner)
            return;
        owner.WakeTouching();
        owner.Solver.ClearContactCache();
        owner.Wake();
    }

    /// <summary>Puts a body where its node now is, as its kind of motion allows.</summary>
    void Follow(Body body)
    {
        body.Stale = false;
        var pose = Pose.Of(body.Node);
        switch (body.Motion)
        {
            case Motion.Static:
                body.Teleport(pose);
                break;
            case Motion.Kinematic:
                (body.Target, body.Driven) = (pose, true);
                break;
            default:
                // A dynamic body below a moving node keeps its place in the world; only a write to it moves it.
                if (Pose.LocalOf(body.Node) != body.Written)
                {
                    body.Teleport(pose);
                    body.Written = Pose.LocalOf(body.Node);
                }
                body.Settled = false;
                break;
        }
    }

    /// <summary>A kinematic body moves to its target within the step, pushing what is in the way.</summary>
    static void Drive(Body body, Pose target, float seconds)
    {
        var solver = body.Solver;
        var from = Pose.Of(solver);
        solver.Velocity = ((target.Position - from.Position) / seconds).ToJitter();
        var turn = Quaternion.Normalize(target.Rotation * Quaternion.Conjugate(from.Rotation));
        if (turn.W < 0f)
            turn = -turn;
        var angle = 2f * MathF.Acos(Math.Clamp(turn.W, -1f, 1f));
        var axis = new Vector3(turn.X, turn.Y, turn.Z).Normalized;
        solver.AngularVelocity = (axis * (angle / seconds)).ToJitter();
        body.Wake();
    }

    /// <summary>After a step: the poses reached, and the colliders carried along.</summary>
    void Conclude()
    {
        foreach (var body in _bodies)
        {
            if (body.Motion == Motion.Static)
                continue;
            body.Carried = default;
            if (body.Target is { } target)
            {
                if (Vector3.Distance(target.Position, body.From.Position) < LongestCarry)
                    body.Carried = (body.Solver.Velocity.ToNumerics(), body.Solver.AngularVelocity.ToNumerics());
                body.Target = null;
                (body.Solver.Position, body.Solver.Orientation) = (
                    target.Position.ToJitter(),
                    target.Rotation.ToJitter()
                );
                (body.Solver.Velocity, body.Solver.AngularVelocity) = (default, default);
                // The node leads a driven body, so there is nothing to show between poses.
                body.From = target;
            }
            body.To = Pose.Of(body.Solver);
            if (body.To != body.From)
                body.Settled = false;
            // A body that only trembles in place keeps its colliders, and their contacts, as they were.
            if (body.To.IsNear(body.Placed))
                continue;
            body.Placed = body.To;
            foreach (var collider in body.Colliders)
            {
                collider.Form = collider.Local.Placed(body.To);
                collider.Awake = true;
            }
        }
    }

    /// <summary>
    /// Puts every moving body's node where its step ended, so that a contact handler sees things where they touched
    /// and not where the last frame showed them, a step or more behind a fast one.
    /// </summary>
    void ShowReached()
    {
        _writing = true;
        foreach (var body in _bodies)
        {
            if (body.Motion == Motion.Static || body.Stale || body.Driven || body.Target is not null)
                continue;
            if (body.From == body.To)
                continue;
            _shown = body;
            (body.Node.Position, body.Node.Rotation) = (body.To.Position, body.To.Rotation);
            body.Written = Pose.LocalOf(body.Node);
        }
        (_writing, _shown) = (false, null);
        RearmWriteNotices();
    }

    /// <summary>Shows every moving body between its last two poses.</summary>
    void Present(float share)
    {
        _writing = true;
        foreach (var body in _bodies)
        {
            // A node written since the last step, by a contact handler too, is left as it was written.
            if (body.Motion == Motion.Static || body.Stale || body.Driven || body.Target is not null || body.Settled)
            {
                body.Driven = false;
                continue;
            }
            var pose = Pose.Between(body.From, body.To, share);
            _shown = body;
            (body.Node.Position, body.Node.Rotation) = (pose.Position, pose.Rotation);
            body.Written = Pose.LocalOf(body.Node);
            body.Settled = body.From == body.To;
        }
        (_writing, _shown) = (false, null);
        RearmWriteNotices();
    }

    // Reading a pose back re-arms the notice of the next write to it.
    void RearmWriteNotices()
    {
        foreach (var collider in _colliders)
            _ = collider.Node.Matrix;
        foreach (var body in _bodies)
            _ = body.Node.Matrix;
    }

    static float Damping(float drag, float seconds) => Math.Clamp(drag * seconds / (1f + drag * seconds), 0f, 1f);
}
