namespace Vokrin;

/// <summary>The mode's collision layers: what web shots stop at, the enemies, and what is out of the fight.</summary>
public static class Layer
{
    public const string Wall = "Wall";
    public const string Enemy = "Enemy";
    public const string Dead = "Dead";
}

/// <summary>The mode's tags.</summary>
public static class Tag
{
    public const string Player = "Player";
    public const string Enemy = "Enemy";
    public const string Breakable = "Breakable";
}
