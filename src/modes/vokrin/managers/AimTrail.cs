namespace Vokrin;

/// <summary>
/// The pointer's trail: dots along the line a shot will take, from the arrow's tip out to the first thing it meets,
/// and a mark there that tells a surface he will go to from an enemy he will go for. It runs on the unscaled clock,
/// so slow motion leaves it lively, and it hides with the pointer.
/// </summary>
public sealed class AimTrail : Component
{
    /// <summary>The dots: a line of two points whose repeating picture marches toward the mark.</summary>
    public required LineRenderer line;

    /// <summary>Shown where the line meets a wall, a block or anything else he lands on.</summary>
    public required Node surfaceMark;

    /// <summary>Shown where the line meets an enemy he will attack.</summary>
    public required Node enemyMark;

    /// <summary>The dots' tint toward a surface and toward an enemy.</summary>
    public Color towardSurface = Color.White;
    public Color towardEnemy = Color.White;

    /// <summary>How far out from the pointer's foot the dots start: past the arrow's tip.</summary>
    public float startAt = 0.75f;

    /// <summary>How far short of the mark the dots stop, so that they run into its rim and not across it.</summary>
    public float stopShort = 0.2f;

    /// <summary>How many lengths of the dots' picture they march a second.</summary>
    public float march = 1.5f;

    /// <summary>How much a mark swells and shrinks, and how many times a second.</summary>
    public float pulse = 0.08f;
    public float pulseRate = 2.5f;

    /// <summary>Degrees a second the enemy mark turns.</summary>
    public float spin = 60f;

    /// <summary>How near the camera the dots are drawn, in front of every figure and block, and the marks, over the arrow.</summary>
    public float depth = -3f;
    public float markDepth = -3.2f;

    /// <summary>Where the shot now meets the level, and whether that is an enemy; null while it meets nothing.</summary>
    public (Vector3 Point, bool AtEnemy)? Shown { get; private set; }

    protected override void OnCreate() => Show(Vector3.Zero, Vector3.Zero, null, 0.0);

    /// <summary>
    /// Lays the trail from the pointer's foot along the way the shot goes out to the first thing it meets; with
    /// nothing met, neither dots nor mark show.
    /// </summary>
    public void Show(Vector3 foot, Vector3 way, (Vector3 Point, bool AtEnemy)? met, double unscaledNow)
    {
        Shown = met;
        SetShown(surfaceMark, met is (_, false));
        SetShown(enemyMark, met is (_, true));
        if (met is not var (point, atEnemy))
        {
            line.PointCount = 0;
            return;
        }
        var now = (float)unscaledNow;
        var mark = atEnemy ? enemyMark : surfaceMark;
        mark.Position = point with { Z = markDepth };
        mark.Rotation = Quaternion.Euler(0f, 0f, atEnemy ? -spin * now : 0f);
        mark.LocalScale = Vector3.One * (1f + pulse * MathF.Sin(now * pulseRate * MathF.Tau));

        var start = foot + way * startAt;
        var toMark = (point - start) with { Z = 0f };
        var length = toMark.Length() - stopShort;
        // The met point is nearer than the arrow's tip: the arrow alone points at it.
        if (length <= 0f || Vector3.Dot(toMark, way) <= 0f)
        {
            line.PointCount = 0;
            return;
        }
        line.PointCount = 2;
        line.SetPoint(0, start with { Z = depth });
        line.SetPoint(1, (start + toMark.Normalized * length) with { Z = depth });
        line.Color = atEnemy ? towardEnemy : towardSurface;
        line.TextureOffset = -march * now % 1f;
    }

    static void SetShown(Node node, bool shown)
    {
        if (node.Active != shown)
            node.Active = shown;
    }
}
