namespace Gunsmith.Platform.Sdk;

/// <summary>The device's local notifications: channels, notifications with an identifier of the app's choosing, cancelling by that identifier.</summary>
/// <remarks>Sending again with an identifier that is still shown or pending replaces that notification.</remarks>
public interface INotificationService
{
    void RegisterNotificationChannel(NotificationChannel channel);

    void SendNotification(LocalNotification notification, string channelId, int id);

    void CancelNotification(int id);
}
