namespace Gunsmith.Platform.Sdk;

/// <summary>The app platform's SDK: checks (and fixes where it can) its dependencies asynchronously, then offers its default app.</summary>
public interface IAppPlatformSdk
{
    /// <summary>Completes on a thread of the SDK's own with the check's outcome.</summary>
    Task<DependencyStatus> CheckAndFixDependenciesAsync();

    AppPlatformApp DefaultInstance { get; }
}
