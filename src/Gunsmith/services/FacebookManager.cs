using Gunsmith.Platform;
using Gunsmith.Platform.Sdk;

namespace Gunsmith.Services;

/// <summary>Starts the social SDK from the menu (or, when it already runs, reports the app's activation) and logs a deferred app link.</summary>
public sealed class FacebookManager : Singleton<FacebookManager>
{
    public const string InitFailedLine = "Failed to Initialize the Facebook SDK";

    public void Initialize()
    {
        var sdk = SdkOf(Runtime);
        if (sdk.IsInitialized)
        {
            sdk.ActivateApp();
            return;
        }
        sdk.Init(InitCallback, OnHideUnity);
    }

    private void InitCallback()
    {
        var sdk = SdkOf(Runtime);
        if (!sdk.IsInitialized)
        {
            Log.Info(InitFailedLine);
            return;
        }
        sdk.ActivateApp();
        sdk.FetchDeferredAppLinkData(DeepLinkCallback);
    }

    private void DeepLinkCallback(string? url)
    {
        if (!string.IsNullOrEmpty(url)) Log.Info(url);
    }

    /// <summary>Game time stops while the SDK's own screens cover the game.</summary>
    private void OnHideUnity(bool isGameShown) => Time.TimeScale = isGameShown ? 1f : 0f;

    /// <summary>The social SDK the host registered, or the local stand-in, registered on first use.</summary>
    public static ISocialSdk SdkOf(GameRuntime runtime) => HostServices.Of<ISocialSdk, LocalSocialSdk>(runtime, () => new LocalSocialSdk(runtime));
}
