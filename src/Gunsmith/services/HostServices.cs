using Gunsmith.Platform;

namespace Gunsmith.Services;

/// <summary>Finds a service the host registered, or registers the local stand-in on first use (under the service type and its own).</summary>
public static class HostServices
{
    public static TService Of<TService, TLocal>(GameRuntime runtime, Func<TLocal> makeLocal)
        where TService : class
        where TLocal : class, TService
    {
        ArgumentNullException.ThrowIfNull(runtime);
        var service = runtime.Services.Get<TService>();
        if (service is not null) return service;
        var local = makeLocal();
        runtime.Services.Set<TService>(local);
        runtime.Services.Set(local);
        return local;
    }
}
