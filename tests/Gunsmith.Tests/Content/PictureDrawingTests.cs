/*
 * Checks PictureCanvas drawing on small textures, where each expected texel can be worked out by
 * hand, and then the TutorialPictureSet built ahead on a worker against one drawn on demand. The
 * drawing tests read back single texels and the texture's PendingRect, the area written since the
 * last Apply.
 */
using System.Numerics;
using Gunsmith.Content.Tutorial;
using Gunsmith.Platform;
using Gunsmith.Platform.Graphics;

namespace Gunsmith.Tests.Content;

public class PictureDrawingTests
{
    [Fact]
    public void Shapes_are_clipped_to_the_texture_and_mark_only_what_they_wrote()
    {
        var tex = new Texture2D(32, 16, "card");
        var g = new PictureCanvas(tex);
        // The arguments are two corners with the far edges excluded, not a size: x from -10 to 8
        // and y from 12 to 40 leave columns 0 to 7 and rows 12 to 15.
        g.Rect(-10, 12, 8, 40, Color.red);
        Assert.Equal(new RectInt(0, 12, 8, 4), tex.PendingRect);
        Assert.Equal(Color.red, tex.GetPixel(7, 15));
        Assert.Equal(0f, tex.GetPixel(8, 15).a);
        Assert.Equal(0f, tex.GetPixel(7, 11).a);
        // Empties the pending area, so that the last check sees only the three shapes lying wholly
        // outside.
        tex.Apply();
        g.Circle(40, 40, 3, Color.white);
        g.Line(new Vector2(-9, -9), new Vector2(-5, -5), 2, Color.white);
        g.Text("AB", 100, 100, 2, Color.white);
        Assert.True(tex.PendingRect.IsEmpty);
    }

    [Fact]
    public void A_translucent_shape_mixes_towards_its_colour_by_its_alpha_and_leaves_the_texel_opaque_ward()
    {
        var tex = new Texture2D(4, 4, "card");
        var g = new PictureCanvas(tex);
        g.Rect(0, 0, 4, 4, new Color(0.2f, 0.4f, 0.6f, 1f));
        g.Rect(1, 1, 3, 3, new Color(1f, 0f, 0f, 0.25f));
        var mixed = tex.GetPixel(1, 1);
        // A quarter of the way from 0.2 to 1 gives red 0.4; green falls to 0.3 and blue to 0.45.
        Assert.Equal(0.2f + 0.8f * 0.25f, mixed.r, 2);
        Assert.Equal(0.4f * 0.75f, mixed.g, 2);
        Assert.Equal(0.6f * 0.75f, mixed.b, 2);
        Assert.Equal(1f, mixed.a);
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 1f).ToVector4(), tex.GetPixel(0, 0).ToVector4(), new Vector4Tolerance(0.003f));
    }

    [Fact]
    public void Pictures_made_ahead_on_a_worker_are_the_ones_drawn_on_demand()
    {
        string[] paths = { "tutorial/a", "tutorial/b", "tutorial/c" };
        var ahead = new TutorialPictureSet(paths, workAhead: true);
        var onDemand = new TutorialPictureSet(paths, workAhead: false);
        // Asks for the last picture first, soon after the worker starts, so a request may arrive
        // before its picture is ready.
        for (int id = paths.Length - 1; id >= 0; id--)
        {
            var a = ahead.Get(id);
            Assert.Same(a, ahead.Get(id));
            Assert.Equal(paths[id], a.Name);
            Assert.True(a.Pixels.SequenceEqual(onDemand.Get(id).Pixels));
        }
    }

    private sealed class Vector4Tolerance(float eps) : IEqualityComparer<Vector4>
    {
        public bool Equals(Vector4 x, Vector4 y) => Vector4.Abs(x - y) is var d && d.X <= eps && d.Y <= eps && d.Z <= eps && d.W <= eps;

        /// <summary>
        /// Vectors within the tolerance count as equal and so must share a hash; a constant
        /// guarantees that.
        /// </summary>
        public int GetHashCode(Vector4 obj) => 0;
    }
}
