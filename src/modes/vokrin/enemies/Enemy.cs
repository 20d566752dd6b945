namespace Vokrin.Characters.Enemies;

/// <summary>The base of every enemy and boss of the mode.</summary>
public abstract class Enemy : Character { }
