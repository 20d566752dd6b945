/*
 * Paints a 270 by 480 skyline for each mode from five colours, with no image asset behind it. Each
 * sprite's callback runs City, which lays down sky, sun, far towers and near towers in that order,
 * so later fills cover earlier ones. Towers takes its sizes, gaps and lit windows from Hash, which
 * holds no state, so a given seed gives the same row in all three pictures.
 */
using Art;

namespace Shared.Managers;

/// <summary>The loading screen's backdrops: the city at dusk in each mode's own colours.</summary>
public static class LoadingArt
{
    const int Width = 270;
    const int Height = 480;

    public static readonly Sprite Vokrin = Painter.Sprite(
        Width,
        Height,
        p => City(p, Color.Hex(0x2A6FE0), Color.Hex(0xB77BD6), Color.Hex(0xFFC27A), Palette.Teal, Palette.Amber)
    );

    public static readonly Sprite Ozmal = Painter.Sprite(
        Width,
        Height,
        p => City(p, Color.Hex(0x1E1150), Color.Hex(0x5A2AA0), Color.Hex(0xC46BE8), Palette.Ooze, Palette.Lime)
    );

    public static readonly Sprite Teleport = Painter.Sprite(
        Width,
        Height,
        p => City(p, Color.Hex(0x3A1E48), Color.Hex(0xC2506A), Color.Hex(0xFFD9A8), Palette.Coral, Palette.Ivory)
    );

    /// <summary>A graded sky, a low sun, and two rows of towers with lit windows, the near row darker.</summary>
    static void City(Painter p, Color top, Color middle, Color horizon, Color tint, Color light)
    {
        p.Fill(
            Shape.RoundedRect(p.Area, 0f),
            at =>
            {
                // Zero at the bottom, 1 at the top. Both branches give the middle colour at 0.45
                // (Y = 216), so the sky has no seam; below 0.1 it is plain horizon.
                var h = at.Y / Height;
                return h > 0.45f
                    ? Color.Lerp(middle, top, Maths.SmoothStep(0.45f, 1f, h))
                    : Color.Lerp(horizon, middle, Maths.SmoothStep(0.1f, 0.45f, h));
            }
        );
        p.Fill(Shape.Circle(new(190, 150), 46), horizon.Lighter(0.5f).WithAlpha(0.9f), 4f);
        p.Fill(Shape.Circle(new(190, 150), 90), horizon.Lighter(0.4f).WithAlpha(0.25f), 40f);
        Towers(p, seed: 3, baseY: 40, tallest: 190, Color.Lerp(middle, tint, 0.35f).Darker(0.25f), light.WithAlpha(0.45f));
        Towers(p, seed: 11, baseY: 0, tallest: 120, Color.Lerp(Palette.Ink, tint, 0.25f), light.WithAlpha(0.9f));
    }

    static void Towers(Painter p, int seed, float baseY, float tallest, Color body, Color window)
    {
        // Starts left of the picture so that its edge cuts into a tower instead of showing a gap.
        var x = -10f;
        for (var i = 0; x < Width; i++)
        {
            var width = 26f + Hash(seed, i, 1) * 30f;
            // Between 40% and 100% of the tallest: 76 to 190 for the far row.
            var height = tallest * (0.4f + 0.6f * Hash(seed, i, 2));
            var tower = new Rect(x, baseY - 10f, width, height + 10f);
            p.Fill(Shape.RoundedRect(tower, 2f), body);
            for (var wy = tower.Y + 16f; wy < tower.Max.Y - 10f; wy += 13f)
                for (var wx = tower.X + 5f; wx < tower.Max.X - 8f; wx += 9f)
                    if (Hash(seed, (int)wx * 31 + (int)wy, 3) > 0.55f)
                        p.Fill(Shape.RoundedRect(new(wx, wy, 4f, 6f), 1f), window);
            x += width + 3f + Hash(seed, i, 4) * 8f;
        }
    }

    /// <summary>A fixed pick between 0 and 1, so that the skyline is the same at every start.</summary>
    static float Hash(int seed, int i, int salt)
    {
        // The products can pass the int range and must wrap, so this relies on unchecked
        // arithmetic. The low 16 bits over 65535 then give 0 to 1, both ends included.
        var h = (uint)(seed * 73856093 ^ i * 19349663 ^ salt * 83492791);
        h ^= h >> 13;
        h *= 0x5bd1e995;
        h ^= h >> 15;
        return (h & 0xFFFF) / 65535f;
    }
}
