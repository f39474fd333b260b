namespace Gunsmith.Platform.Sdk;

/// <summary>A social network's app SDK: started once, told when the app comes to the front, asked for a deferred app link.</summary>
public interface ISocialSdk
{
    bool IsInitialized { get; }

    /// <summary>Starts the SDK; <paramref name="onInitComplete"/> runs when it has finished trying, <paramref name="onHideUnity"/> whenever its own screens hide (false) or show (true) the game.</summary>
    void Init(Action onInitComplete, Action<bool> onHideUnity);

    /// <summary>Reports that the app was opened or brought to the front.</summary>
    void ActivateApp();

    /// <summary>Asks for the link the app was installed through; <paramref name="callback"/> gets its URL, empty when there is none.</summary>
    void FetchDeferredAppLinkData(Action<string?> callback);
}
