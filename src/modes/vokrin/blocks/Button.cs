using Vokrin.Managers;

namespace Vokrin.Blocks;

/// <summary>
/// A floor button: every touch of a figure toggles it and its target block with a click. The target follows the
/// button, or does the opposite when the button is wired inverted; at the start it takes the button's state.
/// </summary>
public sealed class Button : Block, ITriggerEnter
{
    public required Block block;

    /// <summary>On: pressing the button switches the target on. Off: it switches it off.</summary>
    public bool blockStatusPositive = true;

    public float duration = 0.1f;

    /// <summary>The cap that sinks when pressed.</summary>
    public required Node buttonImage;
    public Vector3 collapsePosition;

    Vector3 _initButtonImagePosition;

    protected override void OnCreate() => _initButtonImagePosition = buttonImage.LocalPosition;

    protected override void OnStart()
    {
        if (enable)
            Enable(false);
        else
            Disable(false);
    }

    public override void Enable(bool playSfx)
    {
        Switch(block, blockStatusPositive, playSfx);
        enable = true;
        buttonImage.MoveLocalTo(collapsePosition, duration);
    }

    public override void Disable(bool playSfx)
    {
        Switch(block, !blockStatusPositive, playSfx);
        enable = false;
        buttonImage.MoveLocalTo(_initButtonImagePosition, duration);
    }

    public void TriggerEnter(Collider other)
    {
        if (other.Node.Tag is not (Tag.Player or Tag.Enemy))
            return;
        SoundManager.Instance?.PlaySfx(Sfx.Button);
        if (enable)
            Disable(true);
        else
            Enable(true);
    }

    static void Switch(Block target, bool on, bool playSfx)
    {
        if (on)
            target.Enable(playSfx);
        else
            target.Disable(playSfx);
    }
}
