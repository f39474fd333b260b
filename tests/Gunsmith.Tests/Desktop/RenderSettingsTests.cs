/*
 * Checks that Scale is limited as it is set: 3 becomes 1 and 0.01 becomes MinScale, but negative
 * infinity gives 1, so values that are not finite are not simply clamped.
 */
using Gunsmith.Desktop.Rendering;

namespace Gunsmith.Tests.Desktop;

public class RenderSettingsTests
{
    [Theory]
    [InlineData(0.5f, 0.5f, false)]
    [InlineData(1f, 1f, true)]
    [InlineData(3f, 1f, true)]
    [InlineData(0.01f, RenderSettings.MinScale, false)]
    [InlineData(float.NaN, 1f, true)]
    [InlineData(float.NegativeInfinity, 1f, true)]
    public void A_scale_is_kept_inside_the_range_and_nonsense_means_full_resolution(float asked, float kept, bool full)
    {
        var s = new RenderSettings { Scale = asked };
        Assert.Equal(kept, s.Scale, 4);
        Assert.Equal(full, s.FullResolution);
    }
}
