namespace Gunsmith.Platform.Sdk;

/// <summary>
/// The social SDK of a machine that has none: initialisation "finishes" after <see cref="InitDelay"/> seconds of real
/// time, successfully unless <see cref="FailInit"/> is set, and no app link is ever pending.
/// </summary>
/// <remarks>Steps itself from the runtime's frame, so its handlers run on the game's thread.</remarks>
public sealed class LocalSocialSdk : ISocialSdk
{
    private readonly GameRuntime runtime;
    private Action? pendingInit;
    private float remaining;

    public LocalSocialSdk(GameRuntime runtime)
    {
        this.runtime = runtime;
        runtime.AddAfterInputSystem(Step);
    }

    /// <summary>Seconds between <see cref="Init"/> and its completion handler.</summary>
    public float InitDelay { get; set; } = 0.3f;

    /// <summary>When set, initialisation completes without the SDK being initialised, as an offline start does.</summary>
    public bool FailInit { get; set; }

    /// <summary>What a deferred app-link fetch answers; null: no link.</summary>
    public string? DeferredAppLink { get; set; }

    public bool IsInitialized { get; private set; }

    public int InitCalls { get; private set; }

    public int ActivateCalls { get; private set; }

    public int AppLinkFetches { get; private set; }

    /// <summary>The hide-game handler given at initialisation, for a stand-in screen that covers the game.</summary>
    public Action<bool>? HideHandler { get; private set; }

    public void Init(Action onInitComplete, Action<bool> onHideUnity)
    {
        InitCalls++;
        HideHandler = onHideUnity;
        pendingInit = onInitComplete;
        remaining = InitDelay;
    }

    public void ActivateApp() => ActivateCalls++;

    public void FetchDeferredAppLinkData(Action<string?> callback)
    {
        AppLinkFetches++;
        callback(DeferredAppLink);
    }

    private void Step()
    {
        if (pendingInit is null) return;
        remaining -= runtime.Time.UnscaledDeltaTime;
        if (remaining > 0f) return;
        var done = pendingInit;
        pendingInit = null;
        IsInitialized = !FailInit;
        done();
    }
}
