using System.Numerics;

namespace Engine;

/// <summary>
/// Which layers touch which: both for solid contacts and for triggers. Every pair touches until it is told not to.
/// </summary>
public sealed class LayerMatrix
{
    readonly ulong[] _rows = new ulong[64];

    public LayerMatrix() => Array.Fill(_rows, ulong.MaxValue);

    public void Set(string a, string b, bool touch)
    {
        var (i, j) = (Index(LayerMask.Of(a)), Index(LayerMask.Of(b)));
        var (bitI, bitJ) = (1UL << i, 1UL << j);
        _rows[i] = touch ? _rows[i] | bitJ : _rows[i] & ~bitJ;
        _rows[j] = touch ? _rows[j] | bitI : _rows[j] & ~bitI;
    }

    public void Ignore(string a, string b) => Set(a, b, false);

    /// <summary>Whether two single layers touch.</summary>
    public bool Touch(LayerMask a, LayerMask b) => (_rows[Index(a)] & b.Bits) != 0;

    static int Index(LayerMask layer) => BitOperations.TrailingZeroCount(layer.Bits);
}
