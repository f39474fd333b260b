/*
 * Plays a job until parts lie on the mat, pauses to save, and reopens the same folder to compare
 * the bench with what was left. StripCleanAndPause prepares mission 4 and returns the ids of the
 * parts taken off; the barrel test plays its own job, mission 1. The later tests replace the bench
 * file between two sessions and check that the gun then comes back whole with the reason logged. A
 * player is disposed before the next one opens the folder, so state passes between them only
 * through files.
 */
using Gunsmith.Platform;
using Gunsmith.Save;
using Gunsmith.Scenes.Workshop;
using Gunsmith.Tests.Stations;
using Gunsmith.Tests.Workshop;

namespace Gunsmith.Tests.Save;

/// <summary>The gun left half stripped, the game closed and opened again: it is as the player left it.</summary>
public sealed class BenchRestartTests : IDisposable
{
    /// <summary>
    /// Used both as indexes into gunPartsScript and as part ids, so the two numberings have to
    /// agree.
    /// </summary>
    private const int Viewfinder = 6, Barrel = 0;
    private static readonly DateTime SavedAt = new(2026, 6, 9, 14, 0, 0, DateTimeKind.Local);

    private readonly TempDataDirectory data = new();

    public void Dispose() => data.Dispose();

    /// <summary>
    /// The clock stands three minutes after the save. The wash mode is set again here, so a test
    /// chooses it for each session.
    /// </summary>
    private WorkshopPlayer Reopen(bool miniGames = false) =>
        new(data.Root, new ManualClock(SavedAt.AddMinutes(3)), host =>
            host.Runtime.FindWithTag(Tags.Options)!.GetComponent<Options>()!.HandleInputData(miniGames));

    private static string BenchFile(string root) => Path.Combine(root, BenchParts.FileName);

