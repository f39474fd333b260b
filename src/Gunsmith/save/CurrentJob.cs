using Gunsmith.Missions;
using Gunsmith.Platform;
using Gunsmith.Workbench;

namespace Gunsmith.Save;

/// <summary>The job the files kept beside the records belong to: the mission in progress and its gun.</summary>
internal static class CurrentJob
{
    /// <summary>The mission in progress and the gun on the bench (null when there is none yet); null when no job runs.</summary>
    public static (int Mission, Gun? Gun)? Of(GameRuntime runtime)
    {
        var tracker = runtime.MainCamera?.GameObject.GetComponent<MissionBehavior>();
        if (tracker?.currentMission is not { ID: not -1 } mission) return null;
        return (mission.ID, runtime.FindWithTagIfAny(Tags.Gun)?.GetComponent<Gun>());
    }
}
