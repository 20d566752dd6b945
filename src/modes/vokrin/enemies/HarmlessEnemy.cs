using Vokrin.Characters.Enemies.EnemyProperties;

namespace Vokrin.Characters.Enemies;

/// <summary>An enemy that never attacks: it only stands there to be knocked down.</summary>
public sealed class HarmlessEnemy : Enemy
{
    SkinProperty? _skinProperty;

    protected override void OnCreate()
    {
        base.OnCreate();
        _skinProperty = Node.Get<SkinProperty>();
        _skinProperty?.SetEnemy(this);
    }

    protected override void OnStart()
    {
        base.OnStart();
        _skinProperty?.UseRandomSkin();
    }
}
