/*
 * Reopens a saved workshop under a hand-set clock and checks what the elapsed time does to the
 * grinder and sink timers. Each test first lets SavedJob.PlayAndPause write a save at SavedAt,
 * then Reopen starts a player on the same folder with the clock at another moment. Frame time
 * (Host.Run and Host.Tick) and clock time (clock.Advance) move separately, so a test can let one
 * run without the other. SendApplicationPause(true) is the point of saving, and
 * SendApplicationPause(false) the return at which missed time is settled.
 */
using Gunsmith.Frontend;
using Gunsmith.Platform;
using Gunsmith.Platform.Graphics;
using Gunsmith.Platform.Sdk;
using Gunsmith.Save;
using Gunsmith.Scenes.Workshop;
using Gunsmith.Stations;
using Gunsmith.Tests.Stations;
using Gunsmith.Tests.Workshop;

namespace Gunsmith.Tests.Save;

/// <summary>
/// Time spent away from the game, in the background or closed: the timers run by the clock, the finished grinder
/// part is announced once, a second restart keeps the paint, a clock set back is told, and the options follow the
/// player into a workshop started directly.
/// </summary>
public sealed class AwayAndBackTests : IDisposable
{
    private static readonly DateTime SavedAt = new(2026, 3, 14, 9, 30, 0, DateTimeKind.Local);

    /// <summary>
    /// xUnit builds a new instance of the class for each test, so saves are shared only between the
    /// players within one test.
    /// </summary>
    private readonly TempDataDirectory data = new();

    public void Dispose() => data.Dispose();

    /// <summary>Notifications sent, counted.</summary>
    private sealed class CountingNotifications : INotificationService
    {
        /// <summary>
        /// Keeps the notifications in the order sent. The channel and the id are dropped, so a
        /// repeat under the same id still counts as a second one.
        /// </summary>
        public List<LocalNotification> Sent { get; } = new();

        public void RegisterNotificationChannel(NotificationChannel channel)
        {
        }

        public void SendNotification(LocalNotification notification, string channelId, int id) => Sent.Add(notification);

        public void CancelNotification(int id)
        {
        }
    }

    /// <summary>
    /// With timedWash the mini games are switched off, which makes the sink run on a timer. Pass
    /// false when the saved options themselves are under test, or this call would override them.
    /// </summary>
    private WorkshopPlayer Reopen(ManualClock clock, CountingNotifications? notifications = null, bool timedWash = true) =>
        new(data.Root, clock, host =>
        {
            if (notifications is not null) host.Runtime.Services.Set<INotificationService>(notifications);
            if (timedWash) host.Runtime.FindWithTag(Tags.Options)!.GetComponent<Options>()!.HandleInputData(false);
        });

    private static RepairElement Grinder(WorkshopPlayer p) => p.Repair.repairElements[1]!;

    [Fact]
    public void In_the_background_the_grinder_runs_on_its_finished_part_is_announced_once_and_coming_back_adds_no_second_run()
    {
        var before = SavedJob.PlayAndPause(data.Root, SavedAt);
        var clock = new ManualClock(SavedAt.AddSeconds(1));
        var notifications = new CountingNotifications();
        using var p = Reopen(clock, notifications);
        // The clock stands one second after the save, so about a second should be gone from the
        // grinder. The range allows up to two.
        float left = Grinder(p).timeToFinish;
        Assert.InRange(left, before.Grinder - 2f, before.Grinder);

        // Minimised: the frames go on (the desktop runs a few a second), with the clock.
        p.Host.Runtime.SendApplicationPause(true);
        // Frames and clock move by the same amount, five seconds past the finish. With 40 s left
        // both go 45 s, which leaves the return no unrun time to put on the timers.
        p.Host.Run(left + 5f);
        clock.Advance(TimeSpan.FromSeconds(left + 5f));
        Assert.True(Grinder(p).repairDone);
        // Checked before the return, so the announcement must have come while the game was still
        // in the background.
        var sent = Assert.Single(notifications.Sent);
        Assert.Equal(Gunsmith.Services.AndroidNotificationManager.RepairFinishedTitle, sent.Title);

        p.Host.Runtime.SendApplicationPause(false);
        p.Host.Tick(5);
        Assert.Single(notifications.Sent);
        Assert.DoesNotContain(p.Host.LogLines, l => l.Text.StartsWith("Time away put on", StringComparison.Ordinal));
    }

