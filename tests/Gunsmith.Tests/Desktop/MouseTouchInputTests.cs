/*
 * Plays a mouse and keyboard against a headless runtime and checks the touches, tilt and buttons
 * that come out. Each frame follows one path: a DeviceSample is fed to the MouseTouchInput, the
 * host ticks, and the result is read from the runtime's input. The feed must come before the tick,
 * or the tick runs without the new sample. Frame wraps those steps, and tests that need a
 * zero-sized window or counted button events feed their own sample.
 */
using System.Numerics;
using Gunsmith.Desktop.Input;
using Gunsmith.Platform.Hosting;
using Gunsmith.Platform.Input;

namespace Gunsmith.Tests.Desktop;

/// <summary>The mouse and keys drive the runtime as fingers and sensors would, phases and all.</summary>
public class MouseTouchInputTests : IDisposable
{
    private const int W = 1280, H = 720;
    private readonly HeadlessHost host = new(W, H);
    private readonly MouseTouchInput mouse = new();

    /// <summary>
    /// Installed as the runtime's source before the first tick, so that what a test feeds is what
    /// host.Runtime.Input reports.
    /// </summary>
    public MouseTouchInputTests() => host.Runtime.Input.Source = mouse;

    /// <summary>
    /// Whatever a call leaves out counts as released or still, so Frame(at) after a press is the
    /// frame of its release. Positions are pixels from the top left, as a window reports them.
    /// </summary>
    private InputState Frame(Vector2 at, bool left = false, bool right = false, float wheel = 0, Vector2 tilt = default, bool fire = false, bool back = false)
    {
        mouse.Feed(new DeviceSample(at, W, H, left, right, wheel, tilt, fire, back, 1f / 60f));
        host.Tick();
        return host.Runtime.Input;
    }

    [Fact]
    public void Left_button_is_finger_zero_measured_from_the_bottom_left_with_its_phases()
    {
        var input = Frame(new Vector2(100, 20), left: true);
        // The sample's y runs down and the touch's runs up: 20 from the top becomes 720 - 20 =
        // 700.
        Assert.Equal(new Touch(0, new Vector2(100, H - 20), Vector2.Zero, TouchPhase.Began), input.GetTouch(0));
        input = Frame(new Vector2(100, 20), left: true);
        Assert.Equal(TouchPhase.Stationary, input.GetTouch(0).Phase);
        input = Frame(new Vector2(130, 10), left: true);
        Assert.Equal(TouchPhase.Moved, input.GetTouch(0).Phase);
        // The mouse went from y 20 to y 10, which is 700 to 710 as a touch, so moving up gives a
        // positive delta.
        Assert.Equal(new Vector2(30, 10), input.GetTouch(0).DeltaPosition);
        // The lifted finger is still listed for this frame with the phase Ended, and is gone on
        // the next.
        input = Frame(new Vector2(130, 10));
        Assert.Equal(TouchPhase.Ended, input.GetTouch(0).Phase);
        Assert.Equal(0, Frame(new Vector2(130, 10)).touchCount);
    }

    [Theory]
    [InlineData(1f, true)]
    [InlineData(-2f, false)]
    public void Wheel_is_a_pinch_of_two_fingers_that_spread_or_close_then_lift(float notches, bool spreads)
    {
        var centre = new Vector2(640, 360);
        var input = Frame(centre, wheel: notches);
        Assert.Equal(2, input.touchCount);
        Assert.All(input.Touches, t => Assert.Equal(TouchPhase.Began, t.Phase));
        float first = Distance(input);
        Assert.Equal(MouseTouchInput.PinchStartDistance, first, 3);
        float last = first;
        int moves = 0;
        // One notch is fed once, and the pinch then plays out over frames without any wheel. The
        // count is tested first because GetTouch(0) needs a finger to read. The loop leaves last
        // at the distance of the final moving frame, not of the lift.
        while ((input = Frame(centre)).touchCount == 2 && input.GetTouch(0).Phase != TouchPhase.Ended)
        {
            float d = Distance(input);
            Assert.True(spreads ? d > last : d < last, $"distance went {last} -> {d}");
            last = d;
            moves++;
        }
        Assert.Equal(MouseTouchInput.PinchFrames, moves);
        Assert.All(input.Touches, t => Assert.Equal(TouchPhase.Ended, t.Phase));
        // Notches multiply: two notches closed divide the distance by (1 + PinchPerNotch) squared,
        // as the power of -2 does.
        Assert.Equal(first * MathF.Pow(1f + MouseTouchInput.PinchPerNotch, notches), last, 2);
        Assert.Equal(0, Frame(centre).touchCount);
    }

