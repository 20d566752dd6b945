namespace Shared.Play;

/// <summary>
/// Hands the touches of a figure's living body to its character. The body rides on a bone, so that it clings and
/// hangs with the pose, and its contacts reach only the body's own object.
/// </summary>
public sealed class BodyContacts : Component, ICollisionEnter
{
    public required CharacterBase character;

    public void CollisionEnter(Contact contact) => character.OnBodyContact(contact);
}
