using Gunsmith.Platform;

namespace Gunsmith.Tutorial;

/// <summary>The numbered tutorial pictures: shows one on request and remembers which ones the player dismissed.</summary>
public sealed class TutorialUI : Component
{
    /// <summary>Number of tutorial pictures.</summary>
    public const int PictureCount = 35;

    public GameObject? tutorialButton;
    public int tutorialStep;
    public int tutorialView;
    public bool tutorial_done;
    public bool[] completedTutorials = new bool[PictureCount];
}
