using Gunsmith.Missions;

namespace Gunsmith.Save;

public static partial class CamerSaveData
{
    /// <summary>The mission tracker, saved as "missionBehavior": every mission's state in index order and the current mission.</summary>
    [Serializable]
    public sealed class MissionbehavoirData
    {
        public List<int> completedM = new();
        public MissionData mission = new();

        public MissionbehavoirData()
        {
        }

        /// <summary>The mission entry first, then every mission's state in index order.</summary>
        public MissionbehavoirData(MissionBehavior? tracker)
        {
            mission = new MissionData(tracker?.currentMission);
            if (tracker is not null) completedM.AddRange(tracker.missionCompleted);
        }
    }
}
