namespace Art;

/// <summary>
/// Where a hand or foot goes, in fractions of the figure's height in its own space (x right, y up, z forward), and the
/// way that its elbow or knee points. Reaching for points on a surface is how hands and feet touch it.
/// </summary>
/// <param name="Toward">Where the middle joint points; elbows point back and knees forward unless told otherwise.</param>
/// <param name="End">The hand's or foot's own turn in the figure's space, in degrees; null lets it follow the forearm or shin.</param>
public readonly record struct Reach(Vector3 Target, Vector3? Toward = null, Vector3? End = null)
{
    public Reach(float x, float y, float z, Vector3? toward = null, Vector3? end = null)
        : this(new(x, y, z), toward, end) { }

    /// <summary>The same reach on the figure's other side.</summary>
    public Reach Mirrored =>
        new(
            Target with
            {
                X = -Target.X,
            },
            Toward is { } t ? t with { X = -t.X } : null,
            End is { } e ? e with { Y = -e.Y, Z = -e.Z } : null
        );

    public Reach Moved(Vector3 by) => this with { Target = Target + by };
}
