/*
 * Builds the bench's widgets on a given canvas in code and hands back the components or objects a
 * caller still has to wire up. The info panel has to be built before the cancel button, which
 * takes it as an argument, and the checklist needs the mission tracker. The circle, info panel,
 * cancel button face and checklist all start switched off, while the focus, table and paint
 * buttons show at once. Labels are reached by child index, so the order in which children are
 * created is part of the contract. The table and paint switches look the gun up by tag on every
 * click instead of holding a reference.
 */
using System.Numerics;
using Gunsmith.Cameras;
using Gunsmith.Missions;
using Gunsmith.Platform;
using Gunsmith.Platform.Graphics;
using Gunsmith.Platform.UI;
using Gunsmith.Workbench;

namespace Gunsmith.Scenes;

/// <summary>The bench's interface: progress circle, part information panel, back, focus and table buttons, checklist.</summary>
internal static class BenchUi
{
    /// <summary>
    /// Pitch of the checklist rows in pixels. A backdrop is 8 less, so 120 tall, which leaves an 8
    /// pixel gap between neighbouring rows.
    /// </summary>
    private const float RowHeight = 128f;

    public static Image BuildCircle(Transform canvas)
    {
        var circle = UiFactory.CreateImage(canvas, "remove circle", Vector2.Zero, new Vector2(120, 120), new Color(1f, 0.78f, 0.25f, 1f));
        // Drawn at the image's own 120 pixels: the outer radius is 120 / 2 - 1 = 59 and the inner
        // one 59 - 16 = 43. The track reuses this texture, so the two rings line up exactly.
        circle.texture = BenchSkin.Ring(120, 16);
        circle.type = ImageType.Filled;
        circle.fillMethod = FillMethod.Radial360;
        circle.fillOrigin = 2;
        circle.raycastTarget = false;
        // The faint full ring is the track the sweep runs along.
        var track = UiFactory.CreateImage(circle.Transform, "track", Vector2.Zero, new Vector2(120, 120), new Color(1f, 1f, 1f, 0.18f));
        track.texture = circle.texture;
        track.raycastTarget = false;
        // The track is a child of the circle, so this one switch hides and shows both.
        circle.GameObject.SetActive(false);
        return circle;
    }

    /// <summary>The panel's children 0 to 3 are the labels the gun writes (name, repair, cost, cleaning); captions follow.</summary>
    public static GameObject BuildInfoPanel(Transform canvas)
    {
        var size = new Vector2(500, 290);
        var panel = UiFactory.CreateImage(canvas, "element info", new Vector2(680, 230), size, Color.white);
        // The 74 pixel header band runs from 71 to 145 above the panel's centre. Its middle is
        // 108, the height the name label is placed at; change one and the other has to follow.
        panel.texture = BenchSkin.RoundedBox((int)size.X, (int)size.Y, BenchSkin.Panel, BenchSkin.PanelEdge, 18, 3, 74, BenchSkin.Header);
        panel.GameObject.AddComponent<InfoPanel>();
        var name = Label(panel.Transform, "label 0", new Vector2(0, 108), new Vector2(450, 60), 38, BenchSkin.Title, TextAnchor.MiddleLeft);
        name.fontStyle = FontStyle.Bold;
        Label(panel.Transform, "label 1", new Vector2(0, 30), new Vector2(450, 48), 30, Color.white, TextAnchor.MiddleRight);
        Label(panel.Transform, "label 2", new Vector2(0, -35), new Vector2(450, 48), 30, Color.white, TextAnchor.MiddleRight);
        Label(panel.Transform, "label 3", new Vector2(0, -100), new Vector2(450, 48), 30, Color.white, TextAnchor.MiddleRight);
        // Each caption shares the rectangle of its value label, caption to the left and value to
        // the right, so a long text in either would run into the other.
        Label(panel.Transform, "repair caption", new Vector2(0, 30), new Vector2(450, 48), 28, BenchSkin.Caption, TextAnchor.MiddleLeft).text = "Repair";
        Label(panel.Transform, "cost caption", new Vector2(0, -35), new Vector2(450, 48), 28, BenchSkin.Caption, TextAnchor.MiddleLeft).text = "Repair cost (coins)";
        Label(panel.Transform, "clean caption", new Vector2(0, -100), new Vector2(450, 48), 28, BenchSkin.Caption, TextAnchor.MiddleLeft).text = "Cleaning";
        panel.GameObject.SetActive(false);
        return panel.GameObject;
    }

