/*
 * Checks that bench actions drive the tutorial's hint number, using the fixture with a mission
 * tracker and a tutorial added to its camera.
 */
using Gunsmith.Tutorial;

namespace Gunsmith.Tests.Workbench;

/// <summary>The first mission's hints from the bench: taking the barrel off and choosing a copy.</summary>
public sealed class FirstMissionHintTests
{
    private static (BenchFixture, TutorialUI) FirstMission()
    {
        var f = new BenchFixture(withTracker: true);
        var tutorial = f.Move.GameObject.AddComponent<TutorialUI>();
        f.Tracker!.currentMission = f.Tracker.container.missionSet(1);
        f.Host.Tick();
        return (f, tutorial);
    }

    [Fact]
    public void Taking_the_barrel_off_in_mission_1_shows_hint_5_and_choosing_its_copy_hint_7()
    {
        var (f, tutorial) = FirstMission();
        using var _ = f;
        // The cartridge blocks the barrel, so it comes off first and must not trigger the barrel's
        // hint.
        f.Hold(f.Parts[0], 2f);
        Assert.NotEqual(5, tutorial.tutorialView);
        f.Hold(f.Parts[1], 2f);
        Assert.Equal(5, tutorial.tutorialView);

        GunViewTests.TakeOffAndSelect(f, f.Parts[2]);
        Assert.Equal(7, tutorial.tutorialView);
    }

    [Fact]
    public void A_hint_already_dismissed_is_not_shown_again()
    {
        var (f, tutorial) = FirstMission();
        using var _ = f;
        // Marking the hint as completed and clearing the view means a 0 at the end proves that
        // removing the barrel showed nothing.
        tutorial.completedTutorials[TutorialPictures.BarrelRemoved] = true;
        tutorial.tutorialView = 0;
        f.Hold(f.Parts[0], 2f);
        f.Hold(f.Parts[1], 2f);
        Assert.True(f.Parts[1].removed);
        Assert.Equal(0, tutorial.tutorialView);
    }
}
