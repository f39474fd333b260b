using System.Diagnostics;
using System.Globalization;
using Gunsmith.Frontend;
using Gunsmith.Platform;
using Gunsmith.Platform.Hosting;
using Gunsmith.Platform.IO;
using Gunsmith.Save;
using Gunsmith.Tests.Stations;
using Xunit.Abstractions;
using static Gunsmith.Save.CamerSaveData;

namespace Gunsmith.Tests.Save;

/// <summary>
/// A real saved job's data folder with one file damaged at a time, from fixed seeds, over every kind of file the game
/// keeps: the workshop opens on it, a save follows, and every file that was whole before holds what it held.
/// </summary>
/// <remarks>GUNSMITH_FUZZ_GAME_CASES and GUNSMITH_FUZZ_FILE_CASES set the numbers of cases for a long run.</remarks>
public sealed class SaveFolderFuzzTests(ITestOutputHelper output) : IDisposable
{
    /// <summary>Cases of the whole game in the suite: each enters the workshop anew, about a tenth of a second.</summary>
    private const int SuiteGameCases = 60;

    /// <summary>Cases of the files alone in the suite: every reader of every kind over one damaged folder.</summary>
    private const int SuiteFileCases = 2000;
    private static readonly DateTime SavedAt = new(2026, 3, 14, 9, 30, 0, DateTimeKind.Local);
    private static readonly int[] Extremes = [0, -1, 1, 2, 5, int.MaxValue, int.MinValue, 0x7F800000, 0x7FC00000, 4097];

    private readonly TempDataDirectory seed = new();

    public void Dispose() => seed.Dispose();

    /// <summary>Every kind of file in a data folder, as the workshop meets it.</summary>
    private static readonly string[] Kinds =
    [
        "savesmoney.save", "savesmissionBehavior.save", "savesammo.save", "savestutorial.save", "savesrepair.save",
        "savessink.save", "savesoptions.save", StationsJob.FileName, WaitingPlaces.FileName, BenchParts.FileName, PaidJob.FileName,
        "paint-" + SavedJob.Keeper + ".texels",
    ];

    /// <summary>
    /// Files that only describe the bench as the records left it: a damaged file that still reads as a possible one
    /// (a part waiting, a part put elsewhere) changes what they say, rightly.
    /// </summary>
    private static readonly string[] Derived = [BenchParts.FileName, PaidJob.FileName, WaitingPlaces.FileName];

    [Fact]
    public void A_damaged_file_of_any_kind_leaves_the_game_playable_and_every_whole_file_as_it_was_after_the_next_save()
    {
        var intact = SeedFolder();
        int cases = Cases("GUNSMITH_FUZZ_GAME_CASES", SuiteGameCases), from = Cases("GUNSMITH_FUZZ_FROM", 0);
        var perKind = new int[Kinds.Length];
        var refusedAny = 0;
        var clock = Stopwatch.StartNew();
        var failures = new System.Collections.Concurrent.ConcurrentQueue<string>();
        Parallel.For(from, from + cases, new ParallelOptions { MaxDegreeOfParallelism = Math.Max(2, Environment.ProcessorCount / 2) }, () => new Worker(), (c, _, worker) =>
        {
            var random = new Random(27_000 + c);
            int kind = random.Next(Kinds.Length);
            Interlocked.Increment(ref perKind[kind]);
            try
            {
                if (RunCase(worker, intact, Kinds[kind], random)) Interlocked.Increment(ref refusedAny);
            }
            catch (Exception e)
            {
                failures.Enqueue($"case {c} ({Kinds[kind]}): {e.Message}\nLOG: " + string.Join(" | ", worker.Host.LogLines.TakeLast(25).Select(l => l.Text)));
                worker.Dispose();
                worker = new Worker();
            }
            return worker;
        }, worker => worker.Dispose());
        output.WriteLine($"{cases} cases in {clock.Elapsed.TotalSeconds:0.0} s ({clock.Elapsed.TotalMilliseconds / cases:0.0} ms a case, in parallel); {refusedAny} told the player of a file not used; per kind: "
            + string.Join(", ", Kinds.Select((k, i) => $"{k} {perKind[i]}")));
        Assert.True(failures.IsEmpty, $"{failures.Count} of {cases} cases failed; first: {failures.FirstOrDefault()}");
    }

