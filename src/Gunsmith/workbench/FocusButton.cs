using Gunsmith.Cameras;
using Gunsmith.Platform;
using Gunsmith.Platform.Input;
using Gunsmith.Platform.UI;

namespace Gunsmith.Workbench;

/// <summary>
/// Lets the player pick a point for the gun view to look at: switched on, the next tap on an object picks it and
/// the look-at point follows that object while the player touches the screen.
/// </summary>
public class FocusButton : Component
{
    /// <summary>Focus mode is on: the next tap picks a focus point.</summary>
    public bool readyToFocus;

    /// <summary>A focus object has been picked.</summary>
    public bool focused;

    private GameObject? focusedObj;
    private Touch touch;

    private CameraMove? Director => Runtime.MainCamera?.GetComponent<CameraMove>();

    /// <summary>The picked object, while one is.</summary>
    public GameObject? FocusedObject => focusedObj;

    protected override void Update()
    {
        if (Input.touchCount == 0) return;
        touch = Input.GetTouch(0);
        if (!readyToFocus) return;
        var director = Director;
        if (focused)
        {
            if (focusedObj is { IsAlive: true } && director is not null) director.lookAtGunMain = focusedObj.Transform.Position;
            SetColor(Color.red);
            return;
        }
        if (touch.Phase != TouchPhase.Began) return;
        var cam = Runtime.MainCamera;
        if (cam is null || !Physics.Raycast(cam.ScreenPointToRay(touch.Position), out var hit)) return;
        focusedObj = hit.GameObject;
        if (director is not null) director.lookAtGunMain = focusedObj.Transform.Position;
        focused = true;
    }

    /// <summary>Switches focus mode on (black) or off (white, the default look-at point back).</summary>
    public void Focus()
    {
        readyToFocus = !readyToFocus;
        if (readyToFocus)
        {
            SetColor(Color.black);
            return;
        }
        focused = false;
        var director = Director;
        if (director is not null) director.lookAtGunMain = director.lookAtGun;
        SetColor(Color.white);
    }

    private void SetColor(Color c)
    {
        var image = GetComponent<Image>();
        if (image is not null) image.color = c;
    }
}
