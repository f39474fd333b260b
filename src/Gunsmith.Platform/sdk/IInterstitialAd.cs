namespace Gunsmith.Platform.Sdk;

/// <summary>A full-screen ad shown between screens. Events may be raised on the network's own thread.</summary>
public interface IInterstitialAd
{
    event Action? OnAdLoaded;

    event Action? OnAdClosed;

    event Action<string>? OnAdFailedToLoad;

    string UnitId { get; }

    bool IsLoaded { get; }

    void LoadAd(AdRequest request);

    /// <summary>Shows a loaded ad; does nothing before it has loaded.</summary>
    void Show();
}
