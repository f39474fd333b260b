using System.Numerics;

namespace Gunsmith.Stations;

/// <summary>The station's timers: the grinder's two sides, the drill press, the floating labels and the overall bar.</summary>
public partial class Repair
{
    /// <summary>Label offsets from the part: the drill press's label sits to the left of its part.</summary>
    private static readonly Vector3 DrillLabelOffset = new(-0.4f, 0.3f, 0), GrinderLabelOffset = new(0, 0.3f, 0);

    /// <summary>One step of a grinder slot's timer; the finish is registered on the frame after it runs out.</summary>
    public void manageBenchRepairElement(int id)
    {
        if ((uint)id >= (uint)repairElements.Length || repairElements[id] is not { } slot) return;
        if (slot.timeToFinish <= 0f)
        {
            if (slot.repairDone) return;
            slot.repairDone = true;
            ShowRepaired(id);
            StationCalls.SetShown(id == 1 ? infoBenchButton1 : infoBenchButton2, false);
            if (StationCalls.MissionId(missionBH) == 2) StationCalls.TutorialOnce(tutorial, 34);
            TellFinishedElsewhere(slot);
            // Away from the window, the desktop says it; in front of it, the message above is enough.
            Runtime.MainCamera?.GameObject.GetComponent<Services.AndroidNotificationManager>()?.GrinderRepairFinished(slot.gunElement.name);
            return;
        }
        slot.timeToFinish -= Time.UnscaledDeltaTime;
        ShowTimer(id, slot.timeToFinish);
    }

    // The grinder keeps working while the player is elsewhere; a short message says when a part is ready.
    private void TellFinishedElsewhere(RepairElement slot)
    {
        if (camMove is { cameraState: RepairView or GrinderView } || finishedMessage is not { IsAlive: true } message) return;
        if (message.GetComponentInChildren<Platform.UI.Text>(includeInactive: true) is { } label) label.text = FinishedPrefix + slot.gunElement.name;
        StationCalls.ShowMessage(message);
    }

    private void DrillStep()
    {
        if (drilling)
        {
            if (repairElements[0] is not { } slot) return;
            if (slot.timeToFinish > 0f)
            {
                slot.timeToFinish -= Time.UnscaledDeltaTime;
                ShowTimer(0, slot.timeToFinish);
            }
            else if (!slot.repairDone)
            {
                slot.repairDone = true;
                ShowRepaired(0);
                StationCalls.SetShown(infoDrillButton, false);
                if (StationCalls.MissionId(missionBH) == 1) StationCalls.TutorialOnce(tutorial, 28);
            }
            return;
        }
        if (drillWheelAnim is null) return;
        currentDrillPressClipInfo = drillWheelAnim.GetCurrentAnimatorClipInfo(0);
        if (currentDrillPressClipInfo.Length == 0 || currentDrillPressClipInfo[0].clipName != RotateClip) return;
        // The drill reached the bottom without touching the part: it goes back up and the player is told why.
        RaiseDrill();
        StationCalls.GoTo(camMove, RepairView);
        StationCalls.SetShown(drillPressRotatorInfo, true);
    }

    private void ProgressStep()
    {
        timeToFinishAll = 0f;
        timeToFinishUncountedAll = 0f;
        for (i = 0; i < repairElements.Length; i++)
        {
            if (repairElements[i] is not { } slot) continue;
            timeToFinishAll += slot.timeToFinish;
            timeToFinishUncountedAll += slot.timeToFinishUncounted;
            if (slot.element is { IsAlive: true } part) PlaceLabel(i, part.Transform.Position, i == 0 ? DrillLabelOffset : GrinderLabelOffset);
            if (rings[i] is { } ring) ring.fillAmount = SlotProgress(slot);
        }
        KeepLabelsApart();
        // With no slot occupied the bar has nothing to show (and 0 / 0 to avoid): it hides.
        if (repairProgressSlider is not null && timeToFinishUncountedAll > 0f)
            repairProgressSlider.SetValueWithoutNotify((timeToFinishUncountedAll - timeToFinishAll) / timeToFinishUncountedAll);
        if (timeToFinishUncountedAll == 0f) repairProgress!.SetActive(false);
    }

    /// <summary>How far a slot's repair has come, 0..1; a part that needed no time counts as done.</summary>
    public static float SlotProgress(RepairElement slot) =>
        slot.timeToFinishUncounted > 0f ? Math.Clamp(1f - slot.timeToFinish / slot.timeToFinishUncounted, 0f, 1f) : 1f;
}
