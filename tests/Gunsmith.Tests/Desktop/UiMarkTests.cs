/*
 * Checks the marks that decide which parts of a kept interface frame are drawn again. Each test
 * ticks a headless host, takes a UiMark per graphic, ticks again and takes the marks afresh.
 * UiMark.Compare then turns the differences between the two lists into a DirtyRegion, which is
 * probed with small rectangles. The region has to be Reset to the screen size before the first
 * Compare.
 */
using System.Numerics;
using Gunsmith.Desktop.Rendering;
using Gunsmith.Desktop.Ui;
using Gunsmith.Platform;
using Gunsmith.Platform.Graphics;
using Gunsmith.Platform.Hosting;
using Gunsmith.Platform.UI;

namespace Gunsmith.Tests.Desktop;

/// <summary>A kept frame draws again only the graphics whose marks changed: every change to what they draw must show.</summary>
public sealed class UiMarkTests : IDisposable
{
    private readonly HeadlessHost host = new();
    /// <summary>
    /// One list handed to every UiMark.Of call in a test, so the calls need not each bring their
    /// own.
    /// </summary>
    private readonly List<Vector2> polygon = new();

    public void Dispose() => host.Dispose();

    private static Texture2D Grain()
    {
        var t = new Texture2D(8, 8, "grain");
        for (int y = 0; y < 8; y++)
            for (int x = 0; x < 8; x++)
                t.SetPixel(x, y, new Color(x / 8f, y / 8f, 0.5f, 1f));
        t.Apply();
        return t;
    }

    /// <summary>
    /// Each case changes one property of the bar alone; the second image is the control whose mark
    /// must stay equal.
    /// </summary>
    [Theory]
    [InlineData("colour")]
    [InlineData("fill")]
    [InlineData("texture painted")]
    [InlineData("texture swapped")]
    [InlineData("part of the texture")]
    [InlineData("moved")]
    [InlineData("turned")]
    [InlineData("faded out")]
    public void A_change_to_what_an_image_draws_marks_its_old_and_new_place_and_nothing_else(string change)
    {
        var canvas = UiFactory.CreateCanvas(host.Runtime.ActiveScene);
        // The two images sit 600 units apart, so redrawing the bar's place cannot reach the middle
        // of the other one.
        var bar = UiFactory.CreateImage(canvas.Transform, "bar", new Vector2(-300, 0), new Vector2(200, 40), Color.white);
        var grain = Grain();
        bar.texture = grain;
        bar.type = ImageType.Filled;
        bar.fillMethod = FillMethod.Horizontal;
        // Half filled, so that the step to 0.6 in the fill case changes what is drawn.
        bar.fillAmount = 0.5f;
        var other = UiFactory.CreateImage(canvas.Transform, "other", new Vector2(300, 0), new Vector2(100, 100), Color.white);
        host.Tick();
        var last = new List<UiMark> { UiMark.Of(bar, polygon), UiMark.Of(other, polygon) };
        // Read before the change, because the moved case shifts the bar by 120 and its former
        // place must still be found dirty.
        var oldPlace = bar.rectTransform.ScreenRect;

        switch (change)
        {
            case "colour": bar.color = new Color(1f, 0.5f, 0.5f, 1f); break;
            case "fill": bar.fillAmount = 0.6f; break;
            case "texture painted":
                // The bar keeps the same texture object here, so comparing references alone would
                // miss the new texel.
                grain.SetPixel(1, 1, Color.black);
                grain.Apply();
                break;
            // The new texture has identical pixels but is another object, and that must count as a
            // change too.
            case "texture swapped": bar.texture = Grain(); break;
            // Shows the left 4 of the 8 texel columns, from the same texture as before.
            case "part of the texture": bar.sprite = Sprite.Create(grain, new RectInt(0, 0, 4, 8), new Vector2(0.5f, 0.5f)); break;
            case "moved": bar.rectTransform.anchoredPosition += new Vector2(0, 120); break;
            case "turned": bar.Transform.EulerAngles = new Vector3(0, 0, 10); break;
            case "faded out": bar.color = new Color(1f, 1f, 1f, 0f); break;
        }
        host.Tick();
        var now = new List<UiMark> { UiMark.Of(bar, polygon), UiMark.Of(other, polygon) };
        Assert.NotEqual(last[0], now[0]);
        Assert.Equal(last[1], now[1]);

        var region = new DirtyRegion();
        region.Reset(host.Runtime.Screen.Width, host.Runtime.Screen.Height);
        UiMark.Compare(now, last, all: false, region);
        Assert.False(region.Whole);
        // A 4 by 4 probe set 2 in from the corner keeps clear of rounding at the edge.
        Assert.True(region.Touches(new UiRect(oldPlace.X + 2, oldPlace.Y + 2, 4, 4)), "the old place is not drawn again");
        var newPlace = bar.rectTransform.ScreenRect;
        // With alpha 0 the bar draws nothing at its new place, so only clearing the old place
        // matters.
        if (change != "faded out") Assert.True(region.Touches(new UiRect(newPlace.X + 2, newPlace.Y + 2, 4, 4)), "the new place is not drawn");
        var o = other.rectTransform.ScreenRect;
        // The probe is inset by 20 on each side, which tolerates a region that spills slightly
        // over the edge.
        Assert.False(region.Touches(new UiRect(o.X + 20, o.Y + 20, o.Width - 40, o.Height - 40)), "an unchanged graphic is drawn again");
    }

    [Fact]
    public void Nothing_changed_marks_nothing_and_a_graphic_that_comes_or_goes_marks_everything()
    {
        var canvas = UiFactory.CreateCanvas(host.Runtime.ActiveScene);
        var panel = UiFactory.CreateImage(canvas.Transform, "panel", Vector2.Zero, new Vector2(200, 100), Color.white);
        host.Tick();
        var last = new List<UiMark> { UiMark.Of(panel, polygon) };
        host.Tick();
        var now = new List<UiMark> { UiMark.Of(panel, polygon) };
        var region = new DirtyRegion();
        region.Reset(host.Runtime.Screen.Width, host.Runtime.Screen.Height);
        UiMark.Compare(now, last, all: false, region);
        Assert.True(region.Empty);

        // The lists now hold two marks against one, so they no longer pair up and the whole screen
        // must be drawn.
        now.Add(default);
        UiMark.Compare(now, last, all: false, region);
        Assert.True(region.Whole);
    }
}
