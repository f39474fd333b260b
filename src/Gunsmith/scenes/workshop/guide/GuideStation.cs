/*
 * Builds the widgets of the workshop's desktop help and joins them to behaviours on the camera
 * object. Panels makes the pointer label, the part frames, the controls card and the spending
 * question, all hidden, and keeps them in fields. Wire then adds the behaviours to the camera and
 * hands those fields over, so Panels has to run first. Wire ends with Hints, which looks up other
 * stations and puts a PointerHint on their buttons; those buttons must already exist by then.
 */
using System.Numerics;
using Gunsmith.Cameras;
using Gunsmith.Content.Workshop;
using Gunsmith.Guide;
using Gunsmith.Missions;
using Gunsmith.Platform;
using Gunsmith.Platform.UI;
using Gunsmith.Tutorial;

namespace Gunsmith.Scenes.Workshop;

/// <summary>
/// What helps a player read the workshop on a desktop: the job's parts framed in their own colour, a label under
/// the mouse for parts, machines and buttons (with their keys), Tab through the views and the controls card on F1.
/// Made last, so every station's buttons exist to be given their hints.
/// </summary>
public sealed class GuideStation : IStationBuilder
{
    /// <summary>Most parts a job names.</summary>
    public const int MarkCount = 4;

    /// <summary>
    /// Null until Wire adds the component to the camera object, as are Marks, Controls and Confirm.
    /// </summary>
    public PointerLabel Label { get; private set; } = null!;
    public JobPartMarks Marks { get; private set; } = null!;
    public ControlsCard Controls { get; private set; } = null!;
    public SpendConfirm Confirm { get; private set; } = null!;

    /// <summary>The spending question's screen, its yes and its no.</summary>
    public GameObject ConfirmScreen { get; private set; } = null!;
    /// <summary>
    /// Made in Panels, but a tap does nothing until Wire adds the listeners.
    /// </summary>
    public Button ConfirmYes { get; private set; } = null!;
    public Button ConfirmNo { get; private set; } = null!;
    private Text confirmText = null!;

    /// <summary>
    /// The whole card, which is itself a button; Wire gives it to ControlsCard and listens for its
    /// click.
    /// </summary>
    private GameObject card = null!;
    private Image labelPane = null!;
    /// <summary>
    /// Filled in Panels and handed to JobPartMarks in Wire; index k is the rect named "Mark k".
    /// </summary>
    private readonly RectTransform[] frames = new RectTransform[MarkCount];

    /// <summary>
    /// Only builds widgets. Whatever a behaviour needs later is kept in a field here, because the
    /// components are not added before Wire.
    /// </summary>
    public void Panels(WorkshopContext ctx)
    {
        var ui = ctx.Ui;
        // Under every panel: the frames only show where the room is seen.
        var marks = ui.Rect(UiLayer.ViewBar, "Job part marks", Vector2.Zero, WorkshopPanels.ReferenceSize);
        WorkshopPanels.Stretch(marks);
        marks.AddComponent<TransientOverlay>();
        // Fills every slot, so Wire never hands over a null frame.
        for (int k = 0; k < MarkCount; k++) frames[k] = Frame(marks.Transform, k);

        labelPane = ui.Place(UiLayer.Overlay, UiFactory.CreateImage(ui.Root, "Pointer label", Vector2.Zero, new Vector2(400, 80), new Color(0.07f, 0.08f, 0.09f, 0.93f)));
        // The label and its text ignore the pointer; otherwise the label could itself become the
        // thing under the mouse and cover the widget it describes.
        labelPane.raycastTarget = false;
        labelPane.GameObject.AddComponent<TransientOverlay>();
        // Has to stay the first child of the pane: Wire fetches it with GetChild(0).
        var text = UiFactory.CreateText(labelPane.Transform, "Text", "", Vector2.Zero, new Vector2(380, 60), 24);
        text.color = Color.white;
        text.alignment = TextAnchor.MiddleLeft;
        text.raycastTarget = false;
        WorkshopPanels.Hidden(labelPane);

        // The card is one large button with an empty caption, so a click anywhere on it can close
        // it. The title, table and foot are separate texts laid over it.
        var button = ui.Place(UiLayer.Overlay, UiFactory.CreateButton(ui.Root, "Controls card", "", new Vector2(0, 0), new Vector2(1100, 620)));
        // The panel texture is asked for at the button's own size, 1100 by 620. If the target
        // graphic is not an Image, the button keeps the look it was created with.
        if (button.targetGraphic is Image back) back.texture = ui.Skin.Get(UiSkin.Panel, 1100, 620);
        ui.FitCentred(button, modal: true);
        var title = UiFactory.CreateText(button.Transform, "Title", "Controls", new Vector2(0, 260), new Vector2(1000, 56), 40);
        title.color = UiSkin.Title;
        title.fontStyle = FontStyle.Bold;
        // The text is read once, while the panels are built; a later change in what
        // ControlsCard.Text returns would not reach this widget.
        var table = UiFactory.CreateText(button.Transform, "Table", ControlsCard.Text(), new Vector2(0, -10), new Vector2(1020, 460), 28);
        table.color = Color.white;
        table.alignment = TextAnchor.MiddleLeft;
        var foot = UiFactory.CreateText(button.Transform, "Close", "Click, Esc or F1 to close", new Vector2(0, -275), new Vector2(1000, 40), 24);
        foot.color = UiSkin.Caption;
        card = WorkshopPanels.Hidden(button.GameObject);
        SpendQuestion(ui);
    }

