/*
 * Checks which widget receives a tap or hold when widgets overlap, move, hide or fail. Each test
 * builds its widgets inside host.Load, feeds finger input through host.Tap or host.Input, and
 * ticks the host so the input is dispatched. Handlers bump counters or append to a list, which the
 * test compares after each step. BuildPair supplies the overlapping buttons for the tests about
 * stacking order; the others create their own canvas.
 */
using System.Numerics;
using Gunsmith.Platform;
using Gunsmith.Platform.Hosting;
using Gunsmith.Platform.UI;

namespace Gunsmith.Tests.Platform;

public sealed class UiDispatchTests
{
    /// <summary>
    /// Widgets are placed relative to the screen centre, so a button at (-200, 0) is pressed at
    /// (760, 540). The tests add canvas offsets straight to this point.
    /// </summary>
    private static readonly Vector2 ScreenCenter = new(960, 540);

    /// <summary>Two buttons over the screen centre, arranged so that "over" is drawn on top of "under".</summary>
    public enum Arrangement { LaterSibling, HigherCanvasOrder, ChildOverParent, HigherOrderCreatedFirst }

    /// <summary>
    /// A class, so the click handlers added in BuildPair and the test that reads the counters share
    /// one object.
    /// </summary>
    private sealed class Pair
    {
        public Button under = null!;
        public Button over = null!;
        public int underClicks;
        public int overClicks;
    }

    /// <summary>
    /// In every arrangement "under" covers x 810..1110 on screen and "over" covers 860..1160. The
    /// centre at 960 therefore lies in both, while 810..860 belongs to "under" alone.
    /// </summary>
    private static Pair BuildPair(Scene scene, Arrangement arrangement)
    {
        var pair = new Pair();
        var size = new Vector2(300, 120);
        switch (arrangement)
        {
            case Arrangement.LaterSibling:
            {
                var canvas = UiFactory.CreateCanvas(scene);
                pair.under = UiFactory.CreateButton(canvas.Transform, "under", "U", Vector2.Zero, size);
                pair.over = UiFactory.CreateButton(canvas.Transform, "over", "O", new Vector2(50, 0), size);
                break;
            }
            // The "over" button is created first here, so a dispatcher going by button creation
            // order would pick the wrong one; the canvas sorting order must decide.
            case Arrangement.HigherCanvasOrder:
            {
                var low = UiFactory.CreateCanvas(scene, "low", sortingOrder: 0);
                var high = UiFactory.CreateCanvas(scene, "high", sortingOrder: 5);
                pair.over = UiFactory.CreateButton(high.Transform, "over", "O", new Vector2(50, 0), size);
                pair.under = UiFactory.CreateButton(low.Transform, "under", "U", Vector2.Zero, size);
                break;
            }
            // Here the higher canvas is created first, which rules out canvas creation order as
            // the deciding rule.
            case Arrangement.HigherOrderCreatedFirst:
            {
                var high = UiFactory.CreateCanvas(scene, "high", sortingOrder: 5);
                var low = UiFactory.CreateCanvas(scene, "low", sortingOrder: 0);
                pair.under = UiFactory.CreateButton(low.Transform, "under", "U", Vector2.Zero, size);
                pair.over = UiFactory.CreateButton(high.Transform, "over", "O", new Vector2(50, 0), size);
                break;
            }
            case Arrangement.ChildOverParent:
            {
                var canvas = UiFactory.CreateCanvas(scene);
                pair.under = UiFactory.CreateButton(canvas.Transform, "under", "U", Vector2.Zero, size);
                // The offset is relative to the parent button, which sits at the centre, so the
                // overlap matches the other arrangements.
                pair.over = UiFactory.CreateButton(pair.under.Transform, "over", "O", new Vector2(50, 0), size);
                break;
            }
        }
        // Handlers are attached after the switch, when both buttons exist whichever arrangement
        // was built.
        pair.under.onClick.AddListener(() => pair.underClicks++);
        pair.over.onClick.AddListener(() => pair.overClicks++);
        return pair;
    }

    [Theory]
    [InlineData(Arrangement.LaterSibling)]
    [InlineData(Arrangement.HigherCanvasOrder)]
    [InlineData(Arrangement.HigherOrderCreatedFirst)]
    [InlineData(Arrangement.ChildOverParent)]
    public void A_tap_clicks_the_button_on_top_and_not_the_one_under_it(Arrangement arrangement)
    {
        using var host = new HeadlessHost();
        Pair pair = null!;
        host.Load(scene => pair = BuildPair(scene, arrangement));
        host.Tick();

        host.Tap(ScreenCenter);
        // For ChildOverParent this also shows that a click on the child is not passed on to its
        // parent.
        Assert.Equal((0, 1), (pair.underClicks, pair.overClicks));

        // Where only the lower button lies (its left end), the tap is its own.
        host.Tap(ScreenCenter + new Vector2(-130, 0));
        // The tap lands at x = 830, inside "under" (from 810) and left of "over" (from 860).
        Assert.Equal((1, 1), (pair.underClicks, pair.overClicks));
    }

