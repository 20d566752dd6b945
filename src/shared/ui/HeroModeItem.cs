/*
 * Shows one hero's mode as locked, open or active and starts it on request. SetStatus stores the
 * status and redraws every label, image and button from it; it relies on the label colours that
 * OnCreate has read first. Play loads the hero's scene at once, while TryIt only requests a
 * rewarded ad, and the scene loads later when a success result carrying this item's placement name
 * arrives.
 */
using System.Globalization;
using Shared.Managers;
using Shared.Utils;

namespace Shared.UI;

/// <summary>One hero's entry on the mode-selection screen: play an open mode, or try a locked one for an ad.</summary>
public sealed class HeroModeItem : Component
{
    public HeroType heroType;
    public required Node activeImage;
    public required Node lockBg;
    public required Text levelTitle;
    public required Text levelText;
    public Color lockLevelColor = Color.Hex(0x8E97B0);
    public required Text conditionText;
    public required Text modeNameText;
    public required Button playButton;
    public required Button tryItButton;
    public required Variable<int> game_CurrentLevelId;

    /// <summary>
    /// The labels' own colours, kept so that SetStatus can restore them after a lock has greyed the
    /// text.
    /// </summary>
    Color _levelTitleColor;
    Color _levelTextColor;
    HeroItemStatus _status;
    HeroModePanel? _heroModePanel;

    public HeroItemStatus Status => _status;

    /// <summary>
    /// Serves as both the ad request's name and the key its result is matched by, so the two must
    /// stay equal; Ozmal gives "try_ozmal_mode".
    /// </summary>
    public string RewardedEventName => "try_" + ButtonClicks.Lower(heroType) + "_mode";

    protected override void OnCreate()
    {
        playButton.Clicked.Add(Play);
        tryItButton.Clicked.Add(TryIt);
        (_levelTitleColor, _levelTextColor) = (levelTitle.Color, levelText.Color);
        ListenAlways(AdEvents.Current.e_RewardedAd_ShowSuccess, OnEventRewardedAdsSuccessResponse);
    }

    public void SetPanel(HeroModePanel heroModePanel) => _heroModePanel = heroModePanel;

    public void SetStatus(HeroItemStatus status)
    {
        _status = status;
        var (locked, open) = (status == HeroItemStatus.Lock, status != HeroItemStatus.Lock);
        activeImage.Active = status == HeroItemStatus.Active;
        lockBg.Active = locked;

        var level = game_CurrentLevelId.Value;
        // At level 1 or below both level labels stay hidden.
        levelTitle.Node.Active = level > 1;
        levelText.Node.Active = level > 1;
        levelText.Content = FormatLevel(level);
        levelTitle.Color = locked ? lockLevelColor : _levelTitleColor;
        levelText.Color = locked ? lockLevelColor : _levelTextColor;

        conditionText.Node.Active = locked;
        conditionText.Content = HeroModeTexts.Condition(heroType);
        modeNameText.Node.Active = open;
        modeNameText.Content = HeroModeTexts.ModeName(heroType);
        playButton.Node.Active = open;
        tryItButton.Node.Active = locked;
    }

    public static string FormatLevel(int level)
    {
        // Must come before the unit choice, which would turn this value into "2.1B".
        if (level == int.MaxValue)
            return "Inf";
        (double Scale, string Suffix)? unit = level switch
        {
            >= 1_000_000_000 => (1e9, "B"),
            >= 1_000_000 => (1e6, "M"),
            >= 1000 => (1e3, "k"),
            _ => null,
        };
        // A null unit fails the pattern, so 999 prints whole, while 1500 gives "1.5k" and 2000
        // gives "2k". The invariant culture keeps the decimal point the same in every locale.
        return unit is var (scale, suffix)
            ? (level / scale).ToString("0.#", CultureInfo.InvariantCulture) + suffix
            : level.ToString(CultureInfo.InvariantCulture);
    }

    public void Play()
    {
        _heroModePanel?.Hide();
        // An Active mode only closes the panel, with no scene load.
        if (_status == HeroItemStatus.Unlock)
            LoadScene();
        if (StartName(heroType) is { } name)
            ButtonClicks.Log(ScreenName.HeroMode, name);
    }

    public void LoadScene()
    {
        if (Util.GetSceneTypeByHeroType(heroType) is { } scene)
            LoadingManager.Instance.LoadScene(scene);
    }

    public void TryIt()
    {
        AdEvents.Current.event_RewardedAdsShow.Raise(RewardedEventName);
        if (TryName(heroType) is { } name)
            ButtonClicks.Log(ScreenName.HeroMode, name);
    }

    public void OnEventRewardedAdsSuccessResponse(SO.AdResult adResult)
    {
        // Results for other placements, including other heroes' items, arrive here too and are
        // dropped.
        if (adResult.placement != RewardedEventName)
            return;
        _heroModePanel?.Hide();
        LoadScene();
    }

    /// <summary>
    /// Null means the click goes unreported, as for Vokrin; an undefined hero throws.
    /// </summary>
    static string? StartName(HeroType heroType) =>
        heroType switch
        {
            HeroType.Vokrin => null,
            HeroType.Ozmal => ButtonName.OzmalStart,
            HeroType.Teleport => ButtonName.TeleportStart,
            _ => throw new ArgumentOutOfRangeException(nameof(heroType)),
        };

    static string? TryName(HeroType heroType) =>
        heroType switch
        {
            HeroType.Vokrin => null,
            HeroType.Ozmal => ButtonName.OzmalTryIt,
            HeroType.Teleport => ButtonName.TeleportTryIt,
            _ => throw new ArgumentOutOfRangeException(nameof(heroType)),
        };
}
