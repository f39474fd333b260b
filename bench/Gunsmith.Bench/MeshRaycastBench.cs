/*
 * Measures physics ray casts against a single mesh collider. Setup places the part, prepares one
 * ray at its centre, one beside it and a scattered set, then casts once so that tree building
 * stays out of the plain cast timings. AfterEdit instead brings that rebuild into the measured
 * call.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Gunsmith.Platform.Graphics;
using Gunsmith.Platform.Hosting;
using Gunsmith.Platform.Physics;

namespace Gunsmith.Bench;

/// <summary>Ray casts against one rotated, scaled 2,000-triangle mesh collider, as a tap on a gun part does.</summary>
[MemoryDiagnoser]
public class MeshRaycastBench
{
    private HeadlessHost host = null!;
    private Mesh mesh = null!;
    private Ray[] rays = null!;
    private Ray through;
    private Ray beside;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost();
        mesh = Gunsmith.Tests.Platform.TestMeshes.Blob(2000, seed: 7);
        var go = host.Runtime.CreateObject("part");
        go.Transform.Position = new Vector3(0.2f, 1f, 0.5f);
        go.Transform.EulerAngles = new Vector3(10, 30, 5);
        go.Transform.LocalScale = new Vector3(0.3f, 0.2f, 0.6f);
        go.AddComponent<MeshCollider>().sharedMesh = mesh;
        var eye = new Vector3(0, 1.5f, -2f);
        through = new Ray(eye, go.Transform.Position - eye);
        beside = new Ray(eye, go.Transform.Position + new Vector3(0.35f, 0.3f, 0) - eye);
        // The fixed seed gives the same rays on every run, so results can be compared.
        var rng = new Random(1);
        rays = new Ray[256];
        for (int i = 0; i < rays.Length; i++)
        {
            // Aim points are picked in the part's local space, each axis within -0.9 to 0.9, then
            // moved to world space so they follow its rotation and scale. Nothing checks that a
            // ray hits.
            var aim = go.Transform.TransformPoint(new Vector3(rng.NextSingle() * 2 - 1, rng.NextSingle() * 2 - 1, rng.NextSingle() * 2 - 1) * 0.9f);
            rays[i] = new Ray(eye, aim - eye);
        }
        host.Runtime.Physics.Raycast(through, out _, 10f); // builds the tree
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark(Description = "Raycast hitting the centre")]
    public float Hit()
    {
        // The hit's texture coordinate is returned so that the result is used.
        host.Runtime.Physics.Raycast(through, out var hit, 10f);
        return hit.TextureCoord.X;
    }

    [Benchmark(Description = "Raycast passing beside the mesh")]
    public bool Miss() => host.Runtime.Physics.Raycast(beside, out _, 10f);

    /// <summary>
    /// OperationsPerInvoke must equal the length of rays for the reported time to be per ray.
    /// </summary>
    [Benchmark(Description = "256 scattered rays", OperationsPerInvoke = 256)]
    public int Scattered()
    {
        int hits = 0;
        foreach (var r in rays)
            if (host.Runtime.Physics.Raycast(r, out _, 10f)) hits++;
        return hits;
    }

    [Benchmark(Description = "Raycast after a mesh edit (tree rebuild)")]
    public bool AfterEdit()
    {
        // The shape stays the same; the assignment is there to go through the setter, which the
        // rebuild in the next cast depends on.
        mesh.Vertices = mesh.Vertices;
        return host.Runtime.Physics.Raycast(through, out _, 10f);
    }
}
