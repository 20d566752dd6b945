namespace Art;

/// <summary>
/// A kind of figure as the game uses it: its look and the clips it plays, made lazily and once for the process, and a
/// template that builds a figure of the kind in any game.
/// </summary>
public sealed class FigureKind
{
    readonly Deferred<FigureModel> _model;
    readonly Deferred<AnimationSet> _states;

    public FigureKind(FigureDesign design, IReadOnlyList<ClipTable> clips)
    {
        Design = design;
        Clips = clips;
        _model = FigureModel.Defer(design);
        _states = new(() => new AnimationSet(design.Name, ClipCompiler.Compile(clips, _model.Value)));
    }

    public FigureDesign Design { get; }

    /// <summary>The tables of its clips, in the order of its book.</summary>
    public IReadOnlyList<ClipTable> Clips { get; }
    public FigureModel Model => _model.Value;
    public AnimationSet States => _states.Value;

    /// <summary>A new figure of this kind, playing <paramref name="state"/>. Use it in a template: <c>Node.From(kind.Build)</c>.</summary>
    public Node Build() => Build(null);

    public Node Build(string? state, Material? material = null) => Figure.Build(Model, States, state, material);

    /// <summary>The same clips on another look, such as a skin.</summary>
    public FigureKind Wearing(FigureDesign design) => new(design, Clips);

    public override string ToString() => Design.Name;
}