    // Over the whole screen, so nothing under it takes a tap while the question stands.
    private void SpendQuestion(WorkshopPanels ui)
    {
        // A black image at 45 percent opacity, so the room stays visible but dimmed. Unlike the
        // pointer label, its raycastTarget is left alone, since it is meant to catch taps.
        var screen = ui.Place(UiLayer.Overlay, UiFactory.CreateImage(ui.Root, "Spend question", Vector2.Zero, WorkshopPanels.ReferenceSize, new Color(0f, 0f, 0f, 0.45f)));
        WorkshopPanels.Stretch(screen.GameObject);
        // A child of the dimmed screen, so showing or hiding that screen carries the question and
        // both buttons with it.
        var pane = ui.Pane(screen.Transform, "Question", new Vector2(0, 40), new Vector2(900, 330));
        ui.FitCentred(pane, modal: true);
        // Starts empty; SpendConfirm receives this text as its question in Wire.
        confirmText = UiFactory.CreateText(pane.Transform, "Text", "", new Vector2(0, 60), new Vector2(840, 170), 36);
        confirmText.color = Color.white;
        // The two buttons mirror each other about the centre: 260 wide at -170 and 170, they cover
        // -300 to -40 and 40 to 300, leaving 80 units between them.
        ConfirmYes = ui.Button(pane.Transform, "Yes", "Yes", new Vector2(-170, -100), new Vector2(260, 100), UiSkin.Amber);
        ConfirmNo = ui.Button(pane.Transform, "No", "No", new Vector2(170, -100), new Vector2(260, 100), UiSkin.Light);
        ConfirmScreen = WorkshopPanels.Hidden(screen.GameObject);
    }

    // Four bars (children 0..3) and a tag above the top-left corner (child 4, a pane with its label).
    private static RectTransform Frame(Transform parent, int k)
    {
        // The 100 by 100 size is only a starting value for the frame.
        var frame = UiFactory.CreateRect(parent, "Mark " + k, Vector2.Zero, new Vector2(100, 100));
        // Made before the tag, which is what gives the bars child indexes 0 to 3. Each starts as a
        // 1 by 1 image at the centre, so it must be sized and placed before the frame has an
        // outline.
        for (int b = 0; b < 4; b++) UiFactory.CreateImage(frame.Transform, "Bar " + b, Vector2.Zero, Vector2.One, JobPartMarks.JobColour).raycastTarget = false;
        var tag = UiFactory.CreateImage(frame.Transform, "Tag", Vector2.Zero, new Vector2(200, 36), JobPartMarks.JobColour);
        tag.raycastTarget = false;
        // Anchored to the frame's top-left corner with the tag's own bottom-left as pivot, then
        // raised 2 units. The tag therefore keeps its place above the corner when the frame is
        // resized.
        tag.rectTransform.Set(new Vector2(0, 1), new Vector2(0, 1), Vector2.Zero, new Vector2(0, 2), new Vector2(200, 36));
        var label = UiFactory.CreateText(tag.Transform, "Label", "", Vector2.Zero, new Vector2(200, 36), 24);
        // Follows the tag's size, so widening the tag for a longer name widens the label too.
        label.rectTransform.StretchToParent();
        label.raycastTarget = false;
        label.fontStyle = FontStyle.Bold;
        // Inactive from the start, so no empty frame is drawn over the room.
        frame.GameObject.SetActive(false);
        return frame;
    }