    public static CancelItelmButton BuildCancelButton(Transform canvas, GameObject info)
    {
        var holder = UiFactory.CreateRect(canvas, "cancel item", new Vector2(680, 20), new Vector2(240, 96));
        // The component sits on the holder, which stays active; only the button beneath it is
        // switched off.
        var cancel = holder.GameObject.AddComponent<CancelItelmButton>();
        cancel.gunElementInfo = info;
        var button = Button(holder.Transform, "cancel", "Back", Vector2.Zero, new Vector2(240, 96), cancel.CanselItem);
        button.GameObject.SetActive(false);
        return cancel;
    }

    public static void BuildFocusButton(Transform canvas)
    {
        // Made without a click handler, because the handler belongs to a component that is added
        // to the button's own object afterwards.
        var button = Button(canvas, "focus", "Focus", new Vector2(-830, -450), new Vector2(210, 96));
        var focus = button.GameObject.AddComponent<FocusButton>();
        button.onClick.AddListener(focus.Focus);
    }

    // The camera director's own table button comes with the workshop; the bench gets a plain switch.
    public static void BuildTableToggle(Transform canvas, CameraMove move)
    {
        // Declared before the button so the click handler can capture it; it is filled in once the
        // button and its label exist.
        Text? caption = null;
        var button = Button(canvas, "table view", "Table", new Vector2(-600, -450), new Vector2(210, 96), () =>
        {
            move.onTable = !move.onTable;
            // The flag has already been flipped here, and the caption names the view the next
            // click leads to: "Gun" while the table is shown.
            if (caption is not null) caption.text = move.onTable ? "Gun" : "Table";
            var gun = move.Runtime.FindWithTag<Gun>(Tags.Gun);
            // Going to the table stops here. Only the way back to the gun clears the item zoom and
            // switches the part components on again.
            if (gun is null || move.onTable) return;
            gun.itemZoomed = false;
            gun.switchGunPartsComponents(true);
        });
        caption = button.Transform.GetChild(0).GameObject.GetComponent<Text>();
    }

    // The paint station's buttons come with the workshop; the bench gets a switch for the red spray the first job asks for.
    public static void BuildPaintToggle(Transform canvas)
    {
        Text? caption = null;
        var button = Button(canvas, "paint", "Paint", new Vector2(-370, -450), new Vector2(210, 96), () =>
        {
            // The caption also serves as the way to the runtime, since no other component is
            // passed in. With no gun the click ends before the flag or the caption changes, so the
            // two stay in step.
            var gun = caption?.Runtime.FindWithTag<Gun>(Tags.Gun);
            if (gun is null) return;
            gun.painting = !gun.painting;
            gun.paintcolor = Color.red;
            if (caption is not null) caption.text = gun.painting ? "Stop" : "Paint";
        });
        caption = button.Transform.GetChild(0).GameObject.GetComponent<Text>();
    }

