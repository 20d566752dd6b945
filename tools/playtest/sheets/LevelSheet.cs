using Art;
using Vokrin.Managers;

namespace Playtesting;

/// <summary>
/// Every level of the first mode as the real game builds it, the whole level framed: one picture each, and pages of
/// ten, each picture labelled with its number and the idea that the first line of its file names.
/// </summary>
sealed class LevelSheet : ISheetMaker
{
    const int LevelsPerPage = 10;

    // Levels stand upright, as the view does: five across, two rows a page.
    const int Columns = 5;
    const int CellWidth = 400;
    const int CellHeight = 760;
    const int LabelLines = 2;

    /// <summary>Drawn at the size of a large phone's view, then cut down to the level.</summary>
    static readonly (int Width, int Height) Frame = (1080, 1920);

    /// <summary>The camera stands back from the plane of play as the game's own does.</summary>
    const float CameraDistance = 30f;

    const string ModeName = "Vokrin";

    public string Kind => "levels";
    public string Mode => ModeName;

    public void Make(SheetJob job)
    {
        var count = 0;
        ContactSheet? page = null;
        for (var level = 1; count == 0 || level <= count; level++)
        {
            using var game = Playtest.Start(seed: job.Seed * 1000 + level);
            var runner = Loaded(game, level);
            count = runner.Count;
            var picture = Draw(game, job.Pictures, runner.Area);
            Png.Write(Path.Combine(job.Folder, $"level-{level}.png"), picture.Width, picture.Height, picture.Pixels);
            page ??= new ContactSheet(CellWidth, CellHeight, Columns, LabelLines);
            page.Add($"{level}: {runner.Idea}", picture.Width, picture.Height, picture.Pixels);
            if (level % LevelsPerPage == 0 || level == count)
            {
                var first = (level - 1) / LevelsPerPage * LevelsPerPage + 1;
                page.Save(Path.Combine(job.Folder, $"levels-{first}-{level}.png"));
                page = null;
            }
            game.Quit();
        }
    }

    /// <summary>Starts the level as the level run does and waits until it is up and under way.</summary>
    static (int Count, Rect Area, string Idea) Loaded(Playtest game, int level)
    {
        var runner = Wait(game, () => game.World.Find<ILevelRunner>(), "the game cannot be played level by level");
        var count = runner.LevelCount(ModeName);
        if (level > count)
            throw new PlaytestFailure($"sheet levels: there is no level {level}.");
        runner.Begin(ModeName, level);
        Wait(game, () => game.Probe?.Bot, $"level {level} did not start");
        var levels = LevelManager.Instance!;
        var map = levels.currentLevel!.map;
        var idea = File.ReadLines(levels.shelf.PathOf(level)).FirstOrDefault()?.TrimStart('#', ' ') ?? "";
        return (count, map.Area, idea);
    }

    /// <summary>
    /// Frames the whole level with the game's own camera, the screens and the following put aside, and cuts the picture
    /// down to the level's edges.
    /// </summary>
    static (int Width, int Height, Color32[] Pixels) Draw(Playtest game, PictureWindow pictures, Rect area)
    {
        var world = game.World;
        world.Enter();
        foreach (var root in (ReadOnlySpan<Node>)[world.Scenes.Persistent.Root, world.Scenes.Active.Root])
        {
            foreach (var canvas in root.GetAllInChildren<Canvas>())
                if (canvas.Space == CanvasSpace.Screen)
                    canvas.Enabled = false;
            foreach (var brain in root.GetAllInChildren<CameraBrain>())
                brain.Enabled = false;
        }
        var camera = Camera.Main ?? throw new PlaytestFailure("sheet levels: the level has no camera.");
        var (width, height) = Frame;
        var aspect = (float)width / height;
        camera.Size = MathF.Max(area.Height / 2f, area.Width / 2f / aspect);
        camera.Node.Position = area.Center.WithZ(-CameraDistance);
        camera.Node.Rotation = Quaternion.Identity;
        // One frame, so that the backdrop takes its place behind the new view.
        game.Frame();

        var full = pictures.Window.DrawView(world, width, height);
        var perUnit = height / (2f * camera.Size);
        var (cutWidth, cutHeight) = (
            Math.Min((int)MathF.Round(area.Width * perUnit), width),
            Math.Min((int)MathF.Round(area.Height * perUnit), height)
        );
        var (left, bottom) = ((width - cutWidth) / 2, (height - cutHeight) / 2);
        var cut = new Color32[cutWidth * cutHeight];
        for (var y = 0; y < cutHeight; y++)
            full.AsSpan((bottom + y) * width + left, cutWidth).CopyTo(cut.AsSpan(y * cutWidth, cutWidth));
        return (cutWidth, cutHeight, cut);
    }

    static T Wait<T>(Playtest game, Func<T?> find, string problem)
        where T : class
    {
        var end = game.World.Clock.UnscaledNow + Playtest.UntilSeconds;
        while (find() is null)
        {
            if (game.World.Clock.UnscaledNow >= end)
                throw new PlaytestFailure($"sheet levels: {problem}.");
            game.Frame();
        }
        return find()!;
    }
}
