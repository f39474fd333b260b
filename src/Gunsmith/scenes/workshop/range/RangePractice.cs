using Gunsmith.Missions;
using Gunsmith.Platform;

namespace Gunsmith.Scenes.Workshop;

/// <summary>
/// Starts the workshop at the range with a finished gun in hand: the job's gun is taken out of its case and handed
/// over as a completed mission hands it, and the camera walks to the firing line. For trying the range directly.
/// </summary>
public sealed class RangePractice : Component
{
    /// <summary>The job whose gun is brought to the range.</summary>
    public int missionID = 1;

    private bool done;

    protected override void Update()
    {
        if (done) return;
        var cam = Runtime.MainCamera?.GameObject;
        if (cam?.GetComponent<MissionBehavior>() is not { } tracker) return;
        var answer = Runtime.FindObjectOfType<MisionCompletedPanel>(includeInactive: true);
        if (answer is null) return;
        done = true;
        tracker.setMission(missionID);
        answer.MissionCompletedButton(true);
    }
}