    [Fact]
    public void Every_reader_of_every_kind_of_file_returns_on_a_damaged_folder_and_leaves_the_other_files_as_they_were()
    {
        var intact = SeedFolder();
        int cases = Cases("GUNSMITH_FUZZ_FILE_CASES", SuiteFileCases);
        var clock = Stopwatch.StartNew();
        var failures = new System.Collections.Concurrent.ConcurrentQueue<string>();
        Parallel.For(0, cases, c =>
        {
            var random = new Random(81_000 + c);
            var damaged = Kinds.Append("window.json").Append("game.log").ElementAt(random.Next(Kinds.Length + 2));
            try
            {
                ReadEverything(intact, damaged, random);
            }
            catch (Exception e)
            {
                failures.Enqueue($"case {c} ({damaged}): {e}");
            }
        });
        output.WriteLine($"{cases} folders read in {clock.Elapsed.TotalSeconds:0.0} s");
        Assert.True(failures.IsEmpty, $"{failures.Count} of {cases} cases failed; first: {failures.FirstOrDefault()}");
    }

    private static int Cases(string variable, int suite) =>
        int.TryParse(Environment.GetEnvironmentVariable(variable), CultureInfo.InvariantCulture, out var n) ? n : suite;

    /// <summary>Every reader the game has for the data folder, over a folder with <paramref name="damaged"/> damaged: none throws or waits, none grows the folder, none changes another file.</summary>
    private static void ReadEverything(Dictionary<string, byte[]> intact, string damaged, Random random)
    {
        using var data = new TempDataDirectory();
        Directory.CreateDirectory(data.Root);
        foreach (var (name, bytes) in intact) File.WriteAllBytes(Path.Combine(data.Root, name), bytes);
        Damage(Path.Combine(data.Root, damaged), intact.GetValueOrDefault(damaged) ?? (damaged == "window.json" ? "{\"width\": 1600, \"height\": 900}"u8.ToArray() : null), intact, random);
        long before = FolderBytes(data.Root);
        var read = Task.Run(() =>
        {
            var dir = data.Directory;
            var log = new GameLog(dir, echoToConsole: false);
            log.Info("a line into whatever stands at game.log");
            _ = SaveDataManager.Read<MoneyData>(dir, log, MoneyRecord);
            _ = SaveDataManager.Read<MissionbehavoirData>(dir, log, MissionRecord);
            _ = SaveDataManager.Read<AmmoSaveElement>(dir, log, AmmoRecord);
            _ = SaveDataManager.Read<TutorialData>(dir, log, TutorialRecord);
            _ = SaveDataManager.Read<RepairData>(dir, log, RepairData.Record);
            _ = SaveDataManager.Read<SinkData>(dir, log, SinkData.Record);
            _ = SaveDataManager.Read<OptionsData>(dir, log, MenuButtonBehavior.OptionsRecord);
            _ = Gunsmith.Desktop.Hosting.WindowSettings.Load(dir, log);
            using var host = new HeadlessHost(dataDirectory: data.Root);
            _ = StationsJob.Matches(host.Runtime);
            foreach (var sidecar in new[] { WaitingPlaces.FileName, BenchParts.FileName, PaidJob.FileName })
                _ = JobSidecar.Read(host.Runtime, sidecar, "any", 4, 1, "fuzz", _ => true);
            var paint = Path.Combine(data.Root, "paint-" + SavedJob.Keeper + ".texels");
            try
            {
                if (RecordFile.TryReadAll(paint, 24 << 20, out var texels)) _ = TexelFile.TryDecode(texels, out _, out _, out _, out _, (512, 512));
            }
            catch (IOException) { }
            log.Dispose();
        });
        Assert.True(read.Wait(TimeSpan.FromSeconds(30)), $"reading a folder with a damaged {damaged} did not end");
        read.GetAwaiter().GetResult();
        // Copies kept aside and a log line or two, never a device's endless bytes.
        Assert.InRange(FolderBytes(data.Root) - before, -(1L << 20), 1L << 20);
        foreach (var (name, bytes) in intact)
            if (name != damaged) Assert.Equal(bytes, File.ReadAllBytes(Path.Combine(data.Root, name)));
    }

