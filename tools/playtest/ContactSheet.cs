/*
 * Gathers labelled pictures and draws nothing until Save, which sizes the sheet, paints the
 * background, wells and labels, then blends the pictures over them pixel by pixel. Both passes
 * take their positions from Cell, so a picture and its well stay aligned. Heights count upwards
 * from the bottom of the sheet, in drawing and in the pixel array alike.
 */
using Art;
using Painter = Art.Painter;

namespace Playtesting;

/// <summary>Lays pictures out in a labelled grid, so that many can be judged at a glance from one PNG.</summary>
/// <param name="labelLines">How many lines a long label may wrap to under its picture.</param>
public sealed class ContactSheet(int cellWidth, int cellHeight, int columns, int labelLines = 1)
{
    const int Gap = 12;
    const int LineHeight = 26;
    const float LabelSize = 22f;
    const float LabelMargin = 8f;
    static readonly Color Background = Color.Hex(0x2B2F3E);
    static readonly Color Well = Color.Hex(0x4A5068);

    readonly List<(string label, int width, int height, Color32[] pixels)> _cells = [];

    /// <summary>
    /// Every cell reserves this much below it, however short its label: 34 for one line, 60 for
    /// two.
    /// </summary>
    int LabelHeight => 8 + labelLines * LineHeight;

    /// <summary>
    /// Keeps a reference to the pixels, which are read only in Save, so a change made to the array
    /// before then shows on the sheet.
    /// </summary>
    public ContactSheet Add(string label, int width, int height, Color32[] pixels)
    {
        _cells.Add((label, width, height, pixels));
        return this;
    }

    public ContactSheet Add(string label, Sprite sprite) =>
        Add(label, sprite.Texture.Width, sprite.Texture.Height, sprite.Texture.Pixels);

    public void Save(string path)
    {
        // Rounds up, so 7 pictures in 3 columns take 3 rows; an empty sheet still gets one. The
        // column count must not be zero.
        var rows = Math.Max((_cells.Count + columns - 1) / columns, 1);
        var (width, height) = (columns * (cellWidth + Gap) + Gap, rows * (cellHeight + LabelHeight + Gap) + Gap);
        var sheet = Painter.Pixels(width, height, painter => PaintBackground(painter, height));
        // Must follow the painting, because Blit blends each picture with what the sheet already
        // holds.
        for (var i = 0; i < _cells.Count; i++)
            Blit(sheet, width, Cell(i, height), _cells[i]);
        Png.Write(path, width, height, sheet);
    }

    void PaintBackground(Painter painter, int height)
    {
        painter.Fill(Shape.RoundedRect(painter.Area.Grown(2f), 0f), Background);
        var font = Face.Bold.Outlines;
        for (var i = 0; i < _cells.Count; i++)
        {
            var cell = Cell(i, height);
            painter.Fill(Shape.RoundedRect(cell, 10f), Well);
            var lines = Wrap(_cells[i].label, cell.Width - 2f * LabelMargin);
            for (var line = 0; line < lines.Count; line++)
            {
                // A line wider than the cell would begin left of it when centred, so it starts at
                // the cell's left edge instead.
                var x = MathF.Max(cell.Center.X - font.Width(lines[line], LabelSize) / 2f, cell.X);
                painter.Fill(font.Text(lines[line], LabelSize, new(x, cell.Y - 24f - line * LineHeight)), Color.White);
            }
        }
    }

    /// <summary>Breaks a label between words into the lines that fit; what is left past the last line is cut short.</summary>
    List<string> Wrap(string label, float width)
    {
        var font = Face.Bold.Outlines;
        List<string> lines = [];
        var line = "";
        foreach (var word in label.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var longer = line.Length == 0 ? word : line + " " + word;
            // A word too wide by itself still gets a line, without an empty one before it.
            if (line.Length > 0 && font.Width(longer, LabelSize) > width)
            {
                lines.Add(line);
                line = word;
            }
            else
                line = longer;
        }
        lines.Add(line);
        if (lines.Count <= labelLines)
            return lines;
        // Joins all that is left from the last permitted line on, then drops characters until it
        // fits together with its dots.
        var last = string.Join(' ', lines.Skip(labelLines - 1));
        while (last.Length > 0 && font.Width(last + "...", LabelSize) > width)
            last = last[..^1];
        return [.. lines.Take(labelLines - 1), last.TrimEnd() + "..."];
    }

    Rect Cell(int index, int height)
    {
        var (column, row) = (index % columns, index / columns);
        // Row 0 is the highest. With cells 100 high, one label line and two rows, the sheet is 304
        // high and the tops lie at 292 and 146.
        var top = height - Gap - row * (cellHeight + LabelHeight + Gap);
        return new(Gap + column * (cellWidth + Gap), top - cellHeight, cellWidth, cellHeight);
    }

    /// <summary>Fits a picture into its cell, never enlarging it, and lays it over the sheet by its alpha.</summary>
    static void Blit(
        Color32[] sheet,
        int sheetWidth,
        Rect cell,
        (string, int width, int height, Color32[] pixels) picture
    )
    {
        var (w, h, pixels) = (picture.width, picture.height, picture.pixels);
        // A 400 by 200 picture in a 100 by 100 cell gets a scale of 0.25 and becomes 100 by 50,
        // centred.
        var scale = MathF.Min(1f, MathF.Min(cell.Width / w, cell.Height / h));
        var (outW, outH) = ((int)(w * scale), (int)(h * scale));
        var (left, bottom) = ((int)(cell.Center.X - outW / 2f), (int)(cell.Center.Y - outH / 2f));
        for (var y = 0; y < outH; y++)
        for (var x = 0; x < outW; x++)
        {
            var source = Average(pixels, w, h, x / scale, y / scale, 1f / scale);
            ref var target = ref sheet[(bottom + y) * sheetWidth + left + x];
            // The source's alpha serves only as the blending weight; a fully transparent pixel
            // leaves the sheet as it was.
            target = Color.Lerp(target, ((Color)source).WithAlpha(1f), source.A / 255f);
        }
    }

    /// <summary>The mean of a square of source pixels, so that shrunk pictures do not shimmer.</summary>
    static Color32 Average(Color32[] pixels, int w, int h, float x, float y, float span)
    {
        var (sum, count) = (Vector4.Zero, 0);
        for (var sy = (int)y; sy < Math.Min((int)(y + span) + 1, h); sy++)
        for (var sx = (int)x; sx < Math.Min((int)(x + span) + 1, w); sx++)
        {
            var p = pixels[sy * w + sx];
            var a = p.A / 255f;
            // Weighting colour by alpha keeps transparent pixels from tinting the mean: opaque red
            // beside a clear pixel stays red 255, with alpha 127.
            sum += new Vector4(p.R * a, p.G * a, p.B * a, p.A);
            count++;
        }
        // With no alpha in the square, the division below would be by zero.
        if (count == 0 || sum.W == 0f)
            return default;
        var alpha = sum.W / 255f;
        return new((byte)(sum.X / alpha), (byte)(sum.Y / alpha), (byte)(sum.Z / alpha), (byte)(sum.W / count));
    }
}
