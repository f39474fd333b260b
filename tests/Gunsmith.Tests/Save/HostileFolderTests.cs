/*
 * Most tests here save a played job with SavedJob.PlayAndPause, put an obstacle at one of the
 * names in its folder, and reopen the workshop there through Open. The obstacle has to stand
 * before Open, because the records are read while the workshop starts. What the player is told is
 * taken from the scene's SavesNotice, and what was kept or written is checked in the folder
 * itself. Several tests turn on whether the notice has been tapped away before the next pause,
 * since that decides if an unread record may be replaced. The settings test needs no saved job and
 * starts the menu alone.
 */
using System.Diagnostics;
using Gunsmith.Frontend;
using Gunsmith.Platform;
using Gunsmith.Platform.Hosting;
using Gunsmith.Save;
using Gunsmith.Scenes;
using Gunsmith.Scenes.Workshop;
using Gunsmith.Tests.Frontend;
using Gunsmith.Tests.Stations;

namespace Gunsmith.Tests.Save;

/// <summary>
/// A saved job's folder where something that is not a file of ours stands at a name the game uses: a pipe, a device
/// that never ends, a folder, a file far too large. The game opens within moments, says what it could not read or
/// write, keeps what it did not read, and goes on saving everything else.
/// </summary>
public sealed class HostileFolderTests : IDisposable
{
    /// <summary>
    /// A fixed moment of saving, so a test sets how long the player was away only through the clock
    /// it gives to Open.
    /// </summary>
    private static readonly DateTime SavedAt = new(2026, 3, 14, 9, 30, 0, DateTimeKind.Local);

    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so no two cases share this
    /// folder.
    /// </summary>
    private readonly TempDataDirectory data = new();

    public void Dispose() => data.Dispose();

    private string PathOf(string name) => Path.Combine(data.Root, name);

    /// <summary>
    /// Starts the workshop on another thread, so a read that blocks on a pipe or never reaches an
    /// end fails the test after 30 seconds instead of hanging the run. The clock stands
    /// secondsLater after the save, and beforeStart runs once the menu scene is registered.
    /// </summary>
    private WorkshopPlayer Open(double secondsLater = 10, Action<HeadlessHost>? beforeStart = null)
    {
        WorkshopPlayer? opened = null;
        var open = Task.Run(() => opened = new WorkshopPlayer(data.Root, new ManualClock(SavedAt.AddSeconds(secondsLater)), host =>
        {
            // The menu button's test waits for this scene to become active, so it has to be known
            // to the runtime.
            host.Runtime.Scenes.Register(MenuScene.Index, MenuScene.Name, MenuScene.Build);
            beforeStart?.Invoke(host);
        }));
        // Wait returns false only when the time runs out; a constructor that throws comes out here
        // as an AggregateException.
        Assert.True(open.Wait(TimeSpan.FromSeconds(30)), "the workshop did not open within 30 s");
        open.GetAwaiter().GetResult();
        opened!.Host.ExpectErrors(SaveDataManager.NoLoadedData, "Progress not saved");
        opened.Host.Tick(2);
        return opened;
    }

    /// <summary>
    /// A notice with no text reads as an empty string, so assertions need no null check; a scene
    /// with no notice at all throws here.
    /// </summary>
    private static string Shown(WorkshopPlayer p) => p.Host.Runtime.FindObjectOfType<SavesNotice>()!.Shown ?? "";

    /// <summary>
    /// Puts something other than a regular file at the path. A file already there goes first,
    /// because neither mkfifo nor the link can take a name in use. Every kind but the two named
    /// ones makes a folder.
    /// </summary>
    private static void Make(string kind, string path)
    {
        if (File.Exists(path)) File.Delete(path);
        switch (kind)
        {
            case "pipe":
                // The pipe must exist before the workshop opens, hence the wait. Nothing ever
                // writes to it, so a plain blocking open for reading would not return.
                using (var mkfifo = Process.Start("mkfifo", path)) mkfifo.WaitForExit();
                break;
            case "endless device":
                // Reading /dev/zero never meets an end of file, and its reported length of zero
                // gives a reader no warning of that.
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            default:
                Directory.CreateDirectory(path);
                break;
        }
    }

