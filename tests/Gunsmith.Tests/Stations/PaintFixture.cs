/*
 * Builds the painting scene on top of a BenchFixture, which owns the host, the camera mover, the
 * gun and the paint stock. The constructor creates the UI and the shelf, assigns the references
 * PaintingBehavior and PaintShelves work with, and ticks once at the end, so that the first frame
 * runs on a fully wired scene. Colour ids from 0 to PaintPalette.Count - 1 index the stock,
 * backgrounds, cans and clipboard lines alike. Tests act through the components or the host's
 * input and read the results from the properties.
 */
using System.Numerics;
using Gunsmith.Platform;
using Gunsmith.Platform.Physics;
using Gunsmith.Platform.UI;
using Gunsmith.Stations;
using Gunsmith.Tests.Workbench;

namespace Gunsmith.Tests.Stations;

/// <summary>
/// The bench fixture with the painting controls (colour panel of five backgrounds, paint button, readout, share
/// label, the no-part message) and, three units ahead and above the gun, a shelf of five cans by colour id with a
/// plain box among them, the fill ring, the clipboard and the back button.
/// </summary>
internal sealed class PaintFixture : IDisposable
{
    public PaintFixture(bool withTracker = false)
    {
        Bench = new BenchFixture(withTracker: withTracker);
        // Starts each colour at 0 ml, so a test sets only the amounts it cares about.
        Bench.Stock.paintValues = new int[PaintPalette.Count];
        var rt = Host.Runtime;
        var canvas = UiFactory.CreateCanvas(rt.ActiveScene, "paint canvas");
        var buttons = UiFactory.CreateRect(canvas.Transform, "paint buttons", new Vector2(700, -400), new Vector2(300, 100)).GameObject;
        var paint = UiFactory.CreateButton(buttons.Transform, "paint", "Paint", Vector2.Zero, new Vector2(200, 80));
        ColourPanel = UiFactory.CreateRect(canvas.Transform, "colours", new Vector2(-700, 0), new Vector2(200, 600)).GameObject;
        Painting = buttons.AddComponent<PaintingBehavior>();
        // The array index is the colour id. Rows run downwards 100 apart: id 0 at y 200, id 4 at y
        // -200.
        for (int k = 0; k < PaintPalette.Count; k++)
            Painting.bgImagesOfColors[k] = UiFactory.CreateImage(ColourPanel.Transform, "colour " + k, new Vector2(0, 200 - 100 * k), new Vector2(90, 90), Color.white);
        // Relies on the label being the first child of the button that UiFactory creates.
        Painting.buttonText = paint.Transform.GetChild(0).GameObject.GetComponent<Text>();
        Painting.sprayFillText = UiFactory.CreateText(ColourPanel.Transform, "fill", "", new Vector2(0, -300), new Vector2(200, 80));
        Painting.shareText = UiFactory.CreateText(ColourPanel.Transform, "share", "", new Vector2(0, -360), new Vector2(300, 40));
        NoItem = UiFactory.CreateRect(canvas.Transform, "no item", Vector2.Zero, new Vector2(300, 80)).GameObject;
        // Hidden from the start, so finding it active later proves that the paint button showed
        // it.
        NoItem.SetActive(false);
        Painting.noItemToPaintInfo = NoItem;
        Painting.camMove = Bench.Move;
        ColourPanel.SetActive(false);

        var shelf = rt.CreateObject("shelf");
        for (int k = 0; k < PaintPalette.Count; k++)
        {
            // Can(id) finds the object by this name, so the two must change together.
            var can = rt.CreateObject("can " + k, shelf.Transform);
            // Cans stand 0.3 apart, from x -0.6 for id 0 to 0.6 for id 4; the box below takes the
            // next place at 0.9.
            can.Transform.Position = new Vector3(-0.6f + 0.3f * k, 1.0f, 3f);
            can.Transform.LocalScale = new Vector3(0.1f, 0.2f, 0.1f);
            can.AddComponent<BoxCollider>();
            can.AddComponent<PaintID>().paintID = k;
        }
        Box = rt.CreateObject("rag box", shelf.Transform);
        Box.Transform.Position = new Vector3(0.9f, 1.0f, 3f);
        Box.Transform.LocalScale = new Vector3(0.2f, 0.2f, 0.2f);
        // It has a collider but no PaintID, so a touch can hit it without finding a can.
        Box.AddComponent<BoxCollider>();
        Ring = UiFactory.CreateImage(canvas.Transform, "ring", Vector2.Zero, new Vector2(100, 100), Color.white);
        // The ring appears close to the finger during a hold and must not catch the touch meant
        // for the can.
        Ring.raycastTarget = false;
        Ring.GameObject.SetActive(false);
        Clipboard = UiFactory.CreateRect(canvas.Transform, "clipboard", Vector2.Zero, new Vector2(200, 200)).GameObject;
        // ClipboardLine reads these by child index, so nothing may be added to the clipboard ahead
        // of them.
        for (int k = 0; k < PaintPalette.Count; k++) UiFactory.CreateText(Clipboard.Transform, "line " + k, "", new Vector2(0, 80 - 40 * k), new Vector2(200, 36));
        Clipboard.SetActive(false);
        Back = UiFactory.CreateButton(canvas.Transform, "back", "Back", new Vector2(-800, -450), new Vector2(160, 80)).GameObject;
        Back.SetActive(false);
        var shelvesObj = rt.CreateObject("shelves");
        Shelves = shelvesObj.AddComponent<PaintShelves>();
        Shelves.camMove = Bench.Move;
        Shelves.fillRemoveBarrel = Ring.GameObject;
        Shelves.clipboardUI = Clipboard;
        Shelves.cancelButton = Back;
        // Must stay last: components should not run a frame before their references are set.
        Host.Tick();
    }

    public BenchFixture Bench { get; }
    public Gunsmith.Platform.Hosting.HeadlessHost Host => Bench.Host;
    public PaintingBehavior Painting { get; }
    public GameObject ColourPanel { get; }
    public GameObject NoItem { get; }
    public PaintShelves Shelves { get; }
    public GameObject Box { get; }
    public Image Ring { get; }
    public GameObject Clipboard { get; }
    public GameObject Back { get; }
    /// <summary>
    /// Hands out the bench's own array, so a write by a test is what the components read on the
    /// next frame.
    /// </summary>
    public int[] Stock => Bench.Stock.paintValues;

    public GameObject Can(int id) => Host.Runtime.Find("can " + id)!;

    public Color Background(int id) => Painting.bgImagesOfColors[id]!.color;

    public string ClipboardLine(int k) => Clipboard.Transform.GetChild(k).GameObject.GetComponent<Text>()!.text;

    /// <summary>Puts the camera at the shelves, arrived.</summary>
    public void AtShelves()
    {
        // Setting both the state and the arrival flag skips the camera's flight; the tick then
        // lets the shelves react and show their controls.
        Bench.Move.cameraState = PaintingBehavior.ShelvesState;
        Bench.Move.onPosision = true;
        Host.Tick();
    }

    /// <summary>
    /// The bench owns the host, so disposing it ends the whole scene.
    /// </summary>
    public void Dispose() => Bench.Dispose();
}
