using Art;

namespace Playtesting;

/// <summary>Every figure of a mode, labelled: turned three quarters toward the viewer, and side on as it plays.</summary>
public sealed class FigureSheet(string mode) : ISheetMaker
{
    const int CellWidth = 270;
    const int CellHeight = 480;

    // Yaws: three quarters from the front, then facing right and left as in play.
    static readonly (string View, float Yaw)[] Views = [("front", 120f), ("right", 90f), ("left", -90f)];

    public string Kind => "figures";
    public string Mode => mode;

    public void Make(SheetJob job) => Make(mode, job.Folder, job.Pictures);

    /// <summary>Writes figures.png, and each figure at its size in play in views of 540 x 960 and 1080 x 1920.</summary>
    public static void Make(string mode, string folder, PictureWindow pictures)
    {
        var kinds = Cast.Of(mode.ToLowerInvariant());
        var sheet = new ContactSheet(CellWidth, CellHeight, Views.Length);
        foreach (var kind in kinds)
        {
            using var studio = new FigureStudio(kind, 1.5f * kind.Design.Build.Height);
            var triangles = kind.Model.Mesh.TriangleCount + kind.Model.Props.Sum(prop => prop.TriangleCount);
            foreach (var (view, yaw) in Views)
            {
                studio.Face(yaw);
                studio.Stand("Ground");
                studio.Pose(view == "front" ? StillState(kind) : IdleState(kind), 0f);
                sheet.Add(
                    $"{kind.Design.Name} {view}, {triangles} tris",
                    CellWidth,
                    CellHeight,
                    studio.Draw(pictures, CellWidth, CellHeight)
                );
            }
        }
        sheet.Save(Path.Combine(folder, "figures.png"));

        // A hero must stand at least a twelfth of the view's height: this is how the figures look at that scale.
        foreach (var (width, height) in new[] { (540, 960), (1080, 1920) })
        {
            var lineup = new ContactSheet(width, height, kinds.Count);
            foreach (var kind in kinds)
            {
                using var studio = new FigureStudio(kind, 12f * Build.Courier.Height);
                studio.Face(90f);
                studio.Stand("Ground");
                studio.Pose(IdleState(kind), 0.4f);
                lineup.Add(kind.Design.Name, width, height, studio.Draw(pictures, width, height));
            }
            lineup.Save(Path.Combine(folder, $"figures-{width}x{height}.png"));
        }
    }

    static string StillState(FigureKind kind) => kind.States["Idle"] is null ? IdleState(kind) : "Idle";

    static string IdleState(FigureKind kind) => kind.States["Ground Idle"] is null ? "Idle" : "Ground Idle";
}