    [Fact]
    public void Moving_a_button_in_sibling_order_or_hiding_it_changes_which_one_takes_the_tap()
    {
        using var host = new HeadlessHost();
        Pair pair = null!;
        host.Load(scene => pair = BuildPair(scene, Arrangement.LaterSibling));
        // Index 0 places "over" before "under" among the siblings, so "under" is now the one on
        // top.
        pair.over.Transform.SetSiblingIndex(0);
        host.Tap(ScreenCenter);
        Assert.Equal((1, 0), (pair.underClicks, pair.overClicks));

        // With "under" inactive, the tap falls through to "over", although that is lower in
        // sibling order.
        pair.under.GameObject.SetActive(false);
        host.Tap(ScreenCenter);
        Assert.Equal((1, 1), (pair.underClicks, pair.overClicks));

        // A switched-off canvas takes nothing.
        pair.over.GameObject.GetComponentInParent<Canvas>()!.Enabled = false;
        host.Tap(ScreenCenter);
        Assert.Equal((1, 1), (pair.underClicks, pair.overClicks));
        // The pointer query follows the same rule as the tap: widgets on a disabled canvas do not
        // count as being under the finger.
        Assert.False(host.Runtime.Ui.IsPointerOverWidget(ScreenCenter));
    }

    [Fact]
    public void A_panel_over_a_button_keeps_the_tap_from_it_and_hiding_the_panel_gives_it_back()
    {
        using var host = new HeadlessHost();
        int clicks = 0;
        Image panel = null!;
        host.Load(scene =>
        {
            var canvas = UiFactory.CreateCanvas(scene);
            UiFactory.CreateButton(canvas.Transform, "b", "B", Vector2.Zero, new Vector2(200, 100), () => clicks++);
            // Created after the button, so it lies on top. It is half transparent and has no click
            // handler, yet it still takes the tap.
            panel = UiFactory.CreatePanel(canvas.Transform, "cover", new Color(0, 0, 0, 0.5f));
        });
        host.Tap(ScreenCenter);
        Assert.Equal(0, clicks);

        panel.GameObject.SetActive(false);
        host.Tap(ScreenCenter);
        Assert.Equal(1, clicks);
    }

    /// <summary>
    /// The left button covers x 660..860 and y 490..590, the right one x 1060..1260. Sliding from
    /// one to the other clicks neither, and lifting at (960, 900) is over empty space. The third
    /// path leaves the left button but returns to (770, 545) before lifting, so it still clicks.
    /// </summary>
    public static TheoryData<Vector2[], int, int> PressPaths => new()
    {
        // finger path: down at the first point, moved through the rest, lifted at the last
        { new[] { new Vector2(760, 540), new Vector2(1160, 540) }, 0, 0 },
        { new[] { new Vector2(1160, 540), new Vector2(760, 540) }, 0, 0 },
        { new[] { new Vector2(760, 540), new Vector2(1160, 540), new Vector2(770, 545) }, 1, 0 },
        { new[] { new Vector2(760, 540), new Vector2(960, 900) }, 0, 0 },
        { new[] { new Vector2(760, 540), new Vector2(780, 550) }, 1, 0 },
    };

    [Theory]
    [MemberData(nameof(PressPaths))]
    public void A_click_needs_the_finger_to_come_up_on_the_button_it_went_down_on(Vector2[] path, int leftClicks, int rightClicks)
    {
        using var host = new HeadlessHost();
        int left = 0, right = 0;
        host.Load(scene =>
        {
            var canvas = UiFactory.CreateCanvas(scene);
            UiFactory.CreateButton(canvas.Transform, "left", "L", new Vector2(-200, 0), new Vector2(200, 100), () => left++);
            UiFactory.CreateButton(canvas.Transform, "right", "R", new Vector2(200, 0), new Vector2(200, 100), () => right++);
        });
        host.Input.Down(0, path[0]);
        host.Tick();
        foreach (var p in path.Skip(1))
        {
            // A tick after each move lets the dispatcher see every point of the path, including
            // the visits outside the first button.
            host.Input.Move(0, p);
            host.Tick();
        }
        // Up takes no position, so the finger lifts where the last move left it.
        host.Input.Up(0);
        host.Tick();
        Assert.Equal((leftClicks, rightClicks), (left, right));
    }

    [Fact]
    public void A_button_that_is_not_interactable_ignores_taps_but_still_covers_what_is_under_it()
    {
        using var host = new HeadlessHost();
        int underClicks = 0, topClicks = 0;
        Button top = null!;
        host.Load(scene =>
        {
            var canvas = UiFactory.CreateCanvas(scene);
            UiFactory.CreateButton(canvas.Transform, "under", "U", Vector2.Zero, new Vector2(200, 100), () => underClicks++);
            // Same place and size as "under" but created later, so it covers that button
            // completely.
            top = UiFactory.CreateButton(canvas.Transform, "top", "T", Vector2.Zero, new Vector2(200, 100), () => topClicks++);
            top.interactable = false;
        });
        host.Tap(ScreenCenter);
        // Neither counter moves: the disabled button refuses the click and also keeps it from
        // falling through.
        Assert.Equal((0, 0), (underClicks, topClicks));
        Assert.Equal(SelectionState.Disabled, top.CurrentState);

        top.interactable = true;
        // The same tap now clicks, so interactable is read at the time of the tap and not fixed
        // when the button was built.
        host.Tap(ScreenCenter);
        Assert.Equal((0, 1), (underClicks, topClicks));
    }

