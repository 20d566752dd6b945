/*
 * Walks a canvas's tree depth first, in one struct to draw it and in the other to collect the
 * nodes under a point. Both pass each node's rectangle and matrix down, since Canvas.Frame places
 * a child from its parent's. Drawing brackets a masked node's children between a push and a pop of
 * the mask's shape, while hit testing keeps the surrounding masks in a list used as a stack.
 */
namespace Engine;

/// <summary>One walk through a canvas's tree that draws it.</summary>
readonly struct CanvasPainting(DrawBatch batch, UiPainter painter)
{
    public void Node(Node node, Rect parentRect, Matrix3x2 parentMatrix, float alpha, int depth, bool inverse)
    {
        if (!node.IsActiveInTree)
            return;
        var (rect, matrix) = Canvas.Frame(node, parentRect, parentMatrix);
        if (node.Get<CanvasGroup>() is { IsRunning: true } group)
            alpha *= group.Alpha;
        // Alpha only multiplies on the way down, so the branch can end here, before any mask is
        // pushed that would need its pop.
        if (alpha <= 0f)
            return;

        var mask = node.Get<Mask>() is { IsRunning: true } running ? running : null;
        var use =
            depth == 0 ? MaskUse.None
            : inverse ? MaskUse.Outside
            : MaskUse.Inside;
        // By index, which needs no enumerator: this runs for every node in every frame.
        var components = node.Components;
        // A mask's shape is skipped here unless ShowGraphic is set; without a running mask every
        // running graphic is painted.
        for (var i = 0; i < components.Count; i++)
            if (components[i] is Graphic { IsRunning: true } graphic && (graphic != mask?.Shape || mask.ShowGraphic))
                Paint(graphic, rect, matrix, alpha, use, depth);

        var children = node.Children;
        if (mask is null)
        {
            for (var i = 0; i < children.Count; i++)
                Node(children[i], rect, matrix, alpha, depth, inverse);
            return;
        }

        // The mask's shape counts by its own alpha, whatever the fading above it.
        Paint(mask.Shape, rect, matrix, 1f, MaskUse.Push, depth);
        for (var i = 0; i < children.Count; i++)
            Node(children[i], rect, matrix, alpha, depth + 1, mask.Inverse);
        // Depth counts the masks entered: an outermost mask pushes at 0, its children draw at 1,
        // and the pop is given that same 1.
        Paint(mask.Shape, rect, matrix, 1f, MaskUse.Pop, depth + 1);
    }

    void Paint(Graphic graphic, Rect rect, Matrix3x2 matrix, float alpha, MaskUse use, int depth)
    {
        painter.Begin(batch, matrix, alpha, use, depth, graphic);
        Log.Guard((graphic, rect, painter), static call => call.graphic.Paint(call.painter, call.rect));
    }
}

/// <summary>One walk through a canvas's tree that finds what lies under a point.</summary>
/// <param name="masks">The masks around the node being visited: what lies outside any of them cannot be hit.</param>
readonly struct CanvasHitTest(Vector2 point, List<Node> hits, List<(Matrix3x2 ToLocal, Rect Rect, bool Inverse)> masks)
{
    public void Node(Node node, Rect parentRect, Matrix3x2 parentMatrix)
    {
        if (!node.IsActiveInTree || node.Get<CanvasGroup>() is { IsRunning: true, BlocksPointer: false })
            return;
        var (rect, matrix) = Canvas.Frame(node, parentRect, parentMatrix);
        // A matrix without an inverse, as from a scale of zero, ends the branch.
        if (!Matrix3x2.Invert(matrix, out var toLocal))
            return;

        var local = Vector2.Transform(point, toLocal);
        // Tested before the node's own mask is added, so that mask limits only what lies below.
        // Children are visited even when the point misses this rectangle.
        if (rect.Contains(local) && IsTarget(node) && InsideMasks())
            hits.Add(node);

        var masked = node.Get<Mask>() is { IsRunning: true } mask;
        if (masked)
            masks.Add((toLocal, rect, node.Get<Mask>()!.Inverse));
        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
            Node(children[i], rect, matrix);
        if (masked)
            masks.RemoveAt(masks.Count - 1);
    }

    static bool IsTarget(Node node)
    {
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is Graphic { IsRunning: true, HitTarget: true })
                return true;
        return false;
    }

    bool InsideMasks()
    {
        // Equality rejects both ways: outside a plain mask is false == false, inside an inverse
        // one true == true.
        foreach (var (toLocal, rect, inverse) in masks)
            if (rect.Contains(Vector2.Transform(point, toLocal)) == inverse)
                return false;
        return true;
    }
}
