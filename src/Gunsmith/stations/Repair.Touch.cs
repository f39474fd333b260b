using System.Numerics;
using Gunsmith.Platform;
using Gunsmith.Platform.Input;
using Gunsmith.Platform.Physics;
using Gunsmith.Workbench;

namespace Gunsmith.Stations;

/// <summary>The station's touch handling: dragging parts and the drill plate, the grinder's switch, the vises, the drill.</summary>
public partial class Repair
{
    protected override void Update()
    {
        if (Input.touchCount > 0)
        {
            var first = Input.GetTouch(0);
            // A finger lifted over a widget still lets go of what it holds.
            if (!Runtime.Ui.IsPointerOverGameObject(first.FingerId) || (IsRelease(first.Phase) && objToMove is not null)) TouchStep();
        }
        else if (objToMove is not null)
        {
            // The finger vanished without ending (the window lost it): nothing may stay in the air.
            Ended();
        }
        if (repairWorks)
        {
            ManageParticlesAndSounds();
            manageBenchRepairElement(1);
            manageBenchRepairElement(2);
        }
        if (drillWheel) DrillStep();
        if (repairProgress is { ActiveSelf: true }) ProgressStep();
    }

    /// <summary>How far (m) the plate may move under a press on the drill's vise and it still counts as a tap.</summary>
    private const float TapSlack = 0.005f;

    private bool pressedDrillVise;

    private bool InRepairView => camMove?.IsAt(RepairView) == true;

    private void TouchStep()
    {
        touch = Input.GetTouch(0);
        switch (touch.Phase)
        {
            case TouchPhase.Moved:
                if (InRepairView && objToMove is { IsAlive: true } moved) Drag(moved);
                break;
            case TouchPhase.Began:
                Began();
                break;
            case TouchPhase.Ended:
            case TouchPhase.Canceled:
                Ended();
                break;
        }
    }

    private static bool IsRelease(TouchPhase phase) => phase is TouchPhase.Ended or TouchPhase.Canceled;

    private void Drag(GameObject moved)
    {
        if (WorkshopCamera is not { } c || OnDragPlane(c, touch.Position) is not { } w) return;
        if (moved.Tag == Tags.GunElement)
        {
            moved.Transform.Position = OverWaitingParts(moved, new Vector3(w.X, w.Y, DragPlaneZ));
            return;
        }
        if (w.Y > PlateLow && w.Y < PlateHigh)
        {
            var p = moved.Transform.Position;
            moved.Transform.Position = new Vector3(p.X, w.Y, p.Z);
        }
    }

    /// <summary>
    /// Where a part dragged to <paramref name="wanted"/> goes: there, or as much higher as keeps it over the parts
    /// waiting on the mat that it would otherwise pass through (the drag plane runs through their places).
    /// </summary>
    private Vector3 OverWaitingParts(GameObject moved, Vector3 wanted)
    {
        if (moved.GetComponent<GunElement>() is not { renderer: { } shape } part || part.rootGame?.GetComponent<Gun>() is not { } gun) return wanted;
        var now = shape.WorldBounds;
        float below = moved.Transform.Position.Y - now.Min.Y;
        var at = wanted;
        foreach (var id in repairPosFree)
        {
            if (id == part.ID || (uint)id >= (uint)gun.gunPartsScript.Length || gun.gunPartsScript[id]?.CopyElement is not { renderer: { } r } waiting || waiting == part) continue;
            var lying = r.WorldBounds;
            var moving = new Bounds(now.Center + (at - moved.Transform.Position), now.Size);
            bool across = moving.Min.X < lying.Max.X && moving.Max.X > lying.Min.X && moving.Min.Z < lying.Max.Z && moving.Max.Z > lying.Min.Z;
            if (across && moving.Min.Y < lying.Max.Y) at.Y = MathF.Max(at.Y, lying.Max.Y + below + Workbench.Table.CopyGap);
        }
        return at;
    }

