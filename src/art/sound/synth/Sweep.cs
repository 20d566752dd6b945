namespace Art.Sound;

/// <summary>
/// A value that glides from one end to the other after a delay. Between two positive ends it glides evenly in
/// ratio, which is how an ear hears pitch and brightness; a <see cref="Curve"/> above 1 leaves most of the glide
/// for the end.
/// </summary>
public readonly record struct Sweep(float From, float To, float Seconds = 0f, float Curve = 1f, float Delay = 0f)
{
    public static implicit operator Sweep(float value) => new(value, value);

    public float At(float time)
    {
        if (From == To)
            return To;
        var u = Seconds <= 0f ? (time >= Delay ? 1f : 0f) : Maths.Clamp01((time - Delay) / Seconds);
        if (Curve != 1f)
            u = MathF.Pow(u, Curve);
        return From > 0f && To > 0f ? From * MathF.Pow(To / From, u) : From + (To - From) * u;
    }
}
