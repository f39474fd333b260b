/*
 * Builds sample solids with MeshBuilder and checks the finished meshes for what texturing and
 * rendering need: no shared texture area, even texel density, gaps between islands, outward
 * winding and agreeing normals. Part turns a shape name into a fresh builder, and the theories
 * draw those names from Parts or TrueLengthParts, so a new shape needs a case in Part and an entry
 * in the lists. Islands, Padding and TexelScale are read after Build, which lays out the texture.
 * Two further tests compare a bevelled box and a cylinder with sizes worked out by formula. Uv2D
 * supplies the flat geometry for the texture checks.
 */
using System.Numerics;
using Gunsmith.Platform.Graphics;

namespace Gunsmith.Tests.Platform;

public sealed class MeshBuilderTests
{
    public static TheoryData<string> Parts => new()
    {
        "box", "cylinder", "bevelled", "wedge", "rifle part", "many small", "frustum", "tube", "prism", "bevelled prism",
        "stepped barrel", "bored muzzle", "knob", "straight loft", "curved loft", "rounded prism", "holed prism", "mirrored", "fixings",
    };

    // A cone's side and a chamfer strip are laid out as rectangles of their mean lengths (the gun textures are painted
    // to that layout), so only these keep one texel to the same area everywhere. A loft round a tight curve keeps
    // each face's area but not each of its two triangles' (its rows and columns both change length): within 4 %.
    public static TheoryData<string> TrueLengthParts => new()
    {
        "box", "cylinder", "bevelled", "wedge", "rifle part", "many small", "tube", "prism",
        "stepped barrel", "bored muzzle", "knob", "straight loft", "rounded prism", "holed prism", "mirrored", "fixings",
    };

    // A grip-like outline with a notch, so triangulation and the strips' corner runs are exercised.
    private static readonly Vector2[] Profile = [new(0, 0), new(0.2f, 0), new(0.22f, 0.05f), new(0.12f, 0.06f), new(0.1f, 0.12f), new(0.02f, 0.12f)];

    /// <summary>
    /// Listed counter-clockwise, like Profile, Grip and Rect; keep that order when adding outlines,
    /// since the winding test depends on which side counts as outside.
    /// </summary>
    private static readonly Vector2[] Square = [new(-0.02f, -0.02f), new(0.02f, -0.02f), new(0.02f, 0.02f), new(-0.02f, 0.02f)];

    // A rounded grip section (12 points) scaled by s.
    private static Vector2[] Grip(float s) =>
        Enumerable.Range(0, 12).Select(i => new Vector2(MathF.Cos(i * MathF.Tau / 12) * 0.015f * s, MathF.Sin(i * MathF.Tau / 12) * 0.024f * s)).ToArray();

    // A quarter circle of 0.2 m radius in the x-y plane, like a magazine's curve.
    private static Vector3[] Arc(int n) =>
        Enumerable.Range(0, n).Select(k => new Vector3(MathF.Sin(k * MathF.PI / 2 / (n - 1)) * 0.2f, -MathF.Cos(k * MathF.PI / 2 / (n - 1)) * 0.2f, 0)).ToArray();

    /// <summary>
    /// Runs counter-clockwise only when x0 &lt; x1 and y0 &lt; y1.
    /// </summary>
    private static Vector2[] Rect(float x0, float y0, float x1, float y1) => [new(x0, y0), new(x1, y0), new(x1, y1), new(x0, y1)];

