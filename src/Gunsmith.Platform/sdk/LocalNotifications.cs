namespace Gunsmith.Platform.Sdk;

/// <summary>Notifications of a machine without a notification service: kept in memory, shown nowhere.</summary>
public sealed class LocalNotifications : INotificationService
{
    private readonly Dictionary<string, NotificationChannel> channels = new();
    private readonly Dictionary<int, (LocalNotification Notification, string Channel)> pending = new();

    /// <summary>Every registration, in order, repeats included.</summary>
    public List<NotificationChannel> Registrations { get; } = new();

    /// <summary>Every cancel, in order, with the identifier given.</summary>
    public List<int> Cancels { get; } = new();

    public IReadOnlyDictionary<string, NotificationChannel> Channels => channels;

    public IReadOnlyDictionary<int, (LocalNotification Notification, string Channel)> Pending => pending;

    public void RegisterNotificationChannel(NotificationChannel channel)
    {
        Registrations.Add(channel);
        channels[channel.Id] = channel;
    }

    public void SendNotification(LocalNotification notification, string channelId, int id) => pending[id] = (notification, channelId);

    public void CancelNotification(int id)
    {
        Cancels.Add(id);
        pending.Remove(id);
    }
}
