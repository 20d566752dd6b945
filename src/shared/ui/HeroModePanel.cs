/*
 * Runs the mode-selection screen by switching a background and an inner panel, while the
 * component's own node is left as it is. OnCreate gathers the entries once and hands each a
 * reference back to this panel; Show then works out their states afresh on each opening. Both
 * buttons leave through Hide, which brings the covered play panels back and takes the ad down.
 */
using Shared.Managers;
using Shared.Utils;

namespace Shared.UI;

/// <summary>The mode-selection screen: one entry for each hero, and the ways back.</summary>
public sealed class HeroModePanel : Panel
{
    public const string MrecPlacement = "hero_mode";

    public required Node bg;
    public required Node panel;
    public required Button backButton;
    public required Button backToVokrModeButton;
    public MrecPlace? mrecPlace;

    List<HeroModeItem> _heroModeItems = [];

    public IReadOnlyList<HeroModeItem> Items => _heroModeItems;

    public override bool IsShowing => panel.IsActiveInTree;

    protected override void OnCreate()
    {
        _heroModeItems = Node.GetAllInChildren<HeroModeItem>(includeInactive: true);
        foreach (var item in _heroModeItems)
            item.SetPanel(this);
        backButton.Clicked.Add(Close);
        backToVokrModeButton.Clicked.Add(BackToVokrMode);
    }

    public void SetItemsStatus()
    {
        var scene = Util.GetCurrentSceneType();
        // The current scene is tested first, so the mode being played reads Active even if it is
        // still locked. With no known scene, the unlock test alone decides.
        foreach (var item in _heroModeItems)
            item.SetStatus(
                scene is { } current && Util.GetSceneTypeByHeroType(item.heroType) == current ? HeroItemStatus.Active
                : HeroModeManager.Instance.IsModeUnlock(item.heroType) ? HeroItemStatus.Unlock
                : HeroItemStatus.Lock
            );
    }

    public override void Show()
    {
        bg.Active = true;
        panel.Active = true;
        HeroModeTexts.CoverPlay(true);
        SetItemsStatus();
        mrecPlace?.Show(MrecPlacement);
    }

    public override void Hide()
    {
        bg.Active = false;
        panel.Active = false;
        HeroModeTexts.CoverPlay(false);
        MrecPlace.Hide();
    }

    public void Close()
    {
        Hide();
        ButtonClicks.Log(ScreenName.HeroMode, ButtonName.Back);
    }

    public void BackToVokrMode()
    {
        Hide();
        // In the first mode itself hiding is enough; from another scene, or an unknown one, the
        // first mode is loaded.
        if (Util.GetCurrentSceneType() != SceneType.Vokrin)
            LoadingManager.Instance.LoadScene(SceneType.Vokrin);
        ButtonClicks.Log(ScreenName.HeroMode, ButtonName.BackToVokr);
    }
}
