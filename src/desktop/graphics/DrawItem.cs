namespace Desktop;

/// <summary>One material of a mesh renderer, or one batch renderer, with what its place in the order depends on.</summary>
readonly record struct DrawItem(Renderer Renderer, int Material, float Depth)
{
    /// <summary>Near first, so that hidden pixels fail the depth test before they are shaded.</summary>
    public static int NearFirst(DrawItem a, DrawItem b) => a.Depth.CompareTo(b.Depth);

    /// <summary>By order, then far first, so that what is nearer blends over what lies behind.</summary>
    public static int Translucent(DrawItem a, DrawItem b) =>
        a.Renderer.Order != b.Renderer.Order
            ? a.Renderer.Order.CompareTo(b.Renderer.Order)
            : b.Depth.CompareTo(a.Depth);
}
