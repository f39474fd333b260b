/*
 * Tests the path from AndroidNotificationManager through DBusNotifications to a session bus.
 * Workshop builds a headless host with the service registered and the manager in its scene; the
 * tests then pause the application, since a repair finished in focus sends nothing. Sending is
 * asynchronous, so each test awaits Flush before it looks at the fake server's queues or the log.
 * The failure cases leave out the notification service or the bus itself and expect a single log
 * line.
 */
using Gunsmith.Desktop.Services;
using Gunsmith.Platform;
using Gunsmith.Platform.Hosting;
using Gunsmith.Platform.Sdk;
using Gunsmith.Services;

namespace Gunsmith.Tests.Services;

/// <summary>The repair notification through a real session bus to a fake desktop notification service.</summary>
public sealed class DBusNotificationsTests
{
    /// <summary>
    /// Builds the host, service and manager for one test. The caller owns host and service and must
    /// dispose both.
    /// </summary>
    private static (HeadlessHost Host, AndroidNotificationManager Manager, DBusNotifications Service) Workshop(string? address)
    {
        var host = new HeadlessHost();
        var service = new DBusNotifications(host.Runtime.Log, host.Clock, address ?? "");
        // Registered before the scene loads, so the manager finds the service from its first frame
        // on.
        host.Runtime.Services.Set<INotificationService>(service);
        AndroidNotificationManager? manager = null;
        host.Load(s => manager = s.CreateObject("Main Camera").AddComponent<AndroidNotificationManager>());
        host.Tick();
        return (host, manager!, service);
    }

    [NeedsDBusDaemonFact]
    public async Task A_grinder_repair_finished_in_the_background_shows_one_notification_that_a_skip_closes()
    {
        // Using declarations are disposed in reverse order, so the service and host close before
        // the server and the bus they talk to.
        using var bus = new PrivateSessionBus();
        using var server = await FakeNotificationServer.StartAsync(bus.Address);
        var (host, manager, service) = Workshop(bus.Address);
        using var _ = host;
        using var __ = service;

        manager.GrinderRepairFinished("Barrel");   // in focus: the player sees it happen, nothing is sent
        // Without this wait an empty queue would prove nothing, because a message could still be
        // on its way.
        await service.Flush();
        Assert.Empty(server.Notified);

        host.Runtime.SendApplicationPause(true);
        manager.GrinderRepairFinished("Barrel");
        await service.Flush();
        var sent = Assert.Single(server.Notified);
        // ReplacesId 0 asks for a new notification, and urgency 1 is the desktop notification
        // standard's normal level.
        Assert.Equal(("Gunsmith Workshop", 0u, "Repair finished", "Barrel", (byte)1), (sent.App, sent.ReplacesId, sent.Summary, sent.Body, sent.Urgency));

        // A second finished repair replaces notification 1 on screen rather than stacking another.
        manager.GrinderRepairFinished("Bolt carrier");
        await service.Flush();
        Assert.Equal(sent.IdGiven, server.Notified.Last().ReplacesId);

        manager.CancelRepairNotification();
        await service.Flush();
        // The server gives a replacement the id it replaces, so after two repairs there is still
        // one id to close.
        Assert.Equal(sent.IdGiven, Assert.Single(server.Closed));
        Assert.DoesNotContain(host.LogLines, l => l.Level == LogLevel.Error);
    }

    [NeedsDBusDaemonFact]
    public async Task A_bus_without_a_notification_service_gives_one_log_line()
    {
        using var bus = new PrivateSessionBus();
        var (host, manager, service) = Workshop(bus.Address);
        using var _ = host;
        using var __ = service;
        // In focus the manager would send nothing and the missing service would go unnoticed.
        host.Runtime.SendApplicationPause(true);

        manager.GrinderRepairFinished("Barrel");
        await service.Flush();
        // A second repair and a cancel after the first failure must not add to the log.
        manager.GrinderRepairFinished("Barrel");
        manager.CancelRepairNotification();
        await service.Flush();

        Assert.Single(host.LogLines, l => l.Text.StartsWith("No desktop notifications", StringComparison.Ordinal));
        Assert.True(service.Unavailable);
    }

    [Theory]
    [InlineData("")]
    [InlineData("unix:path=/nonexistent/gunsmith-test-bus")]
    public async Task No_session_bus_gives_one_log_line_and_no_exception(string address)
    {
        var (host, manager, service) = Workshop(address);
        using var _ = host;
        using var __ = service;
        host.Runtime.SendApplicationPause(true);

        manager.GrinderRepairFinished("Barrel");
        // Called directly as well, so three requests in a row meet the missing bus and still leave
        // one line.
        manager.sendRepairNotifications("Repair finished", "Barrel", 0);
        manager.CancelRepairNotification();
        await service.Flush();

        Assert.Single(host.LogLines, l => l.Text.StartsWith("No desktop notifications", StringComparison.Ordinal));
        Assert.DoesNotContain(host.LogLines, l => l.Level == LogLevel.Error);
    }
}
