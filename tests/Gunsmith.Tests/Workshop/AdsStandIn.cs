using Gunsmith.Platform.Hosting;
using Gunsmith.Platform.Sdk;

namespace Gunsmith.Tests.Workshop;

/// <summary>The local ad stand-in that answers quickly, as the workshop's play-throughs use it.</summary>
internal static class AdsStandIn
{
    public static LocalAdsSdk Install(HeadlessHost host)
    {
        var sdk = new LocalAdsSdk(host.Runtime) { LoadDelay = 0.3f };
        host.Runtime.Services.Set<IAdsSdk>(sdk);
        host.Runtime.Services.Set(sdk);
        return sdk;
    }
}
