/*
 * Shows that a rewarded advert reports Finished when it runs to its end and Skipped when closed
 * early, for two providers. Both results go into one list, so their order and number are checked
 * together at the end.
 */
using Zelvendo.Client.Frame.Adverts;
using Zelvendo.Client.Platform.Adverts;

namespace Zelvendo.Client.Tests.Platform;

public sealed class HouseAdTests
{
    [Theory]
    [InlineData(AdConfig.AdProvider.Mobile, "tr")]
    [InlineData(AdConfig.AdProvider.Engine, "en")]
    public void The_advert_pays_when_watched_to_its_end_and_not_when_closed_early(AdConfig.AdProvider provider, string language)
    {
        using var game = new TestGame(language);
        // The provider is chosen before the service is requested, as the choice decides which
        // service that is.
        AdConfig.InitProvider(provider);
        var ads = game.Get<IAdService>();
        List<RewardedAdResult> results = [];
        ads.Init(force: true);

        ads.ShowRewardedAd(AdPlacements.RewardedVideo).Then(results.Add);
        // Three pictures of 2.7 seconds each take about 8.1 seconds, and the advert must still be
        // running then, without a result.
        for (var scene = 1; scene <= 3; scene++)
            game.SavePicture(scene == 1 ? nameof(HouseAdView) : $"{nameof(HouseAdView)}-{scene}", settleSeconds: 2.7f);
        Assert.False(ads.IsAvailable(AdPlacements.RewardedVideo));
        Assert.Empty(results);
        game.RunUntil(() => results.Count == 1);

        Assert.True(ads.IsAvailable(AdPlacements.FortuneWheelExtraRoll));
        ads.ShowRewardedAd(AdPlacements.FortuneWheelExtraRoll).Then(results.Add);
        game.Click(game.Find<HouseAdView>().CloseButton);
        // Waits longer than a full advert, so a closed one that still paid out later would add a
        // third result.
        game.Run(HouseAdView.Seconds + 1);

        Assert.Equal([RewardedAdResult.Finished, RewardedAdResult.Skipped], results);
        Assert.False(game.Shows<HouseAdView>());
    }
}
