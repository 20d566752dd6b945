namespace Playtesting;

/// <summary>A step that could not do what it says, or a fault in the game while it ran.</summary>
public sealed class PlaytestFailure(string message) : Exception(message);
