using System.Collections.Immutable;
using System.Numerics;
using Gunsmith.Cameras;
using Gunsmith.Content.Audio;
using Gunsmith.Content.Workshop;
using Gunsmith.Platform;
using Gunsmith.Platform.Audio;
using Gunsmith.Platform.Graphics;
using Gunsmith.Platform.Physics;
using Gunsmith.Platform.UI;
using Gunsmith.Stations;
using Gunsmith.Tutorial;

namespace Gunsmith.Scenes.Workshop;

/// <summary>
/// The paint shelves by the repair bench: spray cans in the five paints, tins and the clipboard, their view; the
/// painting controls at the workbench (paint button, colours, spray size, the readout and the refill button).
/// </summary>
public sealed class PaintShelvesStation : IStationBuilder
{
    /// <summary>Millilitres of each paint in a new workshop.</summary>
    private static readonly ImmutableArray<int> StartingStock = [100, 100, 100, 100, 100];

    /// <summary>The cans' colours by colour id, as printed: white, red, blue, green, yellow.</summary>
    private static readonly ImmutableArray<string> CanColours = ["F2F2F2", "C62828", "1565C0", "2E7D32", "F5DA12"];

    /// <summary>The shelves' object.</summary>
    public GameObject Shelves { get; private set; } = null!;

    /// <summary>The spray cans that can be held, three rows of the five paints, bottom row first.</summary>
    public IReadOnlyList<GameObject> SprayCans { get; private set; } = [];

    /// <summary>The clipboard's board hangs on the shelves' front from the point the stock list is drawn at: its clip is at the top.</summary>
    public static readonly Vector3 Clipboard = PinnedLayout.ClipboardAnchor with { Y = PinnedLayout.ClipboardAnchor.Y - 0.15f, Z = -4.53f };

    public static readonly Vector3 ClipboardSize = new(0.33f, 0.38f, 0.01f);

    /// <summary>The panel holding the "Paint" button shown at the workbench; its child 0 is the button.</summary>
    public GameObject PaintButtons { get; private set; } = null!;

    public Button PaintButton { get; private set; } = null!;

    /// <summary>The colour buttons, the spray size, the readout and the refill button; hidden outside painting mode.</summary>
    public GameObject ColourPanel { get; private set; } = null!;

    public Button[] ColourButtons { get; private set; } = [];
    public Button RefillButton { get; private set; } = null!;
    public Slider SpraySize { get; private set; } = null!;
    public Text SprayFill { get; private set; } = null!;
    public Text PaintShare { get; private set; } = null!;
    public GameObject NoItemToPaint { get; private set; } = null!;

    /// <summary>The stock list hung on the shelves, one line per paint.</summary>
    public GameObject ClipboardSheet { get; private set; } = null!;

    /// <summary>Leaves the shelves for the workbench.</summary>
    public Button BackButton { get; private set; } = null!;

    public PaintingBehavior Painting { get; private set; } = null!;
    public PaintShelves Station { get; private set; } = null!;
    public PaintValues Stock { get; private set; } = null!;

    public void Furnish(WorkshopContext ctx) => Build(ctx.Scene, ctx.Materials, ctx.Dressing);

    public void Panels(WorkshopContext ctx)
    {
        var ui = ctx.Ui;
        PaintButtons = WorkshopPanels.Hidden(WorkshopPanels.Pin(ui.Rect(UiLayer.Bench, "Paint buttons", new Vector2(760, -440), new Vector2(360, 120)), ScreenAnchor.BottomRight));
        PaintButton = ui.Button(PaintButtons.Transform, "Paint", PaintingBehavior.PaintLabel, Vector2.Zero, new Vector2(220, 90));
        PaintPanels.Controls(this, ctx);
        NoItemToPaint = WorkshopPanels.Hidden(PaintPanels.Message(ui, "Choose a part on the table first"));
        ClipboardSheet = WorkshopPanels.Hidden(PaintPanels.Clipboard(ui));
        BackButton = WorkshopPanels.Hidden(WorkshopPanels.Pin(ui.Button(UiLayer.ViewButtons, "Shelves back", "Back", new Vector2(-800, -440), new Vector2(220, 90)), ScreenAnchor.BottomLeft));
        // Over the hold ring, with the purse's layer so the shelves' own pieces stay under it.
        var full = ui.Pane(UiLayer.Purse, "Can full", Vector2.Zero, new Vector2(260, 56));
        full.raycastTarget = false;
        var line = UiFactory.CreateText(full.Transform, "Text", PaintShelves.FullLine, Vector2.Zero, new Vector2(240, 48), 30);
        line.color = WorkshopPanels.Accent;
        line.raycastTarget = false;
        FullLabel = line;
        WorkshopPanels.Hidden(full);
    }

