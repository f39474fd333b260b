using Gunsmith.Cameras;
using Gunsmith.Missions;
using Gunsmith.Platform.Graphics;
using Gunsmith.Tutorial;
using Gunsmith.Workbench;

namespace Gunsmith.Scenes.Workshop;

/// <summary>
/// The walk out of the room and the firing line: two waypoints (the first one turns off to the gun case when the
/// player is not going shooting) and the range itself.
/// </summary>
public sealed class RangeStop(int state) : ICameraStop
{
    public void Step(CameraMove m)
    {
        switch (state)
        {
            case CameraStates.Range:
                if (!m.Arrived(m.shootingPos, m.shootingLookAt, hideBenchButtons: true)) return;
                ReachRange(m);
                m.Settle();
                return;
            case CameraStates.RangeWaypoint:
                if (!m.Travel(m.shootingMiddlePos, m.shootingMiddleLookAt, hideBenchButtons: true)) FirstWaypointReached(m);
                return;
            case CameraStates.RangeDoorway:
                if (m.Travel(m.shootingMiddlePos2, m.shootingMiddleLookAt2)) return;
                m.SettleAt(CameraStates.Range);
                return;
        }
    }

    private static void ReachRange(CameraMove m)
    {
        if (m.shootingUI is not null && !m.shootingUI.ActiveSelf)
        {
            m.shootingUI.SetActive(true);
            m.shootingUI.SendMessage(Messages.SetStartedValue);
        }
        if (m.GetComponent<MissionBehavior>() is { missionCompleted.Length: > 0 } t && t.missionCompleted[0] == 1) m.ShowTutorial(TutorialPictures.RangeArrival);
        CameraMove.SetShown(m.metalBoxViewButton, true);
    }

    private static void FirstWaypointReached(CameraMove m)
    {
        if (!m.shooting)
        {
            m.GoTo(CameraStates.GunCase);
            return;
        }
        m.SettleAt(CameraStates.RangeDoorway);
        var g = m.Runtime.FindWithTagIfAny(Tags.Gun);
        if (g is null) return;
        // Every child but the last, which is not a part.
        for (int k = 0; k < g.Transform.ChildCount - 1; k++)
            g.Transform.GetChild(k).GameObject.GetComponent<MeshRenderer>()?.sharedMaterial?.SetFloat(GunElement.FresnelSize, GunElement.HighlightOff);
    }
}
