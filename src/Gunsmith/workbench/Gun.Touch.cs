using System.Numerics;
using Gunsmith.Platform;
using Gunsmith.Platform.Input;
using Gunsmith.Platform.Physics;

namespace Gunsmith.Workbench;

/// <summary>Touch handling of the bench: the gun view, the table view and the close-up of a table copy.</summary>
public partial class Gun
{
    /// <summary>Seconds a finger must rest on a part before it comes off or goes back.</summary>
    public const float HoldSeconds = PressHold.Seconds;


    private const float GunRayLength = 5f;
    private const float TableRayLength = 2f;
    private const float TurnScale = 0.02f;

    private Vector2 keptGunTurn;
    private bool gunTurnKept;

    protected override void Update()
    {
        RefreshReferences();
        var move = camMove;
        if (move is null) return;
        // A hold belongs to the one finger that began it: another finger, or none (lifted over a button, say), ends it.
        if (removing && Input.touchCount != 1) EndHold();
        if (Input.touchCount > 0 && IsOverUi(Input.GetTouch(0))) return;
        if (move.cameraState != CameraStates.Workbench) return;
        if (move.onTable) TableUpdate(move.onPosision);
        else GunViewUpdate(move.onPosision);
    }

    private void TableUpdate(bool arrived)
    {
        // The assembled gun is hidden and inert while the camera looks at the table.
        switchGunPartsComponents(false);
        if (!arrived) return;
        if (!itemZoomed)
        {
            Selection();
            return;
        }
        if (painting)
        {
            // Two fingers (the right mouse button) turn the part between strokes; one sprays.
            if (Input.touchCount == 2)
            {
                StopSpray(zoomed: true);
                TurnTwoFingers();
                ZoomedTail();
            }
            else if (Input.touchCount > 0) PaintStroke(Input.GetTouch(0), zoomed: true);
            return;
        }
        if (Input.touchCount == 2) Pinch(0.2f, 1.2f);
        else if (Input.touchCount == 1 && Input.GetTouch(0).Phase == TouchPhase.Moved) Turn(Input.GetTouch(0));
        ZoomedTail();
    }

    private void GunViewUpdate(bool arrived)
    {
        RestoreGunTurn();
        if (!arrived)
        {
            if (Input.touchCount > 0) touch = Input.GetTouch(0);
            return;
        }
        if (Input.touchCount == 2)
        {
            Pinch(1f, 3f);
            if (painting)
            {
                StopSpray(zoomed: false);
                TurnTwoFingers();
            }
        }
        else if (Input.touchCount == 1)
        {
            touch = Input.GetTouch(0);
            if (painting) PaintStroke(touch, zoomed: false);
            else
            {
                if (touch.Phase == TouchPhase.Moved) Turn(touch);
                HoldOnPart();
            }
        }
        GunTail();
    }

    private void Turn(Touch t)
    {
        xDeg += t.DeltaPosition.X * xSpeed * TurnScale;
        yDeg += t.DeltaPosition.Y * ySpeed * TurnScale;
    }

    // A close-up copy starts at the gun's turn and is turned with the same angles; the gun gets its own back when the
    // view returns to it, so turning a part over to paint its far side does not stand the whole gun on end.
    private void KeepGunTurn()
    {
        if (gunTurnKept) return;
        keptGunTurn = new Vector2(xDeg, yDeg);
        gunTurnKept = true;
    }

    private void RestoreGunTurn()
    {
        if (!gunTurnKept) return;
        (xDeg, yDeg) = (keptGunTurn.X, keptGunTurn.Y);
        gunTurnKept = false;
    }

    // Two fingers moving together turn as one would: by their mean movement.
    private void TurnTwoFingers()
    {
        var a = Input.GetTouch(0).DeltaPosition;
        var b = Input.GetTouch(1).DeltaPosition;
        var mean = (a + b) / 2f;
        xDeg += mean.X * xSpeed * TurnScale;
        yDeg += mean.Y * ySpeed * TurnScale;
    }

    private void Pinch(float low, float high)
    {
        touchZero = Input.GetTouch(0);
        touchOne = Input.GetTouch(1);
        touchZeroPrevPos = touchZero.Position - touchZero.DeltaPosition;
        touchOnePrevPos = touchOne.Position - touchOne.DeltaPosition;
        prevTouchDeltaMag = (touchZeroPrevPos - touchOnePrevPos).Length();
        touchDeltaMag = (touchZero.Position - touchOne.Position).Length();
        deltaMagnitudeDiff = prevTouchDeltaMag - touchDeltaMag;
        scaleFactor = Math.Clamp(scaleFactor - deltaMagnitudeDiff * speed, low, high);
    }

