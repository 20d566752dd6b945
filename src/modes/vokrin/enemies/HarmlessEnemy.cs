using Vokrin.Characters.Enemies.EnemyProperties;

namespace Vokrin.Characters.Enemies;

/// <summary>An enemy that never attacks: it only stands there to be knocked down.</summary>
public sealed class HarmlessEnemy : Enemy
{
    SkinProperty? _skinProperty;
    ThrowableProperty? _throwableProperty;

    protected override void OnCreate()
    {
        base.OnCreate();
        _skinProperty = this.Bind<SkinProperty>();
        _throwableProperty = this.Bind<ThrowableProperty>();
    }

    protected override void OnStart()
    {
        base.OnStart();
        _skinProperty?.UseRandomSkin();
    }
}
