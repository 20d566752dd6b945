namespace Engine;

/// <summary>How a rigid body moves.</summary>
public enum Motion
{
    /// <summary>Stays where its node is put, and is never pushed.</summary>
    Static,

    /// <summary>Follows its node, or its velocity, and pushes what is dynamic out of its way.</summary>
    Kinematic,

    /// <summary>Moved by gravity, forces and contacts; a write to its node still puts it there.</summary>
    Dynamic,
}
