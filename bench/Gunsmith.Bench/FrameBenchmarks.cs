/*
 * Measures the runtime's per-object update cost. Setup builds a scene in which each object's
 * Transform is written by two components, Spinner for rotation and Bobber for height, and Frame
 * then advances that scene by one fixed step per call.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Gunsmith.Platform;
using Gunsmith.Platform.Hosting;

namespace Gunsmith.Bench;

/// <summary>One headless frame of a scene with 1,000 objects carrying two updating components each.</summary>
[MemoryDiagnoser]
public class FrameBenchmarks
{
    private HeadlessHost host = null!;

    private sealed class Spinner : Component
    {
        protected internal override void Update() => Transform.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, Time.DeltaTime);
    }

    private sealed class Bobber : Component
    {
        private float phase;
        protected internal override void Update()
        {
            // The phase grows with time, while the sine keeps Y within -1 to 1; X and Z are
            // written back unchanged so the grid holds.
            phase += Time.DeltaTime;
            Transform.LocalPosition = new Vector3(Transform.LocalPosition.X, MathF.Sin(phase), Transform.LocalPosition.Z);
        }
    }

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost();
        host.Load(s =>
        {
            for (int i = 0; i < 1000; i++)
            {
                var go = s.CreateObject("obj" + i);
                // Rows of 32: object 33 lands at (1, 0, 1), and the last row holds 8.
                go.Transform.LocalPosition = new Vector3(i % 32, 0, i / 32);
                go.AddComponent<Spinner>();
                go.AddComponent<Bobber>();
            }
        });
        host.Tick(2);
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public void Frame() => host.Runtime.Tick(1f / 60f);
}
