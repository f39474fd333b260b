using System.Numerics;
using Gunsmith.Content.Range;
using Gunsmith.Content.Workshop;
using Gunsmith.Platform;
using Gunsmith.Platform.Graphics;
using Gunsmith.Platform.Physics;
using Gunsmith.Range;

namespace Gunsmith.Scenes.Workshop;

/// <summary>
/// The shooting range through the left wall: a lane with its lines and lamps, three paper targets on their hangers and
/// one on a moving trolley (all tagged "Target"), a rubber backstop that takes the other holes, the counter, the walk
/// there, the shooting panel and the ammunition stock on the main camera.
/// </summary>
public sealed class RangeStation : IStationBuilder
{
    /// <summary>The lane's object.</summary>
    public GameObject Lane { get; private set; } = null!;

    /// <summary>The fixed paper targets, nearest the left lane wall first, then the moving one.</summary>
    public IReadOnlyList<GameObject> Targets { get; private set; } = [];

    /// <summary>The target that rides back and forth across the lane.</summary>
    public GameObject MovingTarget { get; private set; } = null!;

    /// <summary>The rubber face of the backstop: every shot that misses the paper ends here (or in the floor, walls, ceiling).</summary>
    public GameObject Backstop { get; private set; } = null!;

    /// <summary>The shooting panel's widgets.</summary>
    public RangeUi Ui { get; private set; } = null!;

    /// <summary>The ammunition stock, on the main camera.</summary>
    public ShootingAmmoCount Stock { get; private set; } = null!;

    /// <summary>Where the gun is held in reload mode, in the camera's space: out in the middle at arm's length, its side to the player so the whole magazine shows.</summary>
    public static readonly Vector3 ReloadPose = new(0f, 0.05f, 0.9f);

    /// <summary>The counter at the firing line.</summary>
    public GameObject Counter { get; private set; } = null!;

    /// <summary>The range's full-screen interface, shown on arrival at the firing line.</summary>
    public GameObject ShootingUI { get; private set; } = null!;

    public void Furnish(WorkshopContext ctx)
    {
        RangeTemplates.Register(ctx.Runtime.Resources);
        Build(ctx.Scene, ctx.Materials, ctx.Dressing);
    }

    public void Panels(WorkshopContext ctx)
    {
        ShootingUI = WorkshopPanels.Hidden(WorkshopPanels.Stretch(ctx.Ui.Rect(UiLayer.StationPanels, "Shooting UI", Vector2.Zero, new Vector2(1920, 1080))));
        Ui = RangeUiSetup.Build(ShootingUI, ctx.Ui.Skin);
        var shooting = Ui.Shooting;
        shooting.holePrefab = ctx.Runtime.Resources.Load<GameObject>(RangeTemplates.Hole);
        shooting.particlePrefab = ctx.Runtime.Resources.Load<GameObject>(RangeTemplates.Impact);
        shooting.relodingPos = ReloadPose;
    }

    public void Wire(WorkshopContext ctx)
    {
        var m = ctx.Director;
        m.shootingPos = WorkshopLayout.ShootingPos;
        m.shootingLookAt = WorkshopLayout.ShootingLookAt;
        m.shootingMiddlePos = WorkshopLayout.ShootingMiddlePos;
        m.shootingMiddleLookAt = WorkshopLayout.ShootingMiddleLookAt;
        m.shootingMiddlePos2 = WorkshopLayout.ShootingMiddlePos2;
        m.shootingMiddleLookAt2 = WorkshopLayout.ShootingMiddleLookAt2;
        m.shootingUI = ShootingUI;
        foreach (var state in new[] { CameraStates.Range, CameraStates.RangeWaypoint, CameraStates.RangeDoorway })
            m.SetStop(state, new RangeStop(state));
        Stock = ctx.CameraObject.AddComponent<ShootingAmmoCount>();
        RangeUiSetup.UseStock(Ui, Stock);
    }