    /// <summary>
    /// Needs the widgets from Panels, and the tracker, director, HUD and other stations in the
    /// context.
    /// </summary>
    public void Wire(WorkshopContext ctx)
    {
        var camera = ctx.CameraObject;
        Label = camera.AddComponent<PointerLabel>();
        Label.pane = labelPane;
        // Relies on Panels having made the text as the pane's first child.
        Label.label = labelPane.Transform.GetChild(0).GameObject.GetComponent<Text>();
        Label.tracker = ctx.Tracker;
        Label.director = ctx.Director;

        Marks = camera.AddComponent<JobPartMarks>();
        Marks.tracker = ctx.Tracker;
        Marks.director = ctx.Director;
        // Read from the HUD now, so the HUD's checklist must be in place before this station is
        // wired.
        Marks.checklist = ctx.Hud.Checklist;
        Marks.frames = frames;

        Controls = camera.AddComponent<ControlsCard>();
        Controls.card = card;
        var controls = Controls;
        // The card is inactive here, but its components can still be fetched. The button is there
        // because Panels made the card with CreateButton.
        card.GetComponent<Button>()!.onClick.AddListener(controls.Close);
        // Needs no widget or reference from this station, so no property keeps it.
        camera.AddComponent<ViewKeys>();

        Confirm = camera.AddComponent<SpendConfirm>();
        // The panel is the whole dimmed screen rather than the inner pane, so the tap-catching
        // layer comes and goes with the question.
        Confirm.panel = ConfirmScreen;
        Confirm.question = confirmText;
        var confirm = Confirm;
        ConfirmYes.onClick.AddListener(confirm.Yes);
        ConfirmNo.onClick.AddListener(confirm.No);
        // Last, and independent of the behaviours above; it only touches widgets of other
        // stations.
        Hints(ctx);
    }

    // What the buttons say under the mouse; the view buttons step with Tab, the ways back with Esc.
    private static void Hints(WorkshopContext ctx)
    {
        // One key text shared by the buttons that open a view.
        const string Views = "Tab";
        // Every lookup is a null test, so a workshop put together without one of these stations
        // simply gets no hints for it.
        if (ctx.FindStation<WorkbenchStation>() is { } bench)
        {
            Hint(bench.GunViewButton, "The workbench: the gun and the mat", Views);
            Hint(bench.TableViewButton, "Switch between the whole gun and the parts on the mat");
            Hint(bench.CancelButton, "Put the part back on the mat", "Esc");
            Hint(bench.FocusButton, "Pick a point of the gun for the camera to look at");
        }
        if (ctx.FindStation<SinkStation>() is { } sink) Hint(sink.CleanViewButton, "The sink: clean dirty parts", Views);
        if (ctx.FindStation<RepairBenchStation>() is { } repair) Hint(repair.RepairViewButton, "The repair bench: drill press and grinder", Views);
        if (ctx.FindStation<LaptopStation>() is { } laptop)
        {
            Hint(laptop.LaptopViewButton, "The laptop: the job board", Views);
            Hint(laptop.CloseButton, "Close the board", "Esc");
        }
        if (ctx.FindStation<GunCaseStation>() is { } gunCase) Hint(gunCase.MetalBoxViewButton, "The gun case", Views);
        if (ctx.FindStation<PaintShelvesStation>() is { } paint)
        {
            Hint(paint.PaintButton, "Paint: left drag sprays, right drag turns the part");
            Hint(paint.RefillButton, "Refill at the shelves");
            Hint(paint.BackButton, "Back to the workbench", "Esc");
        }
        // FireButton is an EventTrigger, not a Button, which is why Hint accepts any Component.
        if (ctx.FindStation<RangeStation>() is { } range) Hint(range.Ui.FireButton, "Fire", "Space");
        if (ctx.FindStation<MenuExitStation>() is { } exit) Hint(exit.MenuButton, "Save and go back to the main menu");
        // The tutorial card says its own key on its caption strip ("Click (or Esc) to continue").
    }

    private static void Hint(Component? widget, string text, string key = "")
    {
        // A station may have left an optional button unset; that one is skipped.
        if (widget is null) return;
        // Each call adds another component, so call this once per widget. An empty key means the
        // hint has no key to name.
        var hint = widget.GameObject.AddComponent<PointerHint>();
        hint.text = text;
        hint.key = key;
    }
}
