/*
 * Pairs each figure's design with the clips it plays and groups the pairs for lookup. The kinds
 * are built once, gathered into a guard array and a boss array, and both the full list and the
 * list for the "vokrin" mode spread those arrays. A kind declared but not added to an array or
 * list is missing from those lookups.
 */
namespace Art;

/// <summary>Every kind of figure, with the clips it plays. A mode builds its figures from these.</summary>
public static class Cast
{
    public static readonly FigureKind Vokrin = new(Heroes.Vokrin, HeroClips.All);
    public static readonly FigureKind Ozmal = new(Heroes.Ozmal, HeroStyles.Creature);
    public static readonly FigureKind Teleport = new(Heroes.Teleport, HeroStyles.Duellist);
    public static readonly FigureKind BatonGuard = new(Enemies.Baton, EnemyClips.All);
    public static readonly FigureKind ShieldGuard = new(Enemies.Shield, EnemyClips.All);
    public static readonly FigureKind Bomber = new(Enemies.Bomber, EnemyClips.All);
    public static readonly FigureKind Flamer = new(Enemies.Flamer, EnemyClips.All);
    public static readonly FigureKind Flyer = new(Enemies.Flyer, EnemyClips.All);
    public static readonly FigureKind Bystander = new(Enemies.Bystander, EnemyClips.All);

    public static readonly FigureKind LaserWalker = new(Bosses.LaserWalker, BossClips.All);
    public static readonly FigureKind ArcCaster = new(Bosses.ArcCaster, BossClips.All);
    public static readonly FigureKind Brute = new(Bosses.Brute, BossClips.All);
    public static readonly FigureKind RhinoRanger = new(Bosses.RhinoRanger, BossClips.All);
    public static readonly FigureKind RhinoRunner = new(Bosses.RhinoRunner, BossClips.Charger);
    /// <summary>
    /// Separate from the hero kind Ozmal: it has its own design and plays the boss clips.
    /// </summary>
    public static readonly FigureKind OzmalBoss = new(Bosses.Ozmal, BossClips.All);

    /// <summary>
    /// Static initialisers run in textual order, so this must stay below the kinds it names, or it
    /// would capture nulls.
    /// </summary>
    static readonly FigureKind[] Guards = [BatonGuard, ShieldGuard, Bomber, Flamer, Flyer, Bystander];
    static readonly FigureKind[] BossKinds = [LaserWalker, ArcCaster, Brute, RhinoRanger, RhinoRunner, OzmalBoss];

    /// <summary>
    /// Must follow both arrays, since spreading a null array throws; it holds 3 + 6 + 6 = 15 kinds.
    /// </summary>
    public static IReadOnlyList<FigureKind> All { get; } = [Vokrin, Ozmal, Teleport, .. Guards, .. BossKinds];

    /// <summary>The figures of a mode, by its name, for sheets.</summary>
    public static IReadOnlyList<FigureKind> Of(string mode) =>
        mode switch
        {
            "vokrin" => [Vokrin, .. Guards, .. BossKinds],
            "ozmal" => [Ozmal],
            "teleport" => [Teleport],
            _ => throw new ArgumentException($"There is no mode called {mode}.", nameof(mode)),
        };
}
