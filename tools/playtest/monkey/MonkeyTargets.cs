namespace Playtesting;

/// <summary>Where a player could click now: the centres of the buttons that show, take clicks and lie on top.</summary>
static class MonkeyTargets
{
    /// <returns>Each button with its centre, in fractions of the view from its bottom left.</returns>
    public static List<(Node Button, Vector2 At)> Buttons(Playtest game)
    {
        List<(Node Button, Vector2 At)> found = [];
        if (game.World.Find<Ui>() is not { } ui)
            return found;
        var view = game.World.Host.ViewSize;
        foreach (var root in (ReadOnlySpan<Node>)[game.World.Scenes.Persistent.Root, game.World.Scenes.Active.Root])
        foreach (var button in root.GetAllInChildren<Button>())
        {
            if (!button.IsInteractable || button.Node.Get<UiRect>() is not { } rect)
                continue;
            var point = rect.Rect.Center / IOverlay.Size * view;
            if (ui.HitTest(point) is [var top, ..] && top.IsUnder(button.Node))
                found.Add((button.Node, point / view));
        }
        return found;
    }
}
