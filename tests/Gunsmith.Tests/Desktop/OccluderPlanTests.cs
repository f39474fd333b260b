/*
 * Checks how OccluderPlan finds what need not be drawn because a UI panel or a solid box covers
 * it. Plan takes the panels and the window size, AddSolid may then add boards projected to the
 * screen, and the queries follow: HoleFor picks the hole to draw a mesh around, BandsOf gives the
 * rectangles around it, and Hidden and Behind say whether a mesh can be skipped. Screen boxes
 * carry a Known flag, and an unknown one is never reported as hidden. OccluderBox supplies the
 * world corners of a solid, and Magnified sorts the pictures by how far they are enlarged.
 */
using System.Numerics;
using Gunsmith.Desktop.Rendering;
using Gunsmith.Desktop.Ui;
using Gunsmith.Platform;
using Gunsmith.Platform.Graphics;
using Gunsmith.Platform.Hosting;
using Gunsmith.Platform.UI;

namespace Gunsmith.Tests.Desktop;

public sealed class OccluderPlanTests : IDisposable
{
    private const int W = 1920, H = 1080;
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Each row is x, y, width and height in pixels. The first has fractional edges, so its hole
    /// must round inwards: the left edge 341.3 can start no earlier than 342, and the right edge
    /// 1553.7 can end no later than 1553. The last runs to x 2200 and y 1300, outside the window.
    /// </summary>
    public static TheoryData<string, float, float, float, float> Panels() => new()
    {
        { "the laptop's panel", 341.3f, 131.7f, 1212.4f, 792.9f },
        { "against the left edge", 0f, 200f, 900f, 600f },
        { "the whole window", 0f, 0f, W, H },
        { "out past the right and top", 1200f, 300f, 1000f, 1000f },
    };

    [Theory]
    [MemberData(nameof(Panels))]
    public void The_bands_cover_every_pixel_of_the_window_outside_the_hole_once_and_none_inside(string what, float x, float y, float w, float h)
    {
        var panel = new UiRect(x, y, w, h);
        var plan = new OccluderPlan();
        plan.Plan(new[] { panel }, W, H);
        // Hole is null when nothing is cut, so the type check both proves that there is one and
        // unwraps it.
        var hole = Assert.IsType<UiRect>(plan.Hole);
        // Whole pixels, all of them under the panel.
        Assert.True(hole.X >= panel.X && hole.Y >= panel.Y && hole.XMax <= panel.XMax && hole.YMax <= panel.YMax, what);
        Assert.Equal(MathF.Floor(hole.X), hole.X);
        Assert.Equal(MathF.Floor(hole.YMax), hole.YMax);
        // Sample the window on a grid that hits every band and the hole's edges.
        for (int py = 0; py < H; py += 7)
            for (int px = 0; px < W; px += 7)
            {
                // Pixel centres keep the samples off the whole-pixel edges, where two neighbouring
                // bands could both claim a point.
                var p = new Vector2(px + 0.5f, py + 0.5f);
                int inBands = plan.BandsOf(0).Count(b => b.Contains(p));
                // A count of 0 outside the hole would be a gap in the picture, and 2 would draw
                // the same pixel twice.
                Assert.Equal(hole.Contains(p) ? 0 : 1, inBands);
            }
        Assert.All(plan.BandsOf(0), b => Assert.True(b.Width >= 1f && b.Height >= 1f));
        // HoleOf returns the panel as it was given, not the hole rounded to whole pixels.
        Assert.Equal(panel, plan.HoleOf);
    }

    [Fact]
    public void A_small_panel_or_none_cuts_no_hole_and_bands_nothing()
    {
        var plan = new OccluderPlan();
        // 201 by 72 is 14,472 pixels, under one per cent of this window.
        plan.Plan(new[] { new UiRect(50, 55, 201, 72) }, W, H);
        Assert.Null(plan.Hole);
        Assert.False(plan.Any);
        // An unknown box gets -1 here because there is no hole to choose. With a panel's hole in
        // the plan the same box gets 0.
        Assert.Equal(-1, plan.HoleFor(default, 10));
        plan.Plan(Array.Empty<UiRect>(), W, H);
        Assert.Null(plan.Hole);
    }

