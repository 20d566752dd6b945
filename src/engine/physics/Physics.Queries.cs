namespace Engine;

// Questions about where things are. They see every pose written so far in the frame, and allocate nothing.
// Unless told otherwise they skip triggers and the layer that rays ignore.
public sealed partial class Physics
{
    /// <summary>
    /// The nearest collider along a ray, leaving out one that the ray starts inside. A zero direction hits nothing.
    /// </summary>
    public bool Raycast(
        Vector3 origin,
        Vector3 direction,
        out RayHit hit,
        float maxDistance = float.PositiveInfinity,
        LayerMask? layers = null,
        bool hitTriggers = false
    )
    {
        Refresh();
        hit = default;
        direction = direction.Normalized;
        if (direction == Vector3.Zero)
            return false;

        var mask = layers ?? LayerMask.DefaultRays;
        var nearest = maxDistance;
        foreach (var collider in _colliders)
            if (Cast(collider, origin, direction, mask, hitTriggers, out var distance, out var normal))
                if (distance <= nearest)
                    (hit, nearest) = (new RayHit(collider, origin + direction * distance, normal, distance), distance);
        return hit.Collider is not null;
    }

    /// <summary>Every collider along a ray, nearest first, into a list that is cleared first.</summary>
    public int RaycastAll(
        Vector3 origin,
        Vector3 direction,
        List<RayHit> hits,
        float maxDistance = float.PositiveInfinity,
        LayerMask? layers = null,
        bool hitTriggers = false
    )
    {
        Refresh();
        hits.Clear();
        direction = direction.Normalized;
        if (direction == Vector3.Zero)
            return 0;

        var mask = layers ?? LayerMask.DefaultRays;
        foreach (var collider in _colliders)
            if (Cast(collider, origin, direction, mask, hitTriggers, out var distance, out var normal))
                if (distance <= maxDistance)
                    hits.Add(new RayHit(collider, origin + direction * distance, normal, distance));
        hits.Sort(NearestFirst);
        return hits.Count;
    }

    /// <summary>The colliders that a sphere touches or contains, into a list that is cleared first.</summary>
    public int OverlapSphere(
        Vector3 center,
        float radius,
        List<Collider> found,
        LayerMask? layers = null,
        bool hitTriggers = false
    )
    {
        Refresh();
        found.Clear();
        var mask = layers ?? LayerMask.All;
        var reach = new Bounds(center, new Vector3(radius));
        foreach (var collider in _colliders)
        {
            if (!Admits(collider, mask, hitTriggers) || !collider.Form.Bounds.Intersects(reach))
                continue;
            if (Vector3.DistanceSquared(collider.Form.ClosestPoint(center), center) <= radius * radius)
                found.Add(collider);
        }
        return found.Count;
    }

    static readonly Comparison<RayHit> NearestFirst = static (a, b) => a.Distance.CompareTo(b.Distance);

    static bool Admits(Collider collider, LayerMask mask, bool hitTriggers) =>
        !collider.Form.IsEmpty && (hitTriggers || !collider.IsTrigger) && mask.Overlaps(collider.Node.LayerBit);

    static bool Cast(
        Collider collider,
        Vector3 origin,
        Vector3 direction,
        LayerMask mask,
        bool hitTriggers,
        out float distance,
        out Vector3 normal
    )
    {
        (distance, normal) = (0f, Vector3.Zero);
        var form = collider.Form;
        return Admits(collider, mask, hitTriggers)
            && !form.Encloses(origin)
            && RayCasting.Cast(form, origin, direction, out distance, out normal);
    }
}
