namespace Shared.Play.Levels;

/// <summary>Covers the wall cells of a grid with few boxes, each as wide as it can be and then as tall.</summary>
public static class WallBoxes
{
    /// <param name="solid">Indexed [x, y], y up.</param>
    public static List<CellBox> Merge(bool[,] solid)
    {
        var (width, height) = (solid.GetLength(0), solid.GetLength(1));
        var taken = new bool[width, height];
        List<CellBox> boxes = [];
        for (var y = height - 1; y >= 0; y--)
        for (var x = 0; x < width; x++)
        {
            if (!solid[x, y] || taken[x, y])
                continue;
            var run = 1;
            while (x + run < width && solid[x + run, y] && !taken[x + run, y])
                run++;
            var bottom = y;
            while (bottom > 0 && RowFree(solid, taken, x, run, bottom - 1))
                bottom--;
            for (var cy = bottom; cy <= y; cy++)
            for (var cx = x; cx < x + run; cx++)
                taken[cx, cy] = true;
            boxes.Add(new CellBox(x, bottom, run, y - bottom + 1));
        }
        return boxes;
    }

    static bool RowFree(bool[,] solid, bool[,] taken, int x, int run, int y)
    {
        for (var cx = x; cx < x + run; cx++)
            if (!solid[cx, y] || taken[cx, y])
                return false;
        return true;
    }
}
