namespace Gunsmith.Services;

/// <summary>Talks to an ad network on behalf of <see cref="AdsManager"/>.</summary>
public interface IAdsWorker
{
    void ShowInterstitial();

    void ShowRewarded();

    /// <summary>Run when an interstitial is closed; nothing in the game sets it today.</summary>
    Action? OnInterstitialClosed { get; set; }
}
