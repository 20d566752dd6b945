using System.Runtime.CompilerServices;

namespace Art.Sound;

/// <summary>
/// Values that change slowly, such as a pitch, a cutoff or an envelope, worked out every <see cref="Block"/>
/// samples and glided between in a straight line: far cheaper than every sample, and no ear can tell.
/// </summary>
static class Control
{
    public const int Block = 16;

    /// <summary>Borrows a buffer of the value at each sample, from <paramref name="at"/> of the time in seconds.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static Scratch Fill(int length, Func<float, float> at)
    {
        var values = new Scratch(length);
        var span = values.Span;
        var next = at(0f);
        for (var start = 0; start < length; start += Block)
        {
            var now = next;
            next = at((start + Block) * Take.Step);
            var (end, slope) = (Math.Min(start + Block, length), (next - now) * (1f / Block));
            for (var i = start; i < end; i++)
                span[i] = now + slope * (i - start);
        }
        return values;
    }
}
