/*
 * Opens the local full-screen ad cards through the ad events and checks when they may close, what
 * they report and that they hold the game meanwhile. Each test begins with Loaded, raises a show
 * event, and then reads the card from AdScreen.Current or the input state from Ui.
 */
using Shared.Local;

namespace Shared.Tests;

public sealed class CardTests
{
    /// <summary>
    /// Waits only for the rewarded ad. The interstitial tests start from here too, so they rely on
    /// theirs being loaded by then.
    /// </summary>
    static ServicesFixture Loaded()
    {
        var game = new ServicesFixture().Start();
        game.Until(() => game.Ads.var_RewardedAdsReady.Value);
        game.Seconds(0.1);
        return game;
    }

    [Fact]
    public void A_rewarded_card_cannot_be_left_before_its_countdown_and_pays_before_it_closes()
    {
        using var game = Loaded();
        var order = new List<string>();
        game.Ads.e_RewardedAd_ReceivedReward.Add(_ => order.Add("reward"));
        game.Ads.e_RewardedAd_ShowSuccess.Add(r => order.Add("closed " + r.placement));

        game.Ads.event_RewardedAdsShow.Raise("revive");
        var card = AdScreen.Current.FullScreen!;
        var gameTime = game.World.Clock.Now;
        game.Seconds(2.9);
        // The countdown is 3 seconds, so at 2.9 this call must do nothing. At 3.1 the reward is
        // paid while the card is still open.
        card.Close();
        Assert.True(card.IsOpen);
        Assert.Equal("1", card.countdown.Content);
        Assert.False(card.closeButton.Active);
        Assert.Equal(gameTime, game.World.Clock.Now);
        Assert.True(game.World.Get<Audio>().Paused);

        game.Seconds(0.2);
        Assert.Equal(["reward"], order);
        Assert.True(card.closeButton.Active);
        card.Close();
        Assert.Equal(["reward", "closed revive"], order);
        Assert.False(game.World.Clock.Held);
        Assert.False(game.World.Get<Audio>().Paused);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_interstitial_card_closes_at_once_or_by_itself_after_two_seconds(bool tapped)
    {
        using var game = Loaded();
        var closedAt = new List<double>();
        game.Ads.e_Interstitial_ShowSuccess.Add(_ => closedAt.Add(game.Now));
        game.Ads.event_InterstitialAdsShow.Raise("vokrin_next_level");
        var opened = game.Now;
        var card = AdScreen.Current.FullScreen!;
        Assert.True(card.closeButton.Active);

        if (tapped)
            card.Close();
        // Waits past the 2 seconds even after a tap, so that a second close by the timer would
        // make Single fail.
        game.Seconds(2.5);
        Assert.Equal(tapped ? 0 : 2, Math.Round(Assert.Single(closedAt) - opened, 1));
        Assert.Null(AdScreen.Current.FullScreen);
    }

    [Fact]
    public void A_card_takes_the_press_that_falls_on_it()
    {
        using var game = Loaded();
        game.Ads.event_InterstitialAdsShow.Raise("vokrin_retry");
        game.World.Pointer.Move(game.World.Host.ViewSize * new Vector2(0.3f, 0.3f));
        game.World.Pointer.Press();
        // The press is handled in the next frame, so Ui has nothing to tell before this step.
        game.Step();
        Assert.True(game.World.Get<Ui>().PressIsOnUi);
        Assert.Equal("Ad", game.World.Get<Ui>().Hits[^1].Name);
    }
}
