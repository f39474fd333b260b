using Gunsmith.Platform;
using Gunsmith.Platform.Sdk;
using Tmds.DBus.Protocol;

namespace Gunsmith.Desktop.Services;

/// <summary>
/// Local notifications through the desktop's notification service (org.freedesktop.Notifications on the session bus).
/// The game's own identifiers map to the ids the service hands out, so sending id 1 again replaces the notification
/// on screen and cancelling id 1 closes it. A notification due later waits on a timer here.
/// </summary>
/// <remarks>
/// Calls never block the game: each runs on the pool, one after another, and the bus is reached on first use. With
/// no session bus or no notification service one line goes to the log, and everything after that does nothing.
/// </remarks>
public sealed class DBusNotifications : INotificationService, IDisposable
{
    public const string ServiceName = "org.freedesktop.Notifications";
    public const string ObjectPath = "/org/freedesktop/Notifications";
    public const string AppName = "Gunsmith Workshop";

    private readonly GameLog log;
    private readonly string? address;
    private readonly IClock clock;
    private readonly object gate = new();
    private readonly Dictionary<string, NotificationChannel> channels = new();
    private readonly Dictionary<int, uint> shown = new();
    private readonly Dictionary<int, Timer> waiting = new();
    private Task queue = Task.CompletedTask;
    private DBusConnection? connection;
    private bool unavailable;
    private bool disposed;

    /// <param name="address">The session bus address; null reads DBUS_SESSION_BUS_ADDRESS.</param>
    public DBusNotifications(GameLog log, IClock clock, string? address = null)
    {
        this.log = log;
        this.clock = clock;
        this.address = address ?? Environment.GetEnvironmentVariable("DBUS_SESSION_BUS_ADDRESS");
    }

    /// <summary>True once the bus or the service turned out to be missing; nothing is sent after that.</summary>
    public bool Unavailable
    {
        get { lock (gate) return unavailable; }
    }

    public void RegisterNotificationChannel(NotificationChannel channel)
    {
        // The desktop service has no channels: the channel's importance becomes each notification's urgency.
        lock (gate) channels[channel.Id] = channel;
    }

    public void SendNotification(LocalNotification notification, string channelId, int id)
    {
        NotificationChannel? channel;
        lock (gate)
        {
            if (disposed) return;
            channels.TryGetValue(channelId, out channel);
            if (waiting.Remove(id, out var old)) old.Dispose();
        }
        var due = notification.FireTime - clock.Now;
        if (due <= TimeSpan.Zero)
        {
            Enqueue(() => NotifyAsync(notification, channel, id));
            return;
        }
        var timer = new Timer(_ =>
        {
            lock (gate)
            {
                if (!waiting.Remove(id, out var t)) return;
                t.Dispose();
            }
            Enqueue(() => NotifyAsync(notification, channel, id));
        });
        lock (gate) waiting[id] = timer;
        timer.Change(due, Timeout.InfiniteTimeSpan);
    }

    public void CancelNotification(int id)
    {
        lock (gate)
        {
            if (waiting.Remove(id, out var t)) t.Dispose();
        }
        Enqueue(() => CloseAsync(id));
    }

    /// <summary>Completes when every call asked for so far has been made (for tests and for a clean exit).</summary>
    public Task Flush()
    {
        lock (gate) return queue;
    }

    private void Enqueue(Func<Task> call)
    {
        lock (gate)
        {
            if (unavailable || disposed) return;
            queue = queue.ContinueWith(_ => call(), TaskScheduler.Default).Unwrap();
        }
    }

    private async Task NotifyAsync(LocalNotification n, NotificationChannel? channel, int id)
    {
        var bus = await ConnectAsync().ConfigureAwait(false);
        if (bus is null) return;
        uint replaces;
        lock (gate) replaces = shown.GetValueOrDefault(id);
        MessageBuffer message;
        using (var writer = bus.GetMessageWriter())
        {
            writer.WriteMethodCallHeader(ServiceName, ObjectPath, ServiceName, "Notify", "susssasa{sv}i");
            writer.WriteString(AppName);
            writer.WriteUInt32(replaces);
            writer.WriteString("");
            writer.WriteString(n.Title);
            writer.WriteString(n.Text);
            writer.WriteArray(Array.Empty<string>());
            var hints = writer.WriteDictionaryStart();
            writer.WriteDictionaryEntryStart();
            writer.WriteString("urgency");
            writer.WriteVariantByte(UrgencyOf(channel));
            writer.WriteDictionaryEntryStart();
            writer.WriteString("desktop-entry");
            writer.WriteVariantString("gunsmith-workshop");
            writer.WriteDictionaryEnd(hints);
            writer.WriteInt32(-1);
            message = writer.CreateMessage();
        }
        try
        {
            uint serverId = await bus.CallMethodAsync(message, (Message m, object? _) => m.GetBodyReader().ReadUInt32(), null).ConfigureAwait(false);
            lock (gate) shown[id] = serverId;
        }
        catch (DBusExceptionBase e)
        {
            GiveUp($"No desktop notifications: {e.Message}");
        }
    }

    private async Task CloseAsync(int id)
    {
        uint serverId;
        lock (gate)
        {
            if (!shown.Remove(id, out serverId)) return;
        }
        var bus = await ConnectAsync().ConfigureAwait(false);
        if (bus is null) return;
        MessageBuffer message;
        using (var writer = bus.GetMessageWriter())
        {
            writer.WriteMethodCallHeader(ServiceName, ObjectPath, ServiceName, "CloseNotification", "u");
            writer.WriteUInt32(serverId);
            message = writer.CreateMessage();
        }
        try { await bus.CallMethodAsync(message).ConfigureAwait(false); }
        catch (DBusExceptionBase)
        {
            // Already gone from the screen: the service says so with an error, and there is nothing left to close.
        }
    }

    private async Task<DBusConnection?> ConnectAsync()
    {
        lock (gate)
        {
            if (connection is not null) return connection;
            if (unavailable || disposed) return null;
        }
        if (string.IsNullOrEmpty(address))
        {
            GiveUp("No desktop notifications: no session bus (DBUS_SESSION_BUS_ADDRESS is not set)");
            return null;
        }
        var bus = new DBusConnection(address);
        try { await bus.ConnectAsync().ConfigureAwait(false); }
        catch (Exception e) when (e is DBusExceptionBase or IOException or System.Net.Sockets.SocketException or ArgumentException or InvalidOperationException)
        {
            bus.Dispose();
            GiveUp($"No desktop notifications: the session bus did not answer ({e.Message})");
            return null;
        }
        lock (gate)
        {
            if (disposed) { bus.Dispose(); return null; }
            connection = bus;
        }
        return bus;
    }

    private void GiveUp(string line)
    {
        lock (gate)
        {
            if (unavailable) return;
            unavailable = true;
        }
        log.Info(line);
    }

    /// <summary>The urgency hint: 0 low, 1 normal. A high-importance channel stays normal: critical notices never time out on most desktops.</summary>
    private static byte UrgencyOf(NotificationChannel? channel) =>
        channel is null || channel.Importance >= NotificationImportance.Default ? (byte)1 : (byte)0;

    public void Dispose()
    {
        DBusConnection? bus;
        lock (gate)
        {
            if (disposed) return;
            disposed = true;
            foreach (var t in waiting.Values) t.Dispose();
            waiting.Clear();
            bus = connection;
            connection = null;
        }
        bus?.Dispose();
    }
}
