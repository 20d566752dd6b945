using System.Collections.Frozen;
using System.Text;

namespace Engine;

/// <summary>
/// A typeface baked once, on first use, into a distance-field atlas, and then shared by every game: it draws sharp at
/// any size. Everything here is fixed once baked.
/// </summary>
public sealed class Font
{
    const int Fallback = '?';

    static IGlyphRasterizer? _rasterizer;
    readonly Deferred<Baked> _baked;

    public Font(Func<GlyphSet> bake) => _baked = new(() => Baked.From(bake()));

    /// <summary>
    /// Turns typeface files into glyph sets. The platform sets it at start-up, before any game runs; it is the only
    /// state of the interface that games share.
    /// </summary>
    public static IGlyphRasterizer Rasterizer
    {
        get => _rasterizer ?? throw new InvalidOperationException("No glyph rasterizer has been set.");
        set => _rasterizer = value;
    }

    /// <summary>A typeface file baked at one size with the characters given, through <see cref="Rasterizer"/>.</summary>
    public static Font FromTrueType(Func<byte[]> file, int pixelSize, string characters) =>
        new(() => Rasterizer.Bake(file(), pixelSize, Codepoints(characters)));

    public GlyphSet Glyphs => _baked.Value.Set;

    /// <summary>Alpha holds the distance field.</summary>
    public Texture Atlas => _baked.Value.Atlas;

    /// <summary>The glyph of a character, or of a question mark when the typeface lacks it.</summary>
    public bool TryGetGlyph(int codepoint, out Glyph glyph) =>
        _baked.Value.Map.TryGetValue(codepoint, out glyph) || _baked.Value.Map.TryGetValue(Fallback, out glyph);

    /// <summary>Canvas units for each pixel of the atlas, when drawn at a size in canvas units.</summary>
    public float ScaleAt(float size) => size / Glyphs.PixelSize;

    /// <summary>From one baseline to the next, in canvas units.</summary>
    public float LineHeight(float size) => (Glyphs.Ascent + MathF.Abs(Glyphs.Descent) + Glyphs.LineGap) * ScaleAt(size);

    public static int[] Codepoints(string characters) =>
        [.. characters.EnumerateRunes().Select(rune => rune.Value).Distinct()];

    sealed record Baked(GlyphSet Set, Texture Atlas, FrozenDictionary<int, Glyph> Map)
    {
        public static Baked From(GlyphSet set) =>
            new(
                set,
                new Texture(set.AtlasWidth, set.AtlasHeight, () => set.Atlas) { IsDistanceField = true },
                set.Glyphs.ToFrozenDictionary(glyph => glyph.Codepoint)
            );
    }
}
