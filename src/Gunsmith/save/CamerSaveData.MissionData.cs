using Gunsmith.Missions;

namespace Gunsmith.Save;

public static partial class CamerSaveData
{
    /// <summary>The current mission's number and the state of each part it requires; ID -1 is no mission.</summary>
    [Serializable]
    public sealed class MissionData
    {
        public int ID = -1;
        public List<GunElementData> missionElement = new();

        public MissionData()
        {
        }

        /// <summary>The mission's number and its part entries; no mission (or none at all) is ID -1 with no entries.</summary>
        public MissionData(Mission? mission)
        {
            if (mission is null || mission.ID == -1) return;
            ID = mission.ID;
            foreach (var e in mission.missionElement) missionElement.Add(new GunElementData(e.elementID, e.repair, e.clean, e.paint));
        }
    }
}
