using Gunsmith.Platform;

namespace Gunsmith.Services;

/// <summary>Stands in for the phone's notification manager where none is attached: counts and logs the cancels.</summary>
public sealed class RepairNotificationLog : Component, IRepairNotifications
{
    /// <summary>How many times the pending repair notification was cancelled.</summary>
    public int cancelCount;

    public void CancelRepairNotification()
    {
        cancelCount++;
        Log.Info("repair notification cancelled");
    }
}
