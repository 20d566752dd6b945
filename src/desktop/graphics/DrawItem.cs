namespace Desktop;

/// <summary>Which of a sparse card's squares a draw takes: all of them, or its solid ones or the rest alone.</summary>
enum CardPart
{
    Whole,
    Solid,
    Edges,
}

/// <summary>One material of a mesh renderer, or one batch renderer, with what its place in the order depends on.</summary>
/// <param name="Sequence">Its place among the renderers of the frame, which settles ties, so that equals never swap.</param>
/// <param name="MarksOutline">Marks its pixels for its outline's fill as it draws, in place of its outline's mask.</param>
readonly record struct DrawItem(
    Renderer Renderer,
    int Material,
    float Depth,
    int Sequence,
    CardPart Part = CardPart.Whole,
    bool MarksOutline = false
)
{
    /// <summary>Near first, so that hidden pixels fail the depth test before they are shaded.</summary>
    public static int NearFirst(DrawItem a, DrawItem b) =>
        a.Depth != b.Depth ? a.Depth.CompareTo(b.Depth) : a.Sequence.CompareTo(b.Sequence);

    /// <summary>By order, then far first, so that what is nearer blends over what lies behind.</summary>
    public static int Translucent(DrawItem a, DrawItem b) =>
        a.Renderer.Order != b.Renderer.Order ? a.Renderer.Order.CompareTo(b.Renderer.Order)
        : a.Depth != b.Depth ? b.Depth.CompareTo(a.Depth)
        : a.Sequence.CompareTo(b.Sequence);
}
