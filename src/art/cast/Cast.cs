namespace Art;

/// <summary>Every figure of the kit, for sheets and checks.</summary>
public static class Cast
{
    public static IReadOnlyList<FigureDesign> All { get; } =
    [Heroes.Vokrin, Heroes.Ozmal, Heroes.Teleport, Enemies.Baton];
}
