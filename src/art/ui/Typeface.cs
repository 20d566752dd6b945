/*
 * Reads letter outlines straight from the bytes of a TrueType font and turns text into one polygon
 * shape. The constructor finds the tables and a few global numbers once; after that, Width and
 * Text read glyph data from the byte array on demand and cache nothing. Text maps each char to a
 * glyph index, then AddGlyph locates its data and either decodes the contours itself through
 * AddSimple or recurses through AddCompound. Flatten turns each decoded contour into straight
 * segments, collected in a list that the whole line of text shares.
 */
using System.Buffers.Binary;

namespace Art;

/// <summary>The outlines of a TrueType typeface, for lettering painted into pictures such as the logo.</summary>
public sealed class Typeface
{
    /// <summary>Straight segments per curve of a letter, enough to look round at logo sizes.</summary>
    const int CurveSteps = 6;

    /// <summary>
    /// The caller's array itself, not a copy: it must stay unchanged for as long as this object is
    /// used.
    /// </summary>
    readonly byte[] _bytes;
    readonly int _unitsPerEm;
    readonly int _glyphCount;
    readonly bool _longOffsets;
    readonly int _horizontalMetrics;
    readonly (int glyf, int loca, int hmtx, int cmap) _tables;

    public Typeface(byte[] trueType)
    {
        // Must come first, since U16 and U32 below read from this field.
        _bytes = trueType;
        var tables = new Dictionary<string, int>();
        for (var i = 0; i < U16(4); i++)
        {
            // The table directory starts after a 12-byte header, with 16 bytes per record: a
            // four-letter tag, then at byte 8 the table's offset from the start of the data.
            var record = 12 + 16 * i;
            tables[System.Text.Encoding.ASCII.GetString(_bytes, record, 4)] = (int)U32(record + 8);
        }
        int Table(string tag) =>
            tables.TryGetValue(tag, out var at) ? at : throw new InvalidDataException($"The font has no {tag} table.");

        _tables = (Table("glyf"), Table("loca"), Table("hmtx"), Table("cmap"));
        _unitsPerEm = U16(Table("head") + 18);
        _longOffsets = S16(Table("head") + 50) != 0;
        _glyphCount = U16(Table("maxp") + 4);
        _horizontalMetrics = U16(Table("hhea") + 34);
    }

    /// <summary>The width of a line of text at a size in pixels per em.</summary>
    public float Width(string text, float size) => text.Sum(c => Advance(GlyphOf(c))) * size / _unitsPerEm;

    /// <summary>A line of text as one shape, starting at a point on its baseline.</summary>
    /// <param name="tracking">Extra space between letters, in ems.</param>
    public Shape Text(string text, float size, Vector2 origin, float tracking = 0f)
    {
        // Font units to pixels: at size 100 with 1000 units per em the scale is 0.1, so an advance
        // of 600 moves the pen 60 pixels.
        var scale = size / _unitsPerEm;
        var contours = new List<Vector2[]>();
        var pen = origin;
        foreach (var c in text)
        {
            var glyph = GlyphOf(c);
            AddGlyph(glyph, contours, pen, scale, depth: 0);
            // Tracking is in ems, so it is multiplied by the size and not by the scale. It is
            // added after the last letter too, and Width doesn't count it.
            pen.X += Advance(glyph) * scale + tracking * size;
        }
        return Outline.Of(contours);
    }

    /// <summary>
    /// Entries are 4 bytes, the advance first. Glyphs past the last full entry share its advance,
    /// as in monospaced fonts, hence the clamp.
    /// </summary>
    int Advance(int glyph) => U16(_tables.hmtx + 4 * Math.Min(glyph, _horizontalMetrics - 1));

