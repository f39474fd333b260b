using System.Numerics;
using Gunsmith.Cameras;
using Gunsmith.Content.Workshop;
using Gunsmith.Platform;
using Gunsmith.Platform.UI;

namespace Gunsmith.Scenes.Workshop;

/// <summary>The shooting range through the left wall: lane, backstop, targets and counter, the walk there and the range's interface.</summary>
public sealed class RangeStation : IStationBuilder
{
    /// <summary>The lane's object.</summary>
    public GameObject Lane { get; private set; } = null!;

    /// <summary>The three targets, nearest the left lane wall first.</summary>
    public IReadOnlyList<GameObject> Targets { get; private set; } = [];

    /// <summary>The counter at the firing line.</summary>
    public GameObject Counter { get; private set; } = null!;

    /// <summary>The range's full-screen interface, shown on arrival at the firing line.</summary>
    public GameObject ShootingUI { get; private set; } = null!;

    public void Furnish(WorkshopContext ctx) => Build(ctx.Scene, ctx.Materials, ctx.Dressing);

    public void Panels(WorkshopContext ctx) =>
        ShootingUI = WorkshopPanels.Hidden(ctx.Ui.Rect(UiLayer.StationPanels, "Shooting UI", Vector2.Zero, new Vector2(1920, 1080)));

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
    }

    private void Build(Scene scene, WorkshopMaterials mats, StaticBatch dressing)
    {
        var lane = Props.Group(scene, "Shooting range", new Vector3(-9.5f, 0, -5.2f));
        Lane = lane;
        Props.TiledBox(scene, "Lane floor", new Vector3(-9.5f, -0.05f, -5.2f), new Vector3(12f, 0.1f, 2.6f), mats.Floor, RoomTextures.FloorTile);
        dressing.TiledBox(mats.BlockWall, new Vector3(-9.5f, 1.5f, -6.5f), new Vector3(12f, 3f, 0.1f), RoomTextures.WallTile);   // lane wall left
        dressing.TiledBox(mats.BlockWall, new Vector3(-9.5f, 1.5f, -3.9f), new Vector3(12f, 3f, 0.1f), RoomTextures.WallTile);   // lane wall right
        // Big wooden surfaces keep their own mesh: merged, they would spread the grain thin over every smaller piece.
        Props.Box(scene, lane.Transform, "Backstop", new Vector3(-6f, 1.5f, 0), new Vector3(0.3f, 3f, 2.6f), mats.Wood);
        Counter = Props.Box(scene, lane.Transform, "Counter", new Vector3(5.0f, 1.0f, 0), new Vector3(0.5f, 0.08f, 2.4f), mats.Wood, collider: true);
        var targets = new List<GameObject>();
        for (int k = 0; k < 3; k++)
        {
            targets.Add(Props.Picture(scene, lane.Transform, "Target " + k, new Vector3(-5.2f, 1.45f, -0.7f + 0.7f * k), 0.45f, 0.56f, mats.Picture(PropTextures.Target), euler: new Vector3(0, -90, 0)));
        }
        Targets = targets;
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
        var rubber = mats.Plain("backstop rubber", new Color(0.14f, 0.13f, 0.12f, 1f), 0.05f);
        for (int k = 0; k < 6; k++) d.Box(rubber, at + new Vector3(-5.83f, 1.5f, -1.08f + k * 0.43f), new Vector3(0.04f, 2.9f, 0.4f), new Vector3(0, 20, 0));
        // The counter's front panel and the booth dividers.
        d.Box(mats.Metal("4A4F55"), at + new Vector3(5.2f, 0.48f, 0), new Vector3(0.04f, 0.96f, 2.4f));
        foreach (var z in new[] { -1.0f, 1.0f }) d.Box(mats.Metal("4A4F55"), at + new Vector3(4.7f, 1.5f, z), new Vector3(0.6f, 1.0f, 0.03f));
    }
}
