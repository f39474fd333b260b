using Gunsmith.Platform;

namespace Gunsmith.Save;

/// <summary>
/// The workshop's saves: the four progress records with the gun's paint, its parts and the job's payment, then the
/// sink and the repair station.
/// Each record that reads back is used; one that cannot be read is kept aside, starts afresh, and is not written
/// over (nor are the records that depend on it) until the player has been told. A save that fails is reported in
/// plain words on the screen and passed on, so the caller's later saves do not run; the next pause tries again.
/// </summary>
public sealed class WorkshopSaves : IWorkshopSaves
{
    /// <summary>What a record holds, in the player's words.</summary>
    private static string What(string record) => record switch
    {
        CamerSaveData.MoneyRecord => "the coins and gold",
        CamerSaveData.MissionRecord => "the jobs",
        CamerSaveData.AmmoRecord => "the ammunition",
        CamerSaveData.TutorialRecord => "the tutorial",
        SinkData.Record => "the sink",
        RepairData.Record => "the repair bench",
        _ => record,
    };

    private readonly GameRuntime runtime;
    private readonly List<string> awayRepair = new();
    private readonly List<string> awaySink = new();
    private readonly HashSet<string> held = new(StringComparer.Ordinal);
    private bool writeFailureReported;
    private bool stationsMatch = true;

    public WorkshopSaves(GameRuntime runtime)
    {
        this.runtime = runtime;
    }

    /// <summary>The runtime's saves: the registered ones, else real ones registered now.</summary>
    public static IWorkshopSaves Of(GameRuntime runtime)
    {
        if (runtime.Services.Get<IWorkshopSaves>() is { } saves) return saves;
        var made = new WorkshopSaves(runtime);
        runtime.Services.Set<IWorkshopSaves>(made);
        return made;
    }

    /// <summary>Why progress cannot be kept in this data folder, when that is so.</summary>
    public string? Problem { get; private set; }

    /// <summary>Records not written until the player has been told that they could not be read.</summary>
    public IReadOnlyCollection<string> Held => held;

    /// <summary>The player has seen which records could not be read and goes on: from now on they are saved again.</summary>
    public void Acknowledge()
    {
        if (held.Count == 0) return;
        runtime.Log.Info("Records saved again from now on: " + string.Join(", ", held.Order(StringComparer.Ordinal)));
        held.Clear();
    }

    /// <summary>Readies the data folder, once per run whichever scene starts first.</summary>
    public void Prepare() => Problem = SaveFolder.Prepare(runtime).Problem;

    /// <summary>Stands in <see cref="Held"/> for the job's files beside the records: the paint, the parts on the mat, the payment.</summary>
    public const string JobFilesName = "job files";

    public bool CameraLoadData()
    {
        Prepare();
        problems = new LoadProblems();
        bool job = CamerSaveData.CameraLoadData(runtime, problems);
        if (problems.Records.Contains(CamerSaveData.MissionRecord)) HoldJobFiles();
        if (job)
        {
            PaintFiles.Load(runtime);
            PaidJob.Load(runtime);
        }
        stationsMatch = job && StationsJob.Matches(runtime);
        if (job && !stationsMatch)
        {
            problems.Value(SinkData.Record, "it was saved for another job");
            problems.Value(RepairData.Record, "it was saved for another job");
        }
        // Without a job the director loads no station: what there is to tell is known now.
        if (!job) TellProblems();
        return job;
    }

    public void LoadSinkData()
    {
        awaySink.Clear();
        if (stationsMatch) SinkData.LoadSinkData(runtime, awaySink, problems);
    }

    public void LoadRepairData()
    {
        awayRepair.Clear();
        if (stationsMatch) RepairData.LoadRepairData(runtime, awayRepair, problems);
        if (!held.Contains(RepairData.Record)) WaitingPlaces.Load(runtime);
        // What no station took back stays off the gun, on the mat.
        BenchParts.Load(runtime);
        TellProblems();
        // The director loads the sink first and the repair station last: both are in by now.
        if (awayRepair.Count + awaySink.Count > 0) SaveNotices.Of(runtime).Post("While you were away: " + string.Join("; ", awayRepair.Concat(awaySink)));
        if (ClockCheck.Of(runtime) is { SetBackFrom: { } savedAt, Told: false } check && (check.Told = true))
            SaveNotices.Of(runtime).Post($"The last save is dated {savedAt}, later than this computer's clock: the timers did not run on while the game was closed.");
    }

    private LoadProblems problems = new();

