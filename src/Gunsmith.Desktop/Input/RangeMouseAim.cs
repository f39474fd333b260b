using System.Numerics;
using Gunsmith.Platform;
using Gunsmith.Platform.Input;

namespace Gunsmith.Desktop.Input;

/// <summary>
/// The desktop's phone held up at the range: the virtual device stands upright, so the up and down keys tip it both
/// ways, and moving the mouse over the open view tilts it just enough that the viewfinder runs to the pointer.
/// </summary>
/// <remarks>
/// The range moves its viewfinder by the tilt once a frame, so the tilt for one frame is the distance to the pointer
/// over the range's gain. Keys take over again as soon as one is pressed; the pointer over a button does not aim.
/// </remarks>
public sealed class RangeMouseAim : IInputSource
{
    /// <summary>Furthest the viewfinder runs in one frame, in pixels, so a flick of the mouse still reads as a sweep.</summary>
    public const float MaxStepPixels = 90f;

    private readonly IInputSource inner;
    private readonly GameRuntime runtime;
    private readonly Func<Vector2> keyTilt;
    private ITiltAim? range;
    private DeviceSample sample;
    private Vector2 lastPointer = new(float.NaN);
    private bool following;

    public RangeMouseAim(IInputSource inner, GameRuntime runtime, Func<Vector2> keyTilt)
    {
        this.inner = inner;
        this.runtime = runtime;
        this.keyTilt = keyTilt;
    }

    /// <summary>The mouse follows the pointer (until a tilt key is pressed).</summary>
    public bool Following => following;

    /// <summary>Takes this frame's mouse and keys; call once before the runtime's tick.</summary>
    public void Feed(DeviceSample s) => sample = s;

    public void Poll(InputFrame frame)
    {
        inner.Poll(frame);
        var tilt = keyTilt();
        // Upright: gravity down the device's y; tipping back and forth swings z either way about zero.
        frame.Acceleration = new Vector3(tilt.X, -MathF.Sqrt(MathF.Max(0f, 1f - tilt.LengthSquared())), -tilt.Y);

        var pointer = new Vector2(sample.Mouse.X, Math.Max(sample.ScreenHeight, 1) - sample.Mouse.Y);
        bool moved = !float.IsNaN(lastPointer.X) && Vector2.DistanceSquared(pointer, lastPointer) > 0.25f;
        lastPointer = pointer;
        if (sample.TiltKeys != Vector2.Zero) following = false;
        if (Aiming() is not { } aim)
        {
            following = false;
            return;
        }
        bool overButton = runtime.Ui.IsPointerOverWidget(pointer);
        if (moved && !overButton && sample.TiltKeys == Vector2.Zero) following = true;
        if (!following || overButton || aim.TiltGain <= 0f) return;

        var step = pointer - aim.ViewfinderScreenPoint;
        if (step.LengthSquared() > MaxStepPixels * MaxStepPixels) step = Vector2.Normalize(step) * MaxStepPixels;
        step /= aim.TiltGain;
        frame.Acceleration = new Vector3(step.X, frame.Acceleration.Y, -(step.Y + aim.TiltOffset));
    }

    // The range when it is on screen and aiming by tilt; null otherwise.
    private ITiltAim? Aiming()
    {
        if (range is not Component { IsAlive: true }) range = runtime.FindObjectOfType<ITiltAim>(includeInactive: true);
        return range is { AimsByTilt: true } ? range : null;
    }
}
