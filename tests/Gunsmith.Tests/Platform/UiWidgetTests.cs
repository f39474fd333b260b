/*
 * Drives sliders, dropdowns, toggles, filled images and text in a headless host and checks both
 * their state and their geometry. Widgets are created in the Load callback with handlers attached
 * there, then tapped or dragged at pixel positions worked out from a 1920 x 1080 screen, where one
 * canvas unit is one pixel. Handlers append to local lists, so the tests see how often a change
 * was reported as well as its value. The image tests need no input and read the fill polygon,
 * visible share and texture coordinates directly.
 */
using System.Numerics;
using Gunsmith.Platform;
using Gunsmith.Platform.Graphics;
using Gunsmith.Platform.Hosting;
using Gunsmith.Platform.UI;

namespace Gunsmith.Tests.Platform;

public sealed class UiWidgetTests
{
    /// <summary>
    /// Widget positions are offsets from this point, so a tap at ScreenCenter plus a widget's
    /// position hits its middle.
    /// </summary>
    private static readonly Vector2 ScreenCenter = new(960, 540);

    // A 400 x 40 slider at the screen centre spans x 760..1160.
    [Theory]
    [InlineData(0f, 1f, false, 0.25f, 0.25f)]
    [InlineData(0f, 10f, false, 0.75f, 7.5f)]
    [InlineData(0f, 10f, true, 0.33f, 3f)]
    [InlineData(-5f, 5f, false, 1.2f, 5f)]
    [InlineData(-5f, 5f, false, -0.5f, -5f)]
    public void Dragging_a_slider_maps_the_finger_position_to_the_value(float min, float max, bool whole, float fraction, float expected)
    {
        using var host = new HeadlessHost();
        Slider slider = null!;
        var heard = new List<float>();
        host.Load(scene =>
        {
            var canvas = UiFactory.CreateCanvas(scene);
            slider = UiFactory.CreateSlider(canvas.Transform, "s", Vector2.Zero, new Vector2(400, 40), min, max, min);
            slider.wholeNumbers = whole;
            slider.onValueChanged.AddListener(heard.Add);
        });
        // The drag starts on the track, 20 pixels from its left end, so the slider catches it. It
        // ends 20 pixels higher, which must not affect the value.
        host.Drag(new Vector2(780, 540), new Vector2(760 + 400 * fraction, 560));
        Assert.Equal(expected, slider.value, 3);
        // The last report must match the final value. Indexing from the end needs at least one
        // report, also in the case that starts and finishes at the minimum of -5.
        Assert.Equal(expected, heard[^1], 3);
        // The fill is sized by its right anchor, which has to equal the value's share of the
        // range.
        Assert.Equal(slider.normalizedValue, slider.fillRect!.anchorMax.X, 4);
        // The handle sits at the value: its centre is at the same fraction of the track.
        Assert.Equal(760 + 400 * slider.normalizedValue, slider.handleRect!.ScreenRect.Center.X, 1);
    }

    [Fact]
    public void A_slider_that_is_not_interactable_does_not_move()
    {
        using var host = new HeadlessHost();
        Slider slider = null!;
        host.Load(scene =>
        {
            var canvas = UiFactory.CreateCanvas(scene);
            slider = UiFactory.CreateSlider(canvas.Transform, "s", Vector2.Zero, new Vector2(400, 40), 0, 1, 0.5f);
            slider.interactable = false;
        });
        // On an interactable slider this drag would end at (1100 - 760) / 400 = 0.85.
        host.Drag(new Vector2(800, 540), new Vector2(1100, 540));
        Assert.Equal(0.5f, slider.value);
    }

