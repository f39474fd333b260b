using Gunsmith.Platform;
using Gunsmith.Save;

namespace Gunsmith.Tests.Frontend;

/// <summary>Workshop saves that write real record files and note, for each, whether the loading screen was already up.</summary>
public sealed class RecordingSaves : IWorkshopSaves
{
    private readonly GameRuntime runtime;

    public RecordingSaves(GameRuntime runtime)
    {
        this.runtime = runtime;
    }

    /// <summary>A save that throws instead of writing (its name), or null.</summary>
    public string? Failing { get; set; }

    public List<(string Save, bool LoadingScreenUp, int ActiveScene)> Calls { get; } = new();

    public bool CameraLoadData() => false;

    public void LoadSinkData()
    {
    }

    public void LoadRepairData()
    {
    }

    public void CameraSaveData() => Write(nameof(CameraSaveData), "money", new CamerSaveData.MoneyData());

    public void SaveSinkData() => Write(nameof(SaveSinkData), "sink", new SinkData());

    public void SaveRepairData() => Write(nameof(SaveRepairData), "repair", new RepairData());

    public void ApplyTimeAway(double seconds) => TimeAway.Apply(runtime, seconds);

    private void Write(string save, string record, object data)
    {
        bool up = runtime.Find("Loading screen") is not null;
        Calls.Add((save, up, runtime.ActiveScene.Index));
        if (Failing == save) throw new IOException("disk full");
        SaveDataManager.Save(runtime, record, data);
    }
}
