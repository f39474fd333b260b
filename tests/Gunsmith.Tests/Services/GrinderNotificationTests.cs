/*
 * Plays a grinder repair from accepting the mission to the finished part, with the window in the
 * background at the end, and checks the one notification that reaches a fake server on a private
 * bus. The player is driven through the same views a user passes: table, repair view, vise,
 * grinder. Each step relies on the one before it.
 */
using Gunsmith.Desktop.Services;
using Gunsmith.Platform.Sdk;
using Gunsmith.Tests.Stations;

namespace Gunsmith.Tests.Services;

/// <summary>A grinder repair that finishes while the window is in the background says so on the desktop.</summary>
public sealed class GrinderNotificationTests
{
    [NeedsDBusDaemonFact]
    public async Task Mission_2s_keeper_finishing_on_the_grinder_in_the_background_sends_one_notification_with_its_name()
    {
        using var bus = new PrivateSessionBus();
        using var server = await FakeNotificationServer.StartAsync(bus.Address);
        DBusNotifications? service = null;
        // The service needs the host's log and clock, so it is created in this callback, which
        // runs before the workshop starts.
        using var p = new WorkshopPlayer(beforeStart: host =>
        {
            service = new DBusNotifications(host.Runtime.Log, host.Clock, bus.Address);
            host.Runtime.Services.Set<INotificationService>(service);
        });
        using var _ = service;
        // Marks the first entry as completed by hand, so the test can go straight to mission 2.
        p.Tracker.missionCompleted[0] = 1;
        p.AcceptMission(2);
        p.TakeGunOut();
        var copy = p.RemovePart(4);
        p.SelectOnTable(copy);
        p.SendToRepair();
        p.GoToRepairView();
        // Slot 1 of the vise is the index under which the repair is looked up below.
        p.DragIntoVise(copy, 1);
        p.Host.TapObject(p.Bench.Grinder.Transform.Find("Motor")!.GameObject);
        p.Arrive(CameraStates.BenchGrinder);
        p.Host.TapObject(p.Bench.Grinder.Transform.Find("Switch")!.GameObject);
        // Makes sure the grinder runs before the pause; otherwise a missed tap would only show as
        // a timeout later.
        Assert.True(p.Repair.repairWorks);

        // The player switches to another window; the grinder works on.
        p.Host.Runtime.SendApplicationPause(true);
        // The limit is the repair's own remaining time plus two seconds of slack, read once before
        // the run begins.
        Assert.True(p.Host.RunUntil(() => p.Repair.repairElements[1]!.repairDone, p.Repair.repairElements[1]!.timeToFinish + 2f));
        p.Host.Tick(3);
        await service!.Flush();

        var sent = Assert.Single(server.Notified);
        Assert.Equal(("Repair finished", copy.name), (sent.Summary, sent.Body));
    }
}
