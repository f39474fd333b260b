using System.Numerics;
using Gunsmith.Content.Workshop;
using Gunsmith.Missions;
using Gunsmith.Platform;
using Gunsmith.Platform.UI;

namespace Gunsmith.Scenes.Workshop;

/// <summary>The mission checklist in the top-left corner: one row per required part, only the rows in use drawn, so the table's far slots stay free to tap.</summary>
public static class MissionChecklist
{
    private const float RowHeight = 128f;

    public static MisionUIPanel Build(Transform parent, MissionBehavior tracker, UiSkin skin)
    {
        // The panel itself is see-through: only the rows in use show their backdrops, so it is as tall as the job.
        var panel = UiFactory.CreateImage(parent, "mission panel", new Vector2(-690, 215), new Vector2(500, 5 * RowHeight + 10), Color.clear);
        panel.raycastTarget = false;
        var rows = UiFactory.CreateRect(panel.Transform, "rows", Vector2.Zero, new Vector2(500, 5 * RowHeight));
        var backdrop = skin.Get(UiSkin.ChecklistRow, 500, RowHeight - 8);
        for (int r = 0; r < MisionUIPanel.RowCount; r++)
        {
            var row = UiFactory.CreateRect(rows.Transform, "row " + r, new Vector2(0, 2 * RowHeight - RowHeight * r), new Vector2(500, RowHeight));
            // Child 0 is the row's backdrop; the checklist addresses its labels as children 1 to 7.
            var back = UiFactory.CreateImage(row.Transform, "backdrop", Vector2.Zero, new Vector2(500, RowHeight - 8), Color.white);
            back.texture = backdrop;
            back.raycastTarget = false;
            var name = Label(row.Transform, "cell 1", new Vector2(-105, 38), new Vector2(250, 34), 28, UiSkin.Title, TextAnchor.MiddleLeft);
            name.fontStyle = FontStyle.Bold;
            Label(row.Transform, "cell 2", new Vector2(-135, 8), new Vector2(190, 28), 24, UiSkin.Caption, TextAnchor.MiddleLeft).text = "Clean:";
            Label(row.Transform, "cell 3", new Vector2(80, 8), new Vector2(240, 28), 24, Color.white, TextAnchor.MiddleLeft);
            Label(row.Transform, "cell 4", new Vector2(-135, -20), new Vector2(190, 28), 24, UiSkin.Caption, TextAnchor.MiddleLeft).text = "Repair:";
            Label(row.Transform, "cell 5", new Vector2(80, -20), new Vector2(240, 28), 24, Color.white, TextAnchor.MiddleLeft);
            Label(row.Transform, "cell 6", new Vector2(190, 38), new Vector2(80, 34), 26, UiSkin.Caption, TextAnchor.MiddleRight);
            Label(row.Transform, "cell 7", new Vector2(-50, -46), new Vector2(360, 28), 24, Color.white, TextAnchor.MiddleLeft);
            // Past the labels the checklist reads by number: a tick per requirement met wherever the part is, the
            // share painted now, and the reminder that a part off the gun counts once it is refitted.
            Label(row.Transform, "clean tick", new Vector2(215, 8), new Vector2(40, 28), 26, MisionUIPanel.TickColour, TextAnchor.MiddleCenter);
            Label(row.Transform, "repair tick", new Vector2(215, -20), new Vector2(40, 28), 26, MisionUIPanel.TickColour, TextAnchor.MiddleCenter);
            Label(row.Transform, "paint now", new Vector2(180, -46), new Vector2(110, 28), 22, WorkshopPanels.Accent, TextAnchor.MiddleRight);
            Label(row.Transform, "refit", new Vector2(82, 38), new Vector2(160, 30), 22, WorkshopPanels.Accent, TextAnchor.MiddleRight);
            row.GameObject.SetActive(false);
        }
        var checklist = panel.GameObject.AddComponent<MisionUIPanel>();
        checklist.scrollPanel = rows.GameObject;
        checklist.mision = tracker;
        panel.GameObject.SetActive(false);
        return checklist;
    }

    private static Text Label(Transform parent, string name, Vector2 pos, Vector2 size, int fontSize, Color color, TextAnchor alignment)
    {
        var label = UiFactory.CreateText(parent, name, "", pos, size, fontSize);
        label.color = color;
        label.alignment = alignment;
        return label;
    }
}
