using System.Numerics;
using Gunsmith.Desktop.Rendering;
using Gunsmith.Platform.Graphics;
using Mesh = Gunsmith.Platform.Graphics.Mesh;

namespace Gunsmith.Tests.Desktop;

public class InstanceGroupingTests
{
    // Items as "mesh letter, material digit (0 = none), look" near to far: S standard, M matte, R rim, G ghost.
    // Expected: the batches in drawing order, each the items' input positions joined by '+'.
    [Theory]
    [InlineData("A1M B1M C1M", "0 1 2")]
    [InlineData("A1M B1M A1M", "0+2 1")]
    [InlineData("A1M A2M A1M A2M", "0+2 1+3")]
    [InlineData("A1M A1S A1R A1M", "0+3 1 2")]
    [InlineData("A1G A1G A1G", "0 1 2")]
    [InlineData("B1M A1G A1M A1G A1M", "0 1 2+4 3")]
    [InlineData("A0M A0M A1M", "0+1 2")]
    [InlineData("C1M A1M A1M A1M B2S B2S C1M", "0+6 1+2+3 4+5")]
    public void Sets_sharing_mesh_material_and_look_take_their_nearest_members_place(string items, string expected)
    {
        var sorted = Parse(items);
        var grouped = new List<DrawItem>();
        var batches = new List<DrawBatch>();
        new InstanceGrouping().Group(sorted, 2, grouped, batches);
        Assert.Equal(expected, Describe(sorted, grouped, batches));
    }

    [Fact]
    public void Without_instancing_nothing_is_grouped_and_the_order_stands()
    {
        var sorted = Parse("A1M B1M A1M A1M");
        var grouped = new List<DrawItem>();
        var batches = new List<DrawBatch>();
        new InstanceGrouping().Group(sorted, int.MaxValue, grouped, batches);
        Assert.Equal("0 1 2 3", Describe(sorted, grouped, batches));
    }

    [Fact]
    public void A_grouping_reused_the_next_frame_forgets_the_last_frames_sets()
    {
        var grouping = new InstanceGrouping();
        var grouped = new List<DrawItem>();
        var batches = new List<DrawBatch>();
        grouping.Group(Parse("A1M A1M A1M B1M B1M"), 2, grouped, batches);
        // One can lifted off the shelf: it moves, the rest stay; every item keeps its own matrix.
        var next = Parse("B1M A1M C1M A1M");
        grouping.Group(next, 2, grouped, batches);
        Assert.Equal("0 1+3 2", Describe(next, grouped, batches));
    }

    private static List<DrawItem> Parse(string items)
    {
        var meshes = new Dictionary<char, Mesh>();
        var materials = new Dictionary<char, Material>();
        var list = new List<DrawItem>();
        foreach (var token in items.Split(' '))
        {
            if (!meshes.TryGetValue(token[0], out var mesh)) meshes[token[0]] = mesh = new Mesh(token[0].ToString());
            Material? material = null;
            if (token[1] != '0' && !materials.TryGetValue(token[1], out material)) materials[token[1]] = material = new Material(name: token[1].ToString());
            var look = token[2] switch { 'S' => Look.Standard, 'R' => Look.Outline, 'G' => Look.Dimer, _ => Look.Matte };
            // Each item stands somewhere of its own, so the output shows which input it is.
            list.Add(new DrawItem(mesh, material, look, Matrix4x4.CreateTranslation(list.Count, 0, 0), list.Count, mesh));
        }
        return list;
    }

    private static string Describe(List<DrawItem> sorted, List<DrawItem> grouped, List<DrawBatch> batches)
    {
        Assert.Equal(sorted.Count, grouped.Count);
        var parts = new List<string>();
        int next = 0;
        foreach (var b in batches)
        {
            Assert.Equal(next, b.Start);
            next += b.Count;
            var members = grouped.GetRange(b.Start, b.Count);
            // A batch draws one mesh with one material in one look.
            Assert.All(members, m => Assert.True(m.Mesh == members[0].Mesh && m.Material == members[0].Material && m.Look == members[0].Look));
            parts.Add(string.Join("+", members.Select(m => (int)m.World.Translation.X)));
        }
        Assert.Equal(grouped.Count, next);
        return string.Join(" ", parts);
    }
}
