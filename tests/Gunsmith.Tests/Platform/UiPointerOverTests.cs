/*
 * Checks which touches the UI claims, so that game code can ignore them, and how a button shows
 * hover and press. Build lays out widgets with known pixel positions on a 1920 x 1080 screen and
 * adds a WorldTouchProbe, which asks the UI about the current touches in each Update and records
 * the answers. The tests feed taps, drags or raw finger input through the host and then compare
 * the probe's list, or ask the UI directly. The central rule is that a finger's answer is settled
 * where it goes down and holds until it lifts.
 */
using System.Numerics;
using Gunsmith.Platform;
using Gunsmith.Platform.Hosting;
using Gunsmith.Platform.UI;

namespace Gunsmith.Tests.Platform;

public sealed class UiPointerOverTests
{
    /// <summary>Game code as the stations write it: asks the UI first, and counts only the touches that are its own.</summary>
    private sealed class WorldTouchProbe : Component
    {
        /// <summary>
        /// One entry per touch per Update, in order. It keeps growing over a test, so a test that
        /// checks a second gesture clears it first.
        /// </summary>
        public readonly List<(string Phase, bool OverUi)> seen = new();

        protected internal override void Update()
        {
            // The question is put during the frame, while the touch is still listed, so this also
            // covers the Ended phase, when the finger is already lifting.
            foreach (var t in Input.Touches) seen.Add((t.Phase.ToString(), Runtime.Ui.IsPointerOverGameObject(t.FingerId)));
        }
    }

    /// <summary>
    /// Filled by Build inside Load; the fields are null before that.
    /// </summary>
    private sealed class Fixture
    {
        public Image panel = null!;
        public Button close = null!;
        public WorldTouchProbe probe = null!;
    }

    // A button at the centre, a label with touches let through at the top, a hidden panel at the bottom, and a
    // panel with a close button on the left that hides its own panel when tapped.
    private static Fixture Build(Scene scene)
    {
        var f = new Fixture();
        var canvas = UiFactory.CreateCanvas(scene);
        UiFactory.CreateButton(canvas.Transform, "center", "C", Vector2.Zero, new Vector2(200, 100));
        UiFactory.CreateText(canvas.Transform, "label", "just a label", new Vector2(0, 400), new Vector2(600, 100));
        var hidden = UiFactory.CreateImage(canvas.Transform, "hidden", new Vector2(0, -400), new Vector2(600, 200), Color.white);
        UiFactory.CreateButton(hidden.Transform, "hiddenButton", "H", Vector2.Zero, new Vector2(100, 100));
        // The button under this panel stays active itself but is hidden through its parent, so hit
        // testing must look at the whole chain of parents.
        hidden.GameObject.SetActive(false);
        f.panel = UiFactory.CreateImage(canvas.Transform, "panel", new Vector2(-700, 0), new Vector2(300, 300), Color.gray);
        f.close = UiFactory.CreateButton(f.panel.Transform, "close", "X", Vector2.Zero, new Vector2(100, 100));
        var panelObject = f.panel.GameObject;
        // Hides the panel that contains the tapped button, which takes the touched widget away
        // while its own touch is being handled.
        f.close.onClick.AddListener(() => panelObject.SetActive(false));
        f.probe = scene.CreateObject("game").AddComponent<WorldTouchProbe>();
        return f;
    }

    [Theory]
    [InlineData(960f, 540f, true)]   // on the button
    [InlineData(960f, 940f, false)]  // on a label that lets touches through
    [InlineData(960f, 140f, false)]  // on the hidden panel
    [InlineData(1500f, 540f, false)] // empty screen
    [InlineData(380f, 540f, true)]   // on the panel's background, no handler there
    public void The_pointer_over_test_is_true_only_over_a_shown_widget_that_catches_touches(float x, float y, bool expected)
    {
        using var host = new HeadlessHost();
        Fixture f = null!;
        host.Load(scene => f = Build(scene));
        host.Tap(new Vector2(x, y));
        // A tap reaches the probe as exactly two entries, Began and Ended, and both must give the
        // same answer.
        Assert.Equal(new[] { ("Began", expected), ("Ended", expected) }, f.probe.seen);
        // This query takes a point and needs no finger, so it still works after the tap has ended.
        // At (380, 540) the tap misses the close button, so the panel is still shown.
        Assert.Equal(expected, host.Runtime.Ui.IsPointerOverWidget(new Vector2(x, y)));
    }

