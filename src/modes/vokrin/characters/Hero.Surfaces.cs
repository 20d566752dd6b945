using Art;

namespace Vokrin.Characters;

// Which face of a block a shot hit, and where on it the hero comes to rest: feet on a top, hands and feet on a side,
// hanging under a ceiling.
public sealed partial class Hero
{
    /// <summary>How close to a side a hit must be to count as that side, corners included.</summary>
    const float FaceTolerance = 0.001f;

    /// <summary>A landing this far in from a hit point keeps clear of the corner of two blocks that meet.</summary>
    const float CornerInset = 0.25f;

    /// <summary>
    /// His origin stays this far off a wall he clings to and below a ceiling he hangs from: the distances at which his
    /// clinging poses put hands and feet on the surface, so that he neither floats nor sinks in.
    /// </summary>
    const float WallClearance = Poses.WallDistance;

    const float CeilHang = Poses.CeilingHeight;

    /// <summary>How far from a face his body is looked for, to find a wall where he would come to rest.</summary>
    const float BodyProbe = 0.1f;

    /// <summary>The probe for blocks that meet comes from in front of the play plane and runs through it.</summary>
    const float ProbeDepth = -5f;
    const float ProbeLength = 100f;

    // How far his body reaches from his origin at rest, with a little to spare: standing, to either side and the
    // height of his chest; clinging, below and above his origin along the wall, and out from its face; hanging, to
    // either side, his legs swinging ahead, and how far down from the ceiling.
    const float StandingReach = 0.25f;
    public const float StandingChest = 0.47f;
    const float StandingHead = 0.75f;
    const float ClingingBelow = 0.15f;
    const float ClingingAbove = 0.6f;
    const float ClingingDepth = 0.4f;
    const float HangingReach = 0.55f;
    const float HangingDepth = 0.45f;

    // How far from his origin his hands and feet rest on the surface, all of which must be on it and none over the air
    // past its end: his feet to either side on a top; hanging, his hands reach out the way he faces and his feet back.
    const float StandingFooting = 0.15f;
    const float HangingHands = 0.56f;
    const float HangingFeet = 0.26f;

    // Clinging, his boots, drawn up, reach this far below his origin, and his head and raised hand this far above it.
    // All of him is on the side: at a foot that ends in air his boots stay on it, and at a top that ends in air, where
    // spikes or a thug may stand, his head and hand stay below its lip. A side shorter than that has him at its middle.
    const float ClingingFeet = 0.07f;
    const float ClingingHead = 0.72f;

    /// <summary>The lines along which the open stretch of a surface is measured start this far off its face.</summary>
    const float FaceOffset = 0.05f;

    readonly List<RayHit> _probeHits = [];
    readonly List<Collider> _overlaps = [];

    public static PositionType GetPositionType(Vector3 point, Collider collider)
    {
        var bounds = collider.Bounds;
        var (c, e) = (bounds.Center, bounds.Extents);
        if (point.X <= c.X - e.X + FaceTolerance)
            return PositionType.Left;
        if (point.X >= c.X + e.X - FaceTolerance)
            return PositionType.Right;
        if (point.Y <= c.Y - e.Y + FaceTolerance)
            return PositionType.Bottom;
        return PositionType.Above;
    }

    public static PlaceType GetPlaceTypeByPositionType(PositionType face) =>
        face switch
        {
            PositionType.Left or PositionType.Right => PlaceType.Wall,
            PositionType.Bottom => PlaceType.Ceil,
            PositionType.Above => PlaceType.Ground,
            _ => throw new ArgumentOutOfRangeException(nameof(face), face, null),
        };

    /// <summary>On a top: past the hit point, or back toward the hero where two blocks meet or a wall rises.</summary>
    public Vector3 GetLandingPointInGround(Vector3 g) =>
        FitAlong(
            new(InsetX(g, 1f), g.Y, 0f),
            g,
            Vector3.UnitX,
            Vector3.UnitY,
            StandingReach,
            StandingReach,
            [FaceOffset, StandingChest, StandingHead],
            StandingFooting,
            StandingFooting
        );

    /// <summary>Under a ceiling: past the hit point, or back toward the hero where two blocks meet or a wall hangs.</summary>
    public Vector3 GetLandingPointInCeil(Vector3 g)
    {
        // He hangs facing the way he flew, but from a wall he turns back toward it.
        var faces = Onward(g) * (placeType == PlaceType.Wall ? -1f : 1f);
        var (left, right) = faces switch
        {
            > 0f => (HangingFeet, HangingHands),
            < 0f => (HangingHands, HangingFeet),
            _ => (HangingHands, HangingHands),
        };
        return FitAlong(
            new(InsetX(g, -1f), g.Y - CeilHang, 0f),
            g,
            Vector3.UnitX,
            -Vector3.UnitY,
            HangingReach,
            HangingReach,
            [FaceOffset, HangingDepth],
            left,
            right
        );
    }

    /// <summary>Off the wall by the body's clearance, a little toward the hero unless a seam of blocks is there.</summary>
    public Vector3 GetLandingPointInWall(Vector3 g)
    {
        // The side of the face is the side the shot came from.
        var hero = ShotOrigin;
        var toward = MathF.Sign(g.Y - Node.Position.Y);
        var seam = Probe(g.X, g.Y - toward * CornerInset) >= 2;
        if (g.X == hero.X)
            return g with { Z = 0f };
        var x = g.X > hero.X ? g.X - WallClearance : g.X + WallClearance;
        var off = new Vector3(MathF.Sign(hero.X - g.X), 0f, 0f);
        return FitAlong(
            new(x, seam ? g.Y : g.Y - CornerInset, 0f),
            g,
            Vector3.UnitY,
            off,
            ClingingBelow,
            ClingingAbove,
            [FaceOffset, ClingingDepth],
            ClingingFeet,
            ClingingHead
        );
    }

