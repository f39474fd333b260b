using Gunsmith.Tutorial;

namespace Gunsmith.Save;

public static partial class CamerSaveData
{
    /// <summary>Which tutorial steps are done, saved as "tutorial", one flag per step.</summary>
    [Serializable]
    public sealed class TutorialData
    {
        public bool[] completedTutorial = [];

        public TutorialData()
        {
        }

        public TutorialData(TutorialUI? tutorial)
        {
            if (tutorial is not null) completedTutorial = (bool[])tutorial.completedTutorials.Clone();
        }
    }
}
