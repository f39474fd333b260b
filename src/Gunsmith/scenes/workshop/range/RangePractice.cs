using Gunsmith.Cameras;
using Gunsmith.Missions;
using Gunsmith.Platform;
using Gunsmith.Services;

namespace Gunsmith.Scenes.Workshop;

/// <summary>
/// Starts the workshop at the range with a finished gun in hand: the job's gun is taken out of its case and handed
/// over as a completed mission hands it, and the camera walks to the firing line. For trying the range directly, so
/// the interstitial that a finished mission shows is closed as soon as it appears.
/// </summary>
public sealed class RangePractice : Component
{
    /// <summary>The job whose gun is brought to the range.</summary>
    public int missionID = 1;

    private bool done;

    protected override void Update()
    {
        if (done)
        {
            if (Runtime.FindObjectOfType<AdCard>() is { card.ActiveSelf: true } ad) ad.Close();
            if (Runtime.MainCamera?.GameObject.GetComponent<CameraMove>()?.IsAt(CameraStates.Range) == true) Enabled = false;
            return;
        }
        var cam = Runtime.MainCamera?.GameObject;
        if (cam?.GetComponent<MissionBehavior>() is not { } tracker) return;
        var answer = Runtime.FindObjectOfType<MisionCompletedPanel>(includeInactive: true);
        if (answer is null) return;
        done = true;
        tracker.setMission(missionID);
        answer.MissionCompletedButton(true);
    }
}
