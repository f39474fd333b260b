namespace Gunsmith.Tests.Services;

/// <summary>A fact that needs the dbus-daemon binary; skipped with the reason where it is not installed.</summary>
public sealed class NeedsDBusDaemonFactAttribute : FactAttribute
{
    public NeedsDBusDaemonFactAttribute()
    {
        if (PrivateSessionBus.DaemonPath is null) Skip = "dbus-daemon is not installed (apt package dbus; .ci/run installs it)";
    }
}