    internal void SetControls(GameObject panel, Button[] colours, Button refill, Slider size, Text fill, Text share)
    {
        ColourPanel = panel;
        ColourButtons = colours;
        RefillButton = refill;
        SpraySize = size;
        SprayFill = fill;
        PaintShare = share;
    }

    /// <summary>The can's level bar and the line over it.</summary>
    public Image CanLevelFill { get; private set; } = null!;
    public Text CanLevelStatus { get; private set; } = null!;

    /// <summary>"Full: 150 ml" by the finger while a full colour's can is held.</summary>
    public Text FullLabel { get; private set; } = null!;

    internal void SetCanLevel(Image fill, Text status)
    {
        CanLevelFill = fill;
        CanLevelStatus = status;
    }

    public void Wire(WorkshopContext ctx)
    {
        var m = ctx.Director;
        m.paintShelvesPos = WorkshopLayout.PaintShelvesPos;
        m.paintShelvesLookAt = WorkshopLayout.PaintShelvesLookAt;
        m.paintButtons = PaintButtons;
        m.SetStop(CameraStates.PaintShelves, new PaintShelvesStop());
        // The shelves stand between the grinder's view and the front of the room: flights go round their bench end.
        m.detours.Add(new CameraDetour(ShelvesBox, WorkshopLayout.PastShelves));
        ctx.ViewButtons.paintButtons = PaintButtons;

        Stock = ctx.CameraObject.AddComponent<PaintValues>();
        Stock.paintValues = [.. StartingStock];

        var painting = PaintButtons.AddComponent<PaintingBehavior>();
        Painting = painting;
        painting.camMove = m;
        painting.buttonText = PaintButton.Transform.GetChild(0).GameObject.GetComponent<Text>();
        painting.sprayFillText = SprayFill;
        painting.shareText = PaintShare;
        painting.levelFill = CanLevelFill;
        painting.levelText = CanLevelStatus;
        painting.noItemToPaintInfo = NoItemToPaint;
        for (int k = 0; k < ColourButtons.Length; k++)
        {
            int id = k;
            painting.bgImagesOfColors[k] = ColourButtons[k].GetComponent<Image>();
            ColourButtons[k].onClick.AddListener(() => painting.setColor(id));
        }
        PaintButton.onClick.AddListener(painting.PaintButtonAction);
        SpraySize.onValueChanged.AddListener(painting.HandleInputData);
        // A refill is a round trip from the table: the bench's panels are put away but the table view and the chosen
        // part stay, so "Back" returns to the part close up (the view switch's own trip would leave the table).
        RefillButton.onClick.AddListener(() =>
        {
            // The table's "Full Gun" switch too: pressed at the shelves it would turn the workbench's view round behind them.
            foreach (var panel in new[] { m.gunButtons, m.elementInfo, PaintButtons, m.focusButton, m.cancelButton, m.tableViewButton }) panel?.SetActive(false);
            painting.goFill();
        });

        var shelves = Shelves.AddComponent<PaintShelves>();
        Station = shelves;
        shelves.camMove = m;
        shelves.paintVal = Stock;
        shelves.fillRemoveBarrel = ctx.Hud.HoldCircle;
        shelves.clipboardUI = ClipboardSheet;
        shelves.cancelButton = BackButton.GameObject;
        shelves.fullText = FullLabel;
        BackButton.onClick.AddListener(shelves.BackOnTable);
        var drain = Shelves.AddComponent<CanDrain>();
        drain.shelves = shelves;
        drain.refillSound = Shelves.AddComponent<AudioSource>();
        drain.refillSound.clip = ctx.Runtime.Resources.Load<AudioClip>(StationSounds.RefillPath);
        drain.refillSound.playOnAwake = false;
        drain.refillSound.volume = 0.7f;
    }

    /// <summary>The shelves' frame, from the floor to the top shelf, with the boxes on it.</summary>
    public static readonly Bounds ShelvesBox = new(new Vector3(1.42f, 1.1f, -4.75f), new Vector3(1.64f, 2.2f, 0.4f));

