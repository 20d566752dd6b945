using System.Buffers.Binary;

namespace Desktop;

/// <summary>The vertical measures of a TrueType face, in its own units, read from its horizontal header.</summary>
readonly record struct FontMetrics(short Ascender, short Descender, short LineGap)
{
    /// <summary>Pixels per unit when the face is drawn so that ascender to descender spans a pixel size.</summary>
    public float Scale(int pixelSize) => pixelSize / (float)(Ascender - Descender);

    public static FontMetrics Read(ReadOnlySpan<byte> trueType)
    {
        var header = Table(trueType, "hhea");
        if (header.Length < 10)
            throw new InvalidDataException("The font has no horizontal header.");
        return new(
            BinaryPrimitives.ReadInt16BigEndian(header[4..]),
            BinaryPrimitives.ReadInt16BigEndian(header[6..]),
            BinaryPrimitives.ReadInt16BigEndian(header[8..])
        );
    }

    static ReadOnlySpan<byte> Table(ReadOnlySpan<byte> font, string tag)
    {
        if (font.Length < 12)
            throw new InvalidDataException("That is not a TrueType font.");
        var tables = BinaryPrimitives.ReadUInt16BigEndian(font[4..]);
        for (var i = 0; i < tables; i++)
        {
            var record = font.Slice(12 + 16 * i, 16);
            if (record[0] != tag[0] || record[1] != tag[1] || record[2] != tag[2] || record[3] != tag[3])
                continue;
            var offset = (int)BinaryPrimitives.ReadUInt32BigEndian(record[8..]);
            var length = (int)BinaryPrimitives.ReadUInt32BigEndian(record[12..]);
            return offset + length <= font.Length ? font.Slice(offset, length) : [];
        }
        return [];
    }
}