    [Fact]
    public void Only_a_box_wholly_under_a_panel_is_hidden()
    {
        var plan = new OccluderPlan();
        // The panels cover x 300 to 1600, y 100 to 900, and x 1600 to 1900, y 500 to 800. They
        // touch at x 1600 but differ in height.
        plan.Plan(new[] { new UiRect(300, 100, 1300, 800), new UiRect(1600, 500, 300, 300) }, W, H);
        Assert.True(plan.Hidden(new ScreenBox(400, 200, 900, 700, true)));
        Assert.True(plan.Hidden(new ScreenBox(1650, 550, 1800, 750, true)));
        // Ten pixels stick out past the first panel, and below y 500 the second does not cover
        // them.
        Assert.False(plan.Hidden(new ScreenBox(400, 200, 1610, 700, true)));
        Assert.False(plan.Hidden(new ScreenBox(250, 200, 900, 700, true)));
        // A default box has Known false, so where it falls is not known and it must be drawn.
        Assert.False(plan.Hidden(default));
    }

    [Theory]
    [InlineData(200f, 200f, 24, true)]      // a wall behind most of the panel
    [InlineData(60f, 60f, 24, false)]       // a corner under it: not worth four draws
    [InlineData(200f, 200f, 5000, false)]   // a heavy mesh: its vertices cost more than the pixels saved
    [InlineData(1200f, 800f, 5000, true)]   // unless it reaches far enough in
    public void A_mesh_is_banded_when_the_pixels_it_would_test_under_the_panel_outweigh_its_vertices(float overlapW, float overlapH, int vertices, bool banded)
    {
        var plan = new OccluderPlan();
        plan.Plan(new[] { new UiRect(300, 100, 1300, 900) }, W, H);
        // The box starts 50 pixels outside the hole's corner and reaches overlapW by overlapH into
        // it. That puts 40,000 pixels against 24 vertices in the first row, 3,600 against 24 in
        // the second, 40,000 against 5,000 in the third and 960,000 against 5,000 in the last.
        var box = new ScreenBox(300 - 50, 100 - 50, 300 + overlapW, 100 + overlapH, true);
        // HoleFor returns the index of a hole, or -1 for drawing the mesh whole; the one panel
        // here is hole 0.
        Assert.Equal(banded, plan.HoleFor(box, vertices) == 0);
        // Not known where it falls (a corner behind the eye): it may be anywhere under the panel.
        Assert.Equal(0, plan.HoleFor(default, 24));
        // Outside the hole altogether.
        Assert.Equal(-1, plan.HoleFor(new ScreenBox(1700, 0, 1900, 1000, true), 24));
    }

    [Fact]
    public void A_box_projects_to_the_window_rectangle_of_its_corners_and_is_unknown_when_one_lies_behind_the_eye()
    {
        // Clip space straight from x and y, with w = z: a unit box one to two metres ahead.
        var toClip = new Matrix4x4(1, 0, 0, 0, 0, 1, 0, 0, 0, 0, 1, 1, 0, 0, 0, 0);
        var ahead = Bounds.FromMinMax(new Vector3(-0.5f, -0.25f, 1f), new Vector3(0.5f, 0.25f, 2f));
        var box = OccluderPlan.Project(ahead, toClip, W, H);
        Assert.True(box.Known);
        // The near face is the larger on the screen: x from -0.5 to 0.5 at w = 1, a quarter of the window in from each side.
        Assert.Equal(W * 0.25f, box.X0, 3);
        Assert.Equal(W * 0.75f, box.X1, 3);
        // At w = 1, y = -0.25 maps to (-0.25 + 1) / 2 = 0.375 of the height, or 405 pixels. The
        // far face at w = 2 shrinks to half that spread and lies within the near one.
        Assert.Equal(H * 0.375f, box.Y0, 3);
        Assert.Equal(H * 0.625f, box.Y1, 3);
        // Four corners have z = -1 and so w = -1. Dividing by a negative w would mirror them to a
        // false place on the screen, so no rectangle is claimed.
        var across = Bounds.FromMinMax(new Vector3(-0.5f, -0.5f, -1f), new Vector3(0.5f, 0.5f, 1f));
        Assert.False(OccluderPlan.Project(across, toClip, W, H).Known);
    }

