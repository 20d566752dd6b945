using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Engine;

/// <summary>
/// Works out, after each step, which colliders touch, and hands out the enters, stays and exits. Pairs are kept in
/// the order of their colliders' ids, so the same game reports the same contacts in the same order every time.
/// </summary>
sealed class Contacts(Physics physics)
{
    /// <summary>Solids that touched stay in touch until they are this far apart, so resting bodies do not flicker.</summary>
    const float StayGap = 0.01f;

    /// <summary>A move longer than this in one step is a jump to a new place, not a flight through what is between.</summary>
    const float LongestSweep = 3f;

    /// <summary>Overlaps deeper than this get the exact, slower measure of their depth and normal.</summary>
    const float DeepEnough = 0.05f;

    /// <summary>
    /// A trigger's touch carries no depth or normal that anyone reads, so no overlap of one is measured exactly: a blast
    /// or a reach sunk deep into a rag doll's limbs cost the most of a busy step that way.
    /// </summary>
    const float NeverDeepEnough = float.MaxValue;

    static readonly Comparison<Collider> ByLeftEdge = static (a, b) => a.Sweep.Min.X.CompareTo(b.Sweep.Min.X);
    static readonly Comparison<Pair> ByKey = static (a, b) => a.Key.CompareTo(b.Key);

    readonly List<Collider> _candidates = [];
    List<Pair> _touching = [];
    List<Pair> _found = [];
    readonly List<Event> _events = [];

    public void Detect(List<Collider> colliders)
    {
        _candidates.Clear();
        foreach (var collider in colliders)
        {
            if (collider.Support is null)
                continue;
            collider.Sweep = IsSwept(collider)
                ? collider.Form.Bounds.Including(collider.PreviousForm.Bounds)
                : collider.Form.Bounds;
            _candidates.Add(collider);
        }
        _candidates.Sort(ByLeftEdge);

        _found.Clear();
        for (var i = 0; i < _candidates.Count; i++)
        {
            var a = _candidates[i];
            var reach = a.Sweep.Max.X + StayGap;
            for (var j = i + 1; j < _candidates.Count && _candidates[j].Sweep.Min.X <= reach; j++)
                if (a.Sweep.Grown(StayGap).Intersects(_candidates[j].Sweep))
                    Consider(a, _candidates[j]);
        }
        _found.Sort(ByKey);
        Compare();
        (_touching, _found) = (_found, _touching);

        foreach (var collider in _candidates)
        {
            collider.PreviousForm = collider.Form;
            (collider.Awake, collider.Fresh) = (false, false);
        }
    }

    /// <summary>Drops a collider's touches without a word, as when it is switched off.</summary>
    public void Forget(Collider collider)
    {
        var kept = 0;
        for (var i = 0; i < _touching.Count; i++)
            if (_touching[i].A != collider && _touching[i].B != collider)
                _touching[kept++] = _touching[i];
        _touching.RemoveRange(kept, _touching.Count - kept);
    }

    /// <summary>Whether the last detection found enters, stays or exits to hand out.</summary>
    public bool Pending => _events.Count > 0;

    public void Deliver()
    {
        // By index: a handler cannot add events, but it may query, which must not disturb the list.
        for (var i = 0; i < _events.Count; i++)
        {
            var (kind, pair) = _events[i];
            Notify(kind, pair, new Contact(pair.A, pair.B, pair.Point, -pair.Normal));
            Notify(kind, pair, new Contact(pair.B, pair.A, pair.Point, pair.Normal));
        }
        _events.Clear();
    }

    bool IsSwept(Collider collider) =>
        collider.Awake
        && Vector3.DistanceSquared(collider.Form.Center, collider.PreviousForm.Center) is var moved and > 0f
        && moved < LongestSweep * LongestSweep;

