using Gunsmith.Platform;

namespace Gunsmith.Services;

/// <summary>The analytics holder: the first one lives for the rest of the run; it sends nothing.</summary>
/// <remarks>"The first live one" is kept per runtime, in its services, as the ads singleton keeps its instance.</remarks>
public sealed class AnalyticsManager : Component
{
    /// <summary>Never set: the analytics SDK is never started.</summary>
    public bool firebaseReady;

    /// <summary>The runtime's analytics manager, or null before one was created.</summary>
    public static AnalyticsManager? Instance(GameRuntime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        return runtime.Services.Get<Slot>()?.Live;
    }

    protected override void Awake()
    {
        var slot = Runtime.Services.Get<Slot>();
        if (slot is null)
        {
            slot = new Slot();
            Runtime.Services.Set(slot);
        }
        slot.Live ??= this;
        // Later copies are neither destroyed nor kept: they end with their scene.
        Runtime.DontDestroyOnLoad(slot.Live.GameObject);
    }

    /// <summary>The analytics start-up; empty, as the SDK is never started.</summary>
    public void TenjinInit()
    {
    }

    protected override void OnApplicationPause(bool pauseStatus)
    {
    }

    private sealed class Slot
    {
        private AnalyticsManager? live;

        public AnalyticsManager? Live
        {
            get => live is { IsAlive: true } ? live : null;
            set => live = value;
        }
    }
}
