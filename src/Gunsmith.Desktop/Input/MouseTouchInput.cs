using System.Numerics;
using Gunsmith.Platform.Input;

namespace Gunsmith.Desktop.Input;

/// <summary>
/// Turns mouse and keys into the touches and sensors of a phone: left button is finger 0, the wheel a pinch of two
/// fingers, right drag a two-finger drag, arrows/WASD tilt the device, Space holds fire and Esc goes back.
/// </summary>
public sealed class MouseTouchInput : IInputSource
{
    /// <summary>Distance between the two fingers when a wheel pinch starts.</summary>
    public const float PinchStartDistance = 240f;

    /// <summary>How much one wheel notch changes the finger distance (0.15 = 15 %).</summary>
    public const float PinchPerNotch = 0.15f;

    /// <summary>Frames a wheel pinch takes to reach its target distance.</summary>
    public const int PinchFrames = 4;

    /// <summary>Half the gap between the two fingers of a right-button drag.</summary>
    public const float TwoFingerHalfGap = 80f;

    /// <summary>Tilt at full key press, in g.</summary>
    public const float MaxTilt = 0.5f;

    /// <summary>Seconds the simulated device takes to follow the keys most of the way.</summary>
    public const float TiltResponse = 0.12f;

    private DeviceSample sample;
    private Vector2 tilt;
    private Vector2 pinchCentre;
    private float pinchDistance;
    private float pinchTarget;
    private float pinchStep;
    private int pinchFramesLeft;
    private bool pinchLifting;
    private bool wasDown;
    private int pendingTaps;
    private bool tapDownShown;

    /// <summary>True while a wheel pinch is in progress (its fingers are down).</summary>
    public bool Pinching => pinchDistance > 0f;

    public Vector2 Tilt => tilt;

    /// <summary>Takes this frame's device state; call once before the runtime's tick.</summary>
    public void Feed(DeviceSample s)
    {
        sample = s;
        var keys = Vector2.Clamp(s.TiltKeys, -Vector2.One, Vector2.One) * MaxTilt;
        float k = s.Step <= 0f ? 1f : 1f - MathF.Exp(-s.Step / TiltResponse);
        tilt += (keys - tilt) * k;
        if (MathF.Abs(s.Wheel) > 1e-4f && !s.LeftDown && !s.RightDown) StartOrExtendPinch(s.Wheel);
        pendingTaps += QuickTaps(wasDown, s.LeftDown, s.Clicks);
        if (s.LeftDown || s.RightDown) pendingTaps = 0;
        wasDown = s.LeftDown;
    }

    /// <summary>
    /// Presses that were released again before this frame: each is a tap the button state never showed. A press still
    /// held is not one; a release of the press held last frame ends that one.
    /// </summary>
    public static int QuickTaps(bool wasDown, bool isDown, ButtonCounts clicks)
    {
        int completed = clicks.LeftPresses - (isDown ? 1 : 0);
        // Without a release for them, presses were not completed (counts from a source that saw only part of it).
        int releasesForNew = clicks.LeftReleases - (wasDown ? 1 : 0);
        return Math.Max(0, Math.Min(completed, releasesForNew));
    }

    public void Poll(InputFrame frame)
    {
        var s = sample;
        var pointer = new Vector2(s.Mouse.X, Math.Max(s.ScreenHeight, 1) - s.Mouse.Y);
        if (s.RightDown)
        {
            var gap = new Vector2(TwoFingerHalfGap, 0f);
            frame.Pointers.Add(new PointerSample(0, pointer - gap));
            frame.Pointers.Add(new PointerSample(1, pointer + gap));
            CancelPinch();
        }
        else if (s.LeftDown)
        {
            frame.Pointers.Add(new PointerSample(0, pointer));
            CancelPinch();
        }
        else if (pendingTaps > 0)
        {
            // A quick click plays as a finger down for one frame and lifted on the next, so the game sees a tap.
            if (!tapDownShown)
            {
                frame.Pointers.Add(new PointerSample(0, pointer));
                CancelPinch();
                tapDownShown = true;
            }
            else
            {
                tapDownShown = false;
                pendingTaps--;
            }
        }
        else if (pinchDistance > 0f)
        {
            AdvancePinch(frame);
        }
        frame.Acceleration = new Vector3(tilt.X, tilt.Y, -MathF.Sqrt(MathF.Max(0f, 1f - tilt.LengthSquared())));
        frame.FireHeld = s.FireHeld;
        frame.BackPressed = s.BackPressed;
        frame.Keys = s.Keys;
        frame.GyroscopePresent = false;
    }

    private void StartOrExtendPinch(float wheel)
    {
        if (pinchDistance <= 0f || pinchLifting)
        {
            pinchCentre = new Vector2(sample.Mouse.X, Math.Max(sample.ScreenHeight, 1) - sample.Mouse.Y);
            pinchDistance = PinchStartDistance;
            pinchTarget = PinchStartDistance;
            pinchLifting = false;
            // The first frame puts both fingers down; movement starts on the next.
            pinchFramesLeft = PinchFrames + 1;
        }
        else
        {
            pinchFramesLeft = PinchFrames;
        }
        pinchTarget = Math.Clamp(pinchTarget * MathF.Pow(1f + PinchPerNotch, wheel), 20f, 4000f);
        pinchStep = (pinchTarget - pinchDistance) / PinchFrames;
    }

    private void AdvancePinch(InputFrame frame)
    {
        if (pinchLifting)
        {
            // Lifting is a frame with no fingers; the runtime turns that into Ended.
            CancelPinch();
            return;
        }
        if (pinchFramesLeft <= PinchFrames) pinchDistance += pinchStep;
        var half = new Vector2(pinchDistance / 2f, 0f);
        frame.Pointers.Add(new PointerSample(0, pinchCentre - half));
        frame.Pointers.Add(new PointerSample(1, pinchCentre + half));
        if (--pinchFramesLeft <= 0) pinchLifting = true;
    }

    private void CancelPinch()
    {
        pinchDistance = 0f;
        pinchLifting = false;
        pinchFramesLeft = 0;
    }
}
