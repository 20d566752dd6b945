/*
 * Gives a layer name its own bit when Of first meets it, so sets of layers combine and compare as
 * bit operations. The name table is shared and locked, and a name keeps its bit until the process
 * ends. Bits follow the order of first use, so a raw number may differ between runs.
 */
namespace Engine;

/// <summary>A set of layers, which are known by name.</summary>
public readonly record struct LayerMask(ulong Bits)
{
    public const string DefaultLayer = "Default";

    /// <summary>Left out of rays that name no layers.</summary>
    public const string IgnoreRaysLayer = "Ignore Rays";

    /// <summary>
    /// Must stay above the masks: static fields initialise in textual order, and Of reads this and
    /// None. Default thus gets bit 0.
    /// </summary>
    static readonly Dictionary<string, LayerMask> Known = [];

    public static readonly LayerMask None = new(0);
    public static readonly LayerMask All = new(ulong.MaxValue);
    public static readonly LayerMask Default = Of(DefaultLayer);
    public static readonly LayerMask DefaultRays = ~Of(IgnoreRaysLayer);

    public static LayerMask Of(params ReadOnlySpan<string> layers)
    {
        var mask = None;
        lock (Known)
        {
            foreach (var name in layers)
            {
                if (!Known.TryGetValue(name, out var layer))
                {
                    // A shift by 64 would wrap round to bit 0.
                    if (Known.Count == 64)
                        throw new InvalidOperationException($"No room for the layer \"{name}\".");
                    Known[name] = layer = new(1UL << Known.Count);
                }
                mask |= layer;
            }
        }
        return mask;
    }

    public bool Overlaps(LayerMask other) => (Bits & other.Bits) != 0;

    public static LayerMask operator |(LayerMask a, LayerMask b) => new(a.Bits | b.Bits);

    public static LayerMask operator &(LayerMask a, LayerMask b) => new(a.Bits & b.Bits);

    public static LayerMask operator ~(LayerMask mask) => new(~mask.Bits);
}