    /// <summary>
    /// One record goes through three states: refused at the start, left alone by a pause while the
    /// notice is unanswered, and replaced by a pause after the tap.
    /// </summary>
    [Theory]
    [InlineData("savesmoney.save", "pipe", "the coins and gold")]
    [InlineData("savesmoney.save", "endless device", "the coins and gold")]
    [InlineData("savesrepair.save", "pipe", "the repair bench")]
    [InlineData("savessink.save", "endless device", "the sink")]
    public void A_record_that_is_a_pipe_or_a_device_is_named_on_the_screen_kept_until_the_player_goes_on_and_the_rest_plays_on(string record, string kind, string what)
    {
        var before = SavedJob.PlayAndPause(data.Root, SavedAt);
        Make(kind, PathOf(record));

        using var p = Open();
        var notice = Shown(p);
        Assert.StartsWith("Part of your progress could not be read and starts afresh: ", notice, StringComparison.Ordinal);
        Assert.Contains($"{what} ({record}: the file is empty or not a regular file)", notice, StringComparison.Ordinal);
        // The job and everything not named is back.
        Assert.Equal(4, p.Tracker.currentMission!.ID);
        // With the money record itself replaced the old coins cannot come back, so the purse is
        // compared only in the other cases.
        if (record != "savesmoney.save") Assert.Equal(before.Coins, p.Money.coins);

        // A pause before the player has seen the line through keeps the special file where it is; the rest is saved.
        p.Host.Runtime.SendApplicationPause(true);
        Assert.True(p.Host.Runtime.Log.Contains("gamesaved"));
        // A record written by this pause would load here; null shows that the name still holds
        // nothing readable.
        Assert.Null(SaveDataManager.Load(data.Directory, data.Log, Name(record)));
        Assert.NotEqual(default, File.GetLastWriteTimeUtc(PathOf("savesmissionBehavior.save")));

        // Once it is tapped away, the next save writes a record of ours in its place.
        p.TapWidget(p.Stations.OfType<SavesStation>().Single().NoticeButton.GameObject);
        // Ends the first pause, so that the next call is a new pause with a save of its own.
        p.Host.Runtime.SendApplicationPause(false);
        p.Host.Runtime.SendApplicationPause(true);
        Assert.NotNull(SaveDataManager.Load(data.Directory, data.Log, Name(record)));
    }

    [Theory]
    [InlineData("game.log", "pipe")]
    [InlineData("savesmoney.save.tmp", "pipe")]
    [InlineData("paint-4.texels", "pipe")]
    [InlineData("paint-4.texels", "endless device")]
    [InlineData(StationsJob.FileName, "endless device")]
    [InlineData("window.json", "endless device")]
    public void A_pipe_or_a_device_at_another_name_of_ours_neither_holds_the_start_nor_fills_the_disk(string name, string kind)
    {
        SavedJob.PlayAndPause(data.Root, SavedAt);
        // Measured after the job is saved but before the swap, so the difference covers the swap,
        // the start and the pause.
        long before = FolderBytes();
        Make(kind, PathOf(name));

        using var p = Open();
        Assert.Equal(4, p.Tracker.currentMission!.ID);
        Assert.True(Finishes(() => Gunsmith.Desktop.Hosting.WindowSettings.Load(data.Directory, data.Log), 30), "the window's settings were not read within 30 s");
        p.Host.Runtime.SendApplicationPause(true);
        // Log lines still held in memory have to reach the folder before it is measured.
        p.Host.Runtime.Log.Flush();

        // The folder may shrink by up to 65,536 bytes, since the swap can remove a real file, and
        // grow by up to 262,144. Copying an endless device would soon pass the upper bound.
        Assert.InRange(FolderBytes() - before, -(64 << 10), 256 << 10);
    }

    [Fact]
    public void A_record_that_is_a_folder_fails_its_save_in_plain_words_the_others_are_saved_and_the_menu_button_still_leaves()
    {
        SavedJob.PlayAndPause(data.Root, SavedAt);
        File.Delete(PathOf("savesmoney.save"));
        Directory.CreateDirectory(PathOf("savesmoney.save"));
        // Kept to show later that the job record was written in the same pause in which the coins
        // failed.
        var jobBefore = File.GetLastWriteTimeUtc(PathOf("savesmissionBehavior.save"));

        using var p = Open();
        var ok = p.Stations.OfType<SavesStation>().Single().NoticeButton.GameObject;
        Assert.Contains("the coins and gold (savesmoney.save: a folder stands where the file belongs)", Shown(p), StringComparison.Ordinal);
        // Seen and tapped away (and the time-away line after it): the next pause tries to write the record.
        p.TapWidget(ok);
        p.Host.Tick(2);
        p.TapWidget(ok);
        p.Host.Runtime.SendApplicationPause(true);
        p.Host.Tick(2);

        // One failed record is enough to withhold this line, even though the others were written.
        Assert.False(p.Host.Runtime.Log.Contains("gamesaved"));
        Assert.Equal($"Progress could not be saved in {data.Root}: a folder named savesmoney.save stands where that file belongs. Not saved: the coins and gold. The game will try again at the next pause.", Shown(p));
        Assert.NotEqual(jobBefore, File.GetLastWriteTimeUtc(PathOf("savesmissionBehavior.save")));
        Assert.True(Directory.Exists(PathOf("savesmoney.save")));

        var menuButton = p.Stations.OfType<MenuExitStation>().Single().MenuButton.GameObject;
        p.TapWidget(menuButton);
        p.Host.Tick(10);
        // Ten ticks after the tap the workshop is still active, because the failed save delays the
        // exit. The menu must then follow within SaveFailedSeconds, with five seconds to spare.
        Assert.Equal(WorkshopScene.Index, p.Host.Runtime.ActiveScene.Index);
        Assert.True(p.Host.RunUntil(() => p.Host.Runtime.ActiveScene.Index == MenuScene.Index, LoadingLevel.SaveFailedSeconds + 5f));
    }

