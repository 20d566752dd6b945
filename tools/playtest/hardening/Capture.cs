namespace Playtesting;

/// <summary>A window's pixels as the screenshot tool writes them, rows from the top.</summary>
public sealed record Capture(int Width, int Height, byte[] Rgb)
{
    /// <summary>The colour that the window clears to around the view.</summary>
    static readonly (byte R, byte G, byte B) Bars = (0x10, 0x12, 0x18);

    /// <summary>Reads the binary format (P6) with 8-bit channels.</summary>
    public static Capture FromPpm(byte[] file)
    {
        var position = 0;
        string Token()
        {
            while (char.IsWhiteSpace((char)file[position]))
                position++;
            var start = position;
            while (!char.IsWhiteSpace((char)file[position]))
                position++;
            return System.Text.Encoding.ASCII.GetString(file, start, position - start);
        }
        if (Token() != "P6")
            throw new FormatException("Not a binary PPM.");
        var (width, height, depth) = (int.Parse(Token()), int.Parse(Token()), int.Parse(Token()));
        if (depth != 255)
            throw new FormatException("Not 8-bit.");
        return new(width, height, file[(position + 1)..(position + 1 + width * height * 3)]);
    }

    /// <summary>The smallest rectangle that holds every pixel not of the bars' colour, from the top left.</summary>
    public (int X, int Top, int Width, int Height) ViewBounds()
    {
        var (left, top, right, bottom) = (Width, Height, -1, -1);
        for (var y = 0; y < Height; y++)
        for (var x = 0; x < Width; x++)
        {
            var i = (y * Width + x) * 3;
            if ((Rgb[i], Rgb[i + 1], Rgb[i + 2]) == Bars)
                continue;
            (left, right) = (Math.Min(left, x), Math.Max(right, x));
            (top, bottom) = (Math.Min(top, y), Math.Max(bottom, y));
        }
        return right < 0 ? (0, 0, 0, 0) : (left, top, right - left + 1, bottom - top + 1);
    }
}