    /// <summary>
    /// The size is in canvas units, which need not be screen pixels, while texW and texH are
    /// texels.
    /// </summary>
    private Image Picture(int texW, int texH, Vector2 size, ImageType type = ImageType.Simple)
    {
        var canvas = UiFactory.CreateCanvas(host.Runtime.ActiveScene);
        var image = UiFactory.CreateImage(canvas.Transform, "picture", Vector2.Zero, size, Color.white);
        image.texture = new Texture2D(texW, texH, "picture");
        image.type = type;
        return image;
    }

    [Fact]
    public void Only_plain_pictures_drawn_at_twice_their_texels_or_more_are_read_texel_by_texel()
    {
        var big = Picture(100, 50, new Vector2(100, 50));
        // Screen pixels per canvas unit, measured on a picture 100 units wide. Dividing a size by
        // it asks for that many real pixels.
        float scale = big.rectTransform.ScreenRect.Width / 100f;
        // 202 by 101 pixels from 100 by 50 texels. The extra one per cent keeps rounding from
        // dropping the ratio below two.
        Assert.True(UiRenderer.Magnified(Picture(100, 50, new Vector2(200, 100) / scale * 1.01f)));
        // The height is doubled but the width only reaches 1.9 times, and one axis falling short
        // is enough to refuse.
        Assert.False(UiRenderer.Magnified(Picture(100, 50, new Vector2(190, 100) / scale)));
        Assert.False(UiRenderer.Magnified(big));
        // Three times its texels, so only the Filled type can rule it out.
        Assert.False(UiRenderer.Magnified(Picture(100, 50, new Vector2(300, 150) / scale, ImageType.Filled)));
    }
}

/// <summary>
/// Covers the holes cut by solid boards. Unlike a panel, which lies over the whole scene, a board
/// hides only what is farther from the eye, so these tests weigh depth as well as outline.
/// </summary>
public sealed class SolidOccluderTests
{
    private const int W = 1920, H = 1080;

    // Clip space straight from x and y, with w = z: what lies at depth z shrinks by 1/z towards the middle.
    private static readonly Matrix4x4 ToClip = new(1, 0, 0, 0, 0, 1, 0, 0, 0, 0, 1, 1, 0, 0, 0, 0);

    /// <summary>The corners of a board facing the eye, half <paramref name="half"/> wide and tall, at depth z.</summary>
    private static Vector3[] Board(float half, float z, float thickness = 0.01f)
    {
        var c = new Vector3[8];
        // The bits of i pick the corner: bit 0 the side in x, bit 1 in y, bit 2 the near or far
        // face. Corner 5 is (half, -half, z + thickness).
        for (int i = 0; i < 8; i++)
            c[i] = new Vector3((i & 1) == 0 ? -half : half, (i & 2) == 0 ? -half : half, z + ((i & 4) == 0 ? 0f : thickness));
        return c;
    }

    /// <summary>
    /// A known screen box whose last value is the depth of its nearest point, which is compared
    /// with the board's back.
    /// </summary>
    private static ScreenBox Box(float x0, float y0, float x1, float y1, float near) => new(x0, y0, x1, y1, true, near);

