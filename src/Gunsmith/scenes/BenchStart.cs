using Gunsmith.Cameras;
using Gunsmith.Missions;
using Gunsmith.Platform;
using Gunsmith.Tutorial;
using Gunsmith.Workbench;

namespace Gunsmith.Scenes;

/// <summary>
/// Starts the bench fixture: marks the tutorial seen, starts the mission, takes its gun out of the case onto the
/// workbench as the case's hold does, and puts the camera at the gun view with the door's intro skipped.
/// </summary>
internal sealed class BenchStart : Component
{
    protected override void Start()
    {
        var tracker = GetComponent<MissionBehavior>();
        var move = GetComponent<CameraMove>();
        if (tracker is null || move is null) return;
        if (GetComponent<TutorialUI>() is { } tutorial) Array.Fill(tutorial.completedTutorials, true);
        tracker.setMission(BenchScene.Mission);
        var gun = tracker.gun?.GetComponent<Gun>();
        if (gun is null)
        {
            Log.Info("bench: no gun for mission " + BenchScene.Mission);
            return;
        }
        gun.setOutsideTabe(false);
        gun.Transform.Position = gun.originPos;
        gun.Transform.EulerAngles = gun.originRotation;
        // The case stays open by the door, empty, as after taking the gun out.
        if (move.metalbox is { } box)
        {
            box.SetActive(true);
            if (box.Transform.ChildCount > 0) box.Transform.GetChild(0).LocalEulerAngles = new System.Numerics.Vector3(0, 0, 35);
        }
        if (move.GunCase is { } metalBox) metalBox.Removed = false;
        Transform.Position = move.GunViewPos();
        Transform.Rotation = MathUtil.LookRotation(move.GunViewLook() - move.GunViewPos());
        move.GoTo(CameraStates.Workbench);
        Enabled = false;
    }
}
