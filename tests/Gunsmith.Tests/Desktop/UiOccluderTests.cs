/*
 * Checks which screen areas the interface may treat as hidden behind opaque graphics.
 * OpaqueInterior.Of finds the opaque rectangle of a texture, UiOccluders.Covered carries it over
 * to an image's place on the screen, and Collect gathers such rectangles for a whole runtime.
 * Covering too much would hide something that should show, so the expected rectangles stay inside
 * the opaque area.
 */
using System.Numerics;
using Gunsmith.Desktop.Ui;
using Gunsmith.Platform;
using Gunsmith.Platform.Graphics;
using Gunsmith.Platform.Hosting;
using Gunsmith.Platform.UI;

namespace Gunsmith.Tests.Desktop;

public sealed class UiOccluderTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>A 16x16 picture, opaque but for what <paramref name="clear"/> says shows through.</summary>
    private static Texture2D Picture(Func<int, int, bool> clear)
    {
        var t = new Texture2D(16, 16, "picture");
        for (int y = 0; y < 16; y++)
            for (int x = 0; x < 16; x++)
                t.SetPixel(x, y, new Color(0.5f, 0.5f, 0.5f, clear(x, y) ? 0f : 1f));
        t.Apply();
        return t;
    }

    /// <summary>
    /// True for texels outside a rounded corner of radius r, measured from the inner square r to 15
    /// - r. With r = 3, (0, 0) gives 9 + 9 = 18 &gt; 9 and is clear, while (1, 1) gives 4 + 4 = 8
    /// and is opaque.
    /// </summary>
    private static bool Corner(int x, int y, int r)
    {
        int dx = Math.Max(0, Math.Max(r - x, x - (15 - r))), dy = Math.Max(0, Math.Max(r - y, y - (15 - r)));
        return dx * dx + dy * dy > r * r;
    }

    /// <summary>
    /// Each row holds the picture kind, the expected x, y, width and height, and whether an
    /// interior exists. Clearing columns 0 to 2 leaves x from 3 to 15, hence 13 wide. When none is
    /// expected the four numbers are not read.
    /// </summary>
    public static TheoryData<string, int, int, int, int, bool> Pictures() => new()
    {
        { "opaque", 0, 0, 16, 16, true },
        { "rounded corners", 1, 1, 14, 14, true },
        { "soft left edge", 3, 0, 13, 16, true },
        { "see-through centre", 0, 0, 0, 0, false },
        { "hole off the centre", 0, 0, 0, 0, false },
    };

    /// <summary>
    /// The last kind clears the single texel (12, 9). Columns 0 to 11 are still wholly opaque, yet
    /// no interior is expected.
    /// </summary>
    private static Texture2D Make(string kind) => kind switch
    {
        "opaque" => Picture((_, _) => false),
        "rounded corners" => Picture((x, y) => Corner(x, y, 3)),
        "soft left edge" => Picture((x, _) => x < 3),
        "see-through centre" => Picture((x, y) => x is >= 6 and <= 9 && y is >= 6 and <= 9),
        "hole off the centre" => Picture((x, y) => x == 12 && y == 9),
        _ => throw new ArgumentOutOfRangeException(nameof(kind)),
    };

    [Theory]
    [MemberData(nameof(Pictures))]
    public void The_opaque_interior_leaves_out_everything_that_shows_through(string kind, int x, int y, int w, int h, bool any)
    {
        var tex = Make(kind);
        var inner = OpaqueInterior.Of(tex);
        Assert.Equal(any, inner is not null);
        // The null cases end here, their absence having just been asserted.
        if (inner is not { } r) return;
        Assert.Equal(new RectInt(x, y, w, h), r);
        // Besides matching the expected rectangle, each texel inside it must have full alpha.
        for (int py = r.Y; py < r.YMax; py++)
            for (int px = r.X; px < r.XMax; px++)
                Assert.Equal(1f, tex.GetPixel(px, py).a);
    }

    /// <summary>
    /// Adds an 800 by 400 image on a canvas of its own to the shared host's scene; without a
    /// texture it is plain colour.
    /// </summary>
    private Image Panel(Color color, Texture2D? texture = null)
    {
        var canvas = UiFactory.CreateCanvas(host.Runtime.ActiveScene);
        var image = UiFactory.CreateImage(canvas.Transform, "panel", Vector2.Zero, new Vector2(800, 400), color);
        if (texture is not null) image.texture = texture;
        return image;
    }

    [Fact]
    public void An_opaque_panel_covers_its_rectangle_less_a_pixel_and_a_translucent_one_covers_nothing()
    {
        var occluders = new UiOccluders();
        var solid = Panel(Color.white);
        var r = solid.rectTransform.ScreenRect;
        Assert.Equal(new UiRect(r.X + 1, r.Y + 1, r.Width - 2, r.Height - 2), occluders.Covered(solid));
        Assert.Null(occluders.Covered(Panel(new Color(1f, 1f, 1f, 0.6f))));
        var bar = Panel(Color.white);
        bar.type = ImageType.Filled;
        // The colour is opaque, but half of the rectangle is left unfilled, so nothing may count
        // as covered.
        bar.fillAmount = 0.5f;
        Assert.Null(occluders.Covered(bar));
    }

    [Fact]
    public void A_rounded_picture_covers_only_its_opaque_middle_scaled_onto_the_screen()
    {
        var image = Panel(Color.white, Make("rounded corners"));
        // For a screen rectangle 800 wide, the covered area starts 2/16 of 800 plus 1, or 101, in
        // from the left.
        var r = image.rectTransform.ScreenRect;
        var covered = new UiOccluders().Covered(image);
        Assert.NotNull(covered);
        var c = covered.Value;
        // The opaque texels are 1..14 of 16; a texel's width in from each side against filtering, then a pixel.
        Assert.Equal(r.X + 2f / 16f * r.Width + 1f, c.X, 2);
        Assert.Equal(r.XMax - 2f / 16f * r.Width - 1f, c.XMax, 2);
        Assert.Equal(r.Y + 2f / 16f * r.Height + 1f, c.Y, 2);
        Assert.Equal(r.YMax - 2f / 16f * r.Height - 1f, c.YMax, 2);
    }

    [Fact]
    public void Collect_lists_the_drawn_opaque_panels_and_leaves_out_small_ones()
    {
        Panel(Color.white);
        var canvas = UiFactory.CreateCanvas(host.Runtime.ActiveScene);
        // Opaque like the panel, so only its 10 by 10 size can keep it off the list.
        UiFactory.CreateImage(canvas.Transform, "dot", Vector2.Zero, new Vector2(10, 10), Color.white);
        var list = new List<UiRect>();
        new UiOccluders().Collect(host.Runtime, list);
        Assert.Single(list);
    }
}