    private float SmoothingStep => Math.Clamp(Time.DeltaTime * zoomDampening, 0f, 1f);

    private void GunTail()
    {
        yDeg = ClampAngle(yDeg, yMinLimit, yMaxLimit);
        desiredRotation = Kind.TiltsAboutZ ? MathUtil.Euler(0, xDeg, yDeg) : MathUtil.Euler(yDeg, xDeg, 0);
        currentRotation = Transform.Rotation;
        rotation = Quaternion.Lerp(currentRotation, desiredRotation, SmoothingStep);
        Transform.Rotation = rotation;
        Transform.LocalScale = originalScale * scaleFactor;
    }

    private void ZoomedTail()
    {
        yDeg = ClampAngle(yDeg, yMinLimit, 180);
        desiredRotation = MathUtil.Euler(0, xDeg, yDeg);
        var selected = hitGunEl;
        if (selected is not { IsAlive: true }) return;
        currentRotation = selected.Transform.Rotation;
        rotation = Quaternion.Lerp(currentRotation, desiredRotation, SmoothingStep);
        selected.Transform.Rotation = rotation;
        selected.Transform.LocalScale = originalScale * scaleFactor;
    }

    private bool CastFromCamera(Vector2 screenPoint, float length, out RaycastHit hit)
    {
        hit = default;
        var cam = Runtime.MainCamera;
        return cam is not null && Physics.Raycast(cam.ScreenPointToRay(screenPoint), out hit, length);
    }

    private void Selection()
    {
        if (Input.touchCount == 0) return;
        var t = Input.GetTouch(0);
        if (t.Phase != TouchPhase.Began) return;
        if (!CastFromCamera(t.Position, TableRayLength, out var hit)) return;
        hitGunEl = hit.GameObject.GetComponent<GunElement>();
        if (hitGunEl is null || hitGunEl.outsideTable) return;
        currentTableItem = hitGunEl.ID;
        if (infoPanel is not null)
        {
            infoPanel.SetActive(true);
            if (infoPanelScript is not null) infoPanelScript.elementObject = hit.GameObject;
        }
        FillInfoPanel(hitGunEl);
        KeepGunTurn();
        itemZoomed = true;
        if (table is not null) hitGunEl.targetPos = table.zoomedItemPos;
        if (InMission(1)) TutorialOnce(7);
    }

    /// <summary>The repair cost as the info panels print it: the whole coins the repair will take ("18,000 coins").</summary>
    public static string CostText(float cost) => NumberText.Coins(cost) + " coins";

    private void HoldOnPart()
    {
        if (touch.Phase == TouchPhase.Began && CastFromCamera(touch.Position, GunRayLength, out var hit) && hit.Tag == Tags.GunElement)
        {
            timeToRemove = 0f;
            removing = true;
            objToRemove = hit.GameObject;
            Log.Debug("hold on " + objToRemove.Name);
            fillRemoveBarrel?.SetActive(true);
        }
        // A touch the system cancels is not a lifted finger.
        if (touch.Phase == TouchPhase.Ended) EndHold();
        if (!removing) return;
        ShowScrewdriver();
        timeToRemove += Time.UnscaledDeltaTime;
        SetFillAmount(PressHold.RingFill(timeToRemove));
        PlaceFill(PressHold.RingPoint(touch.Position, Screen.Height));
        if (!PressHold.IsComplete(timeToRemove)) return;
        timeToRemove = 0f;
        var target = objToRemove;
        if (target is { IsAlive: true })
        {
            target.SendMessage(Messages.Press);
            if (target.Name.Contains("barrel", StringComparison.Ordinal) && InMission(1)) TutorialOnce(5);
        }
        removing = false;
        screwdriver?.SetActive(false);
        fillRemoveBarrel?.SetActive(false);
    }

    private void EndHold()
    {
        timeToRemove = 0f;
        removing = false;
        objToRemove = null;
        fillRemoveBarrel?.SetActive(false);
        screwdriver?.SetActive(false);
    }

    private void ShowScrewdriver()
    {
        var cam = Runtime.MainCamera;
        if (cam is null) return;
        if (screwdriver is not { IsAlive: true })
        {
            var template = Resources.Load<GameObject>("Screwdriver");
            if (template is null) return;
            screwdriver = Runtime.Instantiate(template);
        }
        screwdriver.SetActive(true);
        var p = cam.ScreenToWorldPoint(new Vector3(touch.Position.X, touch.Position.Y, 1f));
        screwdriver.Transform.Position = p + new Vector3(0, 0, 0.05f);
    }
}
