using Art;

namespace Shared.UI;

/// <summary>The pieces that every shell screen is laid out with, in the game's one skin.</summary>
public static class Layout
{
    /// <summary>The room that a medium rectangle ad takes at the foot of a screen, in canvas units.</summary>
    public static readonly Vector2 MrecRoom = new(600f, 500f);

    /// <summary>Keeps the foot of the screen clear for the banner below the ad.</summary>
    public const float BannerRoom = 150f;

    /// <summary>How much of the play a popup's dim covers.</summary>
    public const float DimAlpha = 0.72f;

    /// <summary>A full-screen node for a panel, named as the registry knows it, hidden until shown.</summary>
    public static Node Screen(string name)
    {
        var node = new Node(name) { StartsHidden = true };
        node.Add(UiRect.Fill());
        return node;
    }

    public static Node Place(this Node parent, string name, UiRect rect, params ReadOnlySpan<Component> parts) =>
        parent.UiChild(name, rect, parts);

    /// <summary>Darkens the play behind a popup and keeps taps from reaching it.</summary>
    public static Node Dim(this Node parent, float alpha = DimAlpha) =>
        parent.Place("dim", UiRect.Fill(), new Image { Color = Palette.Ink.WithAlpha(alpha) });

    /// <summary>A skinned button, renamed for the field that holds it, so that scripts find it by that name.</summary>
    public static ButtonParts Button(
        this Node parent,
        string field,
        ButtonLook look,
        string label,
        UiRect rect,
        Sprite? icon = null
    )
    {
        var parts = Skin.Button(look, label, rect, icon);
        parts.Node.Name = field;
        parent.Attach(parts.Node);
        return parts;
    }

    public static ButtonParts AdButton(this Node parent, string field, string label, UiRect rect) =>
        parent.Button(field, Buttons.Ad, label, rect, Icons.Ad);

    public static ButtonParts IconButton(this Node parent, string field, ButtonLook look, Sprite icon, UiRect rect)
    {
        var parts = Skin.IconButton(look, icon, rect);
        parts.Node.Name = field;
        parent.Attach(parts.Node);
        return parts;
    }

    /// <summary>The round red close button that sits on a panel's top right corner.</summary>
    public static ButtonParts CloseCorner(this Node panel, string field = "closeButton") =>
        panel.IconButton(field, Buttons.RoundClose, Icons.Close, UiRect.At(new(1f, 1f), new(128, 142), new(30, 40)));

    public static Text Label(this Node parent, string content, TextStyle style, UiRect rect) =>
        Skin.Label(parent, content, style, rect);

    public static Image Picture(this Node parent, string name, Sprite sprite, UiRect rect) =>
        parent.Place(name, rect).Add(new Image(sprite) { PreserveAspect = true, HitTarget = false });

    /// <summary>A hero's bust, filmed from the hero's model; the painted bust holds its place until then.</summary>
    public static Image Bust(this Node parent, string name, HeroType hero, UiRect rect)
    {
        var picture = parent.Picture(name, HeroPortraits.Of(hero), rect);
        picture.Node.Add(new ShowsPortrait { Kind = HeroPortraits.Kind(hero) });
        return picture;
    }

    /// <summary>The place of the screen's medium rectangle ad, above the banner.</summary>
    public static MrecPlace Mrec(this Node screen) =>
        screen
            .Place("mrecPlace", UiRect.At(new(0.5f, 0f), MrecRoom, new(0, BannerRoom)), new Image())
            .Add(new MrecPlace());

    /// <summary>A rectangle whose centre sits at a point of its parent, in fractions of it, moved by an offset.</summary>
    public static UiRect Centered(Vector2 at, Vector2 size, Vector2 offset = default) =>
        new()
        {
            Anchor = at,
            Pivot = new(0.5f),
            Size = size,
            Offset = offset,
        };
}
