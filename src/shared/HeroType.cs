namespace Shared;

/// <summary>The heroes, each of which is a mode of its own.</summary>
public enum HeroType
{
    Vokrin = 0,
    Ozmal = 1,
    Teleport = 2,
}

/// <summary>The scenes of the game. A scene's name is its member's name.</summary>
public enum SceneType
{
    Loading = 0,
    Vokrin = 1,
    Ozmal = 2,
    Teleport = 3,
}