    [Fact]
    public void A_mesh_wholly_behind_a_board_is_banded_round_the_board_and_one_reaching_in_front_is_not()
    {
        var plan = new OccluderPlan();
        // Plan comes first even with no panels, because it carries the window size and AddSolid
        // does not.
        plan.Plan(Array.Empty<UiRect>(), W, H);
        // The near face covers x 480 to 1440 and y 270 to 810. The back at z = 1.01 shrinks to
        // about x 485 to 1435.
        plan.AddSolid(Board(0.5f, 1f), ToClip);
        Assert.True(plan.Any);
        // Hole speaks only of a panel's hole; a board's is reached through Any, HoleFor and
        // BandsOf.
        Assert.Null(plan.Hole);
        // The board spans the middle half of the window (its far face, a hair smaller, bounds the hole).
        var wall = Box(0, 0, W, H, 2f);
        int hole = plan.HoleFor(wall, 24);
        Assert.Equal(0, hole);
        var bands = plan.BandsOf(hole);
        Assert.All(bands, b => Assert.False(b.Contains(new Vector2(W / 2f, H / 2f))));
        Assert.Contains(bands, b => b.Contains(new Vector2(W * 0.2f, H / 2f)));
        // A mesh that comes nearer than the board's back is drawn whole.
        Assert.Equal(-1, plan.HoleFor(Box(0, 0, W, H, 1.005f), 24));
        // An unknown box has no depth to compare, so a board's hole is refused, where a panel's
        // would be given.
        Assert.Equal(-1, plan.HoleFor(default, 24));
    }

    /// <summary>
    /// The hole runs from about x 485 to 1435 and y 273 to 807. The small box fits in it, the one
    /// starting at x 100 does not, and a near depth of 1.005 falls short of the back at 1.01.
    /// </summary>
    [Theory]
    [InlineData("inside the hole, beyond the board", 900, 500, 1000, 580, 3f, true)]
    [InlineData("inside the hole, nearer than the board's back", 900, 500, 1000, 580, 1.005f, false)]
    [InlineData("beyond the board, reaching out past its outline", 100, 500, 1000, 580, 3f, false)]
    [InlineData("the whole window beyond it", 0, 0, W, H, 3f, false)]
    public void Only_a_mesh_wholly_inside_a_boards_hole_and_beyond_it_is_hidden(string what, float x0, float y0, float x1, float y1, float near, bool hidden)
    {
        var plan = new OccluderPlan();
        plan.Plan(Array.Empty<UiRect>(), W, H);
        plan.AddSolid(Board(0.5f, 1f), ToClip);
        // Its world box lies nowhere past the board's faces: the depth alone decides.
        var world = Bounds.FromMinMax(new Vector3(-0.1f, -0.1f, near), new Vector3(0.1f, 0.1f, near + 0.1f));
        Assert.True(hidden == plan.Behind(Box(x0, y0, x1, y1, near), world), what);
        Assert.False(plan.Behind(default, world));
    }

    [Fact]
    public void Boards_behind_the_eye_or_too_small_on_the_screen_cut_nothing()
    {
        var plan = new OccluderPlan();
        plan.Plan(Array.Empty<UiRect>(), W, H);
        // At z = -0.5 every corner has a negative w, so the board has no outline on the screen.
        plan.AddSolid(Board(0.5f, -0.5f), ToClip);
        // In front of the eye but only 96 by 54 pixels.
        plan.AddSolid(Board(0.05f, 1f), ToClip);
        Assert.False(plan.Any);
    }

    [Fact]
    public void The_panel_is_the_first_hole_and_the_board_the_next()
    {
        var plan = new OccluderPlan();
        plan.Plan(new[] { new UiRect(1000, 100, 900, 800) }, W, H);
        plan.AddSolid(Board(0.5f, 1f), ToClip);
        // This box is nearer than the board, so only the panel's hole can serve it: a panel hides
        // at any depth.
        Assert.Equal(0, plan.HoleFor(Box(1100, 200, 1800, 800, 0.5f), 24));
        // It ends at x 900, short of the panel at 1000, so the choice falls to the board, which is
        // numbered after the panel.
        Assert.Equal(1, plan.HoleFor(Box(300, 200, 900, 800, 3f), 24));
    }

    private static readonly Bounds TableTop = Bounds.FromMinMax(new Vector3(-0.55f, 0.87f, -1.1f), new Vector3(0.55f, 0.93f, 1.1f));