    [Fact]
    public void The_tap_that_hides_a_panel_is_still_a_touch_on_the_UI_and_the_next_one_there_is_not()
    {
        using var host = new HeadlessHost();
        Fixture f = null!;
        host.Load(scene => f = Build(scene));
        // The centre of the panel and of its close button: 960 - 700 = 260.
        var onClose = new Vector2(260, 540);
        host.Tap(onClose);
        Assert.False(f.panel.GameObject.ActiveSelf);
        // The tap hides the panel, yet Ended must still count as a UI touch; otherwise the same
        // tap would also act on the world behind it.
        Assert.Equal(new[] { ("Began", true), ("Ended", true) }, f.probe.seen);

        f.probe.seen.Clear();
        host.Tap(onClose);
        Assert.Equal(new[] { ("Began", false), ("Ended", false) }, f.probe.seen);
    }

    [Fact]
    public void A_touch_belongs_to_what_it_went_down_on_for_its_whole_life()
    {
        using var host = new HeadlessHost();
        Fixture f = null!;
        host.Load(scene => f = Build(scene));
        // From the button out onto the world, then from the world across the button.
        host.Drag(new Vector2(960, 540), new Vector2(1500, 540), frames: 2);
        Assert.All(f.probe.seen, s => Assert.True(s.OverUi));
        f.probe.seen.Clear();
        host.Drag(new Vector2(1500, 540), new Vector2(960, 540), frames: 2);
        Assert.All(f.probe.seen, s => Assert.False(s.OverUi));
        // Assert.All passes on an empty list, so the count proves that the probe saw the drag,
        // here in four updates.
        Assert.Equal(4, f.probe.seen.Count);
    }

    [Fact]
    public void Each_finger_is_answered_for_itself()
    {
        using var host = new HeadlessHost();
        Fixture f = null!;
        host.Load(scene => f = Build(scene));
        // Both fingers go down before one Tick, finger 0 on empty screen and finger 1 on the
        // centre button, so their answers must differ within the same frame.
        host.Input.Down(0, new Vector2(1500, 540));
        host.Input.Down(1, new Vector2(960, 540));
        host.Tick();
        Assert.False(host.Runtime.Ui.IsPointerOverGameObject(0));
        Assert.True(host.Runtime.Ui.IsPointerOverGameObject(1));
        // Without an id it is enough that one of the fingers is on the UI.
        Assert.True(host.Runtime.Ui.IsPointerOverGameObject());
        // Finger 7 was never put down; an unknown id gives false and no exception.
        Assert.False(host.Runtime.Ui.IsPointerOverGameObject(7));
    }

    [Fact]
    public void The_hover_point_highlights_the_button_under_the_mouse_and_a_press_shows_pressed()
    {
        using var host = new HeadlessHost();
        Button button = null!;
        host.Load(scene =>
        {
            var canvas = UiFactory.CreateCanvas(scene);
            button = UiFactory.CreateButton(canvas.Transform, "b", "B", Vector2.Zero, new Vector2(200, 100));
            button.highlightedColor = Color.yellow;
            button.pressedColor = Color.red;
        });
        // The button's colours are applied to the Image on its own object, so DrawColor is where
        // the state becomes visible.
        var image = button.GetComponent<Image>()!;
        host.Tick();
        Assert.Equal(SelectionState.Normal, button.CurrentState);

        host.Runtime.Ui.HoverPoint = new Vector2(960, 540);
        host.Tick();
        Assert.Equal(SelectionState.Highlighted, button.CurrentState);
        Assert.Equal(Color.yellow, image.DrawColor);
        // The hover point belongs to no finger: the query by id stays false, while the one without
        // an id takes it into account.
        Assert.False(host.Runtime.Ui.IsPointerOverGameObject(0));
        Assert.True(host.Runtime.Ui.IsPointerOverGameObject());

        host.Input.Down(0, new Vector2(960, 540));
        host.Tick();
        // The hover point is still over the button here, so pressed has to win over highlighted.
        Assert.Equal(SelectionState.Pressed, button.CurrentState);
        Assert.Equal(Color.red, image.DrawColor);

        // Slid off while held: no longer shown pressed.
        host.Runtime.Ui.HoverPoint = null;
        // The hover point was cleared first, because a mouse left over the button could still
        // highlight it and hide the effect of the finger leaving. The finger stays down
        // throughout.
        host.Input.Move(0, new Vector2(100, 100));
        host.Tick();
        Assert.Equal(SelectionState.Normal, button.CurrentState);
        Assert.Equal(Color.white, image.DrawColor);
    }
}
