using System.Numerics;
using Gunsmith.Platform;
using Gunsmith.Platform.Hosting;
using Gunsmith.Platform.UI;
using Gunsmith.Scenes.Workshop;

namespace Gunsmith.Tests.Workshop;

/// <summary>A pinned panel keeps its place where it fits, and is drawn smaller and slid back inside where it does not.</summary>
public sealed class ScreenFitTests
{
    private static void AssertRect(UiRect expected, UiRect actual) =>
        Assert.True(
            MathF.Abs(expected.X - actual.X) < 0.05f && MathF.Abs(expected.Y - actual.Y) < 0.05f &&
            MathF.Abs(expected.Width - actual.Width) < 0.05f && MathF.Abs(expected.Height - actual.Height) < 0.05f,
            $"expected {expected}, got {actual}");

    private static HeadlessHost Host(int width, int height, int percent)
    {
        var host = new HeadlessHost(width, height);
        DisplaySettings.Of(host.Runtime).UiScale = percent / 100f;
        return host;
    }

    // A part panel as the bench has it: 520x360 at the top right, kept 210 units from the top and 200 from the bottom.
    public static TheoryData<int, int, int, float, UiRect> PartPanel => new()
    {
        // Room to spare: exactly where it was laid out.
        { 1920, 1080, 100, 0.5f, new UiRect(1350, 510, 520, 360) },
        // 310 units of room for 360: drawn at 310/360 about its middle, then slid up onto the bottom margin.
        { 1280, 720, 150, 0.5f, new UiRect(970 - 260 * 310f / 360f, 200, 520 * 310f / 360f, 310) },
        // A large screen at 90 %: plenty of room, and never drawn larger than built.
        { 3840, 2160, 90, 0.5f, new UiRect(3840 - 50 * 1.8f - 520 * 1.8f, 2160 - 210 * 1.8f - 360 * 1.8f, 520 * 1.8f, 360 * 1.8f) },
        // Not below its smallest size: too tall for the room, the top margin wins.
        { 1280, 720, 150, 0.95f, new UiRect(970 - 260 * 0.95f, 510 - 360 * 0.95f, 520 * 0.95f, 360 * 0.95f) },
    };

    [Theory]
    [MemberData(nameof(PartPanel))]
    public void A_panel_shrinks_only_where_its_room_runs_out(int width, int height, int percent, float minScale, UiRect expected)
    {
        using var host = Host(width, height, percent);
        RectTransform panel = null!;
        host.Load(scene =>
        {
            var canvas = UiFactory.CreateCanvas(scene);
            canvas.expand = true;
            var image = WorkshopPanels.Pin(UiFactory.CreateImage(canvas.Transform, "panel", new Vector2(650, 150), new Vector2(520, 360), Color.white), ScreenAnchor.TopRight);
            WorkshopPanels.Fit(image, 20f, 20f, 210f, 200f).minScale = minScale;
            panel = image.rectTransform;
        });
        host.Tick();
        AssertRect(expected, panel.ScreenRect);
    }

    [Theory]
    [InlineData(1920, 1080, 100, 580f)]
    // The bar's left edge is at 500: the strip slides left to stay 10 units clear of it.
    [InlineData(1280, 720, 150, 30f)]
    public void A_strip_stays_left_of_the_bar_beside_it(int width, int height, int percent, float left)
    {
        using var host = Host(width, height, percent);
        RectTransform strip = null!, bar = null!;
        host.Load(scene =>
        {
            var canvas = UiFactory.CreateCanvas(scene);
            canvas.expand = true;
            bar = WorkshopPanels.Pin(UiFactory.CreateImage(canvas.Transform, "bar", new Vector2(560, 480), new Vector2(760, 100), Color.white), ScreenAnchor.TopRight).rectTransform;
            var image = WorkshopPanels.Pin(UiFactory.CreateImage(canvas.Transform, "strip", new Vector2(-150, 490), new Vector2(460, 70), Color.white), ScreenAnchor.Top);
            WorkshopPanels.Fit(image, 20f, 20f, 0f, 80f).leftOf = [bar];
            strip = image.rectTransform;
        });
        host.Tick();
        float s = percent / 100f * height / 1080f;
        AssertRect(new UiRect(left * s, height - 85 * s, 460 * s, 70 * s), strip.ScreenRect);
        Assert.True(strip.ScreenRect.XMax <= bar.ScreenRect.XMin);
    }

    // Lifted over a button along the bottom, a wide row comes up beside a side panel it did not meet where built, and
    // must then keep left of it as well.
    [Fact]
    public void A_row_lifted_over_a_button_keeps_clear_of_the_panel_it_comes_up_beside()
    {
        using var host = Host(1920, 1080, 100);
        RectTransform row = null!, side = null!;
        host.Load(scene =>
        {
            var canvas = UiFactory.CreateCanvas(scene);
            canvas.expand = true;
            var button = UiFactory.CreateImage(canvas.Transform, "button", new Vector2(-760, -440), new Vector2(360, 120), Color.white).rectTransform;
            side = UiFactory.CreateImage(canvas.Transform, "side", new Vector2(290, -90), new Vector2(500, 300), Color.white).rectTransform;
            var image = UiFactory.CreateImage(canvas.Transform, "row", new Vector2(-340, -390), new Vector2(1200, 300), Color.white);
            var fit = WorkshopPanels.Fit(image, 20f, 20f, 0f, 0f);
            fit.above = [button];
            fit.leftOf = [side];
            fit.gap = 0f;
            row = image.rectTransform;
        });
        host.Tick();
        // 980 units of room left of the side panel: drawn at 980/1200, then slid onto the button's top edge.
        AssertRect(new UiRect(20, 160, 980, 300 * 980f / 1200f), row.ScreenRect);
    }
}
