namespace Gunsmith.Save;

public static partial class CamerSaveData
{
    /// <summary>Which tutorial steps are done, saved as "tutorial", one flag per step.</summary>
    [Serializable]
    public sealed class TutorialData
    {
        public bool[] completedTutorial = [];
    }
}
