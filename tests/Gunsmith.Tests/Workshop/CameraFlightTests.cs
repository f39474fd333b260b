using System.Numerics;
using Gunsmith.Platform;
using Gunsmith.Scenes.Workshop;
using Gunsmith.Tests.Stations;

namespace Gunsmith.Tests.Workshop;

/// <summary>
/// Every flight between the workshop's views, from each view to every other one a button or a tap sends it to:
/// the camera passes through no solid piece of the room, nor comes nearer to one than its near plane.
/// </summary>
public sealed class CameraFlightTests
{
    // Where the buttons and taps send the camera: gun, sink (timed and scrubbing), repair bench, laptop, the range's
    // first waypoint (it goes on through the doorway to the firing line), grinder, drill press, gun case, shelves.
    private static readonly int[] Targets =
    [
        CameraStates.Workbench, CameraStates.Sink, CameraStates.SinkGame, CameraStates.RepairBench, CameraStates.Laptop,
        CameraStates.RangeWaypoint, CameraStates.BenchGrinder, CameraStates.DrillPress, CameraStates.GunCase, CameraStates.PaintShelves,
    ];

    [Theory]
    [InlineData(CameraStates.Workbench)]
    [InlineData(CameraStates.Sink)]
    [InlineData(CameraStates.SinkGame)]
    [InlineData(CameraStates.RepairBench)]
    [InlineData(CameraStates.Laptop)]
    [InlineData(CameraStates.RangeWaypoint)]
    [InlineData(CameraStates.BenchGrinder)]
    [InlineData(CameraStates.DrillPress)]
    [InlineData(CameraStates.GunCase)]
    [InlineData(CameraStates.PaintShelves)]
    public void No_flight_from_a_view_passes_through_the_room(int from)
    {
        using var p = BenchSteps.Job(2);
        var solids = p.Host.Runtime.FindObjectsOfType<DressingPieces>()
            .SelectMany(d => d.boxes.Select(b => b.Transformed(d.Transform.LocalToWorldMatrix))).ToList();
        float near = p.Camera.nearClipPlane;
        var faults = new List<string>();
        foreach (var to in Targets.Where(t => t != from))
        {
            Fly(p, from);
            var entered = new HashSet<string>();
            int frames = Fly(p, to, () =>
            {
                var c = p.Camera.Transform.Position;
                foreach (var box in solids)
                    if (Inside(c, box, near)) entered.Add($"{box} (camera at {c.X:0.00}, {c.Y:0.00}, {c.Z:0.00})");
            });
            if (entered.Count > 0) faults.Add($"{from} -> {to} ({frames} frames) goes through " + string.Join("; ", entered.Take(3)));
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    // Sends the camera to a view as its button does and runs until it stands there, calling each frame on the way.
    private static int Fly(WorkshopPlayer p, int state, Action? eachFrame = null)
    {
        p.Move.shooting = state == CameraStates.RangeWaypoint;
        p.Move.GoTo(state);
        int arrive = state == CameraStates.RangeWaypoint ? CameraStates.Range : state;
        int frames = 0;
        for (; frames < p.Host.FramesFor(20f) && !p.Move.IsAt(arrive); frames++)
        {
            p.Host.Tick();
            eachFrame?.Invoke();
        }
        Assert.True(p.Move.IsAt(arrive), $"the camera never reached view {state}");
        return frames;
    }

    private static bool Inside(Vector3 c, Bounds box, float margin)
    {
        var d = Vector3.Abs(c - box.Center) - box.Size / 2f;
        return d.X < margin && d.Y < margin && d.Z < margin;
    }
}
