using System.Numerics;
using Gunsmith.Cameras;
using Gunsmith.Content.Workshop;
using Gunsmith.Platform;
using Gunsmith.Platform.UI;

namespace Gunsmith.Scenes.Workshop;

/// <summary>The paint shelves by the repair bench: spray cans in eight colours, tins and the clipboard, their view and the "Paint" button.</summary>
public sealed class PaintShelvesStation : IStationBuilder
{
    /// <summary>The shelves' object.</summary>
    public GameObject Shelves { get; private set; } = null!;

    /// <summary>The twelve spray cans that can be picked, front row first.</summary>
    public IReadOnlyList<GameObject> SprayCans { get; private set; } = [];

    /// <summary>The panel holding the "Paint" button shown at the workbench; its child 0 is the button.</summary>
    public GameObject PaintButtons { get; private set; } = null!;

    public Button PaintButton { get; private set; } = null!;

    public void Furnish(WorkshopContext ctx) => Build(ctx.Scene, ctx.Materials, ctx.Dressing);

    public void Panels(WorkshopContext ctx)
    {
        var ui = ctx.Ui;
        PaintButtons = WorkshopPanels.Hidden(ui.Rect(UiLayer.Bench, "Paint buttons", new Vector2(760, -440), new Vector2(360, 120)));
        PaintButton = ui.Button(PaintButtons.Transform, "Paint", "Paint", Vector2.Zero, new Vector2(220, 90));
    }

    public void Wire(WorkshopContext ctx)
    {
        var m = ctx.Director;
        m.paintShelvesPos = WorkshopLayout.PaintShelvesPos;
        m.paintShelvesLookAt = WorkshopLayout.PaintShelvesLookAt;
        m.paintButtons = PaintButtons;
        m.SetStop(CameraStates.PaintShelves, new PaintShelvesStop());
        ctx.ViewButtons.paintButtons = PaintButtons;
        PaintButton.onClick.AddListener(ctx.ViewButtons.goFill);
    }

    private void Build(Scene scene, WorkshopMaterials mats, StaticBatch dressing)
    {
        var shelves = Props.Group(scene, "Paint shelves", new Vector3(1.42f, 0, -4.75f));
        Shelves = shelves;
        var shelfAt = shelves.Transform.Position;
        for (int k = 0; k < 4; k++)
            dressing.Box(mats.Wood, shelfAt + new Vector3(0, 0.4f + k * 0.5f, 0), new Vector3(1.6f, 0.03f, 0.4f));
        foreach (var x in new[] { -0.8f, 0.8f })
            dressing.Box(mats.Metal("444444"), shelfAt + new Vector3(x, 1.05f, 0), new Vector3(0.04f, 2.1f, 0.4f));
        dressing.Box(mats.Pegboard, shelfAt + new Vector3(0, 1.05f, -0.19f), new Vector3(1.56f, 2.1f, 0.01f));
        string[] colours = ["C62828", "2E7D32", "1565C0", "F9A825", "212121", "EEEEEE", "6D4C41", "00838F"];
        var d = dressing;
        var at = shelves.Transform.Position;
        var cans = new List<GameObject>();
        var nozzle = mats.Plain("nozzle", new Color(0.92f, 0.92f, 0.9f, 1f), 0.5f);
        for (int k = 0; k < 12; k++)
        {
            int shelf = k / 4;
            float x = -0.6f + (k % 4) * 0.4f;
            var hex = colours[k % colours.Length];
            var can = new Vector3(x, 0.52f + shelf * 0.5f, 0.05f);
            cans.Add(Props.Cylinder(scene, shelves.Transform, "Spray can", can, 0.035f, 0.2f, mats.Metal(hex)));
            // A domed cap in the paint's colour, a white nozzle, and a printed label round the middle.
            d.Cylinder(mats.Metal(hex), at + can + new Vector3(0, 0.125f, 0), 0.03f, 0.05f);
            d.Cylinder(mats.Metal("9EA3A8"), at + can + new Vector3(0, 0.102f, 0), 0.031f, 0.008f);
            d.Box(nozzle, at + can + new Vector3(0, 0.155f, 0.012f), new Vector3(0.014f, 0.012f, 0.014f));
            d.Cylinder(mats.CanLabel(hex), at + can + new Vector3(0, -0.01f, 0), 0.0365f, 0.1f);
            // A neighbour of the same paint, half a step along.
            var twin = can + new Vector3(0.16f, 0, -0.04f);
            d.Cylinder(mats.Metal(hex), at + twin, 0.035f, 0.2f);
            d.Cylinder(mats.Metal(hex), at + twin + new Vector3(0, 0.125f, 0), 0.03f, 0.05f);
            d.Cylinder(mats.CanLabel(hex), at + twin + new Vector3(0, -0.01f, 0), 0.0365f, 0.1f);
        }
        // Paint tins and a box of rags on the top shelf.
        for (int k = 0; k < 3; k++)
        {
            d.Cylinder(mats.Metal("A9AEB2"), at + new Vector3(-0.55f + k * 0.22f, 1.99f, 0.02f), 0.08f, 0.16f);
            d.Cylinder(mats.CanLabel(colours[k + 2]), at + new Vector3(-0.55f + k * 0.22f, 1.98f, 0.02f), 0.0815f, 0.09f);
        }
        d.Box(mats.Plain("cardboard", new Color(0.66f, 0.5f, 0.32f, 1f)), at + new Vector3(0.45f, 2.0f, 0), new Vector3(0.4f, 0.18f, 0.3f));
        d.Box(mats.Plain("clipboard", new Color(0.85f, 0.8f, 0.68f, 1f)), new Vector3(1.42f, 1.78f, -4.5f), new Vector3(0.25f, 0.34f, 0.01f));
            SprayCans = cans;
    }
}
