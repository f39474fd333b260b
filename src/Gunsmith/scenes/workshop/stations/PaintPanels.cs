using System.Numerics;
using Gunsmith.Content.Workshop;
using Gunsmith.Platform;
using Gunsmith.Platform.UI;
using Gunsmith.Stations;
using Gunsmith.Tutorial;

namespace Gunsmith.Scenes.Workshop;

/// <summary>The painting controls' panels: the colour row under the part, the no-part message and the clipboard.</summary>
internal static class PaintPanels
{
    /// <summary>Spray radius in texels: the slider's range and where it starts.</summary>
    public const float SprayMin = 10f, SprayMax = 60f, SprayStart = 30f;

    /// <summary>
    /// The colour row along the bottom of the screen, inside the paint buttons' panel so it leaves with it: five
    /// colour buttons (their backgrounds mark the choice in red), the refill button, the spray-size slider, the
    /// readout and the share label.
    /// </summary>
    public static void Controls(PaintShelvesStation station, WorkshopContext ctx)
    {
        var ui = ctx.Ui;
        // Between the bench's Rotate button and the part panel's buttons, above the corner's Menu button: all stay up while painting.
        var panel = ui.Pane(station.PaintButtons.Transform, "Colour panel", new Vector2(-838, 135), new Vector2(940, 330)).GameObject;
        var colours = new Button[PaintPalette.Count];
        for (int k = 0; k < PaintPalette.Count; k++)
        {
            var button = UiFactory.CreateButton(panel.Transform, "Colour " + k, "", new Vector2(-390 + k * 115, -95), new Vector2(100, 100));
            // A dark frame round the swatch, so the red or white ring of the choice shows whatever the paint's colour.
            var frame = UiFactory.CreateImage(button.Transform, "Frame", Vector2.Zero, new Vector2(74, 74), new Color(0.12f, 0.12f, 0.13f, 1f));
            frame.raycastTarget = false;
            var swatch = UiFactory.CreateImage(frame.Transform, "Swatch", Vector2.Zero, new Vector2(62, 62), PaintPalette.ColourOf(k));
            swatch.raycastTarget = false;
            colours[k] = button;
        }
        var refill = ui.Button(panel.Transform, "Refill", "Refill", new Vector2(340, -95), new Vector2(220, 100));
        var size = UiFactory.CreateSlider(panel.Transform, "Spray size", new Vector2(-160, 30), new Vector2(560, 36), SprayMin, SprayMax, SprayStart);
        var sizeLabel = Label(panel.Transform, "Spray size label", "Spray size", new Vector2(-160, 72), new Vector2(560, 32), 24);
        sizeLabel.raycastTarget = false;
        var fill = Label(panel.Transform, "Spray filling", "", new Vector2(340, 45), new Vector2(260, 90), 30);
        var share = Label(panel.Transform, "Paint share", "", new Vector2(-130, 143), new Vector2(640, 36), 28);
        share.color = WorkshopPanels.Accent;
        var how = Label(panel.Transform, "How to paint", PaintingBehavior.HowToPaint, new Vector2(-130, 106), new Vector2(640, 32), 22);
        how.color = UiSkin.Caption;
        how.raycastTarget = false;
        var level = CanLevel(panel.Transform);
        // Where the screen is narrow, above the bottom row of buttons and left of the part panel, smaller if need be.
        var fit = WorkshopPanels.Fit(panel, 20f, 20f, WorkshopPanels.TopBand, 0f);
        fit.above = BottomRow(station, ctx);
        if (ctx.FindStation<WorkbenchStation>() is { } bench) fit.leftOf = [bench.ElementInfo.GetComponent<RectTransform>()!];
        fit.gap = 0f;
        station.SetControls(WorkshopPanels.Hidden(panel), colours, refill, size, fill, share);
        station.SetCanLevel(level.Fill, level.Status);
    }

    // The can's level under the readout: a bar on a dark track, with a line over it when the can runs dry.
    private static (Image Fill, Text Status) CanLevel(Transform panel)
    {
        var track = UiFactory.CreateImage(panel, "Can level", new Vector2(340, 112), new Vector2(220, 34), new Color(0.05f, 0.05f, 0.06f, 1f));
        track.raycastTarget = false;
        var fill = UiFactory.CreateImage(track.Transform, "Level", Vector2.Zero, new Vector2(212, 26), PaintingBehavior.LevelFull);
        fill.raycastTarget = false;
        fill.type = ImageType.Filled;
        fill.fillMethod = FillMethod.Horizontal;
        fill.fillOrigin = 0;
        var status = Label(track.Transform, "Level status", "", Vector2.Zero, new Vector2(216, 30), 20);
        status.raycastTarget = false;
        return (fill, status);
    }

    // The buttons along the bottom that stay up while painting, which the colour row keeps clear of.
    private static List<RectTransform> BottomRow(PaintShelvesStation station, WorkshopContext ctx)
    {
        var row = new List<RectTransform> { station.PaintButtons.GetComponent<RectTransform>()! };
        if (ctx.FindStation<WorkbenchStation>() is { } bench)
            row.AddRange([bench.GunButtons.GetComponent<RectTransform>()!, bench.FocusButton.GetComponent<RectTransform>()!, bench.CancelHolder.GetComponent<RectTransform>()!]);
        if (ctx.FindStation<MenuExitStation>() is { } exit) row.Add(exit.MenuButton.GetComponent<RectTransform>()!);
        return row;
    }

    /// <summary>A short message that hides itself three seconds after it is shown.</summary>
    public static GameObject Message(WorkshopPanels ui, string text)
    {
        var pane = ui.Pane(UiLayer.StationPanels, "No part to paint", new Vector2(0, 200), new Vector2(720, 110));
        ui.FitCentred(pane);
        Label(pane.Transform, "Text", text, Vector2.Zero, new Vector2(680, 90), 34);
        pane.GameObject.AddComponent<TextBehavior>();
        return pane.GameObject;
    }

    /// <summary>The clipboard's sheet: a paper panel with one line per paint, children 0 to 4.</summary>
    public static GameObject Clipboard(WorkshopPanels ui)
    {
        var sheet = UiFactory.CreateImage(ui.Root, "Clipboard", Vector2.Zero, new Vector2(215, 215), new Color(0.96f, 0.94f, 0.86f, 0.97f));
        // With the purse: on a wide screen at a large interface size the clip's place can come up under the purse,
        // and the stock on the sheet is what matters at the shelves.
        ui.Place(UiLayer.Purse, sheet);
        // The shelves put the sheet's pivot on the clip, so it hangs below it like the paper on the board.
        sheet.rectTransform.pivot = new Vector2(0.5f, 1f);
        sheet.raycastTarget = false;
        for (int k = 0; k < PaintPalette.Count; k++)
        {
            var line = UiFactory.CreateText(sheet.Transform, "Line " + k, "", new Vector2(8, 80 - 38 * k), new Vector2(195, 36), 24);
            line.color = UiSkin.Ink;
            line.alignment = TextAnchor.MiddleLeft;
            line.raycastTarget = false;
        }
        return sheet.GameObject;
    }

    private static Text Label(Transform parent, string name, string text, Vector2 pos, Vector2 size, int fontSize)
    {
        var label = UiFactory.CreateText(parent, name, text, pos, size, fontSize);
        label.color = Color.white;
        return label;
    }
}
