using Shared.ZunOutline;

namespace Shared;

/// <summary>
/// A posed copy of a hero in front of the preview camera, wearing the skin that a screen shows. Each mode derives its
/// own; <see cref="Init"/> of a subclass calls the base first.
/// </summary>
public abstract class HeroModelPreview : Component
{
    const float DefaultOutlineWidth = 2f;

    protected Animator? _animator;
    protected string? _currentAnimationState;
    protected SkinnedMeshOutline? _skinnedMeshOutline;

    public string? CurrentAnimationState => _currentAnimationState;

    public virtual void Init()
    {
        _animator = Node.GetInChildren<Animator>(includeInactive: true);
        SetupOutline();
    }

    public virtual void SetActive(bool val) { }

    public virtual void ShowSkin(HeroSkin? heroSkin, bool strict, bool inSkinAlert) { }

    public virtual void ShowSkin(int skinId, bool strict, bool inSkinAlert) { }

    public virtual void UnlockSkin(int skinId) { }

    public void SetupOutline()
    {
        _skinnedMeshOutline = Node.Get<SkinnedMeshOutline>();
        if (_skinnedMeshOutline is null)
            return;
        _skinnedMeshOutline.OutlineMode = Outline.Mode.OutlineVisible;
        _skinnedMeshOutline.OutlineColor = new Color(0f, 0f, 0f, 1f);
        if (_skinnedMeshOutline.OutlineWidth == 0f)
            _skinnedMeshOutline.OutlineWidth = DefaultOutlineWidth;
        _skinnedMeshOutline.UpdateMaterialProperties();
    }

    /// <summary>Starts the state from its beginning, even when it is already playing.</summary>
    public void ChangeAnimationStateAcceptDuplicate(string newState, float transitionDuration)
    {
        if (_animator is null)
            return;
        _animator.CrossFade(newState, transitionDuration, restart: true);
        _currentAnimationState = newState;
    }

    public void ChangeAnimationState(string newState, float transitionDuration)
    {
        if (newState == _currentAnimationState || _animator is null)
            return;
        _animator.CrossFade(newState, transitionDuration);
        _currentAnimationState = newState;
    }

    public AnimationClip? GetAnimationClip(string clipName) => _animator?.States[clipName];
}
