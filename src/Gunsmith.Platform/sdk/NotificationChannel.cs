using System.Collections.Immutable;

namespace Gunsmith.Platform.Sdk;

/// <summary>A notification channel as the app registers it: an identifier, what the user sees, and how it alerts.</summary>
public sealed record NotificationChannel
{
    public required string Id { get; init; }

    public required string Name { get; init; }

    public string Description { get; init; } = "";

    public NotificationImportance Importance { get; init; } = NotificationImportance.Default;

    public bool CanBypassDnd { get; init; }

    public bool CanShowBadge { get; init; }

    public bool EnableLights { get; init; }

    public bool EnableVibration { get; init; }

    /// <summary>Vibration timings in milliseconds; empty: none.</summary>
    public ImmutableArray<long> VibrationPattern { get; init; } = ImmutableArray<long>.Empty;

    /// <summary>Lock-screen visibility on the service's scale; 0 is its zero value.</summary>
    public int LockScreenVisibility { get; init; }
}
