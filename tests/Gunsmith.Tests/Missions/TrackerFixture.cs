/*
 * Builds a small headless scene in which mission tracking can be tested without the full workshop.
 * The constructor registers content and one gun template per catalogue mission, loads a scene
 * whose camera carries the tracker, the purse and the tutorial, wires the panels and checklist by
 * hand, and ticks once. Tests then drive Tracker and read the exposed objects, using Part, Label
 * and RowShown to reach into the gun and the checklist. Part and WearEveryPart need Tracker.gun to
 * be set first. Disposing the fixture disposes its host.
 */
using System.Numerics;
using Gunsmith.Missions;
using Gunsmith.Platform;
using Gunsmith.Platform.Graphics;
using Gunsmith.Platform.Hosting;
using Gunsmith.Platform.UI;
using Gunsmith.Tutorial;
using Gunsmith.Workbench;

namespace Gunsmith.Tests.Missions;

/// <summary>A bench with a tracker on the main camera, a table, and a seven-part gun template for every mission.</summary>
internal sealed class TrackerFixture : IDisposable
{
    /// <summary>
    /// Fills every entry of Table.paintedPixels, so tests can work from one figure whichever part
    /// they paint.
    /// </summary>
    public const int ReferencePixels = 1000;
    public const float MinToPaint = 0.5f;

    /// <summary>Where the templates rest: away from the origin, so a gun left at a default pose shows.</summary>
    public static readonly Vector3 RestingPlace = new(0.4f, 1.1f, -0.7f);

    /// <summary>
    /// A turn about one axis only, but not zero, so a lost rotation shows just as a lost position
    /// does.
    /// </summary>
    public static readonly Vector3 RestingAngles = new(0f, 15f, 0f);

    public HeadlessHost Host { get; }
    /// <summary>
    /// This and the other null! properties are filled inside the Load callback, which has run by
    /// the time the constructor returns.
    /// </summary>
    public MissionBehavior Tracker { get; private set; } = null!;
    public Money Money { get; private set; } = null!;
    public TutorialUI Tutorial { get; private set; } = null!;
    public Table Table { get; private set; } = null!;
    public GameObject MissionPanel { get; private set; } = null!;
    public GameObject CompletionPanel { get; private set; } = null!;
    public GameObject LaptopButton { get; private set; } = null!;
    public Text CompletionLabel { get; private set; } = null!;
    public MisionUIPanel Checklist { get; private set; } = null!;
    public CancelItelmButton CancelButton { get; private set; } = null!;
    public GameObject TutorialButton { get; private set; } = null!;

