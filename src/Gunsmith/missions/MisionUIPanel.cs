using System.Collections.Immutable;
using System.Globalization;
using Gunsmith.Platform;
using Gunsmith.Platform.UI;
using Gunsmith.Workbench;

namespace Gunsmith.Missions;

/// <summary>The mission checklist: one row per required part with its cleaning, repair and paint status.</summary>
/// <remarks>
/// Cleaning and repair lines show the part as it is now; the paint line shows the tracker's requirement state.
/// Rows are children of <see cref="scrollPanel"/>; their labels are used by child number.
/// </remarks>
public sealed class MisionUIPanel : Component
{
    /// <summary>Rows the panel holds; missions need at most four.</summary>
    public const int RowCount = 5;

    public const int NameLabel = 1, CleanCaption = 2, CleanStatus = 3, RepairCaption = 4, RepairStatus = 5,
        PositionLabel = 6, PaintStatus = 7;

    /// <summary>Labels after the status lines: a tick for cleaning and for repair met wherever the part is, the share painted now, and the refit reminder.</summary>
    public const int CleanTick = 8, RepairTick = 9, PaintNow = 10, RefitNote = 11;

    public const string Tick = "✓";
    public const string RefitLine = "refit to count";

    public static readonly Color TickColour = new(0.35f, 0.9f, 0.45f, 1f);

    private Table? table;

    public GameObject? gun;
    public MissionBehavior? mision;
    public GameObject? scrollPanel;

    // Named colours checked in this order; the first match names the colour.
    private static readonly ImmutableArray<(string Name, Color Value)> NamedColours =
    [
        ("red", Color.red), ("green", Color.green), ("blue", Color.blue), ("white", Color.white),
        ("black", Color.black), ("yellow", Color.yellow), ("cyan", Color.cyan), ("magenta", Color.magenta),
        ("gray", Color.gray), ("grey", Color.grey), ("clear", Color.clear),
    ];

    /// <summary>The lower-case name of a named colour, else its "RGBA(r, g, b, a)" text form.</summary>
    public static string NameOfColor(Color c)
    {
        foreach (var (name, value) in NamedColours)
            if (c == value) return name;
        return c.ToString();
    }

    protected override void Update()
    {
        var mission = mision?.currentMission;
        if (mission is null || mission.ID == -1 || scrollPanel is null) return;
        var gunTransform = gun is { IsAlive: true } ? gun.Transform : null;
        var rows = scrollPanel.Transform;
        int count = mission.missionElement.Count;

        for (int i = 0; i < count && i < rows.ChildCount; i++)
        {
            var need = mission.missionElement[i];
            var row = rows.GetChild(i);
            row.GameObject.SetActive(true);
            var part = gunTransform is not null && need.elementID >= 0 && need.elementID < gunTransform.ChildCount
                ? gunTransform.GetChild(need.elementID).GameObject.GetComponent<GunElement>()
                : null;

            SetLabel(row, PositionLabel, PositionText(i, count));
            if (part is null) continue;
            SetLabel(row, NameLabel, part.name);

            if (need.clean == Mission.NotRequired)
            {
                SetLabel(row, CleanStatus, "");
                SetLabel(row, CleanCaption, "");
            }
            else if (part.toClean) SetLabel(row, CleanStatus, "Need To Clean", Color.red);
            else SetLabel(row, CleanStatus, "Clean", Color.green);

            if (need.repair == Mission.NotRequired)
            {
                SetLabel(row, RepairStatus, "");
                SetLabel(row, RepairCaption, "");
            }
            else if (part.health == 100) SetLabel(row, RepairStatus, "Healthy", Color.green);
            else SetLabel(row, RepairStatus, "Need to Repair", Color.red);

            switch (need.paint)
            {
                case Mission.Met:
                    SetLabel(row, PaintStatus, "Element is colored on " + NameOfColor(need.color), Color.green);
                    break;
                case Mission.Pending:
                    SetLabel(row, PaintStatus, PaintText(i, need.color, part.minToPaint), Color.red);
                    break;
                case Mission.NotRequired:
                    SetLabel(row, PaintStatus, "", Color.green);
                    break;
            }
            ShowTicks(i, row, need, part);
        }
        for (int i = count; i < RowCount && i < rows.ChildCount; i++) rows.GetChild(i).GameObject.SetActive(false);
    }

    // What the stations have done already, before the part is back on the gun: the tracker counts it once refitted.
    private void ShowTicks(int index, Transform row, Mission.GunElement need, GunElement part)
    {
        if (row.ChildCount <= RefitNote) return;
        Runtime.Refind(ref table, Tags.Table);
        int reference = table is not null && (uint)need.elementID < (uint)table.paintedPixels.Length ? table.paintedPixels[need.elementID] : 0;
        var t = JobParts.TicksOf(need, part, reference);
        SetLabel(row, CleanTick, t.Clean ? Tick : "");
        SetLabel(row, RepairTick, t.Repair ? Tick : "");
        SetLabel(row, PaintNow, need.paint == Mission.NotRequired ? "" : PaintNowText(index, t.Paint, t.ShareNow));
        bool met = (need.clean == Mission.NotRequired || t.Clean) && (need.repair == Mission.NotRequired || t.Repair);
        SetLabel(row, RefitNote, t.ToRefit && met ? RefitLine : "");
    }

    private readonly string?[] nowTexts = new string?[RowCount];
    private readonly (bool Met, float Share)[] nowKeys = new (bool, float)[RowCount];

    /// <summary>The share painted now, "now 18.0 %", or with a tick once it is past the target.</summary>
    public static string PaintNowText(bool met, float share) => (met ? Tick + " " : "now ") + NumberText.Share(share * 100f) + " %";

    private string PaintNowText(int row, bool met, float share)
    {
        if ((uint)row >= RowCount) return PaintNowText(met, share);
        if (nowTexts[row] is { } known && nowKeys[row] == (met, share)) return known;
        nowKeys[row] = (met, share);
        return nowTexts[row] = PaintNowText(met, share);
    }

    // The checklist is written every frame; its texts are made again only when what they say changes.
    private readonly string?[] positionTexts = new string?[RowCount];
    private readonly int[] positionKeys = new int[RowCount];
    private readonly string?[] paintTexts = new string?[RowCount];
    private readonly (Color Colour, float Share)[] paintKeys = new (Color, float)[RowCount];

    private string PositionText(int row, int count)
    {
        int key = count * 1000 + row;
        if (row >= RowCount) return (row + 1).ToString(CultureInfo.InvariantCulture) + "/" + count.ToString(CultureInfo.InvariantCulture);
        if (positionTexts[row] is { } known && positionKeys[row] == key) return known;
        positionKeys[row] = key;
        return positionTexts[row] = (row + 1).ToString(CultureInfo.InvariantCulture) + "/" + count.ToString(CultureInfo.InvariantCulture);
    }

    private string PaintText(int row, Color colour, float share)
    {
        string Make() => "Paint in " + NameOfColor(colour) + " > " + NumberText.Target(share * 100f) + " %";
        if (row >= RowCount) return Make();
        if (paintTexts[row] is { } known && paintKeys[row] == (colour, share)) return known;
        paintKeys[row] = (colour, share);
        return paintTexts[row] = Make();
    }

    private static void SetLabel(Transform row, int child, string text, Color? colour = null)
    {
        if (child >= row.ChildCount) return;
        var label = row.GetChild(child).GameObject.GetComponent<Text>();
        if (label is null) return;
        label.text = text;
        if (colour is { } c) label.color = c;
    }
}
