/*
 * Checks the built workshop against the positions fixed in PinnedLayout and the view positions in
 * WorkshopLayout. The Built fixture loads the scene once on a headless host and keeps the station
 * builders, and the tests share it. Each test only reads transforms and bounds, so they can run in
 * any order; one that moved furniture would upset the others. The comparisons are made in world
 * space, with Bounds turning a box collider into its lowest and highest corners.
 */
using System.Numerics;
using Gunsmith.Platform;
using Gunsmith.Platform.Graphics;
using Gunsmith.Platform.Hosting;
using Gunsmith.Platform.Physics;
using Gunsmith.Scenes;
using Gunsmith.Scenes.Workshop;

namespace Gunsmith.Tests.Workshop;

/// <summary>The workshop's furniture is built around the places the rules pin.</summary>
public sealed class PinnedLayoutTests : IClassFixture<PinnedLayoutTests.Built>
{
    public sealed class Built : IDisposable
    {
        /// <summary>
        /// The list is created first and handed over by the factory, so Station finds the very
        /// builders the scene was registered with. The tick runs one frame before a test reads
        /// positions.
        /// </summary>
        public Built()
        {
            Host = new HeadlessHost();
            Stations = WorkshopStations.Create();
            WorkshopScene.Register(Host.Runtime, () => Stations);
            Host.Runtime.Scenes.LoadImmediately(WorkshopScene.Index);
            Host.Tick();
        }

        public HeadlessHost Host { get; }
        public List<IStationBuilder> Stations { get; }

        /// <summary>
        /// Single throws when a station type is missing or present twice, so a wrong set of
        /// stations fails here rather than in a later measurement.
        /// </summary>
        public T Station<T>() => Stations.OfType<T>().Single();

        public void Dispose() => Host.Dispose();
    }

    private readonly Built w;

    public PinnedLayoutTests(Built built) => w = built;

    /// <summary>
    /// Scales half the collider's size and sets it around the transformed centre: a size of 2 at
    /// scale 0.5 reaches 0.5 each way. Rotation does not enter the half size, so the box must lie
    /// along the world axes and have a positive scale.
    /// </summary>
    private static (Vector3 Min, Vector3 Max) Bounds(GameObject go)
    {
        var box = go.GetComponent<BoxCollider>()!;
        var half = box.size * 0.5f * go.Transform.LossyScale;
        var c = go.Transform.TransformPoint(box.center);
        return (c - half, c + half);
    }

    [Fact]
    public void The_gun_rests_inside_the_case_above_its_foam()
    {
        var box = w.Station<GunCaseStation>().Case;
        var (min, max) = Bounds(box.Transform.Find("Inside")!.GameObject);
        var at = PinnedLayout.GunCasePosition;
        Assert.InRange(at.X, min.X, max.X);
        Assert.InRange(at.Z, min.Z, max.Z);
        Assert.InRange(at.Y, min.Y, max.Y);
        var foam = box.Transform.Find("Foam")!.GameObject.GetComponent<MeshRenderer>()!.WorldBounds;
        Assert.True(at.Y > foam.Max.Y, "the gun sinks into the foam");
    }

    [Fact]
    public void The_drill_plate_starts_inside_its_sliding_band_below_the_chuck()
    {
        var repair = w.Station<RepairBenchStation>();
        float y = repair.DrillPlate.Transform.Position.Y;
        Assert.True(y > PinnedLayout.DrillPlateMinY && y < PinnedLayout.DrillPlateMaxY, $"plate at {y}");
        Assert.True(repair.Chuck.Transform.Position.Y > y);
        Assert.Equal(repair.Chuck.Transform.Position.X, repair.DrillPlate.Transform.Position.X, 3);
    }

    [Fact]
    public void Parts_are_dragged_over_the_bench_top_in_front_of_the_machines()
    {
        var repair = w.Station<RepairBenchStation>();
        float z = PinnedLayout.RepairDragPlaneZ;
        var (min, max) = Bounds(repair.Bench.Transform.Find("Bench top")!.GameObject);
        Assert.InRange(z, min.Z, max.Z);
        // Smaller z is further from the viewer here: the machines must lie behind the plane and
        // the repair camera in front of it, or a dragged part would pass through them.
        foreach (var machine in new[] { repair.Chuck, repair.Grinder, repair.Vise })
            Assert.True(machine.Transform.Position.Z < z, $"{machine.Name} at z {machine.Transform.Position.Z} is in front of the drag plane");
        Assert.True(WorkshopLayout.RepairPos.Z > z);
    }

    [Fact]
    public void From_the_shelves_view_the_clipboard_anchor_lies_on_the_clipboard()
    {
        var from = WorkshopLayout.PaintShelvesPos;
        var dir = PinnedLayout.ClipboardAnchor - from;
        var board = PaintShelvesStation.Clipboard;
        // Stretches the line from camera to anchor until it meets the board's plane. With the
        // camera at z 4, the anchor at 2 and the board at 1, the factor is -3 / -2 = 1.5, so the
        // hit lies beyond the anchor.
        var hit = from + dir * ((board.Z - from.Z) / dir.Z);
        var half = PaintShelvesStation.ClipboardSize * 0.5f;
        Assert.InRange(hit.X, board.X - half.X, board.X + half.X);
        Assert.InRange(hit.Y, board.Y - half.Y, board.Y + half.Y);
        // The board hangs in front of the shelves, between them and the anchor.
        var shelves = w.Station<PaintShelvesStation>().Shelves.Transform.Position;
        Assert.True(board.Z > shelves.Z && board.Z < PinnedLayout.ClipboardAnchor.Z);
    }
}
