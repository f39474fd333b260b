/*
 * Passes load and show requests to the shared SDK object, which later calls back through the Raise
 * methods; those update the loaded state and fire the events.
 */
namespace Gunsmith.Platform.Sdk;

/// <summary>An interstitial or rewarded ad of <see cref="LocalAdsSdk"/>.</summary>
public sealed class LocalAd : IInterstitialAd, IRewardedAd
{
    private readonly LocalAdsSdk sdk;

    internal LocalAd(LocalAdsSdk sdk, string? unitId)
    {
        this.sdk = sdk;
        UnitId = unitId;
    }

    public event Action? OnAdLoaded;

    public event Action? OnAdClosed;

    public event Action<string>? OnAdFailedToLoad;

    public event Action? OnUserEarnedReward;

    public event Action<string>? OnAdFailedToShow;

    public string? UnitId { get; }

    string IInterstitialAd.UnitId => UnitId ?? "";

    public bool IsLoaded { get; private set; }

    /// <summary>
    /// Seconds left until the load is answered: set from LoadDelay on request, reduced by each
    /// step's unscaled time, answered at zero or below.
    /// </summary>
    internal float Remaining { get; set; }

    public void LoadAd(AdRequest request) => sdk.Request(this);

    public void Show()
    {
        if (!IsLoaded)
        {
            OnAdFailedToShow?.Invoke("Not loaded");
            return;
        }
        // If another card is up, this returns with no event raised and the ad stays loaded.
        sdk.Present(this);
    }

    internal void RaiseLoaded()
    {
        // Set before the event so that a handler can call Show at once.
        IsLoaded = true;
        OnAdLoaded?.Invoke();
    }

    internal void RaiseFailedToLoad(string reason) => OnAdFailedToLoad?.Invoke(reason);

    internal void RaiseShown()
    {
        // A local "video" counts as watched once it is on screen.
        OnUserEarnedReward?.Invoke();
    }

    internal void RaiseClosed()
    {
        // Showing again takes a new load; cleared first so handlers already see the ad as
        // unloaded.
        IsLoaded = false;
        OnAdClosed?.Invoke();
    }
}
