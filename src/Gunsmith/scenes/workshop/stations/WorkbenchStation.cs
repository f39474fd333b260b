using System.Numerics;
using Gunsmith.Content.Workshop;
using Gunsmith.Platform;
using Gunsmith.Platform.UI;
using Gunsmith.Workbench;

namespace Gunsmith.Scenes.Workshop;

/// <summary>The workbench: the bench and its table slots, the gun and table views, and the bench's buttons and part panel.</summary>
public sealed class WorkbenchStation : IStationBuilder
{
    /// <summary>The table slots' component.</summary>
    public Table Table { get; private set; } = null!;

    /// <summary>The gun view's buttons (bottom left).</summary>
    public GameObject GunButtons { get; private set; } = null!;

    /// <summary>The part information panel; its first four children are the labels.</summary>
    public GameObject ElementInfo { get; private set; } = null!;

    public Button FocusButton { get; private set; } = null!;

    /// <summary>The cancel component's holder; its child 0 is the visible button.</summary>
    public GameObject CancelHolder { get; private set; } = null!;

    public Button CancelButton { get; private set; } = null!;
    public Button GunViewButton { get; private set; } = null!;
    public Button TableViewButton { get; private set; } = null!;

    public void Furnish(WorkshopContext ctx) => Table = WorkbenchSetup.Build(ctx.Scene, ctx.Materials, ctx.Dressing);

    public void Panels(WorkshopContext ctx)
    {
        var ui = ctx.Ui;
        GunViewButton = ui.ViewButton(0, "Gun", "Gun");
        TableViewButton = WorkshopPanels.Hidden(WorkshopPanels.Pin(ui.Button(UiLayer.ViewButtons, "Table view", Workbench.TableViewButton.PartsViewLabel, new Vector2(810, 370), new Vector2(220, 80)), ScreenAnchor.TopRight));
        ui.RightColumn.Add(TableViewButton.GetComponent<RectTransform>()!);
        GunButtons = WorkshopPanels.Hidden(WorkshopPanels.Pin(ui.Rect(UiLayer.Bench, "Gun buttons", new Vector2(-760, -440), new Vector2(360, 120)), ScreenAnchor.BottomLeft));
        FocusButton = WorkshopPanels.Hidden(WorkshopPanels.Pin(ui.Button(UiLayer.Bench, "Focus", "Focus", new Vector2(-830, -440), new Vector2(180, 90), UiSkin.Light), ScreenAnchor.BottomLeft));
        // Under the part panel and its two rows of buttons (send to a station, buy new); where the screen is too
        // short for that column, in the bottom row beside the paint button instead.
        CancelHolder = WorkshopPanels.Pin(ui.Rect(UiLayer.Bench, "Cancel", new Vector2(650, -275), new Vector2(220, 90)), ScreenAnchor.BottomRight);
        var cancelPlace = WorkshopPanels.Fit(CancelHolder, 20f, 20f, WorkshopPanels.TopBand, 0f);
        cancelPlace.shortBelow = WorkshopPanels.ReferenceSize.Y;
        cancelPlace.shortScreenShift = new Vector2(-130, -165);
        CancelButton = WorkshopPanels.Hidden(ui.Button(CancelHolder.Transform, "Cancel button", "Back", Vector2.Zero, new Vector2(220, 90)));

        var info = WorkshopPanels.Pin(ui.Pane(UiLayer.Bench, "Element info", new Vector2(650, 150), new Vector2(520, 360)), ScreenAnchor.TopRight).GameObject;
        var infoFit = WorkshopPanels.Fit(info, 20f, 20f, WorkshopPanels.RightColumnTop, WorkshopPanels.BottomRow);
        infoFit.above = [CancelHolder.GetComponent<RectTransform>()!];
        info.AddComponent<InfoPanel>();
        for (int k = 0; k < 4; k++)
        {
            var label = UiFactory.CreateText(info.Transform, "Info " + k, "", new Vector2(0, 120 - 75 * k), new Vector2(480, 60), 34);
            label.color = Color.white;
        }
        ElementInfo = WorkshopPanels.Hidden(info);

        var hint = WorkshopPanels.Pin(UiFactory.CreateText(ui.Root, "Part hint", "", new Vector2(0, 300), new Vector2(1100, 70), 40), ScreenAnchor.Top);
        hint.color = new Color(1f, 0.55f, 0.3f, 1f);
        hint.raycastTarget = false;
        hint.GameObject.AddComponent<PartHint>();
        ui.Place(UiLayer.Progress, hint);
        WorkshopPanels.Hidden(hint.GameObject);
    }

    public void Wire(WorkshopContext ctx)
    {
        var m = ctx.Director;
        m.gunPos = WorkshopLayout.GunPos;
        m.lookAtGun = WorkshopLayout.LookAtGun;
        m.tablePos = WorkshopLayout.TablePos;
        m.lookAtTable = WorkshopLayout.LookAtTable;
        m.gunButtons = GunButtons;
        m.focusButton = FocusButton.GameObject;
        m.cancelButton = CancelHolder;
        m.elementInfo = ElementInfo;
        m.tableViewButton = TableViewButton.GameObject;
        m.SetStop(CameraStates.Workbench, new WorkbenchStop());
        var focus = FocusButton.GameObject.AddComponent<Gunsmith.Workbench.FocusButton>();
        FocusButton.onClick.AddListener(focus.Focus);
        var tableView = TableViewButton.GameObject.AddComponent<Workbench.TableViewButton>();
        tableView.camMove = m;
        tableView.infoPanel = ElementInfo;
        TableViewButton.onClick.AddListener(tableView.TableView);

        var t = ctx.Tracker;
        t.infoPanel = ElementInfo;
        t.table = Table;
        // A tutorial card over the table leaves the part shown close up in view.
        var runtime = ctx.Runtime;
        ctx.Hud.TutorialButton.GetComponent<Tutorial.TutorialCardPlacer>()!.keepClear.Add(() => CloseUpArea.Of(runtime));
        var cancel = CancelHolder.AddComponent<CancelItelmButton>();
        cancel.gunElementInfo = ElementInfo;
        CancelButton.onClick.AddListener(cancel.CanselItem);
        t.cancelItelmButton = cancel;

        var b = ctx.ViewButtons;
        b.gunButtons = GunButtons;
        b.elementInfo = ElementInfo;
        b.focusButton = FocusButton.GameObject;
        b.cancelButton = CancelHolder;
        GunViewButton.onClick.AddListener(b.gunView);
        ctx.Hud.Completion.tableButtons = GunButtons;

        // The gun's turn/remove switch, beside Focus; the tracker uses it again when a job is done.
        var rotate = ctx.Ui.Button(GunButtons.Transform, "Rotate", Stations.ButtonScript.RemoveLabel, new Vector2(110, 0), new Vector2(180, 90), UiSkin.Light);
        var rotateScript = rotate.GameObject.AddComponent<Stations.ButtonScript>();
        rotateScript.infoPanel = ElementInfo;
        rotate.onClick.AddListener(rotateScript.gunMovement);
        t.rotateButton = rotate;
    }
}