    private static long FolderBytes(string root) =>
        new DirectoryInfo(root).EnumerateFiles("*", SearchOption.AllDirectories).Where(f => f.LinkTarget is null).Sum(f => f.Length);

    /// <summary>
    /// One runtime per thread that enters the workshop again for every case, as the menu's Play does: the scene is
    /// built anew and reads the folder; what the content cost to make is paid once.
    /// </summary>
    private sealed class Worker : IDisposable
    {
        public readonly TempDataDirectory Data = new();
        public readonly HeadlessHost Host;

        public Worker()
        {
            Directory.CreateDirectory(Data.Root);
            Host = new HeadlessHost(dataDirectory: Data.Root, clock: new ManualClock(SavedAt.AddSeconds(10)));
            Host.ExpectErrors(SaveDataManager.NoLoadedData, "Progress not saved");
        }

        /// <summary>Empties the folder and forgets what earlier cases left in the runtime (the saves, their lines, the carried options).</summary>
        public void Reset()
        {
            foreach (var holder in Host.Runtime.FindGameObjectsWithTag(Tags.Options)) Host.Runtime.Destroy(holder);
            Host.Tick();
            foreach (var entry in Directory.GetFileSystemEntries(Data.Root))
            {
                if (Directory.Exists(entry) && !File.GetAttributes(entry).HasFlag(FileAttributes.ReparsePoint)) Directory.Delete(entry, recursive: true);
                else File.Delete(entry);
            }
            var runtime = Host.Runtime;
            runtime.Services.Set<IWorkshopSaves>(new WorkshopSaves(runtime));
            runtime.Services.Set(new SaveNotices());
            runtime.Services.Set(new ClockCheck());
        }

        public void Dispose()
        {
            Host.Dispose();
            Data.Dispose();
        }
    }

    /// <summary>One damaged folder: opened, played a little, saved. True when the player was told a file was not used.</summary>
    private static bool RunCase(Worker worker, Dictionary<string, byte[]> intact, string damaged, Random random)
    {
        worker.Reset();
        var root = worker.Data.Root;
        foreach (var (name, bytes) in intact) File.WriteAllBytes(Path.Combine(root, name), bytes);
        Damage(Path.Combine(root, damaged), intact.GetValueOrDefault(damaged), intact, random);

        var run = Task.Run(() =>
        {
            var p = WorkshopPlayer.Reenter(worker.Host);
            p.Host.Tick(3);
            bool told = p.Host.Runtime.FindObjectOfType<Gunsmith.Scenes.Workshop.SavesNotice>()?.Shown?.StartsWith("Part of your progress", StringComparison.Ordinal) == true;
            // The game plays on: the saved job is at the bench, or (its record unusable) the board gives a new one.
            if (p.Tracker.currentMission is { ID: not -1 }) Assert.NotNull(p.Host.Runtime.FindWithTag(Tags.Gun));
            else TakeAnyJob(p);
            p.Host.Runtime.SendApplicationPause(true);
            return told;
        });
        Assert.True(run.Wait(TimeSpan.FromSeconds(60)), $"the workshop did not open within a minute on a damaged {damaged}");
        foreach (var (name, bytes) in intact)
        {
            if (name == damaged || Derived.Contains(name)) continue;
            Assert.Equal(Meaning(name, bytes), Meaning(name, ReadOrNull(Path.Combine(root, name))));
        }
        return run.Result;
    }

    /// <summary>At the laptop: accepts the first job the board offers.</summary>
    private static void TakeAnyJob(WorkshopPlayer p)
    {
        p.Arrive(CameraStates.Laptop);
        var board = p.Host.Runtime.FindObjectOfType<Gunsmith.Missions.LaptopPanelBehavior>()!;
        var offer = board.GetComponentsInChildren<Gunsmith.Missions.ButtonID>().First(b => b.GameObject.ActiveInHierarchy);
        p.TapWidget(offer.GameObject);
        p.Host.Tick();
        p.TapWidget(board.acceptButton!);
        Assert.NotEqual(-1, p.Tracker.currentMission?.ID ?? -1);
    }

    private static byte[]? ReadOrNull(string path) => File.Exists(path) ? File.ReadAllBytes(path) : null;

