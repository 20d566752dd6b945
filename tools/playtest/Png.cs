/*
 * Encodes a picture held bottom row first into a complete PNG. The path overload opens the file
 * and hands over to the stream overload, which checks the size and then emits the signature and
 * the IHDR, IDAT and IEND chunks in that order. Compress builds the filtered, deflated rows in
 * memory first, because a chunk states its length before its data. Chunk frames each piece and
 * ends it with a checksum from a table built once for the type.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Playtesting;

/// <summary>Writes pictures as PNG files: 8-bit RGBA, one zlib stream, no filtering beyond "up".</summary>
public static class Png
{
    static readonly byte[] Signature = [137, 80, 78, 71, 13, 10, 26, 10];
    static readonly uint[] CrcTable = MakeCrcTable();

    /// <param name="pixels">Rows from the bottom up, as textures hold them.</param>
    public static void Write(string path, int width, int height, ReadOnlySpan<Color32> pixels)
    {
        using var file = File.Create(path);
        Write(file, width, height, pixels);
    }

    public static void Write(Stream output, int width, int height, ReadOnlySpan<Color32> pixels)
    {
        // Compress indexes by y * width + x, so the count must match exactly: 2 x 3 needs 6
        // pixels. An empty picture is refused too.
        if (width <= 0 || height <= 0 || pixels.Length != width * height)
            throw new ArgumentException($"{pixels.Length} pixels do not make a picture of {width} x {height}.");

        output.Write(Signature);
        Span<byte> header = stackalloc byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header[4..], height);
        header[8] = 8; // bits per channel
        header[9] = 6; // RGBA
        Chunk(output, "IHDR", header);
        Chunk(output, "IDAT", Compress(width, height, pixels));
        Chunk(output, "IEND", []);
    }

    static byte[] Compress(int width, int height, ReadOnlySpan<Color32> pixels)
    {
        using var buffer = new MemoryStream();
        // Closing the zlib stream writes its last block and checksum, so the buffer is read only
        // after this block.
        using (var zlib = new ZLibStream(buffer, CompressionLevel.Optimal, leaveOpen: true))
        {
            var stride = 4 * width;
            var (row, above) = (new byte[stride], new byte[stride]);
            var line = new byte[stride + 1];
            // PNG runs from the top down; the "up" filter turns flat skies and panels into zeros, which pack well.
            for (var y = height - 1; y >= 0; y--)
            {
                for (var x = 0; x < width; x++)
                {
                    var pixel = pixels[y * width + x];
                    (row[4 * x], row[4 * x + 1], row[4 * x + 2], row[4 * x + 3]) = (pixel.R, pixel.G, pixel.B, pixel.A);
                }
                line[0] = y == height - 1 ? (byte)0 : (byte)2;
                // The difference wraps modulo 256, as a decoder's sum does: 10 below 250 is stored
                // as 16, and 250 + 16 gives 10 again.
                for (var i = 0; i < stride; i++)
                    line[i + 1] = y == height - 1 ? row[i] : (byte)(row[i] - above[i]);
                zlib.Write(line);
                (row, above) = (above, row);
            }
        }
        return buffer.ToArray();
    }

    static void Chunk(Stream output, string type, ReadOnlySpan<byte> data)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        output.Write(word);

        Span<byte> name = [(byte)type[0], (byte)type[1], (byte)type[2], (byte)type[3]];
        output.Write(name);
        output.Write(data);
        // The checksum covers the name and the data but not the length; chaining the two calls
        // avoids joining them in one buffer.
        BinaryPrimitives.WriteUInt32BigEndian(word, ~Crc(Crc(uint.MaxValue, name), data));
        output.Write(word);
    }

    static uint Crc(uint crc, ReadOnlySpan<byte> bytes)
    {
        foreach (var b in bytes)
            crc = CrcTable[(crc ^ b) & 0xFF] ^ crc >> 8;
        return crc;
    }

    static uint[] MakeCrcTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            var c = n;
            for (var k = 0; k < 8; k++)
                c = (c & 1) != 0 ? 0xEDB88320 ^ c >> 1 : c >> 1;
            table[n] = c;
        }
        return table;
    }
}
