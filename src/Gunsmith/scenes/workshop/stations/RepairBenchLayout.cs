using System.Collections.Immutable;
using System.Numerics;
using Gunsmith.Stations;

namespace Gunsmith.Scenes.Workshop;

/// <summary>Where the repair bench's machines stand and the three viewpoints onto them.</summary>
/// <remarks>
/// The repair view stands about two units in front of the drag plane, looking straight at it: a dragged part is laid
/// at the finger's point two units in front of the camera, so from here it stays under the finger.
/// </remarks>
public static class RepairBenchLayout
{
    public static readonly Vector3 DrillAt = new(-0.8f, 0.93f, -7.30f);
    public static readonly Vector3 GrinderAt = new(0.85f, 1.18f, -7.35f);

    public static readonly Vector3 RepairPos = new(0f, 1.9f, -5.35f);
    public static readonly Vector3 RepairLookAt = new(0f, 1.62f, -7.3f);
    public static readonly Vector3 BenchGrinderPos = new(0.85f, 1.52f, -6.35f);
    public static readonly Vector3 DrillPressPos = new(-0.8f, 1.85f, -5.3f);

    public static readonly ImmutableArray<Vector3> WaitingPlaces =
    [
        new(-0.38f, 0.985f, Repair.DragPlaneZ),
        new(0f, 0.985f, Repair.DragPlaneZ),
        new(0.38f, 0.985f, Repair.DragPlaneZ),
    ];

    /// <summary>The grinder's two vises sit on its tool rests, against the front of each stone.</summary>
    public static readonly ImmutableArray<Vector3> GrinderVises =
    [
        new(GrinderAt.X - 0.2f, GrinderAt.Y + 0.07f, Repair.DragPlaneZ),
        new(GrinderAt.X + 0.2f, GrinderAt.Y + 0.07f, Repair.DragPlaneZ),
    ];
}
