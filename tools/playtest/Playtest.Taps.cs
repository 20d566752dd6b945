namespace Playtesting;

public sealed partial class Playtest
{
    /// <summary>The full-screen ad card, whose close button appears only after a while.</summary>
    public const string AdPanel = "Ad";

    /// <summary>
    /// A real click at the centre of a panel's field, found by the names of the nodes in the interface:
    /// "Win/closeButton". A field that names several nodes, or a node of elements, is a list: its first element, or
    /// "Home/playButtons/1" for the second. It fails if the field is hidden or something covers its centre; on the ad
    /// card it first waits until the field can be clicked.
    /// </summary>
    public Playtest Tap(string path)
    {
        var end = World.Clock.UnscaledNow + UntilSeconds;
        var patient = path.StartsWith(AdPanel + "/");
        while (true)
        {
            var (point, problem) = ClickPoint(path);
            if (problem is null)
            {
                World.Pointer.Move(point);
                Pointer(pointer => pointer.Press());
                return Release();
            }
            if (!patient || World.Clock.UnscaledNow >= end)
                throw new PlaytestFailure($"tap {path}: {problem}.");
            Frame();
        }
    }

    /// <summary>Where <see cref="Tap"/> would click the field, in fractions of the view from its bottom left.</summary>
    public Vector2 CentreOf(string path)
    {
        var (point, problem) = ClickPoint(path);
        return problem is null ? point / World.Host.ViewSize : throw new PlaytestFailure($"{path}: {problem}.");
    }

    /// <summary>Where a click on the field lands, in pixels of the view, or why it cannot.</summary>
    (Vector2 Point, string? Problem) ClickPoint(string path)
    {
        var ui = World.Find<Ui>();
        if (ui is null)
            return (default, "the game has no interface");
        if (Field(path) is not { } target)
            return (default, "there is no such field");
        if (!target.IsActiveInTree || target.Get<UiRect>() is not { } rect)
            return (default, "it is hidden");

        // Where it is drawn, after the turns and scales of it and its parents, which is where a player clicks.
        var point = rect.OnOverlay.Center / IOverlay.Size * World.Host.ViewSize;
        var hits = ui.HitTest(point);
        if (!hits.Any(hit => hit.IsUnder(target)))
            return (default, "it is hidden");
        if (!hits[0].IsUnder(target))
            return (default, $"{hits[0]} covers it");
        if (target.GetInParents<Button>() is { IsInteractable: false })
            return (default, "it does not take clicks now");
        return (point, null);
    }

    Node? Field(string path)
    {
        var parts = path.Split('/');
        if (parts.Length is < 2 or > 3 || parts.Any(string.IsNullOrEmpty))
            throw new PlaytestFailure($"tap {path}: a field is named Panel/field or Panel/field/N.");
        var index = 0;
        if (parts.Length == 3 && (!int.TryParse(parts[2], out index) || index < 0))
            throw new PlaytestFailure($"tap {path}: \"{parts[2]}\" is no place in a list.");

        var panel = World.Scenes.Persistent.Root.Find(parts[0]) ?? World.Scenes.Active.Root.Find(parts[0]);
        if (panel is null)
            return null;
        List<Node> named = [];
        Gather(panel, parts[1], named);
        // Several nodes of that name are the list themselves; one that takes no clicks of its own holds the list.
        var holder = named.Count == 1 && (parts.Length == 3 || named[0].Get<IPointerHandler>() is null);
        var list = holder ? [.. named[0].Children] : named;
        return index < list.Count ? list[index] : null;
    }

    static void Gather(Node node, string name, List<Node> found)
    {
        foreach (var child in node.Children)
        {
            if (child.Name == name)
                found.Add(child);
            Gather(child, name, found);
        }
    }
}
