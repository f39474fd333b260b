using Gunsmith.Desktop.Rendering;
using Gunsmith.Platform.UI;

namespace Gunsmith.Tests.Desktop;

public class DirtyRegionTests
{
    private const int W = 400, H = 300;

    public static TheoryData<float[]> Changes => new()
    {
        new float[] { 10.5f, 20.2f, 30, 40 },                                 // one box, rounded out to whole pixels
        new float[] { 10, 10, 50, 50, 40, 40, 50, 50 },                       // two overlapping: one box round both
        new float[] { 10, 10, 20, 20, 100, 100, 20, 20 },                     // apart: kept apart
        new float[] { 0, 0, 30, 30, 25, 0, 30, 30, 50, 20, 20, 20 },          // a join that then meets a third
        new float[] { -20, -20, 40, 40, 390, 290, 40, 40 },                   // reaching out of the window
        new float[] { 500, 500, 10, 10 },                                     // wholly outside: nothing
        new float[] { 0, 0, 160, 16, 0, 16, 32, 16, 96, 16, 32, 16 },         // two runs over a wide one: one carried up, the other kept clear
        new float[] { 0, 0, 40, 16, 60, 0, 8, 16, 100, 0, 8, 16 },            // short gaps along a row bridged, a long one not
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void Pieces_cover_every_changed_pixel_inside_the_window_once(float[] c)
    {
        var region = new DirtyRegion();
        region.Reset(W, H);
        var added = new List<UiRect>();
        for (int i = 0; i < c.Length; i += 4)
        {
            added.Add(new UiRect(c[i], c[i + 1], c[i + 2], c[i + 3]));
            region.Add(added[^1]);
        }
        Assert.False(region.Whole);
        var pieces = region.Rects;
        for (int y = 0; y < H; y += 1)
            for (int x = 0; x < W; x += 1)
            {
                // A pixel is changed when any of it lies in a changed rectangle.
                bool changed = added.Any(r => x + 1 > r.X && x < r.XMax && y + 1 > r.Y && y < r.YMax);
                int hits = pieces.Count(p => x >= p.X && x < p.XMax && y >= p.Y && y < p.YMax);
                if (changed) Assert.True(hits == 1, $"({x}, {y}) changed but in {hits} pieces");
                else Assert.True(hits <= 1, $"({x}, {y}) in {hits} pieces");
            }
        Assert.All(pieces, p => Assert.True(p.X >= 0 && p.Y >= 0 && p.XMax <= W && p.YMax <= H, $"{p} leaves the window"));
        Assert.Equal(added.All(r => r.X >= W), region.Empty);
    }

    [Fact]
    public void Scattered_changes_stay_apart_in_few_pieces_and_most_of_the_window_becomes_all_of_it()
    {
        var region = new DirtyRegion();
        region.Reset(W, H);
        // A ring of small changes round an untouched middle (a rim): the middle is not drawn.
        for (int i = 0; i < 10; i++)
        {
            region.Add(new UiRect(96 + i * 16, 100, 4, 4));
            region.Add(new UiRect(96 + i * 16, 200, 4, 4));
        }
        Assert.False(region.Whole);
        Assert.False(region.Touches(new UiRect(150, 150, 4, 4)));
        long area = region.Rects.Sum(r => (long)r.Area);
        Assert.True(area <= 20 * DirtyRegion.Tile * DirtyRegion.Tile * 2, $"{area} pixels drawn for 20 small changes");
        // Neighbouring squares along a row and up a column share pieces.
        Assert.True(region.Rects.Count == 2, $"{region.Rects.Count} pieces");

        region.Reset(W, H);
        region.Add(new UiRect(0, 0, W, H * 0.4f));
        region.Add(new UiRect(0, H * 0.5f, W, H * 0.4f));
        Assert.True(region.Whole);
        Assert.Empty(region.Rects);
    }

    [Fact]
    public void What_cannot_be_placed_marks_the_whole_window()
    {
        var region = new DirtyRegion();
        region.Reset(W, H);
        region.Add(new ScreenBox(10, 10, 20, 20, Known: false), 1f);
        Assert.True(region.Whole);

        region.Reset(W, H);
        region.Add(new UiRect(float.NaN, 0, 10, 10));
        Assert.True(region.Whole);

        region.Reset(W, H);
        Assert.True(region.Empty);
        region.Add(new ScreenBox(20, 20, 28, 28, Known: true), 2f);
        var box = Assert.Single(region.Rects);
        Assert.Equal((16, 16, 16, 16), (box.X, box.Y, box.Width, box.Height));
        Assert.True(region.Touches(new UiRect(29, 29, 5, 5)));
        Assert.False(region.Touches(new UiRect(40, 40, 5, 5)));
    }
}
