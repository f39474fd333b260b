/*
 * Provokes three refused actions and reads the line the workshop shows for each. Said finds the
 * line under the workshop canvas and insists that it is visible before returning its text. Besides
 * the wording, the tests check that the refusal changed nothing: no coins spent, no second place
 * taken at the bench, no part moved.
 */
using Gunsmith.Platform;
using Gunsmith.Platform.UI;
using Gunsmith.Tests.Stations;
using Gunsmith.Workbench;

namespace Gunsmith.Tests.Workshop;

/// <summary>A touch that does nothing says what happened, in one short line at the bottom of the screen.</summary>
public sealed class RefusalLineTests
{
    private const int Keeper = 4, Barrel2 = 1;

    /// <summary>
    /// Looked up by name from the canvas, so the object can also be examined once the line has
    /// gone.
    /// </summary>
    private static GameObject Refusal(WorkshopPlayer p) => p.Host.Runtime.Find("Workshop canvas")!.Transform.Find("Refusal")!.GameObject;

    private static string Said(WorkshopPlayer p)
    {
        var line = Refusal(p);
        // Checked before the text is read, because a hidden line could still hold the words of an
        // earlier refusal.
        Assert.True(line.ActiveInHierarchy, "no line was shown");
        return line.GetComponentInChildren<Text>()!.text;
    }

    [Fact]
    public void The_Gun_button_before_any_job_says_there_is_no_gun_yet()
    {
        using var p = new WorkshopPlayer();
        p.Arrive(CameraStates.Laptop);
        var board = p.Host.Runtime.FindObjectOfType<Gunsmith.Missions.LaptopPanelBehavior>()!.GameObject;
        p.TapWidget(p.ViewBarButton(0));
        Assert.Equal("No gun yet: take a job on the laptop", Said(p));
        // The camera goes to the bare bench, and the board does not stand over it.
        p.Arrive(CameraStates.Workbench);
        Assert.False(board.ActiveInHierarchy, "the board stays up over the bench");
        Assert.Empty(ScreenCover.DrawnOver(p.Host.Runtime, Refusal(p).GetComponentInChildren<Text>()!));
        // Three seconds are enough for the line to disappear by itself; a longer display time
        // would fail here.
        p.Host.Run(3f);
        Assert.False(Refusal(p).ActiveSelf, "the line stays up");
    }

    [Theory]
    [InlineData("Repair", "Keeper is already at the repair bench")]
    [InlineData("Clean", "Keeper is already at the repair bench")]
    public void A_transfer_button_on_a_part_already_away_names_where_it_is(string button, string expected)
    {
        using var p = BenchSteps.Job(2);
        var keeper = p.RemoveWithBlockers(Keeper);
        p.SendToBench(keeper);
        // Taken after the part was sent, so the comparison below covers only the refused button.
        int coins = p.Money.coins;
        // The part panel shown again with the part that went away (as the bench shows it for a part being painted).
        var info = p.Move.elementInfo!;
        info.GetComponent<InfoPanel>()!.elementObject = keeper.GameObject;
        info.SetActive(true);

        p.TapWidget(SinkPlaySteps.ButtonLabelled(info, button));

        Assert.Equal(expected, Said(p));
        Assert.Equal(coins, p.Money.coins);
        // The keeper's id must still appear once among the bench places: two would mean it was
        // sent again, none that it lost its place.
        Assert.Equal(1, p.Repair.repairPosFree.Count(id => id == Keeper));
    }

    [Fact]
    public void A_part_dragged_into_a_vise_that_holds_another_goes_back_and_the_line_says_which_part_is_there()
    {
        using var p = BenchSteps.Job(2);
        var keeper = p.RemoveWithBlockers(Keeper);
        var barrel2 = p.RemoveWithBlockers(Barrel2);
        p.SendToBench(keeper);
        p.SendToBench(barrel2);
        p.GoToRepairView();
        p.DragIntoVise(keeper, 1);
        // Recorded before the drag, since the refused part must return to exactly this spot.
        var from = barrel2.Transform.Position;
        var vise = p.Host.Runtime.FindObjectsOfType<Gunsmith.Stations.ViseBehavoir>().Single(v => v.repairedElement == 1);

        // Aims at vise 1, which already holds the keeper from the step above; without that step
        // the drop would not be refused for this reason.
        p.Host.Drag(p.Host.ScreenPointOf(barrel2.GameObject), p.FingerFor(vise.Transform.Position), frames: 20);

        Assert.Equal("This vise already holds Keeper", Said(p));
        Assert.Same(keeper.GameObject, p.Repair.repairElements[1]!.element);
        Assert.Equal(from, barrel2.Transform.Position);
    }
}
