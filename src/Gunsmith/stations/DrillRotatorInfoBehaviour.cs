/*
 * Hides the prompt when gotIt is called and, in mission 1 only, activates tutorial 25 through
 * components that Start finds on the main camera.
 */
using Gunsmith.Missions;
using Gunsmith.Platform;
using Gunsmith.Tutorial;

namespace Gunsmith.Stations;

/// <summary>The prompt shown when the drill reached the bottom without touching the part.</summary>
public sealed class DrillRotatorInfoBehaviour : Component
{
    public MissionBehavior? missionBH;
    public TutorialUI? tutorial;

    protected override void Start()
    {
        var cameraObject = Runtime.MainCamera?.GameObject;
        // A reference assigned beforehand is kept; only a null one is looked up.
        missionBH ??= cameraObject?.GetComponent<MissionBehavior>();
        tutorial ??= cameraObject?.GetComponent<TutorialUI>();
    }

    public void gotIt()
    {
        GameObject.SetActive(false);
        if (StationCalls.MissionId(missionBH) == 1) tutorial?.ActivateTutorial(25);
    }
}
