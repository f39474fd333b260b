using System.Numerics;
using Gunsmith.Missions;
using Gunsmith.Platform;
using Gunsmith.Stations;
using Gunsmith.Workbench;

namespace Gunsmith.Scenes;

/// <summary>
/// Sets the repair bench up mid-job for looking at it: mission 2's rifle stripped, the barrel on the drill press
/// with the drill held down on it, a part on the grinder with the grinder running, two parts waiting on the mat.
/// </summary>
public sealed class RepairShowcase : Component
{
    private int frame;

    protected override void Update()
    {
        frame++;
        var repair = Runtime.FindWithTag(Tags.Repair)?.GetComponent<Repair>();
        if (repair is null) return;
        if (frame == 2)
        {
            Runtime.MainCamera?.GetComponent<MissionBehavior>()?.setMission(2);
            // Pictures already seen, so nothing covers the bench.
            if (Runtime.MainCamera?.GetComponent<Tutorial.TutorialUI>() is { } t) Array.Fill(t.completedTutorials, true);
        }
        if (frame == 4) Stage(repair);
        if (frame > 4 && repair.repairElements[0] is not null)
        {
            // A finger on the feed wheel, as long as the showcase runs.
            repair.drillWheel = true;
            repair.drillWheelAnim?.SetBool(Repair.MoveDown, true);
        }
    }

    private void Stage(Repair repair)
    {
        if (Runtime.FindWithTagIfAny(Tags.Gun)?.GetComponent<Gun>() is not { } gun) return;
        var copies = new List<GunElement>();
        for (int pass = 0; pass < 8 && copies.Count < 4; pass++)
        {
            foreach (var part in gun.gunPartsScript)
            {
                if (part is null || part.removed || copies.Count >= 4) continue;
                part.checkCanBeRemove();
                if (!part.can_remove) continue;
                part.Press();
                if (part.CopyElement is { } copy) copies.Add(copy);
            }
        }
        var vises = Runtime.FindObjectsOfType<ViseBehavoir>();
        var plate = Runtime.FindWithTag(Tags.DrillPlate);
        if (plate is not null) plate.Transform.Position = plate.Transform.Position with { Y = 1.46f };
        int waiting = 0;
        foreach (var copy in copies)
        {
            copy.health = 35;
            copy.Transform.LocalScale = copy.originalScale;
            copy.outsideTable = true;
            var slot = copy.ID == 0 ? 0 : repair.repairElements[1] is null ? 1 : -1;
            var vise = slot < 0 ? null : vises.Find(v => v.repairedElement == slot);
            if (vise is not null)
            {
                vise.setElementToRepair(copy.GameObject, slot);
                continue;
            }
            if (waiting >= repair.repairPos.Length) continue;
            copy.Transform.Position = repair.repairPos[waiting];
            copy.Transform.EulerAngles = Vector3.Zero;
            repair.repairPosFree[waiting] = copy.ID;
            waiting += 2;
        }
        if (!repair.repairWorks) repair.TurnOnOffRepair();
    }
}
