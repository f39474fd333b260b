using System.Numerics;
using Gunsmith.Cameras;
using Gunsmith.Stations;
using Gunsmith.Tutorial;

namespace Gunsmith.Scenes.Workshop;

/// <summary>The sink's two states: the view of the timed wash, and the lower scrubbing view of the mini-games mode.</summary>
public sealed class SinkStop(bool miniGames) : ICameraStop
{
    private Sink? sink;

    public void Step(CameraMove m)
    {
        var (pos, look) = Viewpoint(m);
        if (!m.Arrived(pos, look)) return;
        var s = FindSink(m);
        if (m.MissionId == 4 && (miniGames || s is not { cleanDone: true })) m.ShowTutorial(TutorialPictures.SinkArrival);
        // The half-turn button belongs to scrubbing a part that is still dirty.
        CameraMove.SetShown(m.rotateSinkEl, miniGames && s is { elementSet: true, cleanDone: false });
        m.Settle();
    }

    private Sink? FindSink(CameraMove m)
    {
        if (sink is not { IsAlive: true }) sink = m.Runtime.FindWithTag(Tags.Sink)?.GetComponent<Sink>();
        return sink;
    }

    private (Vector3 Pos, Vector3 Look) Viewpoint(CameraMove m) => miniGames ? (m.clearPosGame, m.clearLookAtGame) : (m.clearPos, m.clearLookAt);
}
