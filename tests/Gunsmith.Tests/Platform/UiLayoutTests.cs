/*
 * Checks how canvas layout turns anchors, pivots, offsets and sizes into pixel rectangles, and in
 * what order graphics are drawn. Each test starts its own HeadlessHost and builds objects inside
 * the callback given to Load, then reads results such as ScreenRect from the outside. Most of the
 * tests share one arrangement made by Build, so a changed number there alters the expected
 * rectangles in several tests. Expected values are written in canvas units times the canvas scale,
 * with y growing upwards from the bottom of the screen.
 */
using System.Numerics;
using Gunsmith.Platform;
using Gunsmith.Platform.Hosting;
using Gunsmith.Platform.UI;

namespace Gunsmith.Tests.Platform;

public sealed class UiLayoutTests
{
    /// <summary>
    /// Largest difference in pixels, exclusive, for each of the four numbers of a rectangle. It
    /// absorbs the float rounding that scales such as 2/3 bring in.
    /// </summary>
    private const float Tolerance = 0.01f;

    /// <summary>
    /// Compares the four components one by one instead of using record equality, and prints both
    /// rectangles on failure. A NaN in either one fails as well, because comparisons with NaN are
    /// false.
    /// </summary>
    private static void AssertRect(UiRect expected, UiRect actual)
    {
        Assert.True(
            MathF.Abs(expected.X - actual.X) < Tolerance && MathF.Abs(expected.Y - actual.Y) < Tolerance &&
            MathF.Abs(expected.Width - actual.Width) < Tolerance && MathF.Abs(expected.Height - actual.Height) < Tolerance,
            $"expected {expected}, got {actual}");
    }

    /// <summary>
    /// Hands the built objects out of the Load callback. The fields are null until Build has filled
    /// them, so they may be read only after Load.
    /// </summary>
    private sealed class Layout
    {
        public Canvas canvas = null!;
        public RectTransform corner = null!;
        public RectTransform panel = null!;
        public RectTransform inPanel = null!;
        public RectTransform inset = null!;
    }

    // A box pinned to the top-right corner, a panel at the bottom-left with a box in its top-right corner, and a
    // box stretched over the panel minus a 20-unit border.
    private static Layout Build(Scene scene)
    {
        var l = new Layout { canvas = UiFactory.CreateCanvas(scene) };
        l.corner = UiFactory.CreateRect(l.canvas.Transform, "corner", Vector2.Zero, Vector2.Zero);
        // The arguments run anchor minimum, anchor maximum, pivot, position, size. With anchors
        // and pivot all at the top right, the box's own top-right corner lies 20 units left of and
        // 30 below the screen's corner.
        l.corner.Set(Vector2.One, Vector2.One, Vector2.One, new Vector2(-20, -30), new Vector2(200, 100));
        l.panel = UiFactory.CreateRect(l.canvas.Transform, "panel", Vector2.Zero, Vector2.Zero);
        l.panel.Set(Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(100, 50), new Vector2(400, 300));
        // An object without a layout in between is passed over.
        var group = new GameObject("group", l.panel.Transform);
        l.inPanel = UiFactory.CreateRect(group.Transform, "inPanel", Vector2.Zero, Vector2.Zero);
        l.inPanel.Set(Vector2.One, Vector2.One, Vector2.One, new Vector2(-10, -10), new Vector2(50, 50));
        l.inset = UiFactory.CreateRect(l.panel.Transform, "inset", Vector2.Zero, Vector2.Zero);
        // The anchors span the whole parent, so the size is added to the parent's: 400 - 40 = 360
        // wide and 300 - 40 = 260 high, centred, which leaves 20 units on each side.
        l.inset.Set(Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(-40, -40));
        return l;
    }

