using System.Numerics;

namespace Gunsmith.Desktop.Rendering;

/// <summary>
/// Camera matrices in System.Numerics' row-vector form. Engine space is left-handed (+Z forward); OpenGL's is
/// right-handed (-Z forward), so the view matrix ends with the one Z flip of the whole renderer.
/// </summary>
public static class ViewMatrices
{
    private static readonly Matrix4x4 FlipZ = Matrix4x4.CreateScale(1f, 1f, -1f);

    /// <summary>World to OpenGL eye space for a camera at <paramref name="position"/> turned by <paramref name="rotation"/>.</summary>
    public static Matrix4x4 View(Vector3 position, Quaternion rotation)
    {
        var cameraToWorld = Matrix4x4.CreateFromQuaternion(Quaternion.Normalize(rotation)) * Matrix4x4.CreateTranslation(position);
        Matrix4x4.Invert(cameraToWorld, out var worldToCamera);
        return worldToCamera * FlipZ;
    }

    /// <summary>OpenGL perspective (depth -1..1) for a vertical field of view in degrees; safe for any aspect.</summary>
    public static Matrix4x4 Perspective(float fovDegrees, float aspect, float near, float far)
    {
        float fov = Math.Clamp(fovDegrees, 1f, 179f) * MathF.PI / 180f;
        if (!float.IsFinite(aspect) || aspect <= 1e-4f) aspect = 1f;
        near = Math.Max(near, 1e-3f);
        far = Math.Max(far, near * 2f);
        float f = 1f / MathF.Tan(fov / 2f);
        return new Matrix4x4(
            f / aspect, 0, 0, 0,
            0, f, 0, 0,
            0, 0, (far + near) / (near - far), -1,
            0, 0, 2f * far * near / (near - far), 0);
    }

    /// <summary>Normalised device coordinates of a world point, for checks and picking overlays.</summary>
    public static Vector3 Project(Vector3 world, Matrix4x4 view, Matrix4x4 projection)
    {
        var clip = Vector4.Transform(new Vector4(world, 1f), view * projection);
        float w = MathF.Abs(clip.W) < 1e-9f ? 1e-9f : clip.W;
        return new Vector3(clip.X / w, clip.Y / w, clip.Z / w);
    }
}
