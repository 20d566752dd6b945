namespace Engine;

/// <summary>Builds a ribbon through points, turned to face the camera, as lines and trails draw themselves.</summary>
static class Strip
{
    /// <param name="points">In the world.</param>
    /// <param name="widths">The full width at each point.</param>
    /// <param name="colors">The colour at each point.</param>
    /// <param name="across">How far along the texture each point lies, in lengths of the texture.</param>
    public static void Draw(
        DrawBatch batch,
        Camera camera,
        ReadOnlySpan<Vector3> points,
        ReadOnlySpan<float> widths,
        ReadOnlySpan<Color> colors,
        ReadOnlySpan<float> across,
        Rect uv
    )
    {
        if (points.Length < 2)
            return;

        var sight = camera.Node.Forward;
        for (var i = 0; i < points.Length; i++)
        {
            // The average of the two neighbouring segments gives a soft join without spikes at sharp turns.
            var along = points[Math.Min(i + 1, points.Length - 1)] - points[Math.Max(i - 1, 0)];
            var side = Vector3.Cross(sight, along).Normalized;
            if (side == Vector3.Zero)
                side = camera.Node.Up;
            side *= widths[i] / 2f;
            var u = uv.X + uv.Width * across[i];
            var color = (Color32)colors[i];
            var low = batch.Add(new(points[i] - side, new(u, uv.Y), color));
            batch.Add(new(points[i] + side, new(u, uv.Max.Y), color));
            if (i > 0)
                batch.Quad(low - 2, low, low + 1, low - 1);
        }
    }
}
