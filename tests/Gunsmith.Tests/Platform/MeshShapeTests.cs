/*
 * Measures the solids that MeshBuilder turns, lofts, rounds, cuts and mirrors, comparing them with
 * volumes and positions worked out independently. Volume sums signed tetrahedra, so a gap in the
 * surface or wrong winding shows up as a wrong number. Band gives the matching volume for a turned
 * shape with a finite number of sides. Where volume alone could hide a misplaced cut, Hits sends a
 * ray through the mesh and lists the surfaces it meets.
 */
using System.Numerics;
using Gunsmith.Platform.Graphics;

namespace Gunsmith.Tests.Platform;

/// <summary>The curved and cut shapes enclose the solid they describe, and cut openings really open.</summary>
public sealed class MeshShapeTests
{
    // A polygonal frustum band of n sides: the volume of a pyramid frustum whose ends are regular n-gons.
    private static float Band(float r0, float r1, float h, int n) => n / 2f * MathF.Sin(MathF.Tau / n) * h / 3f * (r0 * r0 + r0 * r1 + r1 * r1);

    /// <summary>
    /// Correct only for a closed mesh wound outward; one turned inside out gives the negative
    /// volume, so comparing with a positive value checks the winding too.
    /// </summary>
    private static float Volume(Mesh m)
    {
        float v = 0;
        var p = m.Vertices;
        var t = m.Triangles;
        for (int i = 0; i < t.Length; i += 3) v += Vector3.Dot(p[t[i]], Vector3.Cross(p[t[i + 1]], p[t[i + 2]])) / 6f;
        return v;
    }

    /// <summary>
    /// Profile points are distance along the axis and radius. The expected volumes use 16 sides,
    /// which must stay equal to the count passed to AddLathe in the test below. A true circle would
    /// enclose about 2.6 % more, far beyond the tolerance.
    /// </summary>
    public static TheoryData<string, Vector2[], float> Lathes => new()
    {
        // Chamber, step down, a muzzle swell: open profile, capped at both ends.
        { "stepped barrel", [new(0, 0.012f), new(0.2f, 0.012f), new(0.2f, 0.009f), new(0.45f, 0.0085f), new(0.5f, 0.0095f)],
            Band(0.012f, 0.012f, 0.2f, 16) + Band(0.009f, 0.0085f, 0.25f, 16) + Band(0.0085f, 0.0095f, 0.05f, 16) },
        // Out along the outside, back through the bore: a tube wall.
        { "bored tube", [new(0, 0.006f), new(0, 0.011f), new(0.05f, 0.011f), new(0.05f, 0.006f), new(0, 0.006f)],
            Band(0.011f, 0.011f, 0.05f, 16) - Band(0.006f, 0.006f, 0.05f, 16) },
        // Run backwards along the axis: the same solid.
        { "reversed", [new(0.3f, 0.01f), new(0, 0.01f)], Band(0.01f, 0.01f, 0.3f, 16) },
    };

    [Theory]
    [MemberData(nameof(Lathes))]
    public void A_turned_profile_encloses_the_solid_of_its_outline(string name, Vector2[] profile, float expected)
    {
        // The axis is tilted and about 1.044 long. The volume comes out right only if distances
        // run along its direction without being stretched by its length.
        var mesh = new MeshBuilder().AddLathe(profile, new Vector3(0.1f, 0.2f, 0), new Vector3(1, 0, 0.3f), 16).Build(name);
        Assert.Equal(expected, Volume(mesh), expected * 1e-3f);
    }

    [Fact]
    public void A_straight_loft_of_squares_is_a_box_and_a_curved_one_keeps_its_sections_square_to_the_path()
    {
        Vector2[] square = [new(-0.01f, -0.01f), new(0.01f, -0.01f), new(0.01f, 0.01f), new(-0.01f, 0.01f)];
        var straight = new MeshBuilder().AddLoft([square, square], MeshBuilder.FramesAlong([Vector3.Zero, new(0.3f, 0, 0)], Vector3.UnitY)).Build();
        Assert.Equal(0.02f * 0.02f * 0.3f, Volume(straight), 1e-8f);

        // A quarter circle of radius 0.2 in the x-y plane: by Pappus the swept square encloses its area times the arc.
        var path = Enumerable.Range(0, 33).Select(k => new Vector3(MathF.Sin(k * MathF.PI / 64) * 0.2f, -MathF.Cos(k * MathF.PI / 64) * 0.2f, 0)).ToArray();
        var frames = MeshBuilder.FramesAlong(path, Vector3.UnitZ);
        // The end points are left out because the tangent is taken from the neighbours on both
        // sides.
        for (int k = 1; k < path.Length - 1; k++)
        {
            var f = frames[k];
            // On evenly spaced points of a circle, the chord between the two neighbours is
            // parallel to the tangent at the middle one.
            var tangent = Vector3.Normalize(path[k + 1] - path[k - 1]);
            // AxisU and AxisV span the plane of the section, so both must be square to the path as
            // well as to each other.
            Assert.Equal(0, Vector3.Dot(f.AxisU, tangent), 3);
            Assert.Equal(0, Vector3.Dot(f.AxisV, tangent), 3);
            Assert.Equal(0, Vector3.Dot(f.AxisU, f.AxisV), 3);
            // No twist: the plane's normal stays the sections' up.
            Assert.Equal(1, Vector3.Dot(f.AxisV, Vector3.UnitZ), 3);
        }
        var curved = new MeshBuilder().AddLoft(Enumerable.Repeat((IReadOnlyList<Vector2>)square, path.Length).ToList(), frames).Build();
        // The expected volume is about 1.257e-4 and the tolerance 8e-7, roughly 0.6 %. This leaves
        // room for the path's chords being slightly shorter than the arc.
        Assert.Equal(0.02f * 0.02f * 0.2f * MathF.PI / 2, Volume(curved), 0.02f * 0.02f * 0.2f * 0.01f);
    }

