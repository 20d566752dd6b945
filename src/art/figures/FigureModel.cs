namespace Art;

/// <summary>A figure's shared content: its skeleton at rest and its one skinned mesh. Made once, used by every copy.</summary>
public sealed class FigureModel
{
    public required FigureDesign Design { get; init; }
    public required Skeleton Skeleton { get; init; }
    public required Mesh Mesh { get; init; }

    /// <summary>The meshes of <see cref="FigureDesign.Held"/>, in its order.</summary>
    public required IReadOnlyList<Mesh> Props { get; init; }

    public static FigureModel Make(FigureDesign design)
    {
        var body = new Body(design.Build, design.Outfit);
        design.Body(body);
        design.Head(body);
        foreach (var part in design.Wear)
            part(body);
        return new()
        {
            Design = design,
            Skeleton = body.Skeleton,
            Mesh = Outlines.Smoothed(body.Mesh.Build(body.Skeleton.BindPoses())),
            Props = [.. design.Held.Select(prop => prop.Build(design.Build.Head))],
        };
    }

    /// <summary>A design made lazily, once for the whole process.</summary>
    public static Deferred<FigureModel> Defer(FigureDesign design) => new(() => Make(design));
}
