using System.Numerics;
using Gunsmith.Content.Workshop;
using Gunsmith.Platform;

namespace Gunsmith.Scenes.Workshop;

/// <summary>The sink, the repair bench with its drill press and bench grinder, the paint shelves and the range lane.</summary>
/// <remarks>Furniture and the tagged anchors the stations will look up; the stations themselves come with their own builders.</remarks>
public static class StationCornersSetup
{
    public static void Build(Scene scene, WorkshopMaterials mats)
    {
        Sink(scene, mats);
        RepairBench(scene, mats);
        PaintShelves(scene, mats);
        Range(scene, mats);
    }

    private static void Sink(Scene scene, WorkshopMaterials mats)
    {
        var sink = Props.Group(scene, "Sink", new Vector3(-3.1f, 0, -2.0f));
        sink.Tag = "Sink";
        Props.Box(scene, sink.Transform, "Cabinet", new Vector3(0, 0.42f, 0), new Vector3(0.7f, 0.84f, 1.2f), mats.Metal("D9D4C7"), collider: true);
        Props.Box(scene, sink.Transform, "Basin", new Vector3(0.05f, 0.86f, 0), new Vector3(0.5f, 0.05f, 0.7f), mats.Metal("B8BDC2"));
        Props.Box(scene, sink.Transform, "Basin rim", new Vector3(0.05f, 0.9f, 0), new Vector3(0.56f, 0.03f, 0.76f), mats.Metal("C8CCD0"));
        Props.Cylinder(scene, sink.Transform, "Tap", new Vector3(-0.28f, 1.05f, 0), 0.02f, 0.3f, mats.Metal("C0C4C8"));
        Props.Box(scene, sink.Transform, "Tiles", new Vector3(-0.37f, 1.35f, 0), new Vector3(0.02f, 0.9f, 1.3f), mats.Plain("tiles", new Color(0.78f, 0.84f, 0.86f, 1f), 0.7f));
        Props.Box(scene, sink.Transform, "Brush", new Vector3(0.2f, 0.94f, 0.45f), new Vector3(0.06f, 0.04f, 0.18f), mats.Plain("brush", new Color(0.7f, 0.5f, 0.2f, 1f)));
    }

    private static void RepairBench(Scene scene, WorkshopMaterials mats)
    {
        var bench = Props.Group(scene, "Repair bench", new Vector3(0, 0, -7.5f));
        Props.Box(scene, bench.Transform, "Bench top", new Vector3(0, 0.9f, 0), new Vector3(3.2f, 0.06f, 0.75f), mats.Wood, collider: true);
        Props.Box(scene, bench.Transform, "Bench body", new Vector3(0, 0.44f, 0.05f), new Vector3(3.1f, 0.86f, 0.6f), mats.Metal("2F5D8A"));
        Props.Box(scene, bench.Transform, "Pegboard", new Vector3(0, 1.8f, -0.45f), new Vector3(3.2f, 1.2f, 0.03f), mats.Plain("pegboard", new Color(0.62f, 0.5f, 0.34f, 1f)));

        // Drill press: base, column, head and the chuck the camera watches.
        var drill = Props.Group(scene, "Drill press", new Vector3(-1.0f, 0.93f, -7.45f));
        Props.Box(scene, drill.Transform, "Base", new Vector3(0, 0.03f, 0), new Vector3(0.35f, 0.06f, 0.45f), mats.Metal("3E6B4A"));
        Props.Cylinder(scene, drill.Transform, "Column", new Vector3(0, 0.45f, -0.12f), 0.035f, 0.85f, mats.Metal("BFC3C7"));
        Props.Box(scene, drill.Transform, "Plate", new Vector3(0, 0.36f, 0.02f), new Vector3(0.3f, 0.03f, 0.3f), mats.Metal("5B5F63"));
        Props.Box(scene, drill.Transform, "Head", new Vector3(0, 0.82f, -0.02f), new Vector3(0.22f, 0.22f, 0.4f), mats.Metal("3E6B4A"));
        var chuck = Props.Cylinder(scene, drill.Transform, "Chuck", new Vector3(0, 0.6f, 0.08f), 0.03f, 0.12f, mats.Metal("D0D3D6"));
        chuck.Tag = "DrillRotator";

        var grinder = Props.Group(scene, "Bench grinder", WorkshopLayout.GrinderAt);
        grinder.Tag = "Repair";
        Props.Box(scene, grinder.Transform, "Motor", new Vector3(0, 0.08f, 0), new Vector3(0.3f, 0.16f, 0.16f), mats.Metal("8A3B2C"));
        foreach (var x in new[] { -0.2f, 0.2f })
            Props.Cylinder(scene, grinder.Transform, "Wheel", new Vector3(x, 0.1f, 0), 0.09f, 0.03f, mats.Plain("stone", new Color(0.55f, 0.55f, 0.52f, 1f)), euler: new Vector3(0, 0, 90));
        Props.Box(scene, bench.Transform, "Vise", new Vector3(0.1f, 1.0f, 0.15f), new Vector3(0.2f, 0.14f, 0.18f), mats.Metal("2F4F6F"));
    }

