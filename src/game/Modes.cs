namespace Wallbound;

/// <summary>The heroes of the game, each a mode with its own scene, in the order in which they unlock.</summary>
public static class Modes
{
    public static readonly string[] Names = ["Vokrin", "Ozmal", "Teleport"];

    /// <summary>The mode of a name in any case, as a command line gives it.</summary>
    public static string? Find(string name) =>
        Names.FirstOrDefault(mode => string.Equals(mode, name, StringComparison.OrdinalIgnoreCase));
}
