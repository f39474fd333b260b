using Gunsmith.Missions;
using Gunsmith.Platform;

namespace Gunsmith.Save;

/// <summary>
/// Remembers across restarts that the job in progress has paid its prize, so that coming back to its question does
/// not pay it again. The progress records keep their classes and fields; the payment is a file of our own beside
/// them, written for the current job only and removed once the job has ended.
/// </summary>
public static class PaidJob
{
    public const string FileName = "job-paid.txt";

    private const string Tag = "paid-1";

    private const string Refusal = "Payment of the job not restored";

    /// <summary>Writes the file when the current job has paid, else removes it.</summary>
    public static void Save(GameRuntime runtime)
    {
        if (CurrentJob.Of(runtime) is var (id, gun) && gun is not null && Tracker(runtime)?.currentMission is { prizePaid: true })
            JobSidecar.Write(runtime, FileName, Tag, id, gun.GunID, []);
        else JobSidecar.Remove(runtime, FileName);
    }

    /// <summary>Marks the rebuilt job as paid when the file says this job was; true when it did.</summary>
    public static bool Load(GameRuntime runtime)
    {
        if (CurrentJob.Of(runtime) is not var (id, gun) || gun is null || Tracker(runtime)?.currentMission is not { } mission) return false;
        if (JobSidecar.Read(runtime, FileName, Tag, id, gun.GunID, Refusal, values => values.Length == 0) is null) return false;
        mission.prizePaid = true;
        runtime.Log.Info($"Mission {id} was paid before the restart");
        return true;
    }

    private static MissionBehavior? Tracker(GameRuntime runtime) => runtime.MainCamera?.GameObject.GetComponent<MissionBehavior>();
}