    /// <summary>
    /// Each row gives the other object's least and greatest corner, then the eye. The object is
    /// beyond the table when the plane of one face has the eye on one side and all of the object on
    /// the other. From y 1.6 the floor lies past the underside at 0.87; from y 0.5 eye and floor
    /// share that side, so the table hides none of it for certain.
    /// </summary>
    public static TheoryData<string, Vector3, Vector3, Vector3, bool> PastAFace() => new()
    {
        { "the floor, seen from above the table", new Vector3(-5, 0, -5), new Vector3(5, 0, 5), new Vector3(0.9f, 1.6f, 0), true },
        { "the floor, seen from under the table", new Vector3(-5, 0, -5), new Vector3(5, 0, 5), new Vector3(0.9f, 0.5f, 0), false },
        { "a lamp above the table, seen from above", new Vector3(-0.3f, 1.2f, -0.3f), new Vector3(0.3f, 1.5f, 0.3f), new Vector3(0.9f, 1.8f, 0), false },
        { "a wall past the table's end, seen from its other end", new Vector3(-2, 0, 1.15f), new Vector3(2, 3, 1.4f), new Vector3(0.2f, 1.0f, -1.5f), true },
        { "a wall past the table's end, seen from beside it", new Vector3(-2, 0, 1.15f), new Vector3(2, 3, 1.4f), new Vector3(0.2f, 1.0f, 1.3f), false },
    };

    [Theory]
    [MemberData(nameof(PastAFace))]
    public void Something_past_a_face_of_a_solid_box_from_the_eye_is_beyond_it(string what, Vector3 min, Vector3 max, Vector3 eye, bool beyond) =>
        Assert.True(beyond == OccluderPlan.Beyond(TableTop, Bounds.FromMinMax(min, max), eye), what);

    /// <summary>
    /// Corners run counter-clockwise, and the number is the least share of a 100 by 100 square that
    /// the rectangle must fill. The diamond's 0 lets the answer be no rectangle at all.
    /// </summary>
    public static TheoryData<string, Vector2[], float> Outlines() => new()
    {
        { "a board turned a little", new[] { new Vector2(0, 0), new Vector2(100, 9), new Vector2(91, 109), new Vector2(-9, 100) }, 0.7f },
        { "a board seen from the side", new[] { new Vector2(0, 0), new Vector2(100, 10), new Vector2(100, 90), new Vector2(0, 100) }, 0.7f },
        { "a diamond", new[] { new Vector2(50, 0), new Vector2(100, 50), new Vector2(50, 100), new Vector2(0, 50) }, 0f },
    };

    [Theory]
    [MemberData(nameof(Outlines))]
    public void The_inscribed_rectangle_lies_inside_the_outline(string what, Vector2[] outline, float leastShare)
    {
        var r = OccluderPlan.Inscribed(outline);
        // No rectangle is accepted only for an outline that asks for no share.
        if (r is not { } rect)
        {
            Assert.Equal(0f, leastShare);
            return;
        }
        // Most of a board's outline, not a sliver.
        Assert.True(rect.Width * rect.Height >= leastShare * 100f * 100f, $"{what}: {rect}");
        Assert.True(rect.Width > 0 && rect.Height > 0, what);
        // The outlines are convex, so once the four corners are inside, the whole rectangle is.
        foreach (var corner in new[] { rect.Min, rect.Max, new Vector2(rect.X, rect.YMax), new Vector2(rect.XMax, rect.Y) })
        {
            // Inside every edge of the counter-clockwise outline.
            for (int i = 0; i < outline.Length; i++)
            {
                var a = outline[i];
                var b = outline[(i + 1) % outline.Length];
                // The cross product is positive to the left of the edge from a to b, the inside
                // when going counter-clockwise. For the edge (0, 0) to (100, 9), the point (50,
                // 10) gives 1000 - 450 = 550 and is inside, while (50, 4) gives -50 and is
                // outside. The small negative limit allows for rounding.
                Assert.True((b.X - a.X) * (corner.Y - a.Y) - (b.Y - a.Y) * (corner.X - a.X) >= -1e-3f, $"{what}: {corner} outside");
            }
        }
    }
}

