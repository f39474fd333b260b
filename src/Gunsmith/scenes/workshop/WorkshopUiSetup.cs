/*
 * Creates the workshop's canvas with its view bar, info panes, laptop board, completion dialog and
 * tutorial picture, and returns them in a WorkshopUi with no click handlers attached. Build runs
 * from top to bottom and leaves the dialog to Completion, the board to Board and the picture's
 * caption to TutorialCaption, sharing one UiSkin among them. Positions are offsets from the
 * parent's centre, so on the canvas x runs from -960 to 960 and y from -540 to 540, upwards.
 * Checklist and Style are called separately, once there is a tracker or a button to hand them.
 */
using System.Numerics;
using Gunsmith.Content.Workshop;
using Gunsmith.Platform;
using Gunsmith.Platform.Animation;
using Gunsmith.Platform.UI;
using Gunsmith.Missions;
using Gunsmith.Workbench;

namespace Gunsmith.Scenes.Workshop;

/// <summary>Builds the workshop's interface on one canvas (1920x1080 reference); the scene wires the handlers.</summary>
public static class WorkshopUiSetup
{
    /// <summary>
    /// Used for the hold circle and the purse text. The board's title sets the same numbers by
    /// itself, so a change of colour has to be made there too.
    /// </summary>
    private static readonly Color Accent = new(0.93f, 0.62f, 0.2f, 1f);

