using Wallbound;

namespace Playtesting;

/// <summary>Makes contact sheets with the makers that the art of each kind provides.</summary>
static class Sheets
{
    public static void Make(string kind, string mode, string folder, long seed)
    {
        var name = Modes.Find(mode)!;
        var maker =
            SheetMakers.All.FirstOrDefault(maker => maker.Kind == kind && maker.Mode == name)
            ?? throw new PlaytestFailure($"sheet {kind} {mode}: nobody makes these sheets yet.");
        Directory.CreateDirectory(folder);
        using var pictures = new PictureWindow();
        maker.Make(new SheetJob(folder, seed, pictures));
    }
}

/// <summary>A labelled contact sheet of one kind for one mode.</summary>
public interface ISheetMaker
{
    /// <summary>figures, clips, levels or screens.</summary>
    string Kind { get; }

    /// <summary>As the mode list names it.</summary>
    string Mode { get; }

    void Make(SheetJob job);
}

/// <param name="Folder">Where the PNG files go; it exists.</param>
/// <param name="Pictures">Draws the worlds that a maker builds, at any size.</param>
public sealed record SheetJob(string Folder, long Seed, PictureWindow Pictures);
