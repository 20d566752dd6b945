namespace Vokrin.Weapons;

/// <summary>A part of the flyer's kit that flashes the danger colour while it dives, and falls off when it dies.</summary>
public sealed class FlyEnemyProp : EnemyWeapon
{
    public required MeshRenderer meshRenderer;

    Material? _initMaterial;

    protected override void OnCreate()
    {
        base.OnCreate();
        _initMaterial = meshRenderer.Material;
    }

    public void SetMaterial(Material material) => meshRenderer.Material = material;

    public void ResetMaterial()
    {
        if (_initMaterial is not null)
            meshRenderer.Material = _initMaterial;
    }
}