    private bool Cast(float length, out RaycastHit hit)
    {
        hit = default;
        var c = WorkshopCamera;
        return c is not null && Physics.Raycast(c.ScreenPointToRay(touch.Position), out hit, length);
    }

    private void Began()
    {
        // A second touch-down while something is already held keeps the first grab.
        if (objToMove is { IsAlive: true }) return;
        if (!Cast(PickRay, out var hit)) return;
        var tag = hit.Tag;
        var pressed = hit.GameObject;
        // A part clamped in a vise covers most of it on the screen (a long barrel, a cartridge): a press on the part
        // is a press on its vise, in every view of the bench.
        if (tag == Tags.GunElement && ViseHolding(pressed) is { } holder)
        {
            pressed = holder;
            tag = Tags.Vise;
        }
        if (InRepairView)
        {
            if (tag == Tags.GunElement && hit.GameObject.GetComponent<GunElement>() is { } part && JobEnd.IsJobCopy(part) && !objIsAlreadyRepaired(part.ID))
                PickUp(hit.GameObject);
            // The bench's own top or mat under the finger: a part waiting close by is what the player reached for.
            else if (tag == GameObject.Untagged && WaitingPartNear(touch.Position) is { } near) PickUp(near);
            // The grinder's motor or its switch: either takes the camera to the grinder, where the switch works.
            if (tag == Tags.Repair) StationCalls.GoTo(camMove, GrinderView);
        }
        else if (camMove?.IsAt(GrinderView) == true && tag == Tags.Repair && hit.Collider is SphereCollider)
        {
            if (repairElements[1] is not null || repairElements[2] is not null) TurnOnOffRepair();
            else
            {
                StationCalls.SetShown(benchgringerFlowInfo, true);
                if (benchInfoBH is not null) benchInfoBH.drillPress = false;
            }
        }
        if (tag == Tags.Vise && PlateUnder(pressed) is { } plate)
        {
            // The drill's vise rides on the plate and stands over most of it: a press there takes the plate, and
            // only a press that does not move it is a tap on the vise.
            objToMove = plate;
            pressedDrillVise = true;
            pickedUpAt = plate.Transform.Position;
        }
        else if (tag == Tags.Vise) TapVise(pressed);
        if (tag == Tags.DrillPlate) objToMove = hit.GameObject;
        if (tag == Tags.DrillPress) StationCalls.GoTo(camMove, DrillView);
        if (tag == Tags.DrillWheel)
        {
            if (repairElements[0] is not null)
            {
                drillWheelAnim?.SetBool(MoveDown, true);
                drillWheel = true;
            }
            else
            {
                StationCalls.SetShown(drillPressFlowInfo, true);
                if (drillInfoBH is not null) drillInfoBH.drillPress = true;
            }
        }
    }

    private void PickUp(GameObject part)
    {
        objToMove = part;
        pickedUpAt = part.Transform.Position;
        movedObjIndex = TablePosIndex(pickedUpAt);
    }

    /// <summary>Share of the screen's height a press may miss a waiting part by and still take it.</summary>
    public const float PickSlack = 0.035f;

