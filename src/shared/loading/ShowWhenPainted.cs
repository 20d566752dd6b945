using Art;

namespace Shared.Managers;

/// <summary>
/// Keeps a picture hidden while it is painted in the background, then fades it in: the window's first frame shows at
/// once instead of waiting for lettering that takes a while to paint.
/// </summary>
public sealed class ShowWhenPainted : Component, IUpdate
{
    const float FadeIn = 0.25f;

    public required Image Picture { get; init; }

    protected override void OnStart()
    {
        var texture = Picture.Sprite.Texture;
        if (texture.IsPainted)
            return;
        Picture.Node.Active = false;
        ThreadPool.QueueUserWorkItem(_ => _ = texture.Pixels);
    }

    public void Update()
    {
        if (Picture.IsDestroyed || Picture.Node.Active || !Picture.Sprite.Texture.IsPainted)
            return;
        Picture.Node.Active = true;
        Picture.Color = Picture.Color.WithAlpha(0f);
        Picture.FadeTo(1f, FadeIn);
    }
}
