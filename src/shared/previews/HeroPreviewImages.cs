namespace Shared;

/// <summary>The images of every screen that shows the hero preview, and the texture that they all show.</summary>
public sealed class HeroPreviewImages : PerWorld<HeroPreviewImages>
{
    public List<RawImage>? rawImages;
    Texture? _texture;

    /// <summary>Lists an image once; images destroyed with their screens drop out. It does not set the texture.</summary>
    public void Add(RawImage rawImage)
    {
        rawImages ??= [];
        rawImages.RemoveAll(image => image.IsDestroyed);
        if (!rawImages.Contains(rawImage))
            rawImages.Add(rawImage);
    }

    public void SetTexture(Texture texture)
    {
        _texture = texture;
        foreach (var image in rawImages ?? [])
            if (!image.IsDestroyed)
                image.Texture = texture;
    }

    public Texture? GetRenderTexture() => _texture;
}
