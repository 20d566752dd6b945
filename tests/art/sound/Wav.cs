using System.Text;

namespace Art.Sound.Tests;

/// <summary>Writes mono 16-bit WAV files, for listening to sounds and measuring them with other tools.</summary>
static class Wav
{
    public static void Write(string path, float[] samples)
    {
        using var writer = new BinaryWriter(File.Create(path));
        var bytes = samples.Length * 2;
        writer.Write(Encoding.ASCII.GetBytes("RIFF"));
        writer.Write(36 + bytes);
        writer.Write(Encoding.ASCII.GetBytes("WAVEfmt "));
        writer.Write(16);
        writer.Write((short)1); // integer samples
        writer.Write((short)1); // one channel
        writer.Write(Take.Rate);
        writer.Write(Take.Rate * 2);
        writer.Write((short)2);
        writer.Write((short)16);
        writer.Write(Encoding.ASCII.GetBytes("data"));
        writer.Write(bytes);
        foreach (var s in samples)
            writer.Write((short)MathF.Round(Math.Clamp(s, -1f, 1f) * short.MaxValue));
    }
}
