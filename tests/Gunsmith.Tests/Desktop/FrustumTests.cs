using System.Numerics;
using Gunsmith.Desktop.Rendering;
using Gunsmith.Platform;

namespace Gunsmith.Tests.Desktop;

public class FrustumTests
{
    // A camera at the origin looking down +Z (engine forward), 60° vertical, 16:9, near 0.1, far 50.
    private static Frustum Camera(Quaternion? rotation = null)
    {
        var view = ViewMatrices.View(Vector3.Zero, rotation ?? Quaternion.Identity);
        var projection = ViewMatrices.Perspective(60f, 16f / 9f, 0.1f, 50f);
        return new Frustum(view * projection);
    }

    [Theory]
    [InlineData(0f, 0f, 5f, 1f, true)]      // straight ahead
    [InlineData(0f, 0f, -5f, 1f, false)]    // behind the camera
    [InlineData(40f, 0f, 5f, 1f, false)]    // far off to the right
    [InlineData(-40f, 0f, 5f, 1f, false)]   // far off to the left
    [InlineData(0f, 30f, 5f, 1f, false)]    // far above
    [InlineData(0f, 0f, 80f, 1f, false)]    // past the far plane
    [InlineData(0f, 0f, 0f, 0.5f, true)]    // round the eye itself
    [InlineData(0f, 0f, -5f, 12f, true)]    // a box behind whose far side reaches into view
    [InlineData(4.5f, 0f, 5f, 1f, true)]    // straddling the right edge
    public void Keeps_boxes_that_reach_into_the_view_and_drops_the_rest(float x, float y, float z, float size, bool visible)
    {
        var box = new Bounds(new Vector3(x, y, z), new Vector3(size));
        Assert.Equal(visible, Camera().Intersects(box));
    }

    [Fact]
    public void Follows_the_camera_when_it_turns()
    {
        var behind = new Bounds(new Vector3(0, 0, -5), Vector3.One);
        Assert.False(Camera().Intersects(behind));
        Assert.True(Camera(Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI)).Intersects(behind));
    }

    [Fact]
    public void Large_floor_under_the_camera_stays_even_when_its_centre_is_out_of_view()
    {
        // A floor slab far wider than the view, centred well to the side, still shows its near edge.
        var floor = new Bounds(new Vector3(-30f, -1.5f, 20f), new Vector3(70f, 0.1f, 60f));
        Assert.True(Camera().Intersects(floor));
    }
}