    private void Build(Scene scene, WorkshopMaterials mats, StaticBatch dressing)
    {
        var lane = Props.Group(scene, "Shooting range", new Vector3(-9.5f, 0, -5.2f));
        Lane = lane;
        Props.TiledBox(scene, "Lane floor", new Vector3(-9.5f, -0.05f, -5.2f), new Vector3(12f, 0.1f, 2.6f), mats.Floor, RoomTextures.FloorTile, collider: true);
        dressing.TiledBox(mats.BlockWall, new Vector3(-9.5f, 1.5f, -6.5f), new Vector3(12f, 3f, 0.1f), RoomTextures.WallTile);   // lane wall left
        dressing.TiledBox(mats.BlockWall, new Vector3(-9.5f, 1.5f, -3.9f), new Vector3(12f, 3f, 0.1f), RoomTextures.WallTile);   // lane wall right
        // The batch has no colliders: the walls and the ceiling catch stray shots with bare boxes of their own.
        Catcher(lane.Transform, "Lane wall left", new Vector3(0, 1.5f, -1.3f), new Vector3(12f, 3f, 0.1f));
        Catcher(lane.Transform, "Lane wall right", new Vector3(0, 1.5f, 1.3f), new Vector3(12f, 3f, 0.1f));
        Catcher(lane.Transform, "Lane ceiling", new Vector3(0, 3.02f, 0), new Vector3(12f, 0.05f, 2.6f));
        // Big wooden surfaces keep their own mesh: merged, they would spread the grain thin over every smaller piece.
        Props.Box(scene, lane.Transform, "Backstop", new Vector3(-6f, 1.5f, 0), new Vector3(0.3f, 3f, 2.6f), mats.Wood);
        Backstop = Props.Box(scene, lane.Transform, "Backstop face", new Vector3(-5.83f, 1.5f, 0), new Vector3(0.04f, 2.9f, 2.56f),
            mats.Plain("backstop rubber", new Color(0.16f, 0.15f, 0.14f, 1f), 0.05f), collider: true);
        Counter = Props.Box(scene, lane.Transform, "Counter", new Vector3(5.0f, 1.0f, 0), new Vector3(0.5f, 0.08f, 2.4f), mats.Wood, collider: true);
        var paper = mats.Picture(PropTextures.Target);
        var targets = new List<GameObject>();
        for (int k = 0; k < 3; k++)
            targets.Add(PaperTarget(scene, lane.Transform, "Target " + k, new Vector3(-5.2f, 1.45f, -0.7f + 0.7f * k), paper));
        // Low on a floor trolley, nearer the line: from the firing line it passes under the fixed targets, never over them.
        MovingTarget = PaperTarget(scene, lane.Transform, "Moving target", new Vector3(-2.6f, 0.62f, 0f), paper);
        var trolley = MovingTarget.AddComponent<MovingTarget>();
        trolley.amplitude = 0.85f;
        trolley.period = 6f;
        Props.Box(scene, MovingTarget.Transform, "Trolley post", new Vector3(0, -0.52f, 0), new Vector3(0.03f, 0.2f, 0.03f), mats.Metal("5B5F63"));
        Props.Box(scene, MovingTarget.Transform, "Trolley", new Vector3(0, -0.6f, 0), new Vector3(0.18f, 0.05f, 0.12f), mats.Metal("3A3D40"));
        targets.Add(MovingTarget);
        Targets = targets;
        Props.Lamp(scene, "Lamp targets", new Vector3(-13.2f, 2.7f, -5.2f), new Color(1f, 0.95f, 0.86f, 1f), 1.1f, 6f);
        var d = dressing;
        var at = lane.Transform.Position;
        var ceilingTile = mats.Ceiling;
        d.Box(ceilingTile, at + new Vector3(0, 3.02f, 0), new Vector3(12f, 0.05f, 2.6f));
        var glow = mats.Glow("range lamp", new Color(1f, 0.96f, 0.88f, 1f));
        for (int k = 0; k < 5; k++) d.Box(glow, at + new Vector3(-3f + k * 2f, 2.98f, 0), new Vector3(1.2f, 0.03f, 0.3f));
        var paint = mats.Plain("lane paint", new Color(0.9f, 0.72f, 0.12f, 1f), 0.3f);
        foreach (var z in new[] { -0.35f, 0.35f }) d.Box(paint, at + new Vector3(0, 0.002f, z), new Vector3(10f, 0.004f, 0.04f));
        d.Box(mats.Plain("firing line", new Color(0.85f, 0.12f, 0.1f, 1f), 0.3f), at + new Vector3(4.6f, 0.002f, 0), new Vector3(0.08f, 0.004f, 2.5f));
        var rail = mats.Metal("5B5F63");
        for (int k = 0; k < 3; k++)
        {
            float z = -0.7f + 0.7f * k;
            d.Box(rail, at + new Vector3(-0.5f, 2.55f, z), new Vector3(9.6f, 0.04f, 0.04f));
            d.Box(rail, at + new Vector3(-5.2f, 2.1f, z), new Vector3(0.02f, 0.9f, 0.02f));
            d.Box(rail, at + new Vector3(-5.2f, 1.74f, z), new Vector3(0.03f, 0.03f, 0.5f));
        }
        // Seams between the backstop's rubber sheets.
        var seam = mats.Plain("rubber seam", new Color(0.07f, 0.07f, 0.07f, 1f), 0.05f);
        for (int k = 1; k < 6; k++) d.Box(seam, at + new Vector3(-5.805f, 1.5f, -1.28f + k * 0.427f), new Vector3(0.01f, 2.9f, 0.012f));
        // The trolley's track across the lane.
        d.Box(rail, at + new Vector3(-2.6f, 0.01f, 0), new Vector3(0.08f, 0.02f, 2.5f));
        // The counter's front panel and the booth dividers.
        d.Box(mats.Metal("4A4F55"), at + new Vector3(5.2f, 0.48f, 0), new Vector3(0.04f, 0.96f, 2.4f));
        foreach (var z in new[] { -1.0f, 1.0f }) d.Box(mats.Metal("4A4F55"), at + new Vector3(4.7f, 1.5f, z), new Vector3(0.6f, 1.0f, 0.03f));
    }

    /// <summary>A paper target facing the firing line: its picture, a collider on the picture itself, its rings.</summary>
    private static GameObject PaperTarget(Scene scene, Transform lane, string name, Vector3 at, Material paper)
    {
        var go = Props.Picture(scene, lane, name, at, 0.68f, 0.85f, paper, euler: new Vector3(0, -90, 0));
        go.Tag = Tags.Target;
        go.AddComponent<MeshCollider>().sharedMesh = go.GetComponent<MeshFilter>()!.sharedMesh;
        go.AddComponent<PaperTarget>();
        return go;
    }

    private static void Catcher(Transform lane, string name, Vector3 at, Vector3 size)
    {
        var go = new GameObject(name, lane);
        go.Transform.LocalPosition = at;
        go.AddComponent<BoxCollider>().size = size;
    }
}
