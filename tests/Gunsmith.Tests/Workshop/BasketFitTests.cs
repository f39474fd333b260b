namespace Gunsmith.Tests.Workshop;

/// <summary>A washed part lies in the sink's wire basket: on its floor and within its walls, whatever the part's size.</summary>
public sealed class BasketFitTests
{
    [Theory]
    [InlineData(5, 2)]    // M16 base part
    [InlineData(14, 2)]   // P90 cartridge
    [InlineData(21, 1)]   // SCAR barrel 2
    [InlineData(23, 3)]   // Glock
    [InlineData(31, 1)]   // shotgun base, the longest
    public void A_washed_part_lies_inside_the_basket_and_is_its_own_size_again_on_the_mat(int mission, int id)
    {
        using var p = BenchSteps.Job(mission);
        p.ChooseCleaning(miniGames: false);
        var copy = p.RemoveWithBlockers(id);
        Assert.True(copy.toClean, $"mission {mission} part {id} needs no cleaning");
        var scale = copy.originalScale;
        p.Choose(copy);
        p.SendToSink();
        var sink = p.Sink();
        Assert.True(p.Host.RunUntil(() => sink.cleanDone, sink.timeToFinish + 2f));
        p.Host.Tick();

        var b = copy.renderer!.WorldBounds;
        var half = sink.basketInside / 2f;
        var floor = sink.basketPos.Y - sink.basketLift;
        Assert.True(b.Min.X >= sink.basketPos.X - half.X && b.Max.X <= sink.basketPos.X + half.X, $"x {b.Min.X:0.000}..{b.Max.X:0.000} in {sink.basketPos.X - half.X:0.000}..{sink.basketPos.X + half.X:0.000}");
        Assert.True(b.Min.Z >= sink.basketPos.Z - half.Z && b.Max.Z <= sink.basketPos.Z + half.Z, $"z {b.Min.Z:0.000}..{b.Max.Z:0.000} in {sink.basketPos.Z - half.Z:0.000}..{sink.basketPos.Z + half.Z:0.000}");
        Assert.InRange(b.Min.Y, floor, floor + 0.03f);

        p.TakeFromSink();
        Assert.Equal(scale, copy.Transform.LocalScale);
    }

    /// <summary>Every part of every gun, in turn: inside the basin's walls while it is washed, inside the basket once clean.</summary>
    [Theory]
    [InlineData(5)]    // M16 (the first job with the sink)
    [InlineData(10)]   // P90
    [InlineData(16)]   // SCAR
    [InlineData(22)]   // Glock
    [InlineData(27)]   // shotgun
    public void Every_part_lies_inside_the_basin_while_washed_and_inside_the_basket_once_clean(int mission)
    {
        using var p = BenchSteps.Job(mission);
        p.ChooseCleaning(miniGames: false);
        p.TakeEveryPartOff();
        var sink = p.Sink();
        var station = p.Stations.OfType<Gunsmith.Scenes.Workshop.SinkStation>().Single();
        // The basin's inside: its walls stand 0.25 m either side of the drain across and 0.34 m along, its floor at the drain.
        var basin = station.Basin;
        var faults = new List<string>();
        foreach (var copy in p.Gun.gunPartsScript.Select(x => x.CopyElement!))
        {
            copy.toClean = true;
            p.Choose(copy);
            p.SendToSink();
            var b = copy.renderer!.WorldBounds;
            if (b.Min.X < basin.X - 0.24f || b.Max.X > basin.X + 0.24f || b.Min.Z < basin.Z - 0.34f || b.Max.Z > basin.Z + 0.34f || b.Min.Y < basin.Y)
                faults.Add($"{copy.name} in the basin reaches {b.Min} .. {b.Max} (basin floor {basin})");
            sink.timeToFinish = 0.05f;
            Assert.True(p.Host.RunUntil(() => sink.cleanDone, 2f));
            p.Host.Tick();
            b = copy.renderer!.WorldBounds;
            var half = sink.basketInside / 2f;
            float floor = sink.basketPos.Y - sink.basketLift;
            if (b.Min.X < sink.basketPos.X - half.X || b.Max.X > sink.basketPos.X + half.X || b.Min.Z < sink.basketPos.Z - half.Z || b.Max.Z > sink.basketPos.Z + half.Z || b.Min.Y < floor)
                faults.Add($"{copy.name} in the basket reaches {b.Min} .. {b.Max}");
            p.TakeFromSink();
            p.TapWidget(p.ViewBarButton(0));
            p.Arrive(CameraStates.Workbench);
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }
}