/// <summary>
/// Follows OccluderBox from the prop builder that adds it, through the test of whether it hides at
/// the moment, to the corners it hands on for projection.
/// </summary>
public sealed class OccluderBoxTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Length alone does not earn the mark. The rail is 2 long, but its largest face is only 0.08
    /// in area and the toolbox's 0.15, against 0.54 for the cabinet's side and 2.42 for the table
    /// top.
    /// </summary>
    [Theory]
    [InlineData(0.6f, 0.9f, 0.05f, true)]    // a cabinet's side
    [InlineData(1.1f, 0.06f, 2.2f, true)]    // a table top
    [InlineData(0.3f, 0.25f, 0.5f, false)]   // a toolbox
    [InlineData(2f, 0.03f, 0.04f, false)]    // a long thin rail
    public void Big_boxes_say_they_hide_what_is_behind_them_and_small_ones_do_not(float x, float y, float z, bool marked)
    {
        var box = Gunsmith.Scenes.Workshop.Props.Box(host.Runtime.ActiveScene, null, "box", Vector3.Zero, new Vector3(x, y, z), new Material());
        Assert.Equal(marked, box.GetComponent<OccluderBox>() is not null);
        // The component keeps the full size of the box, not half extents.
        if (box.GetComponent<OccluderBox>() is { } solid) Assert.Equal(new Vector3(x, y, z), solid.size);
    }

    [Fact]
    public void A_box_hides_nothing_while_its_mesh_is_hidden_or_a_ghost()
    {
        // A unit cube is big enough to be marked, which the lookup on the next line depends on.
        var box = Gunsmith.Scenes.Workshop.Props.Box(host.Runtime.ActiveScene, null, "cabinet", Vector3.Zero, Vector3.One, new Material());
        var solid = box.GetComponent<OccluderBox>()!;
        var mesh = box.GetComponent<MeshRenderer>()!;
        Assert.True(OccluderPlan.Hides(solid, ShadingDetail.ByMaterial));
        mesh.Enabled = false;
        Assert.False(OccluderPlan.Hides(solid, ShadingDetail.ByMaterial));
        // Shown again first, so that the ghost material alone decides the next answer.
        mesh.Enabled = true;
        mesh.sharedMaterial = new Material(Material.DimerShader);
        Assert.False(OccluderPlan.Hides(solid, ShadingDetail.ByMaterial));
        // A box standing for merged dressing (no mesh of its own) always hides.
        var board = new GameObject("board");
        Assert.True(OccluderPlan.Hides(board.AddComponent<OccluderBox>(), ShadingDetail.ByMaterial));
    }

    [Fact]
    public void The_corners_turn_and_move_with_the_object()
    {
        var go = new GameObject("board");
        go.Transform.Position = new Vector3(1, 2, 3);
        go.Transform.LocalEulerAngles = new Vector3(0, 90, 0);
        var solid = go.AddComponent<OccluderBox>();
        solid.size = new Vector3(2, 1, 0.1f);
        // WorldCorners writes into a span of eight that the caller owns.
        Span<Vector3> corners = stackalloc Vector3[8];
        solid.WorldCorners(corners);
        // Turned a quarter round y, the board's width now runs along z.
        foreach (var c in corners)
        {
            // Only distances from the centre (1, 2, 3) are compared, so the order of the corners
            // is left open. The size (2, 1, 0.1) gives half extents of 1, 0.5 and 0.05, with x and
            // z exchanged by the turn.
            Assert.Equal(1f, MathF.Abs(c.Z - 3f), 3);
            Assert.Equal(0.05f, MathF.Abs(c.X - 1f), 3);
            Assert.Equal(0.5f, MathF.Abs(c.Y - 2f), 3);
        }
    }
}
