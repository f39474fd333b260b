/*
 * Sets up the laptop on the desk and the mission board that serves as its screen. Furnish builds
 * the model, Panels creates the board and the buttons, and Wire joins them to the camera, the
 * mission tracker and the click handlers. Wire reads what Panels made, so it must come after it;
 * it also reads the gun case built by GunCaseStation's Furnish. The board starts hidden, and
 * LaptopStop, registered in Wire, shows it once the camera arrives.
 */
using System.Numerics;
using Gunsmith.Content.Workshop;
using Gunsmith.Missions;
using Gunsmith.Platform;
using Gunsmith.Platform.Animation;
using Gunsmith.Platform.UI;

namespace Gunsmith.Scenes.Workshop;

/// <summary>The desk with the laptop, whose screen is the mission board; the "Jobs" button brings the camera back to it.</summary>
public sealed class LaptopStation : IStationBuilder
{
    /// <summary>The laptop on the desk.</summary>
    public GameObject Laptop { get; private set; } = null!;

    /// <summary>The board; its first five children are the mission buttons.</summary>
    public GameObject Board { get; private set; } = null!;

    /// <summary>
    /// Index k is also the button's child index on the board and its ButtonID.buttonId, so the
    /// three must stay in step.
    /// </summary>
    public Button[] MissionButtons { get; private set; } = [];
    public Text Briefing { get; private set; } = null!;
    public Button AcceptButton { get; private set; } = null!;
    public Button CloseButton { get; private set; } = null!;

    /// <summary>The "Jobs" button in the top-left corner.</summary>
    public Button LaptopButton { get; private set; } = null!;

    public Button LaptopViewButton { get; private set; } = null!;

    public void Furnish(WorkshopContext ctx) => Laptop = LaptopSetup.Build(ctx.Scene, ctx.Materials, ctx.Dressing);

    public void Panels(WorkshopContext ctx)
    {
        var ui = ctx.Ui;
        LaptopViewButton = ui.ViewButton(3, "Laptop", "Laptop");
        BuildBoard(ui);
        LaptopButton = WorkshopPanels.Hidden(WorkshopPanels.Pin(ui.Button(UiLayer.CornerButtons, "Laptop button", "Jobs", new Vector2(-830, 410), new Vector2(200, 80)), ScreenAnchor.TopLeft));
    }

    public void Wire(WorkshopContext ctx)
    {
        var m = ctx.Director;
        m.laptopPos = WorkshopLayout.LaptopPos;
        m.laptopLookAt = WorkshopLayout.LaptopLookAt;
        // LaptopStop shows this object and looks for LaptopPanelBehavior and Animator on it, so it
        // has to be the one that carries both.
        m.laptopPanel = Board;
        m.SetStop(CameraStates.Laptop, new LaptopStop());
        ctx.Tracker.laptopButton = LaptopButton.GameObject;
        // Both buttons run the same handler, which GunCaseStation also gives its view button, so a
        // change to laptopView reaches all three.
        LaptopViewButton.onClick.AddListener(ctx.ViewButtons.laptopView);
        LaptopButton.onClick.AddListener(ctx.ViewButtons.laptopView);

        var board = Board.AddComponent<LaptopPanelBehavior>();
        board.missionBehavior = ctx.Tracker;
        board.LaptopButton = LaptopButton.GameObject;
        board.missionInfoText = Briefing;
        board.laptopPanelAnimator = Board.GetComponent<Animator>();
        board.acceptButton = AcceptButton.GameObject;
        // With no gun case station the result is null and the board gets no case; with one, its
        // Case must already exist.
        board.metalBox = ctx.FindStation<GunCaseStation>()?.Case.GameObject;
        for (int k = 0; k < MissionButtons.Length; k++)
        {
            var id = MissionButtons[k].GameObject.AddComponent<ButtonID>();
            id.laptopPanel = board;
            id.buttonId = k;
            // The handler is bound to this button's own component, so a click carries its
            // buttonId, 0 to 4.
            MissionButtons[k].onClick.AddListener(id.setSelectedMission);
        }
        AcceptButton.onClick.AddListener(board.setMission);
        CloseButton.onClick.AddListener(board.ExitPanel);
    }

