namespace Gunsmith.Platform.Sdk;

/// <summary>A full-screen video that grants a reward when watched to the end.</summary>
public interface IRewardedAd
{
    event Action? OnAdLoaded;

    event Action? OnAdClosed;

    event Action? OnUserEarnedReward;

    event Action<string>? OnAdFailedToShow;

    event Action<string>? OnAdFailedToLoad;

    string? UnitId { get; }

    bool IsLoaded { get; }

    void LoadAd(AdRequest request);

    void Show();
}