    /// <summary>
    /// There is no default case: a name that matches none gives an empty builder, not an error, so
    /// the names here and in the two lists must agree letter for letter.
    /// </summary>
    private static MeshBuilder Part(string kind)
    {
        var b = new MeshBuilder();
        switch (kind)
        {
            // Turned about all three axes, so the checks also cover faces that are not aligned
            // with the axes.
            case "box": b.AddBox(new Vector3(2, 1, 0.5f), MeshBuilder.Place(Vector3.Zero, new Vector3(10, 20, 30))); break;
            case "cylinder": b.AddCylinder(0.1f, 3f, Matrix4x4.Identity, 16); break;
            case "bevelled": b.AddBevelledBox(new Vector3(1, 0.6f, 0.3f), 0.05f, Matrix4x4.Identity); break;
            // One end has zero width and closes to an edge, which exercises collapsed faces.
            case "wedge": b.AddTaperedBox(new Vector2(1, 1), new Vector2(0, 1), 0.5f, Matrix4x4.Identity); break;
            case "rifle part":
                b.AddBevelledBox(new Vector3(0.3f, 0.12f, 0.9f), 0.02f, Matrix4x4.Identity);
                b.AddCylinder(0.02f, 1.2f, MeshBuilder.Place(new Vector3(0, 0.03f, 1f), new Vector3(90, 0, 0)), 20);
                b.AddBox(new Vector3(0.04f, 0.2f, 0.08f), MeshBuilder.Place(new Vector3(0, -0.15f, 0.2f), new Vector3(15, 0, 0)));
                // The (1, 1, -1) flips z. A reflection reverses the winding of triangles, so this
                // piece comes out facing outward only if the builder turns them back.
                b.AddTaperedBox(new Vector2(0.1f, 0.3f), new Vector2(0.08f, 0.2f), 0.25f, MeshBuilder.Place(new Vector3(0, -0.2f, -0.4f), default, new Vector3(1, 1, -1)));
                break;
            case "frustum": b.AddFrustum(new Vector3(0, 0, 0), new Vector3(0.4f, 0.1f, 0), 0.05f, 0.03f, 16); break;
            case "tube": b.AddTube(new Vector3(0, 0, 0), new Vector3(0, 0, 0.6f), 0.03f, 0.02f, 16); break;
            case "prism": b.AddPrism(Profile, Vector3.Zero, Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ, -0.02f, 0.02f, 0f); break;
            // Another orientation of the same outline. As in the other prisms here, the third axis
            // is the cross product of the first two: Z x Y = -X, just as X x Y = Z.
            case "bevelled prism": b.AddPrism(Profile, Vector3.Zero, Vector3.UnitZ, Vector3.UnitY, -Vector3.UnitX, -0.3f, 0.1f, 0.004f); break;
            case "stepped barrel":
                // Each point is a distance along the axis and a radius. Two points at 0.2 with
                // radii 0.012 and 0.009 make a flat shoulder there.
                b.AddLathe([new(0, 0.012f), new(0.2f, 0.012f), new(0.2f, 0.009f), new(0.45f, 0.0085f), new(0.47f, 0.0095f), new(0.5f, 0.0095f)], Vector3.Zero, Vector3.UnitX, 20);
                break;
            case "bored muzzle":
                // A closed wall: out along the outside, back through the bore.
                b.AddLathe([new(0, 0.006f), new(0, 0.011f), new(0.05f, 0.011f), new(0.055f, 0.0095f), new(0.055f, 0.006f), new(0, 0.006f)], Vector3.Zero, new Vector3(1, 0.2f, 0), 16);
                break;
            // The last radius is 0, so the end closes to a point without a cap, and the rings of
            // triangles narrow to nothing there.
            case "knob": b.AddLathe([new(0, 0.01f), new(0.004f, 0.012f), new(0.012f, 0.012f), new(0.018f, 0.008f), new(0.02f, 0)], Vector3.Zero, Vector3.UnitY, 16); break;
            case "straight loft":
                b.AddLoft([Square, Square, Square], MeshBuilder.FramesAlong([Vector3.Zero, new(0, 0, 0.1f), new(0, 0, 0.3f)], Vector3.UnitY));
                break;
            case "curved loft":
                // Nine sections for nine frames, one per path point. The grip shrinks from full
                // size to 0.68 of it (1 - 8 * 0.04), so both the rows and the columns of the loft
                // change length.
                b.AddLoft(Enumerable.Range(0, 9).Select(k => (IReadOnlyList<Vector2>)Grip(1 - k * 0.04f)).ToList(), MeshBuilder.FramesAlong(Arc(9), Vector3.UnitZ));
                break;
            case "rounded prism": b.AddRoundedPrism(MeshBuilder.RoundCorners(Profile, 0.01f), Vector3.Zero, Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ, -0.02f, 0.02f, 0.006f); break;
            case "holed prism":
                // The first opening has no depth and goes right through; the second is a pocket
                // 0.008 deep in a body 0.04 thick.
                b.AddRoundedPrism(Profile, Vector3.Zero, Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ, -0.02f, 0.02f, 0.004f, 3,
                    [new(Rect(0.04f, 0.01f, 0.1f, 0.04f)), new(Rect(0.14f, 0.01f, 0.19f, 0.03f), 0.008f)]);
                break;
            case "mirrored":
                b.AddLathe([new(0, 0.01f), new(0.03f, 0.008f)], new Vector3(0, 0, 0.02f), Vector3.UnitZ, 12);
                b.AddRoundedPrism(Profile, new Vector3(0, 0, 0.01f), Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ, 0, 0.01f, 0.002f);
                // Starting at 0 mirrors both shapes. They lie at z 0.01 and beyond, clear of the
                // plane z = 0, so the copies do not touch them.
                b.MirrorSince(0, Vector3.Zero, Vector3.UnitZ);
                break;
            case "fixings":
                b.AddBox(new Vector3(0.1f, 0.05f, 0.02f), Matrix4x4.Identity);
                // Goes through the enum itself, so a new kind is tested without a change here. The
                // value sets the place along x: 0 gives -0.03 and 2 gives 0.03, but 3 would give
                // 0.06, past the box's edge at 0.05.
                foreach (var fixing in Enum.GetValues<MeshBuilder.FixingKind>())
                    b.AddFixing(fixing, new Vector3(-0.03f + (int)fixing * 0.03f, 0, 0.01f), Vector3.UnitZ, 0.004f);
                break;
            case "many small":
                // Widths run from 0.01 to 0.127, giving the packer many islands of differing size.
                // Boxes stand 1 apart so that they do not meet.
                for (int i = 0; i < 40; i++) b.AddBox(new Vector3(0.01f + i * 0.003f, 0.02f, 0.05f), MeshBuilder.Place(new Vector3(i, 0, 0)));
                break;
        }
        return b;
    }

