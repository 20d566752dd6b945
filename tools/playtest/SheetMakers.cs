namespace Playtesting;

/// <summary>Every sheet maker, one line each; the makers themselves live in sheets/.</summary>
static class SheetMakers
{
    public static readonly ISheetMaker[] All =
    [
        new ScreenSheet(),
        new LevelSheet(),
        .. Wallbound.Modes.Names.Select(mode => new FigureSheet(mode)),
        .. Wallbound.Modes.Names.Select(mode => new ClipSheet(mode)),
    ];
}
