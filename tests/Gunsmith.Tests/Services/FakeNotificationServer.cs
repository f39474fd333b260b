/*
 * Stands in for the desktop's notification service on a test bus. StartAsync connects, installs
 * the handler and claims the service name; after that the connection passes each call on the
 * object path to HandleMethodAsync, which reads the arguments, records them in a queue and
 * replies. Tests read the queues once the client has flushed.
 */
using System.Collections.Concurrent;
using Gunsmith.Desktop.Services;
using Tmds.DBus.Protocol;

namespace Gunsmith.Tests.Services;

/// <summary>A notification service on a test bus: takes the well-known name, records Notify and CloseNotification, hands out ids from 7 up.</summary>
public sealed class FakeNotificationServer : IPathMethodHandler, IDisposable
{
    private readonly DBusConnection connection;
    /// <summary>
    /// Must not start at 0, which in a Notify call means that nothing is replaced.
    /// </summary>
    private uint nextId = 7;

    private FakeNotificationServer(DBusConnection connection)
    {
        this.connection = connection;
    }

    public sealed record Notify(string App, uint ReplacesId, string Summary, string Body, byte Urgency, uint IdGiven);

    /// <summary>
    /// Filled by the connection's handler while the test runs on its own thread, hence a concurrent
    /// queue.
    /// </summary>
    public ConcurrentQueue<Notify> Notified { get; } = new();

    public ConcurrentQueue<uint> Closed { get; } = new();

    public string Path => DBusNotifications.ObjectPath;

    public bool HandlesChildPaths => false;

    public static async Task<FakeNotificationServer> StartAsync(string address)
    {
        var bus = new DBusConnection(address);
        await bus.ConnectAsync();
        var server = new FakeNotificationServer(bus);
        // The handler goes in before the name is claimed; otherwise a client could find the name
        // and get no answer from this object.
        bus.AddMethodHandler(server);
        await bus.RequestNameAsync(DBusNotifications.ServiceName);
        return server;
    }

    public ValueTask HandleMethodAsync(MethodContext context)
    {
        var request = context.Request;
        // The interface has the same text as the bus name, so one constant serves for both.
        if (request.InterfaceAsString != DBusNotifications.ServiceName)
        {
            context.ReplyUnknownMethodError();
            return ValueTask.CompletedTask;
        }
        var reader = request.GetBodyReader();
        switch (request.MemberAsString)
        {
            case "Notify":
            {
                string app = reader.ReadString();
                uint replaces = reader.ReadUInt32();
                // The reader moves strictly forward, so the icon, the actions and, further down,
                // the timeout are read and dropped to reach the fields after them and keep the
                // order of the signature.
                reader.ReadString();
                string summary = reader.ReadString();
                string body = reader.ReadString();
                reader.ReadArrayOfString();
                // Stays 255 when the caller sends no urgency hint, which sets that case apart from
                // the standard's levels 0 to 2.
                byte urgency = 255;
                foreach (var (key, value) in reader.ReadDictionaryOfStringToVariantValue())
                    if (key == "urgency") urgency = value.GetByte();
                reader.ReadInt32();
                // A first call with replaces 0 gets 7 and moves the counter to 8; a second with
                // replaces 7 gets 7 again and leaves the counter alone.
                uint id = replaces != 0 ? replaces : nextId++;
                // Recorded before the reply goes out, so a client that has its answer can rely on
                // the entry being there.
                Notified.Enqueue(new Notify(app, replaces, summary, body, urgency, id));
                using var writer = context.CreateReplyWriter("u");
                writer.WriteUInt32(id);
                context.Reply(writer.CreateMessage());
                break;
            }
            case "CloseNotification":
            {
                Closed.Enqueue(reader.ReadUInt32());
                // The reply has no signature and no body, but the caller still needs it to finish
                // its call.
                using var writer = context.CreateReplyWriter(null);
                context.Reply(writer.CreateMessage());
                break;
            }
            default:
                context.ReplyUnknownMethodError();
                break;
        }
        return ValueTask.CompletedTask;
    }

    public void Dispose() => connection.Dispose();
}
