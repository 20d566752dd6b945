using Art;

namespace Playtesting;

/// <summary>Every figure of a mode, labelled: turned three quarters toward the viewer, and side on as it plays.</summary>
public sealed class FigureSheet(string mode) : ISheetMaker
{
    const int CellWidth = 270;
    const int CellHeight = 480;

    // A figure seen this close would wear a thick line in play, and the line of a tall view would fall apart here.
    const float CloseInk = 2f;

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
            studio.Figure.Outline(Ink.InPicture(CloseInk, CellHeight));
            // The figure as it comes, then in each of its skins.
            foreach (var look in (FigureModel[])[kind.Model, .. Skins.Of(kind.Design).Select(FigureModel.Make)])
            {
                studio.Figure.Wear(look);
                var triangles = look.Mesh.TriangleCount + look.Props.Sum(prop => prop.TriangleCount);
                foreach (var (view, yaw) in Views)
                {
                    studio.Face(yaw);
                    studio.Stand("Ground");
                    studio.Pose(view == "front" ? StillState(kind) : IdleState(kind), 0f);
                    sheet.Add(
                        view == "front" ? $"{look.Design.Name}, {triangles} tris" : view,
                        CellWidth,
                        CellHeight,
                        studio.Draw(pictures, CellWidth, CellHeight)
                    );
                }
            }
        }
        sheet.Save(Path.Combine(folder, "figures.png"));
        Portraits(kinds, folder, pictures);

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

    /// <summary>Writes portraits.png: each figure's portrait as a panel shows it, from the picture its own camera takes.</summary>
    static void Portraits(IReadOnlyList<FigureKind> kinds, string folder, PictureWindow pictures)
    {
        const int Columns = 2;
        using var world = new World();
        var root = world.Scenes.Active.Root;
        var rows = (kinds.Count + Columns - 1) / Columns;
        var view = root.Child("Camera", new(0, 0, -10));
        view.Add(new Camera { Size = rows * 0.6f, Background = Color.Hex(0x2B2F3E) });
        for (var i = 0; i < kinds.Count; i++)
        {
            var portrait = root.Spawn(() => Portrait.Build(kinds[i], 256, 256, bust: i % 2 == 0, slot: i))
                .Components.OfType<Portrait>()
                .Single();
            var card = new MeshBuilder().Paint(Color.White).Card(new Rect(-0.5f, -0.5f, 1f, 1f)).Build();
            var (column, row) = (i % Columns, i / Columns);
            root.Child(
                    $"Card {i}",
                    new(
                        ((column + 0.5f) / Columns - 0.5f) * 2f * rows * 0.6f * Host.ViewAspect,
                        rows * 0.6f - 1.2f * (row + 0.5f),
                        0
                    )
                )
                .Add(
                    new MeshRenderer(
                        card,
                        new Material
                        {
                            Shading = Shading.Unlit,
                            Texture = portrait.Picture,
                            Blend = Blend.Alpha,
                        }
                    )
                );
        }
        for (var frame = 0; frame < 30; frame++)
            world.Step(1f / 60f);
        pictures.Save(world, Path.Combine(folder, "portraits.png"));
    }

    static string StillState(FigureKind kind) => kind.States["Idle"] is null ? IdleState(kind) : "Idle";

    static string IdleState(FigureKind kind) => kind.States["Ground Idle"] is null ? "Idle" : "Ground Idle";
}
