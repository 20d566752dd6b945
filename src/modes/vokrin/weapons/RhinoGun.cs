namespace Vokrin.Weapons;

/// <summary>A gun on a boss's arm: where its shots leave from, which way they go, and the flash of each.</summary>
public sealed class RhinoGun : EnemyWeapon
{
    public ParticleSystem? shootEffect;
    public required Node tip;
    public required Node tail;

    public Vector3 GetGunTipPosition() => tip.Position;

    public Vector3 GetDirection()
    {
        var along = tip.Position - tail.Position;
        return along.Length() <= 1e-5f ? Vector3.Zero : along.Normalized;
    }

    public void Shoot()
    {
        if (shootEffect is null)
            return;
        shootEffect.Node.Active = true;
        shootEffect.Play();
    }
}
