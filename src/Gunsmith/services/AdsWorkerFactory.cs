using Gunsmith.Platform;
using Gunsmith.Platform.Sdk;

namespace Gunsmith.Services;

/// <summary>Makes ad workers and finds the runtime's ad network.</summary>
public static class AdsWorkerFactory
{
    /// <summary>A new worker every call; its state starts idle.</summary>
    public static IAdsWorker ManagerInstance(GameRuntime runtime) => new AdsWorkerMobile(runtime.Log, SdkOf(runtime), UnitIdOf(runtime));

    /// <summary>The network the host registered, or the local stand-in, registered on first use.</summary>
    public static IAdsSdk SdkOf(GameRuntime runtime)
    {
        var sdk = runtime.Services.Get<IAdsSdk>();
        if (sdk is not null) return sdk;
        var local = new LocalAdsSdk(runtime);
        runtime.Services.Set<IAdsSdk>(local);
        runtime.Services.Set(local);
        return local;
    }

    private static string UnitIdOf(GameRuntime runtime) =>
        runtime.Services.Get<AdsSettings>()?.interstitialUnitId ?? AdsSettings.DefaultInterstitialUnitId;
}
