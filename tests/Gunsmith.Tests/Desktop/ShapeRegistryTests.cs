/*
 * Pins down how ShapeRegistry hands out keys for mesh geometry that has been split into chunks.
 * Acquire compares content, so meshes built apart get one key object when their geometry is equal,
 * and Release gives a hold back. Count follows the distinct shared geometries still held, which
 * lets the tests see both sharing and forgetting.
 */
using System.Numerics;
using Gunsmith.Desktop.Rendering;
using Gunsmith.Platform.Graphics;

namespace Gunsmith.Tests.Desktop;

public class ShapeRegistryTests
{
    private static List<MeshChunk> Chunks(Mesh m) => MeshChunker.Split(m);

    [Theory]
    [InlineData(0.1f, 0.1f, 20, 20, true)]    // the same knob made twice
    [InlineData(0.1f, 0.12f, 20, 20, false)]  // another size
    [InlineData(0.1f, 0.1f, 20, 12, false)]   // fewer sides
    public void Meshes_made_apart_share_a_key_only_when_their_geometry_is_the_same(float r1, float r2, int s1, int s2, bool shared)
    {
        var shapes = new ShapeRegistry();
        var a = shapes.Acquire(Chunks(MeshBuilder.Cylinder(r1, 0.05f, s1, "Knob")));
        var b = shapes.Acquire(Chunks(MeshBuilder.Cylinder(r2, 0.05f, s2, "Knob")));
        Assert.Equal(shared, ReferenceEquals(a, b));
        Assert.Equal(shared ? 1 : 2, shapes.Count);
    }

    [Fact]
    public void The_last_mesh_to_let_go_forgets_the_geometry()
    {
        var shapes = new ShapeRegistry();
        var a = shapes.Acquire(Chunks(MeshBuilder.Box(Vector3.One, "Jaw")));
        var b = shapes.Acquire(Chunks(MeshBuilder.Box(Vector3.One, "Jaw")));
        shapes.Release(a);
        // Both boxes hold the same key, so one release still leaves a holder and the entry stays.
        Assert.Equal(1, shapes.Count);
        // A mesh edited in place and uploaded again no longer matches the old geometry.
        var moved = MeshBuilder.Box(Vector3.One, "Jaw");
        var verts = moved.Vertices;
        verts[0] += Vector3.UnitX;
        moved.MarkChanged();
        Assert.NotSame(b, shapes.Acquire(Chunks(moved)));
        shapes.Release(b);
        // This was the last hold on the unmoved box; the one entry left belongs to the moved box.
        Assert.Equal(1, shapes.Count);
        // An equal box now gets a new key object, which proves the old entry is gone.
        Assert.NotSame(b, shapes.Acquire(Chunks(MeshBuilder.Box(Vector3.One, "Jaw"))));
    }

    [Fact]
    public void Large_meshes_keep_a_key_of_their_own()
    {
        var shapes = new ShapeRegistry();
        var big = MeshBuilder.Cylinder(1f, 1f, 256);
        Assert.True(big.Vertices.Length > ShapeRegistry.MaxSharedVertices);
        Assert.NotSame(shapes.Acquire(Chunks(big)), shapes.Acquire(Chunks(MeshBuilder.Cylinder(1f, 1f, 256))));
        // Above MaxSharedVertices equal geometry is not matched, and such keys are left out of
        // Count.
        Assert.Equal(0, shapes.Count);
    }
}