    public static MisionUIPanel BuildChecklist(Transform canvas, MissionBehavior tracker)
    {
        // The panel itself is see-through: only the rows in use show their backdrops, so it is as tall as the job.
        var panel = UiFactory.CreateImage(canvas, "mission panel", new Vector2(-690, 215), new Vector2(500, 5 * RowHeight + 10), Color.clear);
        panel.raycastTarget = false;
        var rows = UiFactory.CreateRect(panel.Transform, "rows", Vector2.Zero, new Vector2(500, 5 * RowHeight));
        // One texture drawn once and shared by every row's backdrop.
        var backdrop = BenchSkin.RoundedBox(500, (int)RowHeight - 8, BenchSkin.Panel, BenchSkin.PanelEdge, 14, 2);
        for (int r = 0; r < MisionUIPanel.RowCount; r++)
        {
            // Row centres step down from the top: row 0 at 256, row 2 at 0, row 4 at -256. The 2
            // here and the 5 in the panel's height both assume five rows, so a sixth would land
            // below the panel.
            var row = UiFactory.CreateRect(rows.Transform, "row " + r, new Vector2(0, 2 * RowHeight - RowHeight * r), new Vector2(500, RowHeight));
            // Child 0 is the row's backdrop; the checklist addresses its labels as children 1 to 7.
            var back = UiFactory.CreateImage(row.Transform, "backdrop", Vector2.Zero, new Vector2(500, RowHeight - 8), Color.white);
            back.texture = backdrop;
            back.raycastTarget = false;
            // Cells on a line meet without overlapping: the name spans -230 to 150 across and cell
            // 6 goes on from 150 to 230, while cells 2 and 3 meet at -40.
            var name = Label(row.Transform, "cell 1", new Vector2(-40, 38), new Vector2(380, 34), 28, BenchSkin.Title, TextAnchor.MiddleLeft);
            name.fontStyle = FontStyle.Bold;
            Label(row.Transform, "cell 2", new Vector2(-135, 8), new Vector2(190, 28), 24, BenchSkin.Caption, TextAnchor.MiddleLeft).text = "Clean:";
            Label(row.Transform, "cell 3", new Vector2(80, 8), new Vector2(240, 28), 24, Color.white, TextAnchor.MiddleLeft);
            Label(row.Transform, "cell 4", new Vector2(-135, -20), new Vector2(190, 28), 24, BenchSkin.Caption, TextAnchor.MiddleLeft).text = "Repair:";
            Label(row.Transform, "cell 5", new Vector2(80, -20), new Vector2(240, 28), 24, Color.white, TextAnchor.MiddleLeft);
            Label(row.Transform, "cell 6", new Vector2(190, 38), new Vector2(80, 34), 26, BenchSkin.Caption, TextAnchor.MiddleRight);
            Label(row.Transform, "cell 7", new Vector2(0, -46), new Vector2(460, 28), 24, Color.white, TextAnchor.MiddleLeft);
            row.GameObject.SetActive(false);
        }
        var checklist = panel.GameObject.AddComponent<MisionUIPanel>();
        // This holder has only rows as children, so child r is row r.
        checklist.scrollPanel = rows.GameObject;
        checklist.mision = tracker;
        panel.GameObject.SetActive(false);
        return checklist;
    }

    /// <summary>
    /// A button whose face is a picture, so its image colour stays white: the state colours tint it, and the focus
    /// button's own black and red still read as its on and picked states.
    /// </summary>
    private static Button Button(Transform parent, string name, string label, Vector2 pos, Vector2 size, Action? onClick = null)
    {
        var button = UiFactory.CreateButton(parent, name, label, pos, size, onClick);
        var face = button.GameObject.GetComponent<Image>()!;
        face.texture = BenchSkin.RoundedBox((int)size.X, (int)size.Y, BenchSkin.ButtonFace, BenchSkin.ButtonEdge, 20, 3);
        // The tint multiplies the face and white is its brightest value, so the resting state sits
        // at 0.9 to leave the highlight room to look lighter.
        button.normalColor = new Color(0.9f, 0.9f, 0.9f, 1f);
        button.highlightedColor = Color.white;
        button.pressedColor = new Color(0.6f, 0.6f, 0.6f, 1f);
        // Relies on the label being the button's first child, as the table and paint switches also
        // do when they fetch their captions.
        var text = button.Transform.GetChild(0).GameObject.GetComponent<Text>()!;
        text.color = Color.white;
        text.fontSize = 34;
        text.fontStyle = FontStyle.Bold;
        return button;
    }

    private static Text Label(Transform parent, string name, Vector2 pos, Vector2 size, int fontSize, Color color, TextAnchor alignment)
    {
        var label = UiFactory.CreateText(parent, name, "", pos, size, fontSize);
        label.color = color;
        label.alignment = alignment;
        return label;
    }
}
