namespace Vokrin.Blocks;

/// <summary>A piece of a level that a button can switch on and off.</summary>
public abstract class Block : Component
{
    /// <summary>The state now; for a button, the template's value is its state at the start of the level.</summary>
    public bool enable;

    public virtual void Enable(bool playSfx) { }

    public virtual void Disable(bool playSfx) { }
}
