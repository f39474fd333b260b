using System.Globalization;
using System.Numerics;
using Gunsmith.Cameras;
using Gunsmith.Platform;
using Gunsmith.Platform.Input;
using Gunsmith.Platform.UI;
using Gunsmith.Workbench;

namespace Gunsmith.Stations;

/// <summary>
/// The paint shelves: holding a finger on a can for two seconds adds 50 ml of its colour while the stock is below
/// 150; a clipboard lists the stock of every colour.
/// </summary>
public sealed class PaintShelves : Component
{
    /// <summary>Where the clipboard's stock list is drawn: the clip of the board on the shelves.</summary>
    public static Vector3 ClipboardAnchor => PinnedLayout.ClipboardAnchor;

    /// <summary>A can adds paint only while its colour's stock is below this.</summary>
    public const int RefillCap = 150;

    /// <summary>Millilitres one full hold adds.</summary>
    public const int RefillAmount = 50;

    /// <summary>What a paint can says under the mouse: its colour and what a hold on it does.</summary>
    public static string CanHint(int paintId) =>
        PaintPalette.NameOf(paintId) + "hold 2 s to add " + RefillAmount + " ml (up to " + RefillCap + " ml)";

    private const float RayLength = 5f;

    public CameraMove? camMove;
    public PaintValues? paintVal;

    /// <summary>The radial fill image that follows the finger while a can is held.</summary>
    public GameObject? fillRemoveBarrel;

    public Touch touch;

    /// <summary>The can being held.</summary>
    public GameObject? objToMove;

    /// <summary>A can is held.</summary>
    public bool boxFill;

    /// <summary>Seconds the can has been held in the current cycle.</summary>
    public float timeToRemove;

    /// <summary>Panel with five labels, children 0..4, one per colour id.</summary>
    public GameObject? clipboardUI;

    /// <summary>The button that leaves the shelves.</summary>
    public GameObject? cancelButton;

    /// <summary>The line by the hold ring that says a held can's colour is already full; optional.</summary>
    public Text? fullText;

    /// <summary>What the shelf says while a can of a full colour is held.</summary>
    public static string FullLine => "Full: " + RefillCap + " ml";

    private PaintID? heldCan;
    private readonly int[] shownStock = [-1, -1, -1, -1, -1];

    /// <summary>How many times a hold has added paint; the can's sound follows it.</summary>
    public int Refills { get; private set; }

    protected override void Update()
    {
        if (camMove is not { cameraState: PaintingBehavior.ShelvesState } move)
        {
            // Left by a view button rather than "Back": the shelves' controls go away all the same.
            if (clipboardUI is { ActiveSelf: true } || cancelButton is { ActiveSelf: true } || boxFill) PutAway();
            return;
        }
        if (!move.onPosision) return;
        if (paintVal is not { IsAlive: true }) paintVal = Runtime.MainCamera?.GetComponent<PaintValues>();
        if (Input.touchCount == 0 || !Runtime.Ui.IsPointerOverGameObject(Input.GetTouch(0).FingerId))
        {
            if (cancelButton is { ActiveSelf: false }) cancelButton.SetActive(true);
            if (Input.touchCount > 0) ReadTouch();
        }
        if (boxFill) Hold();
        ShowFull();
        ShowClipboard();
    }

    private void ReadTouch()
    {
        touch = Input.GetTouch(0);
        if (touch.Phase == TouchPhase.Began && Runtime.MainCamera is { } cam
            && Physics.Raycast(cam.ScreenPointToRay(touch.Position), out var hit, RayLength)
            && hit.GameObject.GetComponent<PaintID>() is { } can)
        {
            // Only a can starts a hold: the shelf boards, the wall and the clipboard are not paint.
            objToMove = hit.GameObject;
            heldCan = can;
            boxFill = true;
            timeToRemove = 0f;
            fillRemoveBarrel?.SetActive(true);
        }
        if (touch.Phase == TouchPhase.Ended) Release();
    }

