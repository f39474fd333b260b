namespace Gunsmith.Platform.Sdk;

/// <summary>
/// The app-platform SDK of a machine that has none: the dependency check answers <see cref="Outcome"/> after
/// <see cref="Delay"/>, on a pool thread as the real one does.
/// </summary>
public sealed class LocalAppPlatformSdk : IAppPlatformSdk
{
    public TimeSpan Delay { get; set; } = TimeSpan.FromMilliseconds(200);

    /// <summary>What the check reports; tests set a failure.</summary>
    public DependencyStatus Outcome { get; set; } = DependencyStatus.Available;

    public AppPlatformApp DefaultInstance { get; } = new("[DEFAULT]");

    public int Checks { get; private set; }

    public async Task<DependencyStatus> CheckAndFixDependenciesAsync()
    {
        Checks++;
        await Task.Delay(Delay).ConfigureAwait(false);
        return Outcome;
    }
}
