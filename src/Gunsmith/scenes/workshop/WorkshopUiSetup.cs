using System.Numerics;
using Gunsmith.Platform;
using Gunsmith.Platform.Animation;
using Gunsmith.Platform.UI;
using Gunsmith.Workbench;

namespace Gunsmith.Scenes.Workshop;

/// <summary>Builds the workshop's interface on one canvas (1920x1080 reference); the scene wires the handlers.</summary>
public static class WorkshopUiSetup
{
    private static readonly Color PanelColor = new(0.08f, 0.09f, 0.1f, 0.82f);
    private static readonly Color Accent = new(0.93f, 0.62f, 0.2f, 1f);

    public static WorkshopUi Build(Scene scene)
    {
        var ui = new WorkshopUi { Canvas = UiFactory.CreateCanvas(scene, "Workshop canvas", 1) };
        var root = ui.Canvas.Transform;

        ui.CameraButtons = UiFactory.CreateRect(root, "Camera buttons", new Vector2(560, 480), new Vector2(760, 100)).GameObject;
        ui.GunViewButton = UiFactory.CreateButton(ui.CameraButtons.Transform, "Gun", "Gun", new Vector2(-285, 0), new Vector2(180, 80));
        ui.CleanViewButton = UiFactory.CreateButton(ui.CameraButtons.Transform, "Clean", "Sink", new Vector2(-95, 0), new Vector2(180, 80));
        ui.RepairViewButton = UiFactory.CreateButton(ui.CameraButtons.Transform, "Repair", "Repair", new Vector2(95, 0), new Vector2(180, 80));
        ui.LaptopViewButton = UiFactory.CreateButton(ui.CameraButtons.Transform, "Laptop", "Laptop", new Vector2(285, 0), new Vector2(180, 80));
        ui.TableViewButton = UiFactory.CreateButton(root, "Table view", Cameras.TableViewButton.PartsViewLabel, new Vector2(830, 360), new Vector2(180, 80));
        ui.MetalBoxViewButton = UiFactory.CreateButton(root, "Case view", "Back to case", new Vector2(780, 360), new Vector2(280, 80));
        ui.CleanViewButton.GameObject.SetActive(false);
        ui.RepairViewButton.GameObject.SetActive(false);
        ui.TableViewButton.GameObject.SetActive(false);
        ui.MetalBoxViewButton.GameObject.SetActive(false);

        ui.GunButtons = UiFactory.CreateRect(root, "Gun buttons", new Vector2(-760, -440), new Vector2(360, 120)).GameObject;
        ui.PaintButtons = UiFactory.CreateRect(root, "Paint buttons", new Vector2(760, -440), new Vector2(360, 120)).GameObject;
        UiFactory.CreateButton(ui.PaintButtons.Transform, "Paint", "Paint", Vector2.Zero, new Vector2(220, 90));
        ui.FocusButton = UiFactory.CreateButton(root, "Focus", "Focus", new Vector2(-830, 0), new Vector2(180, 90));
        ui.CancelButton = UiFactory.CreateButton(root, "Cancel", "X", new Vector2(300, 250), new Vector2(90, 90));
        ui.GunButtons.SetActive(false);
        ui.PaintButtons.SetActive(false);
        ui.FocusButton.GameObject.SetActive(false);
        ui.CancelButton.GameObject.SetActive(false);

        var info = UiFactory.CreateImage(root, "Element info", new Vector2(-650, 120), new Vector2(520, 360), PanelColor).GameObject;
        info.AddComponent<InfoPanel>();
        for (int k = 0; k < 4; k++)
        {
            var label = UiFactory.CreateText(info.Transform, "Info " + k, "", new Vector2(0, 120 - 75 * k), new Vector2(480, 60), 34);
            label.color = Color.white;
        }
        info.SetActive(false);
        ui.ElementInfo = info;
        ui.RepairInfo = Hidden(UiFactory.CreateImage(root, "Repair info", new Vector2(-650, 120), new Vector2(520, 300), PanelColor).GameObject);
        ui.CleanInfo = Hidden(UiFactory.CreateImage(root, "Clean info", new Vector2(-650, 120), new Vector2(520, 300), PanelColor).GameObject);
        ui.RotateCleanEl = Hidden(UiFactory.CreateButton(root, "Rotate part", "Turn", new Vector2(0, -440), new Vector2(200, 90)).GameObject);
        ui.ShootingUI = Hidden(UiFactory.CreateRect(root, "Shooting UI", Vector2.Zero, new Vector2(1920, 1080)).GameObject);

        var circle = UiFactory.CreateImage(root, "Hold circle", Vector2.Zero, new Vector2(120, 120), Accent);
        circle.type = ImageType.Filled;
        circle.fillMethod = FillMethod.Radial360;
        circle.fillAmount = 0f;
        circle.raycastTarget = false;
        ui.HoldCircle = Hidden(circle.GameObject);

        ui.MissionPanel = Hidden(UiFactory.CreateImage(root, "Mission panel", new Vector2(-760, 330), new Vector2(380, 280), PanelColor).GameObject);
        Completion(ui, root);
        Board(ui, root);

        ui.LaptopButton = UiFactory.CreateButton(root, "Laptop button", "Jobs", new Vector2(-830, 470), new Vector2(200, 80));
        ui.LaptopButton.GameObject.SetActive(false);
        var money = UiFactory.CreateImage(root, "Purse", new Vector2(-560, 480), new Vector2(420, 70), PanelColor);
        ui.MoneyLabel = UiFactory.CreateText(money.Transform, "Money", "Coins: 0 Gold: 0", Vector2.Zero, new Vector2(400, 60), 32);
        ui.MoneyLabel.color = Accent;
        ui.TutorialButton = UiFactory.CreateButton(root, "Tutorial", "", new Vector2(0, 0), new Vector2(900, 600));
        ui.TutorialButton.GameObject.SetActive(false);
        return ui;
    }

