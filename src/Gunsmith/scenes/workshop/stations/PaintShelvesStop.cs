/*
 * Each step carries the camera towards the paint shelves, then settles it on arrival.
 */
using Gunsmith.Cameras;
using Gunsmith.Tutorial;

namespace Gunsmith.Scenes.Workshop;

/// <summary>The paint shelves state.</summary>
public sealed class PaintShelvesStop : ICameraStop
{
    public void Step(CameraMove m)
    {
        // Travel stays true while the flight is under way.
        if (m.Travel(m.paintShelvesPos, m.paintShelvesLookAt)) return;
        m.Settle();
        if (m.MissionId == 1) m.ShowTutorial(TutorialPictures.PaintShelvesArrival);
    }
}
