namespace Gunsmith.Services;

/// <summary>The phone's repair reminder as the workshop uses it: the pending one is cancelled when a repair is skipped.</summary>
public interface IRepairNotifications
{
    /// <summary>Cancels the pending repair notification (identifier 1), whether or not one was scheduled.</summary>
    void CancelRepairNotification();
}
