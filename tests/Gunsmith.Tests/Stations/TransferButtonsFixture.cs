/*
 * Builds the scene in which the transfer buttons can be pressed, on top of a RepairFixture that
 * supplies the runtime, canvas, table, purse and host. The constructor makes the options and sink
 * first, then the part, then the panels and messages, and last the button scripts, which Wire
 * connects to what already exists. Tests then change the exposed objects and tap through Press.
 * Disposing it disposes the RepairFixture underneath.
 */
using System.Numerics;
using Gunsmith.Platform;
using Gunsmith.Platform.Graphics;
using Gunsmith.Platform.UI;
using Gunsmith.Stations;
using Gunsmith.Workbench;

namespace Gunsmith.Tests.Stations;

/// <summary>
/// The repair fixture with a part panel on screen: a table copy (id 4, health 40, rusty) selected in it, the panel's
/// transfer buttons, their messages, the skip panels, a sink and an options holder.
/// </summary>
internal sealed class TransferButtonsFixture : IDisposable
{
    public TransferButtonsFixture(int waitingParts = 0, int gunId = 1)
    {
        Repair = new RepairFixture(gunId, waitingParts);
        var rt = Repair.Rt;
        var canvas = Repair.Canvas.Transform;
        OptionsObject = rt.CreateObject("options");
        OptionsObject.Tag = Tags.Options;
        Options = OptionsObject.AddComponent<Options>();

        var sinkObj = rt.CreateObject("sink");
        sinkObj.Tag = "Sink";
        Sink = sinkObj.AddComponent<FakeSink>();
        var progress = UiFactory.CreateRect(canvas, "clean progress", new Vector2(0, 400), new Vector2(500, 60)).GameObject;
        UiFactory.CreateText(progress.Transform, "caption", "Cleaning", Vector2.Zero, new Vector2(200, 40));
        // Starts at 0.6 rather than 0, so a test can see the slider being reset when the part is
        // taken out.
        CleanSlider = UiFactory.CreateSlider(progress.Transform, "slider", Vector2.Zero, new Vector2(500, 30), value: 0.6f);
        progress.SetActive(false);
        Sink.cleanProgress = progress;

        var partObj = rt.CreateObject("table copy");
        partObj.Tag = Tags.GunElement;
        partObj.AddComponent<Gunsmith.Platform.Physics.BoxCollider>().size = new Vector3(0.1f, 0.06f, 0.1f);
        // The part gets its own texture, so a test can check by reference that scrubbing works on
        // this very one.
        var mat = new Material(Material.OutlineShader) { mainTexture = new Texture2D(4, 4, "dirty") };
        partObj.AddComponent<MeshRenderer>().sharedMaterial = mat;
        Part = partObj.AddComponent<GunElement>();
        // The ID does double duty: it is the value written into repairPosFree and the index of the
        // part's place in tableItemPos.
        Part.ID = 4;
        Part.name = "Stock";
        // Health 40 with the 1.5 multiplier below yields the 27000 coin repair price that the
        // tests expect.
        Part.health = 40;
        Part.toClean = true;
        Part.costMultiply = 1.5f;
        Part.timeRepairMultiply = 1f;
        Part.timeCleanMultiply = 2f;
        Part.copy = true;
        Part.onTable = true;
        Part.originalScale = Vector3.One;
        Part.originEulers = new Vector3(0, 90, 0);
        partObj.Transform.Position = Repair.Table.tableItemPos[4];
        // Set to the same place as the position, so the part starts at rest where it is meant to
        // be.
        Part.targetPos = Repair.Table.tableItemPos[4];

        var panelImage = UiFactory.CreateImage(canvas, "part panel", new Vector2(600, 100), new Vector2(500, 400), Color.white);
        Panel = panelImage.GameObject;
        Panel.AddComponent<InfoPanel>().elementObject = partObj;
        RepairFull = RepairFixture.Message(canvas, "no free place");
        CleanFull = RepairFixture.Message(canvas, "sink full");
        NoNeedRepair = RepairFixture.Message(canvas, "no repair needed");
        NoNeedClean = RepairFixture.Message(canvas, "no cleaning needed");
        SkipClean = UiFactory.CreateRect(canvas, "skip clean", Vector2.Zero, new Vector2(400, 200)).GameObject;
        SkipClean.SetActive(false);
        Navi = UiFactory.CreateRect(canvas, "navigation", new Vector2(0, -480), new Vector2(800, 100)).GameObject;
        // Three buttons at x = -250, 0 and 250, all hidden, so that a test can tell when one is
        // revealed.
        for (int k = 0; k < 3; k++) UiFactory.CreateButton(Navi.Transform, "view " + k, "View " + k, new Vector2(-250 + 250 * k, 0), new Vector2(200, 80)).GameObject.SetActive(false);

        // The buttons come after the panel and messages because Wire copies the properties as they
        // are at that moment; anything created later would reach the scripts as null.
        ToRepair = Button("Repair", new Vector2(-120, -150));
        ToClean = Button("Clean", new Vector2(120, -150));
        var sinkPanel = UiFactory.CreateImage(canvas, "sink panel", new Vector2(-600, 0), new Vector2(400, 300), Color.white).GameObject;
        var take = UiFactory.CreateButton(sinkPanel.Transform, "take part", "Take Part", Vector2.Zero, new Vector2(220, 80));
        TakePart = take.GameObject.AddComponent<ButtonScript>();
        Wire(TakePart);
        take.onClick.AddListener(TakePart.cleanInfoButton);
        SinkPanel = sinkPanel;
        // Runs one frame on the finished scene before a test touches it.
        Repair.Host.Tick();
    }

