namespace Shared.UI;

/// <summary>
/// Tells the player, once, that other heroes exist: the popup pops in, and on close flies into the home screen's
/// button that opens the hero modes, which then pops up in its place.
/// </summary>
public sealed class HeroModeAvailablePanel : Panel
{
    public const string MrecPlacement = "hero_mode_available";
    const float CloseButtonDelay = 2f;
    const float TargetButtonLead = 0.05f;

    public float showDuration = 0.25f;
    public float hideDuration = 0.45f;
    public required UiRect container;
    public required UiRect target;
    public Node? fx;
    public Node? bg;
    public required Button closeButton;
    public required Node targetButton;
    public MrecPlace? mrecPlace;

    Vector3? _scale;
    Vector2? _pos;

    protected override void OnCreate() => closeButton.Clicked.Add(Hide);

    public override void Show()
    {
        var node = container.Node;
        _scale ??= node.LocalScale;
        _pos ??= container.Offset;
        container.KillTweens();
        node.KillTweens();
        container.Offset = _pos.Value;
        node.LocalScale = Vector3.Zero;
        node.ScaleTo(_scale.Value, showDuration).Eased(Ease.InOutBack);
        SetActive(fx, true);
        SetActive(bg, true);
        targetButton.Active = false;
        closeButton.Node.Active = true;
        closeButton.Node.LocalScale = Vector3.Zero;
        closeButton.Node.ScaleTo(1f, showDuration).Eased(Ease.OutBack).Delayed(CloseButtonDelay);
        HeroModeTexts.CoverPlay(true);
        mrecPlace?.Show(MrecPlacement);
        base.Show();
    }

    public override void Hide()
    {
        SetActive(fx, false);
        SetActive(bg, false);
        closeButton.Node.Active = false;
        MrecPlace.Hide();
        var node = container.Node;
        node.ScaleTo(0f, hideDuration);
        FollowHomeButton();
        container.MoveTo(TargetOffset(), hideDuration);
        targetButton.Active = true;
        targetButton.LocalScale = Vector3.Zero;
        targetButton
            .ScaleTo(1f, hideDuration)
            .Eased(Ease.OutBack)
            .Delayed(hideDuration - TargetButtonLead)
            .OnComplete(() =>
            {
                base.Hide();
                SharedEvents.Current.ShowPanel.Raise(PanelName.Home);
                SharedEvents.Current.ActivatePanel.Raise(PanelName.InGame);
            });
        SharedVars.Current.IsShowHeroModeAvailable.Value = true;
        SharedEvents.Current.Save.Raise();
    }

    /// <summary>The home screen's button may stand aside from a figure under it: the flight goes where it is now.</summary>
    void FollowHomeButton()
    {
        var home = World.Scenes.Active.Root.Find(PanelName.Home);
        if (home?.Find(HeroModeScreens.HomeButtonName)?.Get<UiRect>() is { } button)
            target.Offset += button.OnOverlay.Center - target.OnOverlay.Center;
    }

    /// <summary>The target's place in the container's parent, whatever its own parent is.</summary>
    Vector2 TargetOffset()
    {
        var goal = target.OnOverlay.Center;
        var now = container.OnOverlay.Center;
        return container.Offset + goal - now;
    }

    static void SetActive(Node? node, bool value)
    {
        if (node is not null)
            node.Active = value;
    }
}
