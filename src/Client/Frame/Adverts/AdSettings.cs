/*
 * Holds the advert ids and test switches for two providers; the mobile settings also work out
 * which id applies, each time one is read.
 */
namespace Zelvendo.Client.Frame.Adverts;

/// <summary>The settings of <see cref="MobileAdsService"/>.</summary>
public sealed class MobileAdsConfigView
{
    public bool TestMode { get; set; }
    public string TEST_REWARD { get; set; } = "test-reward";
    public string TEST_INTERSTITIAL { get; set; } = "test-interstitial";
    public string ANDROID_APP_ID { get; set; } = "";
    public string ANDROID_REWARD_ID { get; set; } = "";
    public string ANDROID_INTERSTITIAL_ID { get; set; } = "";
    public string IOS_APP_ID { get; set; } = "";
    public string IOS_REWARD_ID { get; set; } = "";
    public string IOS_INTERSTITIAL_ID { get; set; } = "";

    /// <summary>
    /// Empty in test mode or for a test user, even when ANDROID_APP_ID is set.
    /// </summary>
    public string APP_ID => TestMode || ZRManager.TestUser ? "" : ANDROID_APP_ID;

    /// <summary>
    /// A test user gets TEST_REWARD even with TestMode off.
    /// </summary>
    public string AD_REWARD_ID => TestMode || ZRManager.TestUser ? TEST_REWARD : ANDROID_REWARD_ID;

    public string AD_INTERSTITIAL_ID => TestMode ? TEST_INTERSTITIAL : ANDROID_INTERSTITIAL_ID;
}

/// <summary>The settings of <see cref="EngineAdsService"/>.</summary>
public sealed class EngineAdsConfigView
{
    public bool TestMode { get; set; }
    /// <summary>
    /// While this is empty, EngineAdsService.Init returns without starting the provider.
    /// </summary>
    public string AndroidGameId { get; set; } = "";
    public string IosGameId { get; set; } = "";
}