    void Consider(Collider a, Collider b)
    {
        if (a.Owner == b.Owner || a.Owner?.Group is > 0 and var group && b.Owner?.Group == group)
            return;
        if (a.Id > b.Id)
            (a, b) = (b, a);
        var trigger = a.IsTrigger || b.IsTrigger;
        var key = Pair.KeyOf(a, b, trigger);
        var before = Find(key);
        if (!a.Awake && !b.Awake)
        {
            if (before is { } kept)
                _found.Add(kept);
            return;
        }
        if (!physics.MayTouch(a, b) || (!trigger && a.Body is null && b.Body is null))
            return;

        var (formA, formB) = (a.Form, b.Form);
        var (supportA, supportB) = (a.Support!, b.Support!);
        var (rotationA, rotationB) = (formA.Rotation.ToJitter(), formB.Rotation.ToJitter());
        var (centerA, centerB) = (formA.Center.ToJitter(), formB.Center.ToJitter());
        JVector pointA,
            pointB,
            normal;
        // The quick test answers most pairs; only solids that touched before need to know how far apart they are.
        var touching = NarrowPhase.MprEpa(
            in supportA,
            in supportB,
            in rotationA,
            in rotationB,
            in centerA,
            in centerB,
            out pointA,
            out pointB,
            out normal,
            out _,
            trigger ? NeverDeepEnough : DeepEnough
        );
        if (!touching && before is not null && !trigger)
            touching =
                NarrowPhase.Collision(
                    in supportA,
                    in supportB,
                    in rotationA,
                    in rotationB,
                    in centerA,
                    in centerB,
                    out pointA,
                    out pointB,
                    out normal,
                    out var depth
                )
                && depth >= -StayGap;

        if (!touching && (IsSwept(a) || IsSwept(b)))
        {
            var (startA, startB) = (a.PreviousForm.Center.ToJitter(), b.PreviousForm.Center.ToJitter());
            var sweepA = (formA.Center - a.PreviousForm.Center).ToJitter();
            var sweepB = (formB.Center - b.PreviousForm.Center).ToJitter();
            touching =
                NarrowPhase.Sweep(
                    in supportA,
                    in supportB,
                    in rotationA,
                    in rotationB,
                    in startA,
                    in startB,
                    in sweepA,
                    in sweepB,
                    out pointA,
                    out pointB,
                    out normal,
                    out var when
                )
                && when <= 1f;
            // The points are given where the sweep began; the touch happened partway along it.
            if (touching)
                (pointA, pointB) = (pointA + sweepA * when, pointB + sweepB * when);
        }

        if (touching)
            _found.Add(new(key, a, b, (pointA.ToNumerics() + pointB.ToNumerics()) / 2f, normal.ToNumerics()));
    }

    Pair? Find(ulong key)
    {
        var (low, high) = (0, _touching.Count - 1);
        while (low <= high)
        {
            var middle = (low + high) / 2;
            var found = _touching[middle].Key;
            if (found == key)
                return _touching[middle];
            (low, high) = found < key ? (middle + 1, high) : (low, middle - 1);
        }
        return null;
    }

    /// <summary>Walks the old and new touches together, in key order.</summary>
    void Compare()
    {
        var (i, j) = (0, 0);
        while (i < _touching.Count || j < _found.Count)
        {
            var old = i < _touching.Count ? _touching[i].Key : ulong.MaxValue;
            var now = j < _found.Count ? _found[j].Key : ulong.MaxValue;
            if (old == now)
            {
                if (!_found[j].IsTrigger)
                    _events.Add(new(Kind.Stay, _found[j]));
                (i, j) = (i + 1, j + 1);
            }
            else if (old < now)
                _events.Add(new(Kind.Exit, _touching[i++]));
            else
                _events.Add(new(Kind.Enter, _found[j++]));
        }
    }

    static void Notify(Kind kind, in Pair pair, Contact contact)
    {
        Notify(contact.Self.Node, kind, pair.IsTrigger, contact);
        if (contact.Self.Body?.Node is { } bodyNode && bodyNode != contact.Self.Node)
            Notify(bodyNode, kind, pair.IsTrigger, contact);
    }

    static void Notify(Node node, Kind kind, bool trigger, Contact contact)
    {
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (!component.IsRunning)
                continue;
            try
            {
                switch (kind)
                {
                    case Kind.Enter when trigger && component is ITriggerEnter hook:
                        hook.TriggerEnter(contact.Other);
                        break;
                    case Kind.Exit when trigger && component is ITriggerExit hook:
                        hook.TriggerExit(contact.Other);
                        break;
                    case Kind.Enter when !trigger && component is ICollisionEnter hook:
                        hook.CollisionEnter(contact);
                        break;
                    case Kind.Stay when component is ICollisionStay hook:
                        hook.CollisionStay(contact);
                        break;
                    case Kind.Exit when !trigger && component is ICollisionExit hook:
                        hook.CollisionExit(contact);
                        break;
                }
            }
            catch (Exception fault)
            {
                Log.Fault(fault);
            }
        }
    }

    enum Kind
    {
        Enter,
        Stay,
        Exit,
    }

    readonly record struct Event(Kind Kind, Pair Pair);

    /// <summary>Two colliders in touch, the one with the lower id first; the normal points from A toward B.</summary>
    readonly record struct Pair(ulong Key, Collider A, Collider B, Vector3 Point, Vector3 Normal)
    {
        public bool IsTrigger => (Key & 1) != 0;

        public static ulong KeyOf(Collider a, Collider b, bool trigger) =>
            ((ulong)a.Id << 33) | ((ulong)b.Id << 1) | (trigger ? 1UL : 0UL);
    }
}
