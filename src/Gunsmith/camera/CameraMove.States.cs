using System.Numerics;
using Gunsmith.Platform;
using Gunsmith.Tutorial;

namespace Gunsmith.Cameras;

public partial class CameraMove
{
    /// <summary>Lowest and highest state numbers; any other number leaves the camera where it is.</summary>
    public const int FirstState = CameraStates.First, LastState = CameraStates.Last;

    /// <summary>What each station's states do; the intro's three states are the director's own.</summary>
    private readonly Dictionary<int, ICameraStop> stops = new();

    /// <summary>Hands the director what to do in <paramref name="state"/>; a later stop for the same state replaces the earlier one.</summary>
    public void SetStop(int state, ICameraStop stop) => stops[state] = stop;

    /// <summary>The stop that runs in <paramref name="state"/>, if a station gave one.</summary>
    public ICameraStop? StopFor(int state) => stops.GetValueOrDefault(state);

    protected override void Update()
    {
        if (cam is not null) cam.fieldOfView = 40f + (fieldOfViewStart - cam.aspect) * 15f;
        if (cameraState == CameraStates.DoorIntro)
        {
            if (AnimatorIsPlaying()) return;
            cameraState = CameraStates.IntroFirstLeg;
        }
        switch (cameraState)
        {
            case CameraStates.IntroFirstLeg:
                if (Arrived(introPos0, lookAtIntro)) IntroFirstLegDone();
                return;
            case CameraStates.IntroSecondLeg:
                if (Arrived(introPos, lookAtIntro)) IntroSecondLegDone();
                return;
        }
        if (stops.TryGetValue(cameraState, out var stop)) stop.Step(this);
    }

    /// <summary>One travel step; a frame spent moving marks the camera as not arrived.</summary>
    /// <param name="hideBenchButtons">Hides the workbench's view buttons on the way (leaving the room).</param>
    public bool Travel(Vector3 pos, Vector3 look, bool hideBenchButtons = false)
    {
        if (hideBenchButtons && IsShown(tableViewButton))
        {
            SetShown(tableViewButton, false);
            SetShown(repairViewButton, false);
            SetShown(cleanViewButton, false);
        }
        bool moving = CameraMoving(pos, look);
        if (moving) onPosision = false;
        return moving;
    }

    /// <summary>True in the first arrived frame, when the arrival actions are due; the caller then calls <see cref="Settle"/>.</summary>
    /// <remarks>The intro legs use it too but change state instead of setting <see cref="onPosision"/>.</remarks>
    public bool Arrived(Vector3 pos, Vector3 look, bool hideBenchButtons = false)
    {
        if (Travel(pos, look, hideBenchButtons)) return false;
        return !onPosision;
    }

    private void IntroFirstLegDone()
    {
        if (MissionId == -1)
        {
            cameraState = CameraStates.Laptop;
            return;
        }
        cameraState = CameraStates.IntroSecondLeg;
        if (MissionId == 1 && tutorial is not null)
        {
            tutorial.tutorialStep += 1;
            tutorial.completedTutorials[TutorialPictures.Welcome] = true;
        }
    }

    private void IntroSecondLegDone()
    {
        if (!IsShown(tableViewButton))
        {
            SetShown(tableViewButton, true);
            if (MissionId >= 5 || sinkInUse?.Invoke() == true) SetShown(cleanViewButton, true);
            if (MissionId >= 2 || repairBenchInUse?.Invoke() == true) SetShown(repairViewButton, true);
        }
        cameraState = CameraStates.Workbench;
    }

    /// <summary>Shows a tutorial picture the player has not dismissed yet.</summary>
    public void ShowTutorial(int id)
    {
        if (tutorial is null || id < 0 || id >= tutorial.completedTutorials.Length) return;
        if (!tutorial.completedTutorials[id]) tutorial.ActivateTutorial(id);
    }

    public static bool IsShown(GameObject? go) => go is { ActiveSelf: true };

    public static void SetShown(GameObject? go, bool value) => go?.SetActive(value);
}
