/*
 * Checks the five gun models that GunModelFactory makes, at two depths: Design gives the part list
 * with names and removal rules, and Build adds meshes, charts, textures and positions. The first
 * tests read the design and run its removal lists through RemovalGraph, the later ones measure
 * built geometry. Several tests use a part's ID as its index in Parts, which holds only while the
 * first test's ID check passes. Nothing is shared between the tests apart from the Cross helper,
 * which the UV test uses to find the texels each triangle covers.
 */
using Gunsmith.Content.Guns;
using Gunsmith.Missions;

namespace Gunsmith.Tests.Content;

public sealed class GunModelTests
{
    /// <summary>
    /// A name's position in its array is the ID of the part that must carry it, so reordering an
    /// array changes what is expected.
    /// </summary>
    public static TheoryData<int, string[]> DisplayNames => new()
    {
        { 1, new[] { "Barrel 1", "Barrel 2", "Base Part", "Cartdrige", "Keeper", "Laser", "Viewfinder" } },
        { 2, new[] { "Barrel", "Base Part", "Cartridge", "Charging Part", "Upper Part" } },
        { 3, new[] { "Barrel 1", "Barrel 2", "Base", "Cartridge", "Keeper Part", "Upper Part", "Viewfinder" } },
        { 4, new[] { "Barrel", "Base Part", "Cartridge", "Holder", "Laser", "Upper Part", "Viewfinder" } },
        { 5, new[] { "Barrel", "Base", "Keeper", "Laser", "Cartridge", "Upper Part", "Viewfinder" } },
    };

