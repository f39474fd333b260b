/*
 * Both Show methods follow one path: claim adLoading, create an ad, subscribe its handlers, then
 * call LoadAd. From there the network's events drive the rest, with the loaded event showing the
 * ad at once. The two kinds share adLoading, so a rewarded request is also dropped while an
 * interstitial is pending, and the caller gets no signal of it.
 */
using Gunsmith.Platform;
using Gunsmith.Platform.Sdk;

namespace Gunsmith.Services;

/// <summary>
/// Requests one ad at a time from the network: a request made while another is loading or on screen is dropped,
/// and a failure or a close frees the worker again.
/// </summary>
public sealed class AdsWorkerMobile : IAdsWorker
{
    private readonly GameLog log;
    private readonly IAdsSdk sdk;
    private readonly string interstitialUnitId;

    public IInterstitialAd? interstitial;
    public IRewardedAd? rewardedAd;

    // Network events may arrive on the network's thread.
    public volatile bool adLoading;
    /// <summary>
    /// Set when a reward is earned and left set by later requests; only a write through
    /// CanBeRewarded or the field clears it.
    /// </summary>
    public volatile bool canBeRewarded;

    public AdsWorkerMobile(GameLog log, IAdsSdk sdk, string interstitialUnitId)
    {
        this.log = log;
        this.sdk = sdk;
        this.interstitialUnitId = interstitialUnitId;
    }

    public Action? OnInterstitialClosed { get; set; }

    public bool CanBeRewarded
    {
        set => canBeRewarded = value;
    }

    public void ShowInterstitial()
    {
        if (adLoading) return;
        adLoading = true;
        var ad = sdk.CreateInterstitial(interstitialUnitId);
        interstitial = ad;
        ad.OnAdLoaded += () =>
        {
            ad.Show();
            log.Info("HandleAdLoaded event received");
        };
        ad.OnAdClosed += () =>
        {
            log.Info("HandleAdClosed event received");
            // Runs before adLoading is cleared, so a handler that asks for another ad here has
            // that request dropped.
            OnInterstitialClosed?.Invoke();
            adLoading = false;
        };
        ad.OnAdFailedToLoad += _ =>
        {
            log.Info("Failed to load received");
            adLoading = false;
        };
        // Loading comes after the subscriptions, so an event raised during LoadAd itself still
        // finds its handler.
        var request = sdk.BuildRequest();
        log.Info("Loading interstitial ad");
        ad.LoadAd(request);
    }

    public void ShowRewarded()
    {
        if (adLoading) return;
        adLoading = true;
        var ad = sdk.CreateRewarded(null);
        rewardedAd = ad;
        ad.OnAdLoaded += () =>
        {
            log.Info("HandleRewardedAdLoaded event received");
            ad.Show();
        };
        ad.OnUserEarnedReward += () =>
        {
            log.Info("Earned event received");
            // Earning does not free the worker; adLoading stays set until the close event.
            canBeRewarded = true;
        };
        ad.OnAdFailedToShow += _ =>
        {
            log.Info("Failed to show received");
            adLoading = false;
        };
        ad.OnAdFailedToLoad += _ =>
        {
            log.Info("Failed to load received");
            adLoading = false;
        };
        ad.OnAdClosed += () =>
        {
            log.Info("HandleRewardedAdClosed event received");
            adLoading = false;
        };
        var request = sdk.BuildRequest();
        log.Info("Loading rewarded ad");
        ad.LoadAd(request);
    }
}
