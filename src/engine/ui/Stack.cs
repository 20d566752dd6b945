namespace Engine;

/// <summary>A row, left to right, or a column, top to bottom.</summary>
public sealed class Stack : LayoutGroup
{
    public bool Vertical
    {
        get;
        set => Set(out field, value);
    }

    /// <summary>Where the children sit across the stack, in fractions of it: 0 left or bottom, 1 right or top.</summary>
    public float Align
    {
        get;
        set => Set(out field, value);
    } = 0.5f;

    /// <summary>How much of the room left over goes before the first child: 0 none, 0.5 centres the stack.</summary>
    public float Justify
    {
        get;
        set => Set(out field, value);
    }

    /// <summary>The children span the stack's whole breadth, whatever their own.</summary>
    public bool Stretch
    {
        get;
        set => Set(out field, value);
    }

    public static Stack Row(float spacing = 0f, float justify = 0.5f) => new() { Spacing = spacing, Justify = justify };

    public static Stack Column(float spacing = 0f, float justify = 0f) =>
        new()
        {
            Vertical = true,
            Spacing = spacing,
            Justify = justify,
        };

    private protected override Vector2 Measure(List<UiRect> children)
    {
        var (length, breadth) = (0f, 0f);
        foreach (var child in children)
        {
            length += Along(child.Size);
            breadth = MathF.Max(breadth, Across(child.Size));
        }
        length += Spacing * MathF.Max(children.Count - 1, 0);
        return Vertical ? new(breadth, length) : new(length, breadth);
    }

    private protected override void Place(Rect content, List<UiRect> children, List<Rect> cells)
    {
        var room = Along(content.Size) - Along(Measure(children));
        var pen = room * Justify;
        foreach (var child in children)
        {
            var breadth = Stretch ? Across(content.Size) : Across(child.Size);
            var across = (Across(content.Size) - breadth) * Align;
            var length = Along(child.Size);
            cells.Add(
                Vertical
                    ? new(content.X + across, content.Max.Y - pen - length, breadth, length)
                    : new(content.X + pen, content.Y + across, length, breadth)
            );
            pen += length + Spacing;
        }
    }

    float Along(Vector2 size) => Vertical ? size.Y : size.X;

    float Across(Vector2 size) => Vertical ? size.X : size.Y;
}
