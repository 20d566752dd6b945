namespace Vokrin.Characters.Enemies.EnemyProperties;

/// <summary>A behaviour that several kinds of enemy share, bound to its enemy when that is created and driven by it.</summary>
public abstract class EnemyProperty : Component
{
    public Enemy? enemy;

    public void SetEnemy(Enemy owner)
    {
        enemy = owner;
        OnAwake();
    }

    /// <summary>The property's own set-up, once it knows its enemy.</summary>
    protected abstract void OnAwake();
}

/// <summary>A property that calls back into its enemy through <typeparamref name="T"/>, which the enemy must implement.</summary>
public abstract class EnemyProperty<T> : Component
    where T : class
{
    public Enemy? enemy;

    public T? property => enemy as T;

    public void SetEnemy(Enemy owner)
    {
        enemy = owner;
        if (owner is not T)
            throw new InvalidOperationException("Require Implementation");
        OnAwake();
    }

    protected abstract void OnAwake();
}
