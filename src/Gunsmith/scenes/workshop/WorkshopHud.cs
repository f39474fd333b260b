using System.Numerics;
using Gunsmith.Content.Workshop;
using Gunsmith.Missions;
using Gunsmith.Platform;
using Gunsmith.Platform.UI;

namespace Gunsmith.Scenes.Workshop;

/// <summary>
/// The interface that belongs to no one station: the hold circle, the mission checklist, the mission's end with
/// its yes and no, the purse and the tutorial picture. Built before the stations' own panels and wired before
/// theirs, so a station can reach all of it.
/// </summary>
public sealed class WorkshopHud
{
    /// <summary>The radial fill shown while a press-and-hold runs.</summary>
    public GameObject HoldCircle { get; private set; } = null!;

    /// <summary>The slot the checklist is built into once the tracker exists.</summary>
    public GameObject MissionSlot { get; private set; } = null!;

    /// <summary>The mission checklist (in the slot), from the wiring pass on.</summary>
    public MisionUIPanel Checklist { get; private set; } = null!;

    public GameObject MissionCompleted { get; private set; } = null!;
    public Text MissionCompletedText { get; private set; } = null!;
    public Button YesButton { get; private set; } = null!;
    public Button NoButton { get; private set; } = null!;

    /// <summary>The mission's end panel's component, from the wiring pass on.</summary>
    public MisionCompletedPanel Completion { get; private set; } = null!;

    public Text MoneyLabel { get; private set; } = null!;

    /// <summary>The one-line answer to a touch that does nothing (a part already away, a full vise, no job yet); its text is set each time.</summary>
    public GameObject Refusal { get; private set; } = null!;

    /// <summary>The purse's strip at the top.</summary>
    public RectTransform Purse { get; private set; } = null!;
    public Button TutorialButton { get; private set; } = null!;

    public void Panels(WorkshopPanels ui)
    {
        // The same ring as the bench's: a sweep along a faint track, not a filled square.
        var circle = ui.Place(UiLayer.Progress, HoldRing.Build(ui.Root, WorkshopPanels.Accent));
        HoldCircle = WorkshopPanels.Hidden(circle.GameObject);

        MissionSlot = WorkshopPanels.Stretch(ui.Rect(UiLayer.Progress, "Mission panel slot", Vector2.Zero, new Vector2(1920, 1080)));
        Completed(ui);

        // Left of the view bar, closer to it where the screen is narrow.
        var money = WorkshopPanels.Pin(ui.Pane(UiLayer.Purse, "Purse", new Vector2(-150, 490), new Vector2(460, 70)), ScreenAnchor.Top);
        WorkshopPanels.Fit(money, 20f, 20f, 0f, WorkshopPanels.BottomBand).leftOf = [ui.ViewBar.GetComponent<RectTransform>()!];
        Purse = money.rectTransform;
        // It only shows: a touch on it reaches what lies behind (the drill's wheel stands high in its view).
        money.raycastTarget = false;
        MoneyLabel = UiFactory.CreateText(money.Transform, "Money", "Coins: 0 Gold: 0", Vector2.Zero, new Vector2(400, 60), 32);
        MoneyLabel.color = WorkshopPanels.Accent;
        var refusal = WorkshopPanels.Pin(ui.Pane(UiLayer.StationPanels, "Refusal", new Vector2(0, -300), new Vector2(900, 80)), ScreenAnchor.Bottom);
        ui.FitCentred(refusal);
        refusal.raycastTarget = false;
        var refusalText = UiFactory.CreateText(refusal.Transform, "Text", "", Vector2.Zero, new Vector2(860, 70), 32);
        refusalText.color = Color.white;
        refusalText.raycastTarget = false;
        refusal.GameObject.AddComponent<Tutorial.TextBehavior>();
        Refusal = WorkshopPanels.Hidden(refusal.GameObject);
        TutorialButton = ui.Place(UiLayer.Overlay, UiFactory.CreateButton(ui.Root, "Tutorial", "", new Vector2(0, 60), new Vector2(600, 450)));
        TutorialCaption(ui, TutorialButton);
        TutorialButton.GameObject.AddComponent<Tutorial.TutorialCardPlacer>();
        TutorialButton.GameObject.SetActive(false);
    }

