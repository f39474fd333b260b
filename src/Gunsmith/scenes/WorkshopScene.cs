using System.Numerics;
using Gunsmith.Cameras;
using Gunsmith.Content.Workshop;
using Gunsmith.Missions;
using Gunsmith.Platform;
using Gunsmith.Platform.Graphics;
using Gunsmith.Platform.UI;
using Gunsmith.Scenes.Workshop;
using Gunsmith.Services;
using Gunsmith.Tutorial;
using Gunsmith.Workbench;

namespace Gunsmith.Scenes;

/// <summary>The workshop: room, workbench, laptop, gun case, station corners, the camera director and the interface.</summary>
public static class WorkshopScene
{
    public const int Index = 1;
    public const string Name = "Workshop";

    /// <summary>Registers the workshop as scene <see cref="Index"/>; load it with <c>runtime.Scenes.LoadScene(Index)</c>.</summary>
    public static void Register(GameRuntime runtime) => runtime.Scenes.Register(Index, Name, Build);

    public static void Build(Scene scene)
    {
        var rt = scene.Runtime;
        WorkshopTextures.Register(rt.Resources);
        Gunsmith.Content.GameContent.Register(rt.Resources);
        var mats = new WorkshopMaterials(rt.Resources);

        // All static dressing of the room goes into one batch, so the whole room in view costs a draw per material.
        var dressing = new StaticBatch(mats);
        var garage = RoomSetup.Build(scene, mats, dressing);
        var table = WorkbenchSetup.Build(scene, mats, dressing);
        LaptopSetup.Build(scene, mats, dressing);
        var gunCase = GunCaseSetup.Build(scene, mats, dressing);
        StationCornersSetup.Build(scene, mats, dressing);
        DecorSetup.Build(scene, mats, dressing);
        dressing.Build(scene, "Room dressing");
        var ui = WorkshopUiSetup.Build(scene);
        AdCard.Build(scene);

        var camObj = scene.CreateObject("Main Camera");
        camObj.Tag = "MainCamera";
        camObj.Transform.Position = WorkshopLayout.OutsideStart;
        camObj.Transform.Rotation = MathUtil.LookRotation(WorkshopLayout.LookAtIntro - WorkshopLayout.OutsideStart);
        var camera = camObj.AddComponent<Camera>();
        camera.backgroundColor = new Color(0.55f, 0.68f, 0.8f, 1f);
        camera.nearClipPlane = 0.03f;
        var tracker = camObj.AddComponent<MissionBehavior>();
        camObj.AddComponent<Money>();
        var tutorial = camObj.AddComponent<TutorialUI>();
        var move = camObj.AddComponent<CameraMove>();
        var buttons = camObj.AddComponent<CameraButtonScript>();
        camObj.AddComponent<AndroidNotificationManager>();
        BackToMenu(scene, ui);

        ui.MissionPanel = WorkshopUiSetup.Checklist(ui.MissionSlot.Transform, tracker);
        Viewpoints(move);
        WireDirector(move, ui, garage, gunCase);
        WireTracker(tracker, table, ui);
        tutorial.tutorialButton = ui.TutorialButton.GameObject;
        ui.TutorialButton.onClick.AddListener(tutorial.SkipTutorial);
        WireViewButtons(buttons, move, ui);
        WireBoard(ui, tracker, gunCase);
        WireCompletion(ui, garage);
        ui.MoneyLabel.GameObject.AddComponent<MoneyUIBehavior>();
        gunCase.camMove = move;
        gunCase.fillRemoveBarrel = ui.HoldCircle;
    }

    /// <summary>The loading screen and the corner button that leaves for the menu, saving on the way.</summary>
    private static void BackToMenu(Scene scene, WorkshopUi ui)
    {
        var loader = LoadingScreenSetup.Build(scene, "Back to the menu…", "Your progress, the sink and the repair bench are saved.");
        var menu = UiFactory.CreateButton(ui.Canvas.Transform, "Menu button", "Menu", new Vector2(-870, 495), new Vector2(150, 64));
        menu.onClick.AddListener(() => loader.LoadLevelWithSave(MenuScene.Index));
        WorkshopUiSetup.Style(menu, new Vector2(150, 64));
    }

    private static void Viewpoints(CameraMove m)
    {
        m.speed = 3.2f;
        m.rotationSpeed = 2.4f;
        m.introPos0 = WorkshopLayout.IntroPos0;
        m.introPos = WorkshopLayout.IntroPos;
        m.lookAtIntro = WorkshopLayout.LookAtIntro;
        m.gunPos = WorkshopLayout.GunPos;
        m.lookAtGun = WorkshopLayout.LookAtGun;
        m.tablePos = WorkshopLayout.TablePos;
        m.lookAtTable = WorkshopLayout.LookAtTable;
        m.repairPos = WorkshopLayout.RepairPos;
        m.repairLookAt = WorkshopLayout.RepairLookAt;
        m.clearPos = WorkshopLayout.ClearPos;
        m.clearLookAt = WorkshopLayout.ClearLookAt;
        m.clearPosGame = WorkshopLayout.ClearPosGame;
        m.clearLookAtGame = WorkshopLayout.ClearLookAtGame;
        m.laptopPos = WorkshopLayout.LaptopPos;
        m.laptopLookAt = WorkshopLayout.LaptopLookAt;
        m.shootingPos = WorkshopLayout.ShootingPos;
        m.shootingLookAt = WorkshopLayout.ShootingLookAt;
        m.shootingMiddlePos = WorkshopLayout.ShootingMiddlePos;
        m.shootingMiddleLookAt = WorkshopLayout.ShootingMiddleLookAt;
        m.shootingMiddlePos2 = WorkshopLayout.ShootingMiddlePos2;
        m.shootingMiddleLookAt2 = WorkshopLayout.ShootingMiddleLookAt2;
        m.benchgrinderPos = WorkshopLayout.BenchGrinderPos;
        m.drillPressPos = WorkshopLayout.DrillPressPos;
        m.metalBoxPos = WorkshopLayout.MetalBoxPos;
        m.metalBoxLookAt = WorkshopLayout.MetalBoxLookAt;
        m.paintShelvesPos = WorkshopLayout.PaintShelvesPos;
        m.paintShelvesLookAt = WorkshopLayout.PaintShelvesLookAt;
    }

