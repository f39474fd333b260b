using System.Numerics;
using Gunsmith.Content.Workshop;
using Gunsmith.Platform;
using Gunsmith.Platform.Graphics;
using Gunsmith.Platform.UI;
using Gunsmith.Stations;
using Gunsmith.Tutorial;

namespace Gunsmith.Scenes.Workshop;

/// <summary>
/// The repair station's panels: a floating label per vise (name, timer, skip button, progress ring), the overall
/// progress bar, the short messages, the three machine prompts, and the repair and cleaning skip panels.
/// </summary>
internal sealed class RepairBenchPanels
{
    public const string DrillPrompt = "The drill press needs a part in its vise. Drag the barrel from the bench into the vise on the drill's plate.";
    public const string GrinderPrompt = "The grinder needs a part first. Drag a part from the bench into one of the vises in front of the stones.";
    public const string UntouchedPrompt = "The drill went down without reaching the part. Drag the plate up under the drill, then hold the feed wheel again.";

    private readonly WorkshopPanels ui;

    public RepairBenchPanels(WorkshopPanels ui) => this.ui = ui;

    public GameObject[] Labels = new GameObject[3];
    public GameObject Progress = null!;
    public Slider ProgressSlider = null!;
    public GameObject StillRepairing = null!, GrinderStillOn = null!, Finished = null!;
    public GameObject BarrelOnDrill = null!, DrillTakesBarrel = null!;
    public GameObject RepairFull = null!, NoNeedRepair = null!, CleanFull = null!, NoNeedClean = null!;
    public GameObject DrillFlowInfo = null!, GrinderFlowInfo = null!, RotatorInfo = null!;
    public GameObject SkipRepair = null!, SkipClean = null!;

    public void Build()
    {
        for (int k = 0; k < 3; k++) Labels[k] = Label(k);
        // The drill's label is placed to the screen's right of its part (the room is seen from the front, so -x is
        // right): it opens further right, off the drill's wheel. The grinder's outer side opens toward the middle.
        Labels[0].GetComponent<RectTransform>()!.pivot = new Vector2(0f, 0.5f);
        Labels[2].GetComponent<RectTransform>()!.pivot = new Vector2(0f, 0.5f);
        Progress = WorkshopPanels.Hidden(WorkshopPanels.Pin(ui.Pane(UiLayer.StationPanels, "Repair progress", new Vector2(-140, 395), new Vector2(560, 70)), ScreenAnchor.Top).GameObject);
        // Left of the view bar where the screen is narrow.
        WorkshopPanels.Fit(Progress, 20f, 20f, 0f, WorkshopPanels.BottomBand).leftOf = [ui.ViewBar.GetComponent<RectTransform>()!];
        var caption = UiFactory.CreateText(Progress.Transform, "Caption", "Repairs", new Vector2(-200, 0), new Vector2(140, 50), 28);
        caption.color = Color.white;
        ProgressSlider = UiFactory.CreateSlider(Progress.Transform, "Bar", new Vector2(60, 0), new Vector2(360, 26));
        ProgressSlider.interactable = false;
        // A bar that only shows progress has no knob to drag: at 100 % it would cover the end of the bar.
        ProgressSlider.handleRect?.GameObject.SetActive(false);
        // The bar only shows: touches on it reach the machines behind (the drill's wheel sits high in its view).
        foreach (var g in Progress.GetComponentsInChildren<Graphic>(includeInactive: true)) g.raycastTarget = false;
        StillRepairing = Message("Still repairing", "This part is still being repaired.");
        GrinderStillOn = Message("Grinder running", "Switch the grinder off before you take the part out.");
        Finished = Message("Repair finished", Repair.FinishedPrefix);
        BarrelOnDrill = Message("Drill press part", "This part is repaired on the drill press.");
        DrillTakesBarrel = Message("Grinder part", "The drill press takes only the barrel. Use the grinder.");
        RepairFull = Message("Repair full", "Every repair place is taken.");
        NoNeedRepair = Message("No need to repair", "This part needs no repair.");
        CleanFull = Message("Sink full", "The sink is in use.");
        NoNeedClean = Message("No need to clean", "This part is already clean.");
        DrillFlowInfo = Prompt<RepairViseInfoBehavior>("Drill press prompt", DrillPrompt, out var drillOk);
        drillOk.onClick.AddListener(DrillFlowInfo.GetComponent<RepairViseInfoBehavior>()!.gotIt);
        GrinderFlowInfo = Prompt<RepairViseInfoBehavior>("Grinder prompt", GrinderPrompt, out var grinderOk);
        grinderOk.onClick.AddListener(GrinderFlowInfo.GetComponent<RepairViseInfoBehavior>()!.gotIt);
        RotatorInfo = Prompt<DrillRotatorInfoBehaviour>("Drill untouched prompt", UntouchedPrompt, out var rotatorOk);
        rotatorOk.onClick.AddListener(RotatorInfo.GetComponent<DrillRotatorInfoBehaviour>()!.gotIt);
        SkipRepair = SkipPanel("Skip repair", "Finish this repair now?", repair: true);
        SkipClean = SkipPanel("Skip cleaning", "Finish the wash now?", repair: false);
    }