    /// <summary>What a file says, leaving out what a save made a moment later may change (the saved moment, the timers' fractions).</summary>
    private static string Meaning(string name, byte[]? bytes)
    {
        if (bytes is null) return "absent";
        if (!name.EndsWith(".save", StringComparison.Ordinal)) return name.EndsWith(".texels", StringComparison.Ordinal) ? PaintMeaning(bytes) : Convert.ToHexString(bytes);
        var log = new GameLog(null, echoToConsole: false);
        return SaveDataManager.Decode(bytes, log) switch
        {
            MoneyData m => $"money {m.coins} {m.gold}",
            MissionbehavoirData m => $"jobs {string.Join(',', m.completedM)} / {m.mission.ID}: {string.Join(' ', m.mission.missionElement.Select(e => $"{e.elementID}:{e.repair}{e.clean}{e.paint}"))}",
            AmmoSaveElement a => "ammo " + string.Join(',', a.ammol.Select(x => $"{x.id} {x.name} {x.count}")),
            TutorialData t => "tutorial " + string.Join("", t.completedTutorial.Select(b => b ? '1' : '0')),
            RepairData r => $"repair {r.repairWorks} {string.Join(',', r.repairElement.Select(e => e.elementID))}",
            SinkData s => $"sink {s.elementID}",
            OptionsData o => $"options {o.qualityLevel} {o.arcadeClean} {o.sound}",
            var other => "unreadable " + other?.GetType().Name,
        };
    }

    private static string PaintMeaning(byte[] bytes) =>
        TexelFile.TryDecode(bytes, out var values, out _, out _, out var pixels) ? $"paint {string.Join(',', values)} {Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(pixels))}" : "unreadable paint";

    /// <summary>One way a file goes wrong: cut, flipped, overwritten, swapped, emptied, grown, or something that is not a file.</summary>
    private static void Damage(string path, byte[]? original, Dictionary<string, byte[]> intact, Random random)
    {
        var bytes = original ?? "waiting-1 4 1 -1 5 -1"u8.ToArray();
        if (File.Exists(path)) File.Delete(path);
        switch (random.Next(12))
        {
            case 0:
                Write(path, bytes[..random.Next(bytes.Length)]);
                break;
            case 1:
                Write(path, []);
                break;
            case 2:
                Write(path, [.. bytes, .. new byte[random.Next(1, 70_000)]]);
                break;
            case 3:
                // A whole file of another kind in its place.
                Write(path, intact.Values.ElementAt(random.Next(intact.Count)));
                break;
            case 4:
                Directory.CreateDirectory(path);
                break;
            case 5:
                Run("mkfifo", path);
                break;
            case 6:
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            default:
                Write(path, Mutate(bytes, random));
                break;
        }
    }

    private static void Write(string path, byte[] bytes) => File.WriteAllBytes(path, bytes);

    private static void Run(string program, string argument)
    {
        using var child = Process.Start(new ProcessStartInfo(program, [argument]) { UseShellExecute = false })!;
        child.WaitForExit();
        Assert.Equal(0, child.ExitCode);
    }

    private static byte[] Mutate(byte[] original, Random random) => ByteDamage.Mutate(original, random, Extremes);

    /// <summary>The saved job's folder: every record, the stations' job, the keeper's paint and the options, by file name.</summary>
    private Dictionary<string, byte[]> SeedFolder()
    {
        SavedJob.PlayAndPause(seed.Root, SavedAt, beforePause: p =>
        {
            var keeper = p.Gun.gunPartsScript[SavedJob.Keeper].CopyElement!;
            var tex = keeper.BaseTexture()!;
            tex.SetPixel(1, 1, Color.red);
            tex.Apply();
        });
        SaveDataManager.Save(seed.Directory, MenuButtonBehavior.OptionsRecord, new OptionsData(1, false, true));
        var files = Directory.GetFiles(seed.Root).Where(f => Path.GetFileName(f) != "game.log").ToDictionary(f => Path.GetFileName(f), File.ReadAllBytes);
        foreach (var kind in Kinds.Where(k => k is not WaitingPlaces.FileName and not PaidJob.FileName)) Assert.True(files.ContainsKey(kind), $"{kind} missing from the saved folder: {string.Join(", ", files.Keys)}");
        return files;
    }
}
