namespace Vokrin;

/// <summary>The names of the mode's own panels.</summary>
public static class PanelName
{
    public const string Home = "Home";
    public const string InGame = "InGame";
    public const string Tutorial = "Tutorial";
    public const string SkinAlert = "SkinAlert";
}
