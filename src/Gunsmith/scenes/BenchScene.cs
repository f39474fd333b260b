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
    public static readonly Vector3 CameraSpot = new(1.15f, 1.5f, 0.05f);

    public static void Build(Scene scene)
    {
        GameContent.Register(scene.Runtime.Resources);
        var camObj = scene.CreateObject("Main Camera");
        camObj.Tag = "MainCamera";
        camObj.Transform.Position = CameraSpot;
        camObj.Transform.LookAt(GunSpot);
        camObj.AddComponent<Camera>().fieldOfView = 45f;
        var move = camObj.AddComponent<CameraMove>();
        move.lookAtGun = move.lookAtGunMain = GunSpot;
        move.cameraState = 0;
        move.onPosision = true;
        // Parked at the gun viewpoint: the bench has no intro or other places to fly to.
        move.Enabled = false;
        camObj.AddComponent<Money>();
        camObj.AddComponent<TutorialUI>();
        var tracker = camObj.AddComponent<MissionBehavior>();

        BuildBench(scene);
        var table = BuildTable(scene);

        var canvas = UiFactory.CreateCanvas(scene, "Bench UI");
        var circle = UiFactory.CreateImage(canvas.Transform, "remove circle", Vector2.Zero, new Vector2(110, 110), new Color(1f, 0.85f, 0.2f, 0.9f));
        circle.type = ImageType.Filled;
        circle.raycastTarget = false;
        circle.GameObject.SetActive(false);
        tracker.circleRemove = circle.GameObject;

        var info = BuildInfoPanel(canvas.Transform);
        tracker.infoPanel = info;
        tracker.cancelItelmButton = BuildCancelButton(canvas.Transform, info);
        BuildFocusButton(canvas.Transform);
        BuildTableToggle(canvas.Transform, move);
        var checklist = BuildChecklist(canvas.Transform, tracker);
        tracker.missionPanel = checklist.GameObject;
        tracker.missionUIPanel = checklist;
        tracker.table = table;

        camObj.AddComponent<BenchStart>();
    }

    private static void BuildBench(Scene scene)
    {
        var size = new Vector3(2.2f, 0.06f, 1.1f);
        var top = scene.CreateObject("workbench");
        top.Transform.Position = TableTop - new Vector3(0, size.Y / 2, 0);
        top.AddComponent<MeshFilter>().sharedMesh = MeshBuilder.Box(size, "workbench top");
        top.AddComponent<MeshRenderer>().sharedMaterial = new Material(Material.StandardShader, "oak") { color = new Color(0.55f, 0.38f, 0.22f, 1f) };
        top.AddComponent<BoxCollider>().size = size;
    }

    private static Table BuildTable(Scene scene)
    {
        var tableObj = scene.CreateObject("table");
        tableObj.Tag = "Table";
        var table = tableObj.AddComponent<Table>();
        // The shared layout turned a quarter so its rows run along the gun: "across" is the gun's length (z) and
        // "away" is away from the camera (-x). The camera stays at the gun viewpoint, so the close-up spot is in front
        // of it, in reach of the table ray.
        for (int k = 0; k < Table.SlotCount; k++)
        {
            var off = TableLayout.SlotOffsets[k];
            table.tableItemPos[k] = TableTop + new Vector3(-off.Z, off.Y, off.X);
            table.paintedPixels[k] = TableLayout.ReferencePixels[k];
        }
        table.zoomedItemPos = CameraSpot + Vector3.Normalize(GunSpot - CameraSpot) * 0.55f;
        return table;
    }

    private static GameObject BuildInfoPanel(Transform canvas)
    {
        var panel = UiFactory.CreateImage(canvas, "element info", new Vector2(690, 250), new Vector2(480, 300), new Color(0.08f, 0.09f, 0.1f, 0.85f));
        panel.GameObject.AddComponent<InfoPanel>();
        for (int k = 0; k < 4; k++)
        {
            var label = UiFactory.CreateText(panel.Transform, "label " + k, "", new Vector2(0, 105 - 70 * k), new Vector2(440, 60), 32);
            label.color = Color.white;
        }
        panel.GameObject.SetActive(false);
        return panel.GameObject;
    }

    private static CancelItelmButton BuildCancelButton(Transform canvas, GameObject info)
    {
        var holder = UiFactory.CreateRect(canvas, "cancel item", new Vector2(690, 40), new Vector2(220, 90));
        var cancel = holder.GameObject.AddComponent<CancelItelmButton>();
        cancel.gunElementInfo = info;
        var button = UiFactory.CreateButton(holder.Transform, "cancel", "Back", Vector2.Zero, new Vector2(220, 90), cancel.CanselItem);
        button.GameObject.SetActive(false);
        return cancel;
    }

    private static void BuildFocusButton(Transform canvas)
    {
        var button = UiFactory.CreateButton(canvas, "focus", "Focus", new Vector2(-850, -440), new Vector2(180, 90));
        var focus = button.GameObject.AddComponent<FocusButton>();
        button.onClick.AddListener(focus.Focus);
    }

    // The camera director's own table button comes with the workshop; the bench gets a plain switch.
    private static void BuildTableToggle(Transform canvas, CameraMove move)
    {
        UiFactory.CreateButton(canvas, "table view", "Table", new Vector2(-650, -440), new Vector2(180, 90), () =>
        {
            move.onTable = !move.onTable;
            var gun = move.Runtime.FindWithTag("Gun")?.GetComponent<Gun>();
            if (gun is null || move.onTable) return;
            gun.itemZoomed = false;
            gun.switchGunPartsComponents(true);
        });
    }

    private static MisionUIPanel BuildChecklist(Transform canvas, MissionBehavior tracker)
    {
        var panel = UiFactory.CreateImage(canvas, "mission panel", new Vector2(-700, 230), new Vector2(480, 560), new Color(0.08f, 0.09f, 0.1f, 0.75f));
        var rows = UiFactory.CreateRect(panel.Transform, "rows", Vector2.Zero, new Vector2(460, 540));
        for (int r = 0; r < MisionUIPanel.RowCount; r++)
        {
            var row = UiFactory.CreateRect(rows.Transform, "row " + r, new Vector2(0, 216 - 108 * r), new Vector2(460, 104));
            // Child 0 is the row's backdrop; the checklist addresses its labels as children 1 to 7.
            UiFactory.CreateImage(row.Transform, "backdrop", Vector2.Zero, new Vector2(460, 104), new Color(1f, 1f, 1f, 0.06f)).raycastTarget = false;
            var cells = new (Vector2 Pos, Vector2 Size)[]
            {
                (new(-110, 32), new(220, 36)), (new(-150, 0), new(140, 30)), (new(-10, 0), new(160, 30)),
                (new(-150, -32), new(140, 30)), (new(-10, -32), new(160, 30)), (new(180, 32), new(80, 30)),
                (new(150, -16), new(150, 50)),
            };
            string[] captions = { "", "Clean:", "", "Repair:", "", "", "" };
            for (int c = 0; c < cells.Length; c++)
            {
                var label = UiFactory.CreateText(row.Transform, "cell " + (c + 1), captions[c], cells[c].Pos, cells[c].Size, 24);
                label.color = Color.white;
            }
            row.GameObject.SetActive(false);
        }
        var checklist = panel.GameObject.AddComponent<MisionUIPanel>();
        checklist.scrollPanel = rows.GameObject;
        checklist.mision = tracker;
        panel.GameObject.SetActive(false);
        return checklist;
    }
}