    [Fact]
    public void A_tap_opens_the_dropdown_and_a_tap_on_an_entry_picks_it()
    {
        using var host = new HeadlessHost();
        Dropdown dropdown = null!;
        var heard = new List<int>();
        host.Load(scene =>
        {
            var canvas = UiFactory.CreateCanvas(scene);
            dropdown = UiFactory.CreateDropdown(canvas.Transform, "quality", new[] { "Low", "Medium", "High" }, new Vector2(0, 200), new Vector2(300, 60));
            dropdown.onValueChanged.AddListener(heard.Add);
        });
        var caption = dropdown.captionText!;
        // The first option is selected from the start, and the caption shows it before any tap.
        Assert.Equal("Low", caption.text);

        host.Tap(ScreenCenter + new Vector2(0, 200));
        Assert.True(dropdown.IsOpen);
        // The UI keeps track of the open dropdown, which lets it treat the next tap as meant for
        // the list.
        Assert.Same(dropdown, host.Runtime.Ui.OpenDropdown);
        // Entries hang under the control: 710..770 is the control, 650..710 entry 0, 590..650 entry 1, 530..590 entry 2.
        Assert.Equal(new UiRect(810, 530, 300, 60), dropdown.ItemRect(2));

        // y 560 falls in 530..590, the third entry, which has index 2.
        host.Tap(new Vector2(900, 560));
        Assert.False(dropdown.IsOpen);
        Assert.Equal(2, dropdown.value);
        Assert.Equal("High", caption.text);
        // One report only: opening the list is not a change of value.
        Assert.Equal(new[] { 2 }, heard);
    }

    [Fact]
    public void A_tap_beside_the_open_list_only_closes_it_and_reaches_nothing_behind()
    {
        using var host = new HeadlessHost();
        Dropdown dropdown = null!;
        int behind = 0;
        host.Load(scene =>
        {
            var canvas = UiFactory.CreateCanvas(scene);
            // Covers x 360..560 and y 490..590, well to the left of the list at x 810..1110, so a
            // tap on it is a tap beside the list.
            UiFactory.CreateButton(canvas.Transform, "behind", "B", new Vector2(-500, 0), new Vector2(200, 100), () => behind++);
            dropdown = UiFactory.CreateDropdown(canvas.Transform, "quality", new[] { "Low", "Medium", "High" }, new Vector2(0, 200), new Vector2(300, 60));
            // A value other than the default of 0, so the later check shows that closing the list
            // keeps the choice and does not reset it.
            dropdown.value = 1;
        });
        host.Tap(ScreenCenter + new Vector2(0, 200));
        Assert.True(dropdown.IsOpen);
        host.Tap(ScreenCenter + new Vector2(-500, 0));
        Assert.False(dropdown.IsOpen);
        Assert.Equal(1, dropdown.value);
        Assert.Equal(0, behind);
        // The same tap now gets through. This shows that the button works and that the open list
        // alone had swallowed the first one.
        host.Tap(ScreenCenter + new Vector2(-500, 0));
        Assert.Equal(1, behind);
    }

    [Fact]
    public void The_list_opens_upwards_when_there_is_no_room_below()
    {
        using var host = new HeadlessHost();
        Dropdown dropdown = null!;
        host.Load(scene =>
        {
            var canvas = UiFactory.CreateCanvas(scene);
            // The control's centre is at y 60. Three entries of 60 need 180 pixels, and only 30
            // are left under it.
            dropdown = UiFactory.CreateDropdown(canvas.Transform, "d", new[] { "a", "b", "c" }, new Vector2(0, -480), new Vector2(300, 60));
        });
        host.Tap(new Vector2(960, 60));
        Assert.True(dropdown.IsOpen);
        // The control spans y 30..90; entries stack above it, entry 0 on top.
        Assert.Equal(new UiRect(810, 210, 300, 60), dropdown.ItemRect(0));
        Assert.Equal(new UiRect(810, 90, 300, 60), dropdown.ItemRect(2));
        host.Tap(new Vector2(960, 240));
        Assert.Equal(0, dropdown.value);
    }

    [Fact]
    public void A_tap_flips_a_toggle_shows_its_check_mark_and_tells_the_handlers()
    {
        using var host = new HeadlessHost();
        Toggle toggle = null!;
        var heard = new List<bool>();
        host.Load(scene =>
        {
            var canvas = UiFactory.CreateCanvas(scene);
            toggle = UiFactory.CreateToggle(canvas.Transform, "sound", "Sound", Vector2.Zero, new Vector2(300, 60), isOn: true);
            toggle.onValueChanged.AddListener(heard.Add);
        });
        // The label lets touches through to the toggle's own area.
        host.Tap(ScreenCenter + new Vector2(100, 0));
        Assert.False(toggle.isOn);
        Assert.False(toggle.graphic!.Enabled);
        host.Tap(ScreenCenter + new Vector2(-130, 0));
        Assert.True(toggle.isOn);
        Assert.True(toggle.graphic!.Enabled);
        Assert.Equal(new[] { false, true }, heard);

        // Sets the state from code without calling the handlers, so the list keeps its two entries
        // from the taps.
        toggle.SetIsOnWithoutNotify(false);
        Assert.Equal(2, heard.Count);
    }

