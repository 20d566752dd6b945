/*
 * Checks the painted interface pictures by reading their pixels, without a world or canvas.
 * Nine-sliced sprites are scanned for outlines that change within the stretched middle, buttons
 * are compared between normal and pressed, and the window icon is sampled at a corner and the
 * centre. Pixels lie row by row, at y * width + x, with row 0 at the foot of the picture.
 */
using Art;

namespace Art.Tests;

public class SkinTests
{
    public static TheoryData<string, Sprite> Stretched =>
        new()
        {
            { "panel", Panels.Panel },
            { "well", Panels.Well },
            { "ribbon", Panels.Ribbon },
            { "pill", Panels.Pill },
            { "go", Buttons.Go.Normal },
            { "go pressed", Buttons.Go.Pressed },
            { "ad", Buttons.Ad.Normal },
            { "decline", Buttons.Decline.Pressed },
            { "bar track", Controls.BarTrack },
            { "bar fill", Controls.BarFill },
            { "tab", Controls.EpicTab.Selected },
            { "tab idle", Controls.EpicTab.Idle },
            { "rarity", Badges.Rare },
            { "card", Badges.CommonCard },
            { "selection", Badges.Selection },
        };

    /// <summary>
    /// Nine-slicing stretches the middle of a picture, so every rounded corner must lie inside the margins: along
    /// the stretch, the outline may not change, or corners come out as ovals.
    /// </summary>
    [Theory]
    [MemberData(nameof(Stretched))]
    public void Nine_sliced_pictures_keep_their_corners_inside_the_margins(string name, Sprite sprite)
    {
        var (w, h, pixels) = (sprite.Texture.Width, sprite.Texture.Height, sprite.Texture.Pixels);
        var border = sprite.Border;
        // X and Z are the left and right margins, Y and W the bottom and top. A picture 96 wide
        // with margins of 40 and 40 keeps columns 40 to 55 to stretch.
        Assert.True(border.X + border.Z < w && border.Y + border.W < h, $"{name}: its margins leave no middle");

        var (left, right, bottom, top) = ((int)border.X, w - (int)border.Z, (int)border.Y, h - (int)border.W);
        // With no side margins the whole width is the middle, and the row check is skipped; the
        // columns below follow the same rule.
        if (left > 0 || right < w)
            for (var y = 0; y < h; y++)
                AssertEven(name, $"row {y}", Enumerable.Range(left, right - left).Select(x => pixels[y * w + x].A));
        if (bottom > 0 || top < h)
            for (var x = 0; x < w; x++)
                AssertEven(
                    name,
                    $"column {x}",
                    Enumerable.Range(bottom, top - bottom).Select(y => pixels[y * w + x].A)
                );
    }

    static void AssertEven(string name, string where, IEnumerable<byte> alphas)
    {
        // Alpha may vary by 8 of 255 along the stretch, which lets slight shading through but not
        // a curving edge.
        var list = alphas.ToList();
        Assert.True(list.Max() - list.Min() <= 8, $"{name}: the outline bends within the stretch, at {where}");
    }

    [Fact]
    public void Buttons_keep_their_meaning_in_colour_and_press_down_without_moving_their_foot()
    {
        Assert.Equal(Palette.Go, Buttons.Go.Color);
        Assert.Equal(Palette.Ad, Buttons.Ad.Color);
        Assert.Equal(Palette.Decline, Buttons.Decline.Color);

        // Scans the middle column upward for the first nearly solid pixel; First throws if there
        // is none. Alpha above 200 passes over soft shadows and smoothed edges.
        int LowestInk(Sprite s) =>
            Enumerable
                .Range(0, s.Texture.Height)
                .First(y => s.Texture.Pixels[y * s.Texture.Width + s.Texture.Width / 2].A > 200);
        int HighestInk(Sprite s) =>
            Enumerable
                .Range(0, s.Texture.Height)
                .Last(y => s.Texture.Pixels[y * s.Texture.Width + s.Texture.Width / 2].A > 200);
        // The pressed foot may sit up to 2 rows lower or 6 higher than the normal one.
        Assert.InRange(LowestInk(Buttons.Go.Pressed) - LowestInk(Buttons.Go.Normal), -2, 6);
        // Rows count upward, so a smaller number means the top edge has moved down.
        Assert.True(HighestInk(Buttons.Go.Pressed) < HighestInk(Buttons.Go.Normal), "a pressed button sinks");
    }

    [Fact]
    public void The_window_icon_is_an_opaque_square_with_transparent_corners()
    {
        var pixels = Logo.WindowIcon();
        Assert.Equal(Logo.IconSize * Logo.IconSize, pixels.Length);
        Assert.Equal(0, pixels[0].A);
        // Half the rows down the array plus half a row across: for a size of 64, 32 * 64 + 32 =
        // 2080.
        Assert.Equal(255, pixels[Logo.IconSize / 2 * Logo.IconSize + Logo.IconSize / 2].A);
    }
}
