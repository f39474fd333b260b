using Gunsmith.Missions;

namespace Gunsmith.Tests.Workshop;

/// <summary>A job paid while parts it did not ask for are still off the gun: the question leaves their places free to hold.</summary>
public sealed class CompletionClearanceTests
{
    [Theory]
    [InlineData(5)]
    [InlineData(9)]
    [InlineData(20)]
    [InlineData(30)]
    [InlineData(31)]
    public void The_completion_question_leaves_the_places_of_parts_still_off_in_reach(int mission)
    {
        using var p = BenchSteps.Job(mission);
        p.ChooseCleaning(miniGames: false);
        var row = MissionCatalogue.Find(mission)!;
        foreach (var need in row.Parts)
            if (!p.Gun.gunPartsScript[need.ElementID].removed) p.RemoveWithBlockers(need.ElementID);
        foreach (var need in row.Parts)
        {
            var copy = p.Gun.gunPartsScript[need.ElementID].CopyElement!;
            if (need.Clean && copy.toClean) p.WashAtSink(copy);
            if (need.Repair && copy.health < 100) p.RepairAtBench(copy);
        }
        p.RefitAll();
        Assert.True(p.QuestionShown(), "no question");
        var off = p.Gun.gunPartsScript.Where(x => x.removed).ToList();
        Assert.NotEmpty(off);

        // Each place is held through to its refit while the question is up, the next one as the gun allows.
        for (int guard = 0; guard < 8 && off.Any(x => x.removed); guard++)
        {
            var part = off.First(x => x.removed && x.putBeforeElement.All(id => !p.Gun.gunPartsScript[id].removed));
            var at = p.Aim(part.GameObject);
            var widget = p.Host.Runtime.Ui.RaycastWidget(at);
            Assert.True(widget is null, $"the place of {part.name} at {at} lies under '{(widget is null ? "" : InterfaceLayout.PathOf(widget.Transform))}'");
            p.Host.Hold(at, 2.1f);
            p.Host.Tick();
            Assert.False(part.removed, $"{part.name} not refitted");
        }
        Assert.True(p.QuestionShown(), "the question went away");
    }
}
