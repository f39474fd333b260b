/*
 * Checks how StaticBatch merges fixed scenery into few meshes without changing how it looks. The
 * small tests build batches from WorkshopMaterials in a bare headless host and inspect the
 * resulting vertices, texture coordinates and bounds; the others load the whole workshop scene and
 * look at the dressing and the garage door there. TrySwatch is the link between the two classes:
 * for a material that can share a texture it gives the common atlas material and the rectangle
 * holding that material's colour.
 */
using System.Numerics;
using Gunsmith.Content.Workshop;
using Gunsmith.Platform;
using Gunsmith.Platform.Graphics;
using Gunsmith.Platform.Hosting;
using Gunsmith.Scenes;
using Gunsmith.Scenes.Workshop;

namespace Gunsmith.Tests.Workshop;

/// <summary>The room's merged dressing: paints share one texture without losing their colour, and what moves still moves.</summary>
public sealed class StaticBatchTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly WorkshopMaterials mats;

    public StaticBatchTests()
    {
        // The textures are registered before the materials are created, since WorkshopMaterials is
        // built on the same resource store.
        WorkshopTextures.Register(host.Runtime.Resources);
        mats = new WorkshopMaterials(host.Runtime.Resources);
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Pairs is static and cannot reach this instance's mats, so its rows carry names and the test
    /// turns them into materials here.
    /// </summary>
    private Material Make(string kind) => kind switch
    {
        "metal red" => mats.Metal("B03A2E"),
        "metal blue" => mats.Metal("2F5D8A"),
        "plain green" => mats.Plain("test green", new Color(0.1f, 0.7f, 0.2f, 1f)),
        "plain purple" => mats.Plain("test purple", new Color(0.6f, 0.1f, 0.7f, 1f)),
        "label red" => mats.CanLabel("C62828"),
        "label blue" => mats.CanLabel("1565C0"),
        _ => throw new ArgumentOutOfRangeException(nameof(kind)),
    };

    /// <summary>
    /// The last value tells whether both materials should end in one mesh. Two metals do, whatever
    /// their colours, while metal with plain gives two, because the finishes differ.
    /// </summary>
    public static TheoryData<string, string, bool> Pairs() => new()
    {
        { "metal red", "metal blue", true },
        { "plain green", "plain purple", true },
        { "label red", "label blue", true },
        { "metal red", "plain green", false },
    };

    [Theory]
    [MemberData(nameof(Pairs))]
    public void Two_colours_of_a_finish_draw_as_one_mesh_and_each_piece_samples_its_own_swatch(string left, string right, bool oneDraw)
    {
        var a = Make(left);
        var b = Make(right);
        var batch = new StaticBatch(mats);
        // The pieces sit at x = -5 and x = 5, far enough from zero that the sign of a vertex's x
        // tells which piece it came from, even after both are merged.
        batch.Box(a, new Vector3(-5, 0, 0), new Vector3(1, 1, 1));
        batch.Cylinder(b, new Vector3(5, 0, 0), 0.5f, 1f);
        var group = batch.Build(host.Runtime.ActiveScene, "Test dressing");

        var renderers = group.GetComponentsInChildren<MeshRenderer>();
        Assert.Equal(oneDraw ? 1 : 2, renderers.Count);
        foreach (var (material, side) in new[] { (a, -1f), (b, 1f) })
        {
            Assert.True(mats.TrySwatch(material, out var atlas, out var min, out var size));
            // Single also proves that the atlas is drawn by one renderer. For a merged pair both
            // rounds of the loop find the same one, and the side filter below separates the
            // pieces.
            var r = renderers.Single(x => x.sharedMaterial == atlas);
            var mesh = r.GameObject.GetComponent<MeshFilter>()!.sharedMesh!;
            var uvs = mesh.Vertices.Select((v, i) => (v, uv: mesh.UV[i])).Where(p => MathF.Sign(p.v.X) == side).Select(p => p.uv).ToList();
            Assert.NotEmpty(uvs);
            // Leaves room for float rounding at the swatch's edges; a coordinate further out would
            // pick up a neighbouring colour.
            const float eps = 1e-4f;
            Assert.All(uvs, uv => Assert.True(uv.X >= min.X - eps && uv.Y >= min.Y - eps && uv.X <= min.X + size.X + eps && uv.Y <= min.Y + size.Y + eps,
                $"{uv} lies outside the swatch {min}..{min + size}"));
            // The middle of the swatch shows the surface's own colour, as its own material drew it.
            var tex = atlas.mainTexture!;
            var mid = min + size * 0.5f;
            var seen = tex.GetPixelAt(mid.X, mid.Y);
            // A material with a texture shows texture times tint, so its centre pixel is
            // multiplied by the colour; one without shows its plain colour. The 0.08 tolerance
            // applies to each channel.
            var expected = material.mainTexture is { } own ? Times(own.GetPixelAt(0.5f, 0.5f), material.color) : material.color;
            Assert.True(Close(seen, expected, 0.08f), $"{material.Name}: swatch shows {seen}, its own material {expected}");
        }
    }

    [Fact]
    public void With_zones_pieces_of_one_material_in_the_workshop_and_on_the_range_become_separate_meshes()
    {
        var wood = mats.Wood;
        float cell = StaticBatch.CellSize;
        // In units of a cell, the first two boxes have x 0.3 and 0.7 and z 0.3 and 0.9, so both
        // fall in square (0, 0). The box at 2.5 lies two squares along, and the one at x = -10 is
        // on the range: three meshes from four boxes.
        var zoned = new StaticBatch(mats, StaticBatch.RoomZone)
            .Box(wood, new Vector3(0.3f, 1, 0.3f) * cell, Vector3.One).Box(wood, new Vector3(0.7f, 1, 0.9f) * cell, Vector3.One)
            .Box(wood, new Vector3(-10, 1, -5), Vector3.One)
            .Box(wood, new Vector3(2.5f * cell, 1, 0.5f * cell), Vector3.One)
            .Build(host.Runtime.ActiveScene, "Zoned");
        var parts = zoned.GetComponentsInChildren<MeshFilter>().Select(f => f.sharedMesh!.Bounds).ToList();
        // The two in one floor square merge; the range and a square further along stay apart.
        Assert.Equal(3, parts.Count);
        // Matches the merged pair: its bounds must stay within the first square, clear of both
        // edges.
        Assert.Contains(parts, b => b.Min.X > 0 && b.Max.X < cell);
        Assert.Contains(parts, b => b.Max.X < -8);
        Assert.Contains(parts, b => b.Min.X > 2 * cell);
        // Without a zone function distance does not matter: boxes 11 units apart still join into
        // one mesh because they share a material.
        var merged = new StaticBatch(mats).Box(wood, new Vector3(1, 1, 1), Vector3.One).Box(wood, new Vector3(-10, 1, -5), Vector3.One)
            .Build(host.Runtime.ActiveScene, "Merged");
        Assert.Single(merged.GetComponentsInChildren<MeshFilter>());
    }

    [Fact]
    public void No_piece_of_the_room_dressing_reaches_both_the_workbench_and_the_far_end_of_the_range()
    {
        WorkshopScene.Register(host.Runtime);
        host.Runtime.Scenes.LoadImmediately(WorkshopScene.Index);
        var dressing = host.Runtime.Find("Room dressing")!;
        var renderers = dressing.GetComponentsInChildren<MeshRenderer>();
        // Guards the check below, which would pass trivially on an empty list, and shows that the
        // dressing really is split up.
        Assert.True(renderers.Count > 10);
        // The range lies towards lower x than the bench. A renderer fails if it starts before
        // rangeEnd and also ends beyond the bench, since it would then be in sight from either
        // place.
        float bench = WorkshopLayout.GunOnBench.X, rangeEnd = WorkshopLayout.ShootingLookAt.X + 4f;
        Assert.All(renderers, r => Assert.False(r.WorldBounds.Min.X < rangeEnd && r.WorldBounds.Max.X > bench,
            $"{r.GameObject.Name} spans {r.WorldBounds.Min.X:F1}..{r.WorldBounds.Max.X:F1}: culling can never drop it"));
    }

    [Fact]
    public void Glowing_and_textured_surfaces_keep_their_own_material()
    {
        // A false result means the material has no swatch, so a batch has to draw it with the
        // material itself.
        Assert.False(mats.TrySwatch(mats.Glow("test", new Color(1f, 0.9f, 0.8f, 1f)), out _, out _, out _));
        Assert.False(mats.TrySwatch(mats.Wood, out _, out _, out _));
        Assert.False(mats.TrySwatch(mats.BlockWall, out _, out _, out _));
    }

    [Fact]
    public void Tiled_boxes_keep_their_world_texture_coordinates_so_merged_walls_still_line_up()
    {
        var at = new Vector3(1.5f, 1.6f, -8f);
        var size = new Vector3(3f, 3.2f, 0.1f);
        var group = new StaticBatch(mats).TiledBox(mats.BlockWall, at, size, RoomTextures.WallTile).Build(host.Runtime.ActiveScene, "Walls");

        var mesh = group.GetComponentInChildren<MeshFilter>()!.sharedMesh!;
        // The reference mesh gets the position for its texture coordinates, but its vertices stay
        // local. That is why the UVs are compared directly while the vertices are shifted by the
        // position first.
        var alone = RoomMeshes.TiledBox(size, RoomTextures.WallTile, at, "alone");
        Assert.Equal(alone.UV, mesh.UV);
        Assert.Equal(alone.Vertices.Select(v => v + at), mesh.Vertices);
    }

    [Fact]
    public void The_merged_garage_door_still_rolls_up_whole_in_the_intro()
    {
        WorkshopScene.Register(host.Runtime);
        host.Runtime.Scenes.LoadImmediately(WorkshopScene.Index);
        host.Tick();
        var door = host.Runtime.Find("Garage")!.Transform.Find("Door")!.GameObject;
        var panels = door.GetComponentsInChildren<MeshRenderer>();
        Assert.NotEmpty(panels);
        // The lowest edge of the closed door must be near the floor, otherwise the height check
        // after the intro would prove nothing.
        float lowest = panels.Min(r => r.WorldBounds.Min.Y);
        Assert.True(lowest < 0.1f, $"the closed door starts at {lowest}");

        host.Run(RoomSetup.IntroLength + 0.5f);

        // Checking the bottom of each renderer, not the door's own transform, catches a merged
        // panel that was left behind while the rest rolled up.
        Assert.All(door.GetComponentsInChildren<MeshRenderer>(), r => Assert.True(r.WorldBounds.Min.Y > 2f, $"{r.GameObject.Name} stayed at {r.WorldBounds.Min.Y}"));
    }

    private static Color Times(Color a, Color b) => new(a.r * b.r, a.g * b.g, a.b * b.b, 1f);

    /// <summary>
    /// Alpha is not compared; Times sets it to 1 in any case.
    /// </summary>
    private static bool Close(Color a, Color b, float tolerance) =>
        MathF.Abs(a.r - b.r) <= tolerance && MathF.Abs(a.g - b.g) <= tolerance && MathF.Abs(a.b - b.b) <= tolerance;
}