    /// <summary>Through the Unicode map of format 4, which every font has for the basic plane; 0 is the missing glyph.</summary>
    int GlyphOf(char c)
    {
        var cmap = _tables.cmap;
        for (var i = 0; i < U16(cmap + 2); i++)
        {
            var record = cmap + 4 + 8 * i;
            var sub = cmap + (int)U32(record + 4);
            if (U16(sub) != 4)
                continue;
            var segments = U16(sub + 6) / 2;
            // Four parallel arrays of 2-byte values; the first is followed by 2 bytes of padding,
            // which is why the second starts at 16 and not 14.
            var (ends, starts, deltas, ranges) = (
                sub + 14,
                sub + 16 + 2 * segments,
                sub + 16 + 4 * segments,
                sub + 16 + 6 * segments
            );
            for (var s = 0; s < segments; s++)
            {
                // Segments are sorted by their end, so the first one that reaches the char is the
                // only one that can hold it; if it starts later, the char falls in a gap.
                if (c > U16(ends + 2 * s))
                    continue;
                if (c < U16(starts + 2 * s))
                    return 0;
                var range = U16(ranges + 2 * s);
                // The sum wraps at 65536: char 65 with a delta of -29 gives glyph 36.
                if (range == 0)
                    return (c + S16(deltas + 2 * s)) & 0xFFFF;
                // The range offset counts in bytes from its own position in the array, so that
                // address is part of the sum.
                var glyph = U16(ranges + 2 * s + range + 2 * (c - U16(starts + 2 * s)));
                return glyph == 0 ? 0 : (glyph + S16(deltas + 2 * s)) & 0xFFFF;
            }
            return 0;
        }
        return 0;
    }

    void AddGlyph(int glyph, List<Vector2[]> contours, Vector2 pen, float scale, int depth)
    {
        // The depth limit ends the recursion if compound glyphs refer to each other in a circle.
        if (glyph >= _glyphCount || depth > 4)
            return;
        // Short offsets are stored halved. Each glyph ends where the next begins, so equal offsets
        // mean a glyph without an outline, such as the space.
        var (start, end) = _longOffsets
            ? ((int)U32(_tables.loca + 4 * glyph), (int)U32(_tables.loca + 4 * glyph + 4))
            : (2 * U16(_tables.loca + 2 * glyph), 2 * U16(_tables.loca + 2 * glyph + 2));
        if (end <= start)
            return;
        var at = _tables.glyf + start;
        var contourCount = S16(at);
        if (contourCount >= 0)
            AddSimple(at, contourCount, contours, pen, scale);
        else
            AddCompound(at + 10, contours, pen, scale, depth);
    }

    void AddSimple(int at, int contourCount, List<Vector2[]> contours, Vector2 pen, float scale)
    {
        // Each entry is the index of a contour's last point, so the final one plus one is the
        // point count.
        var ends = Enumerable.Range(0, contourCount).Select(i => U16(at + 10 + 2 * i)).ToArray();
        var pointCount = contourCount == 0 ? 0 : ends[^1] + 1;
        var cursor = at + 10 + 2 * contourCount;
        // Skips the hinting instructions, whose length in bytes comes before them.
        cursor += 2 + U16(cursor);

        var flags = new byte[pointCount];
        for (var i = 0; i < pointCount; i++)
        {
            flags[i] = _bytes[cursor++];
            if ((flags[i] & 8) == 0)
                continue;
            // Bit 8 says that the next byte counts further copies of this flag: a count of 3 fills
            // four points in all. The left index is evaluated first, so the flag copied is the one
            // just before.
            for (var repeat = _bytes[cursor++]; repeat > 0 && i + 1 < pointCount; repeat--)
                flags[++i] = flags[i - 1];
        }
        // All x values are stored before the y values, and the shared cursor must pass through
        // them in that order.
        var xs = Coordinates(flags, ref cursor, shortBit: 2, sameBit: 16);
        var ys = Coordinates(flags, ref cursor, shortBit: 4, sameBit: 32);

        var first = 0;
        foreach (var last in ends)
        {
            var points = Enumerable
                .Range(first, last - first + 1)
                .Select(i => (pen + new Vector2(xs[i], ys[i]) * scale, onCurve: (flags[i] & 1) != 0))
                .ToArray();
            contours.Add(Flatten(points));
            first = last + 1;
        }
    }