    /// <summary>
    /// missionSlots sets the length of Tracker.missionCompleted; dataDirectory goes straight to the
    /// host.
    /// </summary>
    public TrackerFixture(int missionSlots = 31, string? dataDirectory = null)
    {
        Host = new HeadlessHost(dataDirectory: dataDirectory);
        StandInContent.RegisterAll(Host.Runtime.Resources);
        // Content is registered before the scene loads, so it is there for any component that asks
        // early. Each call of a factory builds a fresh gun, so changes to one do not reach the
        // next.
        foreach (var row in MissionCatalogue.All)
        {
            var gunId = row.GunID;
            Host.Runtime.Resources.Register(row.Template, () => MakeGunTemplate(gunId));
        }
        Host.Load(scene =>
        {
            var cameraObject = scene.CreateObject("Main Camera");
            cameraObject.Tag = "MainCamera";
            cameraObject.AddComponent<Camera>();
            Tracker = cameraObject.AddComponent<MissionBehavior>();
            Money = cameraObject.AddComponent<Money>();
            Tutorial = cameraObject.AddComponent<TutorialUI>();
            TutorialButton = scene.CreateObject("tutorial button");
            // The button and the panels below start hidden, so a test that finds one active knows
            // the game code showed it.
            TutorialButton.SetActive(false);
            Tutorial.tutorialButton = TutorialButton;

            var tableObject = scene.CreateObject("table");
            tableObject.Tag = "Table";
            Table = tableObject.AddComponent<Table>();
            Array.Fill(Table.paintedPixels, ReferencePixels);

            MissionPanel = scene.CreateObject("mission panel");
            MissionPanel.SetActive(false);
            CompletionPanel = scene.CreateObject("completion panel");
            CompletionPanel.SetActive(false);
            LaptopButton = scene.CreateObject("laptop button");
            LaptopButton.SetActive(false);
            Tracker.missionPanel = MissionPanel;
            Tracker.missionCompletedText = CompletionPanel;
            CompletionLabel = scene.CreateObject("completion text", CompletionPanel.Transform).AddComponent<Text>();
            Tracker.missionCompletedTextValue = CompletionLabel;
            Tracker.laptopButton = LaptopButton;
            // A new array would hold 0; filling it with -1 keeps an untouched slot distinct from
            // one that was given 0.
            Tracker.missionCompleted = Enumerable.Repeat(-1, missionSlots).ToArray();

            Checklist = MissionPanel.AddComponent<MisionUIPanel>();
            var rows = scene.CreateObject("rows", MissionPanel.Transform);
            Checklist.scrollPanel = rows;
            // Rows and labels are created in index order, because Label finds them by child
            // position. The "caption n" texts let a test tell a label that was written from one
            // left alone.
            for (int r = 0; r < MisionUIPanel.RowCount; r++)
            {
                var row = scene.CreateObject("row " + r, rows.Transform);
                for (int c = 0; c < 8; c++)
                    scene.CreateObject("label " + c, row.Transform).AddComponent<Text>().text = "caption " + c;
            }
            Tracker.missionUIPanel = Checklist;
            CancelButton = scene.CreateObject("cancel button").AddComponent<CancelItelmButton>();
            Tracker.cancelItelmButton = CancelButton;
        });
        // One frame passes here, so first-frame work is done before a test takes its first step.
        Host.Tick();
    }

    /// <summary>The gun's part with element id <paramref name="id"/>.</summary>
    public GunElement Part(int id) => Tracker.gun!.GetComponent<Gun>()!.gunPartsScript[id];

    /// <summary>Every part of the mission's gun damaged, rusty and unpainted, so that no target is met by accident.</summary>
    public void WearEveryPart()
    {
        foreach (var part in Tracker.gun!.GetComponent<Gun>()!.gunPartsScript)
        {
            part.health = 40;
            part.toClean = true;
            part.paintedPixels = 0;
        }
    }

    /// <summary>
    /// Makes the gun outside any scene, with one part for each table slot. A part's ID equals its
    /// index in gunPartsScript, and Part relies on that.
    /// </summary>
    private static GameObject MakeGunTemplate(int gunId)
    {
        var root = new GameObject("gun") { Tag = "Gun" };
        root.Transform.Position = RestingPlace;
        root.Transform.EulerAngles = RestingAngles;
        var gun = root.AddComponent<Gun>();
        gun.GunID = gunId;
        for (int id = 0; id < Table.SlotCount; id++)
        {
            var partObject = new GameObject("part " + id, root.Transform) { Tag = "GunElement" };
            // Each part gets a material of its own, so a change to one part's material does not
            // show on the others.
            partObject.AddComponent<MeshRenderer>().sharedMaterial = new Material(Material.OutlineShader);
            var part = partObject.AddComponent<GunElement>();
            part.ID = id;
            part.name = "Part " + id;
            part.health = 40;
            part.toClean = true;
            part.minToPaint = MinToPaint;
            part.rootGame = root;
            gun.gunPartsScript[id] = part;
        }
        // Added after the parts, so child indices 0 to SlotCount - 1 still match part IDs. It has
        // no GunElement and is not in gunPartsScript.
        _ = new GameObject("muzzle flame", root.Transform);
        return root;
    }

    /// <summary>The label of child <paramref name="child"/> of checklist row <paramref name="row"/>.</summary>
    public Text Label(int row, int child) =>
        Checklist.scrollPanel!.Transform.GetChild(row).GetChild(child).GameObject.GetComponent<Text>()!;

    /// <summary>
    /// Reads the row's own flag, so a row can count as shown while the mission panel above it is
    /// inactive.
    /// </summary>
    public bool RowShown(int row) => Checklist.scrollPanel!.Transform.GetChild(row).GameObject.ActiveSelf;

    public void Dispose() => Host.Dispose();
}