    [Fact]
    public void Sections_of_different_sizes_or_a_missing_frame_are_refused()
    {
        Vector2[] tri = [new(0, 0), new(1, 0), new(0, 1)];
        Vector2[] quad = [new(0, 0), new(1, 0), new(1, 1), new(0, 1)];
        var frames = MeshBuilder.FramesAlong([Vector3.Zero, Vector3.UnitX], Vector3.UnitY);
        // Two sections match the two frames here, so only the differing point counts can be
        // refused. The next call has equal sections but three of them for two frames.
        Assert.Throws<ArgumentException>(() => new MeshBuilder().AddLoft([tri, quad], frames));
        Assert.Throws<ArgumentException>(() => new MeshBuilder().AddLoft([tri, tri, tri], frames));
    }

    [Fact]
    public void Rounded_edges_keep_the_outline_and_take_off_only_the_fillets()
    {
        // A 0.1 x 0.06 plate 0.04 thick, its face edges rounded by 0.01 in 4 steps.
        Vector2[] rect = [new(0, 0), new(0.1f, 0), new(0.1f, 0.06f), new(0, 0.06f)];
        const float r = 0.01f;
        const int steps = 4;
        var mesh = new MeshBuilder().AddRoundedPrism(rect, Vector3.Zero, Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ, 0, 0.04f, r, steps).Build();
        // The rounding starts from the outline at full size, so the overall bounds must not
        // shrink.
        Assert.Equal(new Vector3(0.1f, 0.06f, 0.04f), mesh.Bounds.Size, new Near(1e-6f));

        // Each step is a ruled band between two inset rectangles; its volume is exact by Simpson's rule.
        static float Slab(float i0, float i1, float h)
        {
            // Area of the plate's rectangle after moving each side in by i.
            float A(float i) => (0.1f - 2 * i) * (0.06f - 2 * i);
            return h / 6 * (A(i0) + 4 * A((i0 + i1) / 2) + A(i1));
        }
        // The straight middle part: rounding takes 0.01 from each face, leaving 0.02 of the 0.04
        // thickness.
        float expected = 0.1f * 0.06f * (0.04f - 2 * r);
        for (int j = 0; j < steps; j++)
        {
            // Angles along the quarter circle of the fillet. At angle a the inset is r - r cos a
            // and the height r sin a, so the first step of 22.5 degrees goes in by 0.00076 and up
            // by 0.00383. The slab counts twice, once for each face.
            float a0 = MathF.PI / 2 * j / steps, a1 = MathF.PI / 2 * (j + 1) / steps;
            expected += 2 * Slab(r - r * MathF.Cos(a0), r - r * MathF.Cos(a1), r * (MathF.Sin(a1) - MathF.Sin(a0)));
        }
        Assert.Equal(expected, Volume(mesh), expected * 1e-4f);
        // Guards the test itself: if the expected volume were nearly that of the plain plate, a
        // builder that ignored the radius could pass.
        Assert.True(expected < 0.1f * 0.06f * 0.04f * 0.98f, "the fillets took nothing off");
    }