    [Theory]
    [MemberData(nameof(Parts))]
    public void No_two_triangles_share_any_texture_area(string kind)
    {
        var mesh = Part(kind).Build();
        var uv = mesh.UV;
        var t = mesh.Triangles;
        Assert.All(uv, p => Assert.True(p.X >= 0 && p.X <= 1 && p.Y >= 0 && p.Y <= 1, $"{p} outside the texture"));
        // j starts after i, so each pair is tested once. The work grows with the square of the
        // triangle count, so keep the sample shapes small.
        for (int i = 0; i < t.Length; i += 3)
            for (int j = i + 3; j < t.Length; j += 3)
            {
                Assert.False(Uv2D.Overlap(uv[t[i]], uv[t[i + 1]], uv[t[i + 2]], uv[t[j]], uv[t[j + 1]], uv[t[j + 2]]),
                    $"triangles {i / 3} and {j / 3} overlap in texture space");
            }
    }

    [Theory]
    [MemberData(nameof(TrueLengthParts))]
    public void One_texel_covers_the_same_surface_area_everywhere(string kind)
    {
        var mesh = Part(kind).Build();
        var v = mesh.Vertices;
        var uv = mesh.UV;
        var t = mesh.Triangles;
        var ratios = new List<float>();
        for (int i = 0; i < t.Length; i += 3)
        {
            // The cross product's length is twice the triangle's area, and so is the one taken in
            // texture space below; the factor cancels in the ratio.
            float world = Vector3.Cross(v[t[i + 1]] - v[t[i]], v[t[i + 2]] - v[t[i]]).Length();
            // A collapsed triangle has no area to compare, and dividing by it would give infinity
            // or noise.
            if (world < 1e-10f) continue;
            ratios.Add(MathF.Abs(Uv2D.Cross(uv[t[i + 1]] - uv[t[i]], uv[t[i + 2]] - uv[t[i]])) / world);
        }
        Assert.NotEmpty(ratios);
        // The smallest density must be within 3 % of the largest. The scale itself is free, since
        // it depends on how the islands were packed.
        Assert.InRange(ratios.Min() / ratios.Max(), 0.97f, 1f);
    }