    private static void Completion(WorkshopUi ui, Transform root)
    {
        var panel = UiFactory.CreateImage(root, "Mission completed", new Vector2(0, 60), new Vector2(900, 460), PanelColor).GameObject;
        ui.MissionCompletedText = UiFactory.CreateText(panel.Transform, "Completed text", "", new Vector2(0, 80), new Vector2(840, 260), 40);
        ui.MissionCompletedText.color = Color.white;
        var answers = UiFactory.CreateRect(panel.Transform, "Answers", new Vector2(0, -150), new Vector2(700, 110)).GameObject;
        ui.YesButton = UiFactory.CreateButton(answers.Transform, "Yes", "Yes", new Vector2(-170, 0), new Vector2(260, 100));
        ui.NoButton = UiFactory.CreateButton(answers.Transform, "No", "No", new Vector2(170, 0), new Vector2(260, 100));
        ui.MissionCompleted = Hidden(panel);
    }

    private static void Board(WorkshopUi ui, Transform root)
    {
        // Sized to the laptop's screen as the laptop view frames it.
        var board = UiFactory.CreateImage(root, "Laptop panel", new Vector2(0, 20), new Vector2(1240, 760), new Color(0.12f, 0.2f, 0.3f, 0.96f)).GameObject;
        ui.MissionButtons = new Button[5];
        for (int k = 0; k < 5; k++)
        {
            ui.MissionButtons[k] = UiFactory.CreateButton(board.Transform, "Mission button " + k, "", new Vector2(-400, 260 - k * 120), new Vector2(340, 100));
            ui.MissionButtons[k].GameObject.SetActive(false);
        }
        ui.Briefing = UiFactory.CreateText(board.Transform, "Briefing", "", new Vector2(190, 60), new Vector2(760, 500), 32);
        ui.Briefing.color = Color.white;
        ui.Briefing.alignment = TextAnchor.UpperLeft;
        ui.AcceptButton = UiFactory.CreateButton(board.Transform, "Accept", "Accept", new Vector2(380, -300), new Vector2(260, 90));
        ui.AcceptButton.GameObject.SetActive(false);
        ui.CloseButton = UiFactory.CreateButton(board.Transform, "Close", "Close", new Vector2(80, -300), new Vector2(220, 90));
        UiFactory.CreateText(board.Transform, "Title", "Workshop jobs", new Vector2(190, 320), new Vector2(760, 70), 44).color = Color.white;

        var controller = new AnimatorController("Laptop panel");
        controller.AddState(new AnimatorState("Open", 0.5f));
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