    /// <summary>
    /// Each call makes a new canvas with its own set of panels. Creation order matters where
    /// children are found by index: a button's label, the cancel button and the mission buttons.
    /// </summary>
    public static WorkshopUi Build(Scene scene)
    {
        var ui = new WorkshopUi { Canvas = UiFactory.CreateCanvas(scene, "Workshop canvas", 1) };
        var skin = new UiSkin();
        var root = ui.Canvas.Transform;
        // The size goes both to the button and to the skin, so the texture is requested for the
        // size the button is drawn at. Without a style the button is Amber.
        Button Btn(Transform parent, string name, string label, Vector2 pos, Vector2 size, UiSkin.Style? style = null) =>
            Styled(skin, UiFactory.CreateButton(parent, name, label, pos, size), style ?? UiSkin.Amber, size);
        Image Pane(Transform parent, string name, Vector2 pos, Vector2 size)
        {
            var img = UiFactory.CreateImage(parent, name, pos, size, Color.white);
            img.texture = skin.Get(UiSkin.Panel, size.X, size.Y);
            return img;
        }

        // Centred at x 560 and 760 wide, the bar ends at 940, 20 units short of the canvas edge.
        // Its 180-wide buttons stand 190 apart, which leaves gaps of 10.
        ui.CameraButtons = UiFactory.CreateRect(root, "Camera buttons", new Vector2(560, 480), new Vector2(760, 100)).GameObject;
        // The view buttons' images are tinted red (current view) or white by the view switch: the light style takes it.
        var view = new Vector2(180, 80);
        ui.GunViewButton = Btn(ui.CameraButtons.Transform, "Gun", "Gun", new Vector2(-285, 0), view, UiSkin.Light);
        ui.CleanViewButton = Btn(ui.CameraButtons.Transform, "Clean", "Sink", new Vector2(-95, 0), view, UiSkin.Light);
        ui.RepairViewButton = Btn(ui.CameraButtons.Transform, "Repair", "Repair", new Vector2(95, 0), view, UiSkin.Light);
        ui.LaptopViewButton = Btn(ui.CameraButtons.Transform, "Laptop", "Laptop", new Vector2(285, 0), view, UiSkin.Light);
        // Shares its place with the case button: centred at 810 and 780 with widths of 220 and
        // 280, both end at x 920. They would overlap if both were active; both start hidden.
        ui.TableViewButton = Btn(root, "Table view", Cameras.TableViewButton.PartsViewLabel, new Vector2(810, 370), new Vector2(220, 80));
        ui.MetalBoxViewButton = Btn(root, "Case view", "Back to case", new Vector2(780, 370), new Vector2(280, 80));
        // The bar itself stays active with Gun and Laptop visible, so activating a hidden button
        // is enough to show it.
        ui.CleanViewButton.GameObject.SetActive(false);
        ui.RepairViewButton.GameObject.SetActive(false);
        ui.TableViewButton.GameObject.SetActive(false);
        ui.MetalBoxViewButton.GameObject.SetActive(false);

        ui.GunButtons = UiFactory.CreateRect(root, "Gun buttons", new Vector2(-760, -440), new Vector2(360, 120)).GameObject;
        ui.PaintButtons = UiFactory.CreateRect(root, "Paint buttons", new Vector2(760, -440), new Vector2(360, 120)).GameObject;
        Btn(ui.PaintButtons.Transform, "Paint", "Paint", Vector2.Zero, new Vector2(220, 90));
        // Hangs on the root although it lies within the area of GunButtons, so it has to be shown
        // and hidden separately.
        ui.FocusButton = Btn(root, "Focus", "Focus", new Vector2(-830, -440), new Vector2(180, 90), UiSkin.Light);
        // The cancel component shows and hides its child 0, the visible button, by itself.
        ui.CancelHolder = UiFactory.CreateRect(root, "Cancel", new Vector2(650, -110), new Vector2(220, 90)).GameObject;
        ui.CancelButton = Btn(ui.CancelHolder.Transform, "Cancel button", "Back", Vector2.Zero, new Vector2(220, 90));
        ui.GunButtons.SetActive(false);
        ui.PaintButtons.SetActive(false);
        ui.FocusButton.GameObject.SetActive(false);
        // Only the child is switched off. The holder stays active, so a component on it can still
        // run and bring the button back.
        ui.CancelButton.GameObject.SetActive(false);

        var info = Pane(root, "Element info", new Vector2(650, 150), new Vector2(520, 360)).GameObject;
        info.AddComponent<InfoPanel>();
        // Rows sit at y 120, 45, -30 and -105: 60 high and 75 apart, they leave gaps of 15. The
        // last one ends at -135, inside the pane's lower edge at -180.
        for (int k = 0; k < 4; k++)
        {
            var label = UiFactory.CreateText(info.Transform, "Info " + k, "", new Vector2(0, 120 - 75 * k), new Vector2(480, 60), 34);
            label.color = Color.white;
        }
        info.SetActive(false);
        ui.ElementInfo = info;
        // The element, repair and clean panes share one centre, so two shown together would lie on
        // top of each other.
        ui.RepairInfo = Hidden(Pane(root, "Repair info", new Vector2(650, 150), new Vector2(520, 300)).GameObject);
        ui.CleanInfo = Hidden(Pane(root, "Clean info", new Vector2(650, 150), new Vector2(520, 300)).GameObject);
        ui.RotateCleanEl = Hidden(Btn(root, "Rotate part", "Turn", new Vector2(0, -440), new Vector2(200, 90)).GameObject);
        ui.ShootingUI = Hidden(UiFactory.CreateRect(root, "Shooting UI", Vector2.Zero, new Vector2(1920, 1080)).GameObject);

        var circle = UiFactory.CreateImage(root, "Hold circle", Vector2.Zero, new Vector2(120, 120), Accent);
        circle.type = ImageType.Filled;
        circle.fillMethod = FillMethod.Radial360;
        // The fill is the share of a full turn that is drawn: 0 shows nothing, 0.25 a quarter of
        // the circle.
        circle.fillAmount = 0f;
        // Keeps the circle from catching presses meant for what lies beneath it.
        circle.raycastTarget = false;
        ui.HoldCircle = Hidden(circle.GameObject);

        // The checklist is built into this slot once the tracker exists.
        ui.MissionSlot = UiFactory.CreateRect(root, "Mission panel slot", Vector2.Zero, new Vector2(1920, 1080)).GameObject;
        Completion(ui, root, skin);
        Board(ui, root, skin);

        ui.LaptopButton = Btn(root, "Laptop button", "Jobs", new Vector2(-830, 410), new Vector2(200, 80));
        ui.LaptopButton.GameObject.SetActive(false);
        var money = Pane(root, "Purse", new Vector2(-150, 490), new Vector2(460, 70));
        ui.MoneyLabel = UiFactory.CreateText(money.Transform, "Money", "Coins: 0 Gold: 0", Vector2.Zero, new Vector2(400, 60), 32);
        ui.MoneyLabel.color = Accent;
        // Made without Btn, so it gets neither a skin texture nor the bold label. The caption is
        // its child and appears and disappears with it.
        ui.TutorialButton = UiFactory.CreateButton(root, "Tutorial", "", new Vector2(0, 30), new Vector2(900, 600));
        TutorialCaption(ui.TutorialButton, skin);
        ui.TutorialButton.GameObject.SetActive(false);
        return ui;
    }

