namespace Vokrin.Blocks;

/// <summary>A solid crate: the hero's body knocks it apart from the inside out, and its frame stays put.</summary>
public sealed class BreakableBox : BreakableObject, ICollisionEnter
{
    RigidBody? _mainRigidbody;

    protected override void OnCreate()
    {
        _mainRigidbody = Node.Get<RigidBody>();
        base.OnCreate();
        childRigidBodies.Remove(_mainRigidbody!);
    }

    public override void Break(Vector3? collisionPoint = null)
    {
        if (isBreak)
            return;
        base.Break(collisionPoint);
        if (_mainRigidbody is not null)
            _mainRigidbody.Motion = Motion.Kinematic;
    }

    public override void TriggerEnter(Collider other) { }

    public void CollisionEnter(Contact contact)
    {
        if (!isBreak && contact.Other.Node.Tag == Tag.Player)
            Break();
    }
}