    [Fact]
    public void A_hole_goes_through_and_a_pocket_stops_at_its_floor()
    {
        Vector2[] plate = [new(0, 0), new(0.2f, 0), new(0.2f, 0.1f), new(0, 0.1f)];
        Vector2[] hole = [new(0.03f, 0.03f), new(0.07f, 0.03f), new(0.07f, 0.07f), new(0.03f, 0.07f)];
        Vector2[] port = [new(0.12f, 0.02f), new(0.18f, 0.02f), new(0.18f, 0.05f), new(0.12f, 0.05f)];
        Vector2[] slot = [new(0.12f, 0.06f), new(0.18f, 0.06f), new(0.18f, 0.08f), new(0.12f, 0.08f)];
        // The hole has no depth and goes through. The port is cut 0.01 deep from the face at z =
        // 0.03, and the slot, with Back set, 0.005 deep from the face at z = 0.
        var mesh = new MeshBuilder().AddRoundedPrism(plate, Vector3.Zero, Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ, 0, 0.03f, 0, 1,
            [new(hole), new(port, 0.01f), new(slot, 0.005f, Back: true)]).Build();
        // The plate's 6e-4 less 4.8e-5, 1.8e-5 and 6e-6 leaves 5.28e-4.
        Assert.Equal(0.2f * 0.1f * 0.03f - 0.04f * 0.04f * 0.03f - 0.06f * 0.03f * 0.01f - 0.06f * 0.02f * 0.005f, Volume(mesh), 1e-8f);

        var down = -Vector3.UnitZ;
        // The rays start at z = 1 and point down, so 1 minus a distance is the height of the
        // surface hit. Through the hole there is none; the port shows its floor at 0.02, the slot
        // its floor at 0.005, and the uncut plate just its two faces.
        Assert.Empty(Hits(mesh, new Vector3(0.05f, 0.05f, 1), down));
        Assert.Equal([0.02f, 0f], Hits(mesh, new Vector3(0.15f, 0.035f, 1), down).Select(h => 1 - h).Select(z => MathF.Round(z, 4)));
        Assert.Equal([0.03f, 0.005f], Hits(mesh, new Vector3(0.15f, 0.07f, 1), down).Select(h => 1 - h).Select(z => MathF.Round(z, 4)));
        Assert.Equal([0.03f, 0f], Hits(mesh, new Vector3(0.1f, 0.08f, 1), down).Select(h => 1 - h).Select(z => MathF.Round(z, 4)));
    }

    [Fact]
    public void A_mirrored_copy_is_the_reflection_of_what_was_added_since_the_mark()
    {
        var b = new MeshBuilder().AddBox(new Vector3(0.05f, 0.05f, 0.05f), MeshBuilder.Place(new Vector3(0, 0, 0.1f)));
        // The chart count serves as the mark: charts from this index on are mirrored, and the box
        // before it is not.
        int first = b.Charts.Count;
        b.AddLathe([new(0, 0.01f), new(0.02f, 0.008f)], new Vector3(0.1f, 0.05f, 0.3f), new Vector3(0.2f, 0, 1), 12);
        var v = b.MirrorSince(first, Vector3.Zero, Vector3.UnitZ).Build().Vertices;
        // The box reaches only to z = 0.125, so 0.2 separates the turned part from it, and -0.2
        // does the same for the copy.
        var knob = v.Where(p => p.Z > 0.2f).ToList();
        var copy = v.Where(p => p.Z < -0.2f).ToList();
        Assert.NotEmpty(knob);
        Assert.Equal(knob.Count, copy.Count);
        // Matched by position, not by index, since the copy's vertices may come in another order.
        foreach (var p in knob)
            Assert.True(copy.Any(q => Vector3.Distance(q, new Vector3(p.X, p.Y, -p.Z)) < 1e-6f), $"{p} has no mirror image");
        // The box, added before the mark, has no copy.
        Assert.DoesNotContain(v, p => p.Z < 0 && p.Z > -0.2f);
    }

    [Fact]
    public void Rounded_corners_stay_inside_the_polygon_and_cut_the_area_of_the_corners()
    {
        Vector2[] square = [new(0, 0), new(1, 0), new(1, 1), new(0, 1)];
        var round = MeshBuilder.RoundCorners(square, 0.2f, 16);
        Assert.All(round, p => Assert.True(p.X >= -1e-6f && p.X <= 1 + 1e-6f && p.Y >= -1e-6f && p.Y <= 1 + 1e-6f, $"{p}"));
        float area = 0;
        // The shoelace sum, which gives twice the area, positive for a counter-clockwise outline;
        // it is halved in the check.
        for (int i = 0; i < round.Count; i++) area += round[i].X * round[(i + 1) % round.Count].Y - round[(i + 1) % round.Count].X * round[i].Y;
        // Each corner loses a square of side 0.2 less a quarter disc, in all (4 - pi) * 0.04,
        // leaving about 0.9657. The tolerance covers the arcs being made of straight pieces.
        Assert.Equal(1 - (4 - MathF.PI) * 0.04f, area / 2, 1e-3f);
    }

    // Distances along the ray to every triangle it crosses, nearest first.
    private static List<float> Hits(Mesh m, Vector3 origin, Vector3 dir)
    {
        var hits = new List<float>();
        var p = m.Vertices;
        var t = m.Triangles;
        // A miss yields null and is skipped. A ray through an edge shared by two triangles meets
        // both at the same distance, so hits within 1e-6 are kept once; otherwise a flat floor
        // could be listed twice.
        for (int i = 0; i < t.Length; i += 3)
            if (TriangleRay.Distance(origin, dir, p[t[i]], p[t[i + 1]], p[t[i + 2]]) is { } d && !hits.Any(h => MathF.Abs(h - d) < 1e-6f)) hits.Add(d);
        hits.Sort();
        return hits;
    }

    private sealed class Near(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;
        /// <summary>
        /// Constant for the same reason as with other tolerance comparers: points that count as
        /// equal must not differ in hash.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