    private static void WireDirector(CameraMove m, WorkshopUi ui, Platform.Animation.Animator garage, MetalBox gunCase)
    {
        m.garageAnim = garage;
        m.gunButtons = ui.GunButtons;
        m.MissionInfoPanel = ui.MissionPanel;
        m.laptopPanel = ui.LaptopPanel;
        m.paintButtons = ui.PaintButtons;
        m.rotateSinkEl = ui.RotateCleanEl;
        m.focusButton = ui.FocusButton.GameObject;
        m.shootingUI = ui.ShootingUI;
        m.cancelButton = ui.CancelHolder;
        m.elementInfo = ui.ElementInfo;
        m.repairInfo = ui.RepairInfo;
        m.metalbox = gunCase.GameObject;
        m.tableViewButton = ui.TableViewButton.GameObject;
        m.repairViewButton = ui.RepairViewButton.GameObject;
        m.cleanViewButton = ui.CleanViewButton.GameObject;
        m.metalBoxViewButton = ui.MetalBoxViewButton.GameObject;
        var tableView = ui.TableViewButton.GameObject.AddComponent<TableViewButton>();
        tableView.camMove = m;
        tableView.infoPanel = ui.ElementInfo;
        ui.TableViewButton.onClick.AddListener(tableView.TableView);
    }

    private static void WireTracker(MissionBehavior t, Table table, WorkshopUi ui)
    {
        t.missionCompleted = Enumerable.Repeat(-1, MissionCatalogue.Count).ToArray();
        t.missionCompletedText = ui.MissionCompleted;
        t.missionCompletedTextValue = ui.MissionCompletedText;
        t.infoPanel = ui.ElementInfo;
        t.laptopButton = ui.LaptopButton.GameObject;
        t.circleRemove = ui.HoldCircle;
        t.missionPanel = ui.MissionPanel;
        t.table = table;
        var cancel = ui.CancelHolder.AddComponent<CancelItelmButton>();
        cancel.gunElementInfo = ui.ElementInfo;
        ui.CancelButton.onClick.AddListener(cancel.CanselItem);
        t.cancelItelmButton = cancel;
        t.missionUIPanel = ui.MissionPanel.GetComponent<MisionUIPanel>();
    }

    private static void WireViewButtons(CameraButtonScript b, CameraMove m, WorkshopUi ui)
    {
        b.cam_move = m;
        b.gunButtons = ui.GunButtons;
        b.paintButtons = ui.PaintButtons;
        b.rotateCleanEl = ui.RotateCleanEl;
        b.elementInfo = ui.ElementInfo;
        b.repairInfo = ui.RepairInfo;
        b.cleanInfo = ui.CleanInfo;
        b.focusButton = ui.FocusButton.GameObject;
        b.cancelButton = ui.CancelHolder;
        b.cameraButtons = ui.CameraButtons;
        ui.GunViewButton.onClick.AddListener(b.gunView);
        ui.CleanViewButton.onClick.AddListener(b.cleanView);
        ui.RepairViewButton.onClick.AddListener(b.repairView);
        ui.LaptopViewButton.onClick.AddListener(b.laptopView);
        ui.MetalBoxViewButton.onClick.AddListener(b.laptopView);
        ui.LaptopButton.onClick.AddListener(b.laptopView);
        ui.PaintButtons.Transform.GetChild(0).GameObject.GetComponent<Platform.UI.Button>()?.onClick.AddListener(b.goFill);
    }

    private static void WireBoard(WorkshopUi ui, MissionBehavior tracker, MetalBox gunCase)
    {
        var board = ui.LaptopPanel.AddComponent<LaptopPanelBehavior>();
        board.missionBehavior = tracker;
        board.LaptopButton = ui.LaptopButton.GameObject;
        board.missionInfoText = ui.Briefing;
        board.laptopPanelAnimator = ui.LaptopPanel.GetComponent<Platform.Animation.Animator>();
        board.acceptButton = ui.AcceptButton.GameObject;
        board.metalBox = gunCase.GameObject;
        for (int k = 0; k < ui.MissionButtons.Length; k++)
        {
            var id = ui.MissionButtons[k].GameObject.AddComponent<ButtonID>();
            id.laptopPanel = board;
            id.buttonId = k;
            ui.MissionButtons[k].onClick.AddListener(id.setSelectedMission);
        }
        ui.AcceptButton.onClick.AddListener(board.setMission);
        ui.CloseButton.onClick.AddListener(board.ExitPanel);
    }

    private static void WireCompletion(WorkshopUi ui, Platform.Animation.Animator garage)
    {
        var answers = ui.YesButton.Transform.Parent!.GameObject;
        var panel = answers.AddComponent<MisionCompletedPanel>();
        panel.tableButtons = ui.GunButtons;
        panel.missionPanel = ui.MissionPanel;
        panel.noButton = ui.NoButton.GetComponent<Platform.UI.Image>();
        panel.noButtonText = ui.NoButton.Transform.GetChild(0).GameObject.GetComponent<Platform.UI.Text>();
        panel.GarrageAnim = garage;
        ui.YesButton.onClick.AddListener(panel.YesButton);
        ui.NoButton.onClick.AddListener(panel.NoButton);
    }
}
