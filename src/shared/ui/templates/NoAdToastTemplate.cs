using Art;

namespace Shared.UI;

/// <summary>The no-video note: a dark pill with the film icon, low over the screens and clear of the banner.</summary>
public static class NoAdToastTemplate
{
    static readonly Vector2 Size = new(760f, 116f);
    const float Height = Layout.BannerRoom + 300f;

    public static NoAdToast Build(Node canvas)
    {
        var pill = Skin.Counter(Icons.Ad, NoAdToast.Message, UiRect.At(new(0.5f, 0f), Size, new(0, Height)));
        pill.Node.Name = "noAdToast";
        canvas.Attach(pill.Node);
        pill.Node.StartsHidden = true;
        return pill.Node.Add(new NoAdToast { look = pill.Node.Add(new CanvasGroup()) });
    }
}
