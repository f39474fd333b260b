/*
 * Checks RectCut.Visible, which splits a rectangle into pieces that leave out the holes, against a
 * point-by-point answer worked out separately. The pieces go into the list passed in, and the
 * return value is false when the cut is given up and the rectangle comes back whole.
 */
using Gunsmith.Desktop.Ui;
using Gunsmith.Platform.UI;

namespace Gunsmith.Tests.Desktop;

public class RectCutTests
{
    /// <summary>
    /// Every four numbers are one hole as x, y, width and height, so the last row holds three.
    /// </summary>
    public static TheoryData<float[]> Holes => new()
    {
        new float[] { 40, 30, 20, 20 },                          // inside: a frame of four bands
        new float[] { -10, -10, 50, 200 },                       // over the left edge
        new float[] { -10, -10, 200, 200 },                      // over all of it
        new float[] { 150, 150, 10, 10 },                        // outside
        new float[] { 10, 10, 30, 30, 25, 25, 40, 10, 60, 0, 5, 100 }, // overlapping holes and a full-height slit
    };

    [Theory]
    [MemberData(nameof(Holes))]
    public void Pieces_cover_exactly_what_no_hole_hides_and_never_overlap(float[] h)
    {
        var r = new UiRect(0, 0, 100, 80);
        var holes = new List<UiRect>();
        for (int i = 0; i < h.Length; i += 4) holes.Add(new UiRect(h[i], h[i + 1], h[i + 2], h[i + 3]));
        var pieces = new List<UiRect>();
        RectCut.Visible(r, holes, pieces, new List<UiRect>());
        // Pixel centres, as the rasteriser samples them.
        for (float y = -4.5f; y < 90; y += 1f)
            for (float x = -4.5f; x < 110; x += 1f)
            {
                bool shows = Inside(r, x, y) && !holes.Any(o => Inside(o, x, y));
                // One hit where the rectangle shows and none elsewhere catches gaps, overlaps and
                // pieces that stray outside.
                int hits = pieces.Count(p => Inside(p, x, y));
                Assert.True(hits == (shows ? 1 : 0), $"({x}, {y}): {hits} pieces, expected {(shows ? 1 : 0)}");
            }
    }

    [Fact]
    public void Too_many_pieces_draws_the_rectangle_whole()
    {
        var r = new UiRect(0, 0, 100, 100);
        var holes = Enumerable.Range(0, 20).Select(i => new UiRect(2 + i * 5, 2 + i * 4, 2, 2)).ToList();
        var pieces = new List<UiRect>();
        Assert.False(RectCut.Visible(r, holes, pieces, new List<UiRect>()));
        // Giving up still covers everything visible; it only draws the hidden parts too.
        Assert.Equal(new[] { r }, pieces);
    }

    /// <summary>
    /// Half-open, so a point on an edge shared by two pieces counts once.
    /// </summary>
    private static bool Inside(UiRect r, float x, float y) => x >= r.X && x < r.XMax && y >= r.Y && y < r.YMax;
}
