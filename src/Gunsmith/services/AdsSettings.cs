namespace Gunsmith.Services;

/// <summary>Ad configuration a host can place in the runtime's services before the first ad.</summary>
public sealed class AdsSettings
{
    /// <summary>A placeholder of our own (publisher, then unit); a release sets the real unit here.</summary>
    public const string DefaultInterstitialUnitId = "gunsmith-placeholder/interstitial";

    public string interstitialUnitId = DefaultInterstitialUnitId;
}
