using Gunsmith.Cameras;
using Gunsmith.Platform;

namespace Gunsmith.Save;

/// <summary>
/// The workshop's saves: the four progress records with the gun's paint, its parts and the job's payment, then the
/// sink and the repair station.
/// Failures to write are reported once in the log and passed on, so the caller's later saves do not run; what the
/// time away did is kept for the player as <see cref="Notice"/>.
/// </summary>
public sealed class WorkshopSaves : IWorkshopSaves
{
    private readonly GameRuntime runtime;
    private readonly List<string> awayRepair = new();
    private readonly List<string> awaySink = new();
    private bool prepared;
    private bool writeFailureReported;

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

    /// <summary>A line for the player, once: what happened while the game was closed, or why nothing can be saved.</summary>
    public string? Notice { get; private set; }

    /// <summary>Hands <see cref="Notice"/> over once and clears it.</summary>
    public string? TakeNotice()
    {
        var n = Notice;
        Notice = null;
        return n;
    }

    public bool CameraLoadData()
    {
        Prepare();
        if (!CamerSaveData.CameraLoadData(runtime)) return false;
        PaintFiles.Load(runtime);
        PaidJob.Load(runtime);
        return true;
    }

    public void LoadSinkData()
    {
        awaySink.Clear();
        SinkData.LoadSinkData(runtime, awaySink);
    }

    public void LoadRepairData()
    {
        awayRepair.Clear();
        RepairData.LoadRepairData(runtime, awayRepair);
        WaitingPlaces.Load(runtime);
        // What no station took back stays off the gun, on the mat.
        BenchParts.Load(runtime);
        // The director loads the sink first and the repair station last: both are in by now.
        if (awayRepair.Count + awaySink.Count > 0) Notice = "While you were away: " + string.Join("; ", awayRepair.Concat(awaySink));
    }

    public void CameraSaveData() => Guard(() =>
    {
        CamerSaveData.CameraSaveData(runtime);
        PaintFiles.Save(runtime);
        PaidJob.Save(runtime);
        BenchParts.Save(runtime);
    });

    public void SaveSinkData() => Guard(() => SinkData.SaveSinkData(runtime));

    public void SaveRepairData() => Guard(() =>
    {
        RepairData.SaveRepairData(runtime);
        WaitingPlaces.Save(runtime);
    });

    private void Prepare()
    {
        if (prepared) return;
        prepared = true;
        Problem = SaveDataManager.PrepareDirectory(runtime.Data, runtime.Log);
        if (Problem is not null) Notice = "Progress cannot be saved: " + Problem;
    }

    private void Guard(Action save)
    {
        try
        {
            save();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!writeFailureReported)
            {
                writeFailureReported = true;
                runtime.Log.Error("Progress not saved: " + e.Message);
            }
            throw;
        }
    }
}
