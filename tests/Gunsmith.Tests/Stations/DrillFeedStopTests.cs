using System.Numerics;
using Gunsmith.Platform.Graphics;
using Gunsmith.Scenes.Workshop;
using Gunsmith.Stations;
using Gunsmith.Tests.Workshop;

namespace Gunsmith.Tests.Stations;

/// <summary>
/// The drill held down on a barrel, the plate raised to any height: the bit may go into the barrel (it is drilling
/// it) but never into the plate or the vise, and the chuck stops on the barrel's top.
/// </summary>
public sealed class DrillFeedStopTests
{
    [Theory]
    [InlineData(1, 1.60f)]     // the M16's barrel stands upright
    [InlineData(1, 1.645f)]    // the plate at the top of its travel
    [InlineData(10, 1.645f)]   // P90
    [InlineData(10, 1.45f)]    // low: nothing stops the feed
    [InlineData(16, 1.645f)]   // SCAR
    [InlineData(22, 1.645f)]   // Glock
    [InlineData(27, 1.62f)]    // shotgun
    public void The_bit_never_goes_into_the_plate_nor_the_chuck_into_the_part(int mission, float plateY)
    {
        using var p = BenchSteps.Job(mission);
        var barrel = p.RemoveWithBlockers(0);
        p.SendToBench(barrel);
        p.GoToRepairView();
        p.DragIntoVise(barrel, 0);
        var plate = p.Bench.DrillPlate;
        var grab = p.Camera.WorldToScreenPoint(plate.Transform.Position + new Vector3(-0.12f, 0, 0.1f));
        p.Host.Drag(new Vector2(grab.X, grab.Y), p.FingerFor(new Vector3(0, plateY, 0)), frames: 20);
        p.DismissTutorials();
        Assert.Equal(plateY, plate.Transform.Position.Y, 0.002);
        p.Host.TapObject(p.Bench.DrillPress.Transform.Find("Head")!.GameObject);
        p.Arrive(CameraStates.DrillPress);

        var plateBox = plate.GetComponent<MeshRenderer>()!.WorldBounds;
        var vise = p.Bench.Vise.GetComponentsInChildren<MeshFilter>().Select(f => f.GameObject).ToList();
        var chuck = p.Bench.Chuck;
        var bit = p.Bench.DrillBit.GetComponent<MeshRenderer>()!;
        float tipUp = bit.WorldBounds.Min.Y;
        p.Host.Input.Down(0, p.Host.ScreenPointOf(p.Host.Runtime.FindWithTag(Tags.DrillWheel)!));
        var faults = new List<string>();
        for (int frame = 0; frame < p.Host.FramesFor(2f); frame++)
        {
            p.Host.Tick();
            var tip = Solids.WorldTriangles(p.Bench.DrillBit);
            if (Solids.Entered(tip, [plateBox]).Count > 0) faults.Add($"frame {frame}: the bit is in the plate (tip at {bit.WorldBounds.Min.Y:0.000}, plate top {plateBox.Max.Y:0.000})");
            var bitPoints = tip.SelectMany(t => new[] { t.A, t.B, t.C }).ToList();
            foreach (var piece in vise)
                if (Solids.InsideConvex(piece, bitPoints).Count > 0) faults.Add($"frame {frame}: the bit is in the vise's {piece.Name}");
            var surface = MachineSolid.SurfacePoints(barrel.GetComponent<MeshFilter>()!.sharedMesh!, barrel.Transform.LocalToWorldMatrix);
            if (Solids.InsideConvex(chuck, surface).Count > 0) faults.Add($"frame {frame}: the chuck (bottom {chuck.GetComponent<MeshRenderer>()!.WorldBounds.Min.Y:0.000}) is in {barrel.name} (top {barrel.renderer!.WorldBounds.Max.Y:0.000})");
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults.Take(6)));
        // It went as far as it could: to the bottom of its feed, or onto the plate or the part, not stopped short.
        float tipNow = bit.WorldBounds.Min.Y;
        float onPart = chuck.GetComponent<MeshRenderer>()!.WorldBounds.Min.Y - barrel.renderer!.WorldBounds.Max.Y;
        Assert.True(MathF.Abs(tipNow - (tipUp - RepairAnimations.DrillTravel)) < 0.003f || tipNow - plateBox.Max.Y < 0.003f || onPart < 0.003f,
            $"the drill stopped with its tip at {tipNow:0.000} (bottom of the feed {tipUp - RepairAnimations.DrillTravel:0.000}, plate top {plateBox.Max.Y:0.000}), its chuck {onPart:0.000} over the part");
        p.Host.Input.Up(0);
        p.Host.Tick();
    }
}
