namespace Shared;

/// <summary>The preview camera's rig: it films the preview models into one texture that every preview screen shows.</summary>
public sealed class CapturePreviewObject : Component
{
    public required Camera previewCamera;
    public int textureWidth = 2000;
    public int textureHeight = 1000;

    RenderTexture _rt = null!;

    public RenderTexture Texture => _rt;

    protected override void OnCreate()
    {
        _rt = new RenderTexture(textureWidth, textureHeight);
        previewCamera.Target = _rt;
    }

    protected override void OnEnable() => HeroPreviewImages.Current.SetTexture(_rt);
}