    /// <summary>Wires the shared pieces to the tracker, the director, the tutorial and the view switch.</summary>
    public void Wire(WorkshopContext ctx)
    {
        Checklist = MissionChecklist.Build(MissionSlot.Transform, ctx.Tracker, ctx.Ui.Skin);
        // Under the purse where the screen is too narrow for the two side by side, smaller where it is too short for
        // the job's rows.
        WorkshopPanels.Pin(Checklist, ScreenAnchor.TopLeft);
        var fit = WorkshopPanels.Fit(Checklist, 0f, 0f, 0f, WorkshopPanels.BottomRow);
        fit.below = [Purse];
        fit.minScale = 0.6f;
        fit.countHidden = false;
        var m = ctx.Director;
        m.speed = 3.2f;
        m.rotationSpeed = 2.4f;
        m.introPos0 = WorkshopLayout.IntroPos0;
        m.introPos = WorkshopLayout.IntroPos;
        m.lookAtIntro = WorkshopLayout.LookAtIntro;
        m.MissionInfoPanel = Checklist.GameObject;

        var t = ctx.Tracker;
        t.missionCompleted = Enumerable.Repeat(-1, MissionCatalogue.Count).ToArray();
        t.missionCompletedText = MissionCompleted;
        t.missionCompletedTextValue = MissionCompletedText;
        t.circleRemove = HoldCircle;
        t.missionPanel = Checklist.GameObject;
        t.missionUIPanel = Checklist;

        ctx.Tutorial.tutorialButton = TutorialButton.GameObject;
        TutorialButton.onClick.AddListener(ctx.Tutorial.SkipTutorial);
        ctx.ViewButtons.cam_move = m;
        ctx.ViewButtons.cameraButtons = ctx.Ui.ViewBar;
        ctx.ViewButtons.refusalInfo = Refusal;

        var answers = YesButton.Transform.Parent!.GameObject;
        Completion = answers.AddComponent<MisionCompletedPanel>();
        Completion.missionPanel = Checklist.GameObject;
        Completion.noButton = NoButton.GetComponent<Image>();
        Completion.noButtonText = NoButton.Transform.GetChild(0).GameObject.GetComponent<Text>();
        YesButton.onClick.AddListener(Completion.YesButton);
        NoButton.onClick.AddListener(Completion.NoButton);
    }

    /// <summary>What is wired after every station.</summary>
    public void WireLast() => MoneyLabel.GameObject.AddComponent<MoneyUIBehavior>();

    private void Completed(WorkshopPanels ui)
    {
        // A strip along the bottom, above the corner buttons, rather than a card in the middle: a job can be paid with
        // parts it did not ask for still off the gun, and their places in the middle of the view stay free to hold.
        var pane = WorkshopPanels.Pin(ui.Pane(UiLayer.Progress, "Mission completed", new Vector2(0, -280), new Vector2(1240, 220)), ScreenAnchor.Bottom);
        ui.FitCentred(pane);
        var panel = pane.GameObject;
        MissionCompletedText = UiFactory.CreateText(panel.Transform, "Completed text", "", new Vector2(-200, 0), new Vector2(780, 200), 34);
        MissionCompletedText.color = Color.white;
        var answers = UiFactory.CreateRect(panel.Transform, "Answers", new Vector2(400, 0), new Vector2(400, 110)).GameObject;
        YesButton = ui.Button(answers.Transform, "Yes", "Yes", new Vector2(-100, 0), new Vector2(180, 100), UiSkin.Amber);
        NoButton = ui.Button(answers.Transform, "No", "No", new Vector2(100, 0), new Vector2(180, 100), UiSkin.Light);
        MissionCompleted = WorkshopPanels.Hidden(panel);
    }

    /// <summary>The picture's caption on a strip under it; the tutorial caption component fills it.</summary>
    private static void TutorialCaption(WorkshopPanels ui, Button button)
    {
        var strip = UiFactory.CreateImage(button.Transform, "Caption strip", new Vector2(0, -315), new Vector2(600, 170), Color.white);
        strip.texture = ui.Skin.Get(UiSkin.Panel, 600, 170);
        // The strip says "click to continue", so a click on it is a click on the card.
        var caption = UiFactory.CreateText(strip.Transform, "Caption", "", Vector2.Zero, new Vector2(570, 160), 28);
        caption.color = Color.white;
        button.GameObject.AddComponent<Guide.TutorialCaption>().caption = caption;
    }
}
