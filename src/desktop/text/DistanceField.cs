namespace Desktop;

/// <summary>
/// Distances to the nearest edge of a shape, computed exactly on a fine grid of inside-or-outside samples (by the
/// separable squared-distance transform of lower parabolas).
/// </summary>
static class DistanceField
{
    /// <summary>For each sample, the distance to the edge in samples: positive inside, negative outside.</summary>
    public static float[] Signed(bool[] inside, int width, int height)
    {
        var toInside = Squared(inside, width, height, target: true);
        var toOutside = Squared(inside, width, height, target: false);
        var result = new float[inside.Length];
        for (var i = 0; i < result.Length; i++)
            result[i] = inside[i] ? MathF.Sqrt(toOutside[i]) - 0.5f : 0.5f - MathF.Sqrt(toInside[i]);
        return result;
    }

    /// <summary>Squared distance from each sample to the nearest sample whose inside flag is the target.</summary>
    static float[] Squared(bool[] inside, int width, int height, bool target)
    {
        var far = (float)(width * width + height * height);
        var field = new float[inside.Length];
        for (var i = 0; i < field.Length; i++)
            field[i] = inside[i] == target ? 0f : far;

        var longest = Math.Max(width, height);
        var line = new float[longest];
        var result = new float[longest];
        var parabolas = new int[longest];
        var bounds = new float[longest + 1];
        for (var x = 0; x < width; x++)
        {
            for (var y = 0; y < height; y++)
                line[y] = field[y * width + x];
            Lower(line.AsSpan(0, height), result, parabolas, bounds);
            for (var y = 0; y < height; y++)
                field[y * width + x] = result[y];
        }
        for (var y = 0; y < height; y++)
        {
            field.AsSpan(y * width, width).CopyTo(line);
            Lower(line.AsSpan(0, width), result, parabolas, bounds);
            result.AsSpan(0, width).CopyTo(field.AsSpan(y * width, width));
        }
        return field;
    }

    /// <summary>The lower envelope of the parabolas rooted at each sample, one line at a time.</summary>
    static void Lower(ReadOnlySpan<float> f, float[] result, int[] parabolas, float[] bounds)
    {
        var k = 0;
        parabolas[0] = 0;
        bounds[0] = float.NegativeInfinity;
        bounds[1] = float.PositiveInfinity;
        for (var q = 1; q < f.Length; q++)
        {
            var s = Meeting(f, q, parabolas[k]);
            while (s <= bounds[k])
                s = Meeting(f, q, parabolas[--k]);
            k++;
            parabolas[k] = q;
            bounds[k] = s;
            bounds[k + 1] = float.PositiveInfinity;
        }
        k = 0;
        for (var q = 0; q < f.Length; q++)
        {
            while (bounds[k + 1] < q)
                k++;
            var p = parabolas[k];
            result[q] = (q - p) * (q - p) + f[p];
        }
    }

    /// <summary>Where the parabola rooted at q meets the one rooted at p.</summary>
    static float Meeting(ReadOnlySpan<float> f, int q, int p) => (f[q] + q * q - (f[p] + p * p)) / (2f * (q - p));
}
