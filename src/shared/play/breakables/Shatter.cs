namespace Shared.Play.Breakables;

/// <summary>
/// Bursts a whole thing into its pieces: each piece flies off the blow with a spin, lands as a solid out of the fight,
/// and shrinks away a while later, so the level is not left littered.
/// </summary>
public static class Shatter
{
    public const float ShrinkAfter = 5f;
    public const float ShrinkSeconds = 0.5f;
    const float Reach = 5f;
    const float Spin = 90f;

    public static void Burst(
        IEnumerable<RigidBody> bodies,
        IEnumerable<Collider> pieces,
        Vector3 from,
        float force,
        string deadLayer,
        Rng random
    )
    {
        foreach (var body in bodies)
        {
            body.Motion = Motion.Dynamic;
            body.ApplyExplosionImpulse(from, force, Reach);
            body.ApplyTorque(new(0, random.Range(-1f, 1f) * Spin, 0));
        }
        foreach (var piece in pieces)
        {
            piece.IsTrigger = false;
            piece.Enabled = true;
            piece.Node.Layer = deadLayer;
            ShrinkLater(piece.Node).Forget();
        }
    }

    static async Routine ShrinkLater(Node piece)
    {
        await piece.Wait.Seconds(ShrinkAfter);
        if (piece.IsAlive())
            piece.ScaleTo(0f, ShrinkSeconds);
    }
}