    private void Hold()
    {
        timeToRemove += Time.UnscaledDeltaTime;
        if (fillRemoveBarrel is { IsAlive: true } fill)
        {
            if (fill.GetComponent<Image>() is { } img) img.fillAmount = PressHold.RingFill(timeToRemove);
            if (fill.GetComponent<RectTransform>() is { } rect) rect.ScreenPosition = PressHold.RingPoint(touch.Position, Screen.Height);
        }
        if (!PressHold.IsComplete(timeToRemove)) return;
        timeToRemove = 0f;
        var stockValues = paintVal?.paintValues;
        if (heldCan is not { IsAlive: true } can || stockValues is null || (uint)can.paintID >= (uint)stockValues.Length) return;
        if (stockValues[can.paintID] >= RefillCap) return;
        stockValues[can.paintID] += RefillAmount;
        Refills++;
    }

    // A hold on a can whose colour is at the cap adds nothing: the shelf says so beside the finger.
    private void ShowFull()
    {
        if (fullText is null) return;
        var values = paintVal?.paintValues;
        bool full = HeldCan is { } can && values is not null && (uint)can.paintID < (uint)values.Length && values[can.paintID] >= RefillCap;
        // The line sits on its own pane: the pane is what shows and moves.
        var pane = fullText.Transform.Parent?.GameObject ?? fullText.GameObject;
        if (pane.ActiveSelf != full) pane.SetActive(full);
        if (!full) return;
        fullText.text = FullLine;
        if (pane.GetComponent<RectTransform>() is { } rect) rect.ScreenPosition = PressHold.RingPoint(touch.Position, Screen.Height) + new Vector2(0, Screen.Height * 0.08f);
    }

    /// <summary>Share of the current hold cycle done, 0..1; what the can's drain shows.</summary>
    public float HoldShare => boxFill ? Math.Clamp(PressHold.RingFill(timeToRemove), 0f, 1f) : 0f;

    /// <summary>The can being held, or null.</summary>
    public PaintID? HeldCan => boxFill && heldCan is { IsAlive: true } c ? c : null;

    private void Release()
    {
        boxFill = false;
        objToMove = null;
        heldCan = null;
        timeToRemove = 0f;
        fillRemoveBarrel?.SetActive(false);
    }

    private void ShowClipboard()
    {
        if (clipboardUI is null) return;
        if (!clipboardUI.ActiveSelf) clipboardUI.SetActive(true);
        var values = paintVal?.paintValues;
        for (int k = 0; k < PaintPalette.Count && k < clipboardUI.Transform.ChildCount; k++)
        {
            if (clipboardUI.Transform.GetChild(k).GameObject.GetComponent<Text>() is not { } label) continue;
            int amount = values is not null && k < values.Length ? values[k] : 0;
            if (amount == shownStock[k] && label.text.Length > 0) continue;
            shownStock[k] = amount;
            label.text = PaintPalette.NameOf(k) + amount.ToString(CultureInfo.InvariantCulture) + " ml";
        }
        if (Runtime.MainCamera is { } cam && clipboardUI.GetComponent<RectTransform>() is { } rect)
        {
            var p = cam.WorldToScreenPoint(ClipboardAnchor);
            rect.ScreenPosition = new Vector2(p.X, p.Y);
        }
    }

    /// <summary>The back button: returns to the workbench and puts the shelves' controls away.</summary>
    public void BackOnTable()
    {
        if (camMove is not null)
        {
            camMove.GoTo(CameraStates.Workbench);
        }
        PutAway();
    }

    private void PutAway()
    {
        (fullText?.Transform.Parent?.GameObject ?? fullText?.GameObject)?.SetActive(false);
        clipboardUI?.SetActive(false);
        cancelButton?.SetActive(false);
        boxFill = false;
        fillRemoveBarrel?.SetActive(false);
        timeToRemove = 0f;
        objToMove = null;
        heldCan = null;
    }
}
