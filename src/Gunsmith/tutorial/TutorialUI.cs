using Gunsmith.Platform;
using Gunsmith.Platform.Graphics;
using Gunsmith.Platform.UI;

namespace Gunsmith.Tutorial;

/// <summary>The numbered tutorial pictures: shows one on request and remembers which ones the player dismissed.</summary>
/// <remarks>
/// Callers decide when a picture is due (and check <see cref="completedTutorials"/> first); this only shows
/// pictures, counts dismissals and chains the few pictures that follow one another.
/// </remarks>
public sealed class TutorialUI : Component
{
    /// <summary>Number of tutorial pictures.</summary>
    public const int PictureCount = 35;

    public GameObject? tutorialButton;
    public int tutorialStep;
    public int tutorialView;
    public bool tutorial_done;
    public bool[] completedTutorials = new bool[PictureCount];

    /// <summary>The picture now on the button, as loaded from its resource path.</summary>
    public object? currentPicture { get; private set; }

    /// <summary>Shows picture <paramref name="id"/>; an id without a picture only moves <see cref="tutorialView"/>.</summary>
    public void ActivateTutorial(int id)
    {
        tutorialView = id;
        var path = TutorialPictures.PathOf(id);
        if (path is null) return;
        tutorialButton?.SetActive(true);
        currentPicture = Resources.Load(path);
        ShowPicture(currentPicture);
    }

    /// <summary>Shows the picture of the current step.</summary>
    public void ActivateTutorial() => ActivateTutorial(tutorialStep);

    /// <summary>The tutorial button's tap: marks the picture dismissed and shows the one that follows it, if any.</summary>
    public void SkipTutorial()
    {
        // A view outside the table has no entry to mark; the tap then changes nothing.
        if (!TutorialPictures.IsPicture(tutorialView)) return;
        if (tutorialView < completedTutorials.Length) completedTutorials[tutorialView] = true;
        tutorialStep += 1;
        int next = NextPicture(tutorialView);
        if (next >= 0) ActivateTutorial(next);
        else tutorialButton?.SetActive(false);
    }

    /// <summary>The picture that follows a dismissed one, or -1 when the button just hides.</summary>
    public static int NextPicture(int dismissed) => dismissed switch
    {
        1 => 3,
        7 => 8,
        11 => 12,
        17 => 18,
        _ => -1,
    };

    private void ShowPicture(object? picture)
    {
        var image = tutorialButton?.GetComponent<Image>();
        if (image is null) return;
        image.texture = picture as Texture2D;
    }
}
