using System.Numerics;
using Gunsmith.Platform;
using Gunsmith.Platform.Input;
using Gunsmith.Platform.UI;

namespace Gunsmith.Range;

public sealed partial class Shooting : ITiltAim
{
    bool ITiltAim.AimsByTilt => IsActiveAndEnabled && !reloading && !gyroEnabled;

    float ITiltAim.TiltGain => viewfinderSpeed;

    float ITiltAim.TiltOffset => yOffset;

    // Camera attitude from the gyroscope: device space to the game's space.
    private static readonly Quaternion GyroPre = new(0.5f, 0.5f, -0.5f, 0.5f);
    private static readonly Quaternion GyroPost = new(0f, 0f, 1f, 0f);

    /// <summary>The viewfinder's point on the screen in pixels, origin bottom-left.</summary>
    public Vector2 ViewfinderScreenPoint =>
        viefinder?.GetComponent<RectTransform>() is { } rt ? rt.ScreenPosition : new Vector2(Screen.Width * 0.5f, Screen.Height * 0.5f);

    private void Aim()
    {
        var cam = Runtime.MainCamera;
        if (gyroEnabled && gyro is not null)
        {
            if (cam is not null) cam.Transform.Rotation = GyroPre * gyro.attitude * GyroPost;
        }
        else
        {
            MoveViewfinder(Input.acceleration);
        }
        if (gun is not { IsAlive: true } || cam is null) return;
        var target = cam.ScreenToWorldPoint(new Vector3(ViewfinderScreenPoint, AimDepth));
        gun.Transform.LookAt(target);
        if (GunScript is { } g) gun.Transform.LocalRotation *= MathUtil.Euler(g.shootingRotationOffset);
        MagazineLabel();
    }

    /// <summary>Tilt moves the viewfinder at a pace per frame; it stays on the screen, whatever the sensor reads.</summary>
    private void MoveViewfinder(Vector3 acceleration)
    {
        if (viefinder?.GetComponent<RectTransform>() is not { } rt) return;
        var step = new Vector2(acceleration.X, -acceleration.Z - yOffset) * viewfinderSpeed;
        if (!float.IsFinite(step.X) || !float.IsFinite(step.Y)) return;
        rt.ScreenPosition = ClampToScreen(rt.ScreenPosition + step);
    }

    /// <summary>A screen point kept inside the screen rectangle.</summary>
    public Vector2 ClampToScreen(Vector2 point) =>
        Vector2.Clamp(point, Vector2.Zero, new Vector2(Math.Max(Screen.Width, 1), Math.Max(Screen.Height, 1)));

    private void MagazineLabel() => labels.SetPair(ammoText, "Gun ammo: ", ammo, "/", GunScript?.cartridgeSize ?? 0);
}
