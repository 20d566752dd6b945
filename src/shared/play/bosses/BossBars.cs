using Art;

namespace Shared.Play;

/// <summary>What a boss bar template gives back: the bar, and the ring that fills while an attack winds up.</summary>
public sealed record BossBarParts(Node Node, BossBar Bar, Image CountDown);

/// <summary>
/// The bar over a boss's head: a dark pill with a red pip for each hit point, and before them a ring that fills hot
/// yellow while an attack winds up, full at the moment it strikes.
/// </summary>
public static class BossBars
{
    const float Pip = 64f;
    const float Gap = 10f;
    const float Ring = 84f;
    const float Padding = 14f;

    /// <summary>World units for each unit of the bar: a three-pip bar is about one and a half units wide.</summary>
    const float WorldScale = 0.0048f;

    static readonly Color Back = Palette.Ink.WithAlpha(0.85f);
    static readonly Color PipEmpty = Palette.Ink.Lighter(0.25f);

    /// <summary>A bar of a mode's own kinds of bar and pip.</summary>
    public static BossBarParts Build<TBar, TItem>(int hitPoints, Vector3 offset)
        where TBar : BossBar, new()
        where TItem : BossBarItem, new()
    {
        var width = Padding * 3 + Ring + hitPoints * Pip + (hitPoints - 1) * Gap;
        var height = Ring + Padding * 2;
        var node = new Node("Boss Bar") { Position = offset };
        node.Add(
            new Canvas
            {
                Space = CanvasSpace.World,
                // Over the buttons of the play screen, which a boss low in the view stands behind; under the panels.
                Order = Shared.UI.ShellCanvas.Order - 1,
                Size = new(width, height),
                WorldScale = WorldScale,
            }
        );
        var pill = node.UiChild(
            "back",
            UiRect.Fill(),
            new Image(Panels.Pill)
            {
                Sliced = true,
                BorderScale = height / Panels.Pill.Size.Y,
                Color = Back,
                HitTarget = false,
            }
        );
        var ringAt = new Vector2(Padding + Ring / 2f, height / 2f) - new Vector2(width, height) / 2f;
        Disc(pill, "countDownBack", ringAt, Ring, PipEmpty, Fill.Whole);
        var countDown = Disc(pill, "countDownImage", ringAt, Ring, Palette.Hot, Fill.Radial);
        countDown.FillAmount = 0f;

        var items = new BossBarItem[hitPoints];
        for (var i = 0; i < hitPoints; i++)
        {
            var at = ringAt + new Vector2(Ring / 2f + Padding + Pip / 2f + i * (Pip + Gap), 0f);
            Disc(pill, $"pipBack{i}", at, Pip, PipEmpty, Fill.Whole);
            var pip = Disc(pill, $"pip{i}", at, Pip, Palette.Danger, Fill.Horizontal);
            items[i] = pip.Node.Add(new TItem());
        }
        var bar = node.Add(new TBar { bossHpItems = items });
        return new(node, bar, countDown);
    }

    static Image Disc(Node parent, string name, Vector2 at, float side, Color color, Fill fill)
    {
        var image = new Image(Controls.Dot)
        {
            Color = color,
            Fill = fill,
            HitTarget = false,
        };
        parent.UiChild(name, UiRect.At(new(0.5f), new(side), at), image);
        return image;
    }
}
