/*
 * Starts the save loop as a child process, waits for its first "saved" line and kills it a few
 * milliseconds later, 50 times over the same folder. After each kill the folder is prepared as at
 * a start, and every record is loaded and checked. Fields that the loop writes with matching
 * values must still match, so a record mixed from two passes is caught.
 */
using System.Diagnostics;
using Gunsmith.Save;
using Xunit.Abstractions;
using static Gunsmith.Save.CamerSaveData;

namespace Gunsmith.Tests.Save;

/// <summary>A real process saving every record in a loop, killed outright at random moments: nothing it had saved is lost.</summary>
public sealed class KilledSaverTests(ITestOutputHelper output) : IDisposable
{
    private const int Kills = 50;

    private readonly TempDataDirectory data = new();

    public void Dispose() => data.Dispose();

    [Fact]
    public void Every_record_reads_back_whole_after_each_of_50_kills_and_start_up_clears_the_leftovers()
    {
        var saver = Path.Combine(AppContext.BaseDirectory, "Gunsmith.SaveLoop.dll");
        Assert.True(File.Exists(saver), saver);
        // The fixed seed repeats the same delays on each run, though where in a save the kill
        // lands still varies.
        var random = new Random(20261230);
        int tornLeftovers = 0;
        for (int kill = 0; kill < Kills; kill++)
        {
            using (var child = Process.Start(new ProcessStartInfo("dotnet", [saver, data.Root]) { RedirectStandardOutput = true, UseShellExecute = false })!)
            {
                // Only once a whole pass is on disk does every record have an old value to fall back on.
                Assert.Equal("saved", child.StandardOutput.ReadLine());
                // The upper bound is exclusive, so the delay is 0 to 39 ms.
                Thread.Sleep(random.Next(0, 40));
                child.Kill();
                child.WaitForExit();
            }
            // Counted before PrepareDirectory, which removes these files.
            tornLeftovers += Directory.GetFiles(data.Root, "*.tmp").Length;

            Assert.Null(SaveDataManager.PrepareDirectory(data.Directory, data.Log));
            Assert.Empty(Directory.GetFiles(data.Root, "*.tmp"));
            AssertEveryRecordWhole();
        }
        Assert.DoesNotContain(data.Log.Lines, l => l.Text == SaveDataManager.NoLoadedData);
        output.WriteLine($"{tornLeftovers} of {Kills} kills left a half-written temporary file behind");
    }

    /// <summary>
    /// Compares each record only with itself, because a kill between two files may leave records of
    /// different passes side by side.
    /// </summary>
    private void AssertEveryRecordWhole()
    {
        var money = Assert.IsType<MoneyData>(Load("money"));
        Assert.Equal(money.coins, money.gold);
        var missions = Assert.IsType<MissionbehavoirData>(Load("missionBehavior"));
        int pass = missions.mission.ID;
        // With mission ID 12, for example, each entry must be 12; any other number would come from
        // another pass.
        Assert.All(missions.completedM, v => Assert.Equal(pass, v));
        Assert.Equal(pass, Assert.Single(missions.mission.missionElement).elementID);
        Assert.Equal("5.56mm", Assert.Single(Assert.IsType<AmmoSaveElement>(Load("ammo")).ammol).name);
        var tutorial = Assert.IsType<TutorialData>(Load("tutorial"));
        Assert.Equal(35, tutorial.completedTutorial.Length);
        // One distinct value means that all 35 entries agree.
        Assert.Single(tutorial.completedTutorial.Distinct());
        var repair = Assert.IsType<RepairData>(Load("repair"));
        Assert.Equal(repair.savedTime, repair.repairElement[0].elementID.ToString(System.Globalization.CultureInfo.InvariantCulture));
        var sink = Assert.IsType<SinkData>(Load("sink"));
        Assert.Equal(sink.elementID, (int)sink.timeToFinish);
        Assert.InRange(Assert.IsType<OptionsData>(Load("options")).qualityLevel, 0, 2);
    }

    private object? Load(string name) => SaveDataManager.Load(data.Directory, data.Log, name);
}