    /// <summary>
    /// Slides a landing along its surface as far as his body needs to keep clear of the walls that end the surface's
    /// open stretch: a floor or ceiling where a wall ends, a wall that rises from a top or hangs from a ceiling. The
    /// stretch is measured along lines at some distances off the face, from beside the hit point; where it is shorter
    /// than his body he keeps to its middle.
    /// </summary>
    /// <param name="along">The surface's direction in which the body reaches <paramref name="ahead"/>, and against it
    /// <paramref name="behind"/>.</param>
    /// <param name="off">Out of the face, toward where his body is.</param>
    /// <param name="footBehind">How far against <paramref name="along"/> his hands and feet rest on the surface, and
    /// <paramref name="footAhead"/> along it; where the surface ends in air within that, he is drawn back onto it.</param>
    Vector3 FitAlong(
        Vector3 landing,
        Vector3 g,
        Vector3 along,
        Vector3 off,
        float behind,
        float ahead,
        ReadOnlySpan<float> depths,
        float footBehind = 0f,
        float footAhead = 0f
    )
    {
        var physics = World.Get<Physics>();
        var at = Vector3.Dot(landing, along);
        // From a hair toward the hero, so that a hit right in a corner is not taken for a point inside the wall there.
        var nudge = along * (MathF.Sign(Vector3.Dot(Node.Position - g, along)) * FaceOffset);
        var (low, high) = (float.NegativeInfinity, float.PositiveInfinity);
        foreach (var depth in depths)
        {
            // Nudged into the surface that meets this one, as beside a floor the hit is just above, it starts at the hit.
            var from = (g + nudge + off * depth) with
            {
                Z = 0f,
            };
            if (InsideWall(from))
                from = (g + off * depth) with { Z = 0f };
            if (InsideWall(from))
                continue;
            var start = Vector3.Dot(from, along);
            if (physics.Raycast(from, -along, out var back, layers: WallMask))
                low = MathF.Max(low, start - back.Distance + behind);
            if (physics.Raycast(from, along, out var front, layers: WallMask))
                high = MathF.Min(high, start + front.Distance - ahead);
        }
        var fitted = low > high ? (low + high) / 2f : Math.Clamp(at, low, high);
        if (footBehind > 0f || footAhead > 0f)
        {
            // Just inside the surface, where his stance ends, is there still block under him?
            var face = (g - off * FaceOffset) with
            {
                Z = 0f,
            };
            var across = Vector3.Dot(face, along);
            foreach (var end in (ReadOnlySpan<float>)[-1f, 1f])
            {
                var footing = end > 0f ? footAhead : footBehind;
                var edge = fitted + end * footing;
                var under = face + along * (edge - across);
                if (InsideWall(under))
                    continue;
                // Back from the open air to the end of the surface.
                var reach = MathF.Abs(edge - across) + FaceOffset;
                if (!physics.Raycast(under, along * -end, out var stop, reach, WallMask))
                    continue;
                var bound = edge - end * (stop.Distance + footing);
                (low, high) = end > 0f ? (low, MathF.Min(high, bound)) : (MathF.Max(low, bound), high);
            }
            fitted = low > high ? (low + high) / 2f : Math.Clamp(fitted, low, high);
        }
        return landing + along * (fitted - at);
    }

    /// <summary>
    /// A point this near a wall is on its face. The nearest point of a box to a point inside it comes back through its
    /// frame a rounding off the point, so a test with no room at all misses some points well inside.
    /// </summary>
    const float OnFace = 1e-4f;

    /// <summary>Whether a point is inside a wall or on its face.</summary>
    public bool InsideWall(Vector3 point) => World.Get<Physics>().OverlapSphere(point, OnFace, _overlaps, WallMask) > 0;

    /// <param name="body">Which way from the face his body stands: up from a top, down from a ceiling.</param>
    float InsetX(Vector3 g, float body)
    {
        var side = Onward(g);
        var x = g.X + side * CornerInset;
        // A wall that rises from the top, or hangs from the ceiling, need not be of the same block: it is looked for
        // where his body would be, clear of the face.
        var walled = Probe(x + side * WallClearance, g.Y + body * BodyProbe) > 0;
        return walled || Probe(x, g.Y) >= 2 ? g.X - side * CornerInset : x;
    }

    /// <summary>
    /// Which way across a line to that point goes: from where his shots leave, not from his feet. Hanging, his chest is
    /// a little ahead of his grip, and a line aimed up and back meets the ceiling between the two: measured from his
    /// grip it would seem to go forward, and carry him away from where he aimed.
    /// </summary>
    float Onward(Vector3 g) => MathF.Sign(g.X - ShotOrigin.X);

    /// <summary>How many walls a ray through the play plane meets at a point: two or more where blocks meet.</summary>
    int Probe(float x, float y) =>
        World
            .Get<Physics>()
            .RaycastAll(new(x, y, ProbeDepth), Vector3.UnitZ, _probeHits, ProbeLength, LayerMask.Of(Layer.Wall));
}
