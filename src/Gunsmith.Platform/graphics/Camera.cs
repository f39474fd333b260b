using System.Numerics;
using Gunsmith.Platform.Physics;

namespace Gunsmith.Platform.Graphics;

/// <summary>A perspective camera looking along its transform's forward; screen points are pixels from the bottom-left.</summary>
public sealed class Camera : Component
{
    /// <summary>The tag of the camera the scene renders through (<see cref="GameRuntime.MainCamera"/>).</summary>
    public const string MainCameraTag = "MainCamera";

    /// <summary>Vertical field of view in degrees.</summary>
    public float fieldOfView = 60f;

    public float nearClipPlane = 0.05f;

    public float farClipPlane = 500f;

    public Color backgroundColor = new(0.1f, 0.1f, 0.12f, 1f);

    public float aspect => Screen.Aspect;

    public int pixelWidth => Math.Max(1, Screen.Width);

    public int pixelHeight => Math.Max(1, Screen.Height);

    private float TanHalf => MathF.Tan(Math.Clamp(fieldOfView, 0.01f, 179f) * 0.5f * MathUtil.Deg2Rad);

    /// <summary>The ray from the camera through a screen point.</summary>
    public Ray ScreenPointToRay(Vector2 screenPoint) => new(Transform.Position, Transform.TransformDirection(LocalDirection(screenPoint)));

    public Ray ScreenPointToRay(Vector3 screenPoint) => ScreenPointToRay(new Vector2(screenPoint.X, screenPoint.Y));

    /// <summary>The world point under screen point (x, y) at <c>z</c> units in front of the camera along its forward axis.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screenPoint)
    {
        var local = LocalDirection(new Vector2(screenPoint.X, screenPoint.Y)) * screenPoint.Z;
        return Transform.Position + Transform.TransformDirection(local);
    }

    /// <summary>Pixels from the bottom-left in x and y, and the depth in front of the camera in z.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var local = Transform.InverseTransformDirection(world - Transform.Position);
        float z = local.Z;
        float safeZ = MathF.Abs(z) < 1e-6f ? 1e-6f : z;
        float ndcX = local.X / (safeZ * TanHalf * aspect);
        float ndcY = local.Y / (safeZ * TanHalf);
        return new Vector3((ndcX + 1f) * 0.5f * pixelWidth, (ndcY + 1f) * 0.5f * pixelHeight, z);
    }

    /// <summary>View-space direction (z = 1) through a screen point.</summary>
    private Vector3 LocalDirection(Vector2 screenPoint)
    {
        float ndcX = screenPoint.X / pixelWidth * 2f - 1f;
        float ndcY = screenPoint.Y / pixelHeight * 2f - 1f;
        return new Vector3(ndcX * TanHalf * aspect, ndcY * TanHalf, 1f);
    }
}
