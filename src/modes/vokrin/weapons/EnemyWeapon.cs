using Vokrin.Characters.Enemies;
using Vokrin.Managers;

namespace Vokrin.Weapons;

/// <summary>A prop held by an enemy: harmless in the hand, and flung off the body as a loose solid when its owner dies.</summary>
public class EnemyWeapon : Component
{
    /// <summary>The push that throws the weapon clear of the falling body.</summary>
    const float DropForce = 10f;
    const float DropRadius = 5f;

    public Enemy? Enemy { get; private set; }
    public Collider? Collider { get; private set; }
    public RigidBody? Rigidbody { get; private set; }
    public bool IsDrop { get; private set; }

    protected override void OnCreate()
    {
        Collider = Node.Get<Collider>();
        Rigidbody = Node.Get<RigidBody>();
        if (Collider is not null)
            Collider.Enabled = false;
        if (Rigidbody is not null)
            Rigidbody.Motion = Motion.Kinematic;
    }

    public void SetEnemy(Enemy owner) => Enemy = owner;

    /// <summary>Once only: the weapon leaves the hand for the level, out of the fight.</summary>
    public virtual void Drop()
    {
        if (IsDrop)
            return;
        IsDrop = true;
        Node.SetParent(LevelManager.Instance?.currentDynamicObjects?.Node);
        Node.SetLayerDeep(Layer.Dead);
        if (Collider is not null)
        {
            Collider.IsTrigger = false;
            Collider.Enabled = true;
        }
        if (Rigidbody is null)
            return;
        Rigidbody.Motion = Motion.Dynamic;
        if (Enemy is not null)
            Rigidbody.ApplyExplosionImpulse(Enemy.ChestPosition, DropForce, DropRadius);
    }
}
