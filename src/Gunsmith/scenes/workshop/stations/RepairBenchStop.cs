using System.Numerics;
using Gunsmith.Cameras;
using Gunsmith.Tutorial;

namespace Gunsmith.Scenes.Workshop;

/// <summary>The repair bench's states: the whole bench, and the close views of the bench grinder and the drill press.</summary>
public sealed class RepairBenchStop(int state) : ICameraStop
{
    public void Step(CameraMove m)
    {
        switch (state)
        {
            case CameraStates.RepairBench:
                if (!m.Arrived(m.repairPos, m.repairLookAt)) return;
                if (m.MissionId == 1) m.ShowTutorial(TutorialPictures.RepairArrival);
                if (m.MissionId == 2) m.ShowTutorial(TutorialPictures.RepairArrivalMission2);
                m.Settle();
                return;
            case CameraStates.BenchGrinder:
                if (m.Travel(m.benchgrinderPos, m.benchgrinderLookAt)) return;
                m.Settle();
                if (m.MissionId == 2) m.ShowTutorial(TutorialPictures.BenchGrinderArrival);
                return;
            case CameraStates.DrillPress:
                // The chuck moves as the drill feeds: the view follows it.
                var chuck = m.drillPressLookAt is { IsAlive: true } d ? d.Transform.Position : Vector3.Zero;
                if (m.Travel(m.drillPressPos, chuck)) return;
                m.Settle();
                if (m.MissionId == 1) m.ShowTutorial(TutorialPictures.DrillPressArrival);
                return;
        }
    }
}