    [Fact]
    public void Right_drag_moves_two_fingers_together()
    {
        // This frame puts both fingers down; a delta can only be read on the next one.
        Frame(new Vector2(400, 300), right: true);
        var input = Frame(new Vector2(460, 300), right: true);
        Assert.Equal(2, input.touchCount);
        Assert.All(input.Touches, t => Assert.Equal(new Vector2(60, 0), t.DeltaPosition));
        Assert.Equal(2 * MouseTouchInput.TwoFingerHalfGap, Distance(input), 3);
    }

    [Fact]
    public void Keys_tilt_the_device_and_hold_fire_and_back_lasts_one_frame()
    {
        InputState input = host.Runtime.Input;
        // Sixty samples of 1/60 s make one second of holding the key, by which time the tilt must
        // have passed nine tenths of its limit.
        for (int i = 0; i < 60; i++) input = Frame(Vector2.Zero, tilt: new Vector2(1, 0), fire: true);
        Assert.True(input.acceleration.X > MouseTouchInput.MaxTilt * 0.9f);
        // Tilting turns the gravity vector without lengthening it, so its length stays 1 at any
        // angle.
        Assert.Equal(1f, input.acceleration.Length(), 3);
        Assert.True(input.FireHeld);
        Assert.True(Frame(Vector2.Zero, back: true).BackPressed);
        Assert.False(Frame(Vector2.Zero).BackPressed);
        for (int i = 0; i < 60; i++) input = Frame(Vector2.Zero);
        Assert.True(MathF.Abs(input.acceleration.X) < 0.05f);
        Assert.False(input.FireHeld);
    }

    [Fact]
    public void A_collapsed_window_gives_finite_positions()
    {
        // Zero width, height and frame time are all possible divisors. The left button is down so
        // that there is a finger whose position can be read.
        mouse.Feed(new DeviceSample(new Vector2(5, 5), 0, 0, true, false, 0, Vector2.Zero, false, false, 0f));
        host.Tick();
        var t = host.Runtime.Input.GetTouch(0);
        Assert.True(float.IsFinite(t.Position.X) && float.IsFinite(t.Position.Y));
    }

    private static float Distance(InputState input) => Vector2.Distance(input.GetTouch(0).Position, input.GetTouch(1).Position);

    // A press and release that both arrive between two frames (a touchpad tap, xdotool click) never shows in the
    // button state; the counted events turn it into a finger down for a frame and lifted on the next.
    [Fact]
    public void A_press_and_release_inside_one_frame_is_a_tap()
    {
        var canvas = Gunsmith.Platform.UI.UiFactory.CreateCanvas(host.Load(_ => { }));
        var button = Gunsmith.Platform.UI.UiFactory.CreateButton(canvas.Transform, "ok", "OK", new Vector2(0, 0), new Vector2(200, 100));
        int clicks = 0;
        button.onClick.AddListener(() => clicks++);
        var centre = new Vector2(W / 2f, H / 2f);
        host.Tick();

        // Both button states say released; only the counts of one press and one release tell of
        // the click.
        mouse.Feed(new DeviceSample(centre, W, H, false, false, 0, default, false, false, 1f / 60f, new ButtonCounts(1, 1)));
        host.Tick();
        Assert.Equal(TouchPhase.Began, host.Runtime.Input.GetTouch(0).Phase);
        // No counts come with this sample, so the lift is owed from the frame before.
        Assert.Equal(TouchPhase.Ended, Frame(centre).GetTouch(0).Phase);
        Assert.Equal(0, Frame(centre).touchCount);
        Assert.Equal(1, clicks);
    }

    [Theory]
    [InlineData(false, false, 1, 1, 1)] // a whole click between frames
    [InlineData(false, false, 2, 2, 2)] // a double click between frames: two taps
    [InlineData(false, true, 1, 0, 0)]  // a press still held: an ordinary touch
    [InlineData(true, false, 0, 1, 0)]  // the release of last frame's press
    [InlineData(true, false, 1, 2, 1)]  // that release, then a whole click
    [InlineData(false, false, 1, 0, 0)] // a press without its release (part of the events seen)
    public void Quick_taps_are_the_presses_released_before_the_frame(bool wasDown, bool isDown, int presses, int releases, int taps) =>
        Assert.Equal(taps, MouseTouchInput.QuickTaps(wasDown, isDown, new ButtonCounts(presses, releases)));

    public void Dispose() => host.Dispose();
}
