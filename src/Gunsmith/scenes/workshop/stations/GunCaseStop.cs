using Gunsmith.Cameras;
using Gunsmith.Tutorial;

namespace Gunsmith.Scenes.Workshop;

/// <summary>The gun case state: the hints for opening the case and laying the gun back.</summary>
public sealed class GunCaseStop : ICameraStop
{
    public void Step(CameraMove m)
    {
        if (!m.Arrived(m.metalBoxPos, m.metalBoxLookAt)) return;
        if (m.MissionId == 1) m.ShowTutorial(TutorialPictures.GunCaseArrival);
        if (m.GunCase is { removed: false } && m.MissionId == -1) m.ShowTutorial(TutorialPictures.GunCaseClosed);
        m.onPosision = true;
    }
}