    /// <summary>The stations, the waiting places and the paint belong to the job: kept as they are while it is in doubt.</summary>
    private void HoldJobFiles()
    {
        held.Add(SinkData.Record);
        held.Add(RepairData.Record);
        held.Add(JobFilesName);
    }

    /// <summary>One line for everything the load could not use; each record named is held until the player has seen it.</summary>
    private void TellProblems()
    {
        if (!problems.Any) return;
        foreach (var record in problems.Records)
        {
            held.Add(record);
            if (record is SinkData.Record or RepairData.Record) HoldJobFiles();
        }
        var parts = problems.Records.Select(r => $"{What(r)} ({Path.GetFileName(SaveDataManager.PathOf(runtime.Data, r))}: {problems.Why(r)})");
        runtime.Log.Info("Not restored: " + string.Join("; ", parts));
        SaveNotices.Of(runtime).Post($"Part of your progress could not be read and starts afresh: {string.Join("; ", parts)}. Those files are left as they are until this message is closed.", holdsRecords: true);
        problems = new LoadProblems();
    }

    public void CameraSaveData() => Guard(() =>
    {
        // The progress is the first of a round of saves: what failed in the last round is said already.
        roundFailures.Clear();
        roundNotice = null;
        CamerSaveData.CameraSaveData(runtime, (name, record) =>
        {
            if (held.Contains(name)) return;
            Write(name, SaveDataManager.PathOf(runtime.Data, name), () => SaveDataManager.Save(runtime, name, record));
        });
        if (held.Contains(JobFilesName)) return;
        Write("the paint", Path.Combine(runtime.Data.Path, "paint-*.texels"), () => PaintFiles.Save(runtime));
        Write("the job's payment", JobSidecar.PathIn(runtime, PaidJob.FileName), () => PaidJob.Save(runtime));
        Write("the parts on the mat", JobSidecar.PathIn(runtime, BenchParts.FileName), () => BenchParts.Save(runtime));
    });

    public void SaveSinkData() => Guard(() =>
    {
        if (held.Contains(SinkData.Record)) return;
        sinkWritten = Write(SinkData.Record, SaveDataManager.PathOf(runtime.Data, SinkData.Record), () => SinkData.SaveSinkData(runtime));
    });

    public void SaveRepairData() => Guard(() =>
    {
        if (held.Contains(RepairData.Record)) return;
        bool repairWritten = Write(RepairData.Record, SaveDataManager.PathOf(runtime.Data, RepairData.Record), () => RepairData.SaveRepairData(runtime));
        Write("the waiting places", WaitingPlaces.PathIn(runtime), () => WaitingPlaces.Save(runtime));
        // The job is named only beside records that were both written now: an older record keeps its older name.
        if (repairWritten && sinkWritten) Write("the stations' job", StationsJob.PathIn(runtime), () => StationsJob.Save(runtime));
        sinkWritten = true;
    });

    public void ApplyTimeAway(double seconds) => TimeAway.Apply(runtime, seconds);

    /// <summary>The sink's record was written in this round of saves (or held, or not due).</summary>
    private bool sinkWritten = true;

    private readonly List<SaveFailedException> failures = new();
    private readonly List<SaveFailedException> roundFailures = new();
    private string? roundNotice;

    /// <summary>
    /// Runs one write; a failure is kept as a <see cref="SaveFailedException"/> naming what failed and where, and the
    /// writes after it still run: each record stands on its own, so one that cannot be written keeps no other back.
    /// </summary>
    /// <returns>True when it was written.</returns>
    private bool Write(string name, string path, Action write)
    {
        try
        {
            write();
            return true;
        }
        catch (Exception e) when (e is (IOException or UnauthorizedAccessException) and not SaveFailedException)
        {
            failures.Add(SaveFailedException.For(What(name), path, e));
            return false;
        }
    }

    /// <summary>Runs one of the three saves; what failed in it is said on the screen, logged once, and passed on as one exception.</summary>
    private void Guard(Action save)
    {
        failures.Clear();
        save();
        if (failures.Count == 0) return;
        var failure = failures.Count == 1 ? failures[0] : SaveFailedException.Join(failures);
        failures.Clear();
        if (!writeFailureReported)
        {
            writeFailureReported = true;
            runtime.Log.Error("Progress not saved: " + failure.InnerException?.Message);
        }
        // One line for the round: the sink's and the repair bench's failures join the progress's, if it is still waiting.
        roundFailures.Add(failure);
        var line = SaveFailedException.Join(roundFailures).PlayerText;
        SaveNotices.Of(runtime).Post(line, replaces: roundNotice);
        roundNotice = line;
        throw failure;
    }
}