    /// <summary>Mission 4 by touch: the viewfinder and whatever is in its way off onto the mat, the viewfinder cleaned and fetched (or left dirty), then a pause.</summary>
    /// <returns>The ids of the parts left off the gun.</returns>
    private int[] StripCleanAndPause(bool miniGames, bool clean = true)
    {
        using var p = new WorkshopPlayer(data.Root, new ManualClock(SavedAt));
        p.ChooseCleaning(miniGames);
        // Marks the first three missions as completed without playing them, ahead of accepting the
        // fourth.
        for (int k = 0; k < 3; k++) p.Tracker.missionCompleted[k] = 1;
        p.AcceptMission(4);
        p.TakeGunOut();
        // Parts in the way come off too, so more than one may be on the mat. The copy returned is
        // the viewfinder's, the one toClean is checked on below.
        var copy = p.RemoveWithBlockers(Viewfinder);
        if (clean && miniGames)
        {
            p.Choose(copy);
            p.SendToSink();
            p.TapWidget(p.ViewBarButton(1));
            p.Arrive(CameraStates.SinkGame);
            p.ScrubUntilClean();
            p.TakeFromSink();
        }
        else if (clean) p.WashAtSink(copy);
        Assert.Equal(!clean, copy.toClean);
        // Ids are collected in the gun's own part order, not in the order of removal. Callers go
        // through them backwards to refit.
        var off = p.Gun.gunPartsScript.Where(x => x.removed).Select(x => x.ID).ToArray();
        Assert.Contains(Viewfinder, off);
        // This pause writes the save, so it must come after the cleaning and before the player is
        // disposed.
        p.Host.Runtime.SendApplicationPause(true);
        return off;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Parts_taken_off_stay_on_the_mat_and_the_cleaned_one_stays_clean(bool miniGames)
    {
        var off = StripCleanAndPause(miniGames);

        using var p = Reopen(miniGames);
        p.Arrive(CameraStates.Workbench);
        var gun = p.Gun;
        foreach (var part in gun.gunPartsScript)
        {
            Assert.Equal(off.Contains(part.ID), part.removed);
            if (!part.removed) continue;
            var copy = part.CopyElement!;
            // A restored copy may still be on its way to the mat, so frames run for up to 5 s
            // until it lands. Its position can be compared exactly only after that.
            Assert.True(p.Host.RunUntil(() => copy.onTablePos, 5f), $"copy of part {part.ID} never lands");
            Assert.Equal(gun.table!.RestingPlace(copy), copy.Transform.Position);
            Assert.False(copy.outsideTable);
        }
        var viewfinder = gun.gunPartsScript[Viewfinder].CopyElement!;
        Assert.False(viewfinder.toClean);
        // It shows clean metal, texel for texel, not the rust the gun was rebuilt in.
        var clean = gun.setTexture(Viewfinder, gun.GunID)!;
        Assert.True(viewfinder.BaseTexture()!.Pixels.SequenceEqual(clean.Pixels), "the cleaned viewfinder is rusty again");
        Assert.Contains(p.Host.LogLines, l => l.Text == $"Parts back on the mat: {off.Length}");

        // Refitted in the order the gun allows, the job pays.
        int before = p.Money.coins;
        // Going from the highest place in the part list to the lowest lets blocked parts in before
        // the ones that cover them. Ids 2 and 6, for example, would go back as 6, then 2.
        foreach (int id in off.Reverse()) p.Refit(id);
        p.Host.Tick(3);
        Assert.Equal(before + 1000, p.Money.coins);
    }

    [Fact]
    public void A_barrel_repaired_and_sprayed_on_the_mat_keeps_its_health_and_paint_and_is_not_charged_again()
    {
        int coins, painted;
        byte[] pixels;
        // The block closes the first session before the second starts. Coins, paint count and
        // pixels are declared outside it to outlive that player.
        using (var p = new WorkshopPlayer(data.Root, new ManualClock(SavedAt)))
        {
            var shelves = p.Stations.OfType<PaintShelvesStation>().Single();
            p.AcceptMission(1);
            p.TakeGunOut();
            var copy = p.RemovePart(Barrel);
            p.RepairAtBench(copy);
            p.TapWidget(p.ViewBarButton(0));
            p.Arrive(CameraStates.Workbench);
            p.Choose(copy);
            p.TapWidget(shelves.PaintButton.GameObject);
            p.TapWidget(shelves.ColourButtons[1].GameObject);
            p.SprayOver(copy);
            p.TapWidget(shelves.PaintButton.GameObject);
            painted = copy.paintedPixels;
            Assert.True(painted > 0);
            // ToArray takes a copy, so the comparison later does not depend on the first session's
            // texture.
            pixels = copy.BaseTexture()!.Pixels.ToArray();
            // Read after the repair and the spraying, so both are already paid for. A second
            // charge after the restart would show as a lower number.
            coins = p.Money.coins;
            p.Host.Runtime.SendApplicationPause(true);
        }

        using var again = Reopen();
        again.Arrive(CameraStates.Workbench);
        var barrel = again.Gun.gunPartsScript[Barrel];
        Assert.True(barrel.removed);
        var back = barrel.CopyElement!;
        Assert.Equal(100, back.health);
        Assert.Equal(painted, back.paintedPixels);
        Assert.True(back.BaseTexture()!.Pixels.SequenceEqual(pixels), "the spray is gone");
        // The barrel is at full health but still off the gun, so the mission's repair stays
        // pending. The payment is checked only after the refit.
        Assert.Equal(Gunsmith.Missions.Mission.Pending, again.Tracker.currentMission!.missionElement[0].repair);
        Assert.Equal(coins, again.Money.coins);
        // Nothing waits at the bench to be paid for again, and the refit pays the job once.
        Assert.Equal(new[] { -1, -1, -1 }, again.Repair.repairPosFree);
        again.Refit(Barrel);
        again.Host.Tick(3);
        Assert.Equal(coins + 5000, again.Money.coins);
        Assert.Equal(100, barrel.health);
    }

    // A bench file that is damaged, of another job or gun, or hostile, laid over a good save of mission 4.
    public static TheoryData<string, string> BadBenchFiles => new()
    {
        { "bench-1 3 1 7 0 100 0 0 100 0 0 100 0 0 100 0 0 100 0 0 100 0 1 100 0", JobSidecar.OtherJob },
        { "bench-1 4 2 7 0 100 0 0 100 0 0 100 0 0 100 0 0 100 0 0 100 0 1 100 0", JobSidecar.OtherJob },
        { "bench-1 4 1 6 0 100 0 0 100 0 0 100 0 0 100 0 0 100 0 0 100 0", JobSidecar.NotOurs },
        { "bench-1 4 1 7 0 100 0 0 100 0 0 100 0 0 100 0 0 100 0 0 100 0 1 100", JobSidecar.NotOurs },
        { "bench-1 4 1 9 0 100 0 0 100 0 0 100 0 0 100 0 0 100 0 0 100 0 1 100 0 1 100 0 1 100 0", JobSidecar.NotOurs },
        { "bench-1 4 1 7 0 100 0 0 100 0 0 100 0 0 100 0 0 100 0 0 100 0 1 250 0", JobSidecar.NotOurs },
        { "bench-1 4 1 7 2 100 0 0 100 0 0 100 0 0 100 0 0 100 0 0 100 0 1 100 0", JobSidecar.NotOurs },
        { "bench-1 4 1 7 0 100 0 0 100 0 0 100 0 0 100 0 0 100 0 0 100 0 1 100 x", JobSidecar.NotOurs },
        { "bench-1 4 1 7 0 100 0 0 100 0 0 100 0 0 100 0 0 100 0 0 100 0 1 99999999999 0", JobSidecar.NotOurs },
        { "waiting-1 4 1 6 -1 -1", JobSidecar.NotOurs },
        { "\0\u00ff\u0001garbage", JobSidecar.NotOurs },
        { "huge", "larger than" },
    };

    /// <summary>
    /// A good file here has a tag, the mission, a second number for the job, a count of 7 and seven
    /// groups of three numbers. The first two rows change the job and get OtherJob. The others
    /// break the form: a wrong count, a group cut short, a value out of range such as 250, a
    /// letter, a number too big for 32 bits, another tag, garbage, or sheer length.
    /// </summary>
    [Theory]
    [MemberData(nameof(BadBenchFiles))]
    public void A_bench_file_that_is_not_this_job_s_or_not_ours_is_ignored_with_one_line(string contents, string reason)
    {
        // The save under the bad file is a good one, so whatever goes wrong afterwards comes from
        // the bench file. The coins are read from that save to compare at the end.
        StripCleanAndPause(miniGames: false, clean: false);
        int coins = ((Gunsmith.Save.CamerSaveData.MoneyData)SaveDataManager.Load(data.Directory, data.Log, CamerSaveData.MoneyRecord)!).coins;
        // The row "huge" becomes 1,048,576 digits, so it is turned down for its size and not for
        // its content.
        File.WriteAllText(BenchFile(data.Root), contents == "huge" ? new string('1', 1 << 20) : contents);

        using var p = Reopen();
        p.Arrive(CameraStates.Workbench);
        // The gun comes back whole, as it did before any of this was kept; nothing else changed.
        Assert.All(p.Gun.gunPartsScript, part => Assert.False(part.removed, $"part {part.ID} off"));
        Assert.All(p.Gun.gunPartsScript, part => Assert.InRange(part.health, 0, 100));
        // Filtered by the opening words first, so a second refusal with a different reason would
        // also fail the test.
        var lines = p.Host.LogLines.Where(l => l.Text.StartsWith("Parts on the bench not restored", StringComparison.Ordinal)).ToList();
        Assert.Single(lines);
        Assert.Contains(reason, lines[0].Text, StringComparison.Ordinal);
        Assert.Equal(4, p.Tracker.currentMission!.ID);
        Assert.Equal(coins, p.Money.coins);
    }

    [Fact]
    public void A_bench_file_goes_with_its_job_and_put_back_under_the_next_job_changes_nothing()
    {
        StripCleanAndPause(miniGames: false);
        // Read now, because the file is gone once the job is over. The text is used again further
        // down.
        var earlier = File.ReadAllText(BenchFile(data.Root));
        Assert.StartsWith("bench-1 4 1 7 ", earlier, StringComparison.Ordinal);

        // The job is answered and over: its file goes with it.
        using (var p = Reopen())
        {
            p.Arrive(CameraStates.Workbench);
            // ToList fixes the parts before the first refit changes the removed flags that the
            // filter reads.
            foreach (var part in p.Gun.gunPartsScript.Where(x => x.removed).Reverse().ToList()) p.Refit(part.ID);
            p.Host.Tick(3);
            p.Answer(shoot: false);
            p.Host.Runtime.SendApplicationPause(true);
        }
        Assert.False(File.Exists(BenchFile(data.Root)));

        // Put back by hand under the next job, mission 5 on the same rifle, it is refused.
        using (var p = Reopen())
        {
            p.AcceptMission(5);
            p.TakeGunOut();
            p.Host.Runtime.SendApplicationPause(true);
        }
        // Replaces whatever the mission 5 session left there. The header still says mission 4, and
        // that alone must be enough to refuse it although the rifle is the same.
        File.WriteAllText(BenchFile(data.Root), earlier);
        using var next = Reopen();
        next.Arrive(CameraStates.Workbench);
        Assert.All(next.Gun.gunPartsScript, part => Assert.False(part.removed));
        Assert.Contains(next.Host.LogLines, l => l.Text == "Parts on the bench not restored: " + JobSidecar.OtherJob);
    }
}