    /// <summary>
    /// Width, height and expected canvas scale. The scale is 1 at 1920 x 1080; for 2560 x 1080 it
    /// is the square root of 4/3 * 1, about 1.1547.
    /// </summary>
    public static TheoryData<int, int, float> Screens => new()
    {
        { 1920, 1080, 1f },
        { 1280, 720, 2f / 3f },
        // 21:9: the width ratio 4/3 and the height ratio 1 meet halfway on a log scale.
        { 2560, 1080, 1.1547005f },
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void Anchors_pivot_position_and_size_give_the_screen_rectangle_at_the_canvas_scale(int width, int height, float scale)
    {
        using var host = new HeadlessHost(width, height);
        Layout l = null!;
        host.Load(scene => l = Build(scene));
        Assert.Equal(scale, l.canvas.ScaleFactor, 4);

        // The left edge is 20 + 200 = 220 units from the right of the screen, the bottom edge 30 +
        // 100 = 130 units from the top.
        AssertRect(new UiRect(width - 220 * scale, height - 130 * scale, 200 * scale, 100 * scale), l.corner.ScreenRect);
        AssertRect(new UiRect(100 * scale, 50 * scale, 400 * scale, 300 * scale), l.panel.ScreenRect);
        // The panel's top-right corner is at (500, 350); 10 units in gives (490, 340), and taking
        // off the 50-unit size gives (440, 290). A group object that disturbed the layout would
        // show up here.
        AssertRect(new UiRect(440 * scale, 290 * scale, 50 * scale, 50 * scale), l.inPanel.ScreenRect);
        AssertRect(new UiRect(120 * scale, 70 * scale, 360 * scale, 260 * scale), l.inset.ScreenRect);
    }

    [Fact]
    public void The_layout_follows_a_change_of_screen_size_without_being_told()
    {
        using var host = new HeadlessHost();
        Layout l = null!;
        host.Load(scene => l = Build(scene));
        AssertRect(new UiRect(1700, 950, 200, 100), l.corner.ScreenRect);
        // No frame is ticked between the changes and the reads, so ScreenRect has to reflect the
        // new screen size, and later the new sizeDelta, as soon as it is asked.
        host.Runtime.Screen.Width = 1280;
        host.Runtime.Screen.Height = 720;
        AssertRect(new UiRect(1280 - 220 * 2f / 3f, 720 - 130 * 2f / 3f, 200 * 2f / 3f, 100 * 2f / 3f), l.corner.ScreenRect);
        l.corner.sizeDelta = new Vector2(300, 100);
        AssertRect(new UiRect(1280 - 320 * 2f / 3f, 720 - 130 * 2f / 3f, 300 * 2f / 3f, 100 * 2f / 3f), l.corner.ScreenRect);
    }

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void Setting_the_screen_position_puts_the_pivot_on_that_pixel(int width, int height)
    {
        using var host = new HeadlessHost(width, height);
        Layout l = null!;
        host.Load(scene => l = Build(scene));
        var target = new Vector2(333, 222);
        // inPanel sits under a panel and a plain group, so the setter must work back from screen
        // pixels through the parents and the canvas scale. The 1280 x 720 case catches a
        // conversion that leaves out the scale.
        l.inPanel.ScreenPosition = target;
        var r = l.inPanel.ScreenRect;
        // The pivot is the top-right corner.
        Assert.Equal(target.X, r.XMax, 2);
        Assert.Equal(target.Y, r.YMax, 2);
    }

    [Fact]
    public void A_scaled_parent_scales_its_children_about_its_pivot()
    {
        using var host = new HeadlessHost();
        Layout l = null!;
        host.Load(scene => l = Build(scene));
        l.panel.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1f);
        AssertRect(new UiRect(100, 50, 200, 150), l.panel.ScreenRect);
        // The panel's pivot is its bottom-left corner, so (100, 50) stays put. The child's offset
        // from it, (340, 240), halves to (170, 120), and its size from 50 to 25.
        AssertRect(new UiRect(100 + 170, 50 + 120, 25, 25), l.inPanel.ScreenRect);
        Assert.Equal(0.5f, l.inPanel.PixelScale, 4);
    }

    [Fact]
    public void Graphics_are_drawn_canvas_by_canvas_in_sorting_order_and_parents_before_children()
    {
        using var host = new HeadlessHost();
        var names = new List<string>();
        host.Load(scene =>
        {
            // The canvas with the higher sorting order is created first, so a draw list in
            // creation order would put "c" at the front and fail.
            var top = UiFactory.CreateCanvas(scene, "top", sortingOrder: 2);
            var bottom = UiFactory.CreateCanvas(scene, "bottom", sortingOrder: 1);
            var a = UiFactory.CreateImage(bottom.Transform, "a", Vector2.Zero, Vector2.One, Color.white);
            UiFactory.CreateImage(a.Transform, "a.child", Vector2.Zero, Vector2.One, Color.white);
            UiFactory.CreateImage(bottom.Transform, "b", Vector2.Zero, Vector2.One, Color.white);
            UiFactory.CreateImage(top.Transform, "c", Vector2.Zero, Vector2.One, Color.white);
            var hidden = UiFactory.CreateImage(top.Transform, "hidden", Vector2.Zero, Vector2.One, Color.white);
            // An inactive object must be missing from the draw list altogether.
            hidden.GameObject.SetActive(false);
        });
        var list = new List<Graphic>();
        host.Runtime.Ui.GetDrawList(list);
        Assert.Equal(new[] { "a", "a.child", "b", "c" }, list.Select(g => g.Name));
    }
}
