using System.Numerics;
using Gunsmith.Cameras;
using Gunsmith.Tutorial;

namespace Gunsmith.Scenes.Workshop;

/// <summary>The sink's two states: the scrubbing view, and the lower view of the mini-games mode.</summary>
public sealed class SinkStop(bool miniGames) : ICameraStop
{
    public void Step(CameraMove m)
    {
        var (pos, look) = Viewpoint(m);
        if (!m.Arrived(pos, look)) return;
        if (m.MissionId == 4 && (miniGames || !SinkCleanDone())) m.ShowTutorial(TutorialPictures.SinkArrival);
        m.onPosision = true;
    }

    /// <summary>The sink reports whether its part is clean; until it is built, nothing is ever clean there.</summary>
    private static bool SinkCleanDone() => false;

    private (Vector3 Pos, Vector3 Look) Viewpoint(CameraMove m) => miniGames ? (m.clearPosGame, m.clearLookAtGame) : (m.clearPos, m.clearLookAt);
}
