using System.Numerics;
using Gunsmith.Cameras;
using Gunsmith.Content.Workshop;
using Gunsmith.Platform;
using Gunsmith.Platform.UI;

namespace Gunsmith.Scenes.Workshop;

/// <summary>The repair bench along the back wall: the drill press, the bench grinder and the vise, their three views and the repair panel.</summary>
public sealed class RepairBenchStation : IStationBuilder
{
    /// <summary>The bench's object; the bench top has the collider.</summary>
    public GameObject Bench { get; private set; } = null!;

    /// <summary>The drill press's group: base, column, table and head.</summary>
    public GameObject DrillPress { get; private set; } = null!;

    /// <summary>The drill press's table, which is dragged up under the chuck.</summary>
    public GameObject DrillPlate { get; private set; } = null!;

    /// <summary>The chuck (tagged "DrillRotator"): the drill press view watches it and the drill turns it.</summary>
    public GameObject Chuck { get; private set; } = null!;

    /// <summary>The bench grinder (tagged "Repair"): motor and two wheels.</summary>
    public GameObject Grinder { get; private set; } = null!;

    /// <summary>The bench vise's body.</summary>
    public GameObject Vise { get; private set; } = null!;

    public Button RepairViewButton { get; private set; } = null!;

    /// <summary>The repair information panel.</summary>
    public GameObject RepairInfo { get; private set; } = null!;

    public void Furnish(WorkshopContext ctx) => Build(ctx.Scene, ctx.Materials, ctx.Dressing);

    public void Panels(WorkshopContext ctx)
    {
        var ui = ctx.Ui;
        RepairViewButton = WorkshopPanels.Hidden(ui.ViewButton(2, "Repair", "Repair"));
        RepairInfo = WorkshopPanels.Hidden(ui.Pane(UiLayer.StationPanels, "Repair info", new Vector2(650, 150), new Vector2(520, 300)).GameObject);
    }

    public void Wire(WorkshopContext ctx)
    {
        var m = ctx.Director;
        m.repairPos = WorkshopLayout.RepairPos;
        m.repairLookAt = WorkshopLayout.RepairLookAt;
        m.benchgrinderPos = WorkshopLayout.BenchGrinderPos;
        m.benchgrinderLookAt = Grinder.Transform.Position;
        m.drillPressPos = WorkshopLayout.DrillPressPos;
        m.drillPressLookAt = Chuck;
        m.repairInfo = RepairInfo;
        m.repairViewButton = RepairViewButton.GameObject;
        foreach (var state in new[] { CameraStates.RepairBench, CameraStates.BenchGrinder, CameraStates.DrillPress })
            m.SetStop(state, new RepairBenchStop(state));
        ctx.ViewButtons.repairInfo = RepairInfo;
        RepairViewButton.onClick.AddListener(ctx.ViewButtons.repairView);
    }

    private void Build(Scene scene, WorkshopMaterials mats, StaticBatch dressing)
    {
        var bench = Props.Group(scene, "Repair bench", new Vector3(0, 0, -7.5f));
        Bench = bench;
        Props.Box(scene, bench.Transform, "Bench top", new Vector3(0, 0.9f, 0), new Vector3(3.2f, 0.06f, 0.75f), mats.Wood, collider: true);
        dressing.Box(mats.Metal("2F5D8A"), bench.Transform.Position + new Vector3(0, 0.44f, 0.05f), new Vector3(3.1f, 0.86f, 0.6f));   // body
        Props.Picture(scene, bench.Transform, "Pegboard", new Vector3(0, 1.8f, -0.45f), 3.2f, 1.2f, mats.Pegboard, euler: new Vector3(0, 180, 0));

        // Drill press: base, column, table and head; the chuck is what the camera watches and the drill turns.
        var drill = Props.Group(scene, "Drill press", new Vector3(-1.0f, 0.93f, -7.45f));
        DrillPress = drill;
        var green = mats.Metal("3E6B4A");
        var drillAt = drill.Transform.Position;
        dressing.Box(green, drillAt + new Vector3(0, 0.03f, 0), new Vector3(0.35f, 0.06f, 0.45f));                          // base
        dressing.Cylinder(mats.Metal("BFC3C7"), drillAt + new Vector3(0, 0.45f, -0.12f), 0.035f, 0.85f, default, 20);   // column
        DrillPlate = Props.Box(scene, drill.Transform, "Plate", new Vector3(0, 0.36f, 0.02f), new Vector3(0.3f, 0.03f, 0.3f), mats.Metal("5B5F63"));
        dressing.Box(green, drillAt + new Vector3(0, 0.82f, -0.02f), new Vector3(0.22f, 0.22f, 0.4f));                      // head
        var chuck = Props.Cylinder(scene, drill.Transform, "Chuck", new Vector3(0, 0.6f, 0.08f), 0.03f, 0.12f, mats.Metal("D0D3D6"));
        chuck.Tag = Tags.DrillRotator;
        Chuck = chuck;

        var grinder = Props.Group(scene, "Bench grinder", WorkshopLayout.GrinderAt);
        grinder.Tag = Tags.Repair;
        Grinder = grinder;
        var red = mats.Metal("8A3B2C");
        Props.Cylinder(scene, grinder.Transform, "Motor", new Vector3(0, 0.09f, 0), 0.085f, 0.28f, red, euler: new Vector3(0, 0, 90));
        foreach (var x in new[] { -0.2f, 0.2f })
            Props.Cylinder(scene, grinder.Transform, "Wheel", new Vector3(x, 0.1f, 0), 0.09f, 0.03f, mats.Plain("stone", new Color(0.55f, 0.55f, 0.52f, 1f)), euler: new Vector3(0, 0, 90));
        Vise = Props.Box(scene, bench.Transform, "Vise", new Vector3(0.1f, 1.0f, 0.15f), new Vector3(0.2f, 0.14f, 0.18f), mats.Metal("2F4F6F"));
        RepairBenchDressing(mats, dressing, green, red);
    }