    [Theory]
    [MemberData(nameof(Parts))]
    public void Islands_keep_a_gap_and_use_a_fair_share_of_the_texture(string kind)
    {
        var builder = Part(kind);
        // Called for the layout it leaves in the builder; the mesh itself is not needed.
        builder.Build();
        var islands = builder.Islands;
        // A thousandth is taken off to absorb rounding when islands sit exactly one padding apart.
        float gap = builder.Padding * 0.999f;
        for (int i = 0; i < islands.Count; i++)
            for (int j = i + 1; j < islands.Count; j++)
            {
                var a = islands[i];
                var b = islands[j];
                // Two rectangles are clear of each other as soon as they are a gap apart on one
                // axis, in either order.
                bool apart = a.Max.X + gap <= b.Min.X || b.Max.X + gap <= a.Min.X || a.Max.Y + gap <= b.Min.Y || b.Max.Y + gap <= a.Min.Y;
                Assert.True(apart, $"islands {i} {a} and {j} {b} closer than the gap");
            }
        // Counts bounding rectangles, not triangles, so a disc is credited with its whole square.
        // The texture has area 1, so the sum is directly the share used.
        float used = islands.Sum(i => i.Size.X * i.Size.Y);
        Assert.InRange(used, 0.3f, 1f);
    }

    [Theory]
    [MemberData(nameof(Parts))]
    public void Every_triangle_faces_out_of_the_solid_and_its_normals_agree(string kind)
    {
        var builder = Part(kind);
        var mesh = builder.Build();
        var v = mesh.Vertices;
        var n = mesh.Normals;
        var t = mesh.Triangles;
        // A closed solid has zero total signed area vector and positive enclosed volume when wound outward.
        float volume = 0;
        for (int i = 0; i < t.Length; i += 3)
        {
            var a = v[t[i]];
            var b = v[t[i + 1]];
            var c = v[t[i + 2]];
            // The signed volume of the tetrahedron between the origin and this triangle. Over a
            // closed mesh the parts outside the solid cancel, so the origin need not lie inside
            // it.
            volume += Vector3.Dot(a, Vector3.Cross(b, c)) / 6f;
            var face = Vector3.Cross(b - a, c - a);
            // A collapsed triangle has no direction for the normals to agree with.
            if (face.LengthSquared() < 1e-16f) continue;
            // Less than 90 degrees from the face is enough, because smooth-shaded vertices lean
            // away from their flat faces.
            foreach (int k in new[] { t[i], t[i + 1], t[i + 2] })
                Assert.True(Vector3.Dot(face, n[k]) > 0, $"vertex normal {n[k]} points against face {Vector3.Normalize(face)}");
        }
        Assert.True(volume > 0, $"enclosed volume {volume} is not positive: the winding is inside out");
    }

