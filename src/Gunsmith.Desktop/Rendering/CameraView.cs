using System.Numerics;
using Camera = Gunsmith.Platform.Graphics.Camera;

namespace Gunsmith.Desktop.Rendering;

/// <summary>A camera's pose and matrices for one frame (row-vector System.Numerics form).</summary>
public readonly record struct CameraView(Vector3 Position, Quaternion Rotation, Matrix4x4 View, Matrix4x4 Projection)
{
    /// <summary>Engine-space right and up of the camera, for billboards.</summary>
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public static CameraView Of(Camera cam, float aspect)
    {
        var pos = cam.Transform.Position;
        var rot = cam.Transform.Rotation;
        return new CameraView(pos, rot, ViewMatrices.View(pos, rot),
            ViewMatrices.Perspective(cam.fieldOfView, aspect, cam.nearClipPlane, cam.farClipPlane));
    }
}
