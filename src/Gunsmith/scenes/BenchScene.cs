using System.Numerics;
using Gunsmith.Cameras;
using Gunsmith.Content;
using Gunsmith.Missions;
using Gunsmith.Platform;
using Gunsmith.Platform.Graphics;
using Gunsmith.Platform.Physics;
using Gunsmith.Platform.UI;
using Gunsmith.Tutorial;
using Gunsmith.Workbench;

namespace Gunsmith.Scenes;

/// <summary>
/// The bench on its own: the first mission's gun on the workbench, the camera at the gun viewpoint in the workbench
/// state, the table, the part information panel, the cancel and focus buttons and the mission checklist. Used to
/// look at and try the bench without the rest of the workshop.
/// </summary>
public static class BenchScene
{
    public const string Name = "bench";

    /// <summary>Build index of the bench fixture, clear of the workshop's.</summary>
    public const int Index = 2;

    /// <summary>The mission whose gun is put on the bench.</summary>
    public const int Mission = 1;

    /// <summary>The centre of the workbench top, where the table slots are laid out.</summary>
    public static readonly Vector3 TableTop = new(0f, 0.9f, 0f);

    /// <summary>Where the gun is held over the workbench and where the camera looks from.</summary>
    public static readonly Vector3 GunSpot = new(0f, 1.15f, 0.05f);

    /// <summary>The camera looks at the gun's right side (the models put the muzzle along +Z and the right side along +X).</summary>
    public static readonly Vector3 CameraSpot = new(0.95f, 1.36f, 0.12f);

    /// <summary>The gun viewpoint looks a little toward the muzzle, where the middle of the rifle is.</summary>
    public static readonly Vector3 GunLook = GunSpot + new Vector3(0f, 0f, 0.07f);

    /// <summary>The table viewpoint: higher, looking down on the rows of the table.</summary>
    public static readonly Vector3 TableCameraSpot = new(0.8f, 1.75f, 0f);

    public static readonly Vector3 TableLook = new(-0.2f, 0.9f, 0f);

    public static void Build(Scene scene)
    {
        GameContent.Register(scene.Runtime.Resources);
        var camObj = scene.CreateObject("Main Camera");
        camObj.Tag = Tags.MainCamera;
        camObj.Transform.Position = CameraSpot;
        camObj.Transform.LookAt(GunLook);
        var cam = camObj.AddComponent<Camera>();
        cam.fieldOfView = 45f;
        cam.backgroundColor = new Color(0.16f, 0.14f, 0.12f, 1f);
        var move = camObj.AddComponent<CameraMove>();
        move.lookAtGun = move.lookAtGunMain = GunLook;
        move.tablePos = TableCameraSpot;
        move.lookAtTable = TableLook;
        move.cameraState = 0;
        move.onPosision = true;
        // The workshop's director has an intro and other places to fly to; the bench travels with its own camera.
        move.Enabled = false;
        var travel = camObj.AddComponent<BenchCamera>();
        travel.gunPos = CameraSpot;
        travel.tablePos = TableCameraSpot;
        travel.tableLookAt = TableLook;
        camObj.AddComponent<Money>();
        camObj.AddComponent<TutorialUI>();
        var tracker = camObj.AddComponent<MissionBehavior>();

        BenchRoom.Build(scene, TableTop);
        var table = BuildTable(scene);

        var canvas = UiFactory.CreateCanvas(scene, "Bench UI");
        tracker.circleRemove = BenchUi.BuildCircle(canvas.Transform).GameObject;
        var info = BenchUi.BuildInfoPanel(canvas.Transform);
        tracker.infoPanel = info;
        tracker.cancelItelmButton = BenchUi.BuildCancelButton(canvas.Transform, info);
        BenchUi.BuildFocusButton(canvas.Transform);
        BenchUi.BuildTableToggle(canvas.Transform, move);
        BenchUi.BuildPaintToggle(canvas.Transform);
        var checklist = BenchUi.BuildChecklist(canvas.Transform, tracker);
        tracker.missionPanel = checklist.GameObject;
        tracker.missionUIPanel = checklist;
        tracker.table = table;

        camObj.AddComponent<BenchStart>();
    }

    private static Table BuildTable(Scene scene)
    {
        var tableObj = scene.CreateObject("table");
        tableObj.Tag = Tags.Table;
        var table = tableObj.AddComponent<Table>();
        // The close-up spot is in front of the table viewpoint, in reach of the table ray.
        TableLayout.Apply(table, TableTop, TableCameraSpot + Vector3.Normalize(TableLook - TableCameraSpot) * 0.5f);
        return table;
    }
}