    /// <summary>What makes the bench's machines read at a glance: the drill's motor, belt cover and feed spokes, the grinder's guards and rests, the vise's jaws and bar, drawers.</summary>

    private static void RepairBenchDressing(WorkshopMaterials mats, StaticBatch d, Platform.Graphics.Material green, Platform.Graphics.Material red)
    {
        var steel = mats.Metal("BFC3C7");
        var dark = mats.Plain("machine black", new Color(0.1f, 0.1f, 0.11f, 1f), 0.4f);
        var drill = new Vector3(-1.0f, 0.93f, -7.45f);
        d.Box(green, drill + new Vector3(0, 0.97f, -0.02f), new Vector3(0.24f, 0.08f, 0.46f));               // belt cover
        d.Cylinder(green, drill + new Vector3(0, 0.85f, -0.3f), 0.075f, 0.2f, new Vector3(90, 0, 0));        // motor at the back
        d.Cylinder(steel, drill + new Vector3(0, 0.68f, 0.08f), 0.018f, 0.08f);                               // quill
        d.Box(steel, drill + new Vector3(0, 0.36f, -0.12f), new Vector3(0.1f, 0.06f, 0.1f));                 // table collar
        d.Cylinder(steel, drill + new Vector3(0.16f, 0.8f, 0f), 0.015f, 0.08f, new Vector3(0, 0, 90));       // feed hub
        foreach (var a in new[] { 0f, 120f, 240f })
        {
            var r = MathUtil.Euler(new Vector3(a, 0, 0));
            var tip = System.Numerics.Vector3.Transform(new Vector3(0, 0.13f, 0), r);
            d.Cylinder(steel, drill + new Vector3(0.2f, 0.8f, 0f) + tip * 0.5f, 0.007f, 0.13f, new Vector3(a, 0, 0), 6);
            d.Cylinder(dark, drill + new Vector3(0.2f, 0.8f, 0f) + tip, 0.016f, 0.03f, new Vector3(a, 0, 0), 8);
        }
        var g = WorkshopLayout.GrinderAt;
        d.Box(red, g + new Vector3(0, -0.11f, 0), new Vector3(0.16f, 0.22f, 0.12f));                          // pedestal
        d.Box(red, g + new Vector3(0, -0.23f, 0), new Vector3(0.3f, 0.02f, 0.18f));                           // foot
        foreach (var x in new[] { -0.2f, 0.2f })
        {
            d.Box(mats.Metal("6E7378"), g + new Vector3(x, 0.21f, -0.01f), new Vector3(0.05f, 0.03f, 0.17f)); // guard
            d.Box(mats.Metal("6E7378"), g + new Vector3(x + (x < 0 ? -0.035f : 0.035f), 0.12f, -0.04f), new Vector3(0.015f, 0.16f, 0.14f), new Vector3(0, 0, 0));
            d.Box(steel, g + new Vector3(x, 0.04f, 0.1f), new Vector3(0.05f, 0.01f, 0.05f));                 // tool rest
            d.Cylinder(steel, g + new Vector3(x * 0.6f, 0.1f, 0), 0.012f, 0.1f, new Vector3(0, 0, 90), 8);   // shaft
        }
        d.Box(dark, g + new Vector3(0, 0.02f, 0.085f), new Vector3(0.05f, 0.03f, 0.01f));                     // switch
        // The vise: fixed and moving jaws, the screw and its bar.
        var vise = new Vector3(0.1f, 1.0f, -7.35f);
        var blue = mats.Metal("2F4F6F");
        d.Box(blue, vise + new Vector3(0, 0.1f, -0.06f), new Vector3(0.22f, 0.08f, 0.05f));
        d.Box(blue, vise + new Vector3(0, 0.1f, 0.1f), new Vector3(0.22f, 0.08f, 0.05f));
        d.Box(mats.Plain("jaw", new Color(0.35f, 0.36f, 0.37f, 1f)), vise + new Vector3(0, 0.12f, -0.03f), new Vector3(0.2f, 0.05f, 0.01f));
        d.Cylinder(steel, vise + new Vector3(0, 0.04f, 0.2f), 0.012f, 0.16f, new Vector3(90, 0, 0), 8);
        d.Cylinder(steel, vise + new Vector3(0, 0.04f, 0.28f), 0.008f, 0.22f, new Vector3(0, 0, 90), 6);
        // Drawers across the bench's front and a stool.
        foreach (var x in new[] { -1.1f, -0.37f, 0.37f, 1.1f })
        {
            d.Box(mats.Metal("3A6A98"), new Vector3(x, 0.62f, -7.135f), new Vector3(0.68f, 0.3f, 0.01f));
            d.Box(steel, new Vector3(x, 0.7f, -7.125f), new Vector3(0.22f, 0.025f, 0.02f));
            d.Box(mats.Metal("3A6A98"), new Vector3(x, 0.26f, -7.135f), new Vector3(0.68f, 0.36f, 0.01f));
        }
    }
}