    int[] Coordinates(byte[] flags, ref int cursor, int shortBit, int sameBit)
    {
        var values = new int[flags.Length];
        var value = 0;
        for (var i = 0; i < flags.Length; i++)
        {
            // Values are steps from the previous point. For a one-byte step the same bit is the
            // sign: 20 means +20 if set, -20 if clear. Without the short bit, it means no change
            // and no bytes are read.
            if ((flags[i] & shortBit) != 0)
                value += (flags[i] & sameBit) != 0 ? _bytes[cursor++] : -_bytes[cursor++];
            else if ((flags[i] & sameBit) == 0)
            {
                value += S16(cursor);
                cursor += 2;
            }
            values[i] = value;
        }
        return values;
    }

    /// <summary>Parts placed by offset, which is how accented letters are made; scaled parts are drawn unscaled.</summary>
    void AddCompound(int at, List<Vector2[]> contours, Vector2 pen, float scale, int depth)
    {
        const int wordArgs = 1,
            xyValues = 2,
            haveScale = 8,
            moreParts = 32,
            xyScale = 64,
            twoByTwo = 128;
        int flags;
        do
        {
            flags = U16(at);
            var part = U16(at + 2);
            at += 4;
            var (dx, dy) =
                (flags & wordArgs) != 0 ? (S16(at), S16(at + 2)) : ((sbyte)_bytes[at], (sbyte)_bytes[at + 1]);
            // The arguments and any scale must be stepped over even when unused, or the next part
            // would be read from the wrong place.
            at += (flags & wordArgs) != 0 ? 4 : 2;
            at +=
                (flags & haveScale) != 0 ? 2
                : (flags & xyScale) != 0 ? 4
                : (flags & twoByTwo) != 0 ? 8
                : 0;
            var offset = (flags & xyValues) != 0 ? new Vector2(dx, dy) * scale : Vector2.Zero;
            AddGlyph(part, contours, pen + offset, scale, depth + 1);
        } while ((flags & moreParts) != 0);
    }

    /// <summary>Turns on- and off-curve points into a polygon; two off-curve points in a row imply one on the curve between.</summary>
    static Vector2[] Flatten((Vector2 point, bool onCurve)[] points)
    {
        // Starts from an on-curve point where there is one; otherwise from the midpoint of the
        // last and first points, which the curve passes through.
        var start = Array.FindIndex(points, p => p.onCurve);
        var origin = start >= 0 ? points[start].point : (points[0].point + points[^1].point) / 2f;
        var polygon = new List<Vector2> { origin };
        var (from, control) = (origin, (Vector2?)null);
        for (var k = 1; k <= points.Length; k++)
        {
            // With an on-curve start, the walk wraps round and ends on the start itself; without
            // one, it visits all the points from index 0.
            var (point, onCurve) = points[start >= 0 ? (start + k) % points.Length : k - 1];
            if (onCurve)
            {
                Curve(control, point);
                control = null;
            }
            else if (control is { } previous)
            {
                Curve(previous, (previous + point) / 2f);
                control = point;
            }
            else
                control = point;
        }
        if (control is { } last)
            Curve(last, origin);
        // Both ways of closing the contour add the origin a second time, so the duplicate is
        // dropped.
        polygon.RemoveAt(polygon.Count - 1);
        return [.. polygon];

        void Curve(Vector2? through, Vector2 to)
        {
            if (through is { } c)
                for (var step = 1; step < CurveSteps; step++)
                {
                    // Points on the quadratic curve at t = 1/6 to 5/6; the end point is added
                    // below, exactly.
                    var t = (float)step / CurveSteps;
                    polygon.Add((1 - t) * (1 - t) * from + 2 * (1 - t) * t * c + t * t * to);
                }
            polygon.Add(to);
            from = to;
        }
    }

    int U16(int at) => BinaryPrimitives.ReadUInt16BigEndian(_bytes.AsSpan(at));

    int S16(int at) => BinaryPrimitives.ReadInt16BigEndian(_bytes.AsSpan(at));

    uint U32(int at) => BinaryPrimitives.ReadUInt32BigEndian(_bytes.AsSpan(at));
}
