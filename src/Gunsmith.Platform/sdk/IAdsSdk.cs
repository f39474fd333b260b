namespace Gunsmith.Platform.Sdk;

/// <summary>An advertising network: started once, then asked for full-screen ads by unit identifier.</summary>
public interface IAdsSdk
{
    /// <summary>Starts the network; <paramref name="onComplete"/> runs once it is ready.</summary>
    void Initialize(Action onComplete);

    /// <summary>A new interstitial for a unit; nothing is requested until it is loaded.</summary>
    IInterstitialAd CreateInterstitial(string unitId);

    /// <summary>A new rewarded ad; the game creates it with no unit at all.</summary>
    IRewardedAd CreateRewarded(string? unitId);

    /// <summary>The network's default request (no targeting).</summary>
    AdRequest BuildRequest();
}
