using System.Numerics;
using Gunsmith.Cameras;
using Gunsmith.Platform;

namespace Gunsmith.Scenes;

/// <summary>
/// The bench's own camera travel, standing in for the workshop's director: glides between the gun viewpoint and the
/// table viewpoint as the table switch says, and keeps looking at the gun view's current look-at point, so the
/// focus button works here too. While it travels the bench's touch handling waits, as in the workshop.
/// </summary>
internal sealed class BenchCamera : Component
{
    public Vector3 gunPos;
    public Vector3 tablePos;
    public Vector3 tableLookAt;

    /// <summary>Travel speed in world units per second.</summary>
    public float speed = 2.5f;

    /// <summary>How quickly the view turns toward its look-at point (fraction per second, before clamping).</summary>
    public float turnRate = 8f;

    private CameraMove? move;
    private bool wasOnTable;

    protected override void Start()
    {
        move = GetComponent<CameraMove>();
        wasOnTable = move?.onTable ?? false;
    }

    protected override void Update()
    {
        if (move is null) return;
        bool onTable = move.onTable;
        if (onTable != wasOnTable)
        {
            wasOnTable = onTable;
            move.onPosision = false;
        }
        var (pos, look) = onTable ? (tablePos, tableLookAt) : (gunPos, move.lookAtGunMain);
        float dt = Time.UnscaledDeltaTime;
        Transform.Position = MathUtil.MoveTowards(Transform.Position, pos, speed * dt);
        var dir = look - Transform.Position;
        if (dir.LengthSquared() > 1e-8f)
        {
            var want = MathUtil.LookRotation(dir);
            var turned = MathUtil.Slerp(Transform.Rotation, want, dt * turnRate);
            bool near = Vector3.Distance(Transform.Position, pos) < 1e-3f;
            // On arrival the view settles exactly, so the gun and table rays start from a still camera.
            bool settled = near && MathUtil.Angle(turned, want) < 0.5f;
            Transform.Rotation = settled ? want : turned;
            if (settled) move.onPosision = true;
        }
    }
}
