namespace Gunsmith.Services;

/// <summary>Ad configuration a host can place in the runtime's services before the first ad.</summary>
public sealed class AdsSettings
{
    /// <summary>A test unit of the ad network: publisher number, then unit number.</summary>
    public const string DefaultInterstitialUnitId = "ca-app-pub-3940256099942544/1033173712";

    public string interstitialUnitId = DefaultInterstitialUnitId;
}