    /// <summary>
    /// The waiting part whose drawn box, widened by <see cref="PickSlack"/>, holds the finger (the nearest when several
    /// do): seen from the repair view a barrel lies a few pixels thick, dark on the dark mat.
    /// </summary>
    private GameObject? WaitingPartNear(Vector2 finger)
    {
        if (WorkshopCamera is not { } c || Array.TrueForAll(repairPosFree, id => id == -1)) return null;
        float slack = PickSlack * Screen.Height;
        GameObject? best = null;
        float bestDistance = float.MaxValue;
        foreach (var part in Runtime.FindObjectsOfType<GunElement>())
        {
            if (!part.outsideTable || !JobEnd.IsJobCopy(part) || objIsAlreadyRepaired(part.ID)) continue;
            if (TablePosIndex(part.Transform.Position) < 0 || part.GetComponent<Gunsmith.Platform.Graphics.MeshRenderer>() is not { } shape) continue;
            var b = shape.WorldBounds;
            float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
            for (int k = 0; k < 8; k++)
            {
                var s = c.WorldToScreenPoint(new Vector3((k & 1) == 0 ? b.Min.X : b.Max.X, (k & 2) == 0 ? b.Min.Y : b.Max.Y, (k & 4) == 0 ? b.Min.Z : b.Max.Z));
                x0 = MathF.Min(x0, s.X); x1 = MathF.Max(x1, s.X); y0 = MathF.Min(y0, s.Y); y1 = MathF.Max(y1, s.Y);
            }
            float dx = MathF.Max(0f, MathF.Max(x0 - finger.X, finger.X - x1)), dy = MathF.Max(0f, MathF.Max(y0 - finger.Y, finger.Y - y1));
            float distance = MathF.Sqrt(dx * dx + dy * dy);
            if (distance <= slack && distance < bestDistance) (best, bestDistance) = (part.GameObject, distance);
        }
        return best;
    }

    /// <summary>The vise that holds <paramref name="part"/> in its slot, or null when the part is in none.</summary>
    private GameObject? ViseHolding(GameObject part)
    {
        int slot = -1;
        for (int k = 0; k < repairElements.Length && slot < 0; k++)
            if (repairElements[k]?.element == part) slot = k;
        if (slot < 0) return null;
        foreach (var viseObject in Runtime.FindGameObjectsWithTag(Tags.Vise))
            if (viseObject.GetComponent<ViseBehavoir>() is { } vise && vise.repairedElement == slot) return viseObject;
        return null;
    }

    /// <summary>The plate under the drill's vise while its part is still being repaired (or none is clamped); else null.</summary>
    private GameObject? PlateUnder(GameObject viseObject)
    {
        if (viseObject.GetComponent<ViseBehavoir>() is not { repairedElement: 0 }) return null;
        if (repairElements[0] is { repairDone: true }) return null;
        return viseObject.Transform.Parent?.GameObject is { Tag: Tags.DrillPlate } plate ? plate : null;
    }

    private void TapVise(GameObject viseObject)
    {
        var vise = viseObject.GetComponent<ViseBehavoir>();
        if (vise is null || (uint)vise.repairedElement >= (uint)repairElements.Length) return;
        var slot = repairElements[vise.repairedElement];
        if (slot is null) return;
        if (!slot.repairDone) StationCalls.ShowMessage(textInformations[0]);
        else if (vise.repairedElement != 0 && repairWorks) StationCalls.ShowMessage(textInformations[1]);
        else viseObject.SendMessage(Messages.Press);
    }

    private void Ended()
    {
        if (Cast(ReleaseRay, out var hit) && hit.Tag == Tags.DrillWheel) RaiseDrill();
        if (objToMove is { IsAlive: true } held)
        {
            if (held.Tag == Tags.DrillPlate && pressedDrillVise && Vector3.Distance(held.Transform.Position, pickedUpAt) < TapSlack)
            {
                if (repairElements[0] is { repairDone: false }) StationCalls.ShowMessage(textInformations[0]);
            }
            else if (held.Tag == Tags.DrillPlate && StationCalls.MissionId(missionBH) == 1) StationCalls.TutorialOnce(tutorial, 26);
            if (held.Tag == Tags.GunElement) PutBack(held);
        }
        objToMove = null;
        pressedDrillVise = false;
        if (drilling) RaiseDrill();
    }

    // A part picked up from no waiting place goes back where it was picked up rather than being left in the air.
    private void PutBack(GameObject held)
    {
        held.Transform.Position = (uint)movedObjIndex < (uint)repairPos.Length ? repairPos[movedObjIndex] : pickedUpAt;
    }

    private void RaiseDrill()
    {
        drillWheelAnim?.SetBool(MoveDown, false);
        drillWheel = false;
    }
}