    private void BuildBoard(WorkshopPanels ui)
    {
        // The laptop's screen as the laptop view frames it: bezel, title bar, the jobs list on the left and the
        // briefing on the right. The mission buttons must stay the board's first five children.
        var size = new Vector2(1240, 820);
        var boardImage = ui.Place(UiLayer.Screens, UiFactory.CreateImage(ui.Root, "Laptop panel", Vector2.Zero, size, Color.white));
        // The texture is made for the image's own size, and the children below are placed by fixed
        // numbers within it, so a new size means moving them too.
        boardImage.texture = ui.Skin.LaptopScreen(size.X, size.Y, bezel: 36, titleBar: 76, taskBar: 56);
        ui.FitCentred(boardImage, modal: true);
        var board = boardImage.GameObject;
        MissionButtons = new Button[5];
        for (int k = 0; k < 5; k++)
        {
            // Rows go down from y 210 to -210 in steps of 105, so buttons 90 high leave gaps of
            // 15.
            MissionButtons[k] = ui.Button(board.Transform, "Mission button " + k, "", new Vector2(-380, 210 - k * 105), new Vector2(360, 90), UiSkin.ListItem);
            MissionButtons[k].GameObject.SetActive(false);
        }
        var notes = ui.Pane(board.Transform, "Briefing page", new Vector2(190, 20), new Vector2(780, 500));
        notes.raycastTarget = false;
        Briefing = UiFactory.CreateText(notes.Transform, "Briefing", "", new Vector2(0, 0), new Vector2(730, 460), 32);
        Briefing.color = Color.white;
        Briefing.alignment = TextAnchor.UpperLeft;
        AcceptButton = WorkshopPanels.Hidden(ui.Button(board.Transform, "Accept", "Accept", new Vector2(420, -285), new Vector2(260, 80), UiSkin.Amber));
        CloseButton = ui.Button(board.Transform, "Close", "Close", new Vector2(130, -285), new Vector2(220, 80), UiSkin.Light);
        var title = UiFactory.CreateText(board.Transform, "Title", "Workshop jobs", new Vector2(-300, 352), new Vector2(560, 60), 36);
        title.color = WorkshopPanels.Accent;
        title.fontStyle = FontStyle.Bold;
        title.alignment = TextAnchor.MiddleLeft;
        var list = UiFactory.CreateText(board.Transform, "List heading", "Open jobs", new Vector2(-380, 285), new Vector2(360, 40), 28);
        list.color = new Color(0.85f, 0.9f, 0.96f, 1f);

        // The board opens, and can be folded down and brought back: the two parameters the laptop sets drive it.
        var controller = new AnimatorController("Laptop panel");
        controller.AddState(new AnimatorState(LaptopPanelBehavior.OpenState, 0.5f));
        controller.AddState(new AnimatorState(LaptopPanelBehavior.MinimalizedState, 0.5f));
        controller.DefaultState = LaptopPanelBehavior.OpenState;
        controller.AddTransition(LaptopPanelBehavior.OpenState, LaptopPanelBehavior.MinimalizedState)
            .WhenBool(LaptopPanelBehavior.MinimalizePanel, true);
        // Going back needs both values, and MinimalizePanel cannot be true and false at once, so
        // the board does not bounce between the states. LaptopStop sets exactly this pair on
        // arrival.
        controller.AddTransition(LaptopPanelBehavior.MinimalizedState, LaptopPanelBehavior.OpenState)
            .WhenBool(LaptopPanelBehavior.StartPanelAnim, true).WhenBool(LaptopPanelBehavior.MinimalizePanel, false);
        // Wire fetches this Animator with GetComponent, so it has to be on the board by then.
        board.AddComponent<Animator>().controller = controller;
        Board = WorkshopPanels.Hidden(board);
    }
}
