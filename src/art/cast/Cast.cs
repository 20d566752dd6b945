namespace Art;

/// <summary>Every kind of figure, with the clips it plays. A mode builds its figures from these.</summary>
public static class Cast
{
    public static readonly FigureKind Vokrin = new(Heroes.Vokrin, HeroClips.All);
    public static readonly FigureKind Ozmal = new(Heroes.Ozmal, HeroClips.All);
    public static readonly FigureKind Teleport = new(Heroes.Teleport, HeroClips.All);
    public static readonly FigureKind BatonGuard = new(Enemies.Baton, EnemyClips.All);

    public static IReadOnlyList<FigureKind> All { get; } = [Vokrin, Ozmal, Teleport, BatonGuard];

    /// <summary>The figures of a mode, by its name, for sheets.</summary>
    public static IReadOnlyList<FigureKind> Of(string mode) =>
        mode switch
        {
            "vokrin" => [Vokrin, BatonGuard],
            "ozmal" => [Ozmal],
            "teleport" => [Teleport],
            _ => throw new ArgumentException($"There is no mode called {mode}.", nameof(mode)),
        };
}