    /// <summary>The picture's caption on a strip under it; the tutorial caption component fills it.</summary>
    private static void TutorialCaption(Button button, UiSkin skin)
    {
        // Centred at -370 and 120 high, the strip starts at -310, 10 units below the button's
        // lower edge at -300.
        var strip = UiFactory.CreateImage(button.Transform, "Caption strip", new Vector2(0, -370), new Vector2(1100, 120), Color.white);
        strip.texture = skin.Get(UiSkin.Panel, 1100, 120);
        strip.raycastTarget = false;
        var caption = UiFactory.CreateText(strip.Transform, "Caption", "", Vector2.Zero, new Vector2(1060, 110), 34);
        caption.color = Color.white;
        button.GameObject.AddComponent<Tutorial.TutorialCaption>().caption = caption;
    }

    /// <summary>The mission checklist in the top-left corner; only its rows in use are drawn, so the table's far slots stay free to tap.</summary>
    public static GameObject Checklist(Transform slot, MissionBehavior tracker) => BenchUi.BuildChecklist(slot, tracker).GameObject;

    /// <summary>Gives a button built elsewhere the light look of the workshop's buttons.</summary>
    public static Button Style(Button button, Vector2 size) => Styled(new UiSkin(), button, UiSkin.Light, size);

    /// <summary>
    /// Returns the button it was given, so creation and styling fit in one expression.
    /// </summary>
    private static Button Styled(UiSkin skin, Button button, UiSkin.Style style, Vector2 size)
    {
        // Both checks skip quietly: a target graphic that is no Image keeps its texture, and the
        // label is styled only when child 0 carries a Text.
        if (button.targetGraphic is Image img) img.texture = skin.Get(style, size.X, size.Y);
        if (button.Transform.ChildCount > 0 && button.Transform.GetChild(0).GameObject.GetComponent<Text>() is { } label)
        {
            label.color = UiSkin.Ink;
            label.fontStyle = FontStyle.Bold;
        }
        button.pressedColor = new Color(0.72f, 0.72f, 0.72f, 1f);
        button.highlightedColor = new Color(0.93f, 0.93f, 0.93f, 1f);
        return button;
    }

    /// <summary>
    /// The text and the answers are children of the panel, so switching MissionCompleted on or off
    /// takes the whole dialog along.
    /// </summary>
    private static void Completion(WorkshopUi ui, Transform root, UiSkin skin)
    {
        var panelImage = UiFactory.CreateImage(root, "Mission completed", new Vector2(0, 60), new Vector2(900, 460), Color.white);
        panelImage.texture = skin.Get(UiSkin.Panel, 900, 460);
        var panel = panelImage.GameObject;
        ui.MissionCompletedText = UiFactory.CreateText(panel.Transform, "Completed text", "", new Vector2(0, 80), new Vector2(840, 260), 40);
        ui.MissionCompletedText.color = Color.white;
        var answers = UiFactory.CreateRect(panel.Transform, "Answers", new Vector2(0, -150), new Vector2(700, 110)).GameObject;
        ui.YesButton = Styled(skin, UiFactory.CreateButton(answers.Transform, "Yes", "Yes", new Vector2(-170, 0), new Vector2(260, 100)), UiSkin.Amber, new Vector2(260, 100));
        ui.NoButton = Styled(skin, UiFactory.CreateButton(answers.Transform, "No", "No", new Vector2(170, 0), new Vector2(260, 100)), UiSkin.Light, new Vector2(260, 100));
        ui.MissionCompleted = Hidden(panel);
    }

