using Gunsmith.Platform;
using Gunsmith.Platform.Input;
using Gunsmith.Platform.UI;

namespace Gunsmith.Cameras;

/// <summary>Tab presses the next view button on show (Shift+Tab the one before), as a click on it would.</summary>
public sealed class ViewKeys : Component
{
    protected override void Update()
    {
        int step = Input.KeyPressed(KeyActions.NextView) ? 1 : Input.KeyPressed(KeyActions.PreviousView) ? -1 : 0;
        if (step == 0) return;
        var move = GetComponent<CameraMove>();
        var buttons = GetComponent<CameraButtonScript>();
        // The intro has no views yet; a tutorial card waits for its own click first.
        if (move is null || move.cameraState < 0 || buttons?.cameraButtons is not { ActiveInHierarchy: true } bar) return;
        if (GetComponent<Tutorial.TutorialUI>()?.tutorialButton is { ActiveInHierarchy: true }) return;
        Next(bar, step)?.Press();
    }

    /// <summary>The view button <paramref name="step"/> places on from the current view's (the red one), among those on show.</summary>
    public static Button? Next(GameObject bar, int step)
    {
        var shown = new List<Button>();
        int current = -1;
        for (int k = 0; k < bar.Transform.ChildCount; k++)
        {
            var go = bar.Transform.GetChild(k).GameObject;
            if (!go.ActiveSelf || go.GetComponent<Button>() is not { interactable: true } b) continue;
            if (go.GetComponent<Image>() is { } img && img.color == CameraButtonScript.CurrentView) current = shown.Count;
            shown.Add(b);
        }
        if (shown.Count == 0) return null;
        int next = current < 0 ? (step > 0 ? 0 : shown.Count - 1) : ((current + step) % shown.Count + shown.Count) % shown.Count;
        return shown[next];
    }
}
