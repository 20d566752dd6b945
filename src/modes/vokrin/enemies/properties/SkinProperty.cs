namespace Vokrin.Characters.Enemies.EnemyProperties;

/// <summary>Dresses an enemy in one of its looks, so that a crowd of one kind is not a row of twins.</summary>
public sealed class SkinProperty : EnemyProperty
{
    public required MeshRenderer[] renderers;
    public required Material[] materials;

    protected override void OnAwake() { }

    public void UseRandomSkin()
    {
        if (materials.Length > 0)
            UseSkin(materials[World.PlayRandom.Range(0, materials.Length)]);
    }

    public void UseSkin(Material material)
    {
        foreach (var renderer in renderers)
            renderer.Material = material;
    }
}
