namespace Gunsmith.Save;

public static partial class CamerSaveData
{
    /// <summary>The current mission's number and the state of each part it requires; ID -1 is no mission.</summary>
    [Serializable]
    public sealed class MissionData
    {
        public int ID = -1;
        public List<GunElementData> missionElement = new();
    }
}
