using System.Collections.Immutable;

namespace Gunsmith.Platform.Sdk;

/// <summary>
/// The ad network of a machine without one: a load "arrives" after <see cref="LoadDelay"/> seconds of real time and
/// a shown ad stays on screen as a card (a workshop tip) until <see cref="Close"/> is called.
/// </summary>
/// <remarks>Steps itself from the runtime's frame, so all its events are raised on the game's thread.</remarks>
public sealed class LocalAdsSdk : IAdsSdk
{
    private static readonly ImmutableArray<string> Tips =
    [
        "Strip a gun in the order it was built: the highlighted part is the one that comes off next.",
        "A wet scrub lifts rust faster than a dry one. Keep the brush moving over the orange patches.",
        "Repairs keep ticking while the shop is closed. Come back later and the vise will be done.",
        "Spray in short passes. Paint only counts where it lands in the colour the customer asked for.",
        "Try a finished gun on the range: the targets there pay coins of their own.",
        "The parts shop restocks on a timer. Gold buys an early refresh.",
    ];

    private readonly GameRuntime runtime;
    private readonly List<LocalAd> pending = new();

    public LocalAdsSdk(GameRuntime runtime)
    {
        this.runtime = runtime;
        runtime.AddAfterInputSystem(Step);
    }

    /// <summary>Seconds between a load request and its answer.</summary>
    public float LoadDelay { get; set; } = 1.2f;

    /// <summary>How loads are answered; tests set Fail or Never.</summary>
    public LocalAdFill Fill { get; set; } = LocalAdFill.Fill;

    public bool Initialized { get; private set; }

    /// <summary>Load requests received so far.</summary>
    public int LoadRequests { get; private set; }

    /// <summary>The ad on screen now, or null.</summary>
    public LocalAd? Showing { get; private set; }

    /// <summary>The tip the card on screen shows.</summary>
    public string? ShowingTip { get; private set; }

    public void Initialize(Action onComplete)
    {
        Initialized = true;
        onComplete();
    }

    public IInterstitialAd CreateInterstitial(string unitId) => new LocalAd(this, unitId);

    public IRewardedAd CreateRewarded(string? unitId) => new LocalAd(this, unitId);

    public AdRequest BuildRequest() => AdRequest.Default;

    /// <summary>The card's close button: takes the ad off the screen and reports it closed.</summary>
    public void Close()
    {
        var ad = Showing;
        if (ad is null) return;
        Showing = null;
        ShowingTip = null;
        ad.RaiseClosed();
    }

    internal void Request(LocalAd ad)
    {
        LoadRequests++;
        if (Fill == LocalAdFill.Never) return;
        ad.Remaining = LoadDelay;
        pending.Add(ad);
    }

    internal void Present(LocalAd ad)
    {
        // One card at a time; a second show while one is up replaces nothing.
        if (Showing is not null) return;
        Showing = ad;
        ShowingTip = Tips[runtime.Random.Next(Tips.Length)];
        ad.RaiseShown();
    }

    private void Step()
    {
        if (pending.Count == 0) return;
        float dt = runtime.Time.UnscaledDeltaTime;
        for (int i = pending.Count - 1; i >= 0; i--)
        {
            var ad = pending[i];
            ad.Remaining -= dt;
            if (ad.Remaining > 0f) continue;
            pending.RemoveAt(i);
            if (Fill == LocalAdFill.Fail) ad.RaiseFailedToLoad("No fill");
            else ad.RaiseLoaded();
        }
    }
}