    [Fact]
    public void Time_the_frames_did_not_run_goes_on_the_timers_at_the_return_and_a_close_then_saves_the_new_moment()
    {
        SavedJob.PlayAndPause(data.Root, SavedAt);
        var clock = new ManualClock(SavedAt.AddSeconds(1));
        using var p = Reopen(clock);
        float grinder = Grinder(p).timeToFinish, sink = p.Sink().timeToFinish;

        // Held in the background with no frame at all (a window whose loop the desktop stopped), 3 s by the clock.
        p.Host.Runtime.SendApplicationPause(true);
        // No frame runs between the pause and the return, so the whole drop of 3 s has to come
        // from the clock. The 0.01 s on either side is for float rounding.
        clock.Advance(TimeSpan.FromSeconds(3));
        p.Host.Runtime.SendApplicationPause(false);
        Assert.InRange(Grinder(p).timeToFinish, grinder - 3.01f, grinder - 2.99f);
        Assert.InRange(p.Sink().timeToFinish, sink - 3.01f, sink - 2.99f);

        // Closing after a minimise: the return is sent first, then the pause that saves with the moment of closing.
        p.Host.Runtime.SendApplicationPause(true);
        clock.Advance(TimeSpan.FromSeconds(60));
        p.Host.Runtime.SendApplicationPause(false);
        // The order matters: the return puts the 60 s on the timers, and only then does the pause
        // write them with the new moment. The grinder has by now lost 63 s in this session, enough
        // to finish it.
        p.Host.Runtime.SendApplicationPause(true);
        var saved = Assert.IsType<RepairData>(SaveDataManager.Load(data.Directory, data.Log, RepairData.Record));
        Assert.True(SavedTime.TryDecode(saved.savedTime, out var at));
        // The saved moment decodes to UTC, so the local clock is converted before comparing.
        Assert.Equal(clock.Now.ToUniversalTime(), at);
        Assert.True(Grinder(p).timeToFinish <= 0f);
    }

    [Fact]
    public void A_part_painted_and_left_on_the_grinder_keeps_its_paint_through_two_restarts()
    {
        int painted = 0;
        // The callback runs before the save is written. It paints x 0 to 7 in row 3, so the pixel
        // (4, 3) read back later lies inside the stripe.
        SavedJob.PlayAndPause(data.Root, SavedAt, beforePause: p =>
        {
            var keeper = p.Gun.gunPartsScript[SavedJob.Keeper].CopyElement!;
            var tex = keeper.BaseTexture()!;
            for (int x = 0; x < 8; x++) tex.SetPixel(x, 3, Color.red);
            tex.Apply();
            keeper.paintedPixels = painted = 8;
        });

        // The second round loads what the pause in the first one wrote. It fails if a restored
        // part shows its paint but does not save it again.
        for (int restart = 1; restart <= 2; restart++)
        {
            using var p = Reopen(new ManualClock(SavedAt.AddSeconds(restart)));
            var keeper = Grinder(p).gunElement;
            Assert.Equal(Color.red, keeper.BaseTexture()!.GetPixel(4, 3));
            Assert.Equal(painted, keeper.paintedPixels);
            p.Host.Runtime.SendApplicationPause(true);
            Assert.True(File.Exists(PaintFiles.PathOf(data.Directory, SavedJob.Keeper)), $"no paint file after restart {restart}");
        }
    }

    [Fact]
    public void A_clock_set_back_is_told_once_and_runs_no_timer_on()
    {
        SavedJob.PlayAndPause(data.Root, SavedAt);
        using var p = Reopen(new ManualClock(SavedAt.AddHours(-2)));
        var notice = p.Host.Runtime.FindObjectOfType<SavesNotice>()!.Shown;
        Assert.NotNull(notice);
        Assert.Contains("later than this computer's clock: the timers did not run on while the game was closed.", notice, StringComparison.Ordinal);
        // The notice on screen is added to those still waiting, and exactly one of them all may
        // carry the text. A copy left in the queue would make two.
        Assert.Single(SaveNotices.Of(p.Host.Runtime).Waiting.Append(new SaveNotices.Notice(notice, false)), n => n.Text.Contains("later than this computer's clock", StringComparison.Ordinal));
    }

    [Fact]
    public void A_workshop_started_directly_reads_the_saved_options_so_a_timed_wash_stays_timed()
    {
        var before = SavedJob.PlayAndPause(data.Root, SavedAt);
        // Written after the played job, so these are the options the reopened workshop finds:
        // quality level 0, mini games off and sounds off.
        SaveDataManager.Save(data.Directory, MenuButtonBehavior.OptionsRecord, new OptionsData(0, false, false));

        using var p = Reopen(new ManualClock(SavedAt.AddSeconds(2)), timedWash: false);
        var options = p.Host.Runtime.FindWithTag(Tags.Options)!.GetComponent<Options>()!;
        Assert.False(options.miniGamesMode);
        Assert.False(options.sounds);
        Assert.Equal(0, QualitySettings.Of(p.Host.Runtime).GetQualityLevel());
        Assert.False(p.Sink().MiniGames);
        // Two seconds lie between the save and the reopening, so the sink should have lost 2 s,
        // give or take 0.1.
        Assert.InRange(p.Sink().timeToFinish, before.Sink - 2.1f, before.Sink - 1.9f);
    }
}
