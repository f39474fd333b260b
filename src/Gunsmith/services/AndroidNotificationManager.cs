using System.Collections.Immutable;
using Gunsmith.Platform;
using Gunsmith.Platform.Sdk;

namespace Gunsmith.Services;

/// <summary>
/// The workshop's repair notifications: registers the "repair" channel at start-up, cancels notification 1 when a
/// repair is skipped, and tells the player about a finished repair while the game is in the background.
/// </summary>
public sealed class AndroidNotificationManager : Component, IRepairNotifications
{
    public const string ChannelId = "repair";
    public const int RepairNotificationId = 1;
    public const string RepairFinishedTitle = "Repair finished";

    /// <summary>The channel as registered at every start of the workshop.</summary>
    public static readonly NotificationChannel RepairChannel = new()
    {
        Id = ChannelId,
        Name = "Repair Info",
        Description = "Repair notifications",
        Importance = NotificationImportance.High,
        CanBypassDnd = false,
        CanShowBadge = false,
        EnableLights = false,
        EnableVibration = false,
        VibrationPattern = ImmutableArray<long>.Empty,
        LockScreenVisibility = 0,
    };

    private bool inBackground;

    /// <summary>The window is minimised or has lost the focus (the app is paused).</summary>
    public bool InBackground => inBackground;

    protected override void Start() => ServiceOf(Runtime).RegisterNotificationChannel(RepairChannel);

    /// <summary>Cancels notification 1, whether or not one was sent.</summary>
    public void CancelRepairNotification() => ServiceOf(Runtime).CancelNotification(RepairNotificationId);

    /// <summary>Sends notification 1 on the "repair" channel, to fire <paramref name="timetoEnd"/> seconds from now; it replaces an earlier one.</summary>
    public void sendRepairNotifications(string title, string desc, int timetoEnd)
    {
        var notification = new LocalNotification(title, desc, Runtime.Clock.Now.AddSeconds(timetoEnd));
        ServiceOf(Runtime).SendNotification(notification, ChannelId, RepairNotificationId);
    }

    /// <summary>A repair at the bench grinder has finished: while the game is in the background the player hears of it at once.</summary>
    public void GrinderRepairFinished(string partName)
    {
        if (inBackground) sendRepairNotifications(RepairFinishedTitle, partName, 0);
    }

    protected override void OnApplicationPause(bool pauseStatus) => inBackground = pauseStatus;

    /// <summary>The notification service the host registered, or an in-memory one, registered on first use.</summary>
    public static INotificationService ServiceOf(GameRuntime runtime) => HostServices.Of<INotificationService, LocalNotifications>(runtime, () => new LocalNotifications());
}
