using System.Numerics;
using Gunsmith.Cameras;
using Gunsmith.Tutorial;

namespace Gunsmith.Scenes.Workshop;

/// <summary>The gun case state: the hints for opening the case and laying the gun back.</summary>
/// <remarks>
/// A camera that starts facing away from the case (at the laptop) first turns towards the back of the room on its
/// way, so its half turn sweeps over the workshop rather than out through the open garage door.
/// </remarks>
public sealed class GunCaseStop : ICameraStop
{
    /// <summary>The turn is taken by way of the back of the room when the case lies more than this far round (degrees).</summary>
    public const float FarTurn = 100f;

    private bool travelling;
    private bool viaBack;

    public void Step(CameraMove m)
    {
        if (!m.onPosision && !travelling)
        {
            travelling = true;
            var toCase = m.metalBoxLookAt - m.Transform.Position;
            viaBack = Angle(m.Transform.Forward, toCase) > FarTurn;
        }
        if (viaBack)
        {
            if (m.Travel(WorkshopLayout.CaseWayPos, WorkshopLayout.CaseWayLookAt)) return;
            viaBack = false;
        }
        if (!m.Arrived(m.metalBoxPos, m.metalBoxLookAt)) return;
        travelling = false;
        if (m.MissionId == 1) m.ShowTutorial(TutorialPictures.GunCaseArrival);
        if (m.GunCase is { Removed: false } && m.MissionId == -1) m.ShowTutorial(TutorialPictures.GunCaseClosed);
        m.Settle();
    }

    private static float Angle(Vector3 a, Vector3 b)
    {
        a.Y = 0;
        b.Y = 0;
        if (a.LengthSquared() < 1e-8f || b.LengthSquared() < 1e-8f) return 0f;
        float cos = Vector3.Dot(Vector3.Normalize(a), Vector3.Normalize(b));
        return MathF.Acos(Math.Clamp(cos, -1f, 1f)) * 180f / MathF.PI;
    }
}
