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

    readonly List<RayHit> _probeHits = [];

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
    public Vector3 GetLandingPointInGround(Vector3 g) => new(InsetX(g, 1f), g.Y, 0f);

    public Vector3 GetLandingPointInCeil(Vector3 g) => new(InsetX(g, -1f), g.Y - CeilHang, 0f);

    /// <summary>Off the wall by the body's clearance, a little toward the hero unless a seam of blocks is there.</summary>
    public Vector3 GetLandingPointInWall(Vector3 g)
    {
        var hero = Node.Position;
        var toward = MathF.Sign(g.Y - hero.Y);
        var seam = Probe(g.X, g.Y - toward * CornerInset) >= 2;
        if (g.X == hero.X)
            return g with { Z = 0f };
        var x = g.X > hero.X ? g.X - WallClearance : g.X + WallClearance;
        return new(x, seam ? g.Y : g.Y - CornerInset, 0f);
    }

    /// <param name="body">Which way from the face his body stands: up from a top, down from a ceiling.</param>
    float InsetX(Vector3 g, float body)
    {
        var side = MathF.Sign(g.X - Node.Position.X);
        var x = g.X + side * CornerInset;
        // A wall that rises from the top, or hangs from the ceiling, need not be of the same block: it is looked for
        // where his body would be, clear of the face.
        var walled = Probe(x + side * WallClearance, g.Y + body * BodyProbe) > 0;
        return walled || Probe(x, g.Y) >= 2 ? g.X - side * CornerInset : x;
    }

    /// <summary>How many walls a ray through the play plane meets at a point: two or more where blocks meet.</summary>
    int Probe(float x, float y) =>
        World
            .Get<Physics>()
            .RaycastAll(new(x, y, ProbeDepth), Vector3.UnitZ, _probeHits, ProbeLength, LayerMask.Of(Layer.Wall));
}