    [Fact]
    public void A_job_record_that_is_a_folder_keeps_the_stations_records_as_they_are_until_the_player_has_been_told()
    {
        SavedJob.PlayAndPause(data.Root, SavedAt);
        File.Delete(PathOf("savesmissionBehavior.save"));
        Directory.CreateDirectory(PathOf("savesmissionBehavior.save"));
        // Read before the workshop opens, as the state that the pause must leave untouched.
        var stations = new[] { "savesrepair.save", "savessink.save", StationsJob.FileName }.ToDictionary(n => n, n => File.ReadAllBytes(PathOf(n)));

        using var p = Open();
        Assert.Contains("the jobs (savesmissionBehavior.save: a folder stands where the file belongs)", Shown(p), StringComparison.Ordinal);
        // The notice has not been tapped away yet, so this pause may not write over station
        // records that belong to the unread job.
        p.Host.Runtime.SendApplicationPause(true);

        foreach (var (name, bytes) in stations) Assert.Equal(bytes, File.ReadAllBytes(PathOf(name)));
    }

    [Fact]
    public void A_record_far_too_large_is_moved_aside_once_and_not_copied_at_every_start()
    {
        SavedJob.PlayAndPause(data.Root, SavedAt);
        // 8 << 20 is 8,388,608 bytes, or 8 MiB.
        var huge = new byte[8 << 20];
        huge[0] = 1;
        File.WriteAllBytes(PathOf("savesammo.save"), huge);

        using (var p = Open())
        {
            Assert.Contains("the ammunition (savesammo.save: the file is far too large; a copy is kept as " + PathOf("savesammo.save.unreadable"), Shown(p), StringComparison.Ordinal);
        }
        // No pause is sent in the first run, so nothing writes a new record, and the free name
        // shows that the file was moved rather than copied. The second start therefore finds
        // nothing to refuse.
        Assert.False(File.Exists(PathOf("savesammo.save")));
        Assert.Equal(huge, File.ReadAllBytes(PathOf("savesammo.save.unreadable")));

        using var again = Open();
        Assert.DoesNotContain("savesammo", Shown(again), StringComparison.Ordinal);
        Assert.Equal(huge.Length, new FileInfo(PathOf("savesammo.save.unreadable")).Length);
    }

    [Fact]
    public void Settings_that_cannot_be_saved_say_so_in_the_menu_from_the_first_start()
    {
        // Stands there before the menu is first built, so the very first attempt to save the
        // settings fails.
        Directory.CreateDirectory(PathOf("savesoptions.save"));

        using var f = new MenuFixture(dataDirectory: data.Root);
        f.Host.ExpectErrors("Options not saved");
        f.Host.Tick(2);

        var notice = f.Runtime.FindObjectOfType<SavesNotice>()!;
        Assert.Equal($"Settings could not be saved in {data.Root}: a folder named savesoptions.save stands where that file belongs. They apply until the game closes.", notice.Shown);
        // The right text is not enough: the object holding the label must also be active for the
        // player to see it.
        Assert.True(notice.label!.Transform.Parent!.GameObject.ActiveInHierarchy);
    }

    /// <summary>
    /// Cuts the five characters of "saves" and the five of ".save", so "savesmoney.save" gives
    /// "money", the name that SaveDataManager.Load takes.
    /// </summary>
    private static string Name(string recordFile) => recordFile["saves".Length..^".save".Length];

    // A hang check, not a timing: the read runs on a thread of its own (a queued pool task can wait behind the suite's
    // other tests on a loaded machine), and only a read that never returns fails it.
    private static bool Finishes(Action work, double seconds)
    {
        // A background thread does not keep the test process alive if the read never returns.
        var reader = new Thread(() => work()) { IsBackground = true };
        reader.Start();
        return reader.Join(TimeSpan.FromSeconds(seconds));
    }

    /// <summary>
    /// Counts subfolders too but leaves out symbolic links, so a link to /dev/zero adds nothing to
    /// the sum.
    /// </summary>
    private long FolderBytes() =>
        new DirectoryInfo(data.Root).EnumerateFiles("*", SearchOption.AllDirectories).Where(f => f.LinkTarget is null).Sum(f => f.Length);
}
