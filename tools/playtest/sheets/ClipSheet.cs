using Art;

namespace Playtesting;

/// <summary>Every clip of every figure of a mode as a strip of frames, against the surface that it is played on.</summary>
public sealed class ClipSheet(string mode) : ISheetMaker
{
    const int Frames = 6;
    const int CellWidth = 180;
    const int CellHeight = 320;
    const int ClipsPerPage = 12;

    // A figure seen this close would wear a thick line in play, and the line of a tall view would fall apart here.
    const float CloseInk = 2f;

    // Letters that fit under one frame.
    const int ShortName = 16;

    static readonly string[] Surfaces = ["Ground", "Wall", "Ceil"];

    public string Kind => "clips";
    public string Mode => mode;

    public void Make(SheetJob job) => Make(mode, job.Folder, job.Pictures);

    /// <summary>Writes clips-FIGURE-N.png, a page for every dozen clips.</summary>
    public static void Make(string mode, string folder, PictureWindow pictures)
    {
        foreach (var kind in Cast.Of(mode.ToLowerInvariant()))
        {
            using var studio = new FigureStudio(kind, 1.9f * kind.Design.Build.Height);
            studio.Figure.Outline(Ink.InPicture(CloseInk, CellHeight));
            studio.Face(90f);
            var clips = kind.States;
            var names = kind.Clips.Select(clip => clip.Name).ToList();
            for (var page = 0; page * ClipsPerPage < names.Count; page++)
            {
                var sheet = new ContactSheet(CellWidth, CellHeight, Frames);
                foreach (var name in names.Skip(page * ClipsPerPage).Take(ClipsPerPage))
                {
                    var length = clips.LengthOf(name);
                    studio.Stand(SurfaceOf(name));
                    for (var frame = 0; frame < Frames; frame++)
                    {
                        var time = length * frame / (Frames - 1);
                        studio.Pose(name, time);
                        // A long name runs on over the second frame, which then goes unlabelled.
                        var label =
                            frame == 0 ? name
                            : frame == 1 && name.Length > ShortName ? ""
                            : $"{time:0.00} s";
                        sheet.Add(label, CellWidth, CellHeight, studio.Draw(pictures, CellWidth, CellHeight));
                    }
                }
                sheet.Save(Path.Combine(folder, $"clips-{kind.Design.Name.ToLowerInvariant()}-{page + 1}.png"));
            }
        }
    }

    /// <summary>
    /// The surface under a clip, read from its name: the one it starts from ("Wall Idle", "Fall ... From Ceil") or
    /// lands on ("Before Wall Landing"); none for flights, which are in the air.
    /// </summary>
    static string? SurfaceOf(string name)
    {
        var words = name.Split(' ');
        if (Surfaces.Contains(words[0]))
            return words[0];
        if (words[0] == "Before" && words.Length > 1)
            return words[1];
        if (words[0] is "Fall" or "Catch")
            return words.SkipWhile(word => word != "From").Skip(1).FirstOrDefault();
        return words[0] is "Fly" or "Attack" or "Air" or "Repel" ? null : "Ground";
    }
}
