namespace Shared.UI;

/// <summary>An invisible area over the preview: a sideways drag turns the hero shown about its upright axis.</summary>
public sealed class RotateHeroPreviewAreaImage : Component, IDragHandler
{
    /// <summary>Degrees for each canvas unit of drag.</summary>
    public float sensitivity = 0.5f;

    /// <summary>A preview clears it while it plays an animation that must not be turned.</summary>
    public required Variable<bool> var_AllowRotatePreviewModel;

    public void Drag(Vector2 delta)
    {
        if (HeroSkinManager.Instance.GetHeroModelPreview() is not { } model || !var_AllowRotatePreviewModel.Value)
            return;
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, float.DegreesToRadians(sensitivity * -delta.X));
        model.Node.LocalRotation *= turn;
    }
}

/// <summary>The values that the preview screens share.</summary>
public sealed class PreviewVars : PerWorld<PreviewVars>
{
    public Variable<bool> AllowRotatePreviewModel { get; } = new(true);
}