    private static void PaintShelves(Scene scene, WorkshopMaterials mats)
    {
        var shelves = Props.Group(scene, "Paint shelves", new Vector3(1.42f, 0, -4.75f));
        for (int k = 0; k < 4; k++)
            Props.Box(scene, shelves.Transform, "Shelf " + k, new Vector3(0, 0.4f + k * 0.5f, 0), new Vector3(1.6f, 0.03f, 0.4f), mats.Wood);
        foreach (var x in new[] { -0.8f, 0.8f })
            Props.Box(scene, shelves.Transform, "Upright", new Vector3(x, 1.05f, 0), new Vector3(0.04f, 2.1f, 0.4f), mats.Metal("444444"));
        string[] colours = ["C62828", "2E7D32", "1565C0", "F9A825", "212121", "EEEEEE", "6D4C41", "00838F"];
        for (int k = 0; k < 12; k++)
        {
            int shelf = k / 4;
            float x = -0.6f + (k % 4) * 0.4f;
            Props.Cylinder(scene, shelves.Transform, "Spray can", new Vector3(x, 0.52f + shelf * 0.5f, 0.05f), 0.035f, 0.2f, mats.Metal(colours[k % colours.Length]));
        }
        Props.Box(scene, null, "Clipboard", new Vector3(1.42f, 1.78f, -4.5f), new Vector3(0.25f, 0.34f, 0.01f), mats.Plain("clipboard", new Color(0.85f, 0.8f, 0.68f, 1f)));
    }

    private static void Range(Scene scene, WorkshopMaterials mats)
    {
        var lane = Props.Group(scene, "Shooting range", new Vector3(-9.5f, 0, -5.2f));
        Props.Box(scene, lane.Transform, "Lane floor", new Vector3(0, -0.05f, 0), new Vector3(12f, 0.1f, 2.6f), mats.Concrete);
        Props.Box(scene, lane.Transform, "Lane wall left", new Vector3(0, 1.5f, -1.3f), new Vector3(12f, 3f, 0.1f), mats.Concrete);
        Props.Box(scene, lane.Transform, "Lane wall right", new Vector3(0, 1.5f, 1.3f), new Vector3(12f, 3f, 0.1f), mats.Concrete);
        Props.Box(scene, lane.Transform, "Backstop", new Vector3(-6f, 1.5f, 0), new Vector3(0.3f, 3f, 2.6f), mats.Wood);
        Props.Box(scene, lane.Transform, "Counter", new Vector3(5.0f, 1.0f, 0), new Vector3(0.5f, 0.08f, 2.4f), mats.Wood, collider: true);
        for (int k = 0; k < 3; k++)
        {
            var target = Props.Box(scene, lane.Transform, "Target " + k, new Vector3(-5.2f, 1.45f, -0.7f + 0.7f * k), new Vector3(0.03f, 0.6f, 0.45f), mats.Plain("target", new Color(0.95f, 0.93f, 0.86f, 1f)));
            Props.Cylinder(scene, target.Transform, "Bull", new Vector3(0.02f, 0.05f, 0), 0.08f, 0.01f, mats.Plain("bull", new Color(0.8f, 0.1f, 0.1f, 1f)), euler: new Vector3(0, 0, 90));
        }
    }
}
