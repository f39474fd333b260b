using Gunsmith.Platform;

namespace Gunsmith.Missions;

/// <summary>The mission in progress: builds it from the catalogue, puts its gun on the bench and tracks its targets.</summary>
public sealed class MissionBehavior : Component
{
    public MissionContainer container = new();
    public Mission? currentMission;
    public int[] missionCompleted = [-1, -1, -1, -1, -1, -1, -1, -1, -1];
    public GameObject? missionCompletedText;
    public GameObject? infoPanel;
    public GameObject? laptopButton;
    public GameObject? circleRemove;
    public GameObject? missionPanel;
    public MisionUIPanel? missionUIPanel;
    public int i;
    public GameObject? gun;
    public bool tempcheck;
    public Money? money;
    public Gunsmith.Tutorial.TutorialUI? tutorial;

    /// <summary>Turns every offered mission (0) back into a free one (-1); runs at start-up.</summary>
    public void setMissionCompletedStartValue() => FreeOfferedMissions();

    /// <summary>Frees the other offered missions once the player accepts one on the board.</summary>
    public void resetReservedMissions() => FreeOfferedMissions();

    private void FreeOfferedMissions()
    {
        for (int k = 0; k < missionCompleted.Length; k++)
            if (missionCompleted[k] == 0) missionCompleted[k] = -1;
    }
}
