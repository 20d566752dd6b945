/*
 * Holds one shared Backdrop per theme, each pairing sky, tower and cloud settings with the block
 * style used for the same levels. Creating them here is cheap, since Backdrop passes its painting
 * on as functions rather than running it. Settings left out of a theme fall back to the defaults
 * in BackdropTheme. Callers get a level's nodes by calling Build on one of these, and the nodes
 * from repeated calls share the same textures.
 */
namespace Art;

/// <summary>The five backdrops of the first mode, one for each run of levels, in the order they are reached.</summary>
public static class Backdrops
{
    /// <summary>
    /// No Sun is set, so it stays clear, and the clouds keep the default translucent white.
    /// </summary>
    public static readonly Backdrop Harbour = new(
        new BackdropTheme("Harbour", 11)
        {
            Blocks = Blocks.Panel,
            SkyTop = Color.Hex(0x6FC6FF),
            SkyHorizon = Color.Hex(0xDDF3FF),
            Far = Color.Hex(0x8AB4D8),
            Near = Color.Hex(0x6E9CC9),
            Window = Color.Hex(0xFFF2B0),
            LitWindows = 0.12f,
            Signs = [Color.Hex(0xFF8A5B), Color.Hex(0x4FD3C4)],
            Cranes = 3,
            Clouds = 7,
        }
    );

    public static readonly Backdrop Downtown = new(
        new BackdropTheme("Downtown", 23)
        {
            Blocks = Blocks.Brick,
            SkyTop = Color.Hex(0x4FA8FF),
            SkyHorizon = Color.Hex(0xBFE6FF),
            Far = Color.Hex(0x9DB6E8),
            Near = Color.Hex(0x7C95D6),
            Window = Color.Hex(0xE9F6FF),
            LitWindows = 0.3f,
            Signs = [Color.Hex(0xFFD23F), Color.Hex(0xFF5E8A), Color.Hex(0x52E0A0)],
            Cranes = 1,
            Clouds = 8,
            Sun = Color.Hex(0xFFF6C8),
        }
    );

    /// <summary>
    /// Sets its own warm Cloud colour, because the default white would ignore the evening palette;
    /// cranes and chimneys stay at zero.
    /// </summary>
    public static readonly Backdrop Sunset = new(
        new BackdropTheme("Sunset", 37)
        {
            Blocks = Blocks.Sandstone,
            SkyTop = Color.Hex(0x7A6BE0),
            SkyHorizon = Color.Hex(0xFFB38A),
            Far = Color.Hex(0xB07CB8),
            Near = Color.Hex(0x8E62A8),
            Window = Color.Hex(0xFFD77A),
            LitWindows = 0.4f,
            Signs = [Color.Hex(0xFFE36E), Color.Hex(0x6EE7FF)],
            Cloud = Color.Hex(0xFFD0C0, 0.85f),
            Clouds = 6,
            Sun = Color.Hex(0xFFE9A0),
        }
    );

    /// <summary>
    /// The only theme with stars, and the one with the largest share of lit windows. Its name
    /// differs from the field's, and Build puts that name in the root node.
    /// </summary>
    public static readonly Backdrop Neon = new(
        new BackdropTheme("Neon night", 41)
        {
            Blocks = Blocks.Girder,
            SkyTop = Color.Hex(0x2A2470),
            SkyHorizon = Color.Hex(0x9C82CC),
            Far = Color.Hex(0x6A5EA6),
            Near = Color.Hex(0x6C62A8),
            Window = Color.Hex(0xFFE98A),
            LitWindows = 0.55f,
            Signs = [Color.Hex(0xFF4FD8), Color.Hex(0x4FF0FF), Color.Hex(0xFFE14F)],
            Cloud = Color.Hex(0xB59BE8, 0.55f),
            Clouds = 4,
            Stars = true,
            Sun = Color.Hex(0xF4F0FF),
        }
    );

    /// <summary>
    /// The only theme with chimneys; its Signs are left as the default empty array.
    /// </summary>
    public static readonly Backdrop Works = new(
        new BackdropTheme("Works", 59)
        {
            Blocks = Blocks.Slate,
            SkyTop = Color.Hex(0x7FB9C9),
            SkyHorizon = Color.Hex(0xF2E2B8),
            Far = Color.Hex(0xA8A99C),
            Near = Color.Hex(0x8E9A92),
            Window = Color.Hex(0xFFC76A),
            LitWindows = 0.2f,
            Cloud = Color.Hex(0xF4EEDD, 0.8f),
            Clouds = 5,
            Cranes = 2,
            Chimneys = 3,
        }
    );

    /// <summary>
    /// Must stay below the five fields: static initializers run from top to bottom, so placed
    /// higher this list would capture nulls. A new backdrop has to be added here as well, in the
    /// position where its levels are reached.
    /// </summary>
    public static readonly IReadOnlyList<Backdrop> All = [Harbour, Downtown, Sunset, Neon, Works];
}
