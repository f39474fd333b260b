using Gunsmith.Tests.Workshop;

namespace Gunsmith.Tests.Stations;

/// <summary>A part in a vise covers the vise on the screen: a tap on the part is a tap on its vise, in every view of the bench.</summary>
public sealed class ViseTapTests
{
    public static TheoryData<int, int, int, int> Cases => new()
    {
        // mission, part, vise slot, view the tap is made from
        { 11, 2, 1, CameraStates.BenchGrinder },   // P90 cartridge
        { 18, 5, 1, CameraStates.BenchGrinder },   // SCAR upper
        { 15, 0, 0, CameraStates.DrillPress },     // P90 barrel
        { 31, 0, 0, CameraStates.DrillPress },     // shotgun barrel
        { 18, 5, 1, CameraStates.RepairBench },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_tap_on_the_clamped_part_answers_as_its_vise_and_opens_it_once_repaired(int mission, int id, int slot, int view)
    {
        using var p = BenchSteps.Job(mission);
        var copy = p.RemoveWithBlockers(id);
        p.SendToBench(copy);
        p.GoToRepairView();
        p.DragIntoVise(copy, slot);
        if (view == CameraStates.BenchGrinder) p.Host.TapObject(p.Bench.Grinder.Transform.Find("Motor")!.GameObject);
        if (view == CameraStates.DrillPress) p.Host.TapObject(p.Bench.DrillPress.Transform.Find("Head")!.GameObject);
        p.Arrive(view);

        // Still being repaired: the vise says so.
        var stillRepairing = p.Repair.textInformations[0]!;
        Assert.False(stillRepairing.ActiveSelf);
        // Where the finger meets the part itself, not the vise behind it.
        var onPart = p.Aim(copy.GameObject);
        p.Host.Tap(onPart);
        Assert.True(stillRepairing.ActiveSelf, "the tap on the part reached no vise");
        Assert.Same(copy.GameObject, p.Repair.repairElements[slot]!.element);

        // Repaired (set by hand; the timers are played elsewhere): the same tap opens the vise and lets the part go.
        p.Repair.repairElements[slot]!.timeToFinish = 0f;
        p.Repair.repairElements[slot]!.repairDone = true;
        p.Host.Tick();
        p.Host.Tap(onPart);
        p.Host.Run(1.5f);
        Assert.Null(p.Repair.repairElements[slot]);
    }
}