    /// <summary>
    /// The label also picks the handler: "Repair" sends to repair, and any other text sends to the
    /// sink.
    /// </summary>
    private ButtonScript Button(string label, Vector2 at)
    {
        var button = UiFactory.CreateButton(Panel.Transform, label, label, at, new Vector2(200, 80));
        var script = button.GameObject.AddComponent<ButtonScript>();
        Wire(script);
        if (label == "Repair") button.onClick.AddListener(script.moveElementToRepair);
        else button.onClick.AddListener(script.moveElementToClean);
        return script;
    }

    /// <summary>
    /// All three scripts get the same objects, so whichever button is pressed, a test can look for
    /// the result in one place.
    /// </summary>
    private void Wire(ButtonScript s)
    {
        s.infoPanel = Panel;
        s.repairFullInfo = RepairFull;
        s.cleanFullInfo = CleanFull;
        s.noNeedRepair = NoNeedRepair;
        s.noNeedClean = NoNeedClean;
        s.skipRepairInfo = Repair.SkipPanel;
        s.skipCleanInfo = SkipClean;
        s.naviButons = Navi;
    }

    public RepairFixture Repair { get; }
    public GameObject OptionsObject { get; }
    public Options Options { get; }
    public FakeSink Sink { get; }
    public Slider CleanSlider { get; }
    public GunElement Part { get; }
    public GameObject Panel { get; }
    public GameObject RepairFull { get; }
    public GameObject CleanFull { get; }
    public GameObject NoNeedRepair { get; }
    public GameObject NoNeedClean { get; }
    public GameObject SkipClean { get; }
    public GameObject Navi { get; }
    public GameObject SinkPanel { get; }
    public ButtonScript ToRepair { get; }
    public ButtonScript ToClean { get; }
    public ButtonScript TakePart { get; }

    /// <summary>
    /// Goes through the host's tap and the onClick listener, so it also covers the wiring that a
    /// direct call to the script would bypass.
    /// </summary>
    public void Press(ButtonScript button) => Repair.Host.TapObject(button.GameObject);

    public void Dispose() => Repair.Dispose();
}
