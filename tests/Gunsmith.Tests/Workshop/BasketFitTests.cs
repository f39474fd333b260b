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
}