    // Radial sweeps are measured on the rectangle seen as a square, so the area matches exactly at eighths.
    [Theory]
    [InlineData(FillMethod.Horizontal, 0.3f)]
    [InlineData(FillMethod.Vertical, 0.6f)]
    [InlineData(FillMethod.Radial360, 0.125f)]
    [InlineData(FillMethod.Radial360, 0.5f)]
    [InlineData(FillMethod.Radial360, 0.625f)]
    [InlineData(FillMethod.Radial360, 1f)]
    [InlineData(FillMethod.Radial360, 0f)]
    public void A_filled_image_shows_the_share_of_its_area_that_the_fill_amount_says(FillMethod method, float amount)
    {
        using var host = new HeadlessHost();
        Image image = null!;
        host.Load(scene =>
        {
            var canvas = UiFactory.CreateCanvas(scene);
            image = UiFactory.CreateImage(canvas.Transform, "fill", Vector2.Zero, new Vector2(200, 100), Color.white);
            image.type = ImageType.Filled;
            image.fillMethod = method;
            image.fillAmount = amount;
        });
        Assert.Equal(amount, image.VisibleFraction(), 3);
    }

    [Fact]
    public void A_radial_quarter_from_the_bottom_clockwise_covers_the_lower_left_quarter()
    {
        using var host = new HeadlessHost();
        Image image = null!;
        host.Load(scene =>
        {
            var canvas = UiFactory.CreateCanvas(scene);
            image = UiFactory.CreateImage(canvas.Transform, "fill", Vector2.Zero, new Vector2(200, 200), Color.white);
            image.type = ImageType.Filled;
            image.fillMethod = FillMethod.Radial360;
            image.fillAmount = 0.25f;
        });
        var points = new List<Vector2>();
        // The image spans 860..1060 by 440..640. Fill origin and direction are left at their
        // defaults, so this also pins those down.
        image.GetFillPolygon(points);
        // Centre, bottom middle, bottom-left corner, left middle.
        Assert.Equal(new[] { new Vector2(960, 540), new Vector2(960, 440), new Vector2(860, 440), new Vector2(860, 540) },
            points.Select(p => new Vector2(MathF.Round(p.X), MathF.Round(p.Y))));
    }

    [Fact]
    public void A_horizontal_fill_of_a_sprite_shows_the_matching_part_of_the_sprite()
    {
        using var host = new HeadlessHost();
        Image image = null!;
        host.Load(scene =>
        {
            var canvas = UiFactory.CreateCanvas(scene);
            image = UiFactory.CreateImage(canvas.Transform, "bar", Vector2.Zero, new Vector2(200, 100), Color.white);
            // The right half of a 64 x 32 atlas.
            image.sprite = Sprite.Create(new Texture2D(64, 32), new RectInt(32, 0, 32, 32), new Vector2(0.5f, 0.5f));
            image.type = ImageType.Filled;
            image.fillMethod = FillMethod.Horizontal;
            image.fillAmount = 0.5f;
        });
        var points = new List<Vector2>();
        image.GetFillPolygon(points);
        var uvs = points.Select(image.UvAt).ToList();
        // Half of the sprite's width of 0.5 is 0.25, so u runs from 0.5 to 0.75. A fill that
        // squeezed the whole sprite into the shown part would reach 1 instead.
        Assert.Equal(0.5f, uvs.Min(u => u.X), 4);
        Assert.Equal(0.75f, uvs.Max(u => u.X), 4);
        Assert.Equal(1f, uvs.Max(u => u.Y), 4);
    }

    [Fact]
    public void Text_size_follows_the_canvas_scale()
    {
        using var host = new HeadlessHost(1280, 720);
        Text text = null!;
        host.Load(scene => text = UiFactory.CreateText(UiFactory.CreateCanvas(scene).Transform, "t", "Hello", Vector2.Zero, new Vector2(300, 60), fontSize: 48));
        // The scale at 1280 x 720 is 2/3, so 48 units become 32 pixels.
        Assert.Equal(32f, text.PixelFontSize, 3);
    }
}