    private static void Board(WorkshopUi ui, Transform root, UiSkin skin)
    {
        // The laptop's screen as the laptop view frames it: bezel, title bar, the jobs list on the left and the
        // briefing on the right. The mission buttons must stay the board's first five children.
        var size = new Vector2(1240, 820);
        var boardImage = UiFactory.CreateImage(root, "Laptop panel", Vector2.Zero, size, Color.white);
        boardImage.texture = skin.LaptopScreen(size.X, size.Y, bezel: 36, titleBar: 76, taskBar: 56);
        var board = boardImage.GameObject;
        // The length, the loop's bound and the children reserved at the board's front must agree.
        // The buttons are therefore made before the page and the headings.
        ui.MissionButtons = new Button[5];
        for (int k = 0; k < 5; k++)
        {
            // Rows run from y 210 down to -210 in steps of 105, leaving gaps of 15 between buttons
            // 90 high. The column ends at x -200, exactly where the briefing page begins (190 -
            // 390).
            ui.MissionButtons[k] = Styled(skin, UiFactory.CreateButton(board.Transform, "Mission button " + k, "", new Vector2(-380, 210 - k * 105), new Vector2(360, 90)), UiSkin.ListItem, new Vector2(360, 90));
            ui.MissionButtons[k].GameObject.SetActive(false);
        }
        var notes = UiFactory.CreateImage(board.Transform, "Briefing page", new Vector2(190, 20), new Vector2(780, 500), Color.white);
        notes.texture = skin.Get(UiSkin.Panel, 780, 500);
        notes.raycastTarget = false;
        ui.Briefing = UiFactory.CreateText(notes.Transform, "Briefing", "", new Vector2(0, 0), new Vector2(730, 460), 32);
        ui.Briefing.color = Color.white;
        ui.Briefing.alignment = TextAnchor.UpperLeft;
        // The top of this row, at -245, clears the briefing page's lower edge at -230. Accept
        // starts hidden, while Close stays active and shows whenever the board does.
        ui.AcceptButton = Styled(skin, UiFactory.CreateButton(board.Transform, "Accept", "Accept", new Vector2(420, -285), new Vector2(260, 80)), UiSkin.Amber, new Vector2(260, 80));
        ui.AcceptButton.GameObject.SetActive(false);
        ui.CloseButton = Styled(skin, UiFactory.CreateButton(board.Transform, "Close", "Close", new Vector2(130, -285), new Vector2(220, 80)), UiSkin.Light, new Vector2(220, 80));
        var title = UiFactory.CreateText(board.Transform, "Title", "Workshop jobs", new Vector2(-300, 352), new Vector2(560, 60), 36);
        title.color = new Color(0.93f, 0.62f, 0.2f, 1f);
        title.fontStyle = FontStyle.Bold;
        title.alignment = TextAnchor.MiddleLeft;
        var list = UiFactory.CreateText(board.Transform, "List heading", "Open jobs", new Vector2(-380, 285), new Vector2(360, 40), 28);
        list.color = new Color(0.85f, 0.9f, 0.96f, 1f);

        var controller = new AnimatorController("Laptop panel");
        controller.AddState(new AnimatorState("Open", 0.5f));
        // Selects the starting state by name, so the string must match the state added above.
        controller.DefaultState = "Open";
        board.AddComponent<Animator>().controller = controller;
        ui.LaptopPanel = Hidden(board);
    }

    private static GameObject Hidden(GameObject go)
    {
        go.SetActive(false);
        return go;
    }
}
