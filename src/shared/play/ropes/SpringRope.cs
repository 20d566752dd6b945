namespace Shared.Play;

/// <summary>
/// A line shot from a start point to a target: its tip races out, and a sideways wave rides on it, kicked by a
/// spring as the shot begins and dying out as the spring settles. It is only drawn; it touches nothing.
/// A rope says where it starts and ends; this draws it after everything has moved in the frame.
/// </summary>
public abstract class SpringRope : Component, ILateUpdate
{
    /// <summary>Segments; the line has one point more.</summary>
    public int quality = 40;

    public float damper = 14f;
    public float strength = 800f;

    /// <summary>The spring's kick on the first frame of a shot.</summary>
    public float velocity = 15f;

    /// <summary>Half-waves along the rope.</summary>
    public float waveCount = 3f;

    /// <summary>In world units at a spring value of 1.</summary>
    public float waveHeight = 1f;

    /// <summary>How much of the wave shows along the rope, from the start (0) to the tip (1).</summary>
    public Curve affectCurve = new((0f, 0.2f), (0.5f, 1f), (1f, 0f));

    protected readonly Spring _spring = new();
    protected LineRenderer _lineRenderer = null!;
    protected Vector3 _currentGrapplePosition;
    protected bool _isShooting;

    /// <summary>How much of the remaining way the tip covers a second, as a share of a 50th of a second.</summary>
    protected abstract float TipRate { get; }

    /// <summary>Where the rope starts this frame; null to leave it as it was drawn.</summary>
    protected abstract Vector3? StartPoint { get; }

    protected abstract Vector3 EndPoint { get; }

    public bool IsShooting => _isShooting;
    public Vector3 Tip => _currentGrapplePosition;

    protected override void OnCreate() => _lineRenderer = Node.Require<LineRenderer>();

    /// <summary>Hides the line at once and readies the next shot for a fresh kick.</summary>
    protected void Hide()
    {
        _isShooting = false;
        _spring.Reset();
        _lineRenderer.PointCount = 0;
    }

    public void LateUpdate()
    {
        if (!_isShooting || StartPoint is not { } start)
            return;
        if (_lineRenderer.PointCount == 0)
        {
            _spring.velocity = velocity;
            _lineRenderer.PointCount = quality + 1;
        }
        var dt = World.Clock.Delta;
        (_spring.strength, _spring.damper) = (strength, damper);
        _spring.Update(dt);

        var end = EndPoint;
        var along = end - start;
        var direction = along.Length() <= 1e-5f ? Vector3.Zero : along.Normalized;
        // Sideways in the plane of play, so that the wave shows whichever way the rope points, straight up included.
        var up = new Vector3(-direction.Y, direction.X, 0f);
        _currentGrapplePosition = Vector3.Lerp(_currentGrapplePosition, end, Math.Clamp(dt * TipRate, 0f, 1f));
        for (var i = 0; i <= quality; i++)
        {
            var f = (float)i / quality;
            var offset =
                up * (waveHeight * MathF.Sin(f * waveCount * MathF.PI) * _spring.Value * affectCurve.Evaluate(f));
            _lineRenderer.SetPoint(i, start + (_currentGrapplePosition - start) * f + offset);
        }
    }
}