    /// <summary>A vise's floating label: child 0 the name, 1 the timer, 2 the skip button, 3 the progress ring.</summary>
    private GameObject Label(int slot)
    {
        var pane = ui.Pane(UiLayer.StationPanels, "Repair label " + slot, Vector2.Zero, new Vector2(420, 120));
        pane.raycastTarget = false;
        var t = pane.Transform;
        var name = UiFactory.CreateText(t, "Name", "", new Vector2(40, 34), new Vector2(320, 36), 24);
        name.color = Color.white;
        name.alignment = TextAnchor.MiddleLeft;
        var timer = UiFactory.CreateText(t, "Timer", "", new Vector2(40, 0), new Vector2(320, 34), 22);
        timer.color = WorkshopPanels.Accent;
        timer.alignment = TextAnchor.MiddleLeft;
        ui.Button(t, "Skip", "Skip", new Vector2(60, -36), new Vector2(140, 38));
        var back = UiFactory.CreateImage(t, "Ring track", new Vector2(-160, 0), new Vector2(76, 76), new Color(0.3f, 0.32f, 0.34f, 1f));
        back.texture = RingTexture;
        back.raycastTarget = false;
        var ring = UiFactory.CreateImage(back.Transform, "Ring", Vector2.Zero, new Vector2(76, 76), new Color(0.35f, 0.85f, 0.4f, 1f));
        ring.texture = RingTexture;
        ring.type = ImageType.Filled;
        ring.fillMethod = FillMethod.Radial360;
        ring.raycastTarget = false;
        // Child 3 is the ring's grey track, the filled ring drawn over it as its child.
        return WorkshopPanels.Hidden(pane.GameObject);
    }

    /// <summary>A white ring with soft edges on a clear ground, tinted and filled by the images that use it.</summary>
    private Texture2D RingTexture => ring ??= MakeRing(64);

    private Texture2D? ring;

    private static Texture2D MakeRing(int size)
    {
        var tex = new Texture2D(size, size, "repair ring");
        float c = (size - 1) / 2f;
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float r = MathF.Sqrt((x - c) * (x - c) + (y - c) * (y - c)) / c;
                float a = Math.Clamp((1f - r) * c, 0f, 1f) * Math.Clamp((r - 0.66f) * c, 0f, 1f);
                tex.SetPixel(x, y, new Color(1f, 1f, 1f, a));
            }
        tex.Apply();
        return tex;
    }

    /// <summary>A short message on a strip near the bottom; it hides itself after three seconds.</summary>
    private GameObject Message(string name, string text)
    {
        var pane = WorkshopPanels.Pin(ui.Pane(UiLayer.StationPanels, name, new Vector2(0, -300), new Vector2(900, 80)), ScreenAnchor.Bottom);
        ui.FitCentred(pane);
        pane.raycastTarget = false;
        var label = UiFactory.CreateText(pane.Transform, "Text", text, Vector2.Zero, new Vector2(860, 70), 32);
        label.color = Color.white;
        pane.GameObject.AddComponent<TextBehavior>();
        return WorkshopPanels.Hidden(pane.GameObject);
    }

    private GameObject Prompt<T>(string name, string text, out Button ok) where T : Component, new()
    {
        var pane = ui.Pane(UiLayer.StationPanels, name, new Vector2(0, 40), new Vector2(820, 330));
        ui.FitCentred(pane);
        var label = UiFactory.CreateText(pane.Transform, "Text", text, new Vector2(0, 50), new Vector2(760, 200), 32);
        label.color = Color.white;
        ok = ui.Button(pane.Transform, "Got it", "Got it", new Vector2(0, -110), new Vector2(240, 80));
        pane.GameObject.AddComponent<T>();
        return WorkshopPanels.Hidden(pane.GameObject);
    }

    /// <summary>A skip panel: child 0 carries the skip component, 1 the question, 2 the price button, 3 "Wait".</summary>
    private GameObject SkipPanel(string name, string question, bool repair)
    {
        var pane = ui.Pane(UiLayer.StationPanels, name, new Vector2(0, 40), new Vector2(700, 300));
        ui.FitCentred(pane);
        var t = pane.Transform;
        var skip = UiFactory.CreateRect(t, "Skip", Vector2.Zero, Vector2.Zero).GameObject.AddComponent<SkipInfoBehavior>();
        skip.repair = repair;
        var q = UiFactory.CreateText(t, "Question", question, new Vector2(0, 70), new Vector2(640, 80), 36);
        q.color = Color.white;
        var pay = ui.Button(t, "Pay", "Skip", new Vector2(-150, -70), new Vector2(280, 84));
        pay.onClick.AddListener(repair ? skip.skipRepair : skip.skipClean);
        ui.Button(t, "Wait", "Wait", new Vector2(170, -70), new Vector2(220, 84), UiSkin.Light).onClick.AddListener(skip.Wait);
        return WorkshopPanels.Hidden(pane.GameObject);
    }
}
