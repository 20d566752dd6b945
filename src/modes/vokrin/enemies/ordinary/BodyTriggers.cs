namespace Vokrin.Characters.Enemies;

/// <summary>Hands what touches a body's trigger to the figure that owns the body.</summary>
public sealed class BodyTriggers : Component, ITriggerEnter
{
    public required Action<Collider> onEnter;

    public void TriggerEnter(Collider other) => onEnter(other);
}