    [Theory]
    [MemberData(nameof(DisplayNames))]
    public void Parts_carry_the_briefing_names_in_id_order_and_the_object_names_the_rules_look_for(int gunID, string[] names)
    {
        var design = GunModelFactory.Design(gunID);
        Assert.Equal(names, design.Parts.OrderBy(p => p.ID).Select(p => p.DisplayName));
        // Unlike the line above, this reads Parts in its own order: the part at position i must
        // have ID i, which lets the tests below index Parts by ID.
        Assert.Equal(Enumerable.Range(0, names.Length), design.Parts.Select(p => p.ID));
        foreach (var p in design.Parts)
        {
            Assert.Equal(p.ObjectName.ToLowerInvariant(), p.ObjectName);
            // Both sides are booleans, so the check works in both directions: a barrel must have
            // "barrel" in its object name, and a part that is no barrel must not.
            Assert.Equal(p.DisplayName.StartsWith("Barrel", StringComparison.Ordinal), p.ObjectName.Contains("barrel", StringComparison.Ordinal));
            // The prefix stops at "Cart" so that gun 1's "Cartdrige" matches as well as
            // "Cartridge".
            Assert.Equal(p.DisplayName.StartsWith("Cart", StringComparison.Ordinal), p.ObjectName.Contains("cartridge", StringComparison.Ordinal));
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void The_gun_comes_apart_from_the_outside_in_and_goes_back_in_reverse(int gunID)
    {
        var design = GunModelFactory.Design(gunID);
        // Entry i lists the IDs of the parts that must be off before part i can come off.
        var remove = design.Parts.Select(p => p.RemoveBefore).ToArray();
        foreach (var (list, id) in remove.Select((l, i) => (l, i)))
        {
            Assert.All(list, d => Assert.InRange(d, 0, remove.Length - 1));
            Assert.DoesNotContain(id, list);
        }
        var order = RemovalGraph.RemovalOrder(remove);
        Assert.NotNull(order);
        // The part everything is fitted to comes off last, and something always waits for something else.
        Assert.Equal(GunKinds.Get(gunID).BasePartID, order![^1]);
        // The last part waits for all the others: in a gun of 7 parts its list holds 6 entries.
        Assert.Equal(remove.Length - 1, remove[order[^1]].Length);
        // Some part must also wait for a few others but not for all of them, otherwise a flat
        // design where only the base part waits would pass.
        Assert.Contains(remove, l => l.Length > 0 && l.Length < remove.Length - 1);
        // Refitting in the reverse order satisfies every refit list.
        var put = RemovalGraph.PutBefore(remove);
        var on = new bool[remove.Length];
        // Walking the removal order backwards fits the base part first. Each part's refit list is
        // checked before the part itself is marked as on, so a part listed as its own condition
        // would fail.
        foreach (int id in order.Reverse())
        {
            Assert.All(put[id], d => Assert.True(on[d], $"part {id} refitted before {d}"));
            on[id] = true;
        }
    }

    [Fact]
    public void The_first_jobs_barrel_comes_off_after_at_most_one_other_part()
    {
        var design = GunModelFactory.Design(1);
        var barrel = MissionCatalogue.Find(1)!.Parts[0].ElementID;
        var needed = new HashSet<int>();
        // Starts with the direct conditions of the barrel; the loop then adds the conditions of
        // those parts, and so on.
        var stack = new Stack<int>(design.Parts[barrel].RemoveBefore);
        // A part seen for the first time is counted and replaced on the stack by its own
        // conditions; one already counted is just popped. With a barrel list of [3] and an empty
        // list for part 3, needed ends as {3} and passes. The set also ends the walk if the lists
        // form a loop.
        while (stack.Count > 0)
            if (needed.Add(stack.Peek())) foreach (var d in design.Parts[stack.Pop()].RemoveBefore) stack.Push(d);
            else stack.Pop();
        Assert.True(needed.Count <= 1, string.Join(",", needed));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void Uv_islands_of_the_parts_sharing_an_image_never_overlap_and_stay_inside_it(int gunID)
    {
        var model = GunModelFactory.Build(gunID);
        const int n = 512;
        // Only parts painted on the same image can collide, so each image gets its own owner grid.
        foreach (var group in model.Parts.GroupBy(p => p.CleanTexture))
        {
            // Holds the chart number that covers each texel, with 0 for a free one. Chart numbers
            // start at 1 and run on through the parts of the group, so islands of two different
            // parts never share a number.
            var owner = new int[n * n];
            int chart = 0;
            foreach (var part in group)
            {
                var m = part.Mesh;
                Assert.All(m.UV, uv => Assert.True(uv.X >= 0 && uv.X <= 1 && uv.Y >= 0 && uv.Y <= 1, $"{part.Design.ObjectName} uv {uv}"));
                // Each chart is one island; triangles of different charts must not cover the same texel centre.
                var chartOf = new int[m.Vertices.Length];
                // Charts own consecutive runs of the mesh's vertices, in the order of Charts:
                // charts of 4 and 6 vertices take 0 to 3 and 4 to 9.
                int firstVertex = 0;
                foreach (var c in part.Charts)
                {
                    chart++;
                    for (int v = firstVertex; v < firstVertex + c.VertexCount; v++) chartOf[v] = chart;
                    firstVertex += c.VertexCount;
                }
                for (int t = 0; t < m.Triangles.Length; t += 3)
                {
                    var a = m.UV[m.Triangles[t]] * n; var b = m.UV[m.Triangles[t + 1]] * n; var c = m.UV[m.Triangles[t + 2]] * n;
                    int id = chartOf[m.Triangles[t]];
                    float area = Cross(b - a, c - a);
                    // A triangle with next to no area covers no texel centre, and dividing by its
                    // area below would give useless weights.
                    if (MathF.Abs(area) < 1e-6f) continue;
                    int x0 = (int)MathF.Floor(MathF.Min(a.X, MathF.Min(b.X, c.X))), x1 = (int)MathF.Ceiling(MathF.Max(a.X, MathF.Max(b.X, c.X)));
                    int y0 = (int)MathF.Floor(MathF.Min(a.Y, MathF.Min(b.Y, c.Y))), y1 = (int)MathF.Ceiling(MathF.Max(a.Y, MathF.Max(b.Y, c.Y)));
                    // The upper bounds are exclusive and cut to the image, since a UV of exactly 1
                    // lands on 512, one past the last texel.
                    for (int y = Math.Max(y0, 0); y < Math.Min(y1, n); y++)
                        for (int x = Math.Max(x0, 0); x < Math.Min(x1, n); x++)
                        {
                            var p = new System.Numerics.Vector2(x + 0.5f, y + 0.5f);
                            // Weights of the texel centre towards a, b and c, all positive only
                            // inside the triangle. For a (0,0), b (4,0), c (0,4) and centre
                            // (0.5,0.5) the area value is 16 and the weights are 0.75, 0.125 and
                            // 0.125. Dividing by the signed area makes the result independent of
                            // winding.
                            float w0 = Cross(b - p, c - p) / area, w1 = Cross(c - p, a - p) / area, w2 = 1 - w0 - w1;
                            // Centres on an edge, or a hair inside it, are left out, so islands
                            // that only touch do not count as overlapping.
                            if (w0 < 1e-4f || w1 < 1e-4f || w2 < 1e-4f) continue;
                            int i = y * n + x;
                            Assert.True(owner[i] == 0 || owner[i] == id, $"{group.Key}: texel ({x}, {y}) in two islands");
                            owner[i] = id;
                        }
                }
            }
        }
    }

    [Fact]
    public void Building_a_gun_twice_gives_the_same_meshes()
    {
        var a = GunModelFactory.Build(3);
        var b = GunModelFactory.Build(3);
        for (int i = 0; i < a.Parts.Count; i++)
        {
            // The comparison is exact, without tolerance, so any random or order-dependent step in
            // the build shows up here.
            Assert.Equal(a.Parts[i].Mesh.Vertices, b.Parts[i].Mesh.Vertices);
            Assert.Equal(a.Parts[i].Mesh.UV, b.Parts[i].Mesh.UV);
            Assert.Equal(a.Parts[i].LocalPosition, b.Parts[i].LocalPosition);
        }
    }

    [Fact]
    public void In_the_bench_view_every_gun_points_its_muzzle_along_plus_z()
    {
        for (int gun = 1; gun <= 5; gun++)
        {
            var model = GunModelFactory.Build(gun);
            var view = GunKinds.Get(gun).BenchRotation;
            var muzzle = System.Numerics.Vector3.Transform(model.Muzzle, view);
            var centre = System.Numerics.Vector3.Zero;
            foreach (var p in model.Parts) centre += System.Numerics.Vector3.Transform(p.LocalPosition, view);
            centre /= model.Parts.Count;
            // Measured from the mean of the part positions, not from the model's origin. Height is
            // left free: only the forward distance and the sideways drift are limited.
            var d = muzzle - centre;
            Assert.True(d.Z > 0.1f && MathF.Abs(d.X) < 0.05f, $"gun {gun}: muzzle offset {d}");
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void Table_copies_lie_on_their_side_and_the_gun_lies_flat_in_its_case(int gunID)
    {
        var model = GunModelFactory.Build(gunID);
        int baseID = GunKinds.Get(gunID).BasePartID;
        var part = model.Parts[baseID];
        var b = part.Mesh.Bounds.Size;
        // A part's thinnest extent is across the gun; on the table that must point up.
        var copy = gunID == 1 ? Gunsmith.Platform.MathUtil.Euler(0, -90, 0) : Gunsmith.Platform.MathUtil.Euler(0, -90, -90);
        // Picks the mesh axis with the smallest extent. The base part's design bounds are checked
        // below to be thinnest along Z, which ties this axis to the direction across the gun.
        var meshSide = b.X < b.Y && b.X < b.Z ? System.Numerics.Vector3.UnitX : b.Y < b.Z ? System.Numerics.Vector3.UnitY : System.Numerics.Vector3.UnitZ;
        var design = GunModelFactory.Design(gunID).Parts[baseID].Mesh.DesignBounds();
        var ext = design.Max - design.Min;
        Assert.True(ext.Z < ext.X && ext.Z < ext.Y, "the base part is thinnest across the gun");
        var sideOnTable = System.Numerics.Vector3.Transform(meshSide, copy);
        Assert.True(MathF.Abs(sideOnTable.Y) > 0.99f, $"gun {gunID}: across-axis on the table {sideOnTable}");
        // In the case (the tracker's pose) the gun's up axis lies horizontal.
        var casePose = gunID == 1 ? Gunsmith.Platform.MathUtil.Euler(90, -90, 0) : Gunsmith.Platform.MathUtil.Euler(0, 0, -90);
        // The inverse bench rotation turns the bench's up direction into the model's own axes, and
        // the case pose then turns it as the case does. A Y near 0 means it ends up horizontal.
        var up = System.Numerics.Vector3.Transform(System.Numerics.Vector3.Transform(System.Numerics.Vector3.UnitY, System.Numerics.Quaternion.Inverse(GunKinds.Get(gunID).BenchRotation)), casePose);
        Assert.True(MathF.Abs(up.Y) < 0.01f, $"gun {gunID}: up in the case {up}");
    }

    /// <summary>
    /// The signed area of the parallelogram a and b span, twice that of their triangle: (1,0) and
    /// (0,1) give 1, swapped they give -1.
    /// </summary>
    private static float Cross(System.Numerics.Vector2 a, System.Numerics.Vector2 b) => a.X * b.Y - a.Y * b.X;
}
