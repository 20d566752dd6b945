namespace Engine;

/// <summary>
/// A touch between two colliders, as one of them sees it. The normal points from the other collider toward this
/// one, the way this one would be pushed out.
/// </summary>
public readonly record struct Contact(Collider Self, Collider Other, Vector3 Point, Vector3 Normal);

// Contacts reach the components of a collider's node and of its rigid body's node. They are gathered during a
// physics step and handed out after it, so a handler may switch off, move or destroy anything.

public interface ICollisionEnter
{
    void CollisionEnter(Contact contact);
}

/// <summary>Every physics step while two solids stay in touch.</summary>
public interface ICollisionStay
{
    void CollisionStay(Contact contact);
}

/// <summary>The contact is where the two last touched. Switching either collider off ends a touch silently.</summary>
public interface ICollisionExit
{
    void CollisionExit(Contact contact);
}

public interface ITriggerEnter
{
    void TriggerEnter(Collider other);
}

/// <summary>Switching either collider off ends an overlap silently.</summary>
public interface ITriggerExit
{
    void TriggerExit(Collider other);
}
