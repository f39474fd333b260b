/*
 * Checks which picture TutorialUI shows for an id, and what dismissing it records. The constructor
 * builds a small scene for each test: a camera with the TutorialUI, and a hidden image button for
 * it to show. Pictures are made on request and kept by path, so a test can tell that the very
 * texture loaded is the one on the button. Tests show a picture with ActivateTutorial, put it away
 * with SkipTutorial, then read the view, the step, the dismissed list and the button.
 */
using Gunsmith.Platform;
using Gunsmith.Platform.Graphics;
using Gunsmith.Platform.Hosting;
using Gunsmith.Platform.UI;
using Gunsmith.Tutorial;

namespace Gunsmith.Tests.Tutorial;

public sealed class TutorialUITests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly Dictionary<string, Texture2D> pictures = new();
    private TutorialUI tutorial = null!;
    private GameObject button = null!;

    public TutorialUITests()
    {
        host.Runtime.Resources.RegisterPrefix("tutorial/", path =>
        {
            var picture = new Texture2D(4, 4);
            // Only paths that were asked for get an entry, so looking up a picture that was never
            // loaded throws and fails the test.
            pictures[path] = picture;
            return picture;
        });
        host.Load(scene =>
        {
            var camera = scene.CreateObject("Main Camera");
            camera.Tag = "MainCamera";
            camera.AddComponent<Camera>();
            tutorial = camera.AddComponent<TutorialUI>();
            button = scene.CreateObject("tutorial button");
            button.AddComponent<Image>();
            // Hidden from the start, so a visible button later can only come from the tutorial
            // having shown it.
            button.SetActive(false);
            tutorial.tutorialButton = button;
        });
        host.Tick();
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Ids 0 to 19 follow t(id + 1) and 24 to 34 follow t(id + 76), but 20 to 23 fit neither, so
    /// the pairs are written out in full.
    /// </summary>
    public static TheoryData<int, string> Paths => new()
    {
        { 0, "tutorial/t1" }, { 1, "tutorial/t2" }, { 2, "tutorial/t3" }, { 3, "tutorial/t4" }, { 4, "tutorial/t5" },
        { 5, "tutorial/t6" }, { 6, "tutorial/t7" }, { 7, "tutorial/t8" }, { 8, "tutorial/t9" }, { 9, "tutorial/t10" },
        { 10, "tutorial/t11" }, { 11, "tutorial/t12" }, { 12, "tutorial/t13" }, { 13, "tutorial/t14" }, { 14, "tutorial/t15" },
        { 15, "tutorial/t16" }, { 16, "tutorial/t17" }, { 17, "tutorial/t18" }, { 18, "tutorial/t19" }, { 19, "tutorial/t20" },
        { 20, "tutorial/t-2" }, { 21, "tutorial/t-1" }, { 22, "tutorial/t111" }, { 23, "tutorial/t112" }, { 24, "tutorial/t100" },
        { 25, "tutorial/t101" }, { 26, "tutorial/t102" }, { 27, "tutorial/t103" }, { 28, "tutorial/t104" }, { 29, "tutorial/t105" },
        { 30, "tutorial/t106" }, { 31, "tutorial/t107" }, { 32, "tutorial/t108" }, { 33, "tutorial/t109" }, { 34, "tutorial/t110" },
    };

    [Theory]
    [MemberData(nameof(Paths))]
    public void Each_picture_shows_the_image_at_its_path(int id, string path)
    {
        tutorial.ActivateTutorial(id);

        Assert.Equal(id, tutorial.tutorialView);
        Assert.True(button.ActiveSelf);
        Assert.Same(pictures[path], tutorial.currentPicture);
        Assert.Same(pictures[path], button.GetComponent<Image>()!.texture);
        Assert.Equal(path, TutorialPictures.PathOf(id));
    }

    /// <summary>
    /// 35 is the first id past the last picture, -1 lies just below the first, and the largest int
    /// would overflow if anything were added to it.
    /// </summary>
    [Theory]
    [InlineData(35)]
    [InlineData(-1)]
    [InlineData(int.MaxValue)]
    public void An_id_without_a_picture_only_moves_the_view_and_a_tap_then_marks_nothing(int id)
    {
        tutorial.ActivateTutorial(id);

        Assert.Equal(id, tutorial.tutorialView);
        Assert.False(button.ActiveSelf);
        Assert.Null(tutorial.currentPicture);

        // The view still holds the id without a picture, so this dismissal must neither index the
        // list with it nor count as a step.
        tutorial.SkipTutorial();

        Assert.All(tutorial.completedTutorials, Assert.False);
        Assert.Equal(0, tutorial.tutorialStep);
        Assert.Equal(id, tutorial.tutorialView);
        Assert.False(button.ActiveSelf);
    }

    /// <summary>
    /// A follower is not simply the next id: 1 leads to 3.
    /// </summary>
    [Theory]
    [InlineData(1, 3)]
    [InlineData(7, 8)]
    [InlineData(11, 12)]
    [InlineData(17, 18)]
    public void Dismissing_a_chained_picture_shows_its_follower(int first, int follower)
    {
        tutorial.ActivateTutorial(first);
        tutorial.SkipTutorial();

        Assert.True(tutorial.completedTutorials[first]);
        Assert.False(tutorial.completedTutorials[follower]);
        // The step counts dismissals and is not an id: it is 1 here whichever picture came first,
        // and 2 once the follower is gone too.
        Assert.Equal(1, tutorial.tutorialStep);
        Assert.Equal(follower, tutorial.tutorialView);
        Assert.True(button.ActiveSelf);
        Assert.Same(pictures[TutorialPictures.PathOf(follower)!], tutorial.currentPicture);

        tutorial.SkipTutorial();

        Assert.True(tutorial.completedTutorials[follower]);
        Assert.Equal(2, tutorial.tutorialStep);
        Assert.False(button.ActiveSelf);
    }

    /// <summary>
    /// 3 and 8 are followers in the chains above; opened directly they lead no further. 34 is the
    /// last id with a picture.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(8)]
    [InlineData(16)]
    [InlineData(34)]
    public void Dismissing_any_other_picture_hides_the_button(int id)
    {
        tutorial.ActivateTutorial(id);
        tutorial.SkipTutorial();

        // Comparing the whole list of marked ids shows that this one is marked and no other among
        // the 35.
        Assert.Equal(new[] { id }, Enumerable.Range(0, 35).Where(k => tutorial.completedTutorials[k]));
        Assert.Equal(1, tutorial.tutorialStep);
        Assert.Equal(id, tutorial.tutorialView);
        Assert.False(button.ActiveSelf);
    }

    [Fact]
    public void The_step_picks_the_picture_when_none_is_named()
    {
        // With no id given, step 4 selects picture 4, whose path is t5 because the file numbers
        // start at 1.
        tutorial.tutorialStep = 4;
        tutorial.ActivateTutorial();

        Assert.Equal(4, tutorial.tutorialView);
        Assert.Same(pictures["tutorial/t5"], tutorial.currentPicture);
    }

    [Fact]
    public void A_newer_picture_replaces_the_shown_one_without_marking_it()
    {
        tutorial.ActivateTutorial(5);
        tutorial.ActivateTutorial(9);
        // Dismissing acts on the picture in view, now 9. Picture 5 was replaced, not dismissed, so
        // it stays unmarked.
        tutorial.SkipTutorial();

        Assert.False(tutorial.completedTutorials[5]);
        Assert.True(tutorial.completedTutorials[9]);
    }

    [Fact]
    public void A_shorter_dismissed_list_from_an_old_save_is_not_a_fault()
    {
        // Ten entries cover ids 0 to 9, so id 20 falls past the end. Unlike an id without a
        // picture, its dismissal must still count as a step and hide the button.
        tutorial.completedTutorials = new bool[10];
        tutorial.ActivateTutorial(20);
        tutorial.SkipTutorial();

        Assert.Equal(1, tutorial.tutorialStep);
        Assert.False(button.ActiveSelf);
    }
}