    [Fact]
    public void A_hold_button_hears_down_once_while_held_and_up_once_when_lifted_anywhere()
    {
        using var host = new HeadlessHost();
        var calls = new List<string>();
        EventTrigger fire = null!;
        host.Load(scene =>
        {
            var canvas = UiFactory.CreateCanvas(scene);
            fire = UiFactory.CreateHoldButton(canvas.Transform, "fire", "Fire", Vector2.Zero, new Vector2(200, 200),
                onDown: () => calls.Add("down"), onUp: () => calls.Add("up"));
        });
        host.Input.Down(0, ScreenCenter);
        // Runs a full second of frames with the finger down, so a "down" repeated per frame would
        // show in the list.
        host.Run(1f);
        Assert.Equal(new[] { "down" }, calls);
        Assert.True(fire.IsHeld);

        // The button covers x 860..1060 and y 440..640, so (100, 100) is well outside. Unlike a
        // click, the hold must still get its "up" when the finger lifts there.
        host.Input.Move(0, new Vector2(100, 100));
        host.Tick();
        host.Input.Up(0);
        host.Tick();
        Assert.Equal(new[] { "down", "up" }, calls);
        Assert.False(fire.IsHeld);
    }

    [Fact]
    public void A_hold_ends_even_when_its_button_is_hidden_while_the_finger_is_down()
    {
        using var host = new HeadlessHost();
        var calls = new List<string>();
        EventTrigger fire = null!;
        host.Load(scene =>
        {
            var canvas = UiFactory.CreateCanvas(scene);
            fire = UiFactory.CreateHoldButton(canvas.Transform, "fire", "Fire", Vector2.Zero, new Vector2(200, 200),
                onDown: () => calls.Add("down"), onUp: () => calls.Add("up"));
        });
        host.Input.Down(0, ScreenCenter);
        host.Tick(3);
        // Hidden in mid-hold, the button can no longer be found under the finger, yet "up" must
        // still arrive or whatever "down" started would keep running. The list is read after the
        // lift, so the test accepts "up" at either moment but not at both.
        fire.GameObject.SetActive(false);
        host.Tick(3);
        host.Input.Up(0);
        host.Tick();
        Assert.Equal(new[] { "down", "up" }, calls);
    }

    [Fact]
    public void A_throwing_click_handler_is_logged_and_the_other_handlers_and_the_frame_go_on()
    {
        // ExpectErrors returns the host, so the expected error is registered before anything is
        // loaded.
        using var host = new HeadlessHost().ExpectErrors("onClick of Button on 'boom'");
        int later = 0;
        host.Load(scene =>
        {
            var canvas = UiFactory.CreateCanvas(scene);
            var b = UiFactory.CreateButton(canvas.Transform, "boom", "B", Vector2.Zero, new Vector2(200, 100));
            // The throwing handler is added first, so the second one runs only if the exception is
            // caught per handler and not around the whole list.
            b.onClick.AddListener(() => throw new InvalidOperationException("kaput"));
            b.onClick.AddListener(() => later++);
        });
        host.Tap(ScreenCenter);
        host.Tick();
        Assert.Equal(1, later);
        // The log line must name the event and the object and also carry the exception's own
        // message.
        Assert.Contains(host.LogLines, l => l.Level == LogLevel.Error && l.Text.Contains("onClick of Button on 'boom'") && l.Text.Contains("kaput"));
    }

    [Fact]
    public void A_copied_button_has_its_own_handler_list()
    {
        using var host = new HeadlessHost();
        int originalClicks = 0, copyClicks = 0;
        Button original = null!, copy = null!;
        host.Load(scene =>
        {
            var canvas = UiFactory.CreateCanvas(scene);
            original = UiFactory.CreateButton(canvas.Transform, "a", "A", new Vector2(-300, 0), new Vector2(200, 100), () => originalClicks++);
            copy = scene.Runtime.Instantiate(original.GameObject, canvas.Transform).GetComponent<Button>()!;
            // Moved from -300 to 300 so the two buttons do not overlap; otherwise the copy would
            // take the taps meant for the original.
            copy.GetComponent<RectTransform>()!.anchoredPosition = new Vector2(300, 0);
            copy.onClick.AddListener(() => copyClicks++);
        });
        host.Tap(ScreenCenter + new Vector2(-300, 0));
        Assert.Equal((1, 0), (originalClicks, copyClicks));
        // One tap on the copy raises both counters, from (1, 0) to (2, 1): it runs the handler
        // copied from the original and then its own.
        host.Tap(ScreenCenter + new Vector2(300, 0));
        // The copy keeps the bindings it was made with and adds its own, without touching the original's.
        Assert.Equal((2, 1), (originalClicks, copyClicks));
    }
}
