using Gunsmith.Platform;

namespace Gunsmith.Stations;

/// <summary>The bench at the end of a job: the finished gun's parts leave the waiting places, the vises and the finger.</summary>
public partial class Repair
{
    /// <summary>
    /// Frees every waiting place and vise holding a part of <paramref name="gun"/> (or a part that has gone): the
    /// vise opens, its label goes, and a grinder left with nothing to grind stops.
    /// </summary>
    public void LetGoOf(GameObject gun)
    {
        // The waiting places hold ids of the gun on the bench, and only one gun is ever on the bench.
        for (int k = 0; k < repairPosFree.Length; k++) repairPosFree[k] = -1;
        if (objToMove is { Tag: Tags.GunElement } held && JobEnd.BelongsTo(held.GetComponent<Workbench.GunElement>(), gun))
        {
            objToMove = null;
            movedObjIndex = -1;
        }
        var vises = Runtime.FindObjectsOfType<ViseBehavoir>();
        for (int k = 0; k < repairElements.Length; k++)
        {
            if (repairElements[k] is not { } slot || !JobEnd.BelongsTo(slot.gunElement, gun)) continue;
            repairElements[k] = null;
            if (repairInfo[k] is { } label)
            {
                label.SetActive(false);
                StationCalls.SetShown(StationCalls.ChildOf(label, 2), true);
            }
            foreach (var vise in vises)
                if (vise.repairedElement == k) vise.Empty();
            if (k == 0) RaiseDrill();
        }
        if (repairElements[0] is null) drilling = false;
        if (repairWorks && repairElements[1] is null && repairElements[2] is null) TurnOnOffRepair();
    }
}
