using Gunsmith.Cameras;
using Gunsmith.Missions;
using Gunsmith.Platform;
using Gunsmith.Tutorial;

namespace Gunsmith.Stations;

/// <summary>The one-button prompt shown when the drill press or the bench grinder is started with an empty vise.</summary>
public sealed class RepairViseInfoBehavior : Component
{
    /// <summary>True for the drill press's prompt, false for the grinder's; set by the station before showing.</summary>
    public bool drillPress;

    public MissionBehavior? missionBH;
    public TutorialUI? tutorial;
    public CameraMove? camMove;

    protected override void Start()
    {
        var cameraObject = Runtime.MainCamera?.GameObject;
        missionBH ??= cameraObject?.GetComponent<MissionBehavior>();
        tutorial ??= cameraObject?.GetComponent<TutorialUI>();
        camMove ??= cameraObject?.GetComponent<CameraMove>();
    }

    /// <summary>The prompt's button: back to the repair view, and the station's picture for the mission that teaches it.</summary>
    public void gotIt()
    {
        StationCalls.GoTo(camMove, Repair.RepairView);
        GameObject.SetActive(false);
        int mission = StationCalls.MissionId(missionBH);
        if (drillPress && mission == 1) tutorial?.ActivateTutorial(24);
        if (!drillPress && mission == 2) tutorial?.ActivateTutorial(31);
    }
}
