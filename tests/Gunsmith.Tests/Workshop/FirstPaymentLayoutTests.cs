/*
 * Plays the first job to its payment at four screen sizes, then asks ScreenCover about each
 * visible graphic of the completion question and fails if anything is drawn over it.
 */
using Gunsmith.Platform.UI;
using Gunsmith.Tests.Stations;

namespace Gunsmith.Tests.Workshop;

/// <summary>The first job paid: its "job done" card and the question that follows are both there to read.</summary>
public sealed class FirstPaymentLayoutTests
{
    private const int Barrel = 0;

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    [InlineData(2560, 1440)]
    [InlineData(1024, 768)]
    public void The_job_done_card_leaves_the_completion_question_and_its_answers_in_view(int width, int height)
    {
        using var p = new WorkshopPlayer(width: width, height: height);
        p.AcceptMission(1);
        p.DrillFirstJobsBarrel();
        p.TapWidget(p.ViewBarButton(0));
        p.Arrive(CameraStates.Workbench);
        p.Refit(Barrel);
        Assert.True(p.Host.RunUntil(() => p.QuestionShown(), 3f), "no question after the payment");
        p.Host.Tick(2);

        var card = p.Tutorial.tutorialButton!;
        // The card must be up, or finding nothing over the question would prove nothing about the
        // two together.
        Assert.True(card.ActiveInHierarchy, "no job done card");
        foreach (var g in p.Tracker.missionCompletedText!.GetComponentsInChildren<Graphic>())
        {
            // Hidden graphics have nothing to read, so whatever lies over them does not matter.
            if (!g.IsVisible) continue;
            var over = ScreenCover.DrawnOver(p.Host.Runtime, g);
            Assert.True(over.Count == 0, $"'{InterfaceLayout.PathOf(g)}' {g.rectTransform.ScreenRect} lies under " + string.Join(", ", over));
        }
    }
}
