namespace Shared.Local;

/// <summary>How the house ads behave, chosen in services.json.</summary>
public enum AdBehaviour
{
    /// <summary>Every load fills and every show plays.</summary>
    Fill,

    /// <summary>Every load fails, so nothing is ever ready.</summary>
    NoFill,

    /// <summary>Loads fill, but every show fails to display.</summary>
    FailToShow,

    /// <summary>Loads never answer.</summary>
    NeverReady,
}
