/*
 * Checks the ribbon geometry that LineRenderer writes into a DrawBatch and the limits on its
 * points. A test builds its own World, hangs lines and cameras on the root of the active scene,
 * calls Draw by hand and reads the batch. Vertices come in pairs, two for a point, so point i owns
 * vertices 2i and 2i + 1, and the indexes in the asserts rest on that order.
 */
namespace Engine.Tests;

public class LineRendererTests
{
    static LineRenderer Line(World world, int points)
    {
        var line = world.Scenes.Active.Root.Child("Line").Add(new LineRenderer());
        // The count has to be raised first: SetPoint throws for an index at or beyond PointCount.
        line.PointCount = points;
        for (var i = 0; i < points; i++)
            line.SetPoint(i, new(i * 0.1f, 0, 0));
        return line;
    }

    /// <summary>
    /// Ten units back on z, so a line along x is seen from the side and gets its width along y.
    /// </summary>
    static Camera Camera(World world) => world.Scenes.Active.Root.Child("Camera", new(0, 0, -10)).Add(new Camera());

    [Fact]
    public void Lines_draw_five_thousand_points_a_view_and_one_more_line_is_left_out_and_logged_once()
    {
        using var world = new World();
        var warnings = new List<string>();
        world.Logbook.Written += line =>
        {
            if (line.Level == LogLevel.Warning)
                warnings.Add(line.Text);
        };
        var (main, preview) = (Camera(world), Camera(world));
        // With a hundred points to a line, fifty lines use up the five thousand and the
        // fifty-first finds no room.
        var lines = Enumerable.Range(0, 51).Select(_ => Line(world, LineRenderer.MaxPoints)).ToList();

        var batch = new DrawBatch();
        for (var frame = 0; frame < 2; frame++)
        {
            // Stepping between the frames renews the budget. Without that, the second frame would
            // find it already spent and draw too little.
            world.Step(1f / 60f);
            foreach (var camera in new[] { main, preview })
            {
                // Cleared for each camera, so the length below counts one view. A budget shared by
                // both cameras would leave the preview short.
                batch.Clear();
                foreach (var line in lines)
                    line.Draw(batch, camera);
                Assert.Equal(2 * LineBudget.PointsPerFrame, batch.Vertices.Length);
            }
        }
        // The extra line is refused four times, by two cameras in two frames, yet one warning is
        // written.
        Assert.Single(warnings);
    }

    [Fact]
    public void A_line_takes_at_most_a_hundred_points()
    {
        using var world = new World();
        var line = Line(world, 2);

        Assert.Throws<ArgumentOutOfRangeException>(() => line.PointCount = LineRenderer.MaxPoints + 1);
        // Index 2 is one past the end of a two-point line. Neither refused call may change the
        // count, which the last assert checks.
        Assert.Throws<ArgumentOutOfRangeException>(() => line.SetPoint(2, Vector3.Zero));
        Assert.Equal(2, line.PointCount);
    }

    [Fact]
    public void Width_and_colour_run_along_the_line_by_distance_and_the_ribbon_faces_the_camera()
    {
        using var world = new World();
        var camera = Camera(world);
        var line = world.Scenes.Active.Root.Child("Rope", new(5, 0, 0)).Add(new LineRenderer());
        // Points are now relative to the node at x = 5, so the last one, at 10, is drawn at 15.
        line.WorldSpace = false;
        line.Width = 0.4f;
        line.WidthCurve = new((0f, 1f), (1f, 0.5f));
        line.Colors = new((0f, Color.White), (1f, Color.Black));
        // Points bunched at the start: the middle point is a tenth of the way along.
        line.SetPoints([new(0, 0, 0), new(1, 0, 0), new(10, 0, 0)]);

        var batch = new DrawBatch();
        line.Draw(batch, camera);

        var vertices = batch.Vertices;
        Assert.Equal(6, vertices.Length);
        // Three points make two segments, each of two triangles: 2 x 2 x 3 indices.
        Assert.Equal(12, batch.Indices.Length);
        Assert.Equal(new Vector3(5, -0.2f, 0), vertices[0].Position);
        Assert.Equal(new Vector3(5, 0.2f, 0), vertices[1].Position);
        // The curve halves the width at the end: 0.4 x 0.5 = 0.2, which is 0.1 to either side.
        Assert.Equal(0.1f, vertices[5].Position.Y, 0.001f);
        Assert.Equal(15f, vertices[5].Position.X, 0.001f);
        // A tenth of the way from white to black leaves 255 x 0.9 = 229.5.
        Assert.Equal(230, vertices[2].Color.R, 1f);
        Assert.Equal(0, vertices[4].Color.R);
    }

    [Theory]
    [InlineData(0f, 0f, 0f, 0.1f, 1f)]
    [InlineData(0f, 0.5f, 0.5f, 0.6f, 1.5f)]
    [InlineData(2f, 0.25f, 0.25f, 0.75f, 5.25f)]
    public void The_texture_stretches_once_or_tiles_by_length_and_shifts_by_its_offset(
        float tile,
        float offset,
        float first,
        float middle,
        float last
    )
    {
        using var world = new World();
        var line = world
            .Scenes.Active.Root.Child("Beam")
            .Add(new LineRenderer { TileLength = tile, TextureOffset = offset });
        // The points lie at distances 0, 1 and 10. A tile length of 0 divides by the whole length,
        // giving 0, 0.1 and 1; a length of 2 gives 0, 0.5 and 5. The offset is then added, so the
        // third case ends at 5 + 0.25 = 5.25.
        line.SetPoints([new(0, 0, 0), new(1, 0, 0), new(10, 0, 0)]);

        var batch = new DrawBatch();
        line.Draw(batch, Camera(world));

        var vertices = batch.Vertices;
        foreach (var (index, u) in new[] { (0, first), (2, middle), (4, last) })
        {
            Assert.Equal(u, vertices[index].Uv.X, 0.001f);
            Assert.Equal(u, vertices[index + 1].Uv.X, 0.001f);
        }
    }
}
