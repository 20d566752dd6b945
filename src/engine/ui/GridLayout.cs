namespace Engine;

/// <summary>Cells of one size in rows from the top, each filled left to right.</summary>
public sealed class GridLayout : LayoutGroup
{
    public int Columns
    {
        get;
        set => Set(out field, Math.Max(value, 1));
    } = 4;

    public Vector2 Cell
    {
        get;
        set => Set(out field, value);
    } = new(200f);

    /// <summary>Where the rows sit across the grid's width: 0 left, 0.5 centred, 1 right.</summary>
    public float Align
    {
        get;
        set => Set(out field, value);
    } = 0.5f;

    public int RowCount(int items) => (items + Columns - 1) / Columns;

    private protected override Vector2 Measure(List<UiRect> children)
    {
        var rows = RowCount(children.Count);
        return new(Columns * Cell.X + (Columns - 1) * Spacing, rows * Cell.Y + MathF.Max(rows - 1, 0) * Spacing);
    }

    private protected override void Place(Rect content, List<UiRect> children, List<Rect> cells)
    {
        var left = content.X + (content.Width - Measure(children).X) * Align;
        for (var i = 0; i < children.Count; i++)
        {
            var (row, column) = Math.DivRem(i, Columns);
            var x = left + column * (Cell.X + Spacing);
            var top = content.Max.Y - row * (Cell.Y + Spacing);
            cells.Add(new(x, top - Cell.Y, Cell.X, Cell.Y));
        }
    }
}