    [Fact]
    public void A_bevelled_box_encloses_its_size_less_the_cut_corners()
    {
        var mesh = new MeshBuilder().AddBevelledBox(new Vector3(1, 1, 1), 0.1f, Matrix4x4.Identity).Build();
        Assert.Equal(new Vector3(1, 1, 1), mesh.Bounds.Size);
        float volume = 0;
        var v = mesh.Vertices;
        var t = mesh.Triangles;
        for (int i = 0; i < t.Length; i += 3) volume += Vector3.Dot(v[t[i]], Vector3.Cross(v[t[i + 1]], v[t[i + 2]])) / 6f;
        // Cube minus 12 edge prisms (b²/2 × inner length) minus, at each corner, a b³ cube less the kept tetrahedron.
        float b = 0.1f, inner = 1 - 2 * b;
        // With b = 0.1 and inner = 0.8 the edges take 12 * 0.004 = 0.048 and the corners 8 *
        // 0.000833 = 0.0067, leaving about 0.9453.
        Assert.Equal(1 - 12 * (b * b / 2 * inner) - 8 * (b * b * b * 5 / 6), volume, 4);
    }

    [Fact]
    public void A_cylinder_unrolls_to_its_true_side_and_cap_sizes()
    {
        var builder = new MeshBuilder().AddCylinder(0.5f, 2f, Matrix4x4.Identity, 64);
        builder.Build();
        // Texture length per unit of surface length; dividing an island's size by it gives real
        // measurements back.
        float k = builder.TexelScale;
        // Side pieces fill their rectangles; caps are discs in 2r squares.
        var sides = builder.Islands.Where(i => MathF.Abs(i.Size.X * i.Size.Y / (k * k) - i.SurfaceArea) < 1e-3f).ToList();
        var caps = builder.Islands.Except(sides).ToList();
        Assert.Equal(2 * MathF.PI * 0.5f * 2f, sides.Sum(i => i.SurfaceArea), 1);
        // Cut or not, each side piece spans the full height.
        Assert.All(sides, i => Assert.True(MathF.Abs(i.Size.X / k - 2f) < 1e-3f || MathF.Abs(i.Size.Y / k - 2f) < 1e-3f, $"{i.Size / k}"));
        Assert.Equal(2, caps.Count);
        Assert.All(caps, c => Assert.Equal(new Vector2(1, 1), c.Size / k, new ApproxVector(5e-3f)));
    }

    private sealed class ApproxVector(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;
        /// <summary>
        /// Vectors within the tolerance count as equal and equal items must share a hash, so one
        /// constant serves for them all.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }
}

/// <summary>Two-dimensional triangle tests for texture layouts.</summary>
internal static class Uv2D
{
    /// <summary>
    /// Twice the signed area of the triangle spanned by a and b, positive when b lies
    /// counter-clockwise from a.
    /// </summary>
    public static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    /// <summary>True when the interiors of two triangles overlap by more than a hair (shared edges do not count).</summary>
    public static bool Overlap(Vector2 a0, Vector2 a1, Vector2 a2, Vector2 b0, Vector2 b1, Vector2 b2)
    {
        var a = new[] { a0, a1, a2 };
        var b = new[] { b0, b1, b2 };
        // A triangle without area has no interior to overlap. Leaving here also keeps zero-length
        // edges away from Normalize below, which would return NaN.
        if (MathF.Abs(Cross(a1 - a0, a2 - a0)) < 1e-12f || MathF.Abs(Cross(b1 - b0, b2 - b0)) < 1e-12f) return false;
        // Separating axis test: two triangles are apart exactly when their projections on the
        // normal of one of their six edges do not overlap. One such axis settles it, so the loops
        // can stop early.
        foreach (var tri in new[] { a, b })
            for (int i = 0; i < 3; i++)
            {
                var e = tri[(i + 1) % 3] - tri[i];
                var axis = Vector2.Normalize(new Vector2(-e.Y, e.X));
                float aMin = a.Min(p => Vector2.Dot(p, axis)), aMax = a.Max(p => Vector2.Dot(p, axis));
                float bMin = b.Min(p => Vector2.Dot(p, axis)), bMax = b.Max(p => Vector2.Dot(p, axis));
                // The 1e-6 lets neighbours that share an edge, and so touch, count as apart
                // despite rounding.
                if (aMax <= bMin + 1e-6f || bMax <= aMin + 1e-6f) return false;
            }
        return true;
    }
}
