using Playtesting;

namespace Shared.Tests;

/// <summary>The real game, from its loading scene, with the house services under each way that ads can behave.</summary>
public sealed class GameStartTests
{
    [Theory]
    [InlineData("fill")]
    [InlineData("no-fill")]
    [InlineData("fail-to-show")]
    [InlineData("never-ready")]
    public void The_services_start_with_the_game_and_every_ad_request_is_answered(string ads)
    {
        using var game = Playtest.Start(ads: ads);
        var world = game.World;
        var events = world.Get<AdEvents>();
        var (ready, fetched) = (false, false);
        events.e_AppLovinAdsReady.Add(() => ready = true);
        events.event_RemoteConfigFetchCompleted.Add(ok => fetched = ok);
        var answers = new List<string>();
        events.e_AppOpen_Unavailable.Add(() => answers.Add("app-open unavailable"));
        events.e_AppOpen_ShowSuccess.Add(_ => answers.Add("app-open shown"));
        events.e_AppOpen_ShowFailed.Add(_ => answers.Add("app-open failed"));
        events.e_Interstitial_Unavailable.Add(_ => answers.Add("interstitial unavailable"));
        events.e_Interstitial_ShowSuccess.Add(_ => answers.Add("interstitial shown"));
        events.e_Interstitial_ShowFailed.Add(_ => answers.Add("interstitial failed"));
        events.e_RewardedAd_Unavailable.Add(_ => answers.Add("rewarded unavailable"));
        events.e_RewardedAd_ShowSuccess.Add(_ => answers.Add("rewarded shown"));
        events.e_RewardedAd_ShowFailed.Add(_ => answers.Add("rewarded failed"));
        game.Wait(1);
        Assert.True(ready && fetched);

        world.Enter();
        events.event_ShowAppOpenAds.Raise();
        game.Wait(2.5);
        events.event_InterstitialAdsShow.Raise("vokrin_next_level");
        game.Wait(2.5);
        events.event_RewardedAdsShow.Raise("revive");
        game.Wait(5.5);

        // Each request ends in one answer, and a card that opened has closed by itself and let the game go.
        Assert.Equal(3, answers.Count);
        Assert.False(world.Clock.Held);
        var outcome = ads switch
        {
            "fill" => "shown",
            "fail-to-show" => "failed",
            _ => "unavailable",
        };
        // The app-open ad starts the block that keeps the interstitial back.
        Assert.Equal(
            ads == "fill" || ads == "fail-to-show"
                ? ["app-open " + outcome, "interstitial unavailable", "rewarded " + outcome]
                : ["app-open " + outcome, "interstitial " + outcome, "rewarded " + outcome],
            answers
        );
    }
}