    private void Build(Scene scene, WorkshopMaterials mats, StaticBatch dressing)
    {
        var shelves = Props.Group(scene, "Paint shelves", new Vector3(1.42f, 0, -4.75f));
        Shelves = shelves;
        var shelfAt = shelves.Transform.Position;
        for (int k = 0; k < 4; k++)
            dressing.Box(mats.Wood, shelfAt + new Vector3(0, 0.4f + k * 0.5f, 0), new Vector3(1.6f, 0.03f, 0.4f));
        foreach (var x in new[] { -0.8f, 0.8f })
            dressing.Box(mats.Metal("444444"), shelfAt + new Vector3(x, 1.05f, 0), new Vector3(0.04f, 2.1f, 0.4f));
        dressing.Box(mats.Pegboard, shelfAt + new Vector3(0, 1.05f, -0.19f), new Vector3(1.56f, 2.1f, 0.01f));
        // The board hides the wall and the machines behind it from the shelf view: the renderer may leave them out there.
        var board = shelves.AddComponent<OccluderBox>();
        board.center = new Vector3(0, 1.05f, -0.19f);
        board.size = new Vector3(1.56f, 2.1f, 0.01f);
        string[] colours = ["C62828", "2E7D32", "1565C0", "F9A825", "212121", "EEEEEE", "6D4C41", "00838F"];
        var d = dressing;
        var at = shelves.Transform.Position;
        var cans = new List<GameObject>();
        // Every can is the same shape: one mesh for the body with its shoulder, cap and nozzle in the paint's colour,
        // one for the printed label; two draws a can, and both ride on the can when it is lifted.
        // Fourteen sides: a can is never nearer than the shelf view, where its outline strays from a circle by half a
        // pixel at most, and every side is triangles a software rasteriser sets up again each frame.
        const int sides = 14;
        var body = new MeshBuilder()
            .AddCylinder(0.035f, 0.2f, Matrix4x4.Identity, sides)
            .AddCylinder(0.031f, 0.008f, MeshBuilder.Place(new Vector3(0, 0.102f, 0)), sides)
            .AddCylinder(0.03f, 0.05f, MeshBuilder.Place(new Vector3(0, 0.125f, 0)), sides)
            .AddBox(new Vector3(0.014f, 0.012f, 0.014f), MeshBuilder.Place(new Vector3(0, 0.155f, 0.012f)))
            .Build("Spray can");
        var label = MeshBuilder.Cylinder(0.0365f, 0.1f, sides, "Label");
        for (int shelf = 0; shelf < 3; shelf++)
        {
            for (int id = 0; id < PaintPalette.Count; id++)
            {
                // The clipboard hangs in the top row's middle place.
                if (shelf == 2 && id == 2) continue;
                var hex = CanColours[id];
                var obj = new GameObject("Spray can", shelves.Transform);
                obj.Transform.LocalPosition = new Vector3(-0.6f + id * 0.3f, 0.52f + shelf * 0.5f, 0.05f);
                obj.AddComponent<MeshFilter>().sharedMesh = body;
                obj.AddComponent<MeshRenderer>().sharedMaterial = mats.Metal(hex);
                // A finger anywhere on the can, cap included, holds it.
                var collider = obj.AddComponent<BoxCollider>();
                collider.size = new Vector3(0.08f, 0.3f, 0.08f);
                collider.center = new Vector3(0, 0.03f, 0);
                obj.AddComponent<PaintID>().paintID = id;
                obj.AddComponent<PointerHint>().text = PaintShelves.CanHint(id);
                cans.Add(obj);
                var printed = new GameObject("Label", obj.Transform);
                printed.Transform.LocalPosition = new Vector3(0, -0.01f, 0);
                printed.AddComponent<MeshFilter>().sharedMesh = label;
                printed.AddComponent<MeshRenderer>().sharedMaterial = mats.CanLabel(hex);
            }
        }
        // Paint tins and a box of rags on the top shelf.
        for (int k = 0; k < 3; k++)
        {
            d.Cylinder(mats.Metal("A9AEB2"), at + new Vector3(-0.55f + k * 0.22f, 1.99f, 0.02f), 0.08f, 0.16f);
            d.Cylinder(mats.CanLabel(colours[k + 2]), at + new Vector3(-0.55f + k * 0.22f, 1.98f, 0.02f), 0.0815f, 0.09f);
        }
        d.Box(mats.Plain("cardboard", new Color(0.66f, 0.5f, 0.32f, 1f)), at + new Vector3(0.45f, 2.0f, 0), new Vector3(0.4f, 0.18f, 0.3f));
        // The clip sits on the anchor the sheet of stock hangs from; the board hangs below it.
        d.Box(mats.Plain("clipboard", new Color(0.62f, 0.45f, 0.28f, 1f)), Clipboard, ClipboardSize);
        d.Box(mats.Metal("B8BDC2"), PinnedLayout.ClipboardAnchor with { Y = PinnedLayout.ClipboardAnchor.Y - 0.01f, Z = Clipboard.Z + 0.01f }, new Vector3(0.09f, 0.03f, 0.015f));
        SprayCans = cans;
    }
}
