using Gunsmith.Workbench;

namespace Gunsmith.Missions;

/// <summary>
/// What the job in progress asks of the gun's parts, read the way the player meets them: which parts are marked (on
/// the gun, or their copy on the mat), where each part's condition is now (the copy while it is off), and which of a
/// row's requirements are already met wherever the part is.
/// </summary>
public static class JobParts
{
    /// <summary>A job part as the player sees it now: its checklist row and the object that shows it (the part on the gun or its copy on the mat).</summary>
    public readonly record struct Mark(int Row, GunElement Part, GunElement Shown);

    /// <summary>A row's requirements, each met wherever the part is now (at a station, on the mat or on the gun).</summary>
    public readonly record struct Ticks(bool Clean, bool Repair, bool Paint, bool ToRefit, float ShareNow);

    /// <summary>
    /// The marks of the job in progress: one per required part that is on the gun or lies on the mat. Looking at the
    /// whole gun, a part that is off is marked at its dimmed place on the gun, where a hold refits it; looking at the
    /// mat (<paramref name="onTable"/>), at its copy. A part away at a station is marked nowhere (it is shown there),
    /// nor is anything once the job is done or when there is none. Fills <paramref name="marks"/> (cleared first), which a
    /// caller asking every frame keeps.
    /// </summary>
    public static void Marked(Mission? mission, Gun? gun, bool onTable, List<Mark> marks)
    {
        marks.Clear();
        if (mission is not { ID: not -1, missionComplete: false } || gun is not { IsAlive: true }) return;
        for (int row = 0; row < mission.missionElement.Count; row++)
        {
            if (PartOf(gun, mission.missionElement[row].elementID) is not { } part) continue;
            if (!part.removed)
            {
                marks.Add(new Mark(row, part, part));
                continue;
            }
            if (part.CopyElement is { outsideTable: false } copy) marks.Add(new Mark(row, part, onTable ? copy : part));
        }
    }

    /// <summary>The gun's part with element id <paramref name="id"/>, or null when the gun has none.</summary>
    public static GunElement? PartOf(Gun gun, int id) =>
        (uint)id < (uint)gun.gunPartsScript.Length && gun.gunPartsScript[id] is { IsAlive: true } p ? p : null;

    /// <summary>Where the part's condition is now: its copy while it is off the gun, else the part itself.</summary>
    public static GunElement Condition(GunElement part) => part.removed && part.CopyElement is { } copy ? copy : part;

    /// <summary>
    /// Which of the row's requirements are met now, counting what happened at the stations before the part is refitted;
    /// a requirement the tracker has already counted stays met. <paramref name="reference"/> is the table's paint
    /// reference count of the part.
    /// </summary>
    public static Ticks TicksOf(Mission.GunElement need, GunElement part, int reference)
    {
        var now = Condition(part);
        float share = reference > 0 ? (float)now.paintedPixels / reference : 0f;
        return new Ticks(
            need.clean != Mission.NotRequired && (need.clean == Mission.Met || !now.toClean),
            need.repair != Mission.NotRequired && (need.repair == Mission.Met || now.health == 100),
            need.paint != Mission.NotRequired && (need.paint == Mission.Met || share > part.minToPaint),
            part.removed,
            share);
    }

    /// <summary>What the job still asks of the part, as a short line ("repair, clean, paint red"), empty when nothing.</summary>
    public static string StillAsks(Mission.GunElement need, GunElement part, int reference)
    {
        var t = TicksOf(need, part, reference);
        var asks = new List<string>();
        if (need.repair != Mission.NotRequired && !t.Repair) asks.Add("repair");
        if (need.clean != Mission.NotRequired && !t.Clean) asks.Add("clean");
        if (need.paint != Mission.NotRequired && !t.Paint) asks.Add("paint " + MisionUIPanel.NameOfColor(need.color));
        if (t.ToRefit) asks.Add("refit on the gun");
        return string.Join(", ", asks);
    }

    /// <summary>The job's requirement row of element <paramref name="id"/>, or null when the job does not name it.</summary>
    public static Mission.GunElement? NeedOf(Mission? mission, int id)
    {
        if (mission is not { ID: not -1 }) return null;
        foreach (var need in mission.missionElement)
            if (need.elementID == id) return need;
        return null;
    }
}
